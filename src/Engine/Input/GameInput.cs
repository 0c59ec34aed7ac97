/*
 * Forwards static reads to the current context's InputSystem, looked up afresh on each read.
 * Whichever read comes first in a frame has the devices polled; later ones share that state.
 */
using Nightlatch.Engine.Core;

namespace Nightlatch.Engine.Input;

/// <summary>The devices as game code reads them this frame (keys, pointer, actions of the controls table).</summary>
public static class GameInput
{
    static InputSystem S
    {
        get
        {
            var s = EngineContext.Current.System<InputSystem>();
            // Does nothing once this frame is polled, so code running before FrameStart still sees
            // fresh input.
            s.EnsurePolled();
            return s;
        }
    }

    public static bool GetKey(Key key) => S.IsDown(key);
    public static bool GetKeyDown(Key key) => S.WentDown(key);
    public static bool GetKeyUp(Key key) => S.WentUp(key);
    public static bool GetMouseButton(MouseButton b) => S.IsDown(b);
    public static bool GetMouseButtonDown(MouseButton b) => S.WentDown(b);
    public static bool GetMouseButtonUp(MouseButton b) => S.WentUp(b);

    /// <summary>Pointer position in pixels, origin bottom-left.</summary>
    public static Vector2 MousePosition => S.Current.PointerPosition;
    public static Vector2 MouseDelta => S.Current.MouseDelta;

    /// <summary>
    /// Mouse bindings count here only while the pointer is captured, unlike in GetMouseButton.
    /// </summary>
    public static bool IsDown(GameAction action) => S.IsDown(action);
    /// <summary>
    /// Pressing a second binding while another is held is no new press.
    /// </summary>
    public static bool WentDown(GameAction action) => S.WentDown(action);

    public static Vector2 Walk => S.WalkAxes;
    public static Vector2 LookStick => S.LookStick;
    public static float GetAxis(GamepadAxis axis) => S.Current.Axis(axis);
}
