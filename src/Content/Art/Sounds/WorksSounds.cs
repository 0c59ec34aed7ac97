namespace Nightlatch.Content.Art.Sounds;

/// <summary>The second chapter's places: the boiler house's steam and rumble, the burst that blows a door out.</summary>
internal static class WorksSounds
{
    /// <summary>A steam jet: a hard, wide hiss with a flutter in it (loops).</summary>
    public static float[] SteamHiss()
    {
        var s = new Synth(1201);
        float len = 3f;
        var b = Synth.Buffer(len);
        var hp = new Synth.Svf();
        var band = new Synth.Svf();
        Synth.Add(b, 0f, len, t =>
        {
            float n = s.Noise();
            float flutter = 0.8f + 0.2f * MathF.Sin(t * 37f) * MathF.Sin(t * 3.1f);
            return (hp.High(n, 2500f) * 0.7f + band.Band(n, 5200f, 2f) * 0.5f) * flutter;
        });
        return Synth.Normalize(Synth.Loop(b, 0.3f), 0.55f);
    }

    /// <summary>
    /// The boiler house: a deep drone that swells and eases, a pump knocking not quite in time and pipes
    /// ticking as they cool, 24 s that loop (the swell is made of cycles that fit the loop, so the seam is not heard).
    /// </summary>
    public static float[] BoilerRumble()
    {
        var s = new Synth(1202);
        const float len = 24f, fade = 0.6f;
        var b = Synth.Buffer(len + fade);
        var drone = new Synth.Osc();
        var drone2 = new Synth.Osc();
        var low = new Synth.Svf();
        var swell = AmbientSounds.Periodic(s, len, 4, 0.3f);
        Synth.Add(b, 0f, len + fade, t =>
        {
            float hum = drone.Saw(48f) * 0.35f + drone2.Sine(96.5f) * 0.25f;
            float rumble = low.Low(s.Noise(), 120f) * 1.6f;
            return (hum + rumble) * Math.Clamp(0.8f + swell(t), 0.4f, 1.2f);
        });
        Synth.LowPass(b, 900f);
        // The pump: about every second and a half, each knock a little early or late and of its own weight.
        for (float at = 0.4f; at < len - 0.3f; at += 1.5f + s.Range(-0.25f, 0.25f))
        {
            var knock = new Synth.Osc();
            float weight = s.Range(0.55f, 0.9f);
            Synth.Add(b, at, 0.25f, t => knock.Sine(70f - 40f * t) * Synth.Perc(t, 0.003f, 0.12f) * weight);
        }
        // Ticks, a few now and then in no order.
        for (int i = 0; i < 14; i++)
        {
            var hp = new Synth.Svf();
            var top = new Synth.Svf();
            float loud = s.Range(0.15f, 0.4f);
            Synth.Add(b, s.Range(0.2f, len - 0.2f), 0.03f, t => top.Low(hp.High(s.Noise(), 2500f), 5000f) * Synth.Perc(t, 0.001f, 0.01f) * loud);
        }
        Synth.Reverb(b, 0.3f, 0.85f);
        return Synth.Normalize(Synth.Loop(b, fade), 0.6f);
    }

    /// <summary>A boiler letting go: a thump, a blast of steam and iron clattering down.</summary>
    public static float[] SteamBurst()
    {
        var s = new Synth(1203);
        var b = Synth.Buffer(1.9f);
        var boom = new Synth.Osc();
        Synth.Add(b, 0f, 0.6f, t => boom.Sine(60f - 35f * t) * Synth.Perc(t, 0.002f, 0.25f) * 1.2f);
        var low = new Synth.Svf();
        Synth.Add(b, 0f, 0.5f, t => low.Low(s.Noise(), 400f) * Synth.Perc(t, 0.001f, 0.2f) * 1.5f);
        // The blast is a roar of steam, not a hiss: its noise sits between 1 and 3 kHz and swells in over 60 ms.
        var hiss = new Synth.Svf();
        var hissTop = new Synth.Svf();
        Synth.Add(b, 0.05f, 1.7f, t => hissTop.Low(hiss.High(s.Noise(), 1000f), 3000f) * Synth.Hump(t, 1.7f, 0.06f, 1.2f) * 0.8f);
        foreach (float at in new[] { 0.5f, 0.72f, 0.9f, 1.15f })
        {
            var ring = new Synth.Osc();
            float f = s.Range(300f, 700f);
            Synth.Add(b, at, 0.2f, t => ring.Triangle(f) * Synth.Perc(t, 0.002f, 0.05f) * 0.4f);
        }
        Synth.Reverb(b, 0.3f, 0.8f);
        Synth.LowPass(b, 4000f);
        Synth.FadeOut(b, 0.2f);
        return Synth.Normalize(b, 0.95f);
    }
}
