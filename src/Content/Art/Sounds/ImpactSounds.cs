/*
 * Synthesises gunfire, a blow and a firework as arrays of samples. Each method makes a Synth from
 * a fixed number and adds short bursts of noise and falling sines into one buffer, then applies
 * reverb and a fade and ends in Normalize. Reload also borrows Clack and Latch from DoorSounds, so
 * a change to those is heard in the shotgun too.
 */
namespace Nightlatch.Content.Art.Sounds;

/// <summary>Weapons and blows: the shotgun and its pump, the hook, a firework.</summary>
internal static class ImpactSounds
{
    /// <summary>A shotgun blast: a cracking burst over a deep boom, rolling off the walls.</summary>
    public static float[] Shotgun()
    {
        var s = new Synth(801);
        var b = Synth.Buffer(1.5f);
        var lp = new Synth.Svf();
        var boom = new Synth.Osc();
        Synth.Add(b, 0f, 1.2f, t =>
        {
            float crack = s.Noise() * Synth.Perc(t, 0.0005f, 0.015f) * 1.5f;
            // The cutoff closes from 6200 Hz towards 200 Hz and is near 2400 Hz after 0.04 s, so
            // the blast dulls as it fades.
            float blast = lp.Low(s.Noise(), 200f + 6000f * MathF.Exp(-t / 0.04f)) * Synth.Perc(t, 0.001f, 0.12f) * 2f;
            float low = boom.Sine(55f + 60f * MathF.Exp(-t / 0.03f)) * Synth.Perc(t, 0.001f, 0.18f) * 1.2f;
            return crack + blast + low;
        });
        // Drive comes first so that it roughens the dry shot and not the room. Echo follows the
        // reverb and so repeats its tail, and the fade comes after both to bring that tail down by
        // the buffer's end.
        Synth.Drive(b, 3f);
        Synth.Reverb(b, 0.45f, 0.85f, 0.45f);
        Synth.Echo(b, 0.21f, 0.35f, 0.3f);
        Synth.FadeOut(b, 0.3f);
        return Synth.Normalize(b, 0.97f);
    }

    /// <summary>A pump action: the slide back ("chk") and forward ("chk").</summary>
    public static float[] Reload()
    {
        var s = new Synth(802);
        var b = Synth.Buffer(0.8f);
        // Each stroke is a clack, a latch 8 ms later, a sliding hiss and a thunk at 0.15 s. The
        // first stroke ends at 0.29 s, before the second begins at 0.36 s, which is pitched 1.2
        // times higher.
        foreach (var (at, pitch) in new[] { (0.02f, 1f), (0.36f, 1.2f) })
        {
            Synth.Mix(b, DoorSounds.Clack(s, pitch * 1.4f), 1f, at);
            Synth.Mix(b, DoorSounds.Latch(s), 0.6f, at + 0.008f);
            var bp = new Synth.Svf();
            Synth.Add(b, at + 0.02f, 0.14f, t => bp.Band(s.Noise(), 3200f * pitch, 2f) * Synth.Hump(t, 0.14f, 0.01f, 0.05f) * 0.35f);
            var thunk = new Synth.Osc();
            Synth.Add(b, at + 0.15f, 0.12f, t => thunk.Sine(260f * pitch) * Synth.Perc(t, 0.001f, 0.02f) * 0.6f);
        }
        Synth.Reverb(b, 0.12f, 0.6f);
        Synth.FadeOut(b, 0.05f);
        return Synth.Normalize(b, 0.85f);
    }

    /// <summary>The hook strikes: a heavy wet thud with a metal ring.</summary>
    public static float[] HookHit()
    {
        var s = new Synth(803);
        var b = Synth.Buffer(1.1f);
        var lp = new Synth.Svf();
        var thud = new Synth.Osc();
        Synth.Add(b, 0f, 0.5f, t => (thud.Sine(75f + 50f * MathF.Exp(-t / 0.02f)) * 1.2f + lp.Low(s.Noise(), 700f) * 2f) * Synth.Perc(t, 0.001f, 0.07f));
        float[] partials = { 430f, 1130f, 1710f, 2380f, 3650f };
        for (int i = 0; i < partials.Length; i++)
        {
            var o = new Synth.Osc();
            float f = partials[i];
            // Higher partials are weaker and die sooner: the first has gain 0.5 and decay 0.35 s,
            // the fifth about 0.15 and 0.13 s. Their frequencies are not whole multiples of 430
            // Hz, which makes a clang and not a note.
            float g = 0.5f / (1 + i * 0.6f);
            float decay = 0.35f / (1 + i * 0.4f);
            Synth.Add(b, 0.003f, 1.0f, t => o.Sine(f) * Synth.Perc(t, 0.0005f, decay) * g);
        }
        // Squelch: a slushy burst just after the blow.
        var bp = new Synth.Svf();
        // The band centre falls from 900 to 525 Hz over the burst. It would reach zero at 0.6 s,
        // so a longer burst needs a gentler slope.
        Synth.Add(b, 0.02f, 0.25f, t => bp.Band(s.Noise(), 900f - 1500f * t, 2f) * Synth.Perc(t, 0.005f, 0.06f) * 0.8f);
        Synth.Reverb(b, 0.2f, 0.7f);
        Synth.FadeOut(b, 0.1f);
        return Synth.Normalize(b, 0.9f);
    }

    /// <summary>A firework: a hard crack in the sky and a shower of crackles.</summary>
    public static float[] Firework()
    {
        var s = new Synth(804);
        var b = Synth.Buffer(1.8f);
        var lp = new Synth.Svf();
        Synth.Add(b, 0f, 0.6f, t => (s.Noise() * Synth.Perc(t, 0.0005f, 0.01f) + lp.Low(s.Noise(), 300f) * Synth.Perc(t, 0.001f, 0.15f) * 2f));
        for (int i = 0; i < 60; i++)
        {
            // Multiplying two draws crowds the crackles towards the start and thins them out
            // later. They begin between 0.25 and 1.45 s, inside the 1.8 s buffer.
            float at = 0.25f + s.Range(0f, 1.2f) * s.Range(0.4f, 1f);
            float g = s.Range(0.1f, 0.45f);
            var hp = new Synth.Svf();
            Synth.Add(b, at, 0.02f, t => hp.High(s.Noise(), 1500f) * Synth.Perc(t, 0.0003f, 0.003f) * g);
        }
        Synth.Reverb(b, 0.35f, 0.85f);
        Synth.Echo(b, 0.35f, 0.3f, 0.35f);
        Synth.FadeOut(b, 0.3f);
        return Synth.Normalize(b, 0.95f);
    }
}
