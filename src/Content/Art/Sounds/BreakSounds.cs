/*
 * Synthesises three breaking sounds as sample buffers, with no recordings. Each method makes a
 * Synth with a fixed seed, layers short voices into one buffer with Synth.Add, then treats the
 * whole mix and returns it. A voice gets its own oscillators and filters, since these carry state
 * from sample to sample. Random values come from the method's one Synth, so adding or reordering
 * draws can alter the voices after it.
 */
namespace Nightlatch.Content.Art.Sounds;

/// <summary>Things breaking: boards, a wall, glass.</summary>
internal static class BreakSounds
{
    /// <summary>Boards give way: a sharp crack, splinters, and the pieces landing.</summary>
    public static float[] Wood()
    {
        var s = new Synth(601);
        var b = Synth.Buffer(1.3f);
        var hp = new Synth.Svf();
        Synth.Add(b, 0f, 0.12f, t => hp.High(s.Noise(), 900f) * Synth.Perc(t, 0.0005f, 0.02f) * 1.6f);
        var body = new Synth.Osc();
        var lp = new Synth.Svf();
        Synth.Add(b, 0f, 0.4f, t => (body.Sine(95f) + lp.Low(s.Noise(), 400f)) * Synth.Perc(t, 0.001f, 0.08f));
        // Splinters: a run of little wooden cracks.
        for (int i = 0; i < 14; i++)
        {
            // The values are drawn once per splinter, outside the lambda; drawn inside, they would
            // change at each sample.
            float at = s.Range(0.02f, 0.55f);
            float f = s.Range(700f, 2200f);
            var bp = new Synth.Svf();
            float g = s.Range(0.3f, 0.8f);
            Synth.Add(b, at, 0.05f, t => bp.Band(s.Noise(), f, 4f) * Synth.Perc(t, 0.0005f, 0.008f) * g * 2f);
        }
        // Pieces hit the floor.
        foreach (float at in new[] { 0.55f, 0.72f, 0.84f, 0.95f })
        {
            var osc = new Synth.Osc();
            var lp2 = new Synth.Svf();
            float f = s.Range(150f, 260f);
            Synth.Add(b, at, 0.2f, t => (osc.Sine(f) + lp2.Low(s.Noise(), 1200f)) * Synth.Perc(t, 0.001f, 0.03f) * 0.45f);
        }
        // The order matters: the fade comes after the reverb so that it also closes the echo's
        // tail, and the level is set last because the earlier steps change it.
        Synth.Reverb(b, 0.25f, 0.75f);
        Synth.FadeOut(b, 0.15f);
        return Synth.Normalize(b, 0.9f);
    }

    /// <summary>A plaster and brick wall collapses: a deep crumbling rumble with falling debris.</summary>
    public static float[] Wall()
    {
        var s = new Synth(602);
        var b = Synth.Buffer(1.6f);
        var lp = new Synth.Svf();
        var boom = new Synth.Osc();
        Synth.Add(b, 0f, 1.5f, t => (lp.Low(s.Noise(), 180f, 1.2f) * 3f + boom.Sine(48f) * 0.6f * MathF.Exp(-t / 0.2f)) * Synth.Perc(t, 0.01f, 0.45f));
        for (int i = 0; i < 40; i++)
        {
            float at = s.Range(0.02f, 1.2f);
            float f = s.Range(500f, 2500f);
            var bp = new Synth.Svf();
            // Later debris is quieter: at 1.2 s the factor is exp(-2), about 0.14, so a draw of
            // 0.5 becomes about 0.07.
            float g = s.Range(0.2f, 0.6f) * MathF.Exp(-at / 0.6f);
            Synth.Add(b, at, 0.06f, t => bp.Band(s.Noise(), f, 2f) * Synth.Perc(t, 0.001f, 0.012f) * g * 2f);
        }
        Synth.Reverb(b, 0.3f, 0.8f);
        Synth.Drive(b, 1.5f);
        Synth.FadeOut(b, 0.25f);
        return Synth.Normalize(b, 0.9f);
    }

    /// <summary>A pane shatters: a bright smash, then shards tinkling down.</summary>
    public static float[] Glass()
    {
        var s = new Synth(603);
        var b = Synth.Buffer(1.4f);
        var hp = new Synth.Svf();
        Synth.Add(b, 0f, 0.25f, t => hp.High(s.Noise(), 2000f) * Synth.Perc(t, 0.0005f, 0.05f) * 1.3f);
        for (int i = 0; i < 36; i++)
        {
            // Multiplying two draws crowds the shards towards the start: 0.6 and 0.5 give 0.3 s.
            // The latest start is 1.0 s, so a 0.3 s shard still fits the 1.4 s buffer.
            float at = s.Range(0.01f, 1.0f) * s.Range(0.3f, 1f);
            float f = s.Range(2200f, 7500f);
            float ratio = s.Range(1.4f, 2.7f);
            float g = s.Range(0.15f, 0.5f);
            float decay = s.Range(0.02f, 0.08f);
            var a = new Synth.Osc();
            var c = new Synth.Osc();
            // The overtone is capped at 10 kHz: 3000 Hz with ratio 2 gives 6000, but 6000 Hz gives
            // 10000 instead of 12000.
            Synth.Add(b, at, 0.3f, t => (a.Sine(f) + c.Sine(MathF.Min(f * ratio, 10000f)) * 0.5f) * Synth.Perc(t, 0.0005f, decay) * g);
        }
        Synth.Reverb(b, 0.2f, 0.7f);
        Synth.FadeOut(b, 0.2f);
        return Synth.Normalize(b, 0.85f);
    }
}
