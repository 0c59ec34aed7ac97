/*
 * Paints two 64-pixel cloth textures. The first read of each runs its painter inside Cached, and
 * later reads get the same TextureData. A painter adds noise to a repeating pattern, and
 * Canvas.Pick turns the sum into one palette colour.
 */
using Nightlatch.Engine.Rendering;

namespace Nightlatch.Content.Art.Textures;

public static partial class TextureLibrary
{
    static readonly Color[] FabricPalette = { Canvas.Hex("#1e1a24"), Canvas.Hex("#2a2433"), Canvas.Hex("#362f41"), Canvas.Hex("#443b51") };
    static readonly Color[] CarpetPalette = { Canvas.Hex("#2a0e0e"), Canvas.Hex("#3a1413"), Canvas.Hex("#4a1b17"), Canvas.Hex("#5c2a1a"), Canvas.Hex("#6e4a22") };

    /// <summary>Woven cloth (bedding, curtains, upholstery).</summary>
    public static TextureData Fabric => Cached("Fabric", () =>
    {
        var c = new Canvas(64, 43);
        c.Fill((x, y) =>
        {
            bool warp = ((x / 2) + (y / 2)) % 2 == 0;
            float t = (warp ? 0.55f : 0.35f) + (c.Noise(x, y, 4) - 0.5f) * 0.5f;
            return Canvas.Pick(FabricPalette, t);
        });
        return c.ToTexture("Fabric");
    });

    /// <summary>A worn patterned rug: border and a lozenge field.</summary>
    public static TextureData Carpet => Cached("Carpet", () =>
    {
        var c = new Canvas(64, 47);
        c.Fill((x, y) =>
        {
            int dx = Math.Abs(x % 32 - 16), dy = Math.Abs(y % 32 - 16);
            // dx + dy is a diamond distance from the cell's middle, so two steps in every eight
            // make a light ring: 8 and 9 are light, 10 to 15 dark.
            float t = (dx + dy) % 8 < 2 ? 0.85f : 0.3f;
            if (dx + dy < 4) t = 0.95f;
            t += (c.Fractal(x, y, 8, 2) - 0.5f) * 0.45f;
            return Canvas.Pick(CarpetPalette, t);
        });
        return c.ToTexture("Carpet");
    });
}
