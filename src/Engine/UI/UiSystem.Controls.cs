using Nightlatch.Engine.Core;

namespace Nightlatch.Engine.UI;

/// <summary>
/// Buttons and joysticks register while enabled, so the frame's key presses and joystick feeds go
/// through short lists instead of a walk of every canvas.
/// </summary>
public sealed partial class UiSystem
{
    readonly List<Button> _buttons = new();
    readonly List<Joystick> _joysticks = new();
    readonly List<(int canvas, int serial, Button control)> _buttonOrder = new();
    readonly List<(int canvas, int serial, Joystick control)> _joystickOrder = new();

    internal void AddButton(Button b)
    {
        if (!_buttons.Contains(b)) _buttons.Add(b);
    }

    internal void RemoveButton(Button b) => _buttons.Remove(b);

    internal void AddJoystick(Joystick j)
    {
        if (!_joysticks.Contains(j)) _joysticks.Add(j);
    }

    internal void RemoveJoystick(Joystick j) => _joysticks.Remove(j);

    /// <summary>
    /// Each processed drag of a looking stick (true) and the start and end of its press (false); the
    /// player's shared "moved" state listens here. A context's listeners go with it.
    /// </summary>
    public event Action<bool>? LookMoved;

    internal void RaiseLookMoved(bool moved)
    {
        try { LookMoved?.Invoke(moved); }
        catch (Exception e) { Debug.LogError($"look signal failed: {e.Message}"); }
    }

    /// <summary>
    /// The enabled controls a canvas draws, by canvas from bottom to top, then in the order they were
    /// enabled. A control is drawn by its nearest enabled canvas; one under none is left out.
    /// </summary>
    void InDrawOrder<T>(List<T> controls, List<(int canvas, int serial, T control)> into, Func<T, bool> wanted) where T : Behaviour
    {
        into.Clear();
        var canvases = CanvasesInOrder();
        for (int i = 0; i < controls.Count; i++)
        {
            var c = controls[i];
            if (!c.IsActiveAndEnabled || !wanted(c)) continue;
            int at = canvases.IndexOf(DrawingCanvas(c.Transform)!);
            if (at >= 0) into.Add((at, i, c));
        }
        into.Sort(static (a, b) => a.canvas != b.canvas ? a.canvas.CompareTo(b.canvas) : a.serial.CompareTo(b.serial));
    }

    static Canvas? DrawingCanvas(Transform? t)
    {
        for (; t is not null; t = t.Parent)
            if (t.GameObject.GetComponent<Canvas>() is { } c && c.IsActiveAndEnabled) return c;
        return null;
    }
}
