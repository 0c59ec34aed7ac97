using RL = Raylib_cs.Raylib;
using RK = Raylib_cs.KeyboardKey;
using RB = Raylib_cs.GamepadButton;
using RA = Raylib_cs.GamepadAxis;
using RM = Raylib_cs.MouseButton;

namespace Nightlatch.Engine.Input;

/// <summary>
/// Reads keyboard, mouse and the first gamepad from the raylib window. A key or mouse button pressed and
/// released between two frames still counts as down for the frame that follows, so the game sees the press
/// (and the release a frame later) instead of losing it.
/// </summary>
public sealed class RaylibInputBackend : IInputBackend, IDisposable
{
    static readonly (Key key, RK rl)[] Keys = BuildKeys();

    /// <summary>The keys the window reads (every key the game names).</summary>
    public static IEnumerable<Key> ReadableKeys => Keys.Select(k => k.key);

    // Most of our keys share their name with raylib's; the rest are listed.
    static (Key, RK)[] BuildKeys()
    {
        var special = new Dictionary<Key, RK>
        {
            [Key.D0] = RK.Zero, [Key.D1] = RK.One, [Key.D2] = RK.Two, [Key.D3] = RK.Three, [Key.D4] = RK.Four,
            [Key.D5] = RK.Five, [Key.D6] = RK.Six, [Key.D7] = RK.Seven, [Key.D8] = RK.Eight, [Key.D9] = RK.Nine,
            [Key.LeftAlt] = RK.LeftAlt, [Key.RightAlt] = RK.RightAlt,
            [Key.Keypad0] = RK.Kp0, [Key.Keypad1] = RK.Kp1, [Key.Keypad2] = RK.Kp2, [Key.Keypad3] = RK.Kp3, [Key.Keypad4] = RK.Kp4,
            [Key.Keypad5] = RK.Kp5, [Key.Keypad6] = RK.Kp6, [Key.Keypad7] = RK.Kp7, [Key.Keypad8] = RK.Kp8, [Key.Keypad9] = RK.Kp9,
            [Key.KeypadEnter] = RK.KpEnter,
        };
        var list = new List<(Key, RK)>();
        foreach (var key in Enum.GetValues<Key>())
        {
            if (key == Key.None) continue;
            if (special.TryGetValue(key, out var rl) || Enum.TryParse(key.ToString(), out rl)) list.Add((key, rl));
        }
        return list.ToArray();
    }

    static readonly (GamepadButton button, RB rl)[] Buttons =
    [
        (GamepadButton.A, RB.RightFaceDown), (GamepadButton.B, RB.RightFaceRight),
        (GamepadButton.X, RB.RightFaceLeft), (GamepadButton.Y, RB.RightFaceUp),
        (GamepadButton.LeftShoulder, RB.LeftTrigger1), (GamepadButton.RightShoulder, RB.RightTrigger1),
        (GamepadButton.LeftTrigger, RB.LeftTrigger2), (GamepadButton.RightTrigger, RB.RightTrigger2),
        (GamepadButton.LeftStick, RB.LeftThumb), (GamepadButton.RightStick, RB.RightThumb),
        (GamepadButton.DPadUp, RB.LeftFaceUp), (GamepadButton.DPadDown, RB.LeftFaceDown),
        (GamepadButton.DPadLeft, RB.LeftFaceLeft), (GamepadButton.DPadRight, RB.LeftFaceRight),
        (GamepadButton.Start, RB.MiddleRight), (GamepadButton.Back, RB.MiddleLeft),
    ];

    const int Pad = 0;

    static readonly Dictionary<int, Key> KeyOfRaylib = Keys.ToDictionary(k => (int)k.rl, k => k.key);

    readonly X11ClickReader? _clicks = X11ClickReader.TryOpen();

    public void Poll(InputState s)
    {
        int h = RL.GetScreenHeight();
        var m = RL.GetMousePosition();
        s.PointerPosition = new Vector2(m.X, h - m.Y);
        var d = RL.GetMouseDelta();
        s.MouseDelta = new Vector2(d.X, -d.Y);
        Set(s.MouseButtons, MouseButton.Left, RL.IsMouseButtonDown(RM.Left));
        Set(s.MouseButtons, MouseButton.Right, RL.IsMouseButtonDown(RM.Right));
        Set(s.MouseButtons, MouseButton.Middle, RL.IsMouseButtonDown(RM.Middle));
        AddQuickClicks(s, m);
        foreach (var (key, rl) in Keys) s.SetKey(key, RL.IsKeyDown(rl));
        // The window library queues every key press of the frame, even one already released.
        for (int k = RL.GetKeyPressed(); k != 0; k = RL.GetKeyPressed())
            if (KeyOfRaylib.TryGetValue(k, out var quick)) s.Keys.Add(quick);

        if (!RL.IsGamepadAvailable(Pad))
        {
            s.GamepadButtons.Clear();
            foreach (GamepadAxis a in Enum.GetValues<GamepadAxis>()) s.SetAxis(a, 0);
            return;
        }
        foreach (var (button, rl) in Buttons) s.SetButton(button, RL.IsGamepadButtonDown(Pad, rl));
        s.SetAxis(GamepadAxis.LeftX, RL.GetGamepadAxisMovement(Pad, RA.LeftX));
        s.SetAxis(GamepadAxis.LeftY, -RL.GetGamepadAxisMovement(Pad, RA.LeftY));
        s.SetAxis(GamepadAxis.RightX, RL.GetGamepadAxisMovement(Pad, RA.RightX));
        s.SetAxis(GamepadAxis.RightY, -RL.GetGamepadAxisMovement(Pad, RA.RightY));
        // Triggers rest at -1; read them as 0 (released) to 1 (pulled).
        float lt = (RL.GetGamepadAxisMovement(Pad, RA.LeftTrigger) + 1f) * 0.5f;
        float rt = (RL.GetGamepadAxisMovement(Pad, RA.RightTrigger) + 1f) * 0.5f;
        s.SetAxis(GamepadAxis.LeftTrigger, lt);
        s.SetAxis(GamepadAxis.RightTrigger, rt);
        if (rt > 0.5f) s.SetButton(GamepadButton.RightTrigger, true);
        if (lt > 0.5f) s.SetButton(GamepadButton.LeftTrigger, true);
    }

    void AddQuickClicks(InputState s, System.Numerics.Vector2 mouse)
    {
        if (_clicks is null) return;
        int pressed = _clicks.TakePresses();
        // Raw presses come from the whole desktop: only those made on our focused window count.
        if (pressed == 0 || !RL.IsWindowFocused()) return;
        if (mouse.X < 0 || mouse.Y < 0 || mouse.X > RL.GetScreenWidth() || mouse.Y > RL.GetScreenHeight()) return;
        if ((pressed & 1) != 0) s.MouseButtons.Add(MouseButton.Left);
        if ((pressed & 2) != 0) s.MouseButtons.Add(MouseButton.Middle);
        if ((pressed & 4) != 0) s.MouseButtons.Add(MouseButton.Right);
    }

    public void Dispose() => _clicks?.Dispose();

    public void ApplyPointerLock(bool locked)
    {
        if (locked) RL.DisableCursor();
        else RL.EnableCursor();
    }

    static void Set(HashSet<MouseButton> set, MouseButton b, bool down)
    {
        if (down) set.Add(b); else set.Remove(b);
    }
}
