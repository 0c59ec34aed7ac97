namespace Nightlatch.Content.Art.Sounds;

/// <summary>The second chapter's places: the boiler house's steam and rumble, the burst that blows a door out, the night wood.</summary>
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

    /// <summary>The boiler house: a deep drone, a slow pump knock and pipes ticking as they cool (loops).</summary>
    public static float[] BoilerRumble()
    {
        var s = new Synth(1202);
        float len = 6f;
        var b = Synth.Buffer(len);
        var drone = new Synth.Osc();
        var drone2 = new Synth.Osc();
        var low = new Synth.Svf();
        Synth.Add(b, 0f, len, t =>
        {
            float hum = drone.Saw(48f) * 0.35f + drone2.Sine(96.5f) * 0.25f;
            float rumble = low.Low(s.Noise(), 120f) * 1.6f;
            return (hum + rumble) * (0.75f + 0.25f * MathF.Sin(t * Tau(len)));
        });
        Synth.LowPass(b, 900f);
        foreach (float at in new[] { 0.4f, 1.9f, 3.4f, 4.9f })
        {
            var knock = new Synth.Osc();
            Synth.Add(b, at, 0.25f, t => knock.Sine(70f - 40f * t) * Synth.Perc(t, 0.003f, 0.12f) * 0.8f);
        }
        foreach (float at in new[] { 1.1f, 2.6f, 4.1f, 5.3f })
        {
            var hp = new Synth.Svf();
            Synth.Add(b, at, 0.03f, t => hp.High(s.Noise(), 3000f) * Synth.Perc(t, 0.0005f, 0.01f) * 0.4f);
        }
        Synth.Reverb(b, 0.3f, 0.85f);
        return Synth.Normalize(Synth.Loop(b, 0.4f), 0.6f);
    }

    static float Tau(float loop) => MathF.PI * 2f / loop;

    /// <summary>A boiler letting go: a thump, a blast of steam and iron clattering down.</summary>
    public static float[] SteamBurst()
    {
        var s = new Synth(1203);
        var b = Synth.Buffer(1.9f);
        var boom = new Synth.Osc();
        Synth.Add(b, 0f, 0.6f, t => boom.Sine(60f - 35f * t) * Synth.Perc(t, 0.002f, 0.25f) * 1.2f);
        var low = new Synth.Svf();
        Synth.Add(b, 0f, 0.5f, t => low.Low(s.Noise(), 400f) * Synth.Perc(t, 0.001f, 0.2f) * 1.5f);
        var hiss = new Synth.Svf();
        Synth.Add(b, 0.05f, 1.7f, t => hiss.High(s.Noise(), 2000f) * Synth.Hump(t, 1.7f, 0.03f, 1.2f) * 0.7f);
        foreach (float at in new[] { 0.5f, 0.72f, 0.9f, 1.15f })
        {
            var ring = new Synth.Osc();
            float f = s.Range(300f, 700f);
            Synth.Add(b, at, 0.2f, t => ring.Square(f) * Synth.Perc(t, 0.001f, 0.05f) * 0.35f);
        }
        Synth.Reverb(b, 0.3f, 0.8f);
        Synth.FadeOut(b, 0.2f);
        return Synth.Normalize(b, 0.95f);
    }

    /// <summary>The wood at night: wind in the branches, crickets, and now and then a bird far off (loops).</summary>
    public static float[] NightWood()
    {
        var s = new Synth(1204);
        float len = 8f;
        var b = Synth.Buffer(len);
        var leaves = new Synth.Svf();
        Synth.Add(b, 0f, len, t => leaves.Band(s.Noise(), 700f + 300f * MathF.Sin(t * 0.6f), 1.2f) * (0.35f + 0.15f * MathF.Sin(t * 0.8f)));
        var chirp = new Synth.Osc();
        Synth.Add(b, 0f, len, t =>
        {
            float beat = (t * 3.2f) % 1f;
            float on = beat < 0.18f ? MathF.Sin(beat / 0.18f * MathF.PI) : 0f;
            return chirp.Sine(4300f) * on * MathF.Max(0f, MathF.Sin(t * 90f)) * 0.18f;
        });
        foreach (float at in new[] { 2.2f, 2.8f, 6.1f })
        {
            var hoot = new Synth.Osc();
            Synth.Add(b, at, 0.45f, t => hoot.Sine(390f - 40f * t) * Synth.Hump(t, 0.45f, 0.08f, 0.25f) * 0.35f);
        }
        Synth.Reverb(b, 0.35f, 0.9f);
        return Synth.Normalize(Synth.Loop(b, 0.5f), 0.55f);
    }
}
