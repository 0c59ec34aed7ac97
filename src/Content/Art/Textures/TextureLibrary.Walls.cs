/*
 * Paints brick, plaster, wallpaper, tiles and concrete. Each property asks Cached for its texture:
 * the first read fills a 64-pixel Canvas, and later reads get the same TextureData. The painters
 * build a brightness from noise and hash, adjust it for stains, stripes or lines, and let
 * Canvas.Pick choose the colour. Pattern periods of 8, 16 and 32 divide 64, so joints and stripes
 * line up from one tile to the next.
 */
using Nightlatch.Engine.Rendering;

namespace Nightlatch.Content.Art.Textures;

public static partial class TextureLibrary
{
    static readonly Color[] BrickPalette = { Canvas.Hex("#2a1210"), Canvas.Hex("#3d1a14"), Canvas.Hex("#4f2219"), Canvas.Hex("#602c1f") };
    static readonly Color[] MortarPalette = { Canvas.Hex("#2b2925"), Canvas.Hex("#37342f") };
    static readonly Color[] PlasterPalette = { Canvas.Hex("#4a463e"), Canvas.Hex("#565148"), Canvas.Hex("#625c51"), Canvas.Hex("#6d675b") };
    static readonly Color[] PaperPalette = { Canvas.Hex("#2f3a2c"), Canvas.Hex("#3a4636"), Canvas.Hex("#4a5442"), Canvas.Hex("#5d5a3e") };
    static readonly Color[] TilePalette = { Canvas.Hex("#3c4443"), Canvas.Hex("#56605e"), Canvas.Hex("#6b7673"), Canvas.Hex("#7d8885") };
    static readonly Color[] ConcretePalette = { Canvas.Hex("#2c2c2b"), Canvas.Hex("#363634"), Canvas.Hex("#40403d"), Canvas.Hex("#4a4946") };

    /// <summary>Red brick in running bond, eight courses a metre.</summary>
    public static TextureData Brick => Cached("Brick", () =>
    {
        var c = new Canvas(64, 3);
        c.Fill((x, y) =>
        {
            int course = y / 8;
            // Odd courses move by half a brick: the upright joint falls at x = 15 on course 0 but
            // at x = 7 on course 1.
            int shifted = x + (course % 2) * 8;
            if (y % 8 == 7 || shifted % 16 == 15) return Canvas.Pick(MortarPalette, c.Hash(x, y));
            float t = c.Hash(shifted / 16, course, 5) * 0.5f + c.Noise(x, y, 16, 2) * 0.5f;
            return Canvas.Pick(BrickPalette, t);
        });
        return c.ToTexture("Brick");
    });

    /// <summary>Stained, cracked plaster.</summary>
    public static TextureData Plaster => Cached("Plaster", () =>
    {
        var c = new Canvas(64, 5);
        c.Fill((x, y) =>
        {
            float t = c.Fractal(x, y, 4, 3) * 0.8f + c.Hash(x, y) * 0.2f;
            // Scaling y by 0.4 makes stains taller than wide: a noise cell covers about 21 by 53
            // pixels.
            float stain = c.Noise(x, y * 0.4f, 3, 9);
            if (stain > 0.72f) t -= 0.35f;
            return Canvas.Pick(PlasterPalette, t);
        });
        return c.ToTexture("Plaster");
    });

    /// <summary>Faded striped wallpaper with a small diamond motif.</summary>
    public static TextureData Wallpaper => Cached("Wallpaper", () =>
    {
        var c = new Canvas(64, 7);
        c.Fill((x, y) =>
        {
            int sx = x % 16;
            float t = sx < 2 ? 0.75f : 0.35f;
            int dx = Math.Abs(sx - 8), dy = Math.Abs(y % 16 - 8);
            // Only the outline three steps from the centre is drawn; it spans sx 5 to 11 and so
            // keeps clear of the stripe at 0 and 1.
            if (dx + dy == 3) t = 0.9f;
            t += (c.Fractal(x, y, 4, 2) - 0.5f) * 0.5f;
            return Canvas.Pick(PaperPalette, t);
        });
        return c.ToTexture("Wallpaper");
    });

    /// <summary>Square bathroom tiles with dark grout, four a metre.</summary>
    public static TextureData Tiles => Cached("Tiles", () =>
    {
        var c = new Canvas(64, 13);
        c.Fill((x, y) =>
        {
            if (x % 16 == 0 || y % 16 == 0) return Canvas.Hex("#1c1e1d");
            float t = 0.4f + c.Hash(x / 16, y / 16) * 0.35f + c.Noise(x, y, 8) * 0.25f;
            // Lightens the pixels beside the grout on two sides, like a lit edge; Pick clamps sums
            // above 1 to the last entry.
            if (x % 16 == 1 || y % 16 == 1) t += 0.2f;
            return Canvas.Pick(TilePalette, t);
        });
        return c.ToTexture("Tiles");
    });

    /// <summary>Poured concrete with pits and shuttering lines.</summary>
    public static TextureData Concrete => Cached("Concrete", () =>
    {
        var c = new Canvas(64, 17);
        c.Fill((x, y) =>
        {
            float t = c.Fractal(x, y, 8, 3) * 0.7f + c.Hash(x, y) * 0.3f;
            // Salt 3 gives the pits a hash of their own; with salt 0 they would fall exactly where
            // the grain's hash is highest.
            if (c.Hash(x, y, 3) > 0.97f) t = 0f;
            if (y % 32 == 0) t *= 0.6f;
            return Canvas.Pick(ConcretePalette, t);
        });
        return c.ToTexture("Concrete");
    });
}
