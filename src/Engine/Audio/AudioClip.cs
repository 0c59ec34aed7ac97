using Nightlatch.Engine.Core;

namespace Nightlatch.Engine.Audio;

/// <summary>A mono sound held in memory as float samples in [-1, 1].</summary>
public sealed class AudioClip
{
    public const int DefaultSampleRate = 22050;

    AudioClip(string name, float[] samples, int sampleRate)
    {
        Name = name;
        Samples = samples;
        SampleRate = sampleRate;
    }

    public string Name { get; }

    /// <summary>The mixer group it plays in (effects unless the sound library says music or voice).</summary>
    public AudioGroup Group { get; set; }

    /// <summary>Mono samples in [-1, 1]; never null.</summary>
    public float[] Samples { get; }

    public int SampleRate { get; }

    /// <summary>Length in seconds at pitch 1.</summary>
    public float Length => Samples.Length / (float)SampleRate;

    public int SampleCount => Samples.Length;

    /// <summary>A clip from float samples. Values outside [-1, 1] are clamped and NaNs become silence, with a log line.</summary>
    public static AudioClip FromSamples(string name, float[]? samples, int sampleRate = DefaultSampleRate)
    {
        name ??= "";
        sampleRate = CheckRate(name, sampleRate);
        if (samples is null)
        {
            Debug.LogWarning($"AudioClip '{name}': no samples, the clip is empty");
            return new AudioClip(name, Array.Empty<float>(), sampleRate);
        }
        var copy = new float[samples.Length];
        int fixedUp = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            float s = samples[i];
            if (float.IsNaN(s)) { s = 0; fixedUp++; }
            else if (s > 1f) { s = 1f; fixedUp++; }
            else if (s < -1f) { s = -1f; fixedUp++; }
            copy[i] = s;
        }
        if (fixedUp > 0) Debug.LogWarning($"AudioClip '{name}': {fixedUp} samples outside [-1, 1] were clamped");
        return new AudioClip(name, copy, sampleRate);
    }

    /// <summary>A clip from signed 16-bit samples.</summary>
    public static AudioClip FromPcm16(string name, short[]? samples, int sampleRate = DefaultSampleRate)
    {
        name ??= "";
        sampleRate = CheckRate(name, sampleRate);
        if (samples is null) return FromSamples(name, null, sampleRate);
        var f = new float[samples.Length];
        for (int i = 0; i < samples.Length; i++) f[i] = samples[i] / 32768f;
        return new AudioClip(name, f, sampleRate);
    }

    /// <summary>The samples as signed 16-bit values (for the device and for WAV export).</summary>
    public short[] ToPcm16()
    {
        var pcm = new short[Samples.Length];
        for (int i = 0; i < pcm.Length; i++) pcm[i] = (short)MathF.Round(Math.Clamp(Samples[i], -1f, 1f) * 32767f);
        return pcm;
    }

    /// <summary>Writes the clip as a 16-bit mono WAV file (for listening and inspection).</summary>
    public void WriteWav(Stream output)
    {
        var pcm = ToPcm16();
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
