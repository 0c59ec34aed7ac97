/*
 * Synthesises animal and human voices as arrays of samples. Every public method makes its own
 * Synth from a fixed number, layers voiced tones or filtered noise, shapes the result and ends in
 * Normalize, which sets the final level. OneBark takes the caller's Synth and returns a bark that
 * is not yet normalised, for Bark and DogAttack to mix in. Nothing is kept between calls.
 */
namespace Nightlatch.Content.Art.Sounds;

/// <summary>The dog, and the people of the house: a laugh, a scream, frightened breathing.</summary>
internal static class CreatureSounds
{
    /// <summary>
    /// The voice falls from 520 to 330 Hz in the first 0.12 s and then holds, all scaled by pitch:
    /// 0.94 gives about 489 down to 310 Hz.
    /// </summary>
    static float[] OneBark(Synth s, float pitch)
    {
        float len = 0.22f;
        var b = Voice.Voiced(s, len, t => pitch * (520f - 190f * MathF.Min(t / 0.12f, 1f)),
            t => Synth.Hump(t, 0.2f, 0.008f, 0.12f), 0.35f, 0.02f, Voice.Dog);
        Synth.Drive(b, 2f);
        return b;
    }

    /// <summary>Two sharp barks: "woof, woof".</summary>
    public static float[] Bark()
    {
        var s = new Synth(701);
        var b = Synth.Buffer(0.9f);
        Synth.Mix(b, OneBark(s, 1f), 1f, 0f);
        // Starts 0.11 s after the first bark's 0.22 s buffer has ended, so the two stay separate.
        Synth.Mix(b, OneBark(s, 0.94f), 0.9f, 0.33f);
        // The drive's top end reads as hiss on small speakers: a bark lives below 4 kHz.
        Synth.LowPass(b, 4200f);
        Synth.Reverb(b, 0.2f, 0.7f);
        Synth.FadeOut(b, 0.1f);
        return Synth.Normalize(b, 0.9f);
    }

    /// <summary>A low, rough, rumbling growl.</summary>
    public static float[] Growl()
    {
        var s = new Synth(702);
        float len = 1.6f;
        var flutter = new Synth.Osc();
        // The absolute value folds the 19 to 27 Hz flutter into 38 to 54 pulses a second, and its
        // factor stays between 0.6 and 1, so the growl throbs without cutting out.
        var b = Voice.Voiced(s, len, t => 82f + 10f * MathF.Sin(t * 3f),
            t => Synth.Hump(t, len, 0.2f, 0.4f) * (0.6f + 0.4f * MathF.Abs(flutter.Sine(23f + 4f * MathF.Sin(t * 5f)))),
            0.5f, 0.12f, Voice.Growl);
        Synth.LowPass(b, 2200f);
        Synth.Drive(b, 1.8f);
        Synth.Reverb(b, 0.15f, 0.6f);
        Synth.FadeOut(b, 0.1f);
        return Synth.Normalize(b, 0.85f);
    }

    /// <summary>The dog lunges: a snarl, frantic barks and snapping teeth.</summary>
    public static float[] DogAttack()
    {
        var s = new Synth(703);
        var b = Synth.Buffer(1.6f);
        var flutter = new Synth.Osc();
        var snarl = Voice.Voiced(s, 1.5f, t => 135f + 30f * MathF.Sin(t * 9f),
            t => Synth.Hump(t, 1.5f, 0.05f, 0.3f) * (0.5f + 0.5f * MathF.Abs(flutter.Sine(31f))), 0.9f, 0.15f, Voice.Growl);
        Synth.Drive(snarl, 2.5f);
        Synth.Mix(b, snarl, 0.7f);
        foreach (var (at, p) in new[] { (0.1f, 1.1f), (0.38f, 1.2f), (0.62f, 1.05f), (0.95f, 1.15f) })
            Synth.Mix(b, OneBark(s, p), 0.8f, at);
        // The first three snaps fall 0.07 to 0.08 s ahead of the next bark; the last comes after
        // the final bark has ended at 1.17 s.
        foreach (float at in new[] { 0.3f, 0.55f, 0.88f, 1.2f })
        {
            var hp = new Synth.Svf();
            Synth.Add(b, at, 0.04f, t => hp.High(s.Noise(), 2000f) * Synth.Perc(t, 0.0005f, 0.006f) * 1.2f);
        }
        Synth.Reverb(b, 0.2f, 0.7f);
        Synth.FadeOut(b, 0.15f);
        return Synth.Normalize(b, 0.95f);
    }

