using Nightlatch.Game.Core;
using Nightlatch.Game.Shell;
using Nightlatch.Game.Texts;

namespace Nightlatch.Game.Ads;

/// <summary>
/// The game's one entry point to advertising. Enemies ask for an interstitial after a kill, the
/// difficulty screen before a chapter, the death panel for a rewarded advert; none of them waits.
/// It checks consent and the internet, picks the provider, puts up the black covers while an advert
/// opens or when a reward is not available, and hands out the reward once the game is in front again.
/// </summary>
public sealed partial class ADSBrontevix : Behaviour
{
    /// <summary>The manager of the current scene; empty in scenes without one.</summary>
    public static ADSBrontevix? instance;
    /// <summary>The internet was reachable at the last test.</summary>
    public static bool _StateInternet = true;
    /// <summary>A provider asks for the loading cover to go (the advert is over).</summary>
    public static bool _LoadingDestroy;

    public bool showBanner;
    public bool showInterstitial = true;
    public bool showReward = true;
    public bool moreInterstitials = true;
    public bool waitInterstitial;
    public bool testAdmob;
    public ADSclass? _ADSclass;
    public GameObject? _Loading;
    public bool _ApplicationPause;
    public bool _Initialization;
    public GameObject? _ConsertController;

    /// <summary>The live manager, or null when there is none (callers skip their request then).</summary>
    public static ADSBrontevix? Current => instance && instance!.InCurrentContext ? instance : null;

    public override void Start() => _StartUp();

    /// <summary>Registers the manager, makes sure a reward receiver exists and, with consent, sets up the provider.</summary>
    public void _StartUp()
    {
        instance = this;
        if (!ADSRewardGift.instance || !ADSRewardGift.instance!.InCurrentContext) GameObject.AddComponent<ADSRewardGift>();
        if (!ConsertController._StateAD) return;
        InternetTest();
        if (_StateInternet) Initialization();
        if (waitInterstitial && _StateInternet) BuildOverlay(WaitLoadingName, "- " + VariblesGlobalTextConst.Get(20) + " -").AddComponent<ADSDestroyWaitLoading>();
    }

    /// <summary>Creates the provider once: the first network unless the device speaks Russian (or testAdmob is set).</summary>
    public void Initialization()
    {
        if (_Initialization) return;
        _Initialization = true;
        bool yandex = !testAdmob && Application.SystemLanguage == SystemLanguage.Russian;
        ADSclass provider = yandex ? GameObject.AddComponent<ADSyandex>() : GameObject.AddComponent<ADSadmob>();
        provider.showBanner = showBanner;
        provider.showInterstitial = showInterstitial;
        provider.showReward = showReward;
        provider.moreInterstitials = moreInterstitials;
        _ADSclass = provider;
    }

    /// <summary>Offers an interstitial now; the game does not wait for it.</summary>
    public void _ShowInter()
    {
        InternetTest();
        ADSclass.Print("#### ADS ShowInter");
        if (!ConsertController._StateAD) AskConsent();
        if (!_StateInternet || !_ADSclass) return;
        _ADSclass!._Destroybanner();
        if (!_ADSclass._GetStateInter()) return;
        ADSclass.Print("#### ADS 2 ShowInter");
        BuildLoading();
        StartCoroutine(ShowLater(0.1f, reward: false));
    }

    /// <summary>Offers a rewarded advert now; the game does not wait for it.</summary>
    public void _ShowReward()
    {
        InternetTest();
        if (!_StateInternet)
        {
            BuildOverlay(RewardDontReadyName, "No Internet! Reward not ready!").AddComponent<ADSDestroy>();
            return;
        }
        ADSclass.Print("#### Show Reward");
        if (!ConsertController._StateAD) AskConsent();
        if (!_ADSclass) return;
        if (!_ADSclass!._GetStateReward())
        {
            BuildOverlay(RewardDontReadyName, "Reward not ready! (" + _ADSclass._CathCountLoadReward + ")").AddComponent<ADSDestroy>();
            return;
        }
        ADSclass.Print("#### Show 2 Reward");
        BuildLoading();
        StartCoroutine(ShowLater(0.3f, reward: true));
    }

    /// <summary>True only while the internet is up and the provider has an interstitial ready.</summary>
    public bool _GetStateInter()
    {
        InternetTest();
        return _StateInternet && _ADSclass && _ADSclass!._GetStateInter();
    }

    public void _Destroybanner()
    {
        if (_StateInternet && _ADSclass) _ADSclass!._Destroybanner();
    }

    /// <summary>Delivers one earned reward, once the app is running in front again.</summary>
    public void _GetReward()
    {
        InternetTest();
        ADSclass.Print("#### ADS _GetReward");
        StartCoroutine(GiveReward());
    }

    public override void OnApplicationPause(bool paused) => _ApplicationPause = paused;

    public override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) instance = null;
        if (_ADSclass is not null) _ADSclass._OnDestroy();
    }

    static void InternetTest() => _StateInternet = Application.InternetReachability != NetworkReachability.NotReachable;

    /// <summary>Starts one consent flow when none is running and the internet is up; it restarts this manager when done.</summary>
    void AskConsent()
    {
        if (_ConsertController || !_StateInternet) return;
        var go = new GameObject("ConsertController");
        go.AddComponent<ConsertController>();
        _ConsertController = go;
    }

    IEnumerator ShowLater(float delay, bool reward)
    {
        // Real seconds: a menu that stopped game time still gets its advert.
        yield return new WaitForSecondsRealtime(delay);
        if (!_ADSclass) yield break;
        if (reward) _ADSclass!._ShowReward();
        else _ADSclass!._ShowInter();
    }

    IEnumerator GiveReward()
    {
        while (_ApplicationPause) yield return null;
        ADSclass.Print("#### ADS _GetReward C");
        if (ADSRewardGift.instance && ADSRewardGift.instance!.InCurrentContext) ADSRewardGift.instance._GetReward();
        else Debug.LogWarning("ads: a reward was earned but no reward receiver is left");
        yield return null;
    }
}
