/*
 * Supplies the advertising manager with adverts from one network. Start waits for the SDK, then
 * requests each advert kind its switches allow, so the switches must be set before Start runs. A
 * load callback either stores the advert and hooks its events, or counts a failure and starts a
 * retry coroutine; closing or failing to show starts a reload coroutine that leads back to the
 * request. The manager asks for readiness first and calls the matching show method after a short
 * delay. The static ADSBrontevix._LoadingDestroy carries the signal that takes the loading cover
 * down.
 */
using System.Globalization;
using Nightlatch.Game.Core;

namespace Nightlatch.Game.Ads;

/// <summary>
/// The provider for the first ad network: initialises its SDK once per run, keeps a banner, an
/// interstitial and a rewarded advert loaded, retries failed loads every 10 s (five attempts in a row
/// at most) and reloads 2 s after an advert has closed or failed to show.
/// </summary>
public sealed class ADSadmob : ADSclass
{
    /// <summary>
    /// Seconds of real time, so a menu that stops the game clock does not hold up the next attempt.
    /// </summary>
    public const float RetryDelay = 10f;
    public const float ReloadDelay = 2f;

    /// <summary>The network's SDK has finished its initialisation in this run.</summary>
    public static bool InitAdmob;

    public BannerAd? bannerView;
    /// <summary>
    /// Null from the start of a request until its load succeeds, so readiness needs both a stored
    /// advert and its CanShow.
    /// </summary>
    public FullScreenAd? interstitial;
    public FullScreenAd? rewardedAd;

    static AdNetwork Network => AdsSimulator.Current.First;

    public override void Start()
    {
        if (!InitAdmob)
        {
            Network.Initialize(() =>
            {
                // Set before the IsDestroyed test because the flag is static: even if this scene
                // has ended meanwhile, the provider of a later scene can skip the initialisation
                // and request its adverts directly.
                InitAdmob = true;
                if (IsDestroyed) return;
                RequestEnabled();
                Print("#### Admob Initialize");
            });
        }
        else
        {
            Print("#### Admob 2 Initialize");
            RequestEnabled();
        }
    }

    void RequestEnabled()
    {
        if (showBanner) RequestBanner();
        if (showInterstitial) RequestInterstitial();
        if (showReward) RequestRewarded();
    }

    public void RequestBanner()
    {
        bannerView?.Destroy();
        var banner = Network.CreateBanner(SetupGame.ADbanner, BannerPosition.Bottom);
        bannerView = banner;
        // Handlers are attached before Load so that no result is missed. They hold the local
        // banner rather than the field, so a late event acts on the banner it came from.
        banner.Loaded += () =>
        {
            Print("#### Admob Banner view loaded an ad with response : " + banner.ResponseInfo);
            banner.Show();
        };
        banner.FailedToLoad += e => Print("#### Admob Banner view failed to load an ad with error : " + e);
        banner.Paid += _ => Print("#### Admob Banner view paid {0} {1}.");
        banner.Impression += () => Print("#### Admob Banner view recorded an impression.");
        banner.Clicked += () => Print("#### Admob Banner view was clicked.");
        banner.Opened += () => Print("#### Admob Banner view full screen content opened.");
        banner.Closed += () => Print("#### Admob Banner view full screen content closed.");
        banner.Load();
    }

    public void RequestInterstitial()
    {
        Print("#### Admob RequestInterstitial()");
        // Releasing the old advert and clearing the field first makes _GetStateInter answer false
        // while the new load is under way.
        interstitial?.Destroy();
        interstitial = null;
        Network.Load(AdKind.Interstitial, SetupGame.ADinter, (ad, error) =>
        {
            // The scene may have ended while the load was under way.
            if (IsDestroyed)
            {
                // _OnDestroy may have run before this advert arrived, so it has to be released
                // here; nothing else holds it.
                ad?.Destroy();
                return;
            }
            if (ad is null)
            {
                interstitialError = true;
                // ADSloadingDestroy reads and clears this flag in its Update. With no cover up the
                // flag stays set, but BuildLoading resets it before it creates the next cover, so
                // an old signal does not remove a new cover.
                ADSBrontevix._LoadingDestroy = true;
                _CathCountLoadInter += 1;
                StartCoroutine(RetryInterstitialLoad());
                Print(error is not null
                    ? "#### Admob Interstitial ad failed to load an ad with error : " + error
                    : "#### Admob Unexpected error: Interstitial load event fired with null ad and null error.");
                return;
            }
            // A success ends the run of failures, so the next failure counts from one again.
            _CathCountLoadInter = 0;
            interstitialError = false;
            Print("#### Admob Interstitial ad loaded with response : " + ad.ResponseInfo);
            interstitial = ad;
            ad.Paid += v => Print(string.Format(CultureInfo.InvariantCulture, "#### Admob Interstitial ad paid {0} {1}.", v.ValueMicros, v.CurrencyCode));
            ad.Impression += () => Print("#### Admob Interstitial ad recorded an impression.");
            ad.Clicked += () => Print("#### Admob Interstitial ad was clicked.");
            ad.Opened += () => Print("#### Admob Interstitial ad full screen content opened.");
            ad.Closed += () =>
            {
                Print("#### Admob Interstitial ad full screen content closed.");
                ADSBrontevix._LoadingDestroy = true;
                // The event can arrive after the scene has ended; a destroyed provider must not
                // start another load.
                if (!IsDestroyed) StartCoroutine(InterstitialLoadIE());
            };
            ad.FailedToShow += e =>
            {
                Print("#### Admob Interstitial ad failed to open full screen content with error : " + e);
                ADSBrontevix._LoadingDestroy = true;
                if (!IsDestroyed) StartCoroutine(InterstitialLoadIE());
            };
        });
    }

