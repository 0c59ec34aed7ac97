using Nightlatch.Game.Shell;

namespace Nightlatch.Game.Autoplay;

/// <summary>
/// A player who starts the game and goes through its menus to one chapter with the keys alone: he answers
/// the consent form, looks at each screen for <see cref="ReadFor"/> seconds, waits while a screen holds its
/// buttons back, moves the highlight with the arrows onto the button the way goes on by (<see cref="ButtonsOn"/>
/// names them for each screen) and presses Enter, and closes the advert before the chapter once it lets him.
/// In the chapter he lets it run <see cref="FramesThere"/> frames and quits with 0; still on the way after
/// <see cref="TimeLimit"/> seconds of real time he quits with 1 and says where he stands.
/// </summary>
public sealed class MenuWalk : Behaviour
{
    public string Chapter = "";

    /// <summary>The buttons to press on a screen, in order, by object name; null or empty where the screen goes on by itself.</summary>
    public Func<string, IReadOnlyList<string>?> ButtonsOn = _ => null;

    public int FramesThere = 120;
    /// <summary>Seconds a new screen is looked at before the first key (what a player takes to read it).</summary>
    public float ReadFor = 1f;
    public float TimeLimit = 120f;
    public bool QuitWhenDone = true;

    /// <summary>Arrow presses on one screen after which the highlight counts as lost.</summary>
    public const int MaxMoves = 40;

    public bool Reached { get; private set; }
    public bool Stuck { get; private set; }

    /// <summary>Seconds of real time the walk has taken (until it reached the chapter or gave up).</summary>
    public float Elapsed => _elapsed;

    /// <summary>The screens passed, in order.</summary>
    public readonly List<string> Screens = new();

    Key? _held;
    int _settle;
    float _elapsed;
    int _framesThere;
    int _screenLoad = -1;
    int _pressed;
    int _moves;
    float _readUntil;

    public override void Awake() => DontDestroyOnLoad(GameObject);

    public override void Update()
    {
        if (Reached || Stuck) { if (Reached) Stay(); return; }
        _elapsed += Time.UnscaledDeltaTime;
        var input = EngineContext.Current.System<InputSystem>().Simulated;
        // A press is one frame down, one up, then a frame for the screen to answer.
        if (_held is { } key)
        {
            input.SetKey(key, false);
            _held = null;
            _settle = 2;
            return;
        }
        if (_settle-- > 0) return;

        string scene = SceneManager.ActiveSceneName;
        int load = EngineContext.Current.SceneLoadCount;
        if (load != _screenLoad)
        {
            _screenLoad = load;
            _pressed = 0;
            _moves = 0;
            Screens.Add(scene);
            _readUntil = _elapsed + ReadFor;
        }
        if (scene == Chapter)
        {
            Reached = true;
            Debug.Log($"MenuWalk: reached '{Chapter}' through {string.Join(" → ", Screens)} after {_elapsed:0.0} s");
            return;
        }
        if (_elapsed > TimeLimit || _moves > MaxMoves)
        {
            GiveUp(scene);
            return;
        }
        var ads = AdsSimulator.Current;
        if (ads.Consent.FormShowing)
        {
            AnswerConsent();
            return;
        }
        if (ads.Showing is not null)
        {
            // The advert says when it may be closed; Enter closes it then.
            if (ads.ShowingFor >= ads.Settings.Watch) Press(Key.Enter);
            return;
        }
        if (_elapsed < _readUntil) return;
        var buttons = ButtonsOn(scene);
        if (buttons is null || _pressed >= buttons.Count) return;
        // A screen may hold its buttons back a while (the main menu's first reveal).
        if (GameObject.Find(buttons[_pressed])?.GetComponent<Button>() is not { } target || !target.IsActiveAndEnabled || !target.Interactable) return;
        if (TowardsOrPress(target)) _pressed++;
    }

    /// <summary>Presses Enter when the highlight is on the button (true), else the arrow that brings it nearer.</summary>
    bool TowardsOrPress(Button target)
    {
        var lit = GameObject.FindObjectsOfType<ButtonHover>().FirstOrDefault(h => h.Focused && h.IsActiveAndEnabled);
        if (lit is not null && lit.GameObject == target.GameObject)
        {
            Press(Key.Enter);
            return true;
        }
        _moves++;
        Press(lit is null ? Key.Down : Arrow(lit.GameObject.GetComponent<Button>(), target));
        return false;
    }

    static readonly (Key Key, Vector2 Way)[] Arrows =
        [(Key.Up, new Vector2(0, 1)), (Key.Down, new Vector2(0, -1)), (Key.Left, new Vector2(-1, 0)), (Key.Right, new Vector2(1, 0))];

    /// <summary>
    /// The arrow whose next button lies nearest the target, as a player sees where each arrow would take the
    /// highlight; else the one pointing most the target's way.
    /// </summary>
    static Key Arrow(Button? from, Button target)
    {
        var to = CentreOf(target.GameObject);
        if (from is null) return Key.Down;
        var here = CentreOf(from.GameObject);
        var menu = GameObject.FindObjectsOfType<MenuNavigator>().Where(n => n.IsActiveAndEnabled).MaxBy(n => n.InstanceId);
        var live = menu?.Buttons.Where(b => b && b.IsActiveAndEnabled && b.Interactable).ToList();
        Key best = Key.None;
        float bestLeft = Vector2.Distance(here, to);
        foreach (var (key, way) in Arrows)
        {
            var next = live is null ? null : MenuNavigator.Nearest(live, from, way);
            if (next is null) continue;
            float left = Vector2.Distance(CentreOf(next.GameObject), to);
            if (left < bestLeft) (best, bestLeft) = (key, left);
        }
        return best != Key.None ? best : Arrow(here, to);
    }

    /// <summary>The consent form's own highlight is a ring round the answer the keys would press.</summary>
    void AnswerConsent()
    {
        var form = GameObject.Find("ConsentForm")?.Transform;
        var ring = form?.FindDeep("Focus")?.GameObject;
        var consent = form?.FindDeep("Consent")?.GameObject;
        if (ring is null || consent is null) return;
        if (ring.ActiveSelf && Vector2.DistanceSquared(CentreOf(ring), CentreOf(consent)) < 4f) Press(Key.Enter);
        else
        {
            _moves++;
            Press(Key.Right);
        }
    }

    static Key Arrow(Vector2 from, Vector2 to)
    {
        var d = to - from;
        if (MathF.Abs(d.X) >= MathF.Abs(d.Y)) return d.X >= 0 ? Key.Right : Key.Left;
        // Screen positions run up the screen.
        return d.Y >= 0 ? Key.Up : Key.Down;
    }

    static Vector2 CentreOf(GameObject go) => go.GetComponent<RectTransform>()?.ScreenRect.Center ?? Vector2.Zero;

    void Press(Key key)
    {
        EngineContext.Current.System<InputSystem>().Simulated.SetKey(key, true);
        _held = key;
    }

    void Stay()
    {
        if (++_framesThere < FramesThere || !QuitWhenDone) return;
        QuitWhenDone = false;
        Application.Quit(0);
    }

    void GiveUp(string scene)
    {
        Stuck = true;
        string waiting = ButtonsOn(scene) is { } b && _pressed < b.Count ? $", waiting for '{b[_pressed]}'" : "";
        Debug.LogWarning($"MenuWalk: did not reach '{Chapter}': still on '{scene}' after {_elapsed:0} s{waiting} (screens: {string.Join(" → ", Screens)})");
        if (QuitWhenDone) Application.Quit(1);
    }
}
