/*
 * Paints grass, earth and flagstones on 64-pixel canvases. The first read of a property runs its
 * painter under Cached's lock, and later reads return the stored TextureData. The canvas seed
 * fixes the random layout, so changing it gives a different picture.
 */
using Nightlatch.Engine.Rendering;

namespace Nightlatch.Content.Art.Textures;

public static partial class TextureLibrary
{
    static readonly Color[] GrassPalette = { Canvas.Hex("#0f1a0b"), Canvas.Hex("#16240f"), Canvas.Hex("#1e3014"), Canvas.Hex("#283d19"), Canvas.Hex("#34491f") };
    static readonly Color[] DirtPalette = { Canvas.Hex("#1d150e"), Canvas.Hex("#281d13"), Canvas.Hex("#342618"), Canvas.Hex("#40301e") };
    static readonly Color[] StonePalette = { Canvas.Hex("#222322"), Canvas.Hex("#2f302e"), Canvas.Hex("#3c3d3a"), Canvas.Hex("#4a4a46") };

    /// <summary>Dark, unkempt grass: blades as vertical streaks over noise.</summary>
    public static TextureData Grass => Cached("Grass", () =>
    {
        var c = new Canvas(64, 19);
        c.Fill((x, y) =>
        {
            // One pixel in x crosses a whole noise cell, so neighbouring columns differ, while y
            // moves only 0.075 of a cell, so a streak runs about 13 pixels.
            float blades = c.Noise(x * 8f, y * 0.6f, 8, 4);
            float t = c.Fractal(x, y, 4, 2) * 0.5f + blades * 0.5f;
            return Canvas.Pick(GrassPalette, t);
        });
        return c.ToTexture("Grass");
    });

    /// <summary>Packed earth with pebbles.</summary>
    public static TextureData Dirt => Cached("Dirt", () =>
    {
        var c = new Canvas(64, 29);
        c.Fill((x, y) =>
        {
            float t = c.Fractal(x, y, 8, 3);
            // Halving x and y makes each pebble a two by two block; about 4 blocks in 100 pass.
            if (c.Hash(x / 2, y / 2, 5) > 0.96f) t = 0.95f;
            return Canvas.Pick(DirtPalette, t);
        });
        return c.ToTexture("Dirt");
    });

    /// <summary>Irregular flagstones.</summary>
    public static TextureData Stone => Cached("Stone", () =>
    {
        var c = new Canvas(64, 31);
        c.Fill((x, y) =>
        {
            // Nearest of a few jittered cell centres: the joint is where two are equally near.
            float best = 1e9f, second = 1e9f;
            int cell = 0;
            for (int j = -1; j <= 4; j++)
                for (int i = -1; i <= 4; i++)
                {
                    // The loops go one cell past each side of the 4 by 4 grid and wrap for the
                    // hash: i = -1 takes column 3's jitter, placed 64 pixels to the left, so
                    // stones match across the tile's edges.
                    int ci = (i + 4) % 4, cj = (j + 4) % 4;
                    var p = new Vector2(i * 16 + c.Hash(ci, cj) * 16, j * 16 + c.Hash(ci, cj, 1) * 16);
                    float d = Vector2.Distance(p, new Vector2(x, y));
                    if (d < best) { second = best; best = d; cell = cj * 4 + ci; }
                    else if (d < second) second = d;
                }
            if (second - best < 1.5f) return Canvas.Hex("#141514");
            float t = c.Hash(cell, 0, 2) * 0.6f + c.Noise(x, y, 8) * 0.4f;
            return Canvas.Pick(StonePalette, t);
        });
        return c.ToTexture("Stone");
    });
}
