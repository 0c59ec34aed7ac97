using Nightlatch.Game.Autoplay;
using Nightlatch.Game.Core;
using Nightlatch.Game.Objects.Doors;

namespace Nightlatch.Game.Chapters.Game1.Autoplay;

/// <summary>
/// Getting somewhere behind the chapter's rows of doors, of which only one in each opens: the scripted
/// player tries the nearest closed door it can reach that it has not yet found locked, as a person
/// learns which one gives, and goes on once one opens.
/// </summary>
public sealed class G1Doors
{
    readonly Hands _hands;
    readonly HashSet<Door> _locked = new();
    readonly NavMeshPath _path = new();

    public G1Doors(Hands hands) => _hands = hands;

    Pilot Pilot => _hands.Pilot;

    /// <summary>Forgets what it learnt of the doors (a new scene has new ones).</summary>
    public void Forget() => _locked.Clear();

    /// <summary>Whether the player could walk from where he stands to the point.</summary>
    public bool Reachable(Vector3 point)
        => Pilot.Player is not null && NavMesh.CalculatePath(Pilot.Position - new Vector3(0, 0.9f, 0), point, _path) && _path.Status == NavMeshPathStatus.Complete;

    public IEnumerator GoTo(Vector3 goal, float within = 0.6f)
    {
        for (int attempt = 0; attempt < 12 && Pilot.Player is not null && !VariblesGlobal.PlayerDead; attempt++)
        {
            bool ok = false;
            if (Reachable(goal))
            {
                yield return Pilot.WalkTo(goal, within, r => ok = r);
                yield break;
            }
            var (door, near) = DoorToTry(goal);
            if (door is null)
            {
                yield return Pilot.WalkTo(goal, within, r => ok = r, 8f);
                yield break;
            }
            yield return Pilot.WalkTo(near, 0.4f, r => ok = r);
            if (!ok && Pilot.Interrupt?.Invoke() == true) yield break;
            yield return _hands.Act(door.GameObject, walk: false);
            yield return new WaitForSeconds(0.4f);
            if (!door.Open) _locked.Add(door);
        }
    }

    /// <summary>Walks up to the object, through a door row if need be, and presses the action on it.</summary>
    public IEnumerator Act(GameObject? target)
    {
        if (target is null) { yield return _hands.Idle(); yield break; }
        var stand = _hands.Standpoint(target);
        if (!Reachable(stand)) yield return GoTo(stand, 0.5f);
        yield return _hands.Act(target);
    }

    /// <summary>Takes the item into the hand, through a door row if need be.</summary>
    public IEnumerator Take(GameObject? item, string selection)
    {
        if (item is null) { yield return _hands.Idle(); yield break; }
        var stand = _hands.Standpoint(item);
        if (!Reachable(stand)) yield return GoTo(stand, 0.5f);
        yield return _hands.Take(item, selection);
    }

    (Door? door, Vector3 near) DoorToTry(Vector3 goal)
    {
        Door? best = null;
        var bestNear = Vector3.Zero;
        float bestScore = float.MaxValue;
        foreach (var door in GameObject.FindObjectsOfType<Door>())
        {
            if (door.Open || _locked.Contains(door) || !door.IsActiveAndEnabled) continue;
            var centre = Hands.Centre(door.GameObject);
            var across = door.Transform.Forward;
            across.Y = 0;
            if (across.LengthSquared() < 1e-4f) continue;
            across = Vector3.Normalize(across);
            var floor = new Vector3(centre.X, door.Transform.Position.Y, centre.Z);
            var near = floor + across * 0.9f;
            var far = floor - across * 0.9f;
            if (!Reachable(near)) (near, far) = (far, near);
            if (!Reachable(near)) continue;
            float score = Vector3.Distance(Pilot.Position, near) + Vector3.Distance(far, goal) * 1.5f;
            if (score < bestScore) { bestScore = score; best = door; bestNear = near; }
        }
        return (best, bestNear);
    }
}
