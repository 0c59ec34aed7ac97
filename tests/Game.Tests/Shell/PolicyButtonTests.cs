/*
 * Checks both ways a player can answer the privacy question again: the button that clears the
 * stored answer and reloads the start-up screen, and the UI_policy form whose answer stays in
 * memory. The static ads and consent state is set first, then the component is created and frames
 * are run so it can react. Results are read from that state, the settings and the active scene.
 */
using Nightlatch.Game.Ads;
using Nightlatch.Game.Core;
using Nightlatch.Game.Shell;

namespace Nightlatch.Game.Tests.Shell;

public class PolicyButtonTests : ShellFixture
{
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void The_privacy_button_shows_only_while_ads_are_on(bool stateAd, bool visible)
    {
        ConsertController._StateAD = stateAd;
        var button = new GameObject("PolicyButton").AddComponent<PolicyButton>();
        Frames(1);
        Assert.Equal(visible, button.GameObject.ActiveSelf);
    }

    [Fact]
    public void Pressing_it_forgets_the_answer_and_returns_to_the_start_up_screen()
    {
        ConsertController._StateAD = true;
        VariblesGlobal.AdmobNPA = 0;
        Settings.SetInt(ShellPaths.StoredAdmobNPA, 0);
        Settings.SetInt(ConsentFlow.StoredAnswerKey, 1);
        var button = new GameObject("PolicyButton").AddComponent<PolicyButton>();
        Frames(1);

        button._Click();
        Frames(1);
        Assert.Equal(-1, VariblesGlobal.AdmobNPA);
        // A second SettingsStore reads the file itself, so the -1 must have been written out; a
        // missing key would give 99.
        Assert.Equal(-1, new SettingsStore(SettingsFile).GetInt(ShellPaths.StoredAdmobNPA, 99));
        Assert.False(Settings.HasKey(ConsentFlow.StoredAnswerKey));
        Assert.Equal(1, LoadingCanvases());
        // The scene changes about a second after the loading canvas appears, and 1.1 s leaves room
        // for frame steps.
        Seconds(1.1f);
        Assert.Equal("Policy", SceneManager.ActiveSceneName);
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 1)]
    public void The_second_form_of_the_question_answers_for_this_run_only(bool yes, int expected)
    {
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        var policy = new GameObject("UI_policy").AddComponent<UI_policy>();
        policy._Canvas = canvas;
        Frames(1);
        Assert.Same(canvas, VariblesGlobal._Canvas);

        if (yes) policy._Yes(); else policy._No();
        Frames(1);
        Assert.Equal(expected, VariblesGlobal.AdmobNPA);
        Assert.NotNull(canvas.Transform.Find("PanelLoad"));
        Seconds(0.25f);
        Assert.Equal("Main", SceneManager.ActiveSceneName);
        // No stored key means the next start finds no answer from this form.
        Assert.False(Settings.HasKey(ShellPaths.StoredAdmobNPA));
    }

    [Fact]
    public void The_policy_link_opens_the_configured_page()
    {
        new GameObject("UI_policy").AddComponent<UI_policy>()._Link();
        Assert.Equal(new[] { SetupGame._LinkPolicy }, Links.Opened);
    }
}
