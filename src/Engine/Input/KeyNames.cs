/*
 * Turns a binding into a short label by switching on its kind, then on its code cast back to the
 * matching enum. Keyboard bindings go on to the key overload, which callers can also use directly.
 * Values without a label of their own mostly fall back to their enum name.
 */
namespace Nightlatch.Engine.Input;

/// <summary>Keys, mouse and pad buttons as the player reads them on hints and in the options.</summary>
public static class KeyNames
{
    /// <summary>
    /// The last arm takes every kind other than key and mouse, so a new kind would read as a pad
    /// button. Pad button A has no case and gives "Pad A".
    /// </summary>
    public static string Of(InputBinding b) => b.Kind switch
    {
        BindingKind.Key => Of((Key)b.Code),
        BindingKind.Mouse => (MouseButton)b.Code switch { MouseButton.Left => "LMB", MouseButton.Right => "RMB", _ => "MMB" },
        _ => "Pad " + (GamepadButton)b.Code switch
        {
            GamepadButton.LeftShoulder => "LB",
            GamepadButton.RightShoulder => "RB",
            GamepadButton.LeftTrigger => "LT",
            GamepadButton.RightTrigger => "RT",
            GamepadButton.LeftStick => "L3",
            GamepadButton.RightStick => "R3",
            GamepadButton.DPadUp => "↑",
            GamepadButton.DPadDown => "↓",
            GamepadButton.DPadLeft => "←",
            GamepadButton.DPadRight => "→",
            var g => g.ToString(),
        },
    };

    /// <summary>
    /// Digits are named by distance from the range's start: D7 gives "7", Keypad3 gives "Num 3".
    /// This needs D0 to D9 and Keypad0 to Keypad9 to stay consecutive in Key.
    /// </summary>
    public static string Of(Key k) => k switch
    {
        Key.Up => "↑",
        Key.Down => "↓",
        Key.Left => "←",
        Key.Right => "→",
        Key.LeftControl => "Ctrl",
        Key.RightControl => "Right Ctrl",
        Key.LeftShift => "Shift",
        Key.RightShift => "Right Shift",
        Key.LeftAlt => "Alt",
        Key.RightAlt => "Right Alt",
        Key.Escape => "Esc",
        Key.Enter => "Enter",
        Key.Backspace => "Backspace",
        Key.PageUp => "Page Up",
        Key.PageDown => "Page Down",
        Key.CapsLock => "Caps Lock",
        Key.Minus => "-",
        Key.Equal => "=",
        Key.LeftBracket => "[",
        Key.RightBracket => "]",
        Key.Semicolon => ";",
        Key.Apostrophe => "'",
        Key.Comma => ",",
        Key.Period => ".",
        Key.Slash => "/",
        Key.Backslash => "\\",
        Key.Grave => "`",
        Key.KeypadEnter => "Num Enter",
        >= Key.D0 and <= Key.D9 => ((int)(k - Key.D0)).ToString(),
        >= Key.Keypad0 and <= Key.Keypad9 => "Num " + (int)(k - Key.Keypad0),
        _ => k.ToString(),
    };
}
