namespace Nightlatch.Engine.Simulated;

/// <summary>The parameters of a consent refresh.</summary>
public sealed class ConsentRequestParameters
{
    public bool TagForUnderAgeOfConsent;
    public ConsentDebugSettings? ConsentDebugSettings;
}
