/*
 * Drives the sleep and win panels through the game loop and checks their texts, their closing, the
 * scene they lead to and the pointer lock. Panels are built with the inherited Panel helper, and
 * the loop is stepped by hand so that start-up work and delayed effects have run before they are
 * checked.
 */
using Nightlatch.Game.Shell;
using Nightlatch.Game.Texts;

namespace Nightlatch.Game.Tests.Shell;

public class PanelSleepWinTests : PanelFixture
{
    [Fact]
    public void The_wake_up_panel_shows_its_two_texts_and_closes()
    {
        VariblesGlobalText._Initialization("English");
        var p = Panel<PanelSleep>("PanelSleep");
        p._Text1 = TextUnder(p.GameObject, "t1");
        p._Text2 = TextUnder(p.GameObject, "t2");
        Loop.Step(1f / 60);
        Assert.Equal("It was a dream?...", p._Text1.Value);
        Assert.Equal("Wake up!", p._Text2.Value);
        p._ClosePanel();
        // Closing has to hide the panel at once, while its destruction is checked after one
        // further frame.
        Assert.False(p.GameObject.ActiveSelf);
        Loop.Step(1f / 60);
        Assert.True(p.GameObject.IsDestroyed);
    }

    [Fact]
    public void The_win_panel_leaves_for_the_main_menu()
    {
        var p = Panel<PanelWin>("PanelWin");
        Loop.Step(1f / 60);
        p.ShowFinish();
        Loop.Step(1f / 60);
        Assert.Equal("Main", SceneManager.ActiveSceneName);
        Assert.NotNull(GameObject.Find("MainMenuMarker"));
    }

    [Fact]
    public void An_open_panel_frees_the_pointer_and_gives_it_back_when_it_closes()
    {
        // The lock is set before the panel exists, so the last check shows a restored state.
        Cursor.Locked = true;
        var p = Panel<PanelSleep>("PanelSleep");
        Loop.Step(1f / 60);
        Assert.False(Context.System<InputSystem>().PointerLocked);
        p._ClosePanel();
        Loop.Step(1f / 60);
        Assert.True(Context.System<InputSystem>().PointerLocked);
    }
}
