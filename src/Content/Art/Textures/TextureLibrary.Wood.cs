/*
 * Paints both wood textures through Planks; they differ only in name, palette and seed. Cached
 * runs it on the first read and keeps the result. Boards are 16 pixels wide in x, run along y, and
 * take their joint, shade and knot from hashes of the row number.
 */
using Nightlatch.Engine.Rendering;

namespace Nightlatch.Content.Art.Textures;

public static partial class TextureLibrary
{
    static readonly Color[] OakPalette = { Canvas.Hex("#24160c"), Canvas.Hex("#33200f"), Canvas.Hex("#432a15"), Canvas.Hex("#55361c"), Canvas.Hex("#664325") };
    static readonly Color[] EbonyPalette = { Canvas.Hex("#140c08"), Canvas.Hex("#1f140c"), Canvas.Hex("#2b1c11"), Canvas.Hex("#382517") };

    /// <summary>Floor boards: four planks a metre, staggered joints, grain and knots.</summary>
    public static TextureData WoodPlanks => Cached("WoodPlanks", () => Planks("WoodPlanks", OakPalette, 11));

    /// <summary>Old furniture wood, darker and with finer grain.</summary>
    public static TextureData DarkWood => Cached("DarkWood", () => Planks("DarkWood", EbonyPalette, 23));

    static TextureData Planks(string name, Color[] palette, int seed)
    {
        var c = new Canvas(64, seed);
        const int plank = 16;
        c.Fill((x, y) =>
        {
            int row = x / plank;
            int offset = (int)(c.Hash(row, 0) * 64);
            // Each board starts at its own offset, which staggers the joints: with offset 20 the
            // gap lies at y = 44.
            int along = (y + offset) % 64;
            float grain = c.Noise(x * 6f, y * 0.5f, 8, 1) * 0.7f + c.Noise(x, y, 4, 2) * 0.3f;
            float shade = 0.25f + grain * 0.6f + (c.Hash(row, 1) - 0.5f) * 0.25f;
            if (x % plank == 0 || along == 0) shade = 0f;           // gaps between boards
            else if (x % plank == plank - 1) shade *= 0.6f;         // board edge
            // About half of all hash values give a knot, and 99 means none. Its centre lies 8 to
            // 56 along the board, so a radius of 2.2 cannot reach a joint.
            float knot = c.Hash(row, 7) < 0.5f ? Vector2.Distance(new(x % plank, along), new(plank * 0.5f, (c.Hash(row, 8) * 48) + 8)) : 99f;
            if (knot < 2.2f) shade = 0.05f;
            return Canvas.Pick(palette, shade);
        });
        return c.ToTexture(name);
    }
}
