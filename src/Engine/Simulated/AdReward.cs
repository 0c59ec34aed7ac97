namespace Nightlatch.Engine.Simulated;

/// <summary>What watching a rewarded advert to the end earns.</summary>
public sealed record AdReward(string Type, double Amount);
