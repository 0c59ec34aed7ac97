namespace Nightlatch.Content.Art.Sounds;

/// <summary>The Halloween house: bones that clack and rattle apart, a pumpkin bursting, spikes slamming down.</summary>
internal static class BoneSounds
{
    /// <summary>A hollow wooden knock, the sound of one dry bone on another.</summary>
    static void Clack(Synth s, float[] b, float at, float gain, float pitch)
    {
        var bp = new Synth.Svf();
        var body = new Synth.Osc();
        float f = s.Range(1300f, 2100f) * pitch;
        float tone = s.Range(380f, 520f) * pitch;
        Synth.Add(b, at, 0.08f, t => (bp.Band(s.Noise(), f, 6f) * 1.6f + body.Sine(tone) * 0.5f) * Synth.Perc(t, 0.0004f, 0.012f) * gain);
    }

    /// <summary>A skeleton's footfall: two quick clacks, heel then toes.</summary>
    public static float[] Step(int take)
    {
        var s = new Synth(700 + take);
        var b = Synth.Buffer(0.22f);
        float pitch = 0.85f + take * 0.08f;
        Clack(s, b, 0.0f, 0.9f, pitch);
        Clack(s, b, s.Range(0.035f, 0.06f), 0.55f, pitch * 1.1f);
        Synth.Reverb(b, 0.15f, 0.5f);
        return Synth.Normalize(b, 0.7f);
    }

    /// <summary>A skeleton falls apart: a crack, then bones clattering down and rolling.</summary>
    public static float[] Rattle()
    {
        var s = new Synth(710);
        var b = Synth.Buffer(1.4f);
        var lp = new Synth.Svf();
        Synth.Add(b, 0f, 0.2f, t => lp.Low(s.Noise(), 900f) * Synth.Perc(t, 0.001f, 0.05f) * 1.2f);
        for (int i = 0; i < 34; i++)
        {
            float at = 0.02f + MathF.Pow(s.Range(0f, 1f), 1.6f) * 1.1f;
            Clack(s, b, at, s.Range(0.3f, 1f) * MathF.Exp(-at / 0.8f), s.Range(0.7f, 1.4f));
        }
        Synth.Reverb(b, 0.25f, 0.7f);
        Synth.FadeOut(b, 0.2f);
        return Synth.Normalize(b, 0.9f);
    }

    /// <summary>A pumpkin bursts: a wet thump and the squelch of the flesh.</summary>
    public static float[] PumpkinBurst()
    {
        var s = new Synth(720);
        var b = Synth.Buffer(0.9f);
        var thump = new Synth.Osc();
        var lp = new Synth.Svf();
        Synth.Add(b, 0f, 0.35f, t => (thump.Sine(70f + 60f * MathF.Exp(-t / 0.03f)) * 1.2f + lp.Low(s.Noise(), 600f)) * Synth.Perc(t, 0.001f, 0.07f));
        for (int i = 0; i < 10; i++)
        {
            float at = s.Range(0.03f, 0.5f);
            var bp = new Synth.Svf();
            float f = s.Range(250f, 900f);
            Synth.Add(b, at, 0.12f, t => bp.Band(s.Noise(), f * (1f + t * 4f), 3f) * Synth.Perc(t, 0.004f, 0.03f) * 0.7f);
        }
        Synth.Reverb(b, 0.15f, 0.5f);
        Synth.FadeOut(b, 0.15f);
        return Synth.Normalize(b, 0.9f);
    }

    /// <summary>An iron spike block slams down: a heavy clang and a ringing shudder.</summary>
    public static float[] SpikesSlam()
    {
        var s = new Synth(730);
        var b = Synth.Buffer(1.5f);
        var lp = new Synth.Svf();
        var boom = new Synth.Osc();
        Synth.Add(b, 0f, 0.5f, t => (lp.Low(s.Noise(), 300f) * 2f + boom.Sine(55f) * MathF.Exp(-t / 0.15f)) * Synth.Perc(t, 0.001f, 0.12f));
        foreach (float f in new[] { 420f, 633f, 1187f, 1711f })
        {
            var o = new Synth.Osc();
            float g = 0.35f * 420f / f;
            Synth.Add(b, 0.005f, 1.4f, t => o.Sine(f * (1f + 0.004f * MathF.Sin(t * 40f))) * Synth.Perc(t, 0.002f, 0.35f) * g);
        }
        Synth.Reverb(b, 0.3f, 0.8f);
        Synth.Drive(b, 1.3f);
        Synth.FadeOut(b, 0.2f);
        return Synth.Normalize(b, 0.9f);
    }
}
