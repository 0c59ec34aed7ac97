using Nightlatch.Content;
using Nightlatch.Game.Chapters.Game0;
using Nightlatch.Game.Core;
using Nightlatch.Game.Chapters.Game0.Autoplay;

namespace Nightlatch.Game.Tests.Chapters.Game0;

/// <summary>
/// The scripted player plays "Game0" from the cellar to the win panel with the controls: on Ghost for
/// several random set-ups, and on Classic with the son and the dog about, where it is caught once.
/// </summary>
public sealed class WalkthroughTests : IDisposable
{
    const float Dt = 1f / 60f;
    const int MaxFrames = 60 * 600;
    EngineContext? _ctx;
    GameLoop? _loop;

    G0Autoplay Start(int seed, int mode, bool seekCatch)
    {
        VariblesGlobal.ResetForTests();
        VariblesGlobal.GameMode = mode;
        VariblesGlobal.GameModeEnemy = 0;
        _ctx = EngineContext.Reset(seed);
        ContentRegistry.RegisterAll();
        Assert.True(SceneManager.LoadSceneImmediate("Game0"));
        _loop = new GameLoop(_ctx);
        var player = new GameObject("Autoplay").AddComponent<G0Autoplay>();
        player.QuitWhenDone = false;
        player.SeekCatch = seekCatch;
        return player;
    }

    void PlayOut(G0Autoplay player)
    {
        for (int i = 0; i < MaxFrames && !player.Won && !player.Failed; i++) _loop!.Step(Dt);
    }

    public void Dispose()
    {
        _ctx?.System<InputSystem>().Simulated.Clear();
        foreach (var name in new[] { "ADS", "ADSBrontevix" })
        {
            if (GameObject.Find(name) is not { } ads) continue;
            EngineObject.Destroy(ads);
            _loop?.Step(Dt);
        }
        VariblesGlobal.ResetForTests();
    }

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
            _loop!.Step(Dt);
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
