using Nightlatch.Game.Core;

namespace Nightlatch.Game.Ads;

/// <summary>
/// An ad-network provider, added by the ad manager to its own object with the manager's four switches
/// copied in. The base answers "not ready" and does nothing.
/// </summary>
public abstract class ADSclass : Behaviour
{
    public bool showBanner;
    public bool showInterstitial;
    public bool showReward;
    public bool moreInterstitials;
    /// <summary>Rewarded-load failures (the providers count them differently); shown in "Reward not ready! (n)".</summary>
    public int _CathCountLoadReward;
    public int _CathCountLoadInter;
    public bool interstitialError;
    public bool rewardedAdError;
    public bool interstitialLoadCorutine;
    public bool rewardedLoadCorutine;

    public virtual void _ShowInter() { }
    public virtual bool _GetStateInter() => false;
    public virtual void _ShowReward() { }
    public virtual bool _GetStateReward() => false;
    /// <summary>Releases every advert object (the manager calls it when it is removed).</summary>
    public virtual void _OnDestroy() { }
    public virtual void _Destroybanner() { }

    /// <summary>The start-up and advertising diagnostics: written only under the debug switch.</summary>
    public static void Print(string line)
    {
        if (VariblesGlobal._DEBUG) Debug.Log(line);
    }
}
