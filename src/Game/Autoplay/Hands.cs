using Nightlatch.Game.Core;

namespace Nightlatch.Game.Autoplay;

/// <summary>
/// What the scripted player does with things: walks up to an object, looks at it and presses the
/// action; takes an item into the hand (putting down what it held), puts it down, gets it out of the
/// backpack. Every one of them gives up when a walk is cut short by an enemy (<see cref="Interrupted"/>).
/// </summary>
public sealed class Hands
{
    public readonly Pilot Pilot;

    public Hands(Pilot pilot) => Pilot = pilot;

    /// <summary>The selection name of the item in the hand ("" when empty).</summary>
    public static string Held => VariblesGlobal.SelectObject ?? "";

    /// <summary>The last walk was stopped to get away from an enemy; the step it served should be tried again later.</summary>
    public bool Interrupted { get; private set; }

    public static GameObject? Find(string name) => GameObject.Find(name);

    public IEnumerator Idle(float seconds = 0.5f) { yield return new WaitForSeconds(seconds); }

    /// <summary>Puts the held item down at the feet.</summary>
    public IEnumerator Drop()
    {
        if (Held.Length == 0) yield break;
        yield return CloseBackpack();
        yield return Pilot.Press(GameAction.Drop);
        yield return new WaitForSeconds(0.3f);
    }

    /// <summary>
    /// Takes the item into the hand: out of the backpack if it lies there; from the world into an empty
    /// hand, putting down what the hand held, unless that is still wanted (<see cref="Keep"/>): then the
    /// new item goes into the backpack first and is swapped with the held one there.
    /// </summary>
    public IEnumerator Take(GameObject? item, string selection)
    {
        if (item is null) { yield return Idle(); yield break; }
        if (Held == selection) yield break;
        if (InBackpack(item)) { yield return TakeFromBackpack(item); yield break; }
        bool keep = Held.Length > 0 && Keep?.Invoke(Held) == true;
        if (Held.Length > 0 && !keep) yield return Drop();
        yield return Act(item);
        for (float t = 0; t < 2f && Carrying(); t += Time.DeltaTime) yield return null;
        if (keep && !Interrupted && InBackpack(item)) yield return TakeFromBackpack(item);
    }

    /// <summary>Whether the held item (by its selection name) is still wanted: kept in the backpack rather than put down for another.</summary>
    public Func<string, bool>? Keep;

    /// <summary>Whether the item lies in the backpack: marked so, or put on one of its slots (a player knows what he packed).</summary>
    public static bool InBackpack(GameObject item)
    {
        if (item.GetComponent<gObject>() is { InBackPack: true }) return true;
        if (item == VariblesGlobal.SelectObject_gm) return false;
        var pack = GameObject.FindObjectOfType<BackPack>();
        if (pack is null) return false;
        var p = item.Transform.Position;
        foreach (var slot in pack.ArrayObj)
            if (slot.OBJ && MathF.Abs(slot.Pos.X - p.X) < 0.5f && MathF.Abs(slot.Pos.Y - p.Y) < 1f && MathF.Abs(slot.Pos.Z - p.Z) < 1f) return true;
        return false;
    }

    public static bool Carrying() => GameObject.Find("MoveToPlayerHand")?.GetComponent<MoveToPlayerHand>() is { TransformObj: true };

    /// <summary>
    /// Closes the backpack's view if it was left open (a look into it cut short by a death or an advert):
    /// while it is open the player cannot walk, and the action key swaps what lies in front of it.
    /// </summary>
    public IEnumerator CloseBackpack()
    {
        if (VariblesGlobal.ShowBackPack) yield return Pilot.Press(GameAction.Backpack);
    }

    /// <summary>Walks to a place from which the object can be seen and reached.</summary>
    public IEnumerator Walk(GameObject target, float within)
    {
        yield return CloseBackpack();
        var goal = Standpoint(target);
        bool ok = false;
        Interrupted = false;
        // Held back three times its patience, it goes whatever it last saw.
        if (_waited < Patience * 3f && RouteCheck?.Invoke(goal) == false)
        {
            // An enemy about on the way: wait and watch for it to move on, a while.
            Interrupted = true;
            Waits++;
            yield return Watch();
            _waited += 0.6f;
            yield break;
        }
        // Waited long enough: this time the player goes, turning back only for an enemy close by.
        var blocked = Pilot.Blocked;
        if (_waited >= Patience) Pilot.Blocked = null;
        yield return Pilot.WalkTo(goal, within, r => ok = r);
        Pilot.Blocked = blocked;
        if (ok) _waited = 0f;
        if (!ok && (Pilot.WasBlocked || Pilot.Interrupt?.Invoke() == true)) Interrupted = true;
    }

    /// <summary>Asked before a walk: false when the way passes an enemy noticed lately.</summary>
    public Func<Vector3, bool>? RouteCheck;
    /// <summary>Where to look while waiting: the enemy last noticed.</summary>
    public Func<Vector3?>? WatchPoint;
    public int Waits;
    /// <summary>How long the player waits for a way to clear before going anyway, in seconds.</summary>
    public float Patience = 12f;
    /// <summary>Waited its while: an enemy only remembered on the way no longer holds the player back, one just seen or heard still does.</summary>
    public bool Impatient => _waited >= Patience;
    float _waited;

