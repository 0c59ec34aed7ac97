namespace Nightlatch.Content.Art.Sounds;

/// <summary>
/// The beds of the places after the farmhouse and the things heard now and then in them: the night wood,
/// the prison's hum, the course's drone; an owl, a twig, iron far off, a guard's whistle. Every bed is
/// long and made of slow changes that fit its length a whole number of times, so its seam is never heard.
/// </summary>
internal static class PlaceSounds
{
    /// <summary>Length of these beds.</summary>
    public const float BedSeconds = 24f;

    /// <summary>The wood at night: wind through the branches in irregular gusts, a low roar under it, and crickets that come and go (loops).</summary>
    public static float[] NightWood()
    {
        var s = new Synth(1204);
        const float len = BedSeconds, fade = 1f;
        var b = Synth.Buffer(len + fade);
        var gust = AmbientSounds.Periodic(s, len, 6, 0.5f);
        var sway = AmbientSounds.Periodic(s, len, 3, 1f);
        var near = AmbientSounds.Periodic(s, len, 4, 1f);
        var far = AmbientSounds.Periodic(s, len, 4, 1f);
        var leaves = new Synth.Svf();
        var roar = new Synth.Svf();
        var c1 = new Synth.Osc();
        var c2 = new Synth.Osc();
        Synth.Add(b, 0f, len + fade, t =>
        {
            float g = Math.Clamp(0.6f + gust(t), 0.35f, 1.2f);
            float n = s.Noise();
            float rustle = leaves.Band(n, 650f + 350f * sway(t) + 300f * g, 1.1f) * 0.8f * g * g;
            float low = roar.Low(n, 180f + 120f * g, 0.8f) * 0.9f * g;
            return rustle + low + Cricket(c1, t, 4200f, 3.1f, near(t)) * 0.07f + Cricket(c2, t, 4750f, 2.3f, far(t)) * 0.04f;
        });
        Synth.LowPass(b, 6000f);
        return Synth.Normalize(Synth.Loop(b, fade), 0.5f);
    }

    /// <summary>One insect: chirps of a few quick pulses, a few a second, heard while its mood (above zero) lasts.</summary>
    static float Cricket(Synth.Osc osc, float t, float pitch, float rate, float mood)
    {
        float tone = osc.Sine(pitch);
        if (mood <= 0f) return 0f;
        float beat = t * rate % 1f;
        if (beat > 0.16f) return 0f;
        float pulse = MathF.Sin(beat / 0.16f * MathF.PI) * MathF.Max(0f, MathF.Sin(beat * 2f * MathF.PI * 25f));
        return tone * pulse * MathF.Min(1f, mood * 2f);
    }

    /// <summary>A prison at night: the mains' hum in the walls, air moving in the vents, swelling and easing (loops).</summary>
    public static float[] PrisonHum()
    {
        var s = new Synth(1301);
        const float len = BedSeconds, fade = 1f;
        var b = Synth.Buffer(len + fade);
        var swell = AmbientSounds.Periodic(s, len, 5, 0.5f);
        var mains = new Synth.Osc();
        var mains2 = new Synth.Osc();
        var mains3 = new Synth.Osc();
        var vent = new Synth.Svf();
        var deep = new Synth.Svf();
        Synth.Add(b, 0f, len + fade, t =>
        {
            float w = Math.Clamp(0.6f + swell(t), 0.2f, 1.2f);
            float hum = mains.Sine(50f) * 0.35f + mains2.Sine(100f) * 0.22f + mains3.Sine(150f) * 0.08f;
            float n = s.Noise();
            float air = vent.Band(n, 260f + 90f * w, 1.4f) * 0.9f * w + deep.Low(n, 90f) * 1.2f;
            return hum * (0.85f + 0.15f * w) + air;
        });
        Synth.Reverb(b, 0.25f, 0.85f);
        Synth.LowPass(b, 2500f);
        return Synth.Normalize(Synth.Loop(b, fade), 0.5f);
    }

    /// <summary>The course at night: a low held chord of the loudspeakers left on, wide air over the field (loops).</summary>
    public static float[] CourseDrone()
    {
        var s = new Synth(1302);
        const float len = BedSeconds, fade = 1f;
        var b = Synth.Buffer(len + fade);
        var swell = AmbientSounds.Periodic(s, len, 5, 0.5f);
        var beat = AmbientSounds.Periodic(s, len, 3, 1f);
        var o1 = new Synth.Osc();
        var o2 = new Synth.Osc();
        var o3 = new Synth.Osc();
        var o4 = new Synth.Osc();
        var air = new Synth.Svf();
        Synth.Add(b, 0f, len + fade, t =>
        {
            float w = Math.Clamp(0.6f + swell(t), 0.2f, 1.2f);
            float chord = o1.Sine(55f) * 0.35f + o2.Sine(82.4f + 0.3f * beat(t)) * 0.2f + o3.Sine(110.6f) * 0.12f + o4.Triangle(116.5f) * 0.05f * w;
            return chord * (0.8f + 0.2f * w) + air.Band(s.Noise(), 420f + 200f * w, 0.9f) * 0.45f * w;
        });
        Synth.Reverb(b, 0.3f, 0.9f);
        Synth.LowPass(b, 3000f);
        return Synth.Normalize(Synth.Loop(b, fade), 0.5f);
    }

