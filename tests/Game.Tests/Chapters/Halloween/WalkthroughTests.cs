using Nightlatch.Game.Chapters.Halloween.Autoplay;
using Nightlatch.Game.Core;
using Nightlatch.Game.Enemies.Skeletons;

namespace Nightlatch.Game.Tests.Chapters.Halloween;

/// <summary>
/// The scripted player plays the Halloween chapter with the controls: on Ghost from the herb garden to
/// the finish panel of the closing scene for several set-ups, and on Classic, out among the skeletons,
/// where it is caught and the death panel sends it back.
/// </summary>
public sealed class WalkthroughTests : WalkthroughFixture<HGAutoplay>
{
    const int MaxFrames = 60 * 600;

    HGAutoplay Start(int seed, int mode, bool seekCatch) => Start("halloween", seed, mode, seekCatch);

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(5)]
    public void On_Ghost_the_scripted_player_reaches_the_finish_panel_of_the_closing_scene(int seed)
    {
        var player = Start(seed, mode: 0, seekCatch: false);

        for (int i = 0; i < MaxFrames && !player.Won && !player.Failed; i++) Loop!.Step(Dt);

        Assert.True(player.Won, $"stuck at step '{player.Step}'");
        Assert.Equal("finalhalloween", SceneManager.ActiveSceneName);
        Assert.NotNull(GameObject.Find(HGAutoplay.FinishPanel));
        Assert.True(player.Destroyed >= Skeleton.AxeFrom);
    }

    [Fact]
    public void On_Classic_a_skeleton_or_the_son_catches_the_player_and_the_death_panel_sends_him_back()
    {
        var player = Start(7, mode: 1, seekCatch: true);
        bool panelSeen = false;
        for (int i = 0; i < MaxFrames && !(panelSeen && GameObject.Find(HGAutoplay.DeathPanel) is null); i++)
        {
            Loop!.Step(Dt);
            panelSeen |= GameObject.Find(HGAutoplay.DeathPanel) is not null;
        }

        Assert.True(panelSeen, $"never caught (step '{player.Step}')");
        Assert.Equal(1, player.Deaths);
        Assert.Equal(9, VariblesGlobal.LIFE);
        Assert.False(VariblesGlobal.PlayerDead);
        var body = GameObject.Find("FPSController")!.Transform.Position;
        var respawn = GameObject.Find("PointSpawnPodval")!.Transform.Position;
        Assert.True(Vector3.Distance(body, respawn) < 2.5f, $"respawned at {body}");
    }
}
