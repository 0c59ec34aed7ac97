using Nightlatch.Engine.Core;

namespace Nightlatch.Engine.Input;

/// <summary>
/// Samples the devices once at the start of every frame and keeps this frame's and the last
/// frame's state, so presses and releases are edges. Headless (and in tests) it reads
/// <see cref="Simulated"/>, which the caller writes before stepping the loop.
/// </summary>
public sealed class InputSystem : IEngineSystem
{
    int _polledFrame = -1;
    readonly HashSet<object> _pointerRequests = new();
    bool _appliedLock;

    /// <summary>Which controls press each action; the options change it.</summary>
    public ControlsTable Controls { get; } = new();

    /// <summary>Factor on mouse look, on top of the game's own sensitivity.</summary>
    public float MouseSpeed { get; set; } = 1f;

    /// <summary>Mouse and stick up look down.</summary>
    public bool InvertLookY { get; set; }

    /// <summary>Factor on the right stick's look.</summary>
    public float PadLookSpeed { get; set; } = 1f;

    /// <summary>Raised once each frame after the devices were read (a replay records or checks here).</summary>
    public event Action? Polled;

    /// <summary>While set (a replay plays), the game hears only <see cref="Simulated"/>, never the window's devices.</summary>
    public bool IgnoreDevices { get; set; }

    /// <summary>The window's devices, or null headless.</summary>
    public IInputBackend? Backend { get; set; }

    /// <summary>The state tests and scripted players write: read each frame, on top of the devices when there is a window.</summary>
    public InputState Simulated { get; } = new();

    public InputState Current { get; } = new();
    public InputState Previous { get; } = new();

    /// <summary>
    /// Set while something in front takes the keyboard and pad for itself (a full-screen advert): game
    /// code then reads no keys, pad buttons or sticks, and keys still held when it lets go stay hidden
    /// until released. The pointer still reaches the UI. The holder reads <see cref="Raw"/>.
    /// </summary>
    public object? KeysHeldBy { get; set; }

    /// <summary>This frame's devices before <see cref="KeysHeldBy"/> hides anything.</summary>
    public InputState Raw { get; } = new();

    /// <summary>Last frame's <see cref="Raw"/>, so whatever holds the keys can see presses as edges.</summary>
    public InputState RawPrevious { get; } = new();

    public bool RawWentDown(Key k) => Raw.Keys.Contains(k) && !RawPrevious.Keys.Contains(k);
    public bool RawWentDown(GamepadButton b) => Raw.GamepadButtons.Contains(b) && !RawPrevious.GamepadButtons.Contains(b);
    public bool RawWentDown(MouseButton b) => Raw.MouseButtons.Contains(b) && !RawPrevious.MouseButtons.Contains(b);

    /// <summary>Any control of the action pressed this frame, whoever holds the keys (mouse buttons only while captured).</summary>
    public bool RawWentDown(GameAction action)
    {
        var b = Controls.BindingsOf(action);
        return AnyDown(b, Raw) && !AnyDown(b, RawPrevious);
    }

    readonly HashSet<Key> _swallowedKeys = new();
    readonly HashSet<GamepadButton> _swallowedButtons = new();

    /// <summary>The game wants the pointer captured (playing).</summary>
    public bool LockWanted { get; set; }

    /// <summary>Esc freed the pointer; a press on the world captures it again.</summary>
    public bool FreedByUser { get; set; }

    /// <summary>Captured: wanted, not freed by Esc, and no panel asks for it.</summary>
    public bool PointerLocked
    {
        get
        {
            _pointerRequests.RemoveWhere(o => o is EngineObject e && e.IsDestroyed);
            return LockWanted && !FreedByUser && _pointerRequests.Count == 0;
        }
    }

    public void RequestPointer(object owner) => _pointerRequests.Add(owner);
    public void ReleasePointer(object owner) => _pointerRequests.Remove(owner);

    public void FrameStart(float dt) => EnsurePolled();

    /// <summary>Each scene says again whether it wants the pointer captured; menus start with it free.</summary>
    public void SceneUnloading()
    {
        LockWanted = false;
        FreedByUser = false;
        _pointerRequests.Clear();
        ApplyLock();
    }

