/*
 * Turns game time into sound on disk: Advance converts elapsed seconds to whole frames, has the
 * mix fill a float block, and appends it as 16-bit samples, low byte first. TryCreate is the way
 * in, since the constructor is private and writes a provisional header at once. Close, reached
 * from Shutdown or a failed write, goes back and rewrites that header with the final size, so the
 * stated length is zero until then. After closing, Start hands out no voices and Advance does
 * nothing.
 */
using Nightlatch.Engine.Core;

namespace Nightlatch.Engine.Audio;

/// <summary>
/// Writes the game's own mix to a 16-bit stereo WAV file as the game's clock runs, instead of playing
/// it: the sound of a headless or fixed-step run, exactly as the device mix would have made it, to be
/// listened to or measured afterwards.
/// </summary>
public sealed class WavFileAudioBackend : IAudioBackend, IClockedAudioBackend
{
    public const int Rate = MixerAudioBackend.OutputRate;

    readonly SoftwareMix _mix = new(Rate);
    readonly Stream _file;
    float[] _frame = new float[2048];
    /// <summary>
    /// Four bytes for each stereo frame: the 2048 floats of _frame are 1024 frames, which fill
    /// these 4096 bytes exactly, so the two sizes must change together.
    /// </summary>
    byte[] _bytes = new byte[4096];
    /// <summary>
    /// Fraction of a frame carried between Advance calls: if 800.5 frames fall due each time, the
    /// calls write 800 and 801 in turn, and the file does not drift behind the clock.
    /// </summary>
    double _owed;
    long _dataBytes;
    bool _open = true;

    WavFileAudioBackend(Stream file)
    {
        _file = file;
        WriteHeader();
    }

    /// <summary>Opens the file for writing; null with a log line when it cannot be made.</summary>
    public static WavFileAudioBackend? TryCreate(string path)
    {
        try
        {
            var dir = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            return new WavFileAudioBackend(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Debug.LogWarning($"audio: cannot write the sound to '{path}' ({e.Message}); playing silently");
            return null;
        }
    }

    public bool IsSilent => false;

    /// <summary>Seconds of sound written so far.</summary>
    public double Seconds => _dataBytes / 4.0 / Rate;

    public object? Start(AudioClip clip, float gain, float pan, float pitch, bool loop = false)
        => !_open || clip.SampleCount == 0 ? null : _mix.Start(clip, gain, pan, pitch, loop);

    public void Update(object handle, float gain, float pan, float pitch, bool loop)
    {
        if (handle is MixVoice v) _mix.Update(v, gain, pan, pitch, loop);
    }

    public void Pause(object handle) => Set(handle, v => v.Paused = true);
    public void Resume(object handle) => Set(handle, v => v.Paused = false);
    public void Stop(object handle) => Set(handle, v => v.Stopping = true);

    void Set(object handle, Action<MixVoice> change)
    {
        if (handle is MixVoice v) _mix.Set(v, change);
    }

    public void Advance(float seconds)
    {
        // The negated comparison turns away NaN along with zero and negative times.
        if (!_open || !(seconds > 0f)) return;
        _owed += seconds * Rate;
        int frames = (int)_owed;
        _owed -= frames;
        while (frames > 0)
        {
            int n = Math.Min(frames, _frame.Length / 2);
            _mix.Mix(_frame, n);
            for (int i = 0; i < n * 2; i++)
            {
                // Clamped before narrowing, because a plain cast of 32768 would wrap to -32768. A
                // sample of 0.5 gives 16383.5, which rounds to the even 16384 and is stored as
                // bytes 0x00, 0x40.
                short s = (short)Math.Clamp((int)MathF.Round(_frame[i] * 32767f), short.MinValue, short.MaxValue);
                _bytes[2 * i] = (byte)s;
                _bytes[2 * i + 1] = (byte)(s >> 8);
            }
            try { _file.Write(_bytes, 0, n * 4); }
            catch (IOException e)
            {
                Debug.LogWarning($"audio: writing the sound file failed ({e.Message}); the rest is not kept");
                Close();
                return;
            }
            _dataBytes += n * 4;
            frames -= n;
        }
    }

    public void Shutdown() => Close();

    void Close()
    {
        if (!_open) return;
        _open = false;
        _mix.Clear();
        try
        {
            _file.Position = 0;
            WriteHeader();
        }
        catch (IOException) { }
        _file.Dispose();
    }

    void WriteHeader()
    {
        // Capped so that 36 + data still fits the 32-bit size field; past that the samples are
        // still written, but the header states less than there is.
        uint data = (uint)Math.Min(_dataBytes, uint.MaxValue - 36);
        Span<byte> h = stackalloc byte[44];
        "RIFF"u8.CopyTo(h);
        BitConverter.TryWriteBytes(h[4..], 36 + data);
        "WAVEfmt "u8.CopyTo(h[8..]);
        BitConverter.TryWriteBytes(h[16..], 16);
        BitConverter.TryWriteBytes(h[20..], (short)1);
        BitConverter.TryWriteBytes(h[22..], (short)2);
        BitConverter.TryWriteBytes(h[24..], Rate);
        BitConverter.TryWriteBytes(h[28..], Rate * 4);
        BitConverter.TryWriteBytes(h[32..], (short)4);
        BitConverter.TryWriteBytes(h[34..], (short)16);
        "data"u8.CopyTo(h[36..]);
        BitConverter.TryWriteBytes(h[40..], data);
        _file.Write(h);
    }
}
