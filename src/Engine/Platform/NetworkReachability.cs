namespace Nightlatch.Engine.Platform;

/// <summary>Whether the internet can be reached, as far as the game is told.</summary>
public enum NetworkReachability
{
    NotReachable,
    ReachableViaCarrierDataNetwork,
    ReachableViaLocalAreaNetwork,
}
