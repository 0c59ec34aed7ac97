/*
 * Supplies the advertising manager with adverts from a second network through two loaders that are
 * created once and reused for each request. Start hooks the loader events and makes the first
 * requests for the kinds its switches allow. A loaded advert is stored and its own events are
 * hooked; these take the loading cover down through ADSBrontevix._LoadingDestroy, pass on rewards
 * and request the next advert. The interstitial and rewarded paths run separately, each with its
 * own loader, field and count.
 */
using Nightlatch.Game.Core;

namespace Nightlatch.Game.Ads;

/// <summary>
/// The provider for the second ad network (devices set to Russian): no SDK initialisation, loads
/// through loader objects, reloads at once instead of on a timer, and its rewarded readiness query
/// itself starts a load for the first three misses after a reset.
/// </summary>
public sealed class ADSyandex : ADSclass
{
    public const int BannerMaxHeight = 50;
    /// <summary>
    /// Highest miss count at which a rewarded readiness query still starts a load.
    /// </summary>
    public const int QueryReloads = 3;

    public BannerAd? _banner;
    public FullScreenAd? _interstitial;
    public AdLoader? _interstitialAdLoader;
    public FullScreenAd? _rewardedAd;
    public AdLoader? _rewardedAdLoader;

    static AdNetwork Network => AdsSimulator.Current.Second;

    public override void Start()
    {
        if (showBanner) RequestBanner();
        if (showInterstitial)
        {
            // The handlers are attached before the first request so that its result cannot be
            // missed. With the switch off the loader stays null, and RequestInterstitial then
            // loads nothing.
            _interstitialAdLoader = new AdLoader(Network, AdKind.Interstitial);
            _interstitialAdLoader.Loaded += HandleInterstitialLoaded;
            _interstitialAdLoader.FailedToLoad += HandleInterstitialFailedToLoad;
            RequestInterstitial();
        }
        if (showReward)
        {
            _rewardedAdLoader = new AdLoader(Network, AdKind.Rewarded);
            _rewardedAdLoader.Loaded += HandleRewardedLoaded;
            _rewardedAdLoader.FailedToLoad += HandleRewardedFailedToLoad;
            RequestRewardedAd();
        }
    }

    /// <summary>The banner's width: the screen's width in density-independent pixels (a desktop counts one per pixel).</summary>
    public static int BannerWidth() => (int)Context().System<UiSystem>().ScreenSize.X;

    static EngineContext Context() => EngineContext.Current;

    public void RequestBanner()
    {
        _banner?.Destroy();
        var banner = Network.CreateBanner(SetupGame.ADbannerYandex, BannerPosition.Bottom);
        _banner = banner;
        banner.Loaded += () =>
        {
            Print("HandleAdLoaded event received");
            banner.Show();
        };
        banner.Load();
    }

    public void RequestInterstitial()
    {
        _interstitial?.Destroy();
        _interstitialAdLoader?.Load(SetupGame.ADinterYandex);
    }

    void HandleInterstitialLoaded(FullScreenAd ad)
    {
        // An advert that arrives after the scene has ended is released here, since the manager's
        // clean-up may already have run.
        if (IsDestroyed)
        {
            ad.Destroy();
            return;
        }
        _interstitial = ad;
        ad.Opened += HandleInterstitialShown;
        ad.FailedToShow += HandleInterstitialFailedToShow;
    }

    void HandleInterstitialFailedToLoad(AdError error)
    {
        if (IsDestroyed) return;
        // Without moreInterstitials a failed load is final: the request made in Start is the only
        // one this class makes by itself.
        if (moreInterstitials) RequestInterstitial();
    }

    void HandleInterstitialShown()
    {
        // The cover goes as soon as the advert opens, not when it closes.
        ADSBrontevix._LoadingDestroy = true;
        _CathCountLoadInter = 0;
        if (moreInterstitials && !IsDestroyed) RequestInterstitial();
    }

    void HandleInterstitialFailedToShow(AdError error)
    {
        _CathCountLoadInter = 0;
        ADSBrontevix._LoadingDestroy = true;
        if (moreInterstitials && !IsDestroyed) RequestInterstitial();
    }

    public override void _ShowInter()
    {
        if (_interstitial is not null)
        {
            Print("#### Yandex ShowInter");
            _interstitial.Show();
        }
        else Print("#### Yandex Inter Not Ready");
    }

    public override bool _GetStateInter() => _interstitial is not null;

    public void RequestRewardedAd()
    {
        _rewardedAd?.Destroy();
        _rewardedAdLoader?.Load(SetupGame.ADrewadYandex);
    }

    void HandleRewardedLoaded(FullScreenAd ad)
    {
        if (IsDestroyed)
        {
            ad.Destroy();
            return;
        }
        _rewardedAd = ad;
        ad.Closed += HandleRewardedDismissed;
        // The first impression shows that the advert is on screen, so the cover can go before the
        // advert is closed.
        ad.Impression += () => ADSBrontevix._LoadingDestroy = true;
        ad.Rewarded += HandleRewarded;
        // A failed show is handled like a dismissal: the count is reset, the cover goes and a new
        // advert is requested, but no reward is given.
        ad.FailedToShow += _ => HandleRewardedDismissed();
    }

    void HandleRewardedFailedToLoad(AdError error)
    {
        if (IsDestroyed) return;
        // Resetting the count lets the next three readiness queries that miss start loads again.
        _CathCountLoadReward = 0;
        ADSBrontevix._LoadingDestroy = true;
        RequestRewardedAd();
    }

    void HandleRewarded(AdReward reward)
    {
        _CathCountLoadReward = 0;
        ADSBrontevix._LoadingDestroy = true;
        // The manager holds the reward back while the app is paused. The call is skipped when no
        // manager is live.
        ADSBrontevix.Current?._GetReward();
        if (!IsDestroyed) RequestRewardedAd();
    }

    void HandleRewardedDismissed()
    {
        _CathCountLoadReward = 0;
        ADSBrontevix._LoadingDestroy = true;
        if (!IsDestroyed) RequestRewardedAd();
    }

    public override void _ShowReward() => _rewardedAd?.Show();

    public override bool _GetStateReward()
    {
        if (_rewardedAd is not null) return true;
        // Misses one, two and three raise the count to 1, 2 and 3 and each starts a load; the
        // fourth makes it 4 and only answers false. The manager reads the count right after this
        // call, so the first miss shows as (1) in its message.
        _CathCountLoadReward += 1;
        if (_CathCountLoadReward <= QueryReloads) RequestRewardedAd();
        return false;
    }

    public override void _Destroybanner() => _banner?.Destroy();

    /// <summary>
    /// The manager calls this when it is removed; kinds that were switched off or never loaded have
    /// null fields and are skipped.
    /// </summary>
    public override void _OnDestroy()
    {
        _banner?.Destroy();
        _interstitial?.Destroy();
        _rewardedAd?.Destroy();
    }
}
