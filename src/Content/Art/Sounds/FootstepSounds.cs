namespace Nightlatch.Content.Art.Sounds;

/// <summary>Footsteps by surface: wooden floor, grass and dirt, shallow water, in several takes that differ a little.</summary>
internal static class FootstepSounds
{
    /// <summary>A heel on floorboards: a dull knock with the boards' hollow ring.</summary>
    public static float[] Wood(int take)
    {
        var s = new Synth(100 + take);
        var b = Synth.Buffer(0.32f);
        float pitch = 1f - 0.06f * ((take - 1) % 4);
        var body = new Synth.Osc();
        var ring = new Synth.Osc();
        var lp = new Synth.Svf();
        Synth.Add(b, 0f, 0.32f, t =>
        {
            float knock = body.Sine(150f * pitch * (1f + 0.6f * MathF.Exp(-t / 0.01f))) * Synth.Perc(t, 0.002f, 0.045f);
            float hollow = ring.Sine(420f * pitch) * Synth.Perc(t, 0.002f, 0.03f) * 0.35f;
            float scuff = lp.Low(s.Noise(), 1800f) * Synth.Perc(t, 0.001f, 0.02f) * 0.8f;
            return knock + hollow + scuff;
        });
        // A second, softer toe contact.
        var toe = new Synth.Osc();
        var lp2 = new Synth.Svf();
        Synth.Add(b, 0.07f, 0.2f, t => (toe.Sine(190f * pitch) * 0.5f + lp2.Low(s.Noise(), 1500f)) * Synth.Perc(t, 0.002f, 0.025f) * 0.4f);
        Synth.Reverb(b, 0.12f, 0.6f);
        Synth.FadeOut(b, 0.05f);
        return Synth.Normalize(b, 0.85f);
    }

    /// <summary>
    /// A boot on grass and dirt: a soft low thud and a dry crunch of stalks and grit giving way, a dozen
    /// tiny cracks of mid-band noise thick at first and thinning out. Kept under 4 kHz, each crack eased in: crunch, not hiss.
    /// Each take has its own cracks and a slightly different weight.
    /// </summary>
    public static float[] Ground(int take)
    {
        var s = new Synth(200 + take);
        var b = Synth.Buffer(0.34f);
        float weight = 1f + 0.08f * ((take - 1) % 4 - 1.5f);
        var thudOsc = new Synth.Osc();
        var lp = new Synth.Svf();
        Synth.Add(b, 0f, 0.16f, t => (thudOsc.Sine((70f + 35f * MathF.Exp(-t / 0.015f)) * weight) * 0.9f + lp.Low(s.Noise(), 260f) * 1.6f)
            * Synth.Perc(t, 0.004f, 0.035f) * 0.8f);
        int cracks = 10 + (int)s.Range(0f, 6f);
        for (int i = 0; i < cracks; i++)
        {
            // Most cracks come as the weight lands, a few as the heel rolls off.
            float at = 0.004f + MathF.Pow(s.Range(0f, 1f), 1.8f) * 0.2f;
            float centre = s.Range(600f, 2000f) / weight;
            float loud = s.Range(0.35f, 1f) * (1f - at * 2.5f);
            var bp = new Synth.Svf();
            Synth.Add(b, at, 0.03f, t => bp.Band(s.Noise(), centre, 1.4f) * Synth.Perc(t, 0.0012f, s.Range(0.003f, 0.007f)) * loud * 2.2f);
        }
        Synth.LowPass(b, 3600f);
        Synth.FadeOut(b, 0.04f);
        return Synth.Normalize(b, 0.8f);
    }

    /// <summary>A foot in shallow water: a splash of falling noise and a few bubbles.</summary>
    public static float[] Water(int take)
    {
        var s = new Synth(300 + take);
        var b = Synth.Buffer(0.5f);
        var f = new Synth.Svf();
        Synth.Add(b, 0f, 0.45f, t =>
        {
            float cutoff = 2600f * MathF.Exp(-t / 0.12f) + 450f;
            return f.Band(s.Noise(), cutoff, 0.9f) * Synth.Perc(t, 0.012f, 0.09f) * 1.4f;
        });
        // Bubbles: short rising sine chirps.
        for (int i = 0; i < 5; i++)
        {
            float at = s.Range(0.03f, 0.3f);
            float f0 = s.Range(500f, 1100f) * (1f + 0.05f * ((take - 1) % 4));
            var bubble = new Synth.Osc();
            Synth.Add(b, at, 0.06f, t => bubble.Sine(f0 * (1f + t * 14f)) * Synth.Perc(t, 0.002f, 0.015f) * 0.35f);
        }
        Synth.Reverb(b, 0.1f, 0.5f);
        // Water is heard as a slosh: its top end only made it hiss.
        Synth.LowPass(b, 3200f);
        Synth.FadeOut(b, 0.08f);
        return Synth.Normalize(b, 0.8f);
    }
}
