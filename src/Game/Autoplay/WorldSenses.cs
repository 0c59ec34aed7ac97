namespace Nightlatch.Game.Autoplay;

/// <summary>
/// Eyes and ears over the running scene. Seen: an enemy (an object tagged "Bot") inside the view of
/// the camera that draws the screen, with nothing solid between the eye and its body. Heard: footsteps,
/// barks and growls that reached the listener loud enough, not the player's own. Beast or person is
/// told by its build, as a player tells a dog from a man.
/// </summary>
public sealed class WorldSenses : ISenses
{
    public const string EnemyTag = "Bot";
    public const float SightRange = 32f;
    /// <summary>The quietest sound noticed, as a share of full volume at the ear.</summary>
    public const float HearingThreshold = 0.04f;

    readonly List<Contact> _now = new();
    long _heardTotal;

    static readonly string[] Noises = { "footstep", "bark", "growl", "step" };

    public IReadOnlyList<Contact> Sense()
    {
        _now.Clear();
        var time = (float)EngineContext.Current.Time.GameTime;
        var camera = Camera.Active;
        var body = GameObject.Find("FPSController");
        if (camera is not null) See(camera, time);
        Hear(body?.Transform.Position ?? camera?.Transform.Position, time);
        return _now;
    }

    void See(Camera camera, float time)
    {
        var eye = camera.Transform.Position;
        var forward = Vector3.Normalize(camera.Transform.Forward);
        float halfV = camera.FieldOfView * 0.5f * MathEx.Deg2Rad;
        float halfH = MathF.Atan(MathF.Tan(halfV) * MathF.Max(1f, camera.Aspect));
        float cosH = MathF.Cos(halfH);
        foreach (var go in GameObject.FindGameObjectsWithTag(EnemyTag))
        {
            // The tagged body parts belong to the tagged root; the root is what is seen.
            if (go.Transform.Parent is { } parent && parent.GameObject.CompareTag(EnemyTag)) continue;
            var kind = go.GetComponent<NavMeshAgent>() is { AgentType: NavMeshAgentTypes.Small } ? ContactKind.Beast : ContactKind.Person;
            var root = go.Transform.Position;
            float tall = kind == ContactKind.Beast ? 0.6f : 1.3f;
            foreach (var point in new[] { root + new Vector3(0, tall, 0), root + new Vector3(0, tall * 1.35f, 0) })
            {
                var d = point - eye;
                float dist = d.Length();
                if (dist < 0.01f || dist > SightRange) continue;
                var dir = d / dist;
                // Inside the frustum, taken as a cone as wide as the screen.
                if (Vector3.Dot(dir, forward) < cosH) continue;
                if (Physics.Raycast(eye, dir, out var hit, dist - 0.05f) && !IsPartOf(hit.GameObject, go)) continue;
                _now.Add(new Contact(kind, root, true, time));
                break;
            }
        }
    }

    void Hear(Vector3? self, float time)
    {
        var audio = EngineContext.Current.System<AudioSystem>();
        var played = audio.Played;
        long fresh = Math.Min(audio.PlayedTotal - _heardTotal, played.Count);
        _heardTotal = audio.PlayedTotal;
        for (int i = played.Count - (int)fresh; i < played.Count; i++)
        {
            var r = played[i];
            if (r.Gain < HearingThreshold) continue;
            var name = r.ClipName.ToLowerInvariant();
            if (!Noises.Any(name.Contains)) continue;
            if (self is { } me && Pilot.Flat(r.Position - me) < 1.5f && MathF.Abs(r.Position.Y - me.Y) < 2f) continue;
            var kind = name.Contains("bark") || name.Contains("growl") ? ContactKind.Beast : ContactKind.Unknown;
            _now.Add(new Contact(kind, r.Position, false, time));
        }
    }

    static bool IsPartOf(GameObject hit, GameObject whole)
    {
        for (var t = hit.Transform; t is not null; t = t.Parent)
            if (t.GameObject == whole) return true;
        return false;
    }
}
