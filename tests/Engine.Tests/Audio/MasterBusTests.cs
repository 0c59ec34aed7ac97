using System.IO;

namespace Nightlatch.Engine.Tests.Audio;

/// <summary>The end of the mix: what the speakers get when voices pile up, and the mix written to a file.</summary>
public class MasterBusTests
{
    const int Rate = MixerAudioBackend.OutputRate;

    /// <summary>Stereo of one tone at a level, both channels alike.</summary>
    static float[] Tone(float level, float seconds, float hz = 220f)
    {
        var s = new float[(int)(seconds * Rate) * 2];
        for (int i = 0; i < s.Length / 2; i++) s[2 * i] = s[2 * i + 1] = level * MathF.Sin(2f * MathF.PI * hz * i / Rate);
        return s;
    }

    static float MaxStep(float[] stereo)
    {
        float step = 0f;
        for (int i = 2; i < stereo.Length; i++) step = MathF.Max(step, MathF.Abs(stereo[i] - stereo[i - 2]));
        return step;
    }

    [Theory]
    // level of the sum, and whether it must pass untouched
    [InlineData(0.3f, true)]
    [InlineData(0.65f, true)]
    [InlineData(1.2f, false)]
    [InlineData(4f, false)]
    public void Quiet_sound_passes_untouched_and_a_pile_up_never_reaches_full_scale(float level, bool untouched)
    {
        var input = Tone(level, 1f);
        var output = new float[input.Length];
        new MasterLimiter(Rate).Process(input, output);
        float peak = output.Max(MathF.Abs);
        Assert.True(peak < 0.999f, $"peak {peak}");
        if (untouched) Assert.Equal(input, output);
        else
        {
            // Once it has caught the level, it holds the tone near the threshold rather than squaring it off.
            float late = output.Skip(output.Length / 2).Max(MathF.Abs);
            Assert.InRange(late, MasterLimiter.Threshold * 0.9f, MasterLimiter.Knee + 0.01f);
        }
    }

    [Fact]
    public void A_loud_burst_ducks_the_bed_smoothly_and_lets_it_back_up()
    {
        // A quiet bed, a burst four times full scale over it for a tenth of a second, then the bed again.
        var bed = Tone(0.2f, 2f, 110f);
        var burst = Tone(4f, 0.1f, 110f);
        var input = (float[])bed.Clone();
        int from = Rate / 2 * 2;
        for (int i = 0; i < burst.Length; i++) input[from + i] += burst[i];
        var output = new float[input.Length];
        var limiter = new MasterLimiter(Rate);
        limiter.Process(input, output);
        // The gain changes too smoothly to step the wave: the output never moves further in one sample than the input did.
        Assert.True(MaxStep(output) <= MaxStep(input), $"step {MaxStep(output)} against the input's {MaxStep(input)}");
        // A second later the bed is back at its own level.
        Assert.InRange(output.Skip(output.Length - Rate / 5 * 2).Max(MathF.Abs), 0.19f, 0.201f);
        Assert.True(limiter.Gain > 0.99f, $"gain {limiter.Gain}");
    }

    [Theory]
    // copies of one clip started together, whether they are one clip or different ones, and whether they loop
    [InlineData(1, true, false)]
    [InlineData(20, true, false)]
    [InlineData(3, false, false)]
    [InlineData(3, true, true)]
    public void A_sound_started_many_times_at_once_is_heard_as_a_crowd_not_one_crack(int copies, bool same, bool loop)
    {
        // A shot: a burst of noise that dies away.
        var rng = new System.Random(5);
        var bang = new float[22050];
        for (int i = 0; i < bang.Length; i++) bang[i] = 0.3f * (float)(rng.NextDouble() * 2 - 1) * MathF.Exp(-i / 2000f);
        var mix = new SoftwareMix(Rate);
        var shot = AudioClip.FromSamples("bang", bang);
        var clips = Enumerable.Range(0, copies).Select(i => same ? shot : AudioClip.FromSamples("b" + i, bang)).ToArray();
        var voices = clips.Select(c => mix.Start(c, 1f, 0f, 1f, loop)).ToArray();
        var output = new float[Rate / 2 * 2];
        mix.Mix(output, Rate / 2);
        var alone = new float[output.Length];
        var solo = new SoftwareMix(Rate);
        solo.Start(clips[0], 1f, 0f, 1f);
        solo.Mix(alone, Rate / 2);
        float one = alone.Max(MathF.Abs);
        float peak = output.Max(MathF.Abs);
        if (loop)
        {
            // Each lamp's hum in a row keeps its own level: loops are never thinned.
            Assert.All(voices, v => Assert.Equal((1f, 0), (v.Share, v.Delay)));
            Assert.True(peak > one * 1.6f, $"{peak} against {one} alone");
        }
        else if (same)
        {
            // The first is heard as it is; the rest together add less than it, so twenty never clip.
            Assert.Equal(1f, voices[0].Share);
            Assert.InRange(peak, one * 0.999f, one * (copies == 1 ? 1.001f : 1.6f));
            Assert.All(voices.Skip(1), v => Assert.True(v.Share < 1f));
        }
        else Assert.True(peak > one * 1.6f, $"{peak} against {one} alone"); // different sounds sum as they are
    }

    [Fact]
    public void The_file_backend_writes_what_the_game_plays_for_as_long_as_it_runs()
    {
        string path = Path.Combine(Path.GetTempPath(), "nightlatch-mix-" + Guid.NewGuid().ToString("N") + ".wav");
        try
        {
            EngineContext.Reset(1);
            var audio = EngineContext.Current.System<AudioSystem>();
            var wav = WavFileAudioBackend.TryCreate(path)!;
            audio.UseBackend(wav);
            var tone = new float[22050];
            for (int i = 0; i < tone.Length; i++) tone[i] = 0.5f * MathF.Sin(2f * MathF.PI * 440f * i / 22050f);
            var source = new GameObject("s").AddComponent<AudioSource>();
            source.PlayOnAwake = false;
            source.Clip = AudioClip.FromSamples("tone", tone, 22050);
            source.Loop = true;
            source.Play();
            new GameLoop(EngineContext.Current).Run(90, 1f / 60f);
            audio.Shutdown();

            var bytes = File.ReadAllBytes(path);
            Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(bytes, 0, 4));
            int data = BitConverter.ToInt32(bytes, 40);
            Assert.Equal(bytes.Length - 44, data);
            // 90 frames of 1/60 s at 44.1 kHz, 16-bit stereo.
            Assert.Equal(90 * Rate / 60 * 4, data);
            var pcm = new float[data / 2];
            for (int i = 0; i < pcm.Length; i++) pcm[i] = BitConverter.ToInt16(bytes, 44 + 2 * i) / 32768f;
            // The last second is the tone, centred: half scale in both ears.
            var tail = pcm.Skip(pcm.Length - Rate * 2).ToArray();
            Assert.InRange(tail.Where((_, i) => i % 2 == 0).Max(), 0.48f, 0.51f);
            Assert.InRange(tail.Where((_, i) => i % 2 == 1).Max(), 0.48f, 0.51f);
        }
        finally { File.Delete(path); }
    }

    [Fact]
    public void A_file_that_cannot_be_made_gives_no_backend()
    {
        string dir = Path.Combine(Path.GetTempPath(), "nightlatch-dir-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        try { Assert.Null(WavFileAudioBackend.TryCreate(dir)); }
        finally { Directory.Delete(dir); }
    }
}
