/*
 * Checks the sound library by measuring the samples it produces: level, length, pitch and how
 * loops join, along with caching, unknown names and the one-shot sound object. Most tests ask
 * SoundLibrary for a clip by name and work on its plain sample array, with no engine running.
 * StrongestFrequency and Whistle are small hand-written Fourier sums that turn samples into a
 * frequency to compare with a range or with another window. Only the one-shot test needs an engine
 * context, and it resets that itself before registering its template.
 */
using Nightlatch.Content.Art.Sounds;

namespace Nightlatch.Content.Tests.Art;

public class SoundLibraryTests
{
    /// <summary>
    /// Built from the library's own list, so a newly added clip is tested without any change here.
    /// </summary>
    public static IEnumerable<object[]> AllNames => SoundLibrary.Names.Select(n => new object[] { n });

    [Theory]
    [MemberData(nameof(AllNames))]
    public void Every_clip_is_made_audible_within_range_and_short_enough(string name)
    {
        var clip = SoundLibrary.Get(name);
        Assert.NotNull(clip);
        Assert.Equal(name, clip!.Name);
        Assert.Equal(22050, clip.SampleRate);
        Assert.True(clip.SampleCount > 0, "empty clip");
        Assert.All(clip.ToSamples(), s => Assert.InRange(s, -1f, 1f));
        // Samples swing both ways, so the loudest is sought by absolute value; a clip whose
        // deepest dip is -0.5 has a peak of 0.5.
        float peak = clip.ToSamples().Max(MathF.Abs);
        Assert.True(peak > 0.2f, $"peak {peak}: too quiet to hear");
        // Loops and one-shots have separate length limits, so how a clip is classed by IsLoop
        // decides which one it must meet.
        float limit = SoundLibrary.IsLoop(name) ? SoundLibrary.MaxLoopSeconds : SoundLibrary.MaxOneShotSeconds;
        Assert.True(clip.Length <= limit, $"{clip.Length} s is longer than {limit} s");
    }

    [Fact]
    public void The_library_has_every_sound_the_game_asks_for()
    {
        string[] wanted =
        {
            SoundNames.FootstepWood1, SoundNames.FootstepGround1, SoundNames.FootstepWater1,
            SoundNames.DoorOpen, SoundNames.DoorClose, SoundNames.DoorLocked, SoundNames.Cabinet,
            SoundNames.Take, SoundNames.Put, SoundNames.Beep, SoundNames.Click, SoundNames.Drink, SoundNames.Zap,
            SoundNames.WoodBreak, SoundNames.WallBreak, SoundNames.GlassBreak,
            SoundNames.DogBark, SoundNames.DogGrowl, SoundNames.DogAttack, SoundNames.HookHit,
            SoundNames.Laugh, SoundNames.Scream, SoundNames.Shotgun, SoundNames.Reload, SoundNames.Alarm,
            SoundNames.DrumLoop, SoundNames.RadioMusic, SoundNames.EngineStart, SoundNames.EngineIdle,
            SoundNames.EngineOff, SoundNames.Firework, SoundNames.Breathing, SoundNames.Heartbeat,
            SoundNames.Creak, SoundNames.Wind, SoundNames.LightHum, SoundNames.Pour, SoundNames.Knock, SoundNames.Chime,
        };
        Assert.All(wanted, n => Assert.True(SoundLibrary.Has(n), n));
        Assert.All(SoundNames.FootstepsWood.Concat(SoundNames.FootstepsGround).Concat(SoundNames.FootstepsWater),
            n => Assert.True(SoundLibrary.Has(n), n));
    }

    [Fact]
    public void Clips_are_made_once_and_the_takes_of_a_footstep_differ()
    {
        Assert.Same(SoundLibrary.Get(SoundNames.Beep), SoundLibrary.Get(SoundNames.Beep));
        var a = SoundLibrary.Get(SoundNames.FootstepWood1)!.ToSamples();
        var b = SoundLibrary.Get(SoundNames.FootstepWood2)!.ToSamples();
        // xUnit compares arrays element by element, so two separate arrays holding equal samples
        // would fail here.
        Assert.NotEqual(a, b);
    }

