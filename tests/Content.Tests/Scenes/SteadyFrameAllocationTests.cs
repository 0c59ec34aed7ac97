using Nightlatch.Game.Core;

namespace Nightlatch.Content.Tests.Scenes;

/// <summary>
/// Once a scene has settled, a headless frame allocates next to nothing: no lists, closures or boxed
/// enumerators each frame, so the collector never interrupts play.
/// </summary>
public sealed class SteadyFrameAllocationTests : IDisposable
{
    const int WarmupFrames = 300;
    const int MeasuredFrames = 300;
    /// <summary>Averaged over the measured frames; a single list or closure a frame is several times this.</summary>
    const long MaxBytesPerFrame = 16;

    GameLoop? _loop;

    [Theory]
    [InlineData("Game0")]
    [InlineData("EnemySceneTen")]
    public void A_settled_frame_allocates_nothing(string scene)
    {
        VariblesGlobal.ResetForTests();
        var ctx = EngineContext.Reset(7);
        ContentRegistry.RegisterAll();
        Assert.True(SceneManager.LoadSceneImmediate(scene));
        var loop = _loop = new GameLoop(ctx);
        loop.Run(WarmupFrames);

        long before = GC.GetAllocatedBytesForCurrentThread();
        loop.Run(MeasuredFrames);
        long perFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / MeasuredFrames;

        Assert.True(perFrame <= MaxBytesPerFrame, $"{scene}: {perFrame} bytes a frame");
    }

    public void Dispose()
    {
        // The ad manager outlives the scene by its static instance: take it down with the scene.
        foreach (var name in new[] { "ADS", "ADSBrontevix" })
        {
            if (GameObject.Find(name) is not { } ads) continue;
            EngineObject.Destroy(ads);
            _loop?.Run(1);
        }
        VariblesGlobal.ResetForTests();
    }
}
