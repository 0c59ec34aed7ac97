/*
 * Runs the real Policy scene for each start-up case and checks three results: whether a question
 * is shown, whether ads end up on, and when "Main" takes over. A test calls NewRun, sets the
 * simulator and stored values, registers the Policy scene, loads it and then advances game time.
 * Russian devices get the game's own question, while other languages go through the simulated
 * consent flow. Results are read from the static fields of ConsertController and VariblesGlobal,
 * and from the times the fixture records.
 */
using Nightlatch.Game.Ads;
using Nightlatch.Game.Core;
using Nightlatch.Game.Shell;

namespace Nightlatch.Game.Tests.Shell;

/// <summary>The start-up screen's outcomes, one device language, stored answer and network state at a time.</summary>
public class StartUpTests : ShellFixture
{
    /// <summary>
    /// The order matters: NewRun installs a new settings store and registers a plain marker as
    /// "Policy", so the stored answer and the real scene must both come after it. A null stored
    /// value leaves the settings file as it was, which lets a second call act as the next start of
    /// the same installation.
    /// </summary>
    void StartPolicy(SystemLanguage language, bool online = true, int? stored = null)
    {
        NewRun(language, online);
        if (stored is { } v) Settings.SetInt(ShellPaths.StoredAdmobNPA, v);
        UseScene(new Content.Scenes.Menus.Policy());
        Assert.True(SceneManager.LoadSceneImmediate("Policy"));
        Frames(2);
    }

    /// <summary>
    /// Opens the file with a store of its own, so a value held only in the running game's memory is
    /// not counted. Null means the key is absent, which differs from a stored -1.
    /// </summary>
    int? StoredOnDisk()
    {
        var store = new SettingsStore(SettingsFile);
        return store.HasKey(ShellPaths.StoredAdmobNPA) ? store.GetInt(ShellPaths.StoredAdmobNPA) : null;
    }

    void Press(string button) => GameObject.Find(button)!.GetComponent<Button>()!.OnClick.Invoke();

    /// <summary>The loading canvas comes up (within 3 s) and "Main" follows it 1 s later.</summary>
    void AssertMainAfterOneSecond()
    {
        // 240 frames are 4 s, enough for 3 s until the canvas and 1 s after it. The loop stops at
        // the first frame on which "Main" was seen, and a run that never gets there fails on the
        // next line.
        for (int i = 0; i < 240 && MainLoadedAt is null; i++) Frames(1);
        Assert.Equal("Main", SceneManager.ActiveSceneName);
        Assert.NotNull(CanvasShownAt);
        // Both times are taken at the end of a frame, so the one-second wait is given a small
        // margin.
        Assert.InRange(MainLoadedAt!.Value - CanvasShownAt!.Value, 0.95, 1.1);
    }

    [Theory]
    [InlineData(null, true, "_Yes", 0)]
    [InlineData(-1, true, "_No", 1)]
    [InlineData(null, false, "_No", 1)]
    [InlineData(-1, false, "_Yes", 0)]
    [InlineData(7, true, "_Yes", 0)]
    public void A_Russian_device_not_asked_yet_gets_the_own_question_and_keeps_the_answer(int? stored, bool online, string answer, int expected)
    {
        // A missing answer, -1 and 7 all lead to the question; only 0 and 1 count as answers. Yes
        // stores 0 and No stores 1.
        StartPolicy(SystemLanguage.Russian, online, stored);

        Assert.True(Shown("PanelAdnroid"));
        Assert.False(Shown("PanelAndroidNotRu"));
        Assert.True(ConsertController._StateAD);
        // The own question replaces the consent flow, so no refresh may be sent, online or not.
        Assert.Equal(0, Consent.RefreshCalls);
        // Three seconds without a press show that the question does not time out.
        Seconds(3f);
        Assert.Equal("Policy", SceneManager.ActiveSceneName);

        Press(answer);
        Frames(1);
        Assert.Equal(expected, VariblesGlobal.AdmobNPA);
        Assert.Equal(expected, StoredOnDisk());
        Seconds(1.1f);
        Assert.Equal("Main", SceneManager.ActiveSceneName);

        // The next start does not ask again.
        StartPolicy(SystemLanguage.Russian, online);
        // No stored value is passed this time, so the answer can only be the one kept from the
        // first start.
        Assert.False(Shown("PanelAdnroid"));
        Assert.Equal(expected, VariblesGlobal.AdmobNPA);
        AssertMainAfterOneSecond();
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(1, false)]
    public void A_Russian_device_that_answered_goes_on_after_the_loading_canvas(int stored, bool online)
    {
        StartPolicy(SystemLanguage.Russian, online, stored);

        Assert.False(Shown("PanelAdnroid"));
        Assert.True(ConsertController._StateAD);
        Assert.Equal(stored, VariblesGlobal.AdmobNPA);
        AssertMainAfterOneSecond();
    }

    [Fact]
    public void Another_language_without_internet_goes_on_with_ads_off()
    {
        StartPolicy(SystemLanguage.German, online: false);

        // Offline, the controller has to decide without asking the consent flow, so the privacy
        // status stays Unknown.
        Assert.Equal(0, Consent.RefreshCalls);
        Assert.False(ConsertController._StateAD);
        Assert.False(ConsertController._StateInternet);
        Assert.Equal(PrivacyOptionsRequirementStatus.Unknown, ConsertController._PrivacyOptionsRequirementStatus);
        AssertMainAfterOneSecond();
    }

