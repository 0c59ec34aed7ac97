namespace Nightlatch.Engine.Simulated;

/// <summary>Where the consent flow stands.</summary>
public enum ConsentStatus
{
    Unknown,
    Required,
    NotRequired,
    Obtained,
}

/// <summary>Whether the game must offer a way to change the answer (after a successful refresh).</summary>
public enum PrivacyOptionsRequirementStatus
{
    Unknown,
    Required,
    NotRequired,
}

/// <summary>The region the consent flow pretends to be in (debug settings only).</summary>
public enum DebugGeography
{
    Disabled,
    EEA,
    NotEEA,
}

/// <summary>Debug settings of a consent request: a pretend region for the listed test devices.</summary>
public sealed class ConsentDebugSettings
{
    public DebugGeography DebugGeography;
    public List<string> TestDeviceHashedIds = new();
}

/// <summary>The parameters of a consent refresh.</summary>
public sealed class ConsentRequestParameters
{
    public bool TagForUnderAgeOfConsent;
    public ConsentDebugSettings? ConsentDebugSettings;
}
