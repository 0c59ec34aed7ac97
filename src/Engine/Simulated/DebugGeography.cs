namespace Nightlatch.Engine.Simulated;

/// <summary>The region the consent flow pretends to be in (debug settings only).</summary>
public enum DebugGeography
{
    Disabled,
    EEA,
    NotEEA,
}