    /// <summary>
    /// The ranges bound the single strongest frequency, not the whole sound, so overtones outside
    /// them are allowed as long as they are weaker.
    /// </summary>
    [Theory]
    [InlineData(SoundNames.Beep, 900f, 1100f)]     // a 1 kHz tone
    [InlineData(SoundNames.DogGrowl, 50f, 900f)]   // low and chesty
    [InlineData(SoundNames.Laugh, 70f, 1300f)]     // a low male voice
    [InlineData(SoundNames.Heartbeat, 30f, 120f)]  // deep thumps
    public void Clips_sit_where_their_names_say_in_the_spectrum(string name, float low, float high)
    {
        var clip = SoundLibrary.Get(name)!;
        float f = StrongestFrequency(clip.ToSamples(), clip.SampleRate);
        Assert.InRange(f, low, high);
    }

    public static IEnumerable<object[]> Loops => SoundLibrary.Names.Where(SoundLibrary.IsLoop).Select(n => new object[] { n });

    [Theory]
    [MemberData(nameof(Loops))]
    public void Loops_join_without_a_click(string name)
    {
        var s = SoundLibrary.Get(name)!.ToSamples();
        // The jump from the last sample to the first is like the clip's ordinary steps.
        float seam = MathF.Abs(s[0] - s[^1]);
        float mean = 0f;
        // Averages the size of the steps between neighbouring samples, of which there are one
        // fewer than samples. With a mean step of 0.01 the seam may be up to 4 * 0.01 + 0.0001 =
        // 0.0401; the small constant leaves room in a nearly still clip.
        for (int i = 1; i < s.Length; i++) mean += MathF.Abs(s[i] - s[i - 1]);
        mean /= s.Length - 1;
        Assert.True(seam <= 4f * mean + 1e-4f, $"seam {seam} vs mean step {mean}");
    }

    [Theory]
    [InlineData(SoundNames.NightWood)]
    [InlineData(SoundNames.PrisonHum)]
    [InlineData(SoundNames.CourseDrone)]
    [InlineData(SoundNames.BoilerRumble)]
    public void The_beds_of_places_run_long_enough_that_no_one_hears_them_go_round(string name)
        => Assert.True(SoundLibrary.Get(name)!.Length >= 20f, $"{SoundLibrary.Get(name)!.Length} s");

    [Theory]
    [InlineData(SoundNames.Wind)]
    [InlineData(SoundNames.WindIndoor)]
    public void The_wind_beds_run_half_a_minute_and_their_seam_sounds_like_any_other_moment(string name)
    {
        var clip = SoundLibrary.Get(name)!;
        Assert.True(clip.Length >= 30f, $"{clip.Length} s: a short loop is heard going round");
        // Where the whistle sits, half a second at a time: across the seam (the end, then the start) it
        // moves no more than it does between neighbouring moments inside the clip, so it never jumps there.
        var s = clip.ToSamples();
        // At 22050 samples a second a window is 11025 samples. A clip of exactly 30 s gives 60
        // windows and so 59 moves between neighbours; samples left over after the last whole
        // window are not used in these.
        int w = clip.SampleRate / 2;
        int windows = s.Length / w;
        var inside = new List<float>();
        float prev = Whistle(s, 0, w, clip.SampleRate);
        for (int i = 1; i < windows; i++)
        {
            float cur = Whistle(s, i * w, w, clip.SampleRate);
            inside.Add(MathF.Abs(cur - prev));
            prev = cur;
        }
        // The last window is counted back from the end of the clip, not taken from the grid above,
        // so it touches the seam even when the length is no multiple of the window.
        float seam = MathF.Abs(Whistle(s, s.Length - w, w, clip.SampleRate) - Whistle(s, 0, w, clip.SampleRate));
        inside.Sort();
        // The list must be sorted for this index to be a percentile. With 59 moves it is (int)(59
        // * 0.95) = 56, which leaves two larger moves out, so a rare big jump inside the clip does
        // not loosen the limit.
        float typical = inside[(int)(inside.Count * 0.95f)];
        Assert.True(seam <= typical, $"the whistle moves {seam:0} Hz at the seam against {typical:0} Hz (95th percentile) inside");
    }

