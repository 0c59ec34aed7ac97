namespace Nightlatch.Content.Art.Sounds;

/// <summary>The course of games: the doll's little song, her stop chime, the guards' volley, the gate.</summary>
internal static class CourseSounds
{
    /// <summary>The doll's song as she turns away: a bright sing-song phrase on a music-box voice.</summary>
    public static float[] DollSong()
    {
        float step = 0.14f;
        // Semitones from C5; a child's counting tune.
        int[] tune = { 0, 0, 3, 3, 5, 3, 0, -2, 0, 3 };
        var b = Synth.Buffer(step * tune.Length + 0.5f);
        for (int i = 0; i < tune.Length; i++)
        {
            float f = 523.25f * MathF.Pow(2f, tune[i] / 12f);
            var o = new Synth.Osc();
            var o2 = new Synth.Osc();
            Synth.Add(b, i * step, 0.45f, t => (o.Sine(f) + o2.Sine(f * 3f) * 0.2f) * Synth.Perc(t, 0.004f, 0.2f) * 0.6f);
        }
        Synth.Reverb(b, 0.3f, 0.8f);
        return Synth.Normalize(b, 0.5f);
    }

    /// <summary>The doll looks: a low buzzer with a metal ring over it.</summary>
    public static float[] DollStop()
    {
        var b = Synth.Buffer(0.9f);
        var o = new Synth.Osc();
        var ring = new Synth.Osc();
        Synth.Add(b, 0f, 0.8f, t => (o.Square(92f, 0.4f) * 0.5f + ring.Sine(1244f) * 0.3f * MathF.Exp(-t / 0.25f)) * Synth.Hump(t, 0.8f, 0.01f, 0.2f));
        Synth.LowPass(b, 2400f);
        return Synth.Normalize(b, 0.45f);
    }

    /// <summary>A volley from the guards' rifles: a handful of cracks close together.</summary>
    public static float[] Volley()
    {
        var s = new Synth(1601);
        var b = Synth.Buffer(1.6f);
        float[] at = { 0f, 0.11f, 0.19f, 0.34f, 0.41f, 0.6f };
        foreach (var t0 in at)
        {
            var lp = new Synth.Svf();
            var boom = new Synth.Osc();
            float g = 0.6f + s.Noise() * 0.2f;
            Synth.Add(b, t0, 0.5f, t =>
                (s.Noise() * Synth.Perc(t, 0.0005f, 0.01f) * 1.4f
                 + lp.Low(s.Noise(), 300f + 5000f * MathF.Exp(-t / 0.03f)) * Synth.Perc(t, 0.001f, 0.08f) * 1.6f
                 + boom.Sine(70f + 50f * MathF.Exp(-t / 0.02f)) * Synth.Perc(t, 0.001f, 0.12f)) * g);
        }
        Synth.Drive(b, 2.5f);
        Synth.Reverb(b, 0.4f, 0.85f, 0.4f);
        Synth.FadeOut(b, 0.3f);
        return Synth.Normalize(b, 0.7f);
    }

    /// <summary>A heavy steel gate grinding down into its slot.</summary>
    public static float[] GateDown()
    {
        var s = new Synth(1602);
        var b = Synth.Buffer(1.8f);
        var bp = new Synth.Svf();
        var hum = new Synth.Osc();
        Synth.Add(b, 0f, 1.7f, t => (bp.Band(s.Noise(), 420f + 80f * MathF.Sin(t * 23f), 3f) * 0.9f + hum.Saw(55f) * 0.25f) * Synth.Hump(t, 1.7f, 0.05f, 0.3f));
        var clunk = new Synth.Osc();
        Synth.Add(b, 1.45f, 0.3f, t => clunk.Sine(80f + 60f * MathF.Exp(-t / 0.02f)) * Synth.Perc(t, 0.001f, 0.1f));
        return Synth.Normalize(b, 0.85f);
    }
}
