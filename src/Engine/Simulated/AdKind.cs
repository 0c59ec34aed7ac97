namespace Nightlatch.Engine.Simulated;

/// <summary>The three kinds of advert a simulated network serves.</summary>
public enum AdKind
{
    Banner,
    Interstitial,
    Rewarded,
}
