using Nightlatch.Engine.UI;

namespace Nightlatch.Content.Templates.UI;

/// <summary>Pixel icons of the HUD buttons, painted once: a standing and a crouching figure, an exit arrow.</summary>
public static class HudIcons
{
    static UiTexture? _stand, _crouch, _leave;

    public static UiTexture Stand => _stand ??= Figure(crouch: false);
    public static UiTexture Crouch => _crouch ??= Figure(crouch: true);
    public static UiTexture Leave => _leave ??= Arrow();

    const int N = 32;

    static UiTexture Figure(bool crouch)
    {
        var px = Backdrop();
        // Rows count from the top. A head, a body and legs; crouching folds the legs and lowers the body.
        int headTop = crouch ? 10 : 3;
        Fill(px, 13, headTop, 19, headTop + 6);
        int bodyTop = headTop + 7, bodyBottom = crouch ? 22 : 18;
        Fill(px, 12, bodyTop, 20, bodyBottom);
        if (crouch)
        {
            Fill(px, 10, 22, 22, 25);
            Fill(px, 10, 25, 13, 29);
            Fill(px, 19, 25, 22, 29);
        }
        else
        {
            Fill(px, 12, 18, 15, 29);
            Fill(px, 17, 18, 20, 29);
        }
        return new UiTexture(N, N, px) { Smooth = false };
    }

    static UiTexture Arrow()
    {
        var px = Backdrop();
        Fill(px, 4, 4, 7, 28);     // door edge
        Fill(px, 10, 14, 24, 18);  // shaft
        for (int i = 0; i < 7; i++) Fill(px, 22 + i / 2, 10 + i, 24 + i / 2, 22 - i);
        return new UiTexture(N, N, px) { Smooth = false };
    }

    /// <summary>A dark translucent disc, so the light glyph reads over any scene.</summary>
    static byte[] Backdrop()
    {
        var px = new byte[N * N * 4];
        float c = (N - 1) * 0.5f;
        for (int y = 0; y < N; y++)
            for (int x = 0; x < N; x++)
            {
                float d = MathF.Sqrt((x - c) * (x - c) + (y - c) * (y - c));
                if (d > c + 0.5f) continue;
                int i = (y * N + x) * 4;
                bool rim = d > c - 1.5f;
                px[i] = rim ? (byte)200 : (byte)18;
                px[i + 1] = rim ? (byte)192 : (byte)18;
                px[i + 2] = rim ? (byte)178 : (byte)22;
                px[i + 3] = rim ? (byte)150 : (byte)150;
            }
        return px;
    }

    static void Fill(byte[] px, int x0, int y0, int x1, int y1)
    {
        for (int y = Math.Max(0, y0); y < Math.Min(N, y1); y++)
            for (int x = Math.Max(0, x0); x < Math.Min(N, x1); x++)
            {
                int i = (y * N + x) * 4;
                px[i] = 230; px[i + 1] = 222; px[i + 2] = 205; px[i + 3] = 255;
            }
    }
}
