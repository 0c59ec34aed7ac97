namespace Nightlatch.Engine.Input;

/// <summary>
/// What the devices report for one frame. Screen positions are pixels with the origin at the
/// bottom-left corner and Y up, as the UI lays out.
/// </summary>
public sealed class InputState
{
    public Vector2 PointerPosition;
    /// <summary>Mouse motion this frame in pixels, Y up.</summary>
    public Vector2 MouseDelta;
    public readonly HashSet<MouseButton> MouseButtons = new();
    public readonly HashSet<Key> Keys = new();
    public readonly HashSet<GamepadButton> GamepadButtons = new();
    readonly float[] _axes = new float[6];

    public bool PointerDown
    {
        get => MouseButtons.Contains(MouseButton.Left);
        set { if (value) MouseButtons.Add(MouseButton.Left); else MouseButtons.Remove(MouseButton.Left); }
    }

    public float Axis(GamepadAxis axis) => _axes[(int)axis];

    /// <summary>Sets an axis, clamped to [-1, 1]; NaN reads as rest.</summary>
    public void SetAxis(GamepadAxis axis, float value) => _axes[(int)axis] = float.IsNaN(value) ? 0f : Math.Clamp(value, -1f, 1f);

    public void SetKey(Key key, bool down)
    {
        if (down) Keys.Add(key); else Keys.Remove(key);
    }

    public void SetButton(GamepadButton button, bool down)
    {
        if (down) GamepadButtons.Add(button); else GamepadButtons.Remove(button);
    }

    public void CopyFrom(InputState other)
    {
        PointerPosition = other.PointerPosition;
        MouseDelta = other.MouseDelta;
        MouseButtons.Clear(); MouseButtons.UnionWith(other.MouseButtons);
        Keys.Clear(); Keys.UnionWith(other.Keys);
        GamepadButtons.Clear(); GamepadButtons.UnionWith(other.GamepadButtons);
        Array.Copy(other._axes, _axes, _axes.Length);
    }

    /// <summary>Adds a scripted player's controls on top of the devices' (a demo playing in the window).</summary>
    public void MergeFrom(InputState script)
    {
        if (script.PointerDown) PointerPosition = script.PointerPosition;
        MouseDelta += script.MouseDelta;
        MouseButtons.UnionWith(script.MouseButtons);
        Keys.UnionWith(script.Keys);
        GamepadButtons.UnionWith(script.GamepadButtons);
        for (int i = 0; i < _axes.Length; i++)
            if (MathF.Abs(script._axes[i]) > MathF.Abs(_axes[i])) _axes[i] = script._axes[i];
    }

    public void Clear()
    {
        MouseDelta = Vector2.Zero;
        MouseButtons.Clear();
        Keys.Clear();
        GamepadButtons.Clear();
        Array.Clear(_axes);
    }
}
