namespace Nightlatch.Engine.Audio;

/// <summary>
/// The last stage of the mix. Below <see cref="Threshold"/> the sound passes untouched; when many
/// voices pile up (a shot over the alarm over the chase) the level is turned down over a couple of
/// milliseconds and back up over a few tenths of a second, so loud moments duck as a whole instead of
/// squaring off into crackle; what gets past the turn-down bends softly just under full scale.
/// </summary>
internal sealed class MasterLimiter
{
    public const float Threshold = 0.7f;
    /// <summary>Where the soft bend of the last stage starts; it never reaches full scale.</summary>
    public const float Knee = 0.8f;

    readonly float _attack, _release;
    float _gain = 1f;

    public MasterLimiter(int rate)
    {
        _attack = 1f - MathF.Exp(-1f / (0.002f * rate));
        _release = 1f - MathF.Exp(-1f / (0.25f * rate));
    }

    /// <summary>The gain applied now (1 while nothing is loud).</summary>
    public float Gain => _gain;

    /// <summary>Limits interleaved stereo from <paramref name="input"/> into <paramref name="output"/> (may be the same span).</summary>
    public void Process(ReadOnlySpan<float> input, Span<float> output)
    {
        for (int i = 0; i + 1 < input.Length; i += 2)
        {
            float l = input[i], r = input[i + 1];
            float peak = MathF.Max(MathF.Abs(l), MathF.Abs(r));
            float want = peak > Threshold ? Threshold / peak : 1f;
            _gain += (want - _gain) * (want < _gain ? _attack : _release);
            output[i] = Bend(l * _gain);
            output[i + 1] = Bend(r * _gain);
        }
    }

    /// <summary>Identity up to the knee, then a smooth curve that approaches but never reaches 1.</summary>
    public static float Bend(float x)
    {
        float a = MathF.Abs(x);
        if (a <= Knee) return x;
        const float room = 1f - Knee - 0.005f;
        float over = a - Knee;
        float bent = Knee + room * MathF.Tanh(over / room);
        return x < 0f ? -bent : bent;
    }
}