    /// <summary>Iron far off: a cell door or a pipe struck somewhere in the building, ringing down a long hall.</summary>
    public static float[] MetalClang()
    {
        var s = new Synth(1303);
        var b = Synth.Buffer(1.9f);
        var thud = new Synth.Osc();
        Synth.Add(b, 0f, 0.5f, t => thud.Sine(85f - 30f * t) * Synth.Perc(t, 0.003f, 0.12f) * 0.9f);
        foreach (var (f, decay, gain) in new[] { (223f, 0.7f, 0.35f), (547f, 0.45f, 0.3f), (893f, 0.3f, 0.22f), (1312f, 0.2f, 0.15f) })
        {
            var ring = new Synth.Osc(s.Range(0f, 1f));
            Synth.Add(b, 0.002f, 1.4f, t => ring.Sine(f) * Synth.Perc(t, 0.002f, decay) * gain);
        }
        var hit = new Synth.Svf();
        Synth.Add(b, 0f, 0.04f, t => hit.Band(s.Noise(), 1800f, 1.5f) * Synth.Perc(t, 0.001f, 0.01f) * 0.5f);
        Synth.LowPass(b, 3200f);
        Synth.Reverb(b, 0.55f, 0.9f, 0.5f);
        Synth.FadeOut(b, 0.4f);
        return Synth.Normalize(b, 0.8f);
    }

    /// <summary>An owl somewhere in the trees: a long hoot, then two short ones.</summary>
    public static float[] Owl()
    {
        var s = new Synth(1304);
        var b = Synth.Buffer(1.9f);
        foreach (var (at, length, pitch) in new[] { (0.02f, 0.5f, 390f), (0.72f, 0.22f, 372f), (1.0f, 0.3f, 365f) })
        {
            var o = new Synth.Osc();
            var o2 = new Synth.Osc();
            var breath = new Synth.Svf();
            Synth.Add(b, at, length, t =>
            {
                float f = pitch * (1f + 0.04f * MathF.Sin(t / length * MathF.PI)) - 25f * t;
                float env = Synth.Hump(t, length, length * 0.25f, length * 0.45f);
                return (o.Sine(f) + o2.Sine(2f * f) * 0.12f + breath.Band(s.Noise(), f, 3f) * 0.5f) * env * 0.6f;
            });
        }
        Synth.Reverb(b, 0.4f, 0.9f);
        Synth.FadeOut(b, 0.3f);
        return Synth.Normalize(b, 0.75f);
    }

    /// <summary>A dry twig breaking under a foot that is not the player's.</summary>
    public static float[] TwigSnap()
    {
        var s = new Synth(1305);
        var b = Synth.Buffer(0.6f);
        foreach (var (at, gain) in new[] { (0.005f, 1f), (0.05f, 0.55f), (0.075f, 0.3f) })
        {
            var crack = new Synth.Svf();
            Synth.Add(b, at, 0.06f, t => crack.Band(s.Noise(), 2200f, 1.2f) * Synth.Perc(t, 0.0008f, 0.008f) * gain);
        }
        var body = new Synth.Osc();
        Synth.Add(b, 0.005f, 0.08f, t => body.Sine(320f) * Synth.Perc(t, 0.001f, 0.02f) * 0.4f);
        Synth.LowPass(b, 5000f);
        Synth.Reverb(b, 0.3f, 0.8f);
        Synth.FadeOut(b, 0.2f);
        return Synth.Normalize(b, 0.75f);
    }

    /// <summary>A guard's whistle far across the course: a trilled shrill note.</summary>
    public static float[] Whistle()
    {
        var b = Synth.Buffer(1.2f);
        var o = new Synth.Osc();
        var trill = new Synth.Osc();
        Synth.Add(b, 0.01f, 0.75f, t =>
        {
            float wobble = MathF.Sin(2f * MathF.PI * trill.Step(24f));
            return o.Sine(2750f + 160f * wobble) * (0.75f + 0.25f * wobble) * Synth.Hump(t, 0.75f, 0.02f, 0.08f) * 0.5f;
        });
        Synth.LowPass(b, 4500f);
        Synth.Reverb(b, 0.5f, 0.9f);
        Synth.FadeOut(b, 0.3f);
        return Synth.Normalize(b, 0.7f);
    }
}
