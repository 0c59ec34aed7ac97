using Nightlatch.Game.Chapters.Game0;
using Nightlatch.Game.Core;

namespace Nightlatch.Game.Chapters.Game2.Autoplay;

/// <summary>
/// The scripted player's hand work: walk up to a thing, look at it and press the action key; take an
/// item into an empty hand; drop what is held.
/// </summary>
public sealed class G2Hands
{
    readonly G0Pilot _pilot;

    public G2Hands(G0Pilot pilot) => _pilot = pilot;

    static string Held => VariblesGlobal.SelectObject ?? "";

    public IEnumerator Idle() { yield return new WaitForSeconds(0.5f); }

    public IEnumerator Drop()
    {
        if (Held.Length == 0) yield break;
        yield return _pilot.Press(Key.Q);
        yield return new WaitForSeconds(0.3f);
    }

    /// <summary>Empties the hand if need be, then takes the item into it.</summary>
    public IEnumerator Take(GameObject? item, string selection)
    {
        if (item is null) { yield return Idle(); yield break; }
        if (Held.Length > 0 && Held != selection) yield return Drop();
        yield return Act(item);
        for (float t = 0; t < 2f && Carrying(); t += Time.DeltaTime) yield return null;
    }

    static bool Carrying() => GameObject.Find("MoveToPlayerHand")?.GetComponent<MoveToPlayerHand>() is { TransformObj: true };

    /// <summary>Walks up to the object, looks at it and presses the action key once it is in view.</summary>
    public IEnumerator Act(GameObject? target, bool walk = true)
    {
        if (target is null) { yield return Idle(); yield break; }
        var aim = Centre(target);
        if (walk) yield return _pilot.WalkTo(Standpoint(target), 0.5f, _ => { });
        for (int attempt = 0; attempt < 3; attempt++)
        {
            yield return _pilot.LookAt(aim);
            if (Sees(target)) break;
            yield return _pilot.WalkTo(new Vector3(aim.X, _pilot.Player?.Transform.Position.Y ?? aim.Y, aim.Z), 0.7f, _ => { }, 1.0f);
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

    /// <summary>A walkable place about a metre from the object with a clear view of it, nearest to the player first.</summary>
    Vector3 Standpoint(GameObject target)
    {
        var at = Centre(target);
        var from = _pilot.Player?.Transform.Position ?? at;
        var best = at;
        float bestScore = float.MaxValue;
        int mask = LayerMask.AllBut(LayerMask.FPS, LayerMask.IgnoreRaycast);
        foreach (var range in new[] { 1.5f, 3.5f })
        {
            for (int i = 0; i < 12; i++)
            {
                float a = i * MathF.PI / 6f;
                foreach (var (reach, drop) in new[] { (0.9f, 0f), (1.4f, 0f), (0.9f, 1.2f), (1.4f, 1.2f) })
                {
                    var p = new Vector3(at.X + MathF.Sin(a) * reach, at.Y - drop, at.Z + MathF.Cos(a) * reach);
                    if (!NavMesh.SamplePosition(p, out var hit, range)) continue;
                    var stand = hit.Position;
                    if (G0Pilot.Flat(stand - at) > 1.8f || at.Y - stand.Y > 2.9f || stand.Y - at.Y > 0.25f) continue;
                    var eye = stand + new Vector3(0, 1.55f, 0);
                    var d = at - eye;
                    bool clear = !Physics.Raycast(eye, Vector3.Normalize(d), out var block, d.Length(), mask) || IsPart(block.GameObject, target);
                    float score = Vector3.Distance(stand, from) + (clear ? 0f : 100f) + MathF.Abs(G0Pilot.Flat(stand - at) - 1.0f);
                    if (score < bestScore) { bestScore = score; best = stand; }
                }
            }
            if (bestScore < 100f) break;
        }
        return best;
    }

    static bool IsPart(GameObject hit, GameObject target)
    {
        for (var t = hit.Transform; t is not null; t = t.Parent)
            if (t.GameObject == target) return true;
        return false;
    }
}
