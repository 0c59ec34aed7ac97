namespace Nightlatch.Game.Autoplay;

/// <summary>One enemy as the player remembers it: where it was last seen or heard and how it was moving.</summary>
public sealed class Track
{
    public ContactKind Kind;
    public Vector3 Position;
    public Vector3 Velocity;
    /// <summary>The fastest it has been seen or heard to move.</summary>
    public float TopSpeed;
    public float LastSeen = float.NegativeInfinity;
    public float LastHeard = float.NegativeInfinity;
    public float Last => MathF.Max(LastSeen, LastHeard);

    // The sighting the velocity is measured from.
    internal Vector3 FromPosition;
    internal float FromTime = float.NegativeInfinity;

    /// <summary>Where it will be in a moment, if it keeps going.</summary>
    public Vector3 Ahead(float seconds) => Position + Velocity * seconds;
}

/// <summary>
/// The player's memory of the enemies, built only from what the senses report: each sighting or
/// sound is joined to the nearest remembered enemy of its build, or starts a new one; what has not
/// been seen or heard for a while is forgotten.
/// </summary>
public sealed class Awareness
{
    readonly ISenses _senses;
    readonly List<Track> _tracks = new();

    public Awareness(ISenses senses) => _senses = senses;

    public const float ForgetAfter = 12f;
    const float SameEnemy = 3.5f;
    const float SameSound = 3f;

    public IReadOnlyList<Track> Tracks => _tracks;
    public float Now { get; private set; }

    /// <summary>Takes in what the senses report now.</summary>
    public void Update(float now)
    {
        Now = now;
        foreach (var c in _senses.Sense())
        {
            if (c.Seen) Saw(c);
            else Heard(c);
        }
        _tracks.RemoveAll(t => Now - t.Last > ForgetAfter);
    }

    void Saw(Contact c)
    {
        var t = Nearest(c.Position, c.Time, SameEnemy, k => k == c.Kind || k == ContactKind.Unknown);
        if (t is null)
        {
            _tracks.Add(new Track { Kind = c.Kind, Position = c.Position, LastSeen = c.Time, FromPosition = c.Position, FromTime = c.Time });
            return;
        }
        // Motion is judged over a quarter of a second of sightings; a long gap says nothing of it.
        float dt = c.Time - t.FromTime;
        if (c.Time - t.LastSeen > 1.5f) { t.Velocity = Vector3.Zero; t.FromPosition = c.Position; t.FromTime = c.Time; }
        else if (dt >= 0.25f)
        {
            t.Velocity = (c.Position - t.FromPosition) / dt;
            t.TopSpeed = MathF.Min(MathF.Max(t.TopSpeed, t.Velocity.Length()), 12f);
            t.FromPosition = c.Position;
            t.FromTime = c.Time;
        }
        t.Kind = c.Kind;
        t.Position = c.Position;
        t.LastSeen = c.Time;
    }

    void Heard(Contact c)
    {
        // A footstep beside an enemy in plain view, but not at its feet, is someone else's; a beast is known
        // by sight only (one that stands eating makes no steps, and a man walking past it does).
        var t = Nearest(c.Position, c.Time, SameSound, k => c.Kind == ContactKind.Unknown || k == c.Kind || k == ContactKind.Unknown,
            e => e.Kind != ContactKind.Beast && (c.Time - e.LastSeen > 0.3f || Vector3.Distance(e.Position, c.Position) < 1.5f));
        if (t is null) { _tracks.Add(new Track { Kind = c.Kind, Position = c.Position, LastHeard = c.Time, FromPosition = c.Position, FromTime = c.Time }); return; }
        // A footstep falls where the enemy is; a sighting of the same moment says as much.
        if (c.Time - t.LastSeen > 0.5f)
        {
            float dt = c.Time - t.FromTime;
            if (c.Time - t.Last > 2f) { t.Velocity = Vector3.Zero; t.FromPosition = c.Position; t.FromTime = c.Time; }
            else if (dt >= 0.25f)
            {
                t.Velocity = (c.Position - t.FromPosition) / dt;
                t.FromPosition = c.Position;
                t.FromTime = c.Time;
            }
            t.Position = c.Position;
        }
        t.LastHeard = c.Time;
        if (t.Kind == ContactKind.Unknown) t.Kind = c.Kind;
    }

    /// <summary>The remembered enemy nearest the point that could have got there since it was last noticed.</summary>
    Track? Nearest(Vector3 at, float time, float within, Func<ContactKind, bool> kinds, Func<Track, bool>? may = null)
    {
        Track? best = null;
        float bestD = float.MaxValue;
        foreach (var t in _tracks)
        {
            if (!kinds(t.Kind) || (may is not null && !may(t))) continue;
            float pace = t.Kind == ContactKind.Beast ? 9f : 4f;
            float reach = within + pace * Math.Clamp(time - t.Last, 0f, 1f);
            float d = Vector3.Distance(t.Position, at);
            if (d <= reach && d < bestD) { bestD = d; best = t; }
        }
        return best;
    }

    /// <summary>The enemies seen or heard within the last seconds.</summary>
    public IEnumerable<Track> Recent(float seconds) => _tracks.Where(t => Now - t.Last <= seconds);

    /// <summary>The nearest enemy seen or heard within the last seconds, or null.</summary>
    public Track? Closest(Vector3 from, float seconds)
        => Recent(seconds).OrderBy(t => Vector3.Distance(t.Position, from)).FirstOrDefault();

    public void Forget() => _tracks.Clear();
}
