namespace Nightlatch.Engine.Input;

/// <summary>The keyboard keys the game reads. New keys go at the end: stored bindings are kept by name.</summary>
public enum Key
{
    None,
    W, A, S, D, E, Q, G, F, C, X,
    Up, Down, Left, Right,
    LeftControl, RightControl, LeftShift, RightShift,
    Tab, Space, Enter, Escape, F11,
    B, H, I, J, K, L, M, N, O, P, R, T, U, V, Y, Z,
    D0, D1, D2, D3, D4, D5, D6, D7, D8, D9,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F12,
    Pause, Backspace, LeftAlt, RightAlt, Home, End, PageUp, PageDown, Insert, Delete,
    Minus, Equal, LeftBracket, RightBracket, Semicolon, Apostrophe, Comma, Period, Slash, Backslash, Grave, CapsLock,
    Keypad0, Keypad1, Keypad2, Keypad3, Keypad4, Keypad5, Keypad6, Keypad7, Keypad8, Keypad9, KeypadEnter,
}

/// <summary>Mouse buttons.</summary>
public enum MouseButton { Left, Right, Middle }

/// <summary>Gamepad buttons by their place on the pad (A is the bottom face button).</summary>
public enum GamepadButton
{
    A, B, X, Y,
    LeftShoulder, RightShoulder, LeftTrigger, RightTrigger,
    LeftStick, RightStick,
    DPadUp, DPadDown, DPadLeft, DPadRight,
    Start, Back,
}

/// <summary>Gamepad axes, each in [-1, 1]; stick Y is positive up.</summary>
public enum GamepadAxis { LeftX, LeftY, RightX, RightY, LeftTrigger, RightTrigger }
