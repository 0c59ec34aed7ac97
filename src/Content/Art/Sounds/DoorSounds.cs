/*
 * Synthesises the noises of doors, locks and boards as arrays of samples. Creak, Latch and Clack
 * are building blocks: they draw noise from the caller's Synth and return raw pieces, whose level
 * and placing are the caller's job. The public methods each make a Synth from a fixed number, mix
 * such pieces or their own layers, add reverb and a fade, and finish with Normalize. Noise comes
 * from one running sequence per sound, so changing the order of the calls changes what is heard.
 */
namespace Nightlatch.Content.Art.Sounds;

/// <summary>Doors, locks, furniture and creaking boards.</summary>
internal static class DoorSounds
{
    /// <summary>Stick-slip friction: an irregular train of impulses rung through wooden resonances.</summary>
    internal static float[] Creak(Synth s, float seconds, Func<float, float> rate, float bright = 1f)
    {
        // This buffer holds only the excitation, bare clicks and faint noise; the wooden tone
        // comes from the resonances at the end.
        var src = Synth.Buffer(seconds);
        var osc = new Synth.Osc();
        float last = 0f;
        for (int i = 0; i < src.Length; i++)
        {
            float t = i / (float)Synth.Rate;
            float p = osc.Step(rate(t) * (1f + 0.15f * s.Noise()));
            // Step returns a phase that climbs and wraps, so a value below the last one marks a
            // new cycle. At a rate of 70 that is a click about every 14 ms, made uneven by the
            // noise on the rate.
            if (p < last) src[i] = 1f; // one slip per cycle
            last = p;
            src[i] += s.Noise() * 0.02f;
        }
        // Only the upper three resonances follow bright; the 310 Hz body stays put. With 0.8 the
        // others move to 512, 920 and 1680 Hz, a duller board of the same size.
        var wood = Synth.Formants(src, (640f * bright, 12f, 1f), (1150f * bright, 10f, 0.7f), (2100f * bright, 8f, 0.35f), (310f, 6f, 0.5f));
        return wood;
    }

    /// <summary>The latch clicks, then the hinges creak as the door swings.</summary>
    public static float[] Open()
    {
        var s = new Synth(401);
        var b = Synth.Buffer(1.5f);
        Synth.Mix(b, Latch(s), 0.9f);
        // The slip rate starts at 70 a second, peaks near 265 at about 0.65 s and sinks to about
        // 35 at the end, as the door speeds up and slows. It must stay above zero for the cycles
        // to keep wrapping.
        var creak = Creak(s, 1.25f, t => 70f + 210f * MathF.Sin(t * 2.4f) * MathF.Sin(t * 2.4f) + 40f * MathF.Sin(t * 9f));
        // Shaped in place before mixing, since Creak runs at full strength from its first sample
        // to its last.
        for (int i = 0; i < creak.Length; i++) creak[i] *= Synth.Hump(i / (float)Synth.Rate, 1.25f, 0.15f, 0.35f);
        Synth.Mix(b, creak, 0.7f, 0.12f);
        Synth.Reverb(b, 0.2f, 0.7f);
        Synth.FadeOut(b, 0.1f);
        return Synth.Normalize(b, 0.85f);
    }

    /// <summary>The slab meets the frame with a heavy thud, and the latch snaps home.</summary>
    public static float[] Close()
    {
        var s = new Synth(402);
        var b = Synth.Buffer(0.8f);
        var osc = new Synth.Osc();
        var lp = new Synth.Svf();
        Synth.Add(b, 0f, 0.6f, t =>
            (osc.Sine(68f + 40f * MathF.Exp(-t / 0.015f)) + lp.Low(s.Noise(), 500f) * 1.5f) * Synth.Perc(t, 0.002f, 0.09f));
        Synth.Mix(b, Latch(s), 0.6f, 0.03f);
        Synth.Reverb(b, 0.3f, 0.75f);
        Synth.FadeOut(b, 0.1f);
        return Synth.Normalize(b, 0.9f);
    }

    /// <summary>Someone tries a locked door: the handle and bolt rattle twice.</summary>
    public static float[] Locked()
    {
        var s = new Synth(403);
        var b = Synth.Buffer(0.9f);
        float[] hits = { 0f, 0.07f, 0.15f, 0.21f, 0.45f, 0.52f, 0.6f };
        // Arguments are evaluated left to right: pitch, then the clack's own noise, then gain.
        // Moving either Range call into a local beforehand would reorder the draws and alter the
        // rattle.
        foreach (float at in hits) Synth.Mix(b, Clack(s, s.Range(0.8f, 1.15f)), s.Range(0.6f, 1f), at);
        Synth.Reverb(b, 0.15f, 0.6f);
        Synth.FadeOut(b, 0.08f);
        return Synth.Normalize(b, 0.85f);
    }

