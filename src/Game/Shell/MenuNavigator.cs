namespace Nightlatch.Game.Shell;

/// <summary>
/// Lets the keys and the pad drive a menu's buttons: up and down (W/S, arrows, D-pad) move the
/// highlight, Enter, Space or E (pad A) presses it, Esc (pad B) goes back. Moving the mouse hands
/// the highlight back to the pointer.
/// </summary>
public sealed class MenuNavigator : Behaviour
{
    public readonly List<Button> Buttons = new();
    public Action? Back;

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
        if (GameInput.MouseDelta != Vector2.Zero) _focus = null;
        if (live.Count > 0)
        {
            int current = _focus is null ? -1 : live.IndexOf(_focus);
            if (Went(Key.Down, Key.S, Key.Right, Key.D, Key.Tab) || Pad(GamepadButton.DPadDown))
                _focus = live[current < 0 ? 0 : (current + 1) % live.Count];
            else if (Went(Key.Up, Key.W, Key.Left, Key.A) || Pad(GamepadButton.DPadUp))
                _focus = live[current < 0 ? live.Count - 1 : (current - 1 + live.Count) % live.Count];
            else if (current >= 0 && (Went(Key.Enter, Key.Space, Key.E) || Pad(GamepadButton.A)))
                live[current].OnClick.Invoke();
        }
        if (Back is not null && (Went(Key.Escape) || Pad(GamepadButton.B))) Back();
        Show();
    }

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
