using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Nightlatch.Engine.Core;
using Raylib_cs;

namespace Nightlatch.Engine.Audio;

/// <summary>
/// Plays through the sound device by mixing every voice ourselves into one raylib audio stream that the
/// device's thread pulls from. Mixing here (rather than one device sound per voice) is what lets every
/// start, stop, pause and change of level ramp, and loops wrap inside the mix with no gap at the seam.
/// </summary>
public sealed unsafe class MixerAudioBackend : IAudioBackend
{
    public const int OutputRate = 44100;

    // The device thread calls a static function; it reaches the one open mixer through this.
    static MixerAudioBackend? s_open;

    readonly SoftwareMix _mix = new(OutputRate);
    AudioStream _stream;
    bool _open;
    // The whole mix's level: 1, until a shutdown fades it to nothing so the last sound does not end in a click.
    float _master = 1f;
    volatile bool _fading;

    /// <summary>How long the mix takes to fade out when the device closes, in seconds.</summary>
    public const float CloseFade = 0.04f;

    MixerAudioBackend() { }

    /// <summary>Opens the default device and the mix stream; null (with a log line) when none opens.</summary>
    public static MixerAudioBackend? TryOpen()
    {
        try
        {
            if (!Raylib.IsAudioDeviceReady()) QuietNative.Run(OpenDevice);
            if (!Raylib.IsAudioDeviceReady())
            {
                Debug.LogWarning("audio: no sound device opened; playing silently");
                return null;
            }
            var m = new MixerAudioBackend();
            Raylib.SetAudioStreamBufferSizeDefault(1024);
            m._stream = Raylib.LoadAudioStream(OutputRate, 32, 2);
            if (!Raylib.IsAudioStreamValid(m._stream))
            {
                Debug.LogWarning("audio: the mix stream could not be opened; playing silently");
                Raylib.CloseAudioDevice();
                return null;
            }
            s_open = m;
            m._open = true;
            Raylib.SetAudioStreamCallback(m._stream, &Fill);
            Raylib.PlayAudioStream(m._stream);
            return m;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            Debug.LogWarning($"audio: raylib audio is unavailable ({e.GetType().Name}); playing silently");
            return null;
        }
    }

    public bool IsSilent => false;

    public object? Start(AudioClip clip, float gain, float pan, float pitch, bool loop = false)
    {
        if (!_open || clip.SampleCount == 0) return null;
        return _mix.Start(clip, gain, pan, pitch, loop);
    }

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

    public void Shutdown()
    {
        if (!_open) return;
        _open = false;
        // Let the device play the fade out (a few of its buffers) before the stream stops.
        _fading = true;
        System.Threading.Thread.Sleep((int)(CloseFade * 1000f) + 2 * 1024 * 1000 / OutputRate + 10);
        Raylib.StopAudioStream(_stream);
        _mix.Clear();
        Raylib.UnloadAudioStream(_stream);
        if (ReferenceEquals(s_open, this)) s_open = null;
        Raylib.CloseAudioDevice();
    }

    /// <summary>Mixes the next frames into an interleaved stereo buffer (the device thread calls this).</summary>
    internal void Mix(float* output, int frames)
    {
        var buffer = new Span<float>(output, frames * 2);
        _mix.Mix(buffer, frames);
        for (int i = 0; i < buffer.Length; i++) buffer[i] *= CentreMakeUp;
        if (_fading) FadeOut(buffer, frames);
    }

    /// <summary>
    /// The sound library pans every stream with a constant-power law that leaves a centred stream at
    /// 0.6875 of its level in each ear (3.3 dB down); the mix is raised by as much, so the device plays
    /// exactly what the master bus made (and what a --sound file holds), its ceiling just under full scale.
    /// </summary>
    internal const float CentreMakeUp = 1f / 0.6875f;

    void FadeOut(Span<float> buffer, int frames)
    {
        float step = 1f / (CloseFade * OutputRate);
        for (int f = 0; f < frames; f++)
        {
            _master = MathF.Max(0f, _master - step);
            buffer[f * 2] *= _master;
            buffer[f * 2 + 1] *= _master;
        }
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    static void Fill(void* buffer, uint frames)
    {
        var m = s_open;
        var output = (float*)buffer;
        if (m is null)
        {
            for (int i = 0; i < frames * 2; i++) output[i] = 0f;
            return;
        }
        try { m.Mix(output, (int)frames); }
        catch (Exception)
        {
            for (int i = 0; i < frames * 2; i++) output[i] = 0f;
        }
    }

    // The sound library's own lines about a missing card are replaced by the game's one line.
    static void OpenDevice()
    {
        Raylib.SetTraceLogLevel(Platform.Application.IsDebug ? TraceLogLevel.Info : TraceLogLevel.Error);
        Raylib.InitAudioDevice();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
    }
}
