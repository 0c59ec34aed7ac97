namespace Nightlatch.Engine.Audio;

/// <summary>
/// One sound in the software mix: where it is in its clip, and the gain, pan and envelope it is heard
/// with. Every change of level is ramped over a few milliseconds, so nothing starts, stops, pauses or
/// moves with a step the ear hears as a click.
/// </summary>
internal sealed class MixVoice
{
    public readonly float[] Samples;
    public readonly double Rate;
    public double Position;
    public float Gain, Pan, Pitch = 1f;
    public bool Loop, Paused, Stopping;
    public bool Done;

    // What the ear hears now, eased towards the targets above.
    float _gain, _left, _right;
    float _envelope;
    bool _fresh = true;

    public MixVoice(AudioClip clip, int outputRate)
    {
        Samples = clip.Samples;
        Rate = clip.SampleRate / (double)outputRate;
    }

    /// <summary>Adds this voice into an interleaved stereo buffer; marks it done at its end or once stopped.</summary>
    public void MixInto(float[] stereo, int frames, MixRamps ramps)
    {
        if (Done || Samples.Length == 0) { Done = true; return; }
        float panL = MathF.Min(1f, 1f - Pan), panR = MathF.Min(1f, 1f + Pan);
        if (_fresh)
        {
            _gain = Gain;
            _left = panL;
            _right = panR;
            _fresh = false;
        }
        int n = Samples.Length;
        double step = Rate * Math.Max(0.01f, Pitch);
        for (int i = 0; i < frames; i++)
        {
            bool silent = Paused || Stopping;
            _envelope = silent ? MathF.Max(0f, _envelope - ramps.Fall) : MathF.Min(1f, _envelope + ramps.Rise);
            if (silent && _envelope <= 0f)
            {
                if (Stopping) { Done = true; return; }
                continue; // paused: hold the place
            }
            _gain += (Gain - _gain) * ramps.Glide;
            _left += (panL - _left) * ramps.Glide;
            _right += (panR - _right) * ramps.Glide;

            int at = (int)Position;
            float frac = (float)(Position - at);
            int next = at + 1 < n ? at + 1 : (Loop ? 0 : at);
            float s = Samples[at] + (Samples[next] - Samples[at]) * frac;
            // The last milliseconds of a one-off sound fall to zero, whatever its own tail does.
            if (!Loop)
            {
                float left = (float)((n - Position) / step);
                if (left < ramps.TailFrames) s *= MathF.Max(0f, left / ramps.TailFrames);
            }
            float v = s * _gain * _envelope;
            stereo[2 * i] += v * _left;
            stereo[2 * i + 1] += v * _right;

            Position += step;
            if (Position >= n)
            {
                if (Loop) Position %= n;
                else { Done = true; return; }
            }
        }
    }
}

/// <summary>Per-sample ramp rates of the mix, from the output rate.</summary>
internal readonly struct MixRamps
{
    public readonly float Rise, Fall, Glide, TailFrames;

    public MixRamps(int outputRate)
    {
        Rise = 1f / (0.003f * outputRate);       // 3 ms in: no click, no softened attack
        Fall = 1f / (0.012f * outputRate);       // 12 ms out
        Glide = 1f - MathF.Exp(-1f / (0.015f * outputRate)); // gain and pan follow within ~15 ms
        TailFrames = 0.004f * outputRate;
    }
}
