using Nightlatch.Engine.Audio;

namespace Nightlatch.Content.LevelKit;

/// <summary>A sound from one spot now and then, at uneven intervals and pitches: a drip, a tick, a creak.</summary>
public sealed class Occasional : Behaviour
{
    public AudioClip? Clip;
    /// <summary>Mean seconds between two.</summary>
    public float Every = 3f;
    public float PitchSpread = 0.1f;

    AudioSource? _source;
    float _wait;
    // Its own dice, so a dripping tap does not move the game's seeded random choices.
    System.Random _dice = new(1);

    /// <summary>Adds one under the parent at a local point.</summary>
    public static Occasional Add(string name, Transform parent, Vector3 at, AudioClip? clip, float every, float volume = 0.4f, float range = 10f)
    {
        var g = Kit.Group(name, parent, at);
        var s = g.AddComponent<AudioSource>();
        s.SpatialBlend = 1f;
        s.Volume = volume;
        s.MaxDistance = range;
        var o = g.AddComponent<Occasional>();
        o.Clip = clip;
        o.Every = every;
        o._source = s;
        o._dice = new System.Random(SeedOf(name));
        return o;
    }

    public override void Start()
    {
        _source ??= GetComponent<AudioSource>();
        _wait = Next();
    }

    public override void Update()
    {
        if ((_wait -= Time.DeltaTime) > 0f || _source is null || Clip is null) return;
        _wait = Next();
        _source.Pitch = 1f + PitchSpread * (2f * (float)_dice.NextDouble() - 1f);
        _source.PlayOneShot(Clip, 0.7f + 0.3f * (float)_dice.NextDouble());
    }

    /// <summary>
    /// The dice's seed from the spot's name, the same in every run: a string's own hash code changes from
    /// one process to the next, which made a place's drips fall at new moments and pitches on every start.
    /// </summary>
    internal static int SeedOf(string name)
    {
        uint h = 2166136261;
        foreach (char c in name) h = (h ^ c) * 16777619;
        return (int)(h & 0x7fffffff);
    }

    float Next() => Every * (0.35f + 1.3f * (float)_dice.NextDouble());
}
