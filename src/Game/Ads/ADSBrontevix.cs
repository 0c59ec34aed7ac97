namespace Nightlatch.Game.Ads;

/// <summary>
/// The game's one entry point to advertising. Enemies ask for an interstitial after a kill, the
/// difficulty screen before a chapter, the death panel for a rewarded advert; none of them waits.
/// </summary>
public sealed class ADSBrontevix : Behaviour
{
    /// <summary>The manager of the current scene; empty in scenes without one.</summary>
    public static ADSBrontevix? instance;

    /// <summary>The live manager, or null when there is none (callers skip their request then).</summary>
    public static ADSBrontevix? Current => instance && !instance!.IsDestroyed ? instance : null;

    public override void Start() => _StartUp();

    /// <summary>Makes this the scene's manager and makes sure a reward receiver exists.</summary>
    public void _StartUp()
    {
        instance = this;
        if (!ADSRewardGift.instance) GameObject.AddComponent<ADSRewardGift>();
    }

    public override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }

    /// <summary>Offers an interstitial now; the game does not wait for it.</summary>
    public void _ShowInter() { }

    /// <summary>Offers a rewarded advert now; the game does not wait for it.</summary>
    public void _ShowReward() { }

    /// <summary>True only while an interstitial is ready to show.</summary>
    public bool _GetStateInter() => false;

    public void _Destroybanner() { }

    /// <summary>Hands one earned reward to the receiver.</summary>
    public void _GetReward()
    {
        if (ADSRewardGift.instance) ADSRewardGift.instance!._GetReward();
    }
}
