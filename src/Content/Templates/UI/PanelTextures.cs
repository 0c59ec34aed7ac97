namespace Nightlatch.Content.Templates.UI;

/// <summary>The small procedural pictures of the panels: the frame's grain, arrows, the loading emblem.</summary>
public static class PanelTextures
{
    static UiTexture? _grain, _left, _right, _emblem, _emblemOpen, _bag;
    static readonly object Gate = new();

    /// <summary>A dark face with film grain, faint vertical scratches and darker corners; drawn sharp.</summary>
    public static UiTexture Grain => Cached(ref _grain, () => Paint(128, 128, smooth: false, (x, y) =>
    {
        float n = Hash(x, y) * 0.05f + Hash(x / 4, y / 4 + 91) * 0.035f;
        float scratch = Hash(x, 7) > 0.965f && Hash(x, y / 16 + 3) > 0.4f ? 0.035f : 0f;
        float dx = (x - 63.5f) / 64f, dy = (y - 63.5f) / 64f;
        float vignette = 1f - 0.35f * MathF.Min(1f, dx * dx * dx * dx + dy * dy * dy * dy);
        float v = (0.075f + n + scratch) * vignette;
        return new Color(v * 1.04f, v * 0.97f, v * 0.98f, 1f);
    }));

    public static UiTexture ArrowLeft => Cached(ref _left, () => Chevron(pointRight: false));
    public static UiTexture ArrowRight => Cached(ref _right, () => Chevron(pointRight: true));

    /// <summary>The loading picture: a shut padlock.</summary>
    public static UiTexture Emblem => Cached(ref _emblem, () => Padlock(open: false));

    /// <summary>The win picture: the padlock sprung open.</summary>
    public static UiTexture EmblemOpen => Cached(ref _emblemOpen, () => Padlock(open: true));

    static UiTexture Padlock(bool open) => Paint(96, 96, smooth: true, (x, y) =>
    {
        float cx = x - 47.5f;
        // Body: a block with softened corners over the lower half, row 0 being the top.
        bool body = MathF.Abs(cx) < 30 && y > 44 && y < 88 && !(MathF.Abs(cx) > 26 && (y < 48 || y > 84));
        bool keyhole = (cx * cx + (y - 60) * (y - 60) < 36) || (MathF.Abs(cx) < 2.5f && y >= 60 && y < 76);
        // Shackle: a ring's upper half with legs down into the body; an open one is lifted and swung aside.
        float sx = open ? cx + 12 : cx, sy = open ? y + 14 : y;
        float r = MathF.Sqrt(sx * sx + (sy - 36) * (sy - 36));
        bool arc = r > 15 && r < 23 && sy <= 36;
        bool legs = MathF.Abs(MathF.Abs(sx) - 19) < 4 && sy > 36 && sy < (open && sx > 0 ? 44 : 48);
        if (body && keyhole) return Color.Clear;
        if (body) return new Color(0.95f, 0.9f, 0.84f, 1f);
        if (arc || legs) return new Color(0.72f, 0.68f, 0.64f, 1f);
        return Color.Clear;
    });

    /// <summary>A backpack: a rounded bag with a flap and a pocket.</summary>
    public static UiTexture Bag => Cached(ref _bag, () => Paint(64, 64, smooth: true, (x, y) =>
    {
        float cx = x - 31.5f;
        bool body = MathF.Abs(cx) < 20 && y > 14 && y < 60 && !(y < 20 && MathF.Abs(cx) > 16);
        bool handle = y > 6 && y < 16 && MathF.Abs(cx) < 9 && MathF.Abs(cx) > 4;
        bool flap = body && y < 30;
        bool pocket = MathF.Abs(cx) < 11 && y > 38 && y < 54;
        if (!(body || handle)) return Color.Clear;
        float v = handle ? 0.85f : pocket ? 0.7f : flap ? 0.95f : 0.82f;
        return new Color(v, v, v, 1f);
    }));

    static UiTexture Chevron(bool pointRight) => Paint(64, 64, smooth: true, (x, y) =>
    {
        float px = pointRight ? x : 63 - x;
        float d = MathF.Abs(y - 31.5f);
        // Two strokes meeting at the tip, 10 pixels thick.
        float edge = 44 - d;
        bool on = px > edge - 14 && px < edge && px > 14;
        return on ? Color.White : Color.Clear;
    });

    static UiTexture Cached(ref UiTexture? slot, Func<UiTexture> make)
    {
        lock (Gate) return slot ??= make();
    }

    static UiTexture Paint(int w, int h, bool smooth, Func<int, int, Color> pixel)
    {
        var rgba = new byte[w * h * 4];
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                var c = pixel(x, y);
                int i = (y * w + x) * 4;
                rgba[i] = ToByte(c.R);
                rgba[i + 1] = ToByte(c.G);
                rgba[i + 2] = ToByte(c.B);
                rgba[i + 3] = ToByte(c.A);
            }
        return new UiTexture(w, h, rgba) { Smooth = smooth };
    }

    static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    static float Hash(int x, int y)
    {
        uint h = (uint)(x * 374761393 + y * 668265263);
        h = (h ^ (h >> 13)) * 1274126177u;
        return ((h ^ (h >> 16)) & 0xFFFF) / 65535f;
    }
}
