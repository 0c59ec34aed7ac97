using Nightlatch.Game.Chapters.Game0;
using Nightlatch.Game.Core;
using Nightlatch.Game.Chapters.Game0.Autoplay;

namespace Nightlatch.Game.Tests.Chapters.Game0;

/// <summary>
/// The scripted player plays "Game0" from the cellar to the win panel with the controls: on Ghost for
/// several random set-ups, and on Classic with the son and the dog about, where it is caught once.
/// </summary>
public sealed class WalkthroughTests : WalkthroughFixture<G0Autoplay>
{
    const int MaxFrames = 60 * 600;

    G0Autoplay Start(int seed, int mode, bool seekCatch) => Start("Game0", seed, mode, seekCatch);

    void PlayOut(G0Autoplay player) => PlayOut(player, MaxFrames);

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void On_Ghost_the_scripted_player_reaches_the_win_panel(int seed)
    {
        var player = Start(seed, mode: 0, seekCatch: false);

        PlayOut(player);

        Assert.True(player.Won, $"stuck at step '{player.Step}'");
        Assert.True(VariblesGlobal.WinWin);
        Assert.Equal(1, VariblesGlobal.G0_Engine_Cepp);
        Assert.Equal(1, VariblesGlobal.G0_Engine_Benzin);
        Assert.Null(GameObject.Find("HideWallG0123"));
        Assert.Null(GameObject.Find("FPSController"));
        Assert.NotNull(GameObject.Find("G0Finish"));
    }

    [Fact]
    public void On_Classic_the_son_catches_the_player_and_the_death_panel_sends_him_back_to_the_cellar()
    {
        var player = Start(7, mode: 1, seekCatch: true);
        Assert.NotNull(GameObject.Find("Son"));
        Assert.NotNull(GameObject.Find("Dog"));

        bool panelSeen = false;
        for (int i = 0; i < MaxFrames && !(panelSeen && GameObject.Find(G0Autoplay.DeathPanel) is null); i++)
        {
            Loop!.Step(Dt);
            panelSeen |= GameObject.Find(G0Autoplay.DeathPanel) is not null;
        }

        Assert.True(panelSeen, $"never caught (step '{player.Step}')");
        Assert.Equal(1, player.Deaths);
        Assert.Equal(9, VariblesGlobal.LIFE);
        Assert.False(VariblesGlobal.PlayerDead);
        var body = GameObject.Find("FPSController")!.Transform.Position;
        var floor = GameObject.Find("PointGoBreakFloor")!.Transform.Position;
        Assert.True(Vector3.Distance(body, floor) < 2f, $"respawned at {body}");
        Assert.True(GameObject.Find("doorPodval")!.GetComponent<Nightlatch.Game.Objects.Doors.Door>()!.Lock);
        Assert.NotNull(GameObject.Find("PickLock"));
    }
}
