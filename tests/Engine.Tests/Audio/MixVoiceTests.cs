namespace Nightlatch.Engine.Tests.Audio;

/// <summary>The software mix: nothing it plays may start, stop, pause or loop with a step the ear hears as a click.</summary>
public class MixVoiceTests
{
    const int Rate = MixerAudioBackend.OutputRate;
    static readonly MixRamps Ramps = new(Rate);

    /// <summary>The biggest sample-to-sample step of the left channel.</summary>
    static float MaxStep(float[] stereo)
    {
        float max = 0f;
        for (int i = 2; i < stereo.Length; i += 2) max = MathF.Max(max, MathF.Abs(stereo[i] - stereo[i - 2]));
        return max;
    }

    static float[] Run(MixVoice v, int frames, Action<int>? at = null, int block = 256)
    {
        var all = new float[frames * 2];
        var buf = new float[block * 2];
        for (int f = 0; f < frames; f += block)
        {
            at?.Invoke(f);
            Array.Clear(buf);
            int n = Math.Min(block, frames - f);
            v.MixInto(buf, n, Ramps);
            Array.Copy(buf, 0, all, f * 2, n * 2);
        }
        return all;
    }

    /// <summary>A clip that is loud from its very first sample to its last: the worst case for clicks.</summary>
    static AudioClip Dc(float seconds = 0.5f) => AudioClip.FromSamples("dc", Enumerable.Repeat(0.8f, (int)(seconds * 22050)).ToArray());

    [Theory]
    [InlineData("start")]
    [InlineData("stop")]
    [InlineData("pause")]
    [InlineData("end")]
    [InlineData("gain")]
    public void A_sound_at_full_level_never_jumps_by_more_than_a_ramp_step(string what)
    {
        var v = new MixVoice(Dc(), Rate) { Gain = 1f };
        var outp = Run(v, Rate / 2, f =>
        {
            if (what == "stop" && f >= Rate / 8) v.Stopping = true;
            if (what == "pause" && f >= Rate / 8) v.Paused = true;
            if (what == "gain" && f >= Rate / 8) v.Gain = 0.1f;
        });
        // A 3 ms ramp of a 0.8 level moves about 0.006 a sample; an unramped edge would move 0.8 at once.
        Assert.True(MaxStep(outp) < 0.02f, $"step {MaxStep(outp)} on {what}");
        Assert.Contains(outp, s => s > 0.7f); // it did sound
    }

    [Fact]
    public void A_loop_wraps_without_a_gap_and_a_one_off_sound_ends()
    {
        // One cycle of a sine exactly fills the clip, so a seamless loop is a continuous sine.
        int n = 2205;
        var sine = AudioClip.FromSamples("sine", Enumerable.Range(0, n).Select(i => 0.5f * MathF.Sin(2 * MathF.PI * i / n)).ToArray());
        var loop = new MixVoice(sine, Rate) { Gain = 1f, Loop = true };
        var outp = Run(loop, Rate);
        var steady = outp.Skip(2 * 1000).Where((_, i) => i % 2 == 0).ToArray();
        Assert.True(steady.Max() > 0.45f && steady.Min() < -0.45f, "the loop kept playing");
        Assert.False(loop.Done);
        float step = 0f;
        for (int i = 1; i < steady.Length; i++) step = MathF.Max(step, MathF.Abs(steady[i] - steady[i - 1]));
        Assert.True(step < 0.01f, $"a step of {step} at the seam");

        var once = new MixVoice(sine, Rate) { Gain = 1f };
        Run(once, Rate / 2);
        Assert.True(once.Done);
    }

    [Fact]
    public void A_paused_sound_holds_its_place_and_resumes_from_there()
    {
        var ramp = AudioClip.FromSamples("ramp", Enumerable.Range(0, 22050).Select(i => i / 22050f * 0.5f).ToArray());
        var v = new MixVoice(ramp, Rate) { Gain = 1f };
        Run(v, Rate / 4);
        v.Paused = true;
        Run(v, Rate / 10);
        double held = v.Position;
        Run(v, Rate / 4);
        Assert.Equal(held, v.Position);
        v.Paused = false;
        Run(v, Rate / 10);
        Assert.True(v.Position > held);
    }
}
