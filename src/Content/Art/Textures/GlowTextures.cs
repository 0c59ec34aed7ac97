using Nightlatch.Engine.Rendering;

namespace Nightlatch.Content.Art.Textures;

/// <summary>
/// Soft round pictures for light and shade: the halo round a bulb or a glowing eye (white, fading out,
/// tinted by whoever uses it) and the dark blob a body casts on the floor under it.
/// </summary>
public static class GlowTextures
{
    static TextureData? _halo, _blob, _glint;

    /// <summary>A white disc whose alpha falls off from the middle: bright core, long soft edge.</summary>
    public static TextureData Halo => _halo ??= Radial("Halo", 64, r => MathF.Pow(1f - r, 2.2f) * 0.9f + MathF.Max(0f, 0.25f - r) * 0.4f);

    /// <summary>A black disc, darkest in the middle and gone at the edge.</summary>
    public static TextureData Blob => _blob ??= Radial("Blob", 32, r => Synthetic.Smooth(1f - r) * 0.75f, black: true);

    /// <summary>A small four-pointed glint: a soft core with thin rays along the axes.</summary>
    public static TextureData Glint => _glint ??= MakeGlint(32);

    static TextureData MakeGlint(int size)
    {
        var t = new TextureData("Glint", size, size);
        float c = (size - 1) * 0.5f;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float dx = MathF.Abs(x - c) / c, dy = MathF.Abs(y - c) / c;
                float r = MathF.Sqrt(dx * dx + dy * dy);
                float core = MathF.Max(0f, 1f - r * 1.8f);
                float rays = MathF.Max(0f, 1f - dx) * MathF.Max(0f, 1f - dy * 6f) + MathF.Max(0f, 1f - dy) * MathF.Max(0f, 1f - dx * 6f);
                float a = Math.Clamp(MathF.Sqrt(core) * 0.9f + rays * rays * 0.85f, 0f, 1f);
                t.SetPixel(x, y, new Color(1, 1, 1, a));
            }
        return t;
    }

    static TextureData Radial(string name, int size, Func<float, float> alpha, bool black = false)
    {
        var t = new TextureData(name, size, size);
        float c = (size - 1) * 0.5f;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float r = MathF.Min(1f, MathF.Sqrt((x - c) * (x - c) + (y - c) * (y - c)) / (c + 0.5f));
                float a = r >= 1f ? 0f : Math.Clamp(alpha(r), 0f, 1f);
                t.SetPixel(x, y, black ? new Color(0, 0, 0, a) : new Color(1, 1, 1, a));
            }
        return t;
    }

    static class Synthetic
    {
        public static float Smooth(float x)
        {
            x = Math.Clamp(x, 0f, 1f);
            return x * x * (3f - 2f * x);
        }
    }
}
