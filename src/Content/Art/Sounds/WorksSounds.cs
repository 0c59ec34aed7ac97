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
