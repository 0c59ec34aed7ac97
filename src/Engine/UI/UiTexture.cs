namespace Nightlatch.Engine.UI;

/// <summary>RGBA pixels for a UI image (row 0 at the top); uploaded to the GPU the first time it is drawn.</summary>
public sealed class UiTexture
{
    public UiTexture(int width, int height, byte[]? rgba = null)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "texture size must be positive");
        Width = width;
        Height = height;
        Rgba = rgba ?? new byte[width * height * 4];
        if (Rgba.Length != width * height * 4) throw new ArgumentException("pixel data does not match the size", nameof(rgba));
    }

    public int Width { get; }
    public int Height { get; }
    public byte[] Rgba { get; }

    /// <summary>Sampled with smoothing (icons) or sharply (pixel art).</summary>
    public bool Smooth { get; set; } = true;

    /// <summary>Rises when the pixels change, so the GPU copy is refreshed.</summary>
    public int Version { get; private set; }

    public void MarkChanged() => Version++;
}
