namespace Nightlatch.Content.Scenes.Menus;

/// <summary>The marked and the unmarked face of a difficulty button: a dark plate, the marked one lit rust-red with a bright edge.</summary>
public static class ModeTextures
{
    static UiTexture? _check, _uncheck;

    public static UiTexture Check => _check ??= Plate(new Color(0.56f, 0.15f, 0.11f), new Color(0.95f, 0.75f, 0.55f), 4);
    public static UiTexture UnCheck => _uncheck ??= Plate(new Color(0.15f, 0.14f, 0.15f), new Color(0.36f, 0.09f, 0.07f), 2);

    static UiTexture Plate(Color face, Color edge, int edgeWidth)
    {
        const int w = 96, h = 48;
        var px = new byte[w * h * 4];
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                bool border = x < edgeWidth || y < edgeWidth || x >= w - edgeWidth || y >= h - edgeWidth;
                // A faint scratch grain so the plate does not read as flat colour.
                float grain = 0.92f + 0.08f * (((x * 7919 + y * 104729) >> 3) % 5) / 4f;
                var c = border ? edge : face;
                int i = (y * w + x) * 4;
                px[i] = (byte)(Math.Clamp(c.R * grain, 0, 1) * 255);
                px[i + 1] = (byte)(Math.Clamp(c.G * grain, 0, 1) * 255);
                px[i + 2] = (byte)(Math.Clamp(c.B * grain, 0, 1) * 255);
                px[i + 3] = 245;
            }
        return new UiTexture(w, h, px) { Smooth = false };
    }
}
