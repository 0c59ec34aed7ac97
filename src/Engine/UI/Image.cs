namespace Nightlatch.Engine.UI;

/// <summary>A coloured shape or a texture on the canvas.</summary>
public sealed class Image : Graphic
{
    public ImageShape Shape = ImageShape.Rect;
    /// <summary>Pixels stretched over the rectangle (tinted by the colour); shapes other than Rect ignore it.</summary>
    public UiTexture? Texture;
    /// <summary>
    /// Nine-slice border of the texture in its pixels (left, bottom, right, top): corners keep their
    /// size and the edges stretch, for panels. Zero stretches the whole texture.
    /// </summary>
    public Vector4 Border;
    /// <summary>Corner radius of a rounded rectangle, in canvas units.</summary>
    public float CornerRadius = 16f;
    /// <summary>Ring thickness as a fraction of its radius.</summary>
    public float RingThickness = 0.2f;
    /// <summary>Share of a circle or ring drawn, clockwise from the top (0 to 1).</summary>
    public float FillAmount = 1f;
}
