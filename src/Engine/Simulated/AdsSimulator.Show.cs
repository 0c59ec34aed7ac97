/*
 * Puts adverts in front of the game and takes them away, holding at most one full-screen advert in
 * _screen and the shown banners in _banners. Show either refuses or opens the screen, AdsSystem
 * then calls Tick once a frame after it has run the queued events, and CloseShowing ends it.
 * Events go out through Post, so handlers run at a later frame start and not inside the call that
 * caused them.
 */
using Nightlatch.Engine.Core;

namespace Nightlatch.Engine.Simulated;

public sealed partial class AdsSimulator
{
    AdScreen? _screen;
    readonly List<BannerStrip> _banners = new();

    /// <summary>The advert in front, or null.</summary>
    public FullScreenAd? Showing => _screen?.Ad;

    /// <summary>Seconds the advert in front has been up (unscaled).</summary>
    public float ShowingFor => _screen?.Elapsed ?? 0f;

    /// <summary>The banners on screen.</summary>
    public IEnumerable<BannerAd> VisibleBanners => _banners.Select(b => b.Banner);

    /// <summary>
    /// Checks run in order and the first match wins, so the random roll is drawn only for an advert
    /// that could otherwise show. A refusal leaves WasShown false.
    /// </summary>
    internal void Show(FullScreenAd ad, Action<AdReward>? onReward)
    {
        AdError? error =
            ad.IsDestroyed ? new AdError(AdError.AlreadyUsed, "The ad was destroyed.")
            : ad.WasShown ? new AdError(AdError.AlreadyUsed, "The ad has already been shown.")
            : _screen is not null ? new AdError(AdError.AnotherAdShowing, "Another ad is showing.")
            : Roll(Settings.ShowFail) ? new AdError(AdError.InternalError, "The ad failed to show.")
            : null;
        if (error is not null)
        {
            Log($"{ad.Network.Name}: {ad.Kind} failed to show: {error.Message}");
            Post(0f, () => ad.RaiseFailedToShow(error));
            return;
        }
        ad.WasShown = true;
        ad.OnReward = onReward;
        _screen = new AdScreen(this, ad);
        _screen.Open();
        Post(0f, () =>
        {
            ad.RaiseOpened();
            ad.RaiseImpression();
            // Pays 3500 or 1700 micros with equal chance, that is 0.0035 or 0.0017 USD.
            ad.RaisePaid(new AdValue(1000 + (long)(Roll(0.5f) ? 2500 : 700), "USD"));
        });
    }

    /// <summary>The close button, or the simulator's own hand: the advert goes and the app resumes.</summary>
    public void CloseShowing()
    {
        var screen = _screen;
        if (screen is null) return;
        // Cleared before the Closed event is queued, so a handler can show the next advert at
        // once.
        _screen = null;
        screen.Dispose();
        var ad = screen.Ad;
        Log($"{ad.Network.Name}: {ad.Kind} closed after {screen.Elapsed:0.0} s{(ad.RewardEarned ? ", reward earned" : "")}");
        Post(0f, ad.RaiseClosed);
    }

    /// <summary>A click on the advert's card.</summary>
    public void ClickShowing()
    {
        if (_screen?.Ad is { } ad) Post(0f, ad.RaiseClicked);
    }

    internal void Tick(float unscaledDt)
    {
        if (_screen is { } s)
        {
            s.Tick(unscaledDt);
            if (s.Ad.Kind == AdKind.Rewarded && !s.Ad.RewardEarned && s.Elapsed >= Settings.RewardWatch)
            {
                // Set before posting so later ticks don't grant the reward again. Queued ahead of
                // a close in this same tick, Rewarded arrives before Closed.
                s.Ad.RewardEarned = true;
                var ad = s.Ad;
                Log($"{ad.Network.Name}: reward earned");
                Post(0f, () => ad.RaiseRewarded(new AdReward("life", 1)));
            }
            bool auto = Settings.Close == AdCloseMode.Early || (Settings.Close == AdCloseMode.Auto && s.CanClose && s.Elapsed >= s.Countdown);
            // Early mode closes on the first tick with time on the clock; Auto also waits for
            // CanClose and the countdown.
            if (auto && s.Elapsed > 0f) CloseShowing();
        }
        _banners.RemoveAll(b => !b.Alive);
    }

    internal void ShowBanner(BannerAd banner)
    {
        // A banner that isn't loaded is ignored without any event.
        if (banner.IsDestroyed || !banner.IsLoaded || banner.IsVisible) return;
        banner.IsVisible = true;
        _banners.Add(new BannerStrip(this, banner));
        Post(0f, () =>
        {
            banner.RaiseImpression();
            banner.RaisePaid(new AdValue(120, "USD"));
        });
    }

    internal void HideBanner(BannerAd banner)
    {
        if (!banner.IsVisible) return;
        banner.IsVisible = false;
        // ToList copies the matches because the loop removes from _banners.
        foreach (var b in _banners.Where(b => b.Banner == banner).ToList())
        {
            b.Dispose();
            _banners.Remove(b);
        }
    }
}
