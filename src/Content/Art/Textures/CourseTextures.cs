using Nightlatch.Engine.Rendering;

namespace Nightlatch.Content.Art.Textures;

/// <summary>The course of games' own surfaces: pastel painted walls, raked sand, a banner's cloth.</summary>
public static class CourseTextures
{
    static TextureData? _wall, _sand, _banner, _tile;

    static readonly Color[] Pink = { Canvas.Hex("#b9687e"), Canvas.Hex("#c97b8f"), Canvas.Hex("#d48c9c") };
    static readonly Color[] Mint = { Canvas.Hex("#5e9c8f"), Canvas.Hex("#6fae9f"), Canvas.Hex("#80bcaa") };
    static readonly Color[] SandPalette = { Canvas.Hex("#8a7456"), Canvas.Hex("#9b8462"), Canvas.Hex("#ab936e"), Canvas.Hex("#b9a17a") };

    /// <summary>Hand-painted wall: broad pink and mint zig-zag bands with brush noise (one metre a tile, repeating every 2 m).</summary>
    public static TextureData PaintedWall => _wall ??= Paint("CoursePaintedWall", 128, 61, c => (x, y) =>
    {
        float n = c.Fractal(x, y, 8, 2) * 0.6f + c.Hash(x, y) * 0.4f;
        int zig = Math.Abs((x % 64) - 32);
        bool pink = ((y + zig) / 32) % 2 == 0;
        return Canvas.Pick(pink ? Pink : Mint, n);
    });

    /// <summary>Raked sand of the playing field.</summary>
    public static TextureData Sand => _sand ??= Paint("CourseSand", 64, 62, c => (x, y) =>
    {
        float n = c.Fractal(x, y, 8, 3) * 0.7f + c.Hash(x, y) * 0.3f;
        if ((y + (int)(c.Noise(x, 0, 4) * 6)) % 8 == 0) n *= 0.7f; // rake lines
        return Canvas.Pick(SandPalette, n);
    });

    /// <summary>A banner: a pink field with a white ring, triangle and square.</summary>
    public static TextureData Banner => _banner ??= Paint("CourseBanner", 64, 63, c => (x, y) =>
    {
        var ground = Canvas.Pick(new[] { Canvas.Hex("#a0284e"), Canvas.Hex("#b02f58") }, c.Hash(x, y) * 0.6f + c.Noise(x, y, 4) * 0.4f);
        var white = Canvas.Hex("#ece6de");
        int cx = x - 32;
        if (y >= 6 && y < 22) { float r = MathF.Sqrt(cx * cx + (y - 14) * (y - 14)); if (r > 4.5f && r < 7.5f) return white; }
        if (y >= 26 && y < 40 && Math.Abs(cx) * 2 <= (y - 26) && (Math.Abs(cx) * 2 >= y - 29 || y >= 37)) return white;
        if (y >= 44 && y < 58 && Math.Abs(cx) <= 7 && (Math.Abs(cx) >= 5 || y < 46 || y >= 56)) return white;
        return ground;
    });

    /// <summary>Worn floor tiles of the halls between the games.</summary>
    public static TextureData Tile => _tile ??= Paint("CourseTile", 64, 64, c => (x, y) =>
    {
        float n = c.Fractal(x, y, 8, 2) * 0.5f + c.Hash(x, y) * 0.5f;
        bool grout = x % 32 == 0 || y % 32 == 0;
        bool dark = ((x / 32) + (y / 32)) % 2 == 0;
        var palette = dark ? new[] { Canvas.Hex("#3c4a52"), Canvas.Hex("#45545c") } : new[] { Canvas.Hex("#5d6b70"), Canvas.Hex("#687779") };
        return grout ? Canvas.Hex("#22282b") : Canvas.Pick(palette, n);
    });

    static TextureData Paint(string name, int size, int seed, Func<Canvas, Func<int, int, Color>> painter)
    {
        var c = new Canvas(size, seed);
        c.Fill(painter(c));
        return c.ToTexture(name);
    }
}
