using Nightlatch.Engine.Core;
using Nightlatch.Engine.Platform;

namespace Nightlatch.Engine.Simulated;

/// <summary>
/// The simulated consent flow: refresh the consent information, say whether a form is required, show
/// the form as an in-game panel with two answers, answer can-request-ads, report the privacy-options
/// status, and reset. The answer is kept in the settings store ("ConsentAnswer": 1 consent, 2 declined),
/// as a device keeps it between runs. Ads can be requested when no form is required or the player
/// consented; a declined form leaves ads off. Callbacks arrive on the main thread.
/// </summary>
public sealed class ConsentFlow
{
    public const string StoredAnswerKey = "ConsentAnswer";

    readonly AdsSimulator _sim;
    bool _refreshed;
    bool _required;
    ConsentPanel? _panel;

    internal ConsentFlow(AdsSimulator sim) => _sim = sim;

    public int RefreshCalls { get; private set; }
    public int FormsShown { get; private set; }

    /// <summary>The consent form is on screen waiting for an answer.</summary>
    public bool FormShowing => _panel is not null;

    static SettingsStore Store => EngineContext.Current.Service<SettingsStore>();
    static int StoredAnswer => Store.GetInt(StoredAnswerKey, 0);

    public ConsentStatus ConsentStatus
        => StoredAnswer == 1 && (_required || !_refreshed) ? ConsentStatus.Obtained
        : !_refreshed ? ConsentStatus.Unknown
        : _required ? ConsentStatus.Required : ConsentStatus.NotRequired;

    /// <summary>True once no form is required, or the player consented (remembered from an earlier run).</summary>
    public bool CanRequestAds => StoredAnswer == 1 || (_refreshed && !_required);

    public PrivacyOptionsRequirementStatus PrivacyOptionsRequirementStatus
        => !_refreshed ? PrivacyOptionsRequirementStatus.Unknown
        : _required ? PrivacyOptionsRequirementStatus.Required : PrivacyOptionsRequirementStatus.NotRequired;

    public bool IsConsentFormAvailable => _refreshed && _required;

    /// <summary>Refreshes the consent information; the callback gets null or the error.</summary>
    public void Update(ConsentRequestParameters? request, Action<AdError?> done)
    {
        RefreshCalls++;
        var settings = _sim.Settings;
        bool required = settings.ConsentRequired;
        var debug = request?.ConsentDebugSettings;
        if (debug is not null && debug.DebugGeography != DebugGeography.Disabled
            && debug.TestDeviceHashedIds.Contains(Application.DeviceUniqueIdentifier.ToUpperInvariant()))
            required = debug.DebugGeography == DebugGeography.EEA;
        _sim.Post(settings.ConsentLatency, () =>
        {
            AdError? error = Application.InternetReachability == NetworkReachability.NotReachable
                ? new AdError(AdError.NetworkError, "Consent information could not be updated: no network.")
                : settings.ConsentRefreshError ? new AdError(AdError.InternalError, "Consent information could not be updated.")
                : null;
            if (error is null)
            {
                _refreshed = true;
                _required = required;
            }
            _sim.Log($"consent: refreshed, {(error is null ? (required ? "form required" : "not required") : error.Message)}");
            done(error);
        });
    }

    /// <summary>Shows the form if one is required and not yet answered; the callback follows its close (or at once).</summary>
    public void LoadAndShowConsentFormIfRequired(Action<AdError?> done)
    {
        var settings = _sim.Settings;
        if (!_refreshed)
        {
            _sim.Post(0f, () => done(new AdError(AdError.InvalidRequest, "Consent information was not updated first.")));
            return;
        }
        if (!_required || StoredAnswer != 0 || _panel is not null)
        {
            _sim.Post(0f, () => done(null));
            return;
        }
        _sim.Post(settings.ConsentLatency, () =>
        {
            if (settings.ConsentFormError)
            {
                done(new AdError(AdError.InternalError, "The consent form could not be loaded."));
                return;
            }
            FormsShown++;
            _panel = new ConsentPanel(consent => Answer(consent, done));
            if (settings.ConsentAnswer != ConsentAnswer.Ask)
                _sim.Post(settings.ConsentLatency, () => _panel?.Choose(settings.ConsentAnswer == ConsentAnswer.Consent));
        });
    }

    /// <summary>Answers the form on screen (the panel's buttons, tests).</summary>
    public void AnswerForm(bool consent) => _panel?.Choose(consent);

    void Answer(bool consent, Action<AdError?> done)
    {
        _panel?.Dispose();
        _panel = null;
        Store.SetInt(StoredAnswerKey, consent ? 1 : 2);
        Store.Save();
        _sim.Log($"consent: {(consent ? "consented" : "declined")}");
        _sim.Post(0f, () => done(null));
    }

    /// <summary>Forgets the answer and the refresh, as if the game were newly installed.</summary>
    public void Reset()
    {
        _refreshed = false;
        _required = false;
        Store.DeleteKey(StoredAnswerKey);
        Store.Save();
        _panel?.Dispose();
        _panel = null;
    }
}
