namespace Nightlatch.Engine.Audio;

/// <summary>
/// One sound in the software mix: where it is in its clip, and the gain, pan and envelope it is heard
/// with. Every change of level is ramped over a few milliseconds, so nothing starts, stops, pauses or
/// moves with a step the ear hears as a click.
/// </summary>
internal sealed class MixVoice
{
    /// <summary>The clip's stored 16-bit samples (shared by every voice of the clip).</summary>
    public readonly short[] Pcm;
    public readonly double Rate;
    public double Position;
    public float Gain, Pan, Pitch = 1f;
    public bool Loop, Paused, Stopping;
    public bool Done;
    /// <summary>Output frames to wait before the first sample, and a share of the level kept for good (see <see cref="SoftwareMix"/>).</summary>
    public int Delay;
    public float Share = 1f;

    // What the ear hears now, eased towards the targets above.
    float _gain, _left, _right;
    float _envelope;
    bool _fresh = true;

    /// <summary>False until the mix has taken its first frames.</summary>
    public bool Begun => !_fresh;

    public MixVoice(AudioClip clip, int outputRate)
    {
        Pcm = clip.Pcm;
        Rate = clip.SampleRate / (double)outputRate;
    }

    /// <summary>Adds this voice into an interleaved stereo buffer; marks it done at its end or once stopped.</summary>
    public void MixInto(float[] stereo, int frames, MixRamps ramps)
    {
        if (Done || Pcm.Length == 0) { Done = true; return; }
        float panL = MathF.Min(1f, 1f - Pan), panR = MathF.Min(1f, 1f + Pan);
        if (_fresh)
        {
            _gain = Gain;
            _left = panL;
            _right = panR;
            _fresh = false;
        }
        int n = Pcm.Length;
        double step = Rate * Math.Max(0.01f, Pitch);
        for (int i = 0; i < frames; i++)
        {
            if (Delay > 0)
            {
                Delay--;
                continue;
            }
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
            float s = Hermite(Sample(at - 1, n), Pcm[at] * Unit, Sample(at + 1, n), Sample(at + 2, n), frac);
            // The last milliseconds of a one-off sound fall to zero, whatever its own tail does.
            if (!Loop)
            {
                float left = (float)((n - Position) / step);
                if (left < ramps.TailFrames) s *= MathF.Max(0f, left / ramps.TailFrames);
            }
            float v = s * _gain * _envelope * Share;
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

    /// <summary>One 16-bit step as a share of full scale.</summary>
    const float Unit = 1f / AudioClip.FullScale;

    /// <summary>A neighbour of the sample at i: wrapped round a loop, held at the ends of a one-off sound.</summary>
    float Sample(int i, int n)
    {
        if (i >= 0 && i < n) return Pcm[i] * Unit;
        if (Loop) return Pcm[((i % n) + n) % n] * Unit;
        return i < 0 ? Pcm[0] * Unit : 0f;
    }

    /// <summary>Four-point Hermite: smoother than a straight line between samples, so less of the clip's
    /// top end is mirrored above its band as hiss when it is played at the device's higher rate.</summary>
    static float Hermite(float xm1, float x0, float x1, float x2, float t)
    {
        float c1 = 0.5f * (x1 - xm1);
        float c2 = xm1 - 2.5f * x0 + 2f * x1 - 0.5f * x2;
        float c3 = 0.5f * (x2 - xm1) + 1.5f * (x0 - x1);
        return ((c3 * t + c2) * t + c1) * t + x0;
    }
}
