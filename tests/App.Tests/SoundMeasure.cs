using System.IO;

namespace Nightlatch.App.Tests;

/// <summary>
/// What a recording of the game's sound is measured by: its level, its loudest sample, the longest stretch
/// in which nothing is heard, and its clicks. A click is a jump from one sample to the next that the sound's
/// own movement does not explain: the jump less three times the mean jump of the 5 ms round it. A bed of
/// wind moves a little each sample and a crunching step a lot; a sound that starts without a ramp, or a
/// loop whose end does not meet its start, jumps at one sample far beyond its neighbours.
/// </summary>
public readonly record struct SoundMeasure(double Seconds, double RmsDb, float Peak, float Step, float Click, double ClickAt, double LongestQuiet)
{
    /// <summary>Near silence: a 20 ms stretch whose level is under this (-60 dBFS).</summary>
    public const float Quiet = 0.001f;

    /// <summary>16-bit stereo PCM (a WAV file's data, or raw) as interleaved floats.</summary>
    public static float[] Pcm(string path)
    {
        var bytes = File.ReadAllBytes(path);
        int start = 0;
        if (bytes.Length >= 44 && bytes[0] == 'R' && bytes[1] == 'I' && bytes[2] == 'F' && bytes[3] == 'F') start = 44;
        var s = new float[(bytes.Length - start) / 2];
        for (int i = 0; i < s.Length; i++) s[i] = BitConverter.ToInt16(bytes, start + i * 2) / 32768f;
        return s;
    }

    /// <summary>Measures interleaved stereo at 44.1 kHz.</summary>
    public static SoundMeasure Of(float[] stereo, int rate = 44100)
    {
        double sum = 0;
        float peak = 0f, step = 0f, click = 0f;
        int clickAt = 0;
        foreach (float v in stereo)
        {
            sum += (double)v * v;
            peak = MathF.Max(peak, MathF.Abs(v));
        }
        int frames = stereo.Length / 2;
        const int around = 110; // either side: 5 ms at 44.1 kHz
        var jump = new float[Math.Max(0, frames - 1)];
        var before = new double[jump.Length + 1];
        for (int ch = 0; ch < 2; ch++)
        {
            for (int i = 1; i < frames; i++) jump[i - 1] = MathF.Abs(stereo[2 * i + ch] - stereo[2 * (i - 1) + ch]);
            for (int i = 0; i < jump.Length; i++) before[i + 1] = before[i] + jump[i];
            for (int i = 0; i < jump.Length; i++)
            {
                step = MathF.Max(step, jump[i]);
                int lo = Math.Max(0, i - around), hi = Math.Min(jump.Length, i + around + 1);
                float mean = (float)((before[hi] - before[lo] - jump[i]) / Math.Max(1, hi - lo - 1));
                float excess = jump[i] - 3f * mean;
                if (excess > click) { click = excess; clickAt = i; }
            }
        }
        int window = rate / 50;
        int run = 0, longest = 0;
        for (int w = 0; w + window <= frames; w += window)
        {
            double e = 0;
            for (int i = 2 * w; i < 2 * (w + window); i++) e += (double)stereo[i] * stereo[i];
            if (Math.Sqrt(e / (2 * window)) < Quiet) longest = Math.Max(longest, ++run);
            else run = 0;
        }
        double rms = stereo.Length == 0 ? 0 : Math.Sqrt(sum / stereo.Length);
        return new SoundMeasure(frames / (double)rate, 20 * Math.Log10(rms + 1e-12), peak, step, click, clickAt / (double)rate, longest * 0.02);
    }

    public override string ToString()
        => FormattableString.Invariant($"{Seconds:0.0} s, {RmsDb:0.0} dBFS, peak {Peak:0.000}, largest jump {Step:0.000}, click {Click:0.000} at {ClickAt:0.00} s, longest quiet {LongestQuiet:0.00} s");
}
