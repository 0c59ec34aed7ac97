/*
 * Draws the interaction HUD's icons from rectangles, discs and triangles on a small RGBA grid.
 * Each property paints its icon on first use and then returns the same texture, so callers share
 * it. Paint supplies a blank buffer to one of the shape methods, which draw through Rect, Disc and
 * Tri down to Set; later shapes replace earlier ones.
 */
using Nightlatch.Engine.UI;

namespace Nightlatch.Content.Templates.UI;

/// <summary>
/// Pixel icons of the interaction HUD, painted once on a 32×32 grid (row 0 at the top) and drawn sharp:
/// an open hand, a throw arc, a drop arrow, a lightning bolt, a backpack, an energy can and a gear.
/// </summary>
public static class HudGlyphs
{
    const int N = 32;
    /// <summary>
    /// Colours are four bytes in R, G, B, A order, the length that Set copies. The arrays are
    /// shared by the shapes and must not be written to.
    /// </summary>
    static readonly byte[] Ink = { 232, 224, 206, 255 };
    static readonly byte[] Accent = { 214, 72, 52, 255 };
    static readonly byte[] Volt = { 250, 210, 70, 255 };

    static UiTexture? _hand, _throw, _drop, _shoot, _backpack, _can, _gear;

    public static UiTexture Hand => _hand ??= Paint(HandShape);
    public static UiTexture Throw => _throw ??= Paint(ThrowShape);
    public static UiTexture Drop => _drop ??= Paint(DropShape);
    public static UiTexture Shoot => _shoot ??= Paint(ShootShape);
    public static UiTexture BackPack => _backpack ??= Paint(BackPackShape);
    public static UiTexture Can => _can ??= Paint(CanShape);
    public static UiTexture Gear => _gear ??= Paint(GearShape);

    static UiTexture Paint(Action<byte[]> draw)
    {
        // A new buffer is all zeros, so whatever a shape leaves untouched stays transparent.
        var px = new byte[N * N * 4];
        draw(px);
        return new UiTexture(N, N, px) { Smooth = false };
    }

    /// <summary>
    /// Each finger is three columns wide with a one-column gap, and the middle two start two rows
    /// higher than the outer ones.
    /// </summary>
    static void HandShape(byte[] px)
    {
        // Four fingers, a thumb to the left and the palm.
        for (int f = 0; f < 4; f++) Rect(px, 11 + f * 4, 5 + (f is 1 or 2 ? 0 : 2), 14 + f * 4, 17, Ink);
        Rect(px, 5, 14, 9, 18, Ink);
        Rect(px, 7, 17, 11, 21, Ink);
        Rect(px, 10, 16, 27, 27, Ink);
        Rect(px, 12, 27, 25, 29, Ink);
    }

    static void ThrowShape(byte[] px)
    {
        // A dotted arc rising to the right, ending in an arrow head, and a small stone at its foot.
        for (int i = 0; i <= 10; i++)
        {
            float t = i / 10f;
            // Rows count downwards, so the sine is subtracted. The dots start at (5, 24), rise to
            // row 9 and end at (24, 15), since 0.8 of a half-turn stops the curve before it is
            // back at the bottom.
            int x = 5 + (int)(t * 19), y = 24 - (int)(MathF.Sin(t * MathF.PI * 0.8f) * 16);
            Rect(px, x, y, x + 3, y + 3, Ink);
        }
        Tri(px, 22, 9, 30, 12, 23, 17, Ink);
        Disc(px, 6, 26, 3.5f, Accent);
    }

    static void DropShape(byte[] px)
    {
        Rect(px, 14, 3, 18, 16, Ink);
        Tri(px, 8, 15, 24, 15, 16, 23, Ink);
        Rect(px, 5, 26, 27, 29, Accent);
    }

    static void ShootShape(byte[] px)
    {
        // Two overlapping triangles with opposite slants make the bolt's zigzag.
        Tri(px, 19, 2, 8, 18, 17, 18, Volt);
        Tri(px, 15, 14, 24, 14, 12, 30, Volt);
    }

