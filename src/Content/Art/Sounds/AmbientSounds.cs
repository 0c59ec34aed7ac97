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

    /// <summary>Wind outside: a moving roar with a thin whistle rising and falling (loops).</summary>
    public static float[] Wind()
    {
        var s = new Synth(1102);
        float len = 6.5f;
        var b = Synth.Buffer(len);
        var roar = new Synth.Svf();
        var whistle = new Synth.Svf();
        Synth.Add(b, 0f, len, t =>
        {
            float gust = 0.55f + 0.25f * MathF.Sin(t * 0.9f) + 0.2f * MathF.Sin(t * 2.3f + 1f);
            float n = s.Noise();
            float low = roar.Low(n, 250f + 500f * gust, 0.9f);
            float high = whistle.Band(n, 900f + 600f * MathF.Sin(t * 0.7f), 14f) * 0.6f;
            return (low + high * gust) * gust;
        });
        return Synth.Normalize(Synth.Loop(b, 0.5f), 0.6f);
    }
}
