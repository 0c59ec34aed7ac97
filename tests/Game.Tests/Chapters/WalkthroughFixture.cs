using Nightlatch.Game.Autoplay;
using Nightlatch.Game.Core;
using Nightlatch.Tests.Shared;

namespace Nightlatch.Game.Tests.Chapters;

/// <summary>
/// A chapter played by its scripted player from a fresh start: the shared state cleared, the difficulty
/// set, the scene loaded under a seed, the player attached (it does not quit the app when done). Leaves
/// no simulated input, advert or scripted player behind for the next test.
/// </summary>
public abstract class WalkthroughFixture<TPlayer> : IDisposable where TPlayer : Autoplayer, new()
{
    protected const float Dt = 1f / 60f;

    TestWorld? _world;

    protected EngineContext? Ctx => _world?.Context;
    protected GameLoop? Loop => _world?.Loop;

    protected TPlayer Start(string scene, int seed, int mode, bool seekCatch = false)
    {
        _world = TestWorld.Load(scene, seed, () => VariblesGlobal.GameMode = mode);
        var player = new GameObject("Autoplay").AddComponent<TPlayer>();
        player.QuitWhenDone = false;
        player.SeekCatch = seekCatch;
        return player;
    }

    /// <summary>Steps until the player has won or given up, or the frames run out.</summary>
    protected void PlayOut(TPlayer player, int maxFrames)
    {
        for (int i = 0; i < maxFrames && !player.Won && !player.Failed; i++) Loop!.Step(Dt);
    }

    public void Dispose()
    {
        if (_world is null) return;
        _world.Input.Clear();
        if (GameObject.Find("Autoplay") is { } player)
        {
            EngineObject.Destroy(player);
            _world.Loop.Step(Dt);
        }
        _world.Dispose();
    }
}