    /// <summary>A slow, low man's laugh: "ha, ha, ha, ha, ha", falling in pitch.</summary>
    public static float[] Laugh()
    {
        var s = new Synth(704);
        var b = Synth.Buffer(1.9f);
        int syllables = 6;
        for (int k = 0; k < syllables; k++)
        {
            // The last syllable, k = 5, starts at 1.25 s with 82 Hz and a loudness of 0.6. Its
            // vowel ends at 1.5 s, leaving 0.4 s of buffer for the reverb tail.
            float at = 0.05f + k * 0.24f;
            float f0 = 112f - k * 6f;
            float loud = k == 0 ? 0.8f : 1f - k * 0.08f;
            var ha = Voice.Voiced(s, 0.22f, t => f0 * (1f - 0.12f * t / 0.22f),
                t => Synth.Hump(t, 0.2f, 0.05f, 0.09f), 0.35f, 0.03f, Voice.Ah);
            // The breathy "h" onset.
            var h = new Synth.Svf();
            Synth.Add(b, at, 0.06f, t => h.Band(s.Noise(), 1400f, 1.2f) * Synth.Hump(t, 0.06f, 0.01f, 0.03f) * 0.25f * loud);
            Synth.Mix(b, ha, loud, at + 0.03f);
        }
        Synth.LowPass(b, 3500f);
        Synth.Reverb(b, 0.3f, 0.8f);
        Synth.FadeOut(b, 0.2f);
        return Synth.Normalize(b, 0.9f);
    }

    /// <summary>A high, terrified scream that rises, wavers and breaks off.</summary>
    public static float[] Scream()
    {
        var s = new Synth(705);
        float len = 1.7f;
        var vib = new Synth.Osc();
        // Needs Smooth to stay at 0 below its range and at 1 above it. The pitch then climbs from
        // 640 to 940 Hz by 0.35 s, holds until 0.9 s and sinks to 760 Hz, with a 3.5% waver on
        // top.
        var b = Voice.Voiced(s, len,
            t => (640f + 300f * Synth.Smooth(t / 0.35f) - 180f * Synth.Smooth((t - 0.9f) / 0.8f)) * (1f + 0.035f * vib.Sine(6.5f)),
            t => Synth.Hump(t, len, 0.06f, 0.5f), 0.6f, 0.06f, Voice.Scream);
        Synth.Drive(b, 2.2f);
        Synth.Reverb(b, 0.3f, 0.8f);
        Synth.FadeOut(b, 0.15f);
        return Synth.Normalize(b, 0.9f);
    }

    /// <summary>Frightened breathing through the mouth, one breath in and out (loops).</summary>
    public static float[] Breathing()
    {
        var s = new Synth(706);
        var b = Synth.Buffer(2.4f);
        var inF = new Synth.Svf();
        Synth.Add(b, 0.05f, 0.85f, t => inF.Band(s.Noise(), 1300f + 500f * t, 1.5f) * Synth.Hump(t, 0.85f, 0.3f, 0.2f) * 0.7f);
        var outF = new Synth.Svf();
        var outF2 = new Synth.Svf();
        Synth.Add(b, 1.1f, 1.1f, t =>
        {
            // Drawn once so that both filters colour the same noise; a second draw would make two
            // unrelated hisses.
            float n = s.Noise();
            return (outF.Band(n, 700f - 150f * t, 1.3f) + outF2.Band(n, 1600f, 2f) * 0.4f) * Synth.Hump(t, 1.1f, 0.08f, 0.7f);
        });
        Synth.LowPass(b, 2600f);
        // No cross-fade is needed for the loop: the breaths fill 0.05 to 0.9 s and 1.1 to 2.2 s,
        // so the seam falls in a pause.
        return Synth.Normalize(b, 0.6f);
    }
}