    /// <summary>A drawer or cabinet door: a wooden slide and a knock as it stops.</summary>
    public static float[] Cabinet()
    {
        var s = new Synth(404);
        var b = Synth.Buffer(0.8f);
        var bp = new Synth.Svf();
        // The sine at 90 radians a second is a judder of about 14 Hz that moves the gain between
        // 0.4 and 1, like wood catching on its runners.
        Synth.Add(b, 0f, 0.45f, t => bp.Band(s.Noise(), 700f + 500f * t, 2.5f) * Synth.Hump(t, 0.45f, 0.05f, 0.1f) * (0.7f + 0.3f * MathF.Sin(t * 90f)));
        var osc = new Synth.Osc();
        var lp = new Synth.Svf();
        // Begins 0.01 s before the slide ends, so no gap opens before the knock.
        Synth.Add(b, 0.44f, 0.3f, t => (osc.Sine(210f) + lp.Low(s.Noise(), 1200f)) * Synth.Perc(t, 0.001f, 0.04f) * 1.2f);
        Synth.Reverb(b, 0.12f, 0.6f);
        Synth.FadeOut(b, 0.06f);
        return Synth.Normalize(b, 0.8f);
    }

    /// <summary>One slow floorboard creak.</summary>
    public static float[] BoardCreak()
    {
        var s = new Synth(405);
        var b = Creak(s, 1.1f, t => 45f + 110f * Synth.Smooth(t / 0.8f), 0.8f);
        for (int i = 0; i < b.Length; i++) b[i] *= Synth.Hump(i / (float)Synth.Rate, 1.1f, 0.2f, 0.4f);
        Synth.Reverb(b, 0.25f, 0.75f);
        Synth.FadeOut(b, 0.1f);
        return Synth.Normalize(b, 0.8f);
    }

    /// <summary>A metal latch: a bright click with a short ring.</summary>
    internal static float[] Latch(Synth s)
    {
        // Left without reverb or normalising, because Open, Close and the shotgun's Reload set
        // their own gain and room.
        var b = Synth.Buffer(0.12f);
        var hp = new Synth.Svf();
        var a = new Synth.Osc();
        var c = new Synth.Osc();
        Synth.Add(b, 0f, 0.12f, t => hp.High(s.Noise(), 2500f) * Synth.Perc(t, 0.0005f, 0.006f) + (a.Sine(2350f) + c.Sine(3710f) * 0.6f) * Synth.Perc(t, 0.0005f, 0.02f) * 0.4f);
        return b;
    }

    /// <summary>A loose bolt knocking in its keeper.</summary>
    internal static float[] Clack(Synth s, float pitch)
    {
        var b = Synth.Buffer(0.1f);
        var bp = new Synth.Svf();
        var a = new Synth.Osc();
        var c = new Synth.Osc();
        // Pitch moves the noise band and both rings but not the decay times, so a higher clack is
        // no shorter.
        Synth.Add(b, 0f, 0.1f, t => bp.Band(s.Noise(), 1800f * pitch, 1.5f) * Synth.Perc(t, 0.0005f, 0.012f) * 1.5f
            + (a.Sine(1250f * pitch) + c.Sine(2890f * pitch) * 0.5f) * Synth.Perc(t, 0.0005f, 0.025f) * 0.5f);
        return b;
    }

    /// <summary>Knuckles on a wooden door, three knocks.</summary>
    public static float[] Knock()
    {
        var s = new Synth(406);
        var b = Synth.Buffer(0.9f);
        // Each knock rings for up to 0.4 s and overlaps the next, so each gets fresh oscillators
        // and a fresh filter; shared ones would carry phase and filter state from one knock into
        // another.
        foreach (var (at, g) in new[] { (0.02f, 1f), (0.22f, 0.9f), (0.42f, 0.95f) })
        {
            var body = new Synth.Osc();
            var panel = new Synth.Osc();
            var lp = new Synth.Svf();
            Synth.Add(b, at, 0.4f, t => (body.Sine(130f + 60f * MathF.Exp(-t / 0.006f)) + panel.Sine(370f) * 0.4f
                + lp.Low(s.Noise(), 2000f) * 1.2f * MathF.Exp(-t / 0.004f)) * Synth.Perc(t, 0.001f, 0.05f) * g);
        }
        Synth.Reverb(b, 0.25f, 0.7f);
        Synth.FadeOut(b, 0.1f);
        return Synth.Normalize(b, 0.85f);
    }
}
