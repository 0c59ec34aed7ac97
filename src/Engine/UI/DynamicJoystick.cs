using Nightlatch.Engine.Input;

namespace Nightlatch.Engine.UI;

/// <summary>
/// The looking stick: a press anywhere in its area centres the stick there, and its direction is
/// the offset from where the press began. It signals every processed drag through its context's
/// <see cref="UiSystem.LookMoved"/>: a press that begins sends false and is then processed as a drag; each
/// processed drag sends true; the end of the press sends false. While the pointer is captured,
/// mouse motion feeds it as one processed drag per frame with motion (direction = motion ×
/// <see cref="MouseLookScale"/>), and a deflected right stick as one drag per frame.
/// </summary>
public sealed class DynamicJoystick : Joystick
{
    /// <summary>Direction per pixel of mouse motion.</summary>
    public float MouseLookScale = 0.02f;

    Vector2 _start;
    Vector2? _restPosition;

    /// <summary>The last value signalled.</summary>
    public bool Moved { get; private set; }

    void Signal(bool moved)
    {
        Moved = moved;
        Context.System<UiSystem>().RaiseLookMoved(moved);
    }

    public override void PointerDown(Vector2 screen)
    {
        PointerHeld = true;
        _start = screen;
        MoveBackgroundTo(screen);
        Signal(false);
        ProcessDrag(screen);
    }

    public override void PointerDrag(Vector2 screen)
    {
        if (PointerHeld) ProcessDrag(screen);
    }

    void ProcessDrag(Vector2 screen)
    {
        Deflection = FromOffset(screen - _start, RadiusPixels);
        Signal(true);
    }

    public override void PointerUp(Vector2 screen)
    {
        if (!PointerHeld) return;
        PointerHeld = false;
        Deflection = Vector2.Zero;
        if (Background is not null && _restPosition is { } rest) Background.AnchoredPosition = rest;
        Signal(false);
    }

    internal override void Feed(InputSystem input)
    {
        if (PointerHeld) return;
        var motion = input.PointerLocked ? input.Current.MouseDelta : Vector2.Zero;
        var stick = input.LookStick;
        if (motion != Vector2.Zero && float.IsFinite(motion.X) && float.IsFinite(motion.Y))
        {
            var look = motion * MouseLookScale * input.MouseSpeed;
            if (input.InvertLookY) look.Y = -look.Y;
            Deflection = InputSystem.ClampLength(look);
            Signal(true);
        }
        else if (stick != Vector2.Zero)
        {
            Deflection = stick;
            Signal(true);
        }
        else Deflection = Vector2.Zero;
    }

    // The stick appears under the finger: its background moves so that its centre is at the press.
    void MoveBackgroundTo(Vector2 screen)
    {
        if (Background is null) return;
        _restPosition ??= Background.AnchoredPosition;
        var canvas = Background.Canvas;
        float scale = canvas?.ScaleFactor ?? 1f;
        var centre = Background.ScreenRect.Center;
        Background.AnchoredPosition += (screen - centre) / scale;
    }
}
