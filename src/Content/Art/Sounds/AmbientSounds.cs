namespace Nightlatch.Content.Art.Sounds;

/// <summary>Background for fear: a heartbeat and the wind round the house.</summary>
internal static class AmbientSounds
{
    /// <summary>A fast heartbeat, "lub-dub" twice (loops).</summary>
    public static float[] Heartbeat()
    {
        var b = Synth.Buffer(1.4f);
        foreach (float beat in new[] { 0f, 0.7f })
        {
            var lub = new Synth.Osc();
            var dub = new Synth.Osc();
            Synth.Add(b, beat + 0.02f, 0.3f, t => lub.Sine(52f + 30f * MathF.Exp(-t / 0.02f)) * Synth.Perc(t, 0.006f, 0.06f));
            Synth.Add(b, beat + 0.2f, 0.3f, t => dub.Sine(62f + 30f * MathF.Exp(-t / 0.02f)) * Synth.Perc(t, 0.005f, 0.05f) * 0.7f);
        }
        Synth.LowPass(b, 300f);
        return Synth.Normalize(b, 0.9f);
    }

    /// <summary>Length of the wind beds: long enough that no one hears where they start again.</summary>
    public const float WindSeconds = 32f;

    /// <summary>
    /// Wind outside: a roar that gusts irregularly and a thin whistle rising and falling, 32 s that loop.
    /// Every slow change (gusts, the whistle's pitch) is a sum of cycles that fit the loop a whole number
    /// of times, so the end meets the start with the same gust and the same whistle: no jump at the seam.
    /// </summary>
    public static float[] Wind() => WindBed(1102, indoor: false);

    /// <summary>The same wind heard from inside a house: muffled by the walls, a low moan round the eaves.</summary>
    public static float[] WindIndoor() => WindBed(1103, indoor: true);

    static float[] WindBed(int seed, bool indoor)
    {
        var s = new Synth(seed);
        const float len = WindSeconds, fade = 1f;
        var b = Synth.Buffer(len + fade);
        var gust = Periodic(s, len, 7, 0.5f);
        var pitch = Periodic(s, len, 4, 1f);
        var roar = new Synth.Svf();
        var whistle = new Synth.Svf();
        var moan = new Synth.Svf();
        Synth.Add(b, 0f, len + fade, t =>
        {
            float g = Math.Clamp(0.55f + gust(t), 0.12f, 1.2f);
            float n = s.Noise();
            float low = roar.Low(n, 220f + 520f * g, 0.9f);
            float high = whistle.Band(n, 850f + 450f * pitch(t), 16f) * 0.55f * g * g;
            if (!indoor) return (low + high) * g;
            // Through the walls: the roar's bottom only, and the eaves' hollow moan.
            return (low * 0.8f + moan.Band(n, 160f + 60f * pitch(t), 6f) * 1.4f * g) * g;
        });
        if (indoor) Synth.LowPass(b, 500f);
        return Synth.Normalize(Synth.Loop(b, fade), indoor ? 0.5f : 0.6f);
    }

    /// <summary>A slow wobble of about the given size made of a few cycles that divide the length exactly (for up to twice the length).</summary>
    internal static Func<float, float> Periodic(Synth s, float length, int terms, float size)
    {
        var parts = new (float w, float phase, float amp)[terms];
        for (int k = 0; k < terms; k++)
        {
            int cycles = 1 + k * 2 + (int)s.Range(0f, 2f);
            parts[k] = (2f * MathF.PI * cycles / length, s.Range(0f, 6.283f), size * s.Range(0.3f, 1f) / MathF.Sqrt(terms));
        }
        // Worked out every 2 ms and read between: the wobble is far too slow for the steps to be heard.
        const float every = 0.002f;
        var table = new float[(int)(length * 2f / every) + 2];
        for (int i = 0; i < table.Length; i++)
        {
            float t = i * every;
            foreach (var (w, phase, amp) in parts) table[i] += amp * MathF.Sin(w * t + phase);
        }
        return t =>
        {
            float at = Math.Clamp(t / every, 0f, table.Length - 1.001f);
            int i = (int)at;
            return table[i] + (table[i + 1] - table[i]) * (at - i);
        };
    }

    /// <summary>A drop of water into a puddle: a short bright plink that falls in pitch, with a little room.</summary>
    public static float[] Drip()
    {
        var b = Synth.Buffer(0.6f);
        var osc = new Synth.Osc();
        Synth.Add(b, 0.005f, 0.12f, t => osc.Sine(1900f * MathF.Exp(-t / 0.03f) + 700f) * Synth.Perc(t, 0.001f, 0.025f));
        Synth.Reverb(b, 0.35f, 0.8f);
        Synth.FadeOut(b, 0.15f);
        return Synth.Normalize(b, 0.8f);
    }
}
