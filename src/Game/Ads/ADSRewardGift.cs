using Nightlatch.Game.Core;

namespace Nightlatch.Game.Ads;

/// <summary>Receives the reward of a completed rewarded advert: one more life.</summary>
public sealed class ADSRewardGift : Behaviour
{
    /// <summary>The receiver of the current scene; empty once its object is removed.</summary>
    public static ADSRewardGift? instance;

    public override void Awake() => instance = this;

    public override void Start() => instance = this;

    public override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }

    public void _GetReward() => VariblesGlobal.LIFE += 1;
}
