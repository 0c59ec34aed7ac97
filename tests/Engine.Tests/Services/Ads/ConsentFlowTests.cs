/*
 * Takes the simulated consent flow from refresh to form to answer and checks when adverts may be
 * requested. Refresh runs Consent.Update and steps the loop past the 0.2 second latency; a test
 * then opens the form if it needs one and steps the loop again. Answers arrive through callbacks
 * while the loop runs, so a check made before Seconds would see the old state.
 */
namespace Nightlatch.Engine.Tests.Services.Ads;

public class ConsentFlowTests : AdSimFixture
{
    public ConsentFlowTests() : base("", "latency=0.2") { }

    AdError? Refresh(string settings = "")
    {
        // This replaces the settings as a whole, so the latency given to the constructor has to be
        // repeated.
        if (settings.Length > 0) Sim.Settings = AdSimSettings.From(null, new[] { "consent:latency=0.2," + settings });
        AdError? error = null;
        bool done = false;
        Sim.Consent.Update(new ConsentRequestParameters(), e => { error = e; done = true; });
        Seconds(0.3f);
        // A null error means success, so done is needed to tell that from a callback that did not
        // come.
        Assert.True(done);
        return error;
    }

    [Fact]
    public void Not_required_lets_ads_be_requested_after_the_refresh()
    {
        Assert.False(Sim.Consent.CanRequestAds);
        Assert.Null(Refresh("required=false"));
        Assert.True(Sim.Consent.CanRequestAds);
        Assert.Equal(PrivacyOptionsRequirementStatus.NotRequired, Sim.Consent.PrivacyOptionsRequirementStatus);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_required_form_shows_a_panel_and_its_answer_decides(bool consent, bool canRequest)
    {
        Assert.Null(Refresh());
        Assert.False(Sim.Consent.CanRequestAds);
        Assert.Equal(PrivacyOptionsRequirementStatus.Required, Sim.Consent.PrivacyOptionsRequirementStatus);
        // Starts as an error so that the null check below proves the callback ran and reported
        // none.
        AdError? closed = new(0, "not called");
        Sim.Consent.LoadAndShowConsentFormIfRequired(e => closed = e);
        Seconds(0.3f);
        Assert.True(Sim.Consent.FormShowing);
        Assert.NotNull(GameObject.Find("ConsentForm"));
        var button = GameObject.Find(consent ? "Consent" : "DoNotConsent")!.GetComponent<Button>()!;
        button.OnClick.Invoke();
        Seconds(0.1f);
        Assert.Null(closed);
        Assert.False(Sim.Consent.FormShowing);
        Assert.Null(GameObject.Find("ConsentForm"));
        Assert.Equal(canRequest, Sim.Consent.CanRequestAds);
    }

    [Theory]
    [InlineData("refresh=error")]
    [InlineData("offline")]
    public void A_failed_refresh_reports_an_error_and_leaves_ads_off(string how)
    {
        if (how == "offline") App.InternetReachability = NetworkReachability.NotReachable;
        // Offline is paired with required=false, which would otherwise allow adverts, so the lost
        // network alone keeps them off.
        var error = Refresh(how == "offline" ? "required=false" : how);
        Assert.NotNull(error);
        Assert.False(Sim.Consent.CanRequestAds);
        Assert.Equal(PrivacyOptionsRequirementStatus.Unknown, Sim.Consent.PrivacyOptionsRequirementStatus);
    }

    [Fact]
    public void A_form_error_reaches_the_callback()
    {
        // The refresh itself goes through with this setting; the failure shows up when the form is
        // loaded.
        Refresh("form=error");
        AdError? closed = null;
        Sim.Consent.LoadAndShowConsentFormIfRequired(e => closed = e);
        Seconds(0.3f);
        Assert.NotNull(closed);
        Assert.False(Sim.Consent.FormShowing);
    }

    [Fact]
    public void An_automatic_answer_is_remembered_and_reset_forgets_it()
    {
        Refresh("answer=consent");
        Sim.Consent.LoadAndShowConsentFormIfRequired(_ => { });
        // Long enough for the form's latency and for the simulated answer that follows without a
        // button press.
        Seconds(0.6f);
        Assert.True(Sim.Consent.CanRequestAds);
        Assert.Equal(ConsentStatus.Obtained, Sim.Consent.ConsentStatus);
        Assert.Equal(1, EngineContext.Current.Service<SettingsStore>().GetInt(ConsentFlow.StoredAnswerKey));
        Sim.Consent.Reset();
        Assert.False(Sim.Consent.CanRequestAds);
        Assert.Equal(ConsentStatus.Unknown, Sim.Consent.ConsentStatus);
    }
}
