using Nightlatch.Engine.Core;
using Nightlatch.Engine.Rendering;

namespace Nightlatch.Engine.Audio;

/// <summary>
/// Mixes every playing source for the listener (the active camera) and hands the voices to a
/// backend. The bookkeeping is the same with or without a device: what was played, by whom and
/// when, and how long each voice lasts at its pitch.
/// </summary>
public sealed class AudioSystem : IEngineSystem
{
    readonly List<AudioVoice> _voices = new();
    readonly Stack<AudioVoice> _spareVoices = new();
    readonly List<PlayRecord> _played = new();
    IAudioBackend _backend = new SilentAudioBackend();

    /// <summary>Most recent plays kept in <see cref="Played"/>; older ones are dropped.</summary>
    public const int PlayedCapacity = 4096;

    public IAudioBackend Backend => _backend;

    /// <summary>True when nothing is heard (headless or no device).</summary>
    public bool IsSilent => _backend.IsSilent;

    /// <summary>Every sound started, oldest first (the last <see cref="PlayedCapacity"/>).</summary>
    public IReadOnlyList<PlayRecord> Played => _played;

    /// <summary>How many sounds have started since the run began (the log above keeps only the latest).</summary>
    public long PlayedTotal { get; private set; }

    /// <summary>Voices sounding now (main clips and one-shots).</summary>
    public int ActiveVoiceCount => _voices.Count;

    /// <summary>Scales everything heard, 0 to 1.</summary>
    public float MasterVolume { get; set; } = 1f;

    readonly float[] _groupVolume = { 1f, 1f, 1f };

    /// <summary>The volume of one mixer group, 0 to 1; it applies at once to what is playing and to what starts later.</summary>
    public float GroupVolume(AudioGroup group) => _groupVolume[(int)group];

    public void SetGroupVolume(AudioGroup group, float volume)
        => _groupVolume[(int)group] = float.IsFinite(volume) ? Math.Clamp(volume, 0f, 1f) : 1f;

    /// <summary>True while the game is paused: the voices that were sounding hold where they are.</summary>
    public bool AllPaused { get; private set; }

    readonly List<AudioVoice> _heldByPause = new();

    /// <summary>Pauses every voice sounding now (the pause screen); sounds started meanwhile (its clicks) play.</summary>
    public void PauseAll()
    {
        if (AllPaused) return;
        AllPaused = true;
        foreach (var v in _voices)
        {
            if (v.Paused) continue;
            _heldByPause.Add(v);
            SetVoicePaused(v, true);
        }
    }

    /// <summary>Lets the voices held by <see cref="PauseAll"/> sound on.</summary>
    public void ResumeAll()
    {
        if (!AllPaused) return;
        AllPaused = false;
        foreach (var v in _heldByPause)
            if (!v.Finished && _voices.Contains(v)) SetVoicePaused(v, false);
        _heldByPause.Clear();
    }

    void SetVoicePaused(AudioVoice v, bool paused)
    {
        v.Paused = paused;
        if (v.Handle is null) return;
        var h = v.Handle;
        Safe(() => { if (paused) _backend.Pause(h); else _backend.Resume(h); return null; });
    }

    /// <summary>Opens the sound device by itself once a window is open, so window runs are heard and headless ones stay silent.</summary>
    public bool OpenDeviceWithWindow { get; set; } = true;

    bool _deviceTried;

    void OpenDeviceIfWindowed()
    {
        if (_deviceTried || !OpenDeviceWithWindow || !_backend.IsSilent) return;
        _deviceTried = true;
        if (RaylibAudioBackend.WindowIsOpen()) OpenDevice();
    }

    /// <summary>Opens the sound device (window runs). Falls back to silence with a log line; never throws.</summary>
    public bool OpenDevice()
    {
        if (!_backend.IsSilent) return true;
        var device = MixerAudioBackend.TryOpen();
        if (device is null) return false;
        UseBackend(device);
        return true;
    }

    /// <summary>Replaces the backend; voices already sounding carry on silently in the bookkeeping.</summary>
    public void UseBackend(IAudioBackend backend)
    {
        foreach (var v in _voices)
            if (v.Handle is not null) _backend.Stop(v.Handle);
        _backend.Shutdown();
        _backend = backend;
        foreach (var v in _voices)
        {
            if (v.Paused) continue;
            var (gain, pan) = MixOf(v);
            v.Handle = Safe(() => _backend.Start(v.Clip, gain, pan, v.Source.Pitch, v.Loop));
        }
    }

