/*
 * Runs GBAutoplay through the GameBonus scene by stepping the game loop by hand, then judges the
 * state it leaves. Each test starts a run from a seed, a mode and whether to seek the catch, and
 * loops until an outcome or a frame limit. A separate test checks that the same four seeds give
 * both layouts, so the Ghost test cannot quietly cover just one of them.
 */
using Nightlatch.Game.Chapters.GameBonus;
using Nightlatch.Game.Chapters.GameBonus.Autoplay;
using Nightlatch.Game.Core;

namespace Nightlatch.Game.Tests.Chapters.GameBonus;

/// <summary>
/// The scripted player plays the bonus chapter with the controls: on Ghost to the win panel on seeds
/// that draw each of the two layouts, and on Classic, where the son catches it and the death panel
/// sends it back to the classroom.
/// </summary>
public sealed class WalkthroughTests : WalkthroughFixture<GBAutoplay>
{
    /// <summary>
    /// 60 * 400 gives 24,000 steps. The limit makes a stuck player fail an assertion instead of
    /// hanging the test run.
    /// </summary>
    const int MaxFrames = 60 * 400;

    GBAutoplay Start(int seed, int mode, bool seekCatch) => Start("GameBonus", seed, mode, seekCatch);

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void On_Ghost_the_scripted_player_reaches_the_win_panel(int seed)
    {
        var player = Start(seed, mode: 0, seekCatch: false);
        Loop!.Step(Dt);
        Loop!.Step(Dt);
        int layout = GameObject.FindObjectsOfType<ControllGameBonus>().Single().Layout;

        // A win, a failure or the frame limit ends the loop, so the next assertion has to tell
        // them apart; its message names the step reached.
        for (int i = 0; i < MaxFrames && !player.Won && !player.Failed; i++) Loop!.Step(Dt);

        Assert.True(player.Won, $"stuck at step '{player.Step}' in layout {layout}");
        Assert.Null(GameObject.Find("RedCabel"));
        Assert.False(GameObject.Find("DoorCode")!.GetComponent<Nightlatch.Game.Objects.Doors.Door>()!.Lock);
    }

    [Fact]
    public void The_seeds_of_the_walkthrough_draw_both_layouts()
    {
        var layouts = new HashSet<int>();
        foreach (int seed in new[] { 1, 2, 3, 4 })
        {
            Start(seed, mode: 0, seekCatch: false);
            Loop!.Step(Dt);
            Loop!.Step(Dt);
            layouts.Add(GameObject.FindObjectsOfType<ControllGameBonus>().Single().Layout);
            // Each run is torn down before the next seed starts, so Single() finds one controller
            // and not those of earlier runs.
            Dispose();
        }
        Assert.Equal(new[] { 0, 1 }, layouts.OrderBy(l => l));
    }

    [Fact]
    public void On_Classic_the_son_catches_the_player_and_the_death_panel_sends_him_back()
    {
        var player = Start(7, mode: 1, seekCatch: true);
        bool panelSeen = false;
        // Seeing the panel is not enough: the loop goes on until it has also gone, because the
        // position is checked after the return.
        for (int i = 0; i < MaxFrames && !(panelSeen && GameObject.Find(GBAutoplay.DeathPanel) is null); i++)
        {
            Loop!.Step(Dt);
            panelSeen |= GameObject.Find(GBAutoplay.DeathPanel) is not null;
        }

        Assert.True(panelSeen, $"never caught (step '{player.Step}')");
        Assert.Equal(1, player.Deaths);
        Assert.Equal(9, VariblesGlobal.LIFE);
        Assert.False(VariblesGlobal.PlayerDead);
        var body = GameObject.Find("FPSController")!.Transform.Position;
        var respawn = GameObject.Find("PointGoBreakFloor")!.Transform.Position;
        Assert.True(Vector3.Distance(body, respawn) < 2.5f, $"respawned at {body}");
    }
}
