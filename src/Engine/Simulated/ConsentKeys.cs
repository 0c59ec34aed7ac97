using Nightlatch.Engine.Core;
using Nightlatch.Engine.Input;
using Nightlatch.Engine.UI;

namespace Nightlatch.Engine.Simulated;

/// <summary>
/// The keys and the pad on the consent form, as on the game's menus: arrows, Tab or the D-pad move the
/// focus between the two answers, Enter, Space or pad A press the focused one through its own button;
/// moving the mouse hands the choice back to the pointer. The form holds the keys while it is up, so
/// the screen underneath hears none of them.
/// </summary>
internal sealed class ConsentKeys : Behaviour
{
    static readonly Key[] Next = { Key.Tab, Key.Right, Key.Down, Key.D, Key.S };
    static readonly Key[] Previous = { Key.Left, Key.Up, Key.A, Key.W };
    static readonly Key[] Press = { Key.Enter, Key.Space };

    public readonly List<Button> Buttons = new();
    /// <summary>The ring drawn around the focused answer.</summary>
    public RectTransform? Ring;

    readonly HashSet<Key> _keysWere = new();
    readonly HashSet<GamepadButton> _padWas = new();
    bool _started;
    Button? _pressing;

    /// <summary>The answer the keys would press, or null while the pointer has the form.</summary>
    public Button? Focused { get; private set; }

    public override void OnEnable() => Input.KeysHeldBy = this;

    public override void OnDisable()
    {
        if (ReferenceEquals(Input.KeysHeldBy, this)) Input.KeysHeldBy = null;
        _pressing?.BindingState(false);
        _pressing = null;
    }

    static InputSystem Input => EngineContext.Current.System<InputSystem>();

    public override void Update()
    {
        var input = Input;
        input.EnsurePolled();
        var raw = input.Raw;
        if (!_started)
        {
            // What is already held when the form opens presses nothing.
            _started = true;
            Remember(raw);
            Show();
            return;
        }
        if (raw.MouseDelta != Vector2.Zero && _pressing is null) Focused = null;
        if (Went(raw, Next) || Went(raw, GamepadButton.DPadDown, GamepadButton.DPadRight)) Move(+1);
        else if (Went(raw, Previous) || Went(raw, GamepadButton.DPadUp, GamepadButton.DPadLeft)) Move(-1);

        bool pressDown = Press.Any(raw.Keys.Contains) || raw.GamepadButtons.Contains(GamepadButton.A);
        if (_pressing is null && Focused is not null && (Went(raw, Press) || Went(raw, GamepadButton.A)))
        {
            _pressing = Focused;
            _pressing.BindingState(true);
        }
        else if (_pressing is not null && !pressDown)
        {
            var released = _pressing;
            _pressing = null;
            released.BindingState(false);
        }
        Remember(raw);
        Show();
    }

    void Move(int step)
    {
        if (_pressing is not null || Buttons.Count == 0) return;
        int current = Focused is null ? -1 : Buttons.IndexOf(Focused);
        int next = current < 0 ? (step > 0 ? 0 : Buttons.Count - 1) : (current + step + Buttons.Count) % Buttons.Count;
        Focused = Buttons[next];
    }

    void Show()
    {
        if (Ring is null) return;
        var target = Focused?.GetComponent<RectTransform>();
        Ring.GameObject.SetActive(target is not null);
        if (target is null) return;
        Ring.AnchorMin = target.AnchorMin;
        Ring.AnchorMax = target.AnchorMax;
        Ring.AnchoredPosition = target.AnchoredPosition;
        Ring.SizeDelta = target.SizeDelta + new Vector2(20, 20);
    }

    bool Went(InputState raw, Key[] keys) => keys.Any(k => raw.Keys.Contains(k) && !_keysWere.Contains(k));

    bool Went(InputState raw, params GamepadButton[] buttons) => buttons.Any(b => raw.GamepadButtons.Contains(b) && !_padWas.Contains(b));

    void Remember(InputState raw)
    {
        _keysWere.Clear();
        _keysWere.UnionWith(raw.Keys);
        _padWas.Clear();
        _padWas.UnionWith(raw.GamepadButtons);
    }
}
