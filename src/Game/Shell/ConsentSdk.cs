namespace Nightlatch.Game.Shell;

/// <summary>
/// The consent SDK of the running app: the one registered as a service of the engine context, else a
/// stand-in that never needs a form and always lets ads be requested.
/// </summary>
public static class ConsentSdk
{
    public static IConsentSdk Current
        => EngineContext.Current.FindService<IConsentSdk>() ?? EngineContext.Current.Service<NoConsentRequired>();

    /// <summary>Consent is never required here: every refresh succeeds at once.</summary>
    public sealed class NoConsentRequired : IConsentSdk
    {
        public void SetRaiseAdEventsOnMainThread(bool value) { }
        public void SetEmptyRequestConfiguration() { }
        public void Update(ConsentRequestParameters parameters, Action<string?> onComplete) => onComplete(null);
        public bool CanRequestAds() => true;
        public PrivacyOptionsRequirementStatus PrivacyOptionsRequirementStatus => PrivacyOptionsRequirementStatus.NotRequired;
        public void LoadAndShowConsentFormIfRequired(Action<string?> onClosed) => onClosed(null);
        public void Reset() { }
    }
}
