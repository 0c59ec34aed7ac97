using Nightlatch.Engine.Audio;

namespace Nightlatch.Content.Templates.Objects;

/// <summary>
/// The player's ten footstep clips in the order the controller expects: 0-3 floor boards, 4-5 soft
/// ground, 6-9 water. Short filtered noise bursts, synthesized once per process.
/// </summary>
public static class PlayerFootsteps
{
    static AudioClip[]? _clips;
    static readonly object Gate = new();

    public static AudioClip[] Clips
    {
        get
        {
            lock (Gate) return _clips ??= Make();
        }
    }

    static AudioClip[] Make()
    {
        var clips = new AudioClip[10];
        for (int i = 0; i < 4; i++) clips[i] = Step($"step_floor_{i}", 0.16f, smooth: 0.35f + i * 0.05f, thump: 0.6f, seed: 11 + i, splash: false);
        for (int i = 0; i < 2; i++) clips[4 + i] = Step($"step_ground_{i}", 0.2f, smooth: 0.75f + i * 0.05f, thump: 0.25f, seed: 31 + i, splash: false);
        for (int i = 0; i < 4; i++) clips[6 + i] = Step($"step_water_{i}", 0.32f, smooth: 0.2f + i * 0.04f, thump: 0.1f, seed: 51 + i, splash: true);
        return clips;
    }

    /// <summary>Noise smoothed by a one-pole filter, a low thump for the heel, and a slower tail for splashes.</summary>
    static AudioClip Step(string name, float seconds, float smooth, float thump, int seed, bool splash)
    {
        int rate = AudioClip.DefaultSampleRate;
        var s = new float[(int)(seconds * rate)];
        var rng = new System.Random(seed);
        float lp = 0;
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)rate;
            float env = splash ? MathF.Exp(-t * 9f) * (1f - MathF.Exp(-t * 120f)) : MathF.Exp(-t * 28f);
            lp += (1f - smooth) * ((float)rng.NextDouble() * 2f - 1f - lp);
            float heel = thump * MathF.Sin(2 * MathF.PI * 70f * t) * MathF.Exp(-t * 40f);
            float bubble = splash ? 0.3f * MathF.Sin(2 * MathF.PI * (500f + 900f * t) * t) * MathF.Exp(-t * 14f) : 0f;
            s[i] = Math.Clamp((lp * 0.8f + heel + bubble) * env * 0.7f, -1f, 1f);
        }
        return AudioClip.FromSamples(name, s, rate);
    }
}
