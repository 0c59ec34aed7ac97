using Nightlatch.Game.Chapters.Game1.Autoplay;
using Nightlatch.Game.Core;

namespace Nightlatch.Game.Tests.Chapters.Game1;

/// <summary>
/// The scripted player plays chapter 1 with the controls: on Ghost from the works through the wood to
/// the closing scene's win panel for several random set-ups; on Classic in the wood, where the hunting
/// dog catches it and the death panel sends it back to the start.
/// </summary>
public sealed class WalkthroughTests : WalkthroughFixture<G1Autoplay>
{
    const int MaxFrames = 60 * 400;

    G1Autoplay Start(string scene, int seed, int mode) => Start(scene, seed, mode, seekCatch: false);

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void On_Ghost_the_scripted_player_goes_from_the_works_through_the_wood_to_the_win_panel(int seed)
    {
        var player = Start("Game1", seed, mode: 0);

        for (int i = 0; i < MaxFrames && !player.Won && !player.Failed; i++) Loop!.Step(Dt);

        Assert.True(player.Won, $"stuck at step '{player.Step}' in {SceneManager.ActiveSceneName}");
        Assert.Equal(new[] { "Game1", "Game1after", "Game2" }, player.Scenes);
        Assert.Equal(4, VariblesGlobal.G1_ColsVentil);
        Assert.Equal(1, VariblesGlobal.G2_promo_value);
        Assert.NotNull(GameObject.Find("PromoGame1after"));
        Assert.Equal(0, player.Deaths);
    }

    [Fact]
    public void On_Classic_the_hunting_dog_catches_the_player_and_the_death_panel_sends_him_back_to_the_start()
    {
        var player = Start("Game1after", 7, mode: 1);
        Assert.NotNull(GameObject.Find("DogHunter"));
        var spawn = GameObject.Find("SpawnPlayer")!.Transform.Position;

        bool panelSeen = false;
        for (int i = 0; i < MaxFrames && !(panelSeen && GameObject.Find(G1Autoplay.DeathPanel) is null); i++)
        {
            Loop!.Step(Dt);
            panelSeen |= GameObject.Find(G1Autoplay.DeathPanel) is not null;
        }

        Assert.True(panelSeen, $"never caught (step '{player.Step}')");
        Assert.Equal(1, player.Deaths);
        Assert.Equal(9, VariblesGlobal.LIFE);
        Assert.False(VariblesGlobal.PlayerDead);
        Assert.False(VariblesGlobal.GamePause);
        var body = GameObject.Find("FPSController")!.Transform.Position;
        Assert.True(Vector3.Distance(new Vector3(body.X, 0, body.Z), spawn) < 3f, $"respawned at {body}");
        Assert.Equal("Game1after", SceneManager.ActiveSceneName);
    }
}
