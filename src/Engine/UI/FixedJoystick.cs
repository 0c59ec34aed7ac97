using Nightlatch.Engine.Input;

namespace Nightlatch.Engine.UI;

/// <summary>The walking stick: fixed in place; fed by W A S D, the arrows and the left stick.</summary>
public sealed class FixedJoystick : Joystick
{
    Vector2 Centre => (Background ?? GetComponent<RectTransform>())?.ScreenRect.Center ?? Vector2.Zero;

    public override void PointerDown(Vector2 screen)
    {
        PointerHeld = true;
        PointerDrag(screen);
    }

    public override void PointerDrag(Vector2 screen)
    {
        if (PointerHeld) Deflection = FromOffset(screen - Centre, RadiusPixels);
    }

    public override void PointerUp(Vector2 screen)
    {
        PointerHeld = false;
        Deflection = Vector2.Zero;
    }

    internal override void Feed(InputSystem input)
    {
        if (PointerHeld) return;
        var v = input.WalkAxes;
        Deflection = v.Length() <= DeadZone ? Vector2.Zero : v;
    }
}
