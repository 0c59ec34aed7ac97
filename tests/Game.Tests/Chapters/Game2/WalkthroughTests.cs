/*
 * Plays the prison chapter from end to end by stepping the game loop while the scripted G2Autoplay
 * player works the controls. Start, built on the shared walkthrough fixture, fixes the seed, the
 * mode and whether the player lets itself be caught. The tests then step frame by frame, noting
 * passing events, until an end condition or the frame limit is reached.
 */
using Nightlatch.Game.Chapters.Game2.Autoplay;
using Nightlatch.Game.Core;

namespace Nightlatch.Game.Tests.Chapters.Game2;

/// <summary>
/// The scripted player plays the prison from the intro to the epilogue's final panel with the controls:
/// on Ghost for several random set-ups, and on Classic, where the son catches it once.
/// </summary>
public sealed class WalkthroughTests : WalkthroughFixture<G2Autoplay>
{
    /// <summary>
    /// At sixty frames a second this allows seven minutes of game time, so a stuck player fails the
    /// test instead of hanging it.
    /// </summary>
    const int MaxFrames = 60 * 420;

    G2Autoplay Start(int seed, int mode, bool seekCatch) => Start("Game2", seed, mode, seekCatch);

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void On_Ghost_the_scripted_player_gets_out_in_the_police_car_and_reaches_the_final_panel(int seed)
    {
        var player = Start(seed, mode: 0, seekCatch: false);
        bool alarmDropped = false, enteredCode = false;

        for (int i = 0; i < MaxFrames && !player.Won && !player.Failed; i++)
        {
            Loop!.Step(Dt);
            if (SceneManager.ActiveSceneName == "Game2" && GameObject.Find("AlarmGrate") is { } grate)
            {
                // Both facts are latched, because the grate rises again and the scene has changed
                // by the time the loop ends.
                alarmDropped |= grate.Transform.Position.Y < 3f;
                enteredCode |= VariblesGlobal.G2_password_enter;
            }
        }

        Assert.True(player.Won, $"stuck at step '{player.Step}'");
        Assert.Equal("Game2After", SceneManager.ActiveSceneName);
        Assert.NotNull(GameObject.Find(G2Autoplay.FinalPanel));
        Assert.True(alarmDropped && enteredCode);
        Assert.Equal(0, player.Deaths);
    }

    [Fact]
    public void On_Classic_the_son_catches_the_player_and_the_death_panel_sends_him_back_to_the_switchboard_room()
    {
        var player = Start(5, mode: 1, seekCatch: true);
        Assert.NotNull(GameObject.Find("Son"));

        bool panelSeen = false;
        // Waits until the death panel has been seen and has gone again; stopping at its first
        // appearance would check the position before the respawn.
        for (int i = 0; i < MaxFrames && !(panelSeen && GameObject.Find(G2Autoplay.DeathPanel) is null); i++)
        {
            Loop!.Step(Dt);
            panelSeen |= GameObject.Find(G2Autoplay.DeathPanel) is not null;
        }

        Assert.True(panelSeen, $"never caught (step '{player.Step}')");
        Assert.Equal(1, player.Deaths);
        Assert.Equal(9, VariblesGlobal.LIFE);
        Assert.False(VariblesGlobal.PlayerDead);
        var body = GameObject.Find("FPSController")!.Transform.Position;
        var floor = GameObject.Find("PointGoBreakFloor")!.Transform.Position;
        // A distance of under 2 is accepted, as the body need not stand exactly on the marker.
        Assert.True(Vector3.Distance(body, floor) < 2f, $"respawned at {body}");
    }
}
