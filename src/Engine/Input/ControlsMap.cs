namespace Nightlatch.Engine.Input;

/// <summary>The desktop controls: which keys, mouse and pad buttons press each HUD action.</summary>
public static class ControlsMap
{
    static readonly Dictionary<GameAction, InputBinding[]> Table = new()
    {
        [GameAction.Action] = [InputBinding.Of(Key.E), InputBinding.Of(MouseButton.Left), InputBinding.Of(GamepadButton.A)],
        [GameAction.Drop] = [InputBinding.Of(Key.Q), InputBinding.Of(GamepadButton.B)],
        [GameAction.Throw] = [InputBinding.Of(Key.G), InputBinding.Of(MouseButton.Right), InputBinding.Of(GamepadButton.X)],
        [GameAction.Shoot] = [InputBinding.Of(Key.F), InputBinding.Of(GamepadButton.RightTrigger)],
        [GameAction.Crouch] = [InputBinding.Of(Key.C), InputBinding.Of(Key.LeftControl), InputBinding.Of(Key.RightControl), InputBinding.Of(GamepadButton.LeftStick)],
        [GameAction.Backpack] = [InputBinding.Of(Key.Tab), InputBinding.Of(GamepadButton.Y)],
        [GameAction.BackpackLeft] = [InputBinding.Of(Key.A), InputBinding.Of(Key.Left), InputBinding.Of(GamepadButton.DPadLeft)],
        [GameAction.BackpackRight] = [InputBinding.Of(Key.D), InputBinding.Of(Key.Right), InputBinding.Of(GamepadButton.DPadRight)],
        [GameAction.Energy] = [InputBinding.Of(Key.X), InputBinding.Of(GamepadButton.DPadUp)],
        [GameAction.Hide] = [InputBinding.Of(Key.Space), InputBinding.Of(GamepadButton.DPadDown)],
        [GameAction.Settings] = [InputBinding.Of(Key.Escape), InputBinding.Of(GamepadButton.Start)],
        [GameAction.Fullscreen] = [InputBinding.Of(Key.F11)],
    };

    /// <summary>The bindings of an action (empty for an unknown one).</summary>
    public static IReadOnlyList<InputBinding> BindingsOf(GameAction action)
        => Table.TryGetValue(action, out var b) ? b : Array.Empty<InputBinding>();

    /// <summary>Walking keys: W/S or Up/Down forward and back, A/D or Left/Right sideways.</summary>
    public static Vector2 WalkKeys(InputState s)
    {
        float x = 0, y = 0;
        if (s.Keys.Contains(Key.D) || s.Keys.Contains(Key.Right)) x += 1;
        if (s.Keys.Contains(Key.A) || s.Keys.Contains(Key.Left)) x -= 1;
        if (s.Keys.Contains(Key.W) || s.Keys.Contains(Key.Up)) y += 1;
        if (s.Keys.Contains(Key.S) || s.Keys.Contains(Key.Down)) y -= 1;
        return new Vector2(x, y);
    }
}
