namespace Nightlatch.Content.Art.Sounds;

/// <summary>Handling things: taking, putting down, buttons, a drink, the stun gun.</summary>
internal static class ItemSounds
{
    /// <summary>A quick grab: a rustling whoosh rising into the hand and a soft knock.</summary>
    public static float[] Take()
    {
        var s = new Synth(501);
        var b = Synth.Buffer(0.35f);
        var f = new Synth.Svf();
        Synth.Add(b, 0f, 0.22f, t => f.Band(s.Noise(), 400f + 5000f * t, 1.2f) * Synth.Hump(t, 0.22f, 0.06f, 0.1f));
        var osc = new Synth.Osc();
        var lp = new Synth.Svf();
        Synth.Add(b, 0.2f, 0.15f, t => (osc.Sine(330f) * 0.6f + lp.Low(s.Noise(), 1500f)) * Synth.Perc(t, 0.001f, 0.02f) * 0.8f);
        Synth.FadeOut(b, 0.03f);
        return Synth.Normalize(b, 0.75f);
    }

    /// <summary>Setting a thing down on a surface: a short knock and a little slide.</summary>
    public static float[] Put()
    {
        var s = new Synth(502);
        var b = Synth.Buffer(0.3f);
        var osc = new Synth.Osc();
        var lp = new Synth.Svf();
        Synth.Add(b, 0f, 0.2f, t => (osc.Sine(170f + 60f * MathF.Exp(-t / 0.01f)) + lp.Low(s.Noise(), 900f) * 1.3f) * Synth.Perc(t, 0.001f, 0.035f));
        var bp = new Synth.Svf();
        Synth.Add(b, 0.03f, 0.12f, t => bp.Band(s.Noise(), 1500f, 2f) * Synth.Hump(t, 0.12f, 0.01f, 0.08f) * 0.2f);
        Synth.Reverb(b, 0.1f, 0.5f);
        Synth.FadeOut(b, 0.04f);
        return Synth.Normalize(b, 0.75f);
    }

    /// <summary>A keypad beep: a pure 1 kHz tone with soft edges.</summary>
    public static float[] Beep()
    {
        var b = Synth.Buffer(0.16f);
        var osc = new Synth.Osc();
        var third = new Synth.Osc();
        Synth.Add(b, 0f, 0.16f, t => (osc.Sine(1000f) + third.Sine(3000f) * 0.12f) * Synth.Hump(t, 0.16f, 0.004f, 0.02f));
        return Synth.Normalize(b, 0.6f);
    }

    /// <summary>A switch or button: a tiny sharp tick.</summary>
    public static float[] Click()
    {
        var s = new Synth(504);
        var b = Synth.Buffer(0.07f);
        var hp = new Synth.Svf();
        var ring = new Synth.Osc();
        Synth.Add(b, 0f, 0.07f, t => hp.High(s.Noise(), 3000f) * Synth.Perc(t, 0.0003f, 0.003f) + ring.Sine(3400f) * Synth.Perc(t, 0.0003f, 0.008f) * 0.4f);
        Synth.Add(b, 0.025f, 0.04f, t => hp.High(s.Noise(), 3000f) * Synth.Perc(t, 0.0003f, 0.002f) * 0.4f);
        return Synth.Normalize(b, 0.7f);
    }

