namespace Nightlatch.Game.Shell;

/// <summary>
/// The privacy-consent SDK and the two ad-SDK options the start-up flow sets, as the game calls them.
/// Completion callbacks carry an error message, or null when the step succeeded; they arrive on the
/// main thread.
/// </summary>
public interface IConsentSdk
{
    /// <summary>Delivers ad events on the engine's main thread.</summary>
    void SetRaiseAdEventsOnMainThread(bool value);

    /// <summary>Hands the ad SDK an empty request configuration.</summary>
    void SetEmptyRequestConfiguration();

    /// <summary>Refreshes the stored consent information.</summary>
    void Update(ConsentRequestParameters parameters, Action<string?> onComplete);

    /// <summary>True when the stored consent lets the game request ads.</summary>
    bool CanRequestAds();

    PrivacyOptionsRequirementStatus PrivacyOptionsRequirementStatus { get; }

    /// <summary>Shows the consent form when the SDK says it is required; the callback comes when it closes.</summary>
    void LoadAndShowConsentFormIfRequired(Action<string?> onClosed);

    /// <summary>Forgets the stored consent, so the next refresh asks again.</summary>
    void Reset();
}

/// <summary>Whether the player must be offered a way to change the privacy choice.</summary>
public enum PrivacyOptionsRequirementStatus
{
    Unknown,
    NotRequired,
    Required,
}

/// <summary>Consent request parameters; debug builds pretend to be in the European Economic Area on the listed test devices.</summary>
public sealed record ConsentRequestParameters(bool Debug, bool DebugGeographyEea, IReadOnlyList<string> TestDeviceHashedIds)
{
    public static ConsentRequestParameters Plain { get; } = new(false, false, Array.Empty<string>());
}
