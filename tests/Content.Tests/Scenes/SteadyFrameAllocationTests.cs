using Nightlatch.Tests.Shared;

namespace Nightlatch.Content.Tests.Scenes;

/// <summary>
/// Once a scene has settled, a headless frame allocates next to nothing: no lists, closures or boxed
/// enumerators each frame, so the collector never interrupts play.
/// </summary>
public sealed class SteadyFrameAllocationTests
{
    const int WarmupFrames = 300;
    const int MeasuredFrames = 300;
    /// <summary>Averaged over the measured frames; a single list or closure a frame is several times this.</summary>
    const long MaxBytesPerFrame = 16;

    [Theory]
    [InlineData("Game0")]
    [InlineData("EnemySceneTen")]
    public void A_settled_frame_allocates_nothing(string scene)
    {
        using var world = TestWorld.Load(scene).Run(WarmupFrames);

        long before = GC.GetAllocatedBytesForCurrentThread();
        world.Run(MeasuredFrames);
        long perFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / MeasuredFrames;

        Assert.True(perFrame <= MaxBytesPerFrame, $"{scene}: {perFrame} bytes a frame");
    }
}
