using Nightlatch.Game.Texts;

namespace Nightlatch.Game.Shell.Options;

/// <summary>
/// The options screen: the keys, the look controls, the display, the sound and accessibility, each on a
/// tab. Every change applies at once and is kept in the settings. While it is up it holds the keys for
/// itself, so walking through its rows never walks the player; the pointer is free.
/// </summary>
public sealed class PanelOptions : Behaviour
{
    public const string Path = "UI/PanelOptions";

    /// <summary>One page per tab (Keys first, then the sections of <see cref="OptionList"/>).</summary>
    public readonly List<GameObject> Pages = new();
    public readonly List<Graphic> TabMarks = new();
    public readonly Dictionary<string, Text> Values = new(StringComparer.Ordinal);
    public readonly Dictionary<GameAction, Text> BindingTexts = new();
    public Text? Prompt;
    /// <summary>The object holding the screen's key navigation, switched off while a key is being captured.</summary>
    public GameObject? NavigatorHost;
    public Color TabOn = new(0.74f, 0.17f, 0.12f);
    public Color TabOff = Color.Clear;
    public Color ConflictColor = new(0.95f, 0.35f, 0.25f);
    public Color NormalColor = Color.White;

    object? _previousHolder;
    bool _holding;
    bool _dirty = true;
    GameAction? _capturing;
    bool _armed;
    int _navigationBackAfter = -1;

    public int Tab { get; private set; }

    public static bool IsOpen => GameObject.FindObjectsOfType<PanelOptions>().Any(p => p.IsActiveAndEnabled);

    /// <summary>Opens the screen over whatever is showing.</summary>
    public static PanelOptions? Open()
    {
        var template = Resources.Load(Path);
        return template is null ? null : EngineObject.Instantiate(template)?.GetComponent<PanelOptions>();
    }

    public override void Awake()
    {
        var input = EngineContext.Current.System<InputSystem>();
        _previousHolder = input.KeysHeldBy;
        input.KeysHeldBy = this;
        _holding = true;
        Cursor.RequestPointer(this);
        GameOptions.Current.Changed += MarkDirty;
    }

    public override void Start() => ShowTab(0);

    void MarkDirty() => _dirty = true;

    public void ShowTab(int index)
    {
        Tab = Math.Clamp(index, 0, Math.Max(0, Pages.Count - 1));
        for (int i = 0; i < Pages.Count; i++) Pages[i].SetActive(i == Tab);
        for (int i = 0; i < TabMarks.Count; i++) TabMarks[i].Color = i == Tab ? TabOn : TabOff;
        _dirty = true;
    }

    public void Step(OptionSpec option, int direction) => GameOptions.Current.Step(option, direction);

    /// <summary>Waits for the next key, mouse button or pad button and binds it to the action (Esc cancels).</summary>
    public void BeginRebind(GameAction action)
    {
        _capturing = action;
        _armed = false;
        NavigatorHost?.SetActive(false);
        SetPrompt(string.Format(Labels.Of("Press a key, mouse button or pad button for “{0}” (Esc cancels)"), ActionLabels.Of(action)));
    }

    public bool Capturing => _capturing is not null;

    public void ResetControls() => GameOptions.Current.ResetControls();

    public void OpenBrightness() => PanelBrightness.Open();

    public void Close()
    {
        Release();
        GameObject.SetActive(false);
        Destroy(GameObject);
    }

    public override void Update()
    {
        if (_capturing is null && _navigationBackAfter >= 0 && Time.FrameCount > _navigationBackAfter)
        {
            _navigationBackAfter = -1;
            NavigatorHost?.SetActive(true);
        }
        if (_capturing is { } action) Capture(action);
        if (!_dirty) return;
        _dirty = false;
        Refresh();
    }

    void Capture(GameAction action)
    {
        var input = EngineContext.Current.System<InputSystem>();
        var raw = input.Raw;
        // Wait for the press that chose the row to be let go.
        if (!_armed)
        {
            _armed = raw.Keys.Count == 0 && raw.MouseButtons.Count == 0 && raw.GamepadButtons.Count == 0;
            return;
        }
        InputBinding? chosen = null;
        if (input.RawWentDown(Key.Escape))
        {
            EndCapture();
            return;
        }
        foreach (var k in raw.Keys)
            if (!input.RawPrevious.Keys.Contains(k)) { chosen = InputBinding.Of(k); break; }
        if (chosen is null)
            foreach (var m in raw.MouseButtons)
                if (!input.RawPrevious.MouseButtons.Contains(m)) { chosen = InputBinding.Of(m); break; }
        if (chosen is null)
            foreach (var g in raw.GamepadButtons)
                if (!input.RawPrevious.GamepadButtons.Contains(g)) { chosen = InputBinding.Of(g); break; }
        if (chosen is not { } binding) return;

        var controls = input.Controls;
        controls.Set(action, SlotFor(controls.BindingsOf(action), binding), binding);
        GameOptions.Current.SaveControls(action);
        EndCapture();
    }

    // A key or mouse button replaces the first keyboard or mouse control, a pad button the first pad one.
    static int SlotFor(IReadOnlyList<InputBinding> now, InputBinding chosen)
    {
        bool pad = chosen.Kind == BindingKind.Gamepad;
        for (int i = 0; i < now.Count; i++)
            if ((now[i].Kind == BindingKind.Gamepad) == pad) return i;
        return now.Count;
    }

    void EndCapture()
    {
        _capturing = null;
        // The navigation comes back a frame later, so the key just captured (or Esc) does not also press a button.
        _navigationBackAfter = Time.FrameCount;
        SetPrompt("");
        _dirty = true;
    }

    void Refresh()
    {
        var options = GameOptions.Current;
        foreach (var option in OptionList.All)
            if (Values.TryGetValue(option.Key, out var t)) t.Value = option.Show(options[option]);
        var controls = EngineContext.Current.System<InputSystem>().Controls;
        foreach (var (action, text) in BindingTexts)
        {
            var clashes = controls.BindingsOf(action).SelectMany(b => controls.ConflictsOf(action, b)).Distinct().ToList();
            text.Value = controls.Describe(action) + (clashes.Count == 0 ? "" : "   " + string.Format(Labels.Of("(also {0})"), string.Join(", ", clashes.Select(ActionLabels.Of))));
            text.Color = clashes.Count == 0 ? NormalColor : ConflictColor;
        }
    }

    void SetPrompt(string value)
    {
        if (Prompt is not null) Prompt.Value = value;
    }

    void Release()
    {
        if (!_holding) return;
        _holding = false;
        GameOptions.Current.Changed -= MarkDirty;
        var input = EngineContext.Current.System<InputSystem>();
        if (ReferenceEquals(input.KeysHeldBy, this)) input.KeysHeldBy = _previousHolder;
        Cursor.ReleasePointer(this);
    }

    public override void OnDestroy() => Release();
}
