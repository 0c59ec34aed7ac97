using Nightlatch.Engine.Core;
using Nightlatch.Engine.Input;

namespace Nightlatch.Engine.UI;

/// <summary>
/// An on-screen stick. Its direction has each axis in [-1, 1] (and length at most 1): the offset of
/// the press from the stick's centre over the background's radius. Desktop devices feed it while
/// no pointer holds it.
/// </summary>
public abstract class Joystick : Behaviour, IPointerHandler
{
    /// <summary>The ring the handle moves in; its radius is a full deflection.</summary>
    public RectTransform? Background;
    public RectTransform? Handle;
    /// <summary>How far the handle travels, as a share of the background radius.</summary>
    public float HandleRange = 1f;
    /// <summary>Deflections shorter than this read as zero.</summary>
    public float DeadZone;

    protected Vector2 Deflection;
    protected bool PointerHeld;

    public Vector2 Direction => new(Math.Clamp(Deflection.X, -1f, 1f), Math.Clamp(Deflection.Y, -1f, 1f));
    public float Horizontal => Direction.X;
    public float Vertical => Direction.Y;
    public bool IsHeld => PointerHeld;

    public bool AcceptsPointer => IsActiveAndEnabled;

    /// <summary>Radius of a full deflection in window pixels.</summary>
    protected float RadiusPixels
    {
        get
        {
            var rt = Background ?? GetComponent<RectTransform>();
            float r = rt is null ? 0 : MathF.Min(rt.ScreenRect.Width, rt.ScreenRect.Height) * 0.5f;
            return r > 0.5f ? r : 1f;
        }
    }

    /// <summary>The deflection for an offset in pixels: clamped to the unit circle, zero inside the dead zone.</summary>
    protected Vector2 FromOffset(Vector2 offset, float radius)
    {
        var v = InputSystem.ClampLength(offset / radius);
        return v.Length() <= DeadZone ? Vector2.Zero : v;
    }

    public abstract void PointerDown(Vector2 screen);
    public abstract void PointerDrag(Vector2 screen);
    public abstract void PointerUp(Vector2 screen);

    /// <summary>Each frame, before updates: keys, sticks and the mouse, when no pointer holds the stick.</summary>
    internal abstract void Feed(InputSystem input);

    public override void LateUpdate()
    {
        if (Handle is null || Background is null) return;
        var bg = Background.Rect;
        Handle.AnchoredPosition = Direction * (MathF.Min(bg.Width, bg.Height) * 0.5f * HandleRange);
    }

    public override void OnEnable() => Context.System<UiSystem>().AddJoystick(this);

    public override void OnDisable()
    {
        Context.System<UiSystem>().RemoveJoystick(this);
        PointerHeld = false;
        Deflection = Vector2.Zero;
    }
}
