namespace Nightlatch.Engine.Simulated;

/// <summary>Where the consent flow stands.</summary>
public enum ConsentStatus
{
    Unknown,
    Required,
    NotRequired,
    Obtained,
}
