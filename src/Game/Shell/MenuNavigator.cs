namespace Nightlatch.Game.Shell;

/// <summary>
/// Lets the keys and the pad drive a menu's buttons: the arrows (W A S D, D-pad) move the highlight to
/// the nearest button that way on screen (a grid moves in all four directions; a list steps on and wraps
/// round where nothing lies that way), Tab steps to the next, Enter, Space or E (pad A) presses it, Esc
/// (pad B) goes back. Moving the mouse onto a button hands the highlight back to the pointer.
/// </summary>
public sealed class MenuNavigator : Behaviour
{
    public readonly List<Button> Buttons = new();
    public Action? Back;

    /// <summary>
    /// The button the keys reach first: it holds the highlight when the screen opens, and the first key
    /// after the pointer took the highlight away comes back to it. Null: the arrows start at either end.
    /// </summary>
    public Button? First;
    bool _opened;
    Vector2? _pointerAt;

    /// <summary>For a screen that holds the keys for itself (the pause and options screens): it reads the devices before they are hidden.</summary>
    public bool ReadsRaw;

    Button? _focus;

    public override void Update()
    {
        // A panel opened over the menu (the language panel) takes the keys while it is up.
        if (GameObject.FindObjectsOfType<MenuNavigator>().Any(n => n != this && n.IsActiveAndEnabled && n.InstanceId > InstanceId))
        {
            _focus = null;
            Show();
            return;
        }
        var live = Buttons.Where(b => b && b.IsActiveAndEnabled && b.Interactable).ToList();
        // The pointer takes the highlight when it moves onto a button; motion elsewhere (and what the
        // window reports while it opens) leaves the keys' choice alone.
        var pointer = GameInput.MousePosition;
        if (_pointerAt is { } was && Vector2.DistanceSquared(pointer, was) > 4f && live.Any(b => Under(b, pointer))) _focus = null;
        _pointerAt = pointer;
        if (live.Count > 0)
        {
            var first = First && live.Contains(First!) ? First : null;
            if (!_opened && first is not null) _focus = first;
            _opened = true;
            int current = _focus is null ? -1 : live.IndexOf(_focus);
            Vector2? way = Went(Key.Down, Key.S) || Pad(GamepadButton.DPadDown) ? new Vector2(0, -1)
                : Went(Key.Up, Key.W) || Pad(GamepadButton.DPadUp) ? new Vector2(0, 1)
                : Went(Key.Right, Key.D) || Pad(GamepadButton.DPadRight) ? new Vector2(1, 0)
                : Went(Key.Left, Key.A) || Pad(GamepadButton.DPadLeft) ? new Vector2(-1, 0)
                : null;
            if (current < 0 && first is not null && (way is not null || Went(Key.Tab)))
                _focus = first;
            else if (Went(Key.Tab))
                _focus = live[current < 0 ? 0 : (current + 1) % live.Count];
            else if (way is { } w)
            {
                bool forward = w.X > 0 || w.Y < 0;
                _focus = current < 0 ? live[forward ? 0 : live.Count - 1]
                    : Nearest(live, live[current], w) ?? live[forward ? (current + 1) % live.Count : (current - 1 + live.Count) % live.Count];
            }
            else if (current >= 0 && (Went(Key.Enter, Key.Space, Key.E) || Pad(GamepadButton.A)))
                live[current].OnClick.Invoke();
        }
        if (Back is not null && (Went(Key.Escape) || Pad(GamepadButton.B))) Back();
        Show();
    }

    /// <summary>The button nearest to <paramref name="from"/> in the given screen direction, or null when none lies that way.</summary>
    public static Button? Nearest(IReadOnlyList<Button> buttons, Button from, Vector2 way)
    {
        var at = Centre(from);
        Button? best = null;
        float bestScore = float.MaxValue;
        foreach (var b in buttons)
        {
            if (b == from) continue;
            var d = Centre(b) - at;
            float along = Vector2.Dot(d, way);
            if (along <= 1f) continue;
            float across = MathF.Abs(d.X * way.Y - d.Y * way.X);
            // Straight ahead counts more than far along a row.
            if (across > along * 2.5f) continue;
            float score = along + across * 2f;
            if (score < bestScore) { bestScore = score; best = b; }
        }
        return best;
    }

    static bool Under(Button b, Vector2 pointer) => b.GetComponent<RectTransform>()?.ScreenRect.Contains(pointer) ?? false;

    static Vector2 Centre(Button b) => b.GetComponent<RectTransform>()?.ScreenRect.Center ?? b.Transform.Position.AsVector2();

    void Show()
    {
        for (int i = 0; i < Buttons.Count; i++)
            if (Buttons[i] && Buttons[i].GetComponent<ButtonHover>() is { } h) h.Focused = Buttons[i] == _focus;
    }

    bool Went(params Key[] keys)
    {
        var input = EngineContext.Current.System<InputSystem>();
        foreach (var k in keys)
            if (ReadsRaw ? input.RawWentDown(k) : input.WentDown(k)) return true;
        return false;
    }

    bool Pad(GamepadButton b)
    {
        var input = EngineContext.Current.System<InputSystem>();
        return ReadsRaw ? input.RawWentDown(b) : input.WentDown(b);
    }
}
