namespace Nightlatch.Engine.UI;

/// <summary>The procedural shapes an Image draws.</summary>
public enum ImageShape
{
    /// <summary>A filled rectangle (or the texture stretched over it).</summary>
    Rect,
    RoundedRect,
    /// <summary>A disc inscribed in the rectangle; a fill amount below 1 draws a sector.</summary>
    Circle,
    /// <summary>A ring inscribed in the rectangle; a fill amount below 1 draws an arc.</summary>
    Ring,
}
