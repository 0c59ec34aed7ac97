namespace Nightlatch.Engine.Input;

public enum BindingKind { Key, Mouse, Gamepad }

/// <summary>One physical control that presses a HUD button: a key, a mouse button or a pad button.</summary>
public readonly record struct InputBinding(BindingKind Kind, int Code)
{
    public static InputBinding Of(Key key) => new(BindingKind.Key, (int)key);
    public static InputBinding Of(MouseButton button) => new(BindingKind.Mouse, (int)button);
    public static InputBinding Of(GamepadButton button) => new(BindingKind.Gamepad, (int)button);

    /// <summary>Mouse buttons count only while the pointer is locked; a free pointer clicks the UI instead.</summary>
    public bool IsDown(InputState s, bool pointerLocked) => Kind switch
    {
        BindingKind.Key => s.Keys.Contains((Key)Code),
        BindingKind.Mouse => pointerLocked && s.MouseButtons.Contains((MouseButton)Code),
        BindingKind.Gamepad => s.GamepadButtons.Contains((GamepadButton)Code),
        _ => false,
    };

    public override string ToString() => Kind switch
    {
        BindingKind.Key => ((Key)Code).ToString(),
        BindingKind.Mouse => "Mouse" + (MouseButton)Code,
        _ => "Pad" + (GamepadButton)Code,
    };
}