    public void ClearPlayed() => _played.Clear();

    /// <summary>Raised as each sound starts (the source, the clip), for captions and the like.</summary>
    public event Action<AudioSource, AudioClip>? Started;

    /// <summary>Plays a clip once at a point from a temporary object that removes itself afterwards.</summary>
    public AudioSource? PlayClipAtPoint(AudioClip? clip, Vector3 position, float volume = 1f)
    {
        if (clip is null)
        {
            Debug.LogWarning("PlayClipAtPoint: no clip");
            return null;
        }
        var go = new GameObject("One shot audio");
        go.Transform.Position = position;
        var source = go.AddComponent<AudioSource>();
        source.SpatialBlend = 1f;
        source.Clip = clip;
        source.Volume = volume;
        source.Play();
        EngineObject.Destroy(go, clip.Length + 0.05f);
        return source;
    }

    // --- called by AudioSource ---------------------------------------------------

    internal void Start(AudioSource source, AudioClip clip, bool oneShot, float volumeScale, float startAt = 0f)
    {
        var ctx = EngineContext.Current;
        // Voices that ended are used again: footsteps and barks start many a minute.
        var voice = _spareVoices.Count > 0 ? _spareVoices.Pop() : new AudioVoice();
        voice.Source = source;
        voice.Clip = clip;
        voice.OneShot = oneShot;
        voice.VolumeScale = Math.Clamp(volumeScale, 0f, 1f);
        voice.Position = Math.Clamp(startAt, 0f, clip.Length);
        voice.Paused = voice.Finished = false;
        voice.StartFrame = ctx.Time.FrameCount;
        voice.Handle = null;
        _voices.Add(voice);
        // Full size at the first sound, so the record never grows while the game runs.
        if (_played.Capacity < PlayedCapacity) _played.Capacity = PlayedCapacity;
        if (_played.Count >= PlayedCapacity) _played.RemoveRange(0, PlayedCapacity / 4);
        PlayedTotal++;
        _played.Add(new PlayRecord(clip.Name, source.GameObject.Name, ctx.Time.FrameCount, (float)ctx.Time.GameTime, oneShot, voice.Loop,
            source.Transform.Position, HearUnmastered(source, voice.VolumeScale, Listener).gain));
        var (gain, pan) = MixOf(voice);
        try { voice.Handle = _backend.Start(clip, gain, pan, source.Pitch, voice.Loop); }
        catch (Exception e) { DeviceFailed(e); }
        if (Started is { } started)
        {
            try { started(source, clip); }
            catch (Exception e) { Debug.LogError($"a sound-start handler failed: {e.Message}"); }
        }
    }

    internal void StopAll(AudioSource source, bool mainOnly = false)
    {
        for (int i = _voices.Count - 1; i >= 0; i--)
        {
            var v = _voices[i];
            if (v.Source != source && !ReferenceEquals(v.Source, source)) continue;
            if (mainOnly && v.OneShot) continue;
            End(v);
            _voices.RemoveAt(i);
            _spareVoices.Push(v);
        }
    }

    internal void SetPaused(AudioSource source, bool paused)
    {
        foreach (var v in _voices)
        {
            if (!ReferenceEquals(v.Source, source) || v.Paused == paused) continue;
            v.Paused = paused;
            if (v.Handle is null) continue;
            var h = v.Handle;
            Safe(() => { if (paused) _backend.Pause(h); else _backend.Resume(h); return null; });
        }
    }

    internal bool IsPlaying(AudioSource source)
    {
        foreach (var v in _voices)
            if (ReferenceEquals(v.Source, source) && !v.Paused) return true;
        return false;
    }

    internal AudioVoice? MainVoice(AudioSource source)
    {
        foreach (var v in _voices)
            if (ReferenceEquals(v.Source, source) && !v.OneShot) return v;
        return null;
    }

    // --- every frame ----------------------------------------------------------------

