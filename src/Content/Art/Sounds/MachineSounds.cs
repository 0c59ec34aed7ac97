namespace Nightlatch.Content.Art.Sounds;

/// <summary>The engine in the yard, the alarm, the hum of a bulb.</summary>
internal static class MachineSounds
{
    /// <summary>A piston engine at a firing rate that changes over time: low thumps through an exhaust.</summary>
    static float[] Engine(Synth s, float seconds, Func<float, float> firing, Func<float, float> loudness)
    {
        var b = Synth.Buffer(seconds);
        var osc = new Synth.Osc();
        var rumble = new Synth.Svf();
        var exhaust = new Synth.Svf();
        float last = 0f, kick = 0f;
        for (int i = 0; i < b.Length; i++)
        {
            float t = i / (float)Synth.Rate;
            float f = firing(t);
            float p = osc.Step(f * (1f + 0.03f * s.Noise()));
            if (p < last) kick = s.Range(0.8f, 1f);
            last = p;
            kick *= MathF.Exp(-1f / (Synth.Rate * 0.012f));
            float x = kick * (1f + 0.3f * s.Noise());
            b[i] = (exhaust.Band(x, 160f, 1.5f) * 2f + rumble.Low(s.Noise(), 120f) * 0.3f) * loudness(t);
        }
        Synth.Drive(b, 2f);
        return b;
    }

    /// <summary>The starter motor cranks, the engine catches and revs up.</summary>
    public static float[] Start()
    {
        var s = new Synth(901);
        var b = Synth.Buffer(1.9f);
        // Starter: a whining motor with the compression strokes pulling it down.
        var whine = new Synth.Osc();
        var stroke = new Synth.Osc();
        var lp = new Synth.Svf();
        Synth.Add(b, 0f, 0.8f, t =>
        {
            float load = 0.5f + 0.5f * MathF.Sin(2f * MathF.PI * stroke.Step(9f));
            return lp.Low(whine.Saw(220f + 50f * load), 1200f) * (0.25f + 0.3f * load) * Synth.Hump(t, 0.8f, 0.03f, 0.05f);
        });
        var run = Engine(s, 1.15f, t => 14f + 30f * Synth.Smooth(t / 0.35f) - 12f * Synth.Smooth((t - 0.35f) / 0.6f),
            t => Synth.Hump(t, 1.15f, 0.02f, 0.05f));
        Synth.Mix(b, run, 1f, 0.72f);
        Synth.FadeOut(b, 0.05f);
        return Synth.Normalize(b, 0.9f);
    }

    /// <summary>The engine ticking over (loops).</summary>
    public static float[] Idle()
    {
        var s = new Synth(902);
        var b = Engine(s, 2.3f, t => 32f + 1.5f * MathF.Sin(t * 4f), _ => 1f);
        return Synth.Normalize(Synth.Loop(b, 0.3f), 0.8f);
    }

    /// <summary>The engine cut: the firing slows, shudders and stops.</summary>
    public static float[] Off()
    {
        var s = new Synth(903);
        var b = Engine(s, 1.3f, t => MathF.Max(3f, 32f * (1f - t / 1.1f)), t => Synth.Hump(t, 1.25f, 0.005f, 0.4f));
        var clunk = new Synth.Osc();
        Synth.Add(b, 1.05f, 0.2f, t => clunk.Sine(70f) * Synth.Perc(t, 0.002f, 0.05f) * 0.5f);
        Synth.FadeOut(b, 0.08f);
        return Synth.Normalize(b, 0.85f);
    }

    /// <summary>
    /// An alarm siren: a harsh electronic whoop that sweeps up from 480 Hz to 1.4 kHz and drops, three
    /// times, through a small loudspeaker's band (loops, cross-faded at the seam).
    /// </summary>
    public static float[] Alarm()
    {
        const float whoop = 0.6f, fade = 0.15f;
        var b = Synth.Buffer(whoop * 3 + fade);
        var saw = new Synth.Osc();
        var sq = new Synth.Osc();
        var horn = new Synth.Svf();
        Synth.Add(b, 0f, whoop * 3 + fade, t =>
        {
            float p = t % whoop / whoop;
            float f = 480f + 920f * MathF.Pow(p, 0.7f);
            float tone = saw.Saw(f) * 0.6f + sq.Square(f * 0.5f) * 0.4f;
            return horn.Band(tone, 1500f, 0.7f) * 1.5f;
        });
        Synth.Drive(b, 2.5f);
        // The horn's cone does not pass the clipped edges: brash, not brittle.
        Synth.LowPass(b, 3200f);
        return Synth.Normalize(Synth.Loop(b, fade), 0.75f);
    }

    /// <summary>A bare bulb's mains hum at 50 Hz with a faint buzz (loops).</summary>
    public static float[] LightHum()
    {
        var s = new Synth(905);
        var b = Synth.Buffer(2.2f); // 2 s after the cross-fade: a whole number of cycles, so the loop is seamless
        var h1 = new Synth.Osc();
        var h2 = new Synth.Osc();
        var h3 = new Synth.Osc();
        var buzz = new Synth.Osc();
        var bp = new Synth.Svf();
        Synth.Add(b, 0f, 2.2f, t => h1.Sine(100f) * 0.6f + h2.Sine(200f) * 0.25f + h3.Sine(300f) * 0.12f
            + bp.Band(buzz.Saw(100f), 2400f, 3f) * 0.08f + s.Noise() * 0.005f);
        return Synth.Normalize(Synth.Loop(b, 0.2f), 0.35f);
    }
}
