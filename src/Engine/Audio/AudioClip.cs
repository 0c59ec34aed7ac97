using Nightlatch.Engine.Core;

namespace Nightlatch.Engine.Audio;

/// <summary>
/// A mono sound held in memory as signed 16-bit samples, the depth the device plays: half the memory of
/// floats (the half-minute ambience beds are megabytes each), and a floor 96 dB down, far under the
/// quietest bed. Full scale is ±32767 both ways, so a sound and its inverse stay mirror images and the
/// ends of the range read back as exactly ±1.
/// </summary>
public sealed class AudioClip
{
    public const int DefaultSampleRate = 22050;

    /// <summary>The 16-bit value of full scale.</summary>
    public const float FullScale = 32767f;

    readonly short[] _pcm;

    AudioClip(string name, short[] pcm, int sampleRate)
    {
        Name = name;
        _pcm = pcm;
        SampleRate = sampleRate;
    }

    public string Name { get; }

    /// <summary>The mixer group it plays in (effects unless the sound library says music or voice).</summary>
    public AudioGroup Group { get; set; }

    /// <summary>The stored samples, for the mix (never null, never changed).</summary>
    internal short[] Pcm => _pcm;

    public int SampleRate { get; }

    /// <summary>Length in seconds at pitch 1.</summary>
    public float Length => _pcm.Length / (float)SampleRate;

    public int SampleCount => _pcm.Length;

    /// <summary>The sample at i, in [-1, 1].</summary>
    public float this[int i] => _pcm[i] / FullScale;

    /// <summary>A copy of the samples in [-1, 1] (for looking at a clip; the mix reads the stored ones).</summary>
    public float[] ToSamples()
    {
        var f = new float[_pcm.Length];
        for (int i = 0; i < f.Length; i++) f[i] = _pcm[i] / FullScale;
        return f;
    }

    /// <summary>The 16-bit value nearest to a sample in [-1, 1].</summary>
    public static short Quantize(float sample) => (short)MathF.Round(Math.Clamp(sample, -1f, 1f) * FullScale);

    /// <summary>A clip from float samples. Values outside [-1, 1] are clamped and NaNs become silence, with a log line.</summary>
    public static AudioClip FromSamples(string name, float[]? samples, int sampleRate = DefaultSampleRate)
    {
        name ??= "";
        sampleRate = CheckRate(name, sampleRate);
        if (samples is null)
        {
            Debug.LogWarning($"AudioClip '{name}': no samples, the clip is empty");
            return new AudioClip(name, Array.Empty<short>(), sampleRate);
        }
        var pcm = new short[samples.Length];
        int fixedUp = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            float s = samples[i];
            if (float.IsNaN(s)) { s = 0; fixedUp++; }
            else if (s > 1f || s < -1f) fixedUp++;
            pcm[i] = Quantize(s);
        }
        if (fixedUp > 0) Debug.LogWarning($"AudioClip '{name}': {fixedUp} samples outside [-1, 1] were clamped");
        return new AudioClip(name, pcm, sampleRate);
    }

    /// <summary>A clip from signed 16-bit samples (-32768, one step past full scale, reads as -32767).</summary>
    public static AudioClip FromPcm16(string name, short[]? samples, int sampleRate = DefaultSampleRate)
    {
        name ??= "";
        sampleRate = CheckRate(name, sampleRate);
        if (samples is null) return FromSamples(name, null, sampleRate);
        var pcm = new short[samples.Length];
        for (int i = 0; i < samples.Length; i++) pcm[i] = Math.Max(samples[i], (short)-32767);
        return new AudioClip(name, pcm, sampleRate);
    }

    /// <summary>A copy of the samples as signed 16-bit values (for the device and for WAV export).</summary>
    public short[] ToPcm16() => (short[])_pcm.Clone();

    /// <summary>Writes the clip as a 16-bit mono WAV file (for listening and inspection).</summary>
    public void WriteWav(Stream output)
    {
        var pcm = _pcm;
        using var w = new BinaryWriter(output, System.Text.Encoding.ASCII, leaveOpen: true);
        int dataBytes = pcm.Length * 2;
        w.Write("RIFF"u8.ToArray());
        w.Write(36 + dataBytes);
        w.Write("WAVEfmt "u8.ToArray());
        w.Write(16);
        w.Write((short)1);
        w.Write((short)1);
        w.Write(SampleRate);
        w.Write(SampleRate * 2);
        w.Write((short)2);
        w.Write((short)16);
        w.Write("data"u8.ToArray());
        w.Write(dataBytes);
        foreach (var s in pcm) w.Write(s);
    }

    static int CheckRate(string name, int rate)
    {
        if (rate is 22050 or 44100) return rate;
        if (rate >= 8000 && rate <= 96000) return rate;
        Debug.LogWarning($"AudioClip '{name}': sample rate {rate} is unusable, using {DefaultSampleRate}");
        return DefaultSampleRate;
    }

    public override string ToString() => $"{Name} ({Length:0.###} s)";
}
