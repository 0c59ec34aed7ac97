/*
 * Checks the death panel: opening it costs a life and freezes play, closing it resumes the chapter
 * or, with no lives left, leads to the Main scene. Open creates the panel under the HUD canvas and
 * runs one frame, after which the life count, flags and text can be read. Lives are kept in the
 * static VariblesGlobal.LIFE, which the tests set before they open a panel.
 */
using Nightlatch.Game.Ads;
using Nightlatch.Game.Core;
using Nightlatch.Game.Enemies;
using Nightlatch.Game.Shell;
using Nightlatch.Game.Texts;

namespace Nightlatch.Game.Tests.Enemies;

public sealed class DeathPanelTests
{
    static PanelDead Open(EnemyFixture f)
    {
        var panel = EngineObject.Instantiate(Resources.Load("UI/PanelDead"), f.Canvas.Transform)!.GetComponent<PanelDead>()!;
        // The life is taken and the flags are set when the panel first runs, not on creation, so
        // without this frame the tests would read the old state.
        f.Frames(1);
        return panel;
    }

    [Fact]
    public void The_panel_takes_a_life_and_holds_the_player_dead_and_hidden_until_closed()
    {
        var f = new EnemyFixture();
        var panel = Open(f);
        Assert.Equal(9, VariblesGlobal.LIFE);
        Assert.True(VariblesGlobal.PlayerDead && VariblesGlobal.PlayerHide && VariblesGlobal.GamePause);
        Assert.Equal(VariblesGlobalText.Text15 + ": 9", panel.Text!.Value);

        panel.CloseClose();
        // Closing also needs a frame: the flags are released and the panel's destruction is
        // complete only after it.
        f.Frames(1);
        Assert.False(VariblesGlobal.PlayerDead || VariblesGlobal.PlayerHide || VariblesGlobal.GamePause);
        Assert.True(panel.IsDestroyed);
    }

    [Fact]
    public void Ten_deaths_end_on_Main()
    {
        var f = new EnemyFixture();
        string chapter = SceneManager.ActiveSceneName;
        VariblesGlobal.LIFE = 10;
        // Nine panels bring the lives from 10 down to 1, and closing each must leave the scene
        // alone. The tenth reaches 0, and it is closing that panel, not opening it, which loads
        // Main.
        for (int i = 0; i < 9; i++)
        {
            var p = Open(f);
            p.CloseClose();
            f.Frames(1);
            Assert.Equal(chapter, SceneManager.ActiveSceneName);
            Assert.True(p.IsDestroyed);
        }
        var last = Open(f);
        Assert.Equal(VariblesGlobalText.Text15 + ": 0", last.Text!.Value);
        last.CloseClose();
        f.Frames(1);
        Assert.Equal("Main", SceneManager.ActiveSceneName);
    }

    [Fact]
    public void A_reward_while_the_panel_is_open_shows_at_once_and_lets_the_chapter_go_on()
    {
        var f = new EnemyFixture();
        var ads = new GameObject("ADS").AddComponent<ADSBrontevix>();
        // Opening the panel takes the last life, so it starts at 0 and closing it now would end
        // the chapter.
        VariblesGlobal.LIFE = 1;
        var panel = Open(f);
        Assert.Equal(VariblesGlobalText.Text15 + ": 0", panel.Text!.Value);

        panel.PlusLife(); // no ad network: nothing shows, nothing changes
        Assert.Equal(0, VariblesGlobal.LIFE);
        // Each reward adds one life, 0 to 3 in all, and the open panel refreshes its text by the
        // next frame.
        for (int i = 0; i < 3; i++) ads._GetReward();
        f.Frames(1);
        Assert.Equal(VariblesGlobalText.Text15 + ": 3", panel.Text.Value);

        panel.CloseClose();
        f.Frames(1);
        Assert.True(panel.IsDestroyed);
        // These are static references to objects of this test's world and would otherwise outlive
        // it.
        ADSBrontevix.instance = null;
        ADSRewardGift.instance = null;
    }

    /// <summary>
    /// Opening takes a life first: 3 shows as 2, while 0 and -4 would go further below zero and
    /// show as 0.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(-4, "0")]
    [InlineData(3, "2")]
    public void Lives_never_show_below_zero(int lives, string shown)
    {
        var f = new EnemyFixture();
        VariblesGlobal.LIFE = lives;
        var panel = Open(f);
        Assert.Equal(VariblesGlobalText.Text15 + ": " + shown, panel.Text!.Value);
    }

    [Fact]
    public void The_panel_has_its_close_and_plus_life_buttons()
    {
        var f = new EnemyFixture();
        var panel = Open(f);
        var buttons = panel.GetComponentsInChildren<Button>().Select(b => b.Name).ToList();
        Assert.Contains("Close", buttons);
        Assert.Contains("PlusLife", buttons);
    }
}
