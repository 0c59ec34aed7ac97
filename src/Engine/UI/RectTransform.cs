using Nightlatch.Engine.Core;

namespace Nightlatch.Engine.UI;

/// <summary>
/// Placement of a UI element inside its parent's rectangle, beside the object's Transform.
/// Anchors are fractions of the parent rectangle (0,0 bottom-left, 1,1 top-right); the pivot is a
/// fraction of this rectangle; the anchored position moves the pivot from the anchor point; the
/// size delta is added to the anchors' span. Units are canvas units (1920×1080 reference pixels).
/// </summary>
public sealed class RectTransform : Component
{
    public Vector2 AnchorMin = new(0.5f, 0.5f);
    public Vector2 AnchorMax = new(0.5f, 0.5f);
    public Vector2 Pivot = new(0.5f, 0.5f);
    public Vector2 AnchoredPosition;
    public Vector2 SizeDelta = new(100, 100);

    /// <summary>Sets both anchors to one point (a fixed-size element).</summary>
    public RectTransform Anchor(Vector2 point)
    {
        AnchorMin = point;
        AnchorMax = point;
        return this;
    }

    /// <summary>Stretches over the whole parent, inset by the margins (left, bottom, right, top).</summary>
    public RectTransform Stretch(float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Pivot = new Vector2(0.5f, 0.5f);
        SizeDelta = new Vector2(-(left + right), -(bottom + top));
        AnchoredPosition = new Vector2((left - right) * 0.5f, (bottom - top) * 0.5f);
        return this;
    }

    /// <summary>The canvas this element draws on, or null when it is not under one.</summary>
    public Canvas? Canvas => GetComponentInParent<Canvas>();

    /// <summary>The rectangle in canvas units, through the chain of parent rectangles.</summary>
    public UiRect Rect
    {
        get
        {
            var own = GetComponent<Canvas>();
            if (own is not null && Transform.Parent is null) return own.CanvasRect;
            var parent = ParentRect();
            var r = Layout(parent);
            // Mirrored about the parent, level by level: the whole canvas comes out mirrored.
            return Mirrored ? new UiRect(parent.X + parent.Width - (r.X - parent.X) - r.Width, r.Y, r.Width, r.Height) : r;
        }
    }

    /// <summary>Whether this element is laid out mirrored (its canvas allows it and the screens read right to left).</summary>
    public bool Mirrored => Context.System<UiSystem>().RightToLeft && Canvas is { MirrorForRightToLeft: true };

    /// <summary>The rectangle in window pixels (origin bottom-left).</summary>
    public UiRect ScreenRect
    {
        get
        {
            var canvas = Canvas;
            return Rect.Scaled(canvas is null ? 1f : canvas.ScaleFactor);
        }
    }

    /// <summary>This element's rectangle inside a given parent rectangle.</summary>
    public UiRect Layout(UiRect parent)
    {
        var aMin = parent.Min + parent.Size * AnchorMin;
        var aMax = parent.Min + parent.Size * AnchorMax;
        var size = aMax - aMin + SizeDelta;
        var pivotPos = aMin + (aMax - aMin) * Pivot + AnchoredPosition;
        var min = pivotPos - size * Pivot;
        return new UiRect(min.X, min.Y, size.X, size.Y);
    }

    UiRect ParentRect()
    {
        var p = Transform.Parent;
        if (p is null) return Canvas?.CanvasRect ?? UiSystem.ScreenRectOf(Context);
        var prt = p.GameObject.GetComponent<RectTransform>();
        if (prt is not null) return prt.Rect;
        var pc = p.GameObject.GetComponent<Canvas>();
        if (pc is not null) return pc.CanvasRect;
        // A plain object between elements passes its parent's rectangle through.
        var up = p.GameObject.GetComponentInParent<RectTransform>();
        if (up is not null) return up.Rect;
        return Canvas?.CanvasRect ?? UiSystem.ScreenRectOf(Context);
    }
}
