using Nightlatch.Engine.Core;
using Nightlatch.Engine.UI;

namespace Nightlatch.Engine.Simulated;

/// <summary>
/// A shown banner: a strip at the bottom (or top) centre of the screen with a small picture and a line,
/// narrow enough to leave the corners (where the on-screen sticks sit) free.
/// </summary>
internal sealed class BannerStrip : IDisposable
{
    public const int SortOrder = 95;
    public const float Height = 100f;
    public const float Width = 1000f;

    GameObject? _root;

    public BannerStrip(AdsSimulator sim, BannerAd banner)
    {
        Banner = banner;
        var card = banner.Card ?? sim.NextCard();
        _root = new GameObject("AdvertBanner");
        _root.AddComponent<Canvas>().SortOrder = SortOrder;
        EngineObject.DontDestroyOnLoad(_root);
        float y = banner.Position == BannerPosition.Bottom ? 0f : 1f;
        var strip = AdUi.Box(_root.Transform, "Strip", new Color(0.07f, 0.06f, 0.07f, 0.95f), new(0.5f, y), new(0.5f, y), new(0, y == 0 ? Height / 2 : -Height / 2), new(Width, Height));
        var pic = AdUi.Box(strip.Transform, "Picture", Color.White, new(0, 0.5f), new(0, 0.5f), new(90, 0), new(160, 90));
        pic.Texture = AdPicture.For(card);
        var line = AdUi.Label(strip.Transform, "Line", $"Ad · {card.Title}: {card.Tagline}", 28f, TextAnchor.MiddleLeft, Color.White, new(100, 0), new(780, Height));
        line.Wrap = false;
        var click = strip.GameObject.AddComponent<Button>();
        click.OnClick.AddListener(() => sim.Post(0f, banner.RaiseClicked));
    }

    public BannerAd Banner { get; }
    public bool Alive => _root is not null && _root;

    public void Dispose()
    {
        if (_root is not null) EngineObject.Destroy(_root);
        _root = null;
    }
}
