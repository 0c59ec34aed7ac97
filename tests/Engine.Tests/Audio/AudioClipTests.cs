namespace Nightlatch.Engine.Tests.Audio;

/// <summary>
/// Clips are kept at 16 bits: the conversion's seams (full scale, the range's ends, clamping, a loop's
/// wrap) must read back as the float sound did, to within one 16-bit step, and never as a click.
/// </summary>
public class AudioClipTests
{
    const float Step = 1f / AudioClip.FullScale;

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(1f, 1f)]
    [InlineData(-1f, -1f)]
    [InlineData(1.5f, 1f)] // clamped, never wrapped round to the other end
    [InlineData(-7f, -1f)]
    [InlineData(float.NaN, 0f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(-0.25f, -0.25f)]
    [InlineData(0.99999f, 1f)]
    [InlineData(0.00001f, 0f)]
    public void A_sample_reads_back_within_half_a_step(float stored, float read)
    {
        var clip = AudioClip.FromSamples("one", new[] { stored });
        Assert.InRange(clip[0], read - Step / 2, read + Step / 2);
        Assert.Equal(clip[0], clip.ToSamples()[0]);
    }

    [Fact]
    public void A_sound_and_its_inverse_stay_mirror_images()
    {
        var values = Enumerable.Range(-100, 201).Select(i => i / 100f).ToArray();
        var clip = AudioClip.FromSamples("up", values);
        var inverse = AudioClip.FromSamples("down", values.Select(v => -v).ToArray());
        for (int i = 0; i < values.Length; i++) Assert.Equal(-clip[i], inverse[i]);
    }

    [Theory]
    [InlineData(short.MinValue, -1f)] // one step past full scale reads as full scale
    [InlineData(short.MaxValue, 1f)]
    [InlineData((short)-16384, -16384f / 32767f)]
    public void Sixteen_bit_samples_keep_their_value(short pcm, float read)
    {
        var clip = AudioClip.FromPcm16("pcm", new[] { pcm });
        Assert.Equal(read, clip[0]);
        Assert.Equal(AudioClip.Quantize(read), clip.ToPcm16()[0]);
    }

    /// <summary>
    /// A loop of whole cycles of a full-scale cosine (its seam at the top, on +1 itself) is mixed and
    /// compared with the cosine worked out exactly at each output frame: across every pass of the seam
    /// the mix stays within a few 16-bit steps of it (a wrap of +1 to -1, or a seam that jumps, would be
    /// off by up to 2).
    /// </summary>
    [Fact]
    public void A_full_scale_loop_mixes_across_its_seam_as_the_exact_wave()
    {
        const int n = 2205, cycles = 3;
        var wave = Enumerable.Range(0, n).Select(i => MathF.Cos(2 * MathF.PI * cycles * i / n)).ToArray();
        var clip = AudioClip.FromSamples("bed", wave);
        int rate = MixerAudioBackend.OutputRate;
        var v = new MixVoice(clip, rate) { Gain = 1f, Pan = 0f, Loop = true };
        var ramps = new MixRamps(rate);
        int frames = rate; // ten passes of the seam
        var stereo = new float[frames * 2];
        var block = new float[512 * 2];
        for (int f = 0; f < frames; f += 512)
        {
            int count = Math.Min(512, frames - f);
            Array.Clear(block);
            v.MixInto(block, count, ramps);
            Array.Copy(block, 0, stereo, f * 2, count * 2);
        }
        double ratio = clip.SampleRate / (double)rate;
        float worst = 0f;
        int worstAt = 0;
        for (int f = rate / 20; f < frames; f++) // past the opening ramp
        {
            double at = f * ratio % n;
            float exact = (float)Math.Cos(2 * Math.PI * cycles * at / n);
            float d = MathF.Abs(stereo[2 * f] - exact);
            if (d > worst) { worst = d; worstAt = f; }
        }
        Assert.True(worst < 6 * Step, $"{worst / Step:0.0} steps off the exact wave at frame {worstAt}");
        Assert.Contains(stereo, s => s > 1f - 4 * Step);
    }
}
