using Nightlatch.Engine.Audio;
using Nightlatch.Game.Core;

namespace Nightlatch.Content.Templates.Objects.Fear;

/// <summary>
/// The player's own body in a fright: a heartbeat that comes in when something hunts him and beats
/// louder and faster the closer it is, and breathing while he hides or is chased. Reads the shared
/// sighting flags and where the enemies (tag "Bot") are; changes nothing of play.
/// </summary>
public sealed class FearSounds : Behaviour
{
    public AudioClip? Heartbeat;
    public AudioClip? Breathing;
    /// <summary>A hunter this far away or further is not felt at all.</summary>
    public float Reach = 18f;

    AudioSource? _heart, _breath;
    float _fear, _hide;

    /// <summary>How near the hunt is now, 0 (none) to 1 (at his back), as the heartbeat follows it.</summary>
    public float Fear => _fear;

    public override void Start()
    {
        _heart = Source(Heartbeat);
        _breath = Source(Breathing);
    }

    AudioSource? Source(AudioClip? clip)
    {
        if (clip is null) return null;
        var s = GameObject.AddComponent<AudioSource>();
        s.Clip = clip;
        s.Loop = true;
        s.SpatialBlend = 0f;
        s.Volume = 0f;
        return s;
    }

    public override void Update()
    {
        float dt = Time.DeltaTime;
        float target = VariblesGlobal.PlayerDead ? 0f : Closeness();
        // Fear rises fast and ebbs slowly, as it does.
        _fear += (target - _fear) * Math.Clamp(dt * (target > _fear ? 3f : 0.6f), 0f, 1f);
        float hide = VariblesGlobal.PlayerHide && !VariblesGlobal.PlayerDead ? 1f : 0f;
        _hide += (hide - _hide) * Math.Clamp(dt * 2f, 0f, 1f);
        Drive(_heart, _fear < 0.02f ? 0f : 0.2f + 0.6f * _fear, 0.9f + 0.4f * _fear);
        Drive(_breath, MathF.Max(_hide * 0.35f, _fear < 0.02f ? 0f : 0.15f + 0.35f * _fear), 0.95f + 0.2f * _fear);
    }

    /// <summary>1 when a hunting enemy is at the player, falling to 0 at <see cref="Reach"/>; 0 when nothing hunts.</summary>
    float Closeness()
    {
        if (!VariblesGlobal.DogSee && !VariblesGlobal.SonSee) return 0f;
        float nearest = float.MaxValue;
        foreach (var bot in GameObject.FindGameObjectsWithTag("Bot"))
            nearest = MathF.Min(nearest, Vector3.Distance(bot.Transform.Position, Transform.Position));
        if (nearest == float.MaxValue) return 0.5f;
        return Math.Clamp(1f - nearest / Reach, 0.15f, 1f);
    }

    static void Drive(AudioSource? s, float volume, float pitch)
    {
        if (s is null) return;
        s.Volume = volume;
        s.Pitch = pitch;
        if (volume > 0.01f && !s.IsPlaying) s.Play();
        else if (volume <= 0.01f && s.IsPlaying) s.Stop();
    }
}