    /// <summary>
    /// The count is tested after the wait. Failures one to four leave it at 1 to 4 and load again;
    /// the fifth makes it 5, which fails the test, and the chain of retries ends.
    /// </summary>
    public IEnumerator RetryInterstitialLoad()
    {
        yield return new WaitForSecondsRealtime(RetryDelay);
        if (_CathCountLoadInter <= 4) RequestInterstitial();
    }

    /// <summary>
    /// The flag lets one reload wait at a time: if a second event comes one second after the first,
    /// its coroutine ends at once and a single request follows. The flag is cleared before the
    /// request so that the next advert's closing can start a reload again.
    /// </summary>
    public IEnumerator InterstitialLoadIE()
    {
        if (interstitialLoadCorutine) yield break;
        interstitialLoadCorutine = true;
        yield return new WaitForSecondsRealtime(ReloadDelay);
        interstitialLoadCorutine = false;
        RequestInterstitial();
    }

    public void RequestRewarded()
    {
        Print("#### Admob RequestRewarded()");
        rewardedAd?.Destroy();
        rewardedAd = null;
        if (_CathCountLoadReward > 7) return;
        Network.Load(AdKind.Rewarded, SetupGame.ADrewad, (ad, error) =>
        {
            if (IsDestroyed)
            {
                ad?.Destroy();
                return;
            }
            if (ad is null)
            {
                // The manager shows this count in its "Reward not ready" message, so after two
                // failures in a row the player reads (2).
                _CathCountLoadReward += 1;
                rewardedAdError = true;
                StartCoroutine(RetryRewardLoad());
                Print(error is not null
                    ? "#### Admob Rewarded ad failed to load an ad with error : " + error
                    : "#### Admob Unexpected error: Rewarded load event fired with null ad and null error.");
                return;
            }
            _CathCountLoadReward = 0;
            rewardedAdError = false;
            Print("#### Admob Rewarded ad loaded with response : " + ad.ResponseInfo);
            rewardedAd = ad;
            ad.Paid += _ => Print("#### Admob rewardedAd.OnAdPaid");
            ad.Impression += () => Print("#### Admob rewardedAd.OnAdImpressionRecorded");
            ad.Clicked += () => Print("#### Admob rewardedAd.OnAdClicked");
            ad.Opened += () => Print("#### Admob rewardedAd.OnAdFullScreenContentOpened");
            ad.Closed += () =>
            {
                Print("#### Admob rewardedAd.OnAdFullScreenContentClosed");
                if (!IsDestroyed) StartCoroutine(RewardLoadIE());
            };
            ad.FailedToShow += _ =>
            {
                Print("#### Admob rewardedAd.OnAdFullScreenContentFailed");
                if (!IsDestroyed) StartCoroutine(RewardLoadIE());
            };
        });
    }

    /// <summary>
    /// Uses the same limit as the interstitial, but with the rewarded count: the fifth failure in a
    /// row gets no further attempt.
    /// </summary>
    public IEnumerator RetryRewardLoad()
    {
        yield return new WaitForSecondsRealtime(RetryDelay);
        if (_CathCountLoadReward <= 4) RequestRewarded();
    }

    /// <summary>
    /// Has its own flag, so a waiting interstitial reload does not block a rewarded one.
    /// </summary>
    public IEnumerator RewardLoadIE()
    {
        if (rewardedLoadCorutine) yield break;
        rewardedLoadCorutine = true;
        yield return new WaitForSecondsRealtime(ReloadDelay);
        rewardedLoadCorutine = false;
        RequestRewarded();
    }

    public override void _ShowInter()
    {
        Print("#### Admob _ShowInter()");
        // Readiness is tested again because the manager waits 0.1 s between its own query and this
        // call, and the advert may have changed in that time.
        if (interstitial is not null && interstitial.CanShow) interstitial.Show();
        else Print("#### Admob Inter Not Ready");
    }

    public override bool _GetStateInter()
    {
        Print("#### Admob _GetStateInter()");
        return interstitial is not null && interstitial.CanShow;
    }

    public override void _ShowReward()
    {
        if (rewardedAd is null || !rewardedAd.CanShow) return;
        Print("#### Admob _ShowReward");
        // The callback only passes the reward on; the next load is started by the Closed handler.
        // The manager delivers the reward once the app is no longer paused, and without a live
        // manager the call is skipped.
        rewardedAd.Show(_ =>
        {
            Print("#### Admob _GetReward");
            _CathCountLoadReward = 0;
            ADSBrontevix._LoadingDestroy = true;
            ADSBrontevix.Current?._GetReward();
        });
    }

    /// <summary>
    /// Only reports the state and starts no load, so it can be asked repeatedly without changing
    /// the failure count.
    /// </summary>
    public override bool _GetStateReward()
    {
        Print("#### Admob _GetStateReward()");
        bool ready = rewardedAd is not null && rewardedAd.CanShow;
        Print(ready ? "#### Admob State Reward = true" : "#### Admob State Reward = false");
        return ready;
    }

    public override void _Destroybanner() => bannerView?.Destroy();

    /// <summary>
    /// Called from the manager's OnDestroy. Loads still under way are not cancelled here; their
    /// callbacks see IsDestroyed and release what arrives.
    /// </summary>
    public override void _OnDestroy()
    {
        bannerView?.Destroy();
        interstitial?.Destroy();
        interstitial = null;
        rewardedAd?.Destroy();
        rewardedAd = null;
    }
}
