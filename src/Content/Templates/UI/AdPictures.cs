/*
 * Paints the advert card pictures pixel by pixel into an RGBA byte buffer and wraps the result in
 * an unsmoothed texture. Paint works from back to front: sky and stars, moon, ground, then the
 * silhouette chosen by the picture key, so each later shape overwrites what is under it. An
 * instance holds no state of its own; AdOverlayTemplates places one in AdPicture.Pictures if that
 * is still empty.
 */
namespace Nightlatch.Content.Templates.UI;

/// <summary>
/// The pictures of the game's own advert cards: a night sky in the card's accent, a moon, the ground
/// and a silhouette of the chapter ("House", "Prison", "Tower", "Field", "Pumpkin").
/// </summary>
public sealed class AdPictures : IAdPictures
{
    /// <summary>
    /// Each name here has a case in Paint's switch. A name added only here would get sky, moon and
    /// ground but no silhouette; matching is case-sensitive.
    /// </summary>
    static readonly HashSet<string> Known = new(StringComparer.Ordinal) { "House", "Prison", "Tower", "Field", "Pumpkin" };

    public UiTexture? Paint(string picture, Color accent)
    {
        // An unknown name yields null before any buffer is allocated.
        if (!Known.Contains(picture)) return null;
        var px = new byte[AdPicture.Width * AdPicture.Height * 4];
        void Put(int x, int y, Color c)
        {
            // Clips to the picture, so shapes may overhang it. Without the x test, x = -1 would
            // land on the last pixel of the row above.
            if (x < 0 || y < 0 || x >= AdPicture.Width || y >= AdPicture.Height) return;
            int i = (y * AdPicture.Width + x) * 4;
            // Clamping comes before the cast so that a channel above 1 cannot wrap round in a
            // byte; the cast truncates, so 0.5 becomes 127.
            px[i] = (byte)(Math.Clamp(c.R, 0f, 1f) * 255);
            px[i + 1] = (byte)(Math.Clamp(c.G, 0f, 1f) * 255);
            px[i + 2] = (byte)(Math.Clamp(c.B, 0f, 1f) * 255);
            px[i + 3] = 255;
        }
        void Box(int x0, int y0, int x1, int y1, Color c)
        {
            // The end column and row are excluded: Box(72, 16, 78, 28) fills 6 by 12 pixels.
            for (int y = y0; y < y1; y++)
                for (int x = x0; x < x1; x++) Put(x, y, c);
        }

        var top = new Color(0.02f, 0.02f, 0.05f);
        var low = Color.Lerp(top, accent, 0.55f);
        int ground = 58;
        for (int y = 0; y < AdPicture.Height; y++)
            for (int x = 0; x < AdPicture.Width; x++)
            {
                // Stars on a fixed hash, thicker near the top.
                uint h = (uint)(x * 73856093 ^ y * 19349663);
                bool star = y < 30 && h % 97 == 0;
                // The blend reaches its full value at row 58, where the ground box later covers
                // the rest.
                Put(x, y, star ? new Color(0.8f, 0.8f, 0.9f) : Color.Lerp(top, low, y / (float)ground));
            }
        // The moon.
        for (int y = -7; y <= 7; y++)
            for (int x = -7; x <= 7; x++)
                if (x * x + y * y <= 49) Put(100 + x, 14 + y, (x + 3) * (x + 3) + y * y <= 36 ? new Color(0.95f, 0.92f, 0.75f) : new Color(0.75f, 0.72f, 0.6f));
        var black = new Color(0.03f, 0.02f, 0.03f);
        var lit = new Color(1f, 0.8f, 0.3f);
        Box(0, ground, AdPicture.Width, AdPicture.Height, new Color(0.06f, 0.05f, 0.04f));
        switch (picture)
        {
            case "House":
                Box(34, 36, 86, ground, black);
                // The roof climbs one row and loses one pixel at each side per step, from columns
                // 34-85 on row 36 to columns 51-68 on row 19.
                for (int i = 0; i < 18; i++) Box(34 + i, 36 - i, 86 - i, 37 - i, black);
                Box(72, 16, 78, 28, black);
                Box(42, 42, 49, 49, lit);
                Box(70, 42, 77, 49, new Color(0.5f, 0.1f, 0.08f));
                Box(56, 46, 63, ground, new Color(0.15f, 0.08f, 0.05f));
                break;
            case "Prison":
                Box(20, 30, 108, ground, black);
                for (int x = 26; x < 104; x += 14)
                {
                    Box(x, 38, x + 8, 48, lit);
                    // The bars go over the lit window at offsets 1, 4 and 7, so they must be
                    // painted after it.
                    for (int b = x + 1; b < x + 8; b += 3) Box(b, 38, b + 1, 48, black);
                }
                Box(14, 22, 24, ground, black);
                Box(104, 22, 114, ground, black);
                break;
            case "Tower":
                Box(56, 12, 72, ground, black);
                Box(52, 8, 76, 14, black);
                Box(61, 20, 67, 26, lit);
                Box(30, 44, 98, ground, black);
                break;
            case "Field":
                // The remainder varies the tops: the post at x = 8 starts on row 47, the one at x
                // = 20 on row 44.
                for (int x = 8; x < 120; x += 12) Box(x, 44 + (x % 5), x + 2, ground, black);
                Box(58, 36, 70, ground, new Color(0.6f, 0.1f, 0.2f));
                Box(60, 30, 68, 36, new Color(0.9f, 0.75f, 0.6f));
                break;
            case "Pumpkin":
                // An ellipse with half-axes 14 and 10, whose squares are the divisors 196 and 100.
                for (int y = -10; y <= 10; y++)
                    for (int x = -14; x <= 14; x++)
                        if (x * x / 196f + y * y / 100f <= 1f) Put(64 + x, 46 + y, new Color(0.9f, 0.45f, 0.05f));
                Box(62, 33, 66, 37, new Color(0.2f, 0.3f, 0.1f));
                Box(56, 42, 60, 46, lit);
                Box(68, 42, 72, 46, lit);
                Box(57, 50, 71, 52, lit);
                break;
        }
        return new UiTexture(AdPicture.Width, AdPicture.Height, px) { Smooth = false };
    }
}
