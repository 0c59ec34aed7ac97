using Nightlatch.Engine.Core;
using Raylib_cs;

namespace Nightlatch.Engine.Audio;

/// <summary>
/// Plays through raylib's audio device. Each clip is loaded once as a sound; each voice plays an
/// alias of it, so one clip can sound several times at once.
/// </summary>
public sealed class RaylibAudioBackend : IAudioBackend
{
    readonly Dictionary<AudioClip, Sound> _sounds = new(ReferenceEqualityComparer.Instance);
    readonly HashSet<Voice> _voices = new();
    bool _open;

    sealed class Voice
    {
        public Sound Alias;
        public bool Paused;
    }

    RaylibAudioBackend() { }

    /// <summary>Opens the default device; null (with a log line) when none opens.</summary>
    public static RaylibAudioBackend? TryOpen()
    {
        try
        {
            if (!Raylib.IsAudioDeviceReady()) QuietNative.Run(OpenDevice);
            if (!Raylib.IsAudioDeviceReady())
            {
                Debug.LogWarning("audio: no sound device opened; playing silently");
                return null;
            }
            return new RaylibAudioBackend { _open = true };
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            Debug.LogWarning($"audio: raylib audio is unavailable ({e.GetType().Name}); playing silently");
            return null;
        }
    }

    /// <summary>True when raylib has a window open (and so a desktop to play sound on).</summary>
    public static bool WindowIsOpen()
    {
        try { return Raylib.IsWindowReady(); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException) { return false; }
    }

    public bool IsSilent => false;

    public object? Start(AudioClip clip, float gain, float pan, float pitch, bool loop = false)
    {
        if (!_open || clip.SampleCount == 0) return null;
        var sound = SoundOf(clip);
        if (sound is null) return null;
        var alias = Raylib.LoadSoundAlias(sound.Value);
        var voice = new Voice { Alias = alias };
        Apply(voice, gain, pan, pitch);
        Raylib.PlaySound(alias);
        _voices.Add(voice);
        return voice;
    }

    public void Update(object handle, float gain, float pan, float pitch, bool loop)
    {
        if (handle is not Voice v || !_voices.Contains(v)) return;
        Apply(v, gain, pan, pitch);
        // raylib sounds do not loop by themselves: start again when the device has finished.
        if (loop && !v.Paused && !Raylib.IsSoundPlaying(v.Alias)) Raylib.PlaySound(v.Alias);
    }

    public void Pause(object handle)
    {
        if (handle is not Voice v || !_voices.Contains(v)) return;
        v.Paused = true;
        Raylib.PauseSound(v.Alias);
    }

    public void Resume(object handle)
    {
        if (handle is not Voice v || !_voices.Contains(v)) return;
        v.Paused = false;
        Raylib.ResumeSound(v.Alias);
    }

    public void Stop(object handle)
    {
        if (handle is not Voice v || !_voices.Remove(v)) return;
        Raylib.StopSound(v.Alias);
        Raylib.UnloadSoundAlias(v.Alias);
    }

    public void Shutdown()
    {
        if (!_open) return;
        foreach (var v in _voices)
        {
            Raylib.StopSound(v.Alias);
            Raylib.UnloadSoundAlias(v.Alias);
        }
        _voices.Clear();
        foreach (var s in _sounds.Values) Raylib.UnloadSound(s);
        _sounds.Clear();
        Raylib.CloseAudioDevice();
        _open = false;
    }

    static void Apply(Voice v, float gain, float pan, float pitch)
    {
        Raylib.SetSoundVolume(v.Alias, gain);
        // raylib's pan runs from 1 (left) through 0.5 (centre) to 0 (right).
        Raylib.SetSoundPan(v.Alias, 0.5f - pan * 0.5f);
        Raylib.SetSoundPitch(v.Alias, pitch);
    }

    unsafe Sound? SoundOf(AudioClip clip)
    {
        if (_sounds.TryGetValue(clip, out var s)) return s;
        var pcm = clip.ToPcm16();
        fixed (short* data = pcm)
        {
            var wave = new Wave
            {
                SampleCount = (uint)pcm.Length,
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 16,
                Channels = 1,
                Data = data,
            };
            s = Raylib.LoadSoundFromWave(wave); // copies the samples
        }
        if (!Raylib.IsSoundValid(s))
        {
            Debug.LogWarning($"audio: clip '{clip.Name}' could not be loaded into the device");
            return null;
        }
        _sounds[clip] = s;
        return s;
    }

    // The sound library's own lines about a missing card are replaced by the game's one line.
    static void OpenDevice()
    {
        Raylib.SetTraceLogLevel(Platform.Application.IsDebug ? TraceLogLevel.Info : TraceLogLevel.Error);
        Raylib.InitAudioDevice();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
    }
}
