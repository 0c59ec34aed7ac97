namespace Nightlatch.Engine.Simulated;

/// <summary>What an impression paid, in millionths of the currency.</summary>
public sealed record AdValue(long ValueMicros, string CurrencyCode);