    /// <summary>Three gulps from a can: a falling hollow "glug" over bubbling, and a swallow.</summary>
    public static float[] Drink()
    {
        var s = new Synth(505);
        var b = Synth.Buffer(1.3f);
        for (int g = 0; g < 3; g++)
        {
            float at = 0.05f + g * 0.36f;
            var osc = new Synth.Osc();
            var formant = new Synth.Svf();
            float f0 = s.Range(260f, 320f);
            Synth.Add(b, at, 0.25f, t =>
            {
                float f = f0 * (1f - 0.45f * t / 0.25f);
                return formant.Band(osc.Pulse(f), 600f, 3f) * Synth.Hump(t, 0.22f, 0.02f, 0.12f) * 1.5f;
            });
            var bp = new Synth.Svf();
            Synth.Add(b, at + 0.02f, 0.2f, t => bp.Band(s.Noise(), 1200f + 600f * MathF.Sin(t * 60f), 3f) * Synth.Perc(t, 0.01f, 0.06f) * 0.5f);
        }
        var swallow = new Synth.Svf();
        Synth.Add(b, 1.1f, 0.18f, t => swallow.Low(s.Noise(), 400f) * Synth.Hump(t, 0.18f, 0.03f, 0.1f) * 1.5f);
        Synth.FadeOut(b, 0.05f);
        return Synth.Normalize(b, 0.75f);
    }

    /// <summary>An electric shot: a harsh mains buzz under crackling sparks.</summary>
    public static float[] Zap()
    {
        var s = new Synth(506);
        var b = Synth.Buffer(0.7f);
        var saw = new Synth.Osc();
        var saw2 = new Synth.Osc();
        var hp = new Synth.Svf();
        float spark = 0f;
        Synth.Add(b, 0f, 0.65f, t =>
        {
            float buzz = (saw.Saw(120f) + saw2.Saw(181f) * 0.7f) * 0.5f;
            if (s.Chance(0.02f)) spark = s.Range(0.5f, 1.2f);
            spark *= 0.85f;
            float crackle = hp.High(s.Noise(), 2500f) * (spark + 0.15f);
            float env = Synth.Hump(t, 0.65f, 0.005f, 0.25f) * (0.75f + 0.25f * MathF.Sin(t * 2f * MathF.PI * 13f));
            return (buzz * 0.6f + crackle) * env;
        });
        Synth.Drive(b, 2.5f);
        Synth.FadeOut(b, 0.05f);
        return Synth.Normalize(b, 0.85f);
    }

    /// <summary>Petrol glugging from a can into a tank: a stream with rising, bubbling gurgles.</summary>
    public static float[] Pour()
    {
        var s = new Synth(507);
        var b = Synth.Buffer(1.8f);
        var stream = new Synth.Svf();
        Synth.Add(b, 0f, 1.75f, t => stream.Band(s.Noise(), 900f + 400f * t, 1.2f) * Synth.Hump(t, 1.75f, 0.1f, 0.3f) * 0.5f);
        // Gurgles rise as the tank fills: the air space above the liquid shrinks.
        for (float at = 0.05f; at < 1.5f; at += s.Range(0.09f, 0.16f))
        {
            var o = new Synth.Osc();
            float f0 = 220f + 180f * at + s.Range(-30f, 30f);
            var formant = new Synth.Svf();
            Synth.Add(b, at, 0.12f, t => formant.Band(o.Pulse(f0 * (1f + 1.5f * t)), 700f, 3f) * Synth.Perc(t, 0.005f, 0.03f) * 0.8f);
        }
        Synth.LowPass(b, 3000f);
        Synth.FadeOut(b, 0.1f);
        return Synth.Normalize(b, 0.75f);
    }

    /// <summary>A small bright chime: a rising three-note arpeggio (a secret found, a code accepted).</summary>
    public static float[] Chime()
    {
        var b = Synth.Buffer(1.3f);
        float[] notes = { 880f, 1108.7f, 1318.5f };
        for (int i = 0; i < notes.Length; i++)
        {
            var a = new Synth.Osc();
            var c = new Synth.Osc();
            float f = notes[i];
            Synth.Add(b, i * 0.12f, 1.05f, t => (a.Sine(f) + c.Sine(f * 2.76f) * 0.25f) * Synth.Perc(t, 0.002f, 0.3f) * Synth.Hump(t, 1.05f, 0.001f, 0.4f) * 0.5f);
        }
        Synth.Reverb(b, 0.25f, 0.75f);
        Synth.FadeOut(b, 0.1f);
        return Synth.Normalize(b, 0.7f);
    }
}
