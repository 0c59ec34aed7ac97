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

        // Two windows in a row: what a frame allocates every time shows in both, while a one-off event
        // (a timer that falls in one window on a slow machine) shows in one only.
        long first = BytesPerFrame(world), second = BytesPerFrame(world);
        long perFrame = Math.Min(first, second);

        Assert.True(perFrame <= MaxBytesPerFrame, $"{scene}: {first} and {second} bytes a frame");
    }

    static long BytesPerFrame(TestWorld world)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        world.Run(MeasuredFrames);
        return (GC.GetAllocatedBytesForCurrentThread() - before) / MeasuredFrames;
    }
}
