using System.IO;
using StbImageSharp;

namespace Nightlatch.App.Tests.Window;

/// <summary>A decoded screenshot with the measures the window tests make on it.</summary>
public sealed class PngPicture
{
    readonly byte[] _rgba;

    PngPicture(ImageResult img)
    {
        Width = img.Width;
        Height = img.Height;
        _rgba = img.Data;
    }

    public int Width { get; }
    public int Height { get; }

    public static PngPicture Load(string path)
    {
        using var s = File.OpenRead(path);
        return new PngPicture(ImageResult.FromStream(s, ColorComponents.RedGreenBlueAlpha));
    }

    public (byte R, byte G, byte B) Pixel(int x, int y)
    {
        int i = (y * Width + x) * 4;
        return (_rgba[i], _rgba[i + 1], _rgba[i + 2]);
    }

    public static float Luma((byte R, byte G, byte B) p) => (0.299f * p.R + 0.587f * p.G + 0.114f * p.B) / 255f;

    /// <summary>How many different colours the picture holds (exact RGB).</summary>
    public int DistinctColours()
    {
        var set = new HashSet<int>();
        for (int i = 0; i < _rgba.Length; i += 4) set.Add(_rgba[i] << 16 | _rgba[i + 1] << 8 | _rgba[i + 2]);
        return set.Count;
    }

    /// <summary>Pixels of a region (fractions of the picture from the top left) brighter than a level.</summary>
    public int BrightPixels((float X, float Y, float W, float H) region, float above)
    {
        int x0 = (int)(region.X * Width), y0 = (int)(region.Y * Height);
        int x1 = Math.Min(Width, (int)((region.X + region.W) * Width)), y1 = Math.Min(Height, (int)((region.Y + region.H) * Height));
        int n = 0;
        for (int y = y0; y < y1; y++)
            for (int x = x0; x < x1; x++)
                if (Luma(Pixel(x, y)) > above) n++;
        return n;
    }

    /// <summary>Mean and 95th percentile of the brightness (0 to 255) over a region, as the light targets are stated.</summary>
    public (float Mean, float P95) Brightness((float X, float Y, float W, float H) region)
    {
        int x0 = (int)(region.X * Width), y0 = (int)(region.Y * Height);
        int x1 = Math.Min(Width, (int)((region.X + region.W) * Width)), y1 = Math.Min(Height, (int)((region.Y + region.H) * Height));
        var all = new List<float>((x1 - x0) * (y1 - y0));
        for (int y = y0; y < y1; y++)
            for (int x = x0; x < x1; x++)
                all.Add(Luma(Pixel(x, y)) * 255f);
        all.Sort();
        return (all.Average(), all[(int)(all.Count * 0.95f)]);
    }
}
