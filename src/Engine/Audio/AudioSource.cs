using Nightlatch.Engine.Core;

namespace Nightlatch.Engine.Audio;

/// <summary>
/// Plays clips from an object. Spatial sources fade with distance to the active camera; with no
/// camera they play at full volume, centred. Disabling or destroying the source stops it.
/// </summary>
public sealed class AudioSource : Behaviour
{
    float _volume = 1f;
    float _pitch = 1f;
    float _spatialBlend;
    float _minDistance = 1f;
    float _maxDistance = 500f;

    public const float MinPitch = 0.05f;
    public const float MaxPitch = 4f;

    public AudioClip? Clip { get; set; }

    /// <summary>0 to 1.</summary>
    public float Volume { get => _volume; set => _volume = Clamp(value, 0f, 1f, 1f); }

    /// <summary>Speed of playback (2 plays an octave up in half the time), kept within 0.05 to 4.</summary>
    public float Pitch { get => _pitch; set => _pitch = Clamp(value, MinPitch, MaxPitch, 1f); }

    public bool Loop { get; set; }

    /// <summary>Starts the clip whenever the source becomes enabled and active.</summary>
    public bool PlayOnAwake { get; set; } = true;

    /// <summary>0 is flat 2D sound, 1 fully positioned in the world.</summary>
    public float SpatialBlend { get => _spatialBlend; set => _spatialBlend = Clamp(value, 0f, 1f, 0f); }

    /// <summary>Within this distance a spatial source plays at full volume.</summary>
    public float MinDistance { get => _minDistance; set => _minDistance = Clamp(value, 0.01f, float.MaxValue, 1f); }

    /// <summary>Beyond this distance a spatial source is silent.</summary>
    public float MaxDistance { get => _maxDistance; set => _maxDistance = Clamp(value, 0.01f, float.MaxValue, 500f); }

    public AudioRolloff RolloffMode { get; set; } = AudioRolloff.Logarithmic;

    /// <summary>Silences the source without stopping it.</summary>
    public bool Mute { get; set; }

    AudioSystem Audio => Context.System<AudioSystem>();

    /// <summary>True while the clip or a one-shot sounds (a paused source is not playing).</summary>
    public bool IsPlaying => !IsDestroyed && Audio.IsPlaying(this);

    /// <summary>Seconds into the main clip; setting it seeks.</summary>
    public float Time
    {
        get => Audio.MainVoice(this)?.Position ?? 0f;
        set
        {
            var v = Audio.MainVoice(this);
            if (v is not null) v.Position = Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, v.Clip.Length);
        }
    }

    /// <summary>The gain this source has for the listener now (volume, mute, distance).</summary>
    public float HeardVolume => Audio.Hear(this).gain;

    /// <summary>Starts the clip from the beginning (again, if it was playing).</summary>
    public void Play()
    {
        if (!CanPlay("Play")) return;
        if (Clip is null)
        {
            Debug.LogWarning($"AudioSource on '{Name}': Play with no clip");
            return;
        }
        Audio.StopAll(this, mainOnly: true);
        Audio.Start(this, Clip, oneShot: false, volumeScale: 1f);
    }

    /// <summary>Plays a clip once over whatever is playing, at a share of the source's volume.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (!CanPlay("PlayOneShot")) return;
        if (clip is null)
        {
            Debug.LogWarning($"AudioSource on '{Name}': PlayOneShot with no clip");
            return;
        }
        Audio.Start(this, clip, oneShot: true, volumeScale: Clamp(volumeScale, 0f, 1f, 1f));
    }

    /// <summary>Stops the clip and every one-shot.</summary>
    public void Stop()
    {
        if (!IsDestroyed) Audio.StopAll(this);
    }

    /// <summary>Holds everything where it is; <see cref="UnPause"/> goes on from there.</summary>
    public void Pause()
    {
        if (!IsDestroyed) Audio.SetPaused(this, true);
    }

    public void UnPause()
    {
        if (!IsDestroyed) Audio.SetPaused(this, false);
    }

    public override void OnEnable()
    {
        if (PlayOnAwake && Clip is not null) Play();
    }

    public override void OnDisable() => Audio.StopAll(this);

    bool CanPlay(string what)
    {
        if (IsDestroyed) return false;
        if (!IsActiveAndEnabled)
        {
            Debug.LogWarning($"AudioSource on '{Name}': {what} while the source is disabled or inactive");
            return false;
        }
        return true;
    }

    static float Clamp(float value, float min, float max, float fallback)
        => float.IsNaN(value) ? fallback : Math.Clamp(value, min, max);
}
