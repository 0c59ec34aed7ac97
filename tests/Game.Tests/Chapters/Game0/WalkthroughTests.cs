using Nightlatch.Game.Chapters.Game0;
using Xunit.Abstractions;
using Nightlatch.Game.Core;
using Nightlatch.Game.Chapters.Game0.Autoplay;

namespace Nightlatch.Game.Tests.Chapters.Game0;

/// <summary>
/// The scripted player plays "Game0" from the cellar to the win panel with the controls: on Ghost for
/// several random set-ups, hunted by the son and the dog on Easy and Classic, and on Classic seeking
/// the son out once to be caught.
/// </summary>
public sealed class WalkthroughTests : WalkthroughFixture<G0Autoplay>
{
    const int MaxFrames = 60 * 600;
    /// <summary>
    /// Past the scripted player's own time limit of game time: a hunted walkthrough may take that long,
    /// and the adverts after each death hold the game clock while frames go by.
    /// </summary>
    const int HuntedFrames = 60 * 1500;

    readonly ITestOutputHelper _output;

    public WalkthroughTests(ITestOutputHelper output) => _output = output;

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
        // By the win the statuette wall and the player's body must be gone and the finish object
        // present.
        Assert.Null(GameObject.Find("HideWallG0123"));
        Assert.Null(GameObject.Find("FPSController"));
        Assert.NotNull(GameObject.Find("G0Finish"));
    }

    [Theory]
    [InlineData(1, "easy")]
    [InlineData(4, "easy")]
    [InlineData(7, "easy")]
    [InlineData(8, "easy")]
    [InlineData(8, "classic")]
    [InlineData(9, "classic")]
    [InlineData(11, "classic")]
    [InlineData(16, "classic")]
    public void Hunted_by_the_son_and_the_dog_the_scripted_player_still_reaches_the_win_panel(int seed, string difficulty)
    {
        var player = Start(seed, Mode(difficulty), seekCatch: false);

        PlayOut(player, HuntedFrames);

        _output.WriteLine($"{difficulty}, seed {seed}: {(player.Won ? "won" : "lost")} after {player.Elapsed:0} s of game time with {player.Deaths} death(s)");
        Assert.True(player.Won, $"not won on {difficulty} (step '{player.Step}', {player.Deaths} deaths)");
        Assert.True(VariblesGlobal.WinWin);
    }

    /// <summary>
    /// A name not listed gives 0, the mode of the Ghost test, and does not throw.
    /// </summary>
    static int Mode(string difficulty) => difficulty switch { "classic" => 1, "hard" => 2, "easy" => 3, _ => 0 };

    [Fact]
    public void On_Classic_the_son_catches_the_player_and_the_death_panel_sends_him_back_to_the_cellar()
    {
        var player = Start(7, mode: 1, seekCatch: true);
        Assert.NotNull(GameObject.Find("Son"));
        Assert.NotNull(GameObject.Find("Dog"));

        bool panelSeen = false;
        // The panel is missing at the start as well, so its absence ends the loop only after
        // panelSeen has become true and stayed so.
        for (int i = 0; i < MaxFrames && !(panelSeen && GameObject.Find(G0Autoplay.DeathPanel) is null); i++)
        {
            Loop!.Step(Dt);
            panelSeen |= GameObject.Find(G0Autoplay.DeathPanel) is not null;
        }

        Assert.True(panelSeen, $"never caught (step '{player.Step}')");
        Assert.Equal(1, player.Deaths);
        // One death leaves 9 in LIFE, and PlayerDead must be cleared again by the time the panel
        // closes.
        Assert.Equal(9, VariblesGlobal.LIFE);
        Assert.False(VariblesGlobal.PlayerDead);
        var body = GameObject.Find("FPSController")!.Transform.Position;
        var floor = GameObject.Find("PointGoBreakFloor")!.Transform.Position;
        Assert.True(Vector3.Distance(body, floor) < 2f, $"respawned at {body}");
        // Being sent back also means that the cellar door is locked and the pick exists, so the
        // escape can be played again.
        Assert.True(GameObject.Find("doorPodval")!.GetComponent<Nightlatch.Game.Objects.Doors.Door>()!.Lock);
        Assert.NotNull(GameObject.Find("PickLock"));
    }
}
