/*
 * Carries out the plan's choices as coroutines that drive the pilot: walking, aiming, pressing
 * keys, taking and dropping items. Take empties the hand if it must and passes on to Act, which
 * walks to the place Standpoint picks, aims and presses E. None of them reports success, so the
 * caller has to read the world again, as Next does.
 */
using Nightlatch.Game.Chapters.Game0;
using Nightlatch.Game.Core;

namespace Nightlatch.Game.Chapters.Halloween.Autoplay;

public sealed partial class HGPlan
{
    IEnumerator Idle(float seconds = 0.5f) { yield return new WaitForSeconds(seconds); }

    static bool InHand(GameObject item) => VariblesGlobal.SelectObject_gm == item;

    IEnumerator Walk(Vector3 goal, float within, float seconds = 30f)
    {
        bool ok = false;
        yield return _pilot.WalkTo(goal, within, r => ok = r, seconds);
    }

    /// <summary>Puts the held item down, first turning to open floor so it does not land in a wall.</summary>
    IEnumerator Drop()
    {
        if (Held.Length == 0) yield break;
        var eye = _pilot.Eye?.Position ?? Me;
        int mask = LayerMask.AllBut(LayerMask.FPS, LayerMask.IgnoreRaycast);
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.PI / 4f;
            var dir = new Vector3(MathF.Sin(a), 0, MathF.Cos(a));
            // Eight directions, 45 degrees apart, are tried with a ray at eye height and one a
            // metre lower; both must be free for 1.6 m. If none is, the item is dropped without
            // turning.
            if (Physics.Raycast(eye - new Vector3(0, 1.0f, 0), dir, out _, 1.6f, mask) || Physics.Raycast(eye, dir, out _, 1.6f, mask)) continue;
            yield return _pilot.LookAt(eye + dir * 2f - new Vector3(0, 0.6f, 0), 1.5f);
            break;
        }
        yield return _pilot.Press(Key.Q);
        yield return new WaitForSeconds(0.3f);
    }

    /// <summary>Empties the hand if it holds something else, then takes the item into it.</summary>
    IEnumerator Take(GameObject item, string selection)
    {
        if (Held.Length > 0 && Held != selection) yield return Drop();
        yield return Act(item);
        // Waits while TransformObj is set, but 2 s at most, so the plan cannot hang here.
        for (float t = 0; t < 2f && Carrying(); t += Time.DeltaTime) yield return null;
    }

    static bool Carrying() => GameObject.Find("MoveToPlayerHand")?.GetComponent<MoveToPlayerHand>() is { TransformObj: true };

    /// <summary>Walks up to the object, looks at it and presses the action key once it is in view.</summary>
    IEnumerator Act(GameObject target)
    {
        var aim = Centre(target);
        yield return Walk(Standpoint(target), 0.5f);
        for (int attempt = 0; attempt < 3; attempt++)
        {
            yield return _pilot.LookAt(aim);
            if (Sees(target)) break;
            bool ok = false;
            // Something blocks the view, so he moves towards the object for up to 1 s and aims
            // again. After three tries the key is pressed regardless.
            yield return _pilot.WalkTo(new Vector3(aim.X, Me.Y, aim.Z), 0.7f, r => ok = r, 1.0f);
        }
        for (float t = 0; t < 2f && Carrying(); t += Time.DeltaTime) yield return null;
        yield return _pilot.Press(Key.E);
        yield return new WaitForSeconds(0.25f);
    }

    bool Sees(GameObject target) => _pilot.InView() is { } hit && IsPart(hit, target);

    static Vector3 Centre(GameObject target)
    {
        var box = target.GetComponent<BoxCollider>();
        return box is null ? target.Transform.Position : target.Transform.TransformPoint(box.Center);
    }

    /// <summary>A walkable place about a metre from the object with a clear view of it, the nearest first.</summary>
    Vector3 Standpoint(GameObject target)
    {
        var at = Centre(target);
        var best = at;
        float bestScore = float.MaxValue;
        int mask = LayerMask.AllBut(LayerMask.FPS, LayerMask.IgnoreRaycast);
        for (int i = 0; i < 12; i++)
        {
            float a = i * MathF.PI / 6f;
            // The lowered samples serve raised objects: for one 2 m above the floor, a point at 2
            // m is beyond the 1.5 m search, while one at 0.7 m is within it.
            foreach (var (reach, drop) in new[] { (1.0f, 0f), (1.5f, 0f), (1.0f, 1.3f), (1.5f, 1.3f) })
            {
                var p = new Vector3(at.X + MathF.Sin(a) * reach, at.Y - drop, at.Z + MathF.Cos(a) * reach);
                if (!NavMesh.SamplePosition(p, out var hit, 1.5f)) continue;
                var stand = hit.Position;
                if (G0Pilot.Flat(stand - at) > 1.9f || at.Y - stand.Y > 2.9f || stand.Y - at.Y > 0.25f) continue;
                var eye = stand + new Vector3(0, 1.55f, 0);
                var d = at - eye;
                bool clear = !Physics.Raycast(eye, Vector3.Normalize(d), out var block, d.Length(), mask) || IsPart(block.GameObject, target);
                // The penalty of 100 makes a blocked place 3 m away lose to a clear one 20 m away,
                // yet still win when nothing is clear. With no place accepted, the object's own
                // centre is returned.
                float score = Vector3.Distance(stand, Me) + (clear ? 0f : 100f) + MathF.Abs(G0Pilot.Flat(stand - at) - 1.0f);
                if (score < bestScore) { bestScore = score; best = stand; }
            }
        }
        if (_owner.Trace) Debug.Log($"HGPlan: stand at {best} (score {bestScore:0.0}) for {target.Name} at {at}");
        return best;
    }

    static bool IsPart(GameObject hit, GameObject target)
    {
        // Climbs from the hit object through its parents, so a child of the target counts as the
        // target, but the target's own parent does not.
        for (var t = hit.Transform; t is not null; t = t.Parent)
            if (t.GameObject == target) return true;
        return false;
    }
}