    [Fact]
    public void A_refresh_error_turns_ads_off_and_goes_on()
    {
        NewRun(SystemLanguage.English);
        // NewRun replaces the simulator's settings, so the error has to be switched on after it.
        Sim.ConsentRefreshError = true;
        UseScene(new Content.Scenes.Menus.Policy());
        SceneManager.LoadSceneImmediate("Policy");
        // Half a second is past the 0.3 s consent latency, so the error has arrived.
        Seconds(0.5f);

        Assert.True(ConsertController._StateInternet);
        Assert.False(ConsertController._StateAD);
        AssertMainAfterOneSecond();
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Consent_not_required_or_already_given_turns_ads_on(bool debug, bool givenBefore)
    {
        VariblesGlobal._DEBUG = debug;
        NewRun(SystemLanguage.French);
        if (givenBefore)
        {
            // Consent is required here but answered before: the stored 1 has to be enough, with no
            // form shown.
            Sim.ConsentRequired = true;
            Settings.SetInt(ConsentFlow.StoredAnswerKey, 1);
        }
        UseScene(new Content.Scenes.Menus.Policy());
        SceneManager.LoadSceneImmediate("Policy");
        Frames(2);
        Assert.Equal(1, Consent.RefreshCalls);
        // Two frames are about 0.03 s, well inside the 0.3 s latency: the request is out, but the
        // game must not move on before the reply.
        Assert.Equal(0, LoadingCanvases());
        Seconds(0.4f);

        Assert.Equal(0, Consent.FormsShown);
        Assert.True(ConsertController._StateAD);
        Assert.Equal(givenBefore ? PrivacyOptionsRequirementStatus.Required : PrivacyOptionsRequirementStatus.NotRequired,
            ConsertController._PrivacyOptionsRequirementStatus);
        // The line is expected only with debug on, and the one debug row has no earlier consent,
        // so the status it prints is NotRequired.
        Assert.Equal(debug, Log.Any(l => l.Contains("#### AD READY! NotRequired")));
        AssertMainAfterOneSecond();
    }

    [Theory]
    [InlineData(true, true)]
    // Declined: no error, and ads still cannot be requested; the game goes on with ads off instead of waiting forever.
    [InlineData(false, false)]
    public void A_required_form_is_answered_first_and_its_answer_settles_ads(bool consent, bool expected)
    {
        NewRun(SystemLanguage.English);
        Sim.ConsentRequired = true;
        UseScene(new Content.Scenes.Menus.Policy());
        SceneManager.LoadSceneImmediate("Policy");
        Seconds(1f);

        Assert.True(Consent.FormShowing);
        // With the form open the game has to wait for as long as the player does: no canvas and no
        // scene change.
        Seconds(3f);
        Assert.Equal("Policy", SceneManager.ActiveSceneName);
        Assert.Null(CanvasShownAt);

        Consent.AnswerForm(consent);
        Frames(2);
        Assert.Equal(expected, ConsertController._StateAD);
        AssertMainAfterOneSecond();
    }

    [Fact]
    public void A_form_error_turns_ads_off_and_goes_on()
    {
        NewRun(SystemLanguage.English);
        Sim.ConsentRequired = true;
        Sim.ConsentFormError = true;
        UseScene(new Content.Scenes.Menus.Policy());
        SceneManager.LoadSceneImmediate("Policy");
        Seconds(1f);

        // The form was required but failed to show, so nobody can answer it and the start must go
        // on by itself.
        Assert.False(Consent.FormShowing);
        Assert.False(ConsertController._StateAD);
        AssertMainAfterOneSecond();
    }

    [Fact]
    public void A_form_declined_on_an_earlier_run_does_not_hold_the_next_start()
    {
        NewRun(SystemLanguage.English);
        Sim.ConsentRequired = true;
        // Here 2 is the stored refusal, where 1 stands for consent in the test above. AnswerForm
        // is never called, so the start must finish without a new answer.
        Settings.SetInt(ConsentFlow.StoredAnswerKey, 2);
        UseScene(new Content.Scenes.Menus.Policy());
        SceneManager.LoadSceneImmediate("Policy");
        Seconds(1f);

        Assert.False(ConsertController._StateAD);
        AssertMainAfterOneSecond();
    }

    [Fact]
    public void Elsewhere_the_controller_restarts_the_ad_manager_and_removes_itself()
    {
        Marker("Game0");
        SceneManager.LoadSceneImmediate("Game0");
        var manager = new GameObject("ADSBrontevix").AddComponent<Game.Ads.ADSBrontevix>();
        Frames(1);
        // Without a receiver, the manager's start-up routine adds one: the sign that it ran again.
        EngineObject.Destroy(manager.GetComponent<Game.Ads.ADSRewardGift>());
        Frames(1);
        // The receiver must still be missing here; otherwise finding it later would not show that
        // the controller restarted the manager.
        Assert.Null(manager.GetComponent<Game.Ads.ADSRewardGift>());
        var controller = new GameObject("ConsertController").AddComponent<ConsertController>();
        Seconds(0.5f);

        Assert.True(controller.IsDestroyed);
        Assert.Same(manager, Game.Ads.ADSBrontevix.instance);
        Assert.NotNull(manager.GetComponent<Game.Ads.ADSRewardGift>());
        Assert.True(ConsertController._StateAD);
        Seconds(1.5f);
        // Two seconds in all is longer than the one-second wait before "Main", so outside the
        // start-up screen the controller must not change the scene.
        Assert.Equal("Game0", SceneManager.ActiveSceneName);
    }
}
