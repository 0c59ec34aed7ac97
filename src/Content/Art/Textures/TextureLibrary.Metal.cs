/*
 * Paints a riveted steel plate and a rusted metal on first read, mixing smooth noise with a
 * per-pixel hash into a brightness that Canvas.Pick turns into a palette colour; Cached keeps the
 * result for later reads.
 */
using Nightlatch.Engine.Rendering;

namespace Nightlatch.Content.Art.Textures;

public static partial class TextureLibrary
{
    static readonly Color[] MetalPalette = { Canvas.Hex("#23272a"), Canvas.Hex("#2e3337"), Canvas.Hex("#3a4045"), Canvas.Hex("#474e54"), Canvas.Hex("#565e65") };
    static readonly Color[] RustPalette = { Canvas.Hex("#2a140a"), Canvas.Hex("#3f1d0c"), Canvas.Hex("#55280f"), Canvas.Hex("#6b3413"), Canvas.Hex("#3a3230") };

    /// <summary>Brushed steel plate with rivets at the edges.</summary>
    public static TextureData Metal => Cached("Metal", () =>
    {
        var c = new Canvas(64, 37);
        c.Fill((x, y) =>
        {
            // The sum stays between about 0.125 and 0.775, which leaves the brightest of the five
            // entries to the rivets.
            float t = 0.45f + (c.Noise(x * 0.5f, y * 10f, 8) - 0.5f) * 0.5f + (c.Hash(x, y) - 0.5f) * 0.15f;
            int rx = x % 32, ry = y % 32;
            if ((rx - 3) * (rx - 3) + (ry - 3) * (ry - 3) <= 2) t = 0.95f;
            if (x % 32 == 0 || y % 32 == 0) t = 0.05f;
            return Canvas.Pick(MetalPalette, t);
        });
        return c.ToTexture("Metal");
    });

    /// <summary>Metal eaten by rust, patches of bare grey.</summary>
    public static TextureData Rust => Cached("Rust", () =>
    {
        var c = new Canvas(64, 41);
        c.Fill((x, y) =>
        {
            float patch = c.Fractal(x, y, 4, 3, 3);
            if (patch > 0.66f) return RustPalette[4];
            float t = c.Fractal(x, y, 8, 2) * 0.7f + c.Hash(x, y) * 0.3f;
            // The range leaves out the fifth entry, the bare grey, so only the patch test above
            // can give it.
            return Canvas.Pick(RustPalette[..4], t);
        });
        return c.ToTexture("Rust");
    });
}
