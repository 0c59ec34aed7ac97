namespace Nightlatch.Engine.Audio;

/// <summary>
/// The voices of the game's own mix and the sum of them through the master bus. The device backend
/// hands it to the sound card's thread; the file backend runs it frame by frame. Both hear the same.
/// </summary>
internal sealed class SoftwareMix
{
    public readonly int Rate;
    readonly object _gate = new();
    readonly List<MixVoice> _voices = new();
    readonly MixRamps _ramps;
    readonly MasterLimiter _limiter;
    float[] _scratch = new float[4096];

    public SoftwareMix(int rate)
    {
        Rate = rate;
        _ramps = new MixRamps(rate);
        _limiter = new MasterLimiter(rate);
    }

    /// <summary>How far apart the copies of one sound started together are spread, and the most they are spread over.</summary>
    public const float CrowdStagger = 0.006f, CrowdSpread = 0.05f;

    /// <summary>
    /// Starts a voice. Twenty guards firing in one frame must not be one shot twenty times as loud: when
    /// a sound heard once is started again before the mix has played any of its earlier starts, each
    /// further copy comes a few milliseconds later and quieter (the k-th at 1/(2k) of its level), so a
    /// crowd of one sound is heard as many of it, a little thicker, not as a crack that clips. Loops (the
    /// hum of each lamp in a row) are left alone: each is heard at its own place and level.
    /// </summary>
    public MixVoice Start(AudioClip clip, float gain, float pan, float pitch, bool loop = false)
    {
        var v = new MixVoice(clip, Rate) { Gain = gain, Pan = pan, Pitch = pitch, Loop = loop };
        lock (_gate)
        {
            int copies = 0;
            if (!loop)
                foreach (var other in _voices)
                    if (!other.Begun && !other.Loop && ReferenceEquals(other.Pcm, v.Pcm)) copies++;
            if (copies > 0)
            {
                v.Share = 0.5f / copies;
                v.Delay = (int)(MathF.Min(CrowdSpread, copies * CrowdStagger) * Rate);
            }
            _voices.Add(v);
        }
        return v;
    }

    public void Update(MixVoice v, float gain, float pan, float pitch, bool loop)
    {
        lock (_gate)
        {
            v.Gain = gain;
            v.Pan = pan;
            v.Pitch = pitch;
            v.Loop = loop;
        }
    }

    public void Set(MixVoice v, Action<MixVoice> change)
    {
        lock (_gate) change(v);
    }

    public void Clear()
    {
        lock (_gate) _voices.Clear();
    }

    /// <summary>Mixes the next frames into an interleaved stereo buffer of at least twice that many samples.</summary>
    public void Mix(Span<float> output, int frames)
    {
        int count = frames * 2;
        if (_scratch.Length < count) _scratch = new float[count];
        Array.Clear(_scratch, 0, count);
        lock (_gate)
        {
            for (int i = _voices.Count - 1; i >= 0; i--)
            {
                var v = _voices[i];
                v.MixInto(_scratch, frames, _ramps);
                if (v.Done) _voices.RemoveAt(i);
            }
        }
        _limiter.Process(_scratch.AsSpan(0, count), output);
    }
}