    /// <summary>Takes this frame's state once, whichever system asks first.</summary>
    public void EnsurePolled()
    {
        var ctx = EngineContext.Current;
        int frame = ctx.Time.FrameCount;
        if (_polledFrame == frame) return;
        _polledFrame = frame;
        Previous.CopyFrom(Current);
        if (Backend is not null && !IgnoreDevices)
        {
            try { Backend.Poll(Current); }
            catch (Exception e)
            {
                Debug.LogError($"input: reading the devices failed, treating them as idle: {e.Message}");
                Current.Clear();
            }
            Current.MergeFrom(Simulated);
        }
        else Current.CopyFrom(Simulated);
        Simulated.MouseDelta = Vector2.Zero; // motion is per frame
        // A device that reports nonsense must not steer presses or the view.
        if (!float.IsFinite(Current.PointerPosition.X) || !float.IsFinite(Current.PointerPosition.Y)) Current.PointerPosition = Previous.PointerPosition;
        if (!float.IsFinite(Current.MouseDelta.X) || !float.IsFinite(Current.MouseDelta.Y)) Current.MouseDelta = Vector2.Zero;
        RawPrevious.CopyFrom(Raw);
        Raw.CopyFrom(Current);
        HideHeldKeys();
        if (WentDown(Key.Escape)) FreedByUser = true;
        ApplyLock();
        Polled?.Invoke();
    }

    void HideHeldKeys()
    {
        if (KeysHeldBy is not null)
        {
            _swallowedKeys.UnionWith(Current.Keys);
            _swallowedButtons.UnionWith(Current.GamepadButtons);
            foreach (var axis in Enum.GetValues<GamepadAxis>()) Current.SetAxis(axis, 0f);
            Current.MouseDelta = Vector2.Zero;
        }
        _swallowedKeys.IntersectWith(Current.Keys);
        _swallowedButtons.IntersectWith(Current.GamepadButtons);
        Current.Keys.ExceptWith(_swallowedKeys);
        Current.GamepadButtons.ExceptWith(_swallowedButtons);
    }

    /// <summary>Tells the window to capture or free the pointer when the wish changed.</summary>
    public void ApplyLock()
    {
        bool locked = PointerLocked;
        if (locked == _appliedLock) return;
        _appliedLock = locked;
        Backend?.ApplyPointerLock(locked);
    }

    public bool IsDown(Key k) => Current.Keys.Contains(k);
    public bool WentDown(Key k) => Current.Keys.Contains(k) && !Previous.Keys.Contains(k);
    public bool WentUp(Key k) => !Current.Keys.Contains(k) && Previous.Keys.Contains(k);
    public bool IsDown(MouseButton b) => Current.MouseButtons.Contains(b);
    public bool WentDown(MouseButton b) => Current.MouseButtons.Contains(b) && !Previous.MouseButtons.Contains(b);
    public bool WentUp(MouseButton b) => !Current.MouseButtons.Contains(b) && Previous.MouseButtons.Contains(b);
    public bool IsDown(GamepadButton b) => Current.GamepadButtons.Contains(b);
    public bool WentDown(GamepadButton b) => Current.GamepadButtons.Contains(b) && !Previous.GamepadButtons.Contains(b);

    /// <summary>Any binding of the action held this frame.</summary>
    public bool IsDown(GameAction action) => AnyDown(Controls.BindingsOf(action), Current);

    public bool WentDown(GameAction action)
    {
        var b = Controls.BindingsOf(action);
        return AnyDown(b, Current) && !AnyDown(b, Previous);
    }

    internal bool AnyDown(IReadOnlyList<InputBinding> bindings, InputState s)
    {
        bool locked = PointerLocked;
        for (int i = 0; i < bindings.Count; i++)
            if (bindings[i].IsDown(s, locked)) return true;
        return false;
    }

    /// <summary>Walk axes from the keys and the left stick, each in [-1, 1], length at most 1.</summary>
    public Vector2 WalkAxes => ClampLength(ControlsMap.WalkKeys(Current, Controls) + Stick(GamepadAxis.LeftX, GamepadAxis.LeftY));

    /// <summary>Look axes from the right stick, each in [-1, 1], with the pad's look speed and the invert option.</summary>
    public Vector2 LookStick
    {
        get
        {
            var v = Stick(GamepadAxis.RightX, GamepadAxis.RightY) * PadLookSpeed;
            if (InvertLookY) v.Y = -v.Y;
            return ClampLength(v);
        }
    }

    /// <summary>Stick readings inside this radius count as rest.</summary>
    public float StickDeadZone { get; set; } = 0.2f;

    Vector2 Stick(GamepadAxis x, GamepadAxis y)
    {
        var v = new Vector2(Current.Axis(x), Current.Axis(y));
        return v.Length() < StickDeadZone ? Vector2.Zero : v;
    }

    public static Vector2 ClampLength(Vector2 v)
    {
        float len = v.Length();
        if (float.IsNaN(len)) return Vector2.Zero;
        return len > 1f ? v / len : v;
    }
}