    /// <summary>The centre of the energy between 600 Hz and 1.6 kHz in a window (Hann-weighted DFT on a 20 Hz grid).</summary>
    static float Whistle(float[] s, int start, int n, int rate)
    {
        double weighted = 0, total = 0;
        // Tries 50 frequencies from 600 to 1580 Hz and averages them weighted by their power.
        // Equal power at 800 and 1200 Hz alone would give 1000 Hz.
        for (float f = 600f; f < 1600f; f += 20f)
        {
            double re = 0, im = 0, w = 2 * Math.PI * f / rate;
            for (int i = 0; i < n; i++)
            {
                // The weight rises from 0 at the window's edges to 1 in its middle, because a hard
                // cut at the edges would spread energy to frequencies the sound does not have.
                double x = s[start + i] * (0.5 - 0.5 * Math.Cos(2 * Math.PI * i / (n - 1)));
                re += x * Math.Cos(w * i);
                im += x * Math.Sin(w * i);
            }
            double p = re * re + im * im;
            weighted += p * f;
            total += p;
        }
        // The floor prevents a division by zero in a silent window, which then gives 0 Hz.
        return (float)(weighted / Math.Max(total, 1e-12));
    }

    [Fact]
    public void An_unknown_name_logs_and_gives_no_clip()
    {
        var lines = new List<string>();
        // Logged outlives this test, so the handler is taken off again in the finally block even
        // when an assertion fails. The removal works with a second lines.Add because delegates
        // with the same target and method are equal.
        Debug.Logged += lines.Add;
        try
        {
            Assert.Null(SoundLibrary.Get("no_such_sound"));
            Assert.Contains(lines, l => l.Contains("no_such_sound"));
        }
        finally { Debug.Logged -= lines.Add; }
    }

    /// <summary>The frequency with the most energy, by a plain DFT over a coarse grid (good enough for a range check).</summary>
    static float StrongestFrequency(float[] samples, int rate)
    {
        // Limits the work for long clips: at 22050 samples a second only the first 0.37 s or so is
        // judged. A shorter clip is used whole.
        int n = Math.Min(samples.Length, 8192);
        float best = 0f, bestPower = -1f;
        // Steps of 2 Hz below 200 Hz keep narrow low ranges such as the heartbeat's 30 to 120 Hz
        // well covered; 10 Hz is enough above that. The highest frequency tried is 3990 Hz.
        for (float f = 20f; f < 4000f; f += f < 200f ? 2f : 10f)
        {
            double re = 0, im = 0;
            double w = 2 * Math.PI * f / rate;
            for (int i = 0; i < n; i++)
            {
                re += samples[i] * Math.Cos(w * i);
                im += samples[i] * Math.Sin(w * i);
            }
            float p = (float)(re * re + im * im);
            // Starting from -1 lets the first frequency win even with zero power, so silence gives
            // 20 Hz; on a tie the lower frequency stays.
            if (p > bestPower) { bestPower = p; best = f; }
        }
        return best;
    }

    [Fact]
    public void A_one_shot_sound_object_plays_at_once_and_removes_itself_when_done()
    {
        // The test reads the first entry of the audio system's Played list, so sounds from earlier
        // tests must not be in it.
        EngineContext.Reset(1);
        TemplateRegistry.Shared.Register("Test/Beep", OneShotSound.Template("Beep", SoundNames.Beep, volume: 0.5f, pitch: 2f));
        var go = EngineObject.Instantiate(Resources.Load("Test/Beep"))!;
        var source = go.GetComponent<AudioSource>()!;
        // No step has run yet, so the sound has to start during Instantiate itself.
        Assert.True(source.IsPlaying);
        var audio = EngineContext.Current.System<AudioSystem>();
        Assert.Equal(("beep", "Beep"), (audio.Played[0].ClipName, audio.Played[0].ObjectName));

        var loop = new GameLoop(EngineContext.Current);
        loop.Run(6, 1f / 60f); // 0.1 s: the 0.16 s beep at double speed has ended
        Assert.False(source.IsPlaying);
        // Twelve more steps bring the total to 0.3 s. The object's removal is checked only now, so
        // it may come some frames after the sound has ended.
        loop.Run(12, 1f / 60f);
        Assert.True(go.IsDestroyed);
    }
}
