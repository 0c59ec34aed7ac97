/*
 * Paints small opaque RGBA pictures pixel by pixel and keeps one texture for each pair of style
 * and accent. For looks in the cache under a lock and calls Paint on a miss; calling Paint
 * directly makes a new, uncached texture. Paint works from back to front, sky, moon, ground, then
 * silhouette, and each layer overwrites the pixels beneath, so the order of the calls matters.
 */
using Nightlatch.Engine.Core;
using Nightlatch.Engine.UI;

namespace Nightlatch.Engine.Services.Ads;

/// <summary>Paints an advert's picture: a night sky in the card's accent, a moon, ground and a silhouette.</summary>
public static class AdPicture
{
    public const int Width = 128;
    public const int Height = 72;

    /// <summary>
    /// Title and tagline are not in the key, so cards that differ only in words share a texture.
    /// </summary>
    static readonly Dictionary<(AdPictureStyle, Color), UiTexture> Cache = new();

    public static UiTexture For(AdCreative card)
    {
        // Held while painting too, so threads asking for the same new pair get one texture.
        lock (Cache)
        {
            if (!Cache.TryGetValue((card.Picture, card.Accent), out var tex))
                Cache[(card.Picture, card.Accent)] = tex = Paint(card.Picture, card.Accent);
            return tex;
        }
    }

    public static UiTexture Paint(AdPictureStyle style, Color accent)
    {
        var px = new byte[Width * Height * 4];
        void Put(int x, int y, Color c)
        {
            // Clips to the picture; without it an x past the edge would land in the next row.
            if (x < 0 || y < 0 || x >= Width || y >= Height) return;
            int i = (y * Width + x) * 4;
            px[i] = (byte)(Math.Clamp(c.R, 0f, 1f) * 255);
            px[i + 1] = (byte)(Math.Clamp(c.G, 0f, 1f) * 255);
            px[i + 2] = (byte)(Math.Clamp(c.B, 0f, 1f) * 255);
            px[i + 3] = 255;
        }
        // x1 and y1 are exclusive: a box from 34 to 86 fills columns 34 to 85.
        void Box(int x0, int y0, int x1, int y1, Color c)
        {
            for (int y = y0; y < y1; y++)
                for (int x = x0; x < x1; x++) Put(x, y, c);
        }

        var top = new Color(0.02f, 0.02f, 0.05f);
        var low = Color.Lerp(top, accent, 0.55f);
        int ground = 58;
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
            {
                // Stars on a fixed hash, thicker near the top.
                uint h = (uint)(x * 73856093 ^ y * 19349663);
                bool star = y < 30 && h % 97 == 0;
                // The blend passes 1 below row 58, but the ground box covers those rows.
                Put(x, y, star ? new Color(0.8f, 0.8f, 0.9f) : Color.Lerp(top, low, y / (float)ground));
            }
        // The moon.
        for (int y = -7; y <= 7; y++)
            for (int x = -7; x <= 7; x++)
                if (x * x + y * y <= 49) Put(100 + x, 14 + y, (x + 3) * (x + 3) + y * y <= 36 ? new Color(0.95f, 0.92f, 0.75f) : new Color(0.75f, 0.72f, 0.6f));
        var black = new Color(0.03f, 0.02f, 0.03f);
        var lit = new Color(1f, 0.8f, 0.3f);
        Box(0, ground, Width, Height, new Color(0.06f, 0.05f, 0.04f));
        // A style without a case leaves just sky, moon and ground.
        switch (style)
        {
            case AdPictureStyle.House:
                Box(34, 36, 86, ground, black);
                // The gable: each row is one higher and a pixel shorter at both ends, from columns
                // 34–85 at row 36 to 51–68 at row 19.
                for (int i = 0; i < 18; i++) Box(34 + i, 36 - i, 86 - i, 37 - i, black);
                Box(72, 16, 78, 28, black);
                Box(42, 42, 49, 49, lit);
                Box(70, 42, 77, 49, new Color(0.5f, 0.1f, 0.08f));
                Box(56, 46, 63, ground, new Color(0.15f, 0.08f, 0.05f));
                break;
            case AdPictureStyle.Prison:
                Box(20, 30, 108, ground, black);
                for (int x = 26; x < 104; x += 14)
                {
                    Box(x, 38, x + 8, 48, lit);
                    // Bars go over the lit pane, at offsets 1, 4 and 7 of its 8 columns.
                    for (int b = x + 1; b < x + 8; b += 3) Box(b, 38, b + 1, 48, black);
                }
                Box(14, 22, 24, ground, black);
                Box(104, 22, 114, ground, black);
                break;
            case AdPictureStyle.Tower:
                Box(56, 12, 72, ground, black);
                Box(52, 8, 76, 14, black);
                Box(61, 20, 67, 26, lit);
                Box(30, 44, 98, ground, black);
                break;
            case AdPictureStyle.Field:
                // x % 5 staggers the tops: the posts at 8, 20 and 32 start at rows 47, 44 and 46.
                for (int x = 8; x < 120; x += 12) Box(x, 44 + (x % 5), x + 2, ground, black);
                Box(58, 36, 70, ground, new Color(0.6f, 0.1f, 0.2f));
                Box(60, 30, 68, 36, new Color(0.9f, 0.75f, 0.6f));
                break;
            case AdPictureStyle.Pumpkin:
                // An ellipse with half axes 14 and 10 (squares 196 and 100) around (64, 46).
                for (int y = -10; y <= 10; y++)
                    for (int x = -14; x <= 14; x++)
                        if (x * x / 196f + y * y / 100f <= 1f) Put(64 + x, 46 + y, new Color(0.9f, 0.45f, 0.05f));
                Box(62, 33, 66, 37, new Color(0.2f, 0.3f, 0.1f));
                Box(56, 42, 60, 46, lit);
                Box(68, 42, 72, 46, lit);
                Box(57, 50, 71, 52, lit);
                break;
        }
        return new UiTexture(Width, Height, px) { Smooth = false };
    }
}
