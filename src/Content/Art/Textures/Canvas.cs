using Nightlatch.Engine.Rendering;

namespace Nightlatch.Content.Art.Textures;

/// <summary>A small pixel canvas with value noise and a limited palette, for painting tiling textures.</summary>
internal sealed class Canvas
{
    readonly Color[] _px;

    public Canvas(int size, int seed)
    {
        Size = size;
        Seed = seed;
        _px = new Color[size * size];
    }

    public int Size { get; }
    public int Seed { get; }

    public Color this[int x, int y]
    {
        get => _px[Wrap(y) * Size + Wrap(x)];
        set => _px[Wrap(y) * Size + Wrap(x)] = value;
    }

    int Wrap(int v) => ((v % Size) + Size) % Size;

    /// <summary>A stable pseudo-random value in [0, 1) for a lattice point.</summary>
    public float Hash(int x, int y, int salt = 0)
    {
        uint h = (uint)(x * 374761393 + y * 668265263 + (Seed + salt) * 1442695041);
        h = (h ^ (h >> 13)) * 1274126177;
        h ^= h >> 16;
        return (h & 0xFFFFFF) / 16777216f;
    }

    /// <summary>Smooth value noise that tiles over the canvas at the given cell count.</summary>
    public float Noise(float x, float y, int cells, int salt = 0)
    {
        float fx = x / Size * cells, fy = y / Size * cells;
        int x0 = (int)MathF.Floor(fx), y0 = (int)MathF.Floor(fy);
        float tx = fx - x0, ty = fy - y0;
        tx = tx * tx * (3 - 2 * tx);
        ty = ty * ty * (3 - 2 * ty);
        float H(int i, int j) => Hash(((i % cells) + cells) % cells, ((j % cells) + cells) % cells, salt);
        float a = H(x0, y0), b = H(x0 + 1, y0), c = H(x0, y0 + 1), d = H(x0 + 1, y0 + 1);
        return a + (b - a) * tx + (c - a) * ty + (a - b - c + d) * tx * ty;
    }

    /// <summary>Noise summed over octaves, in [0, 1].</summary>
    public float Fractal(float x, float y, int cells, int octaves = 3, int salt = 0)
    {
        float sum = 0, amp = 1, total = 0;
        for (int o = 0; o < octaves; o++)
        {
            sum += Noise(x, y, cells << o, salt + o * 31) * amp;
            total += amp;
            amp *= 0.5f;
        }
        return sum / total;
    }

    /// <summary>Picks a palette entry for t in [0, 1]: a hard step, no blending, for the limited-palette look.</summary>
    public static Color Pick(Color[] palette, float t)
    {
        int i = (int)(Math.Clamp(t, 0f, 0.9999f) * palette.Length);
        return palette[i];
    }

    public void Fill(Func<int, int, Color> paint)
    {
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
                this[x, y] = paint(x, y);
    }

    public TextureData ToTexture(string name)
    {
        var t = new TextureData(name, Size, Size);
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
                t.SetPixel(x, y, _px[y * Size + x]);
        return t;
    }

    public static Color Hex(string hex) => Color.FromHex(hex);
}
