using Nightlatch.Content.Art.Sounds;
using Nightlatch.Engine.Audio;

namespace Nightlatch.Content.LevelKit;

/// <summary>
/// The sound of a place under everything else: a long wind loop outside that turns into its muffled
/// indoor take as the view goes in (following <see cref="Atmosphere.Indoors"/>), and now and then a
/// random creak, drip or knock from somewhere near the listener, never twice in the same rhythm.
/// </summary>
public sealed class AmbienceBed : Behaviour
{
    public AudioClip? Outside;
    public AudioClip? Inside;
    public float OutsideVolume = 0.45f;
    public float InsideVolume = 0.35f;
    /// <summary>Occasional sounds, and the mean seconds between them.</summary>
    public readonly List<AudioClip> Details = new();
    public float DetailEvery = 9f;
    public float DetailVolume = 0.35f;
    /// <summary>How far off the occasional sounds happen (metres from the listener), and where they fade out.</summary>
    public float DetailNear = 3f, DetailFar = 8f, DetailReach = 14f;
    public Atmosphere? Air;

    // Clips named by a bed made with CreateNamed, fetched as it starts: made on a worker thread meanwhile.
    string? _outsideName, _insideName;
    readonly List<string> _detailNames = new();
    // Every clip the bed will play, those it was given and those it will fetch, made when first looked at.
    IEnumerable<AudioClip>? _willPlay;

    AudioSource? _out, _in, _detail;
    float _untilDetail;
    // Its own dice: the bed must not shift the game's seeded random choices.
    readonly System.Random _dice = new(7717);

    /// <summary>Adds a bed under the parent, following the atmosphere given (may be null: the outside take is the whole bed).</summary>
    public static AmbienceBed Create(Transform parent, Atmosphere? air, AudioClip? outside, AudioClip? inside, params AudioClip?[] details)
    {
        var g = Kit.Group("AmbienceBed", parent, Vector3.Zero);
        var bed = g.AddComponent<AmbienceBed>();
        bed.Air = air;
        bed.Outside = outside;
        bed.Inside = inside;
        foreach (var d in details) if (d is not null) bed.Details.Add(d);
        return bed;
    }

    /// <summary>
    /// Adds a bed of library sounds by name. Its long loops take a moment to make: they start being made
    /// on a worker thread now, while the rest of the scene builds, and the bed takes them when it starts.
    /// </summary>
    public static AmbienceBed CreateNamed(Transform parent, Atmosphere? air, string? outside, string? inside, params string[] details)
    {
        var bed = Create(parent, air, null, null);
        bed._outsideName = outside;
        bed._insideName = inside;
        bed._detailNames.AddRange(details);
        bed._willPlay = bed.Wanted();
        var names = new List<string>(details);
        if (inside is not null) names.Insert(0, inside);
        if (outside is not null) names.Insert(0, outside);
        SoundWarmup.Prepare(names.ToArray());
        return bed;
    }

    void Fetch()
    {
        if (_outsideName is not null) Outside ??= SoundLibrary.Get(_outsideName);
        if (_insideName is not null) Inside ??= SoundLibrary.Get(_insideName);
        foreach (var n in _detailNames)
            if (SoundLibrary.Get(n) is { } clip) Details.Add(clip);
        _outsideName = _insideName = null;
        _detailNames.Clear();
    }

    IEnumerable<AudioClip> Wanted()
    {
        Fetch();
        if (Outside is not null) yield return Outside;
        if (Inside is not null) yield return Inside;
        foreach (var d in Details) yield return d;
    }

    public override void Start()
    {
        Fetch();
        _out = Loop(Outside);
        _in = Loop(Inside);
        _detail = GameObject.AddComponent<AudioSource>();
        _detail.SpatialBlend = 1f;
        _detail.MaxDistance = MathF.Max(DetailReach, DetailFar + 1f);
        // Far-off sounds of the open are loud at their source: they fade from a third of their nearest distance.
        _detail.MinDistance = MathF.Max(1f, DetailNear * 0.35f);
        _untilDetail = NextWait();
        Mix();
    }

    AudioSource? Loop(AudioClip? clip)
    {
        if (clip is null) return null;
        var s = GameObject.AddComponent<AudioSource>();
        s.Clip = clip;
        s.Loop = true;
        s.SpatialBlend = 0f;
        s.Volume = 0f;
        s.Play();
        return s;
    }

    public override void Update()
    {
        Mix();
        if (Details.Count == 0 || _detail is null) return;
        if ((_untilDetail -= Time.DeltaTime) > 0f) return;
        _untilDetail = NextWait();
        var listener = EngineContext.Current.System<AudioSystem>().Listener;
        if (listener is null) return;
        // Somewhere off to one side, so it seems to come from the place itself.
        double a = _dice.NextDouble() * Math.PI * 2;
        float r = DetailNear + (float)_dice.NextDouble() * MathF.Max(0f, DetailFar - DetailNear);
        Transform.Position = listener.Transform.Position + new Vector3(MathF.Cos((float)a) * r, 0.5f + (float)_dice.NextDouble() * 1.5f, MathF.Sin((float)a) * r);
        _detail.Pitch = 0.85f + (float)_dice.NextDouble() * 0.3f;
        _detail.PlayOneShot(Details[_dice.Next(Details.Count)], DetailVolume * (0.6f + 0.4f * (float)_dice.NextDouble()));
    }

    float NextWait() => DetailEvery * (0.4f + 1.2f * (float)_dice.NextDouble());

    void Mix()
    {
        float inside = Air?.Indoors ?? 0f;
        // With no indoor take, the outside wind stays on quietly indoors.
        if (_out is not null) _out.Volume = OutsideVolume * (_in is null ? 1f - 0.7f * inside : 1f - inside);
        if (_in is not null) _in.Volume = InsideVolume * inside;
    }
}
