using Nightlatch.Engine.Core;
using Nightlatch.Engine.UI;

namespace Nightlatch.Engine.Simulated;

/// <summary>
/// An advert's picture: the game's painter (<see cref="Pictures"/>) draws the card's named picture;
/// without one, or for a name it does not know, a plain sky in the card's accent stands in.
/// </summary>
public static class AdPicture
{
    public const int Width = 128;
    public const int Height = 72;

    static readonly Dictionary<(string, Color), UiTexture> Cache = new();

    /// <summary>The game's painter, registered once per process by the content; null paints plain skies.</summary>
    public static IAdPictures? Pictures { get; set; }

    public static UiTexture For(AdCreative card)
    {
        lock (Cache)
        {
            var key = (card.Picture ?? "", card.Accent);
            if (!Cache.TryGetValue(key, out var tex))
                Cache[key] = tex = Pictures?.Paint(key.Item1, card.Accent) ?? Sky(card.Accent);
            return tex;
        }
    }

    /// <summary>Dark at the top, the accent towards the bottom.</summary>
    public static UiTexture Sky(Color accent)
    {
        var px = new byte[Width * Height * 4];
        var top = new Color(0.02f, 0.02f, 0.05f);
        for (int y = 0; y < Height; y++)
        {
            var c = Color.Lerp(top, accent, 0.55f * y / (Height - 1f));
            for (int x = 0; x < Width; x++)
            {
                int i = (y * Width + x) * 4;
                px[i] = (byte)(Math.Clamp(c.R, 0f, 1f) * 255);
                px[i + 1] = (byte)(Math.Clamp(c.G, 0f, 1f) * 255);
                px[i + 2] = (byte)(Math.Clamp(c.B, 0f, 1f) * 255);
                px[i + 3] = 255;
            }
        }
        return new UiTexture(Width, Height, px) { Smooth = false };
    }
}
