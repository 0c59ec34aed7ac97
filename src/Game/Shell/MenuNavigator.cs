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
        if (Back is not null && (GameInput.GetKeyDown(Key.Escape) || Pad(GamepadButton.B))) Back();
        Show();
    }

    void Show()
    {
        for (int i = 0; i < Buttons.Count; i++)
            if (Buttons[i] && Buttons[i].GetComponent<ButtonHover>() is { } h) h.Focused = Buttons[i] == _focus;
    }

    static bool Went(params Key[] keys) => keys.Any(GameInput.GetKeyDown);

    static bool Pad(GamepadButton b) => EngineContext.Current.System<InputSystem>().WentDown(b);
}
