namespace Nightlatch.Content.Art.Sounds;

/// <summary>A source-and-filter voice: a pulse train with breath noise shaped by formants (people and dogs).</summary>
internal static class Voice
{
    public static float[] Voiced(Synth s, float seconds, Func<float, float> pitch, Func<float, float> loudness,
        float breath, float jitter, params (float frequency, float q, float gain)[] formants)
    {
        var src = Synth.Buffer(seconds);
        var osc = new Synth.Osc();
        float wobble = 0f;
        for (int i = 0; i < src.Length; i++)
        {
            float t = i / (float)Synth.Rate;
            wobble = wobble * 0.995f + s.Noise() * 0.005f; // slow, rough pitch wander
            float f = pitch(t) * (1f + jitter * wobble * 20f);
            float a = loudness(t);
            src[i] = (osc.Pulse(f) + s.Noise() * breath) * a;
        }
        return Synth.Formants(src, formants);
    }

    /// <summary>The vowel "ah" of an adult man.</summary>
    public static readonly (float, float, float)[] Ah = { (700f, 6f, 1f), (1150f, 7f, 0.7f), (2500f, 8f, 0.35f), (3300f, 8f, 0.15f) };

    /// <summary>A scream's open vowel, higher and brighter.</summary>
    public static readonly (float, float, float)[] Scream = { (1000f, 5f, 1f), (1650f, 6f, 0.8f), (2900f, 7f, 0.5f) };

    /// <summary>A dog's mouth: wide and nasal.</summary>
    public static readonly (float, float, float)[] Dog = { (780f, 5f, 1f), (1500f, 6f, 0.6f), (2700f, 6f, 0.3f) };

    /// <summary>A growl's chest resonance.</summary>
    public static readonly (float, float, float)[] Growl = { (340f, 4f, 1f), (820f, 5f, 0.6f), (1850f, 5f, 0.25f) };
}
