using Nightlatch.Content;
using Nightlatch.Game.Autoplay;
using Nightlatch.Game.Core;

namespace Nightlatch.Game.Tests.Chapters;

/// <summary>
/// A chapter played by its scripted player from a fresh start: the shared state cleared, the difficulty
/// set, the scene loaded under a seed, the player attached (it does not quit the app when done). Leaves
/// no simulated input, advert or scripted player behind for the next test.
/// </summary>
public abstract class WalkthroughFixture<TPlayer> : IDisposable where TPlayer : Autoplayer, new()
{
    protected const float Dt = 1f / 60f;

    protected EngineContext? Ctx { get; private set; }
    protected GameLoop? Loop { get; private set; }

    protected TPlayer Start(string scene, int seed, int mode, bool seekCatch = false)
    {
        VariblesGlobal.ResetForTests();
        VariblesGlobal.GameMode = mode;
        Ctx = EngineContext.Reset(seed);
        ContentRegistry.RegisterAll();
        Assert.True(SceneManager.LoadSceneImmediate(scene));
        Loop = new GameLoop(Ctx);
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
        Ctx?.System<InputSystem>().Simulated.Clear();
        foreach (var name in new[] { "ADS", "ADSBrontevix", "Autoplay" })
        {
            if (GameObject.Find(name) is not { } left) continue;
            EngineObject.Destroy(left);
            Loop?.Step(Dt);
        }
        VariblesGlobal.ResetForTests();
    }
}