    static void BackPackShape(byte[] px)
    {
        Rect(px, 12, 3, 20, 5, Ink);
        Rect(px, 11, 4, 13, 8, Ink);
        Rect(px, 19, 4, 21, 8, Ink);
        Rect(px, 7, 8, 25, 29, Ink);
        Rect(px, 10, 17, 22, 25, Accent);
        Rect(px, 10, 17, 22, 18, Ink);
    }

    static void CanShape(byte[] px)
    {
        Rect(px, 10, 4, 22, 6, Ink);
        Rect(px, 9, 6, 23, 28, Accent);
        Rect(px, 10, 28, 22, 30, Ink);
        // The can's small bolt goes on after the body, which would otherwise cover it.
        Tri(px, 17, 9, 12, 18, 16, 18, Volt);
        Tri(px, 15, 16, 20, 16, 14, 25, Volt);
    }

    static void GearShape(byte[] px)
    {
        // Eight square teeth stand 45 degrees apart on a radius of 11: the first is centred on
        // (27, 16), the second on (24, 24).
        for (int k = 0; k < 8; k++)
        {
            float a = k * MathF.PI / 4f;
            int cx = 16 + (int)MathF.Round(MathF.Cos(a) * 11), cy = 16 + (int)MathF.Round(MathF.Sin(a) * 11);
            Rect(px, cx - 2, cy - 2, cx + 2, cy + 2, Ink);
        }
        Disc(px, 16, 16, 10f, Ink);
        // Set overwrites instead of blending, so a transparent colour cuts the hole. It has to
        // come after the solid disc.
        Disc(px, 16, 16, 4f, new byte[] { 0, 0, 0, 0 });
    }

    static void Set(byte[] px, int x, int y, byte[] c)
    {
        // Drops pixels outside the grid, so shapes may overhang its edges.
        if (x < 0 || y < 0 || x >= N || y >= N) return;
        Array.Copy(c, 0, px, (y * N + x) * 4, 4);
    }

    static void Rect(byte[] px, int x0, int y0, int x1, int y1, byte[] c)
    {
        // The end column and row are excluded, so equal bounds draw nothing.
        for (int y = y0; y < y1; y++)
            for (int x = x0; x < x1; x++) Set(px, x, y, c);
    }

    static void Disc(byte[] px, float cx, float cy, float r, byte[] c)
    {
        // Tests pixel centres, hence the added 0.5; a centre of 16 lies between columns 15 and 16
        // and gives a symmetrical disc.
        for (int y = 0; y < N; y++)
            for (int x = 0; x < N; x++)
                if ((x + 0.5f - cx) * (x + 0.5f - cx) + (y + 0.5f - cy) * (y + 0.5f - cy) <= r * r) Set(px, x, y, c);
    }

    static void Tri(byte[] px, float ax, float ay, float bx, float by, float cx, float cy, byte[] c)
    {
        for (int y = 0; y < N; y++)
            for (int x = 0; x < N; x++)
            {
                float px0 = x + 0.5f, py0 = y + 0.5f;
                float d1 = Edge(px0, py0, ax, ay, bx, by), d2 = Edge(px0, py0, bx, by, cx, cy), d3 = Edge(px0, py0, cx, cy, ax, ay);
                bool neg = d1 < 0 || d2 < 0 || d3 < 0, pos = d1 > 0 || d2 > 0 || d3 > 0;
                // A pixel is filled unless its centre lies on different sides of two edges, so the
                // corners may be given in either direction and centres exactly on an edge count.
                // For the drop arrow, the centre (16.5, 18.5) gives 56, 32 and 40, all of one
                // sign, and is filled.
                if (!(neg && pos)) Set(px, x, y, c);
            }
    }

    /// <summary>
    /// The cross product of the edge and the point: its sign tells the side, and zero means on the
    /// line.
    /// </summary>
    static float Edge(float px, float py, float ax, float ay, float bx, float by) => (px - bx) * (ay - by) - (ax - bx) * (py - by);
}
