namespace Nightlatch.Content.Art.Sounds;

/// <summary>Music in the world: a ritual drum loop and an old radio playing a tune.</summary>
internal static class MusicSounds
{
    /// <summary>Two bars of deep drums at 100 beats a minute (loops).</summary>
    public static float[] DrumLoop()
    {
        var s = new Synth(1001);
        float beat = 0.6f;
        var b = Synth.Buffer(beat * 8);
        // Kick on every beat, a high tom between, a slap on the offbeats of the second bar.
        for (int i = 0; i < 8; i++)
        {
            var k = new Synth.Osc();
            float g = i % 4 == 0 ? 1f : 0.75f;
            Synth.Add(b, i * beat, 0.5f, t => k.Sine(48f + 90f * MathF.Exp(-t / 0.03f)) * Synth.Perc(t, 0.002f, 0.16f) * g);
            var tom = new Synth.Osc();
            Synth.Add(b, i * beat + beat * 0.5f, 0.35f, t => tom.Sine(140f + 40f * MathF.Exp(-t / 0.02f)) * Synth.Perc(t, 0.002f, 0.1f) * 0.45f);
            if (i >= 4 && i % 2 == 1)
            {
                var bp = new Synth.Svf();
                var body = new Synth.Osc();
                Synth.Add(b, i * beat + beat * 0.75f, 0.2f, t => (bp.Band(s.Noise(), 1800f, 1f) + body.Sine(220f) * 0.5f) * Synth.Perc(t, 0.001f, 0.04f) * 0.5f);
            }
        }
        Synth.Reverb(b, 0.2f, 0.7f);
        return Synth.Normalize(b, 0.9f);
    }

    /// <summary>An old song on a small radio: melody and bass through a narrow band, with hiss and crackle (loops).</summary>
    public static float[] Radio()
    {
        var s = new Synth(1002);
        float step = 0.25f;
        // A minor tune: semitones from A4, -99 a rest.
        int[] melody = { 0, 3, 7, 3, 5, 3, 2, -99, 0, 3, 7, 10, 8, 7, 5, -99, 3, 5, 7, 5, 3, 2, 0, -99, 2, 3, 2, -2, 0, -99, -99, -99 };
        int[] bass = { -24, -24, -19, -19, -21, -21, -17, -17 };
        var b = Synth.Buffer(step * melody.Length);
        for (int i = 0; i < melody.Length; i++)
        {
            if (melody[i] == -99) continue;
            float f = 440f * MathF.Pow(2f, melody[i] / 12f);
            var o = new Synth.Osc();
            var o2 = new Synth.Osc();
            Synth.Add(b, i * step, step * 0.95f, t => (o.Triangle(f) + o2.Square(f * 2f, 0.3f) * 0.15f) * Synth.Perc(t, 0.01f, 0.18f) * 0.5f);
        }
        float bar = step * 4;
        for (int i = 0; i < bass.Length; i++)
        {
            float f = 440f * MathF.Pow(2f, bass[i] / 12f);
            var o = new Synth.Osc();
            Synth.Add(b, i * bar, bar * 0.9f, t => o.Triangle(f) * Synth.Perc(t, 0.01f, 0.35f) * 0.45f);
        }
        // The little speaker: nothing below 350 Hz or above 2.8 kHz, hiss included, and a slow wow in level.
        for (int i = 0; i < b.Length; i++) b[i] += s.Noise() * 0.05f;
        Synth.BandPass(b, 350f, 2800f);
        float crackle = 0f;
        for (int i = 0; i < b.Length; i++)
        {
            float t = i / (float)Synth.Rate;
            if (s.Chance(0.0015f)) crackle = s.Range(0.3f, 0.8f) * (s.Chance(0.5f) ? 1f : -1f);
            crackle *= 0.6f;
            b[i] = b[i] * (0.9f + 0.1f * MathF.Sin(t * 2.1f)) + crackle * 0.5f;
        }
        Synth.Drive(b, 1.6f);
        return Synth.Normalize(b, 0.75f);
    }
}
