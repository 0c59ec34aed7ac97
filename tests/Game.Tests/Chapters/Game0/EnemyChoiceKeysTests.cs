/*
 * Loads the real enemy choice scene and drives it with simulated keys and pointer. Tests read each
 * button's ButtonHover, which keeps three things apart: being under the pointer, having the key
 * focus, and being the chosen enemy. Keys move the focus and Enter acts on it; only then does the
 * choice in VariblesGlobal change.
 */
using Nightlatch.Game.Core;
using Nightlatch.Game.Shell;
using Nightlatch.Game.Tests.Shell;

namespace Nightlatch.Game.Tests.Chapters.Game0;

/// <summary>The enemy choice played with the keys: Start is where they begin, and the focus never looks like the choice.</summary>
public class EnemyChoiceKeysTests : ShellFixture
{
    /// <summary>
    /// Saved values that the screen depends on must be set before this call, because the scene is
    /// already running when it returns.
    /// </summary>
    void Open()
    {
        UseScene(new Content.Scenes.Game0.Game0EnemySelect());
        Assert.True(SceneManager.LoadSceneImmediate("Game0EnemySelect"));
        Frames(2);
    }

    /// <summary>
    /// Holds the key for one frame and releases it for another, so two taps of the same key count
    /// as two presses.
    /// </summary>
    void Tap(Key key)
    {
        var sim = Context.System<InputSystem>().Simulated;
        sim.SetKey(key, true);
        Frames(1);
        sim.SetKey(key, false);
        Frames(1);
    }

    static ButtonHover Look(string button) => GameObject.Find(button)!.GetComponent<ButtonHover>()!;

    /// <summary>
    /// Returns every focused button rather than the first, so a test also notices when two claim
    /// the focus at once.
    /// </summary>
    static string[] Focused() => new[] { "Image1", "Image2", "StartButton" }.Where(b => Look(b).Focused).ToArray();

    [Fact]
    public void The_screen_opens_with_Start_focused_and_Enter_goes_on_to_the_difficulty()
    {
        Open();
        Assert.Equal(["StartButton"], Focused());
        Assert.True(Look("StartButton").FocusFrame!.ActiveSelf);
        Tap(Key.Enter);
        Frames(1);
        Assert.Equal("GameMode", SceneManager.ActiveSceneName);
    }

    [Theory]
    [InlineData(Key.Down)]
    [InlineData(Key.Right)]
    [InlineData(Key.Up)]
    [InlineData(Key.Tab)]
    public void After_the_pointer_went_over_a_button_the_first_key_comes_back_to_Start(Key key)
    {
        Open();
        // The pointer goes over the second enemy.
        Context.System<InputSystem>().Simulated.PointerPosition = GameObject.Find("Image2")!.GetComponent<RectTransform>()!.ScreenRect.Center;
        Frames(1);
        Assert.True(Look("Image2").IsOver);
        // Hovering takes the focus away from Start, leaving none. The next key therefore restores
        // Start instead of moving on from it, whichever direction it has.
        Assert.Empty(Focused());
        Tap(key);
        Assert.Equal(["StartButton"], Focused());
    }

    [Fact]
    public void The_chosen_enemy_is_filled_and_the_focused_one_framed_and_they_differ()
    {
        // Unlocks the second enemy; without it Enter on Image2 could not change the choice.
        VariblesGlobal._Save_Enemy1 = 1;
        Open();
        Tap(Key.Up);
        var son = Look("Image1");
        var shotgun = Look("Image2");
        Assert.True(son.Selected);
        Assert.False(shotgun.Selected);
        // Up may land on either enemy, and the test accepts both. The next step brings the focus
        // to Image2 in either case.
        var focused = Assert.Single(Focused());

        // Across to the shotgun son: he takes the focus frame while the son keeps the chosen fill.
        if (focused == "Image1") Tap(Key.Right);
        Assert.True(shotgun.Focused && shotgun.FocusFrame!.ActiveSelf);
        Assert.False(son.FocusFrame!.ActiveSelf);
        Assert.True(son.Selected);
        Assert.NotEqual(((Image)son.Target!).Color, ((Image)shotgun.Target!).Color);

        Tap(Key.Enter);
        Assert.Equal(1, VariblesGlobal.GameModeEnemy);
        Assert.True(shotgun.Selected);
        Assert.False(son.Selected);
        // The chosen button is also the focused one, so it wears the combined colour, while the
        // son drops back to the plain one.
        Assert.Equal(shotgun.SelectedHover, ((Image)shotgun.Target!).Color);
        Assert.Equal(son.Normal, ((Image)son.Target!).Color);
    }
}
