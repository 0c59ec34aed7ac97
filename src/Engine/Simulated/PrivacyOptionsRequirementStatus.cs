namespace Nightlatch.Engine.Simulated;

/// <summary>Whether the game must offer a way to change the answer (after a successful refresh).</summary>
public enum PrivacyOptionsRequirementStatus
{
    Unknown,
    Required,
    NotRequired,
}