    /// <summary>After LateUpdate: moves every voice on by the frame's real time at its pitch and re-mixes it.</summary>
    public void AfterLateUpdate(float dt)
    {
        OpenDeviceIfWindowed();
        var time = EngineContext.Current.Time;
        float realDt = time.UnscaledDeltaTime;
        for (int i = 0; i < _voices.Count; i++)
        {
            var v = _voices[i];
            if (v.Source.IsDestroyed) { v.Finished = true; continue; }
            // A voice started this frame begins now; it advances from the next frame on.
            if (!v.Paused && v.StartFrame != time.FrameCount)
            {
                v.Position += realDt * v.Source.Pitch;
                float length = v.Clip.Length;
                if (v.Position >= length - 1e-5f)
                {
                    if (v.Loop && length > 0f) v.Position %= length;
                    else { v.Finished = true; continue; }
                }
            }
            if (v.Handle is not null)
            {
                var (gain, pan) = MixOf(v);
                try { _backend.Update(v.Handle, gain, pan, v.Source.Pitch, v.Loop); }
                catch (Exception e) { DeviceFailed(e); }
            }
        }
        for (int i = _voices.Count - 1; i >= 0; i--)
        {
            if (!_voices[i].Finished) continue;
            var ended = _voices[i];
            End(ended);
            _voices.RemoveAt(i);
            _spareVoices.Push(ended);
        }
        if (_backend is IClockedAudioBackend clocked)
        {
            try { clocked.Advance(realDt); }
            catch (Exception e) { DeviceFailed(e); }
        }
    }

    public void Shutdown()
    {
        foreach (var v in _voices) End(v);
        _voices.Clear();
        Safe(() => { _backend.Shutdown(); return null; });
        _backend = new SilentAudioBackend();
    }

    /// <summary>Gain and pan of a source as the active camera hears it now.</summary>
    public (float gain, float pan) Hear(AudioSource source, float volumeScale = 1f)
    {
        var (gain, pan) = Hear(source, volumeScale, Listener);
        return (source.Clip is { } clip ? gain * _groupVolume[(int)clip.Group] : gain, pan);
    }

    (float gain, float pan) Hear(AudioSource source, float volumeScale, Camera? listener)
    {
        var (gain, pan) = HearUnmastered(source, volumeScale, listener);
        return (gain * Math.Clamp(MasterVolume, 0f, 1f), pan);
    }

    /// <summary>How loud the source is at the listener before the master volume: what reaches the ear, whatever the speakers do.</summary>
    (float gain, float pan) HearUnmastered(AudioSource source, float volumeScale, Camera? listener)
    {
        if (source.Mute) return (0f, 0f);
        Vector3? at = listener is null ? null : listener.Transform.Position;
        var right = listener is null ? Vector3.UnitX : listener.Transform.Right;
        var (gain, pan) = SpatialMix.Mix(source.Volume * volumeScale, source.SpatialBlend, source.Transform.Position,
            at, right, source.MinDistance, source.MaxDistance, source.RolloffMode);
        return (gain, pan);
    }

    /// <summary>The camera that hears: the enabled camera with the highest depth drawing to the screen, or null (full volume 2D).</summary>
    public Camera? Listener
    {
        get
        {
            Camera? best = null;
            // The render world holds exactly the enabled cameras; walking every scene object for them cost more than the mix.
            var cameras = Camera.AllEnabled;
            for (int i = 0; i < cameras.Count; i++)
            {
                var c = cameras[i];
                if (!c.IsActiveAndEnabled || !c.DrawsToScreen) continue;
                if (best is null || c.Depth >= best.Depth) best = c;
            }
            return best;
        }
    }

    // The listener is looked up once per frame for every voice.
    Camera? _frameListener;
    int _frameListenerAt = -1;

    (float gain, float pan) MixOf(AudioVoice v)
    {
        int frame = EngineContext.Current.Time.FrameCount;
        if (_frameListenerAt != frame || (_frameListener is not null && !_frameListener.IsActiveAndEnabled))
        {
            _frameListener = Listener;
            _frameListenerAt = frame;
        }
        var (gain, pan) = Hear(v.Source, v.VolumeScale, _frameListener);
        return (gain * _groupVolume[(int)v.Clip.Group], pan);
    }

    void End(AudioVoice v)
    {
        v.Finished = true;
        if (v.Handle is null) return;
        var h = v.Handle;
        v.Handle = null;
        try { _backend.Stop(h); }
        catch (Exception e) { DeviceFailed(e); }
    }

    // A failing device must never stop the game: log once and go on silently.
    object? Safe(Func<object?> call)
    {
        try { return call(); }
        catch (Exception e)
        {
            DeviceFailed(e);
            return null;
        }
    }

    void DeviceFailed(Exception e)
    {
        Debug.LogError($"audio: the device failed ({e.Message}); playing silently from now on");
        _backend = new SilentAudioBackend();
    }
}
