/*
 * Covers the simulated consent flow and the answering of its form by pointer, keyboard and
 * gamepad. Refresh asks for the consent state and steps the loop past the latency; ShowForm goes
 * on from there until the form is open. Tap then plays one press and release through the input
 * system's simulated state, which the form reads as the loop runs. The outcome is read from
 * FormShowing and CanRequestAds, so a declined form and an open one differ in the first and not in
 * the second.
 */
namespace Nightlatch.Engine.Tests.Simulated;

public class ConsentFlowTests : AdSimFixture
{
    public ConsentFlowTests() : base("", "latency=0.2") { }

    AdError? Refresh(string settings = "")
    {
        // New settings replace the old ones entirely, hence the latency again in front of the
        // extra ones.
        if (settings.Length > 0) Sim.Settings = AdSimSettings.From(null, new[] { "consent:latency=0.2," + settings });
        AdError? error = null;
        // Without this flag a callback that did not come would look like a refresh without error.
        bool done = false;
        Sim.Consent.Update(new ConsentRequestParameters(), e => { error = e; done = true; });
        Seconds(0.3f);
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
        // A placeholder error: it turns null only if the callback runs and reports success.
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
        // required=false would allow adverts after a good refresh, so the offline case fails for
        // the network and not for a missing answer.
        var error = Refresh(how == "offline" ? "required=false" : how);
        Assert.NotNull(error);
        Assert.False(Sim.Consent.CanRequestAds);
        Assert.Equal(PrivacyOptionsRequirementStatus.Unknown, Sim.Consent.PrivacyOptionsRequirementStatus);
    }

    [Fact]
    public void A_form_error_reaches_the_callback()
    {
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
        // Nobody presses a button here; the wait spans both the form's latency and the automatic
        // answer.
        Seconds(0.6f);
        Assert.True(Sim.Consent.CanRequestAds);
        Assert.Equal(ConsentStatus.Obtained, Sim.Consent.ConsentStatus);
        Assert.Equal(1, EngineContext.Current.Service<SettingsStore>().GetInt(ConsentFlow.StoredAnswerKey));
        Sim.Consent.Reset();
        Assert.False(Sim.Consent.CanRequestAds);
        Assert.Equal(ConsentStatus.Unknown, Sim.Consent.ConsentStatus);
    }

    void ShowForm()
    {
        // Relies on consent being required by default, since no settings are passed; otherwise
        // there would be no form to show.
        Assert.Null(Refresh());
        Sim.Consent.LoadAndShowConsentFormIfRequired(_ => { });
        Seconds(0.3f);
        Assert.True(Sim.Consent.FormShowing);
    }

    void Tap(InputBinding control)
    {
        var input = EngineContext.Current.System<InputSystem>();
        Set(input.Simulated, control, true);
        // The loop must run between press and release, or the form would not see the key go down;
        // the second wait makes the next tap a fresh press.
        Seconds(0.05f);
        Set(input.Simulated, control, false);
        Seconds(0.05f);
    }

    static void Set(InputState s, InputBinding control, bool down)
    {
        // Code holds a Key or a GamepadButton depending on Kind, so Kind has to be checked before
        // the cast.
        if (control.Kind == BindingKind.Key) s.SetKey((Key)control.Code, down);
        else s.SetButton((GamepadButton)control.Code, down);
    }

    static InputBinding K(Key k) => InputBinding.Of(k);
    static InputBinding P(GamepadButton b) => InputBinding.Of(b);

    /// <summary>
    /// The focus starts on nothing and the order is DoNotConsent, then Consent. Forward steps enter
    /// at DoNotConsent and Left enters at Consent. Three times Right goes DoNotConsent, Consent and
    /// round to DoNotConsent, so Enter then declines.
    /// </summary>
    public static TheoryData<InputBinding[], bool> KeyAnswers => new()
    {
        { new[] { K(Key.Tab), K(Key.Enter) }, false },
        { new[] { K(Key.Tab), K(Key.Tab), K(Key.Space) }, true },
        { new[] { K(Key.Left), K(Key.Enter) }, true },
        { new[] { K(Key.Right), K(Key.Right), K(Key.Right), K(Key.Enter) }, false },
        { new[] { P(GamepadButton.DPadRight), P(GamepadButton.DPadRight), P(GamepadButton.A) }, true },
        { new[] { P(GamepadButton.DPadLeft), P(GamepadButton.A) }, true },
    };

    [Theory]
    [MemberData(nameof(KeyAnswers))]
    public void The_keys_and_the_pad_move_the_focus_and_answer_the_form(InputBinding[] presses, bool consented)
    {
        ShowForm();
        foreach (var p in presses) Tap(p);
        // Gives the form time to close after the last press.
        Seconds(0.1f);
        Assert.False(Sim.Consent.FormShowing);
        Assert.Equal(consented, Sim.Consent.CanRequestAds);
    }

    [Fact]
    public void Enter_with_nothing_focused_or_held_from_before_answers_nothing_and_the_game_hears_no_keys()
    {
        var input = EngineContext.Current.System<InputSystem>();
        // Enter goes down before the form exists and is held while it opens, so its press must not
        // count as an answer.
        input.Simulated.SetKey(Key.Enter, true);
        ShowForm();
        Seconds(0.1f);
        input.Simulated.SetKey(Key.Enter, false);
        Seconds(0.05f);
        // Nothing has been focused yet, so even a fresh press has no button to act on.
        Tap(K(Key.Space));
        Assert.True(Sim.Consent.FormShowing);
        input.Simulated.SetKey(Key.Tab, true);
        Seconds(0.05f);
        // The simulated key is down and moves the form's focus, yet the game's own input must not
        // report it while the form is open.
        Assert.False(GameInput.GetKey(Key.Tab));
        input.Simulated.SetKey(Key.Tab, false);
        Seconds(0.05f);
        // Moving the mouse gives the choice back to the pointer: Enter then presses nothing.
        input.Simulated.MouseDelta = new Vector2(4, 0);
        Seconds(0.05f);
        Tap(K(Key.Enter));
        Assert.True(Sim.Consent.FormShowing);
        // The focus starts over at DoNotConsent, so Enter declines. Had the earlier Tab still
        // counted, this one would have reached Consent and adverts would be allowed.
        Tap(K(Key.Tab));
        Tap(K(Key.Enter));
        Assert.False(Sim.Consent.FormShowing);
        Assert.False(Sim.Consent.CanRequestAds);
        // Once the form is closed nothing holds the keys back from the game.
        Assert.Null(input.KeysHeldBy);
    }
}