    /// <summary>Stands still a moment, looking towards the enemy last noticed.</summary>
    public IEnumerator Watch(float seconds = 0.6f)
    {
        Pilot.Stop();
        if (WatchPoint?.Invoke() is { } at) yield return Pilot.LookAt(at + new Vector3(0, 1.2f, 0), seconds);
        else yield return Idle(seconds);
    }

    /// <summary>Walks up to the object, looks at it and presses the action key once it is in view.</summary>
    public IEnumerator Act(GameObject? target, bool walk = true)
    {
        Interrupted = false;
        if (target is null) { yield return Idle(); yield break; }
        yield return CloseBackpack();
        var aim = Centre(target);
        // Asked to act where he stands, but not within reach of it (a death or a run took him away): he walks.
        if (walk || !WithinReach(aim)) yield return Walk(target, 0.5f);
        if (Interrupted) yield break;
        for (int attempt = 0; attempt < 3; attempt++)
        {
            yield return Pilot.LookAt(aim);
            if (Sees(target)) break;
            // Blocked or too far: step a little closer and look again.
            bool ok = false;
            yield return Pilot.WalkTo(new Vector3(aim.X, Pilot.Position.Y, aim.Z), 0.7f, r => ok = r, 1.0f);
            if (!ok && Pilot.Interrupt?.Invoke() == true) { Interrupted = true; yield break; }
        }
        for (float t = 0; t < 2f && Carrying(); t += Time.DeltaTime) yield return null;
        yield return Pilot.Press(GameAction.Action);
        yield return new WaitForSeconds(0.25f);
    }

    /// <summary>Whether a point is near enough to reach from where the player stands, on his own storey.</summary>
    bool WithinReach(Vector3 at) => Pilot.Flat(at - Pilot.Position) < ReachFlat && MathF.Abs(at.Y - Pilot.Position.Y) < 1.8f;

    const float ReachFlat = 2.5f;

    /// <summary>
    /// Opens the backpack, scrolls along it until the item is in front and takes it into the hand,
    /// then closes it. The hand's own item goes into the backpack in its place.
    /// </summary>
    public IEnumerator TakeFromBackpack(GameObject? item)
    {
        if (item is null) yield break;
        if (!VariblesGlobal.ShowBackPack) yield return Pilot.Press(GameAction.Backpack);
        yield return null;
        for (int i = 0; i < 25 && VariblesGlobal.ScrollBackPack < 0; i++) yield return Pilot.Press(GameAction.BackpackRight);
        for (int i = 0; i < 24; i++)
        {
            if (BackpackView() is { } seen && IsPart(seen, item))
            {
                yield return Pilot.Press(GameAction.Action);
                for (float t = 0; t < 1f && (Carrying() || Held.Length == 0); t += Time.DeltaTime) yield return null;
                break;
            }
            yield return Pilot.Press(GameAction.BackpackLeft);
        }
        if (VariblesGlobal.ShowBackPack) yield return Pilot.Press(GameAction.Backpack);
        yield return new WaitForSeconds(0.2f);
    }

    /// <summary>What the backpack's camera looks at now.</summary>
    static GameObject? BackpackView()
    {
        var cam = GameObject.Find("CameraShop")?.Transform;
        if (cam is null) return null;
        return Physics.Raycast(cam.Position, Vector3.Normalize(cam.Forward), out var hit, 5f) ? hit.GameObject : null;
    }

    public bool Sees(GameObject target) => Pilot.InView() is { } hit && IsPart(hit, target);

    public static Vector3 Centre(GameObject target)
    {
        var box = target.GetComponent<BoxCollider>();
        return box is null ? target.Transform.Position : target.Transform.TransformPoint(box.Center);
    }

    /// <summary>
    /// A place to stand about a metre from the object from which it can be seen: points round it on the
    /// walkable floor, those with a clear view first, the nearest to the player first.
    /// </summary>
    public Vector3 Standpoint(GameObject target)
    {
        var at = Centre(target);
        var from = Pilot.Position;
        var best = at;
        float bestScore = float.MaxValue;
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
                    if (Pilot.Flat(stand - at) > 1.8f || at.Y - stand.Y > 2.9f || stand.Y - at.Y > 0.25f) continue;
                    var eye = stand + new Vector3(0, 1.55f, 0);
                    var d = at - eye;
                    bool clear = !Physics.Raycast(eye, Vector3.Normalize(d), out var block, d.Length(), Pilot.LookMask) || IsPart(block.GameObject, target);
                    float score = Vector3.Distance(stand, from) + (clear ? 0f : 100f) + MathF.Abs(Pilot.Flat(stand - at) - 1.0f);
                    if (score < bestScore) { bestScore = score; best = stand; }
                }
            }
            if (bestScore < 100f) break;
        }
        return best;
    }

    public static bool IsPart(GameObject hit, GameObject target)
    {
        for (var t = hit.Transform; t is not null; t = t.Parent)
            if (t.GameObject == target) return true;
        return false;
    }
}
