namespace Nightlatch.Engine.Simulated;

/// <summary>What an impression paid, in millionths of the currency.</summary>
public sealed record AdValue(long ValueMicros, string CurrencyCode);

/// <summary>What watching a rewarded advert to the end earns.</summary>
public sealed record AdReward(string Type, double Amount);
