/*
 * Synthesises the hunting dog's two sounds as arrays of samples. Both lay a long voiced snarl as a
 * bed and mix a shorter voice over it, each driven on its own so that the layers do not distort
 * one another. Reverb, a fade and Normalize then treat the sum as one sound.
 */
namespace Nightlatch.Content.Art.Sounds;

/// <summary>The hunting dog: a deeper, wetter voice than the farm dog's.</summary>
internal static class HunterSounds
{
    /// <summary>A long rising snarl out of the dark, breaking into a bark at its top.</summary>
    public static float[] Growl()
    {
        var s = new Synth(1301);
        float len = 1.95f;
        var flutter = new Synth.Osc();
        // The pitch climbs from 62 to 92 Hz by 1.4 s with a 6 Hz sway either way, while the
        // flutter quickens from 19 to about 35 Hz, so the threat builds.
        var b = Voice.Voiced(s, len, t => 62f + 30f * Synth.Smooth(MathF.Min(t / 1.4f, 1f)) + 6f * MathF.Sin(t * 4f),
            t => Synth.Hump(t, len, 0.5f, 0.3f) * (0.55f + 0.45f * MathF.Abs(flutter.Sine(19f + 8f * t))),
            0.6f, 0.14f, Voice.Growl);
        Synth.LowPass(b, 1800f);
        Synth.Drive(b, 2.2f);
        // Mixed in after the bed's low-pass, so the bark keeps its edge above 1800 Hz. It spans
        // 1.55 to 1.85 s, as the growl dies away.
        var bark = Voice.Voiced(s, 0.3f, t => 300f - 120f * MathF.Min(t / 0.2f, 1f), t => Synth.Hump(t, 0.3f, 0.01f, 0.15f), 0.4f, 0.03f, Voice.Dog);
        Synth.Drive(bark, 2.5f);
        Synth.Mix(b, bark, 0.8f, 1.55f);
        Synth.Reverb(b, 0.4f, 0.9f);
        Synth.FadeOut(b, 0.1f);
        return Synth.Normalize(b, 0.9f);
    }

    /// <summary>The catch: a roar, tearing snaps and a wet, shaking snarl.</summary>
    public static float[] Attack()
    {
        var s = new Synth(1302);
        var b = Synth.Buffer(1.8f);
        var flutter = new Synth.Osc();
        var snarl = Voice.Voiced(s, 1.7f, t => 95f + 25f * MathF.Sin(t * 11f),
            t => Synth.Hump(t, 1.7f, 0.03f, 0.3f) * (0.45f + 0.55f * MathF.Abs(flutter.Sine(27f))), 1f, 0.2f, Voice.Growl);
        Synth.Drive(snarl, 3f);
        Synth.Mix(b, snarl, 0.8f);
        var roar = Voice.Voiced(s, 0.4f, t => 220f - 90f * t, t => Synth.Hump(t, 0.4f, 0.01f, 0.2f), 0.6f, 0.05f, Voice.Dog);
        Synth.Drive(roar, 2.5f);
        Synth.Mix(b, roar, 0.9f, 0.02f);
        // The first snap lands before the roar ends at 0.42 s; the rest cut through the snarl
        // alone.
        foreach (float at in new[] { 0.35f, 0.5f, 0.8f, 1.05f, 1.3f })
        {
            var hp = new Synth.Svf();
            Synth.Add(b, at, 0.05f, t => hp.High(s.Noise(), 1800f) * Synth.Perc(t, 0.0005f, 0.008f) * 1.3f);
        }
        Synth.Reverb(b, 0.25f, 0.75f);
        Synth.FadeOut(b, 0.15f);
        return Synth.Normalize(b, 0.95f);
    }
}
