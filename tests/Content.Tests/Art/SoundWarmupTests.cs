/*
 * Starts the warm-up twice, waits for it, then fetches each library name two times to check that
 * both requests return one instance.
 */
using Nightlatch.Content.Art.Sounds;

namespace Nightlatch.Content.Tests.Art;

/// <summary>The background warm-up makes the very clips the library hands out, once.</summary>
public class SoundWarmupTests
{
    [Fact]
    public void After_the_warm_up_every_clip_is_made_and_shared_and_a_second_start_does_nothing()
    {
        SoundWarmup.Start();
        SoundWarmup.Start();
        // The time limit turns a warm-up that hangs into a failed test.
        Assert.True(SoundWarmup.Wait(TimeSpan.FromMinutes(2)), "the warm-up never finished");
        foreach (var name in SoundLibrary.Names)
        {
            var clip = SoundLibrary.Get(name);
            Assert.NotNull(clip);
            Assert.True(clip!.SampleCount > 0, name);
            Assert.Same(clip, SoundLibrary.Get(name));
        }
    }
}
