namespace Nightlatch.Engine.Input;

/// <summary>The keyboard keys the game reads.</summary>
public enum Key
{
    None,
    W, A, S, D, E, Q, G, F, C, X,
    Up, Down, Left, Right,
    LeftControl, RightControl, LeftShift, RightShift,
    Tab, Space, Enter, Escape, F11,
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
