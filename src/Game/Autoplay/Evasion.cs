using Nightlatch.Game.Core;

namespace Nightlatch.Game.Autoplay;

/// <summary>
/// Keeping alive, from what the player has seen and heard: when an enemy comes too close it drops the
/// bait for a beast, fires the stun gun when it is in the hand and charged, hides in a wardrobe it can
/// reach first, or runs to the place farthest from the enemy that it can get to without passing it,
/// and waits there until the enemy has gone. Before a walk it checks that the way does not pass a
/// recently noticed enemy (<see cref="RouteClear"/>).
/// </summary>
public sealed class Evasion
{
    readonly Hands _hands;
    readonly Awareness _aware;

    public Evasion(Hands hands, Awareness aware)
    {
        _hands = hands;
        _aware = aware;
    }

    Pilot Pilot => _hands.Pilot;

    void Why(string rule, Track t, Vector3 goal)
    {
        if (Pilot.Trace) Log($"way to ({goal.X:0.0},{goal.Y:0.0},{goal.Z:0.0}) not clear: {rule} {t.Kind} at ({t.Position.X:0.0},{t.Position.Y:0.0},{t.Position.Z:0.0}) v{t.Velocity.Length():0.0} {_aware.Now - t.Last:0.0} s ago");
    }

    void Log(string what)
    {
        if (!Pilot.Trace) return;
        var p = Feet;
        Debug.Log($"Evasion {_aware.Now:0.0}: {what} at ({p.X:0.0},{p.Y:0.0},{p.Z:0.0})");
    }

    /// <summary>The selection name of the item that lures a beast ("" for none).</summary>
    public string Bait = "";
    /// <summary>Where bait the player has laid lies now (null when none): a beast near it is eating, and a run past it lures one.</summary>
    public Func<Vector3?>? BaitAt;
    /// <summary>The interaction name of the furniture that hides the player.</summary>
    public string HidingPlace = "Shkaff";

    public string Doing = "";
    public int Flights, Hides, Lures, Shots;

    // How near an enemy may come before the player acts, by its build.
    public float PersonSeenRadius = 7f;
    public float PersonApproachRadius = 11f;
    public float PersonHeardRadius = 5f;
    public float BeastNearRadius = 9f;
    public float BeastSeenRadius = 18f;
    public float BeastHeardRadius = 14f;
    public float UnknownHeardRadius = 4.5f;
    /// <summary>How far, along the floor, a man on the storey overhead must keep from the player.</summary>
    public float StoreyRadius = StoreyReach;
    /// <summary>A height difference beyond this is more than one storey: no notice through the floors.</summary>
    const float OneStorey = 4.6f;

    /// <summary>
    /// Places with one way in and out (a cellar, a loft, a shed): a player chased into one is cornered,
    /// so a run never goes into one from outside. Set by the chapter.
    /// </summary>
    public Func<Vector3, bool>? DeadEnd;

    /// <summary>
    /// Whether an enemy stands on the storey right over a point of the floor: close enough above to notice a
    /// player passing under him, though he cannot see him. One on the storey below never can.
    /// </summary>
    static bool Overhead(Vector3 enemy, Vector3 floor)
    {
        float up = enemy.Y - floor.Y;
        return up > 2f && up < OneStorey;
    }

    /// <summary>Distance that counts a storey between as a long way round.</summary>
    static float Apart(Vector3 a, Vector3 b)
    {
        float d = Vector3.Distance(a, b);
        return MathF.Abs(a.Y - b.Y) > 2.2f ? d + 6f : d;
    }

    Vector3 Feet => Pilot.Position - new Vector3(0, 1f, 0);

    /// <summary>An enemy noticed just now is close enough to act on.</summary>
    public bool Alarm() => Worst() is not null;

    /// <summary>The most pressing enemy now, or null when none is near.</summary>
    public Track? Worst()
    {
        Track? worst = null;
        float worstD = float.MaxValue;
        var me = Feet;
        foreach (var t in _aware.Recent(4f))
        {
            // A man above or below falls quiet when he stops: he is taken to stand where his steps stopped a
            // while; on the player's own storey only what was noticed just now counts.
            if (_aware.Now - t.Last > 1.5f && MathF.Abs(t.Position.Y - me.Y) <= 2f) continue;
            // Straight distance: an enemy on the floor above can be close enough to notice the player.
            float d = Vector3.Distance(t.Position, me);
            if (!Threatens(t, me, d) || d >= worstD) continue;
            worst = t;
            worstD = d;
        }
        return worst;
    }

    bool Threatens(Track t, Vector3 me, float d)
    {
        // Through a floor it cannot see the player; only coming over (or under) him does it notice him,
        // so he keeps out from beneath its steps.
        float dy = MathF.Abs(t.Position.Y - me.Y);
        // A beast knows the player only by sight, and a man on the storey below cannot reach up to him:
        // through a floor only a man overhead is a danger.
        if (dy > 2f) return t.Kind != ContactKind.Beast && Overhead(t.Position, me) && Pilot.Flat(t.Position - me) < StoreyRadius;
        bool seen = _aware.Now - t.LastSeen < 1f;
        return t.Kind switch
        {
            // A man with the player in his view sees him sooner or later: out of it before he looks.
            // Steps heard coming at him are one after him as surely as one seen coming.
            ContactKind.Person => d < (seen ? PersonSeenRadius : PersonHeardRadius)
                || (seen && d < PersonApproachRadius && Approaching(t, me, 0.6f)) || HeardComing(t, me, d)
                || (d < ViewRadius && Faces(t, me) && Overlooks(t.Position, me)),
            // A beast standing at the bait is eating and heeds nobody, however close he passes.
            ContactKind.Beast => !AtBait(t) && (d < BeastNearRadius || (d < (seen ? BeastSeenRadius : BeastHeardRadius) && Approaching(t, me, 2f))),
            _ => d < UnknownHeardRadius || HeardComing(t, me, d),
        };
    }

    /// <summary>
    /// Steps heard just now coming at the player by a short way: one after him as surely as one seen
    /// coming. Steps beyond a wall, going past by a long way round, are not.
    /// </summary>
    bool HeardComing(Track t, Vector3 me, float d)
        => _aware.Now - t.LastHeard < 1f && d < PersonApproachRadius && Approaching(t, me, 0.6f)
            && PathLength(t.Position, me, NavMeshAgentTypes.Small) < PersonApproachRadius * ShortWay;

    /// <summary>How much longer than the straight line a way may be and still count as short.</summary>
    const float ShortWay = 1.3f;

    /// <summary>
    /// Whether an enemy in plain view is after the player: close, or coming at him. One the player can
    /// see can see him, if it looks his way.
    /// </summary>
    bool Chased(Vector3 me) => _aware.Recent(1.5f).Any(t => _aware.Now - t.LastSeen < 1.5f && !AtBait(t)
        && (Vector3.Distance(t.Position, me) < 5f || Approaching(t, me, 0.6f)));

    /// <summary>How near a man with a clear view of the player sends him out of that view.</summary>
    public float ViewRadius = 10f;

    /// <summary>
    /// Whether the enemy may be looking towards the point: one walking looks where it goes (the point
    /// within a wide angle of its way), one standing still may be looking anywhere.
    /// </summary>
    static bool Faces(Track t, Vector3 at)
    {
        var v = Pilot.Flatten(t.Velocity);
        if (t.Velocity.Length() < 0.5f || v == Vector3.Zero) return true;
        var to = Pilot.Flatten(at - t.Position);
        return to == Vector3.Zero || Vector3.Dot(v, to) > FacingCos;
    }

    /// <summary>The cosine of the half-angle of the view feared ahead of a walking enemy (a little wider than a man's).</summary>
    const float FacingCos = 0.1f;

    /// <summary>Whether there is a clear line between the eyes of someone standing at the one point and the other.</summary>
    static bool Overlooks(Vector3 from, Vector3 at)
    {
        var eye = from + new Vector3(0, 1.5f, 0);
        var look = at + new Vector3(0, 1.5f, 0) - eye;
        float d = look.Length();
        return d < 0.5f || !Physics.Raycast(eye, look / d, out _, d - 0.3f, Pilot.LookMask);
    }

    /// <summary>A beast standing at the laid bait is eating it.</summary>
    public bool AtBait(Track t) => t.Kind == ContactKind.Beast && BaitAt?.Invoke() is { } bait && Pilot.Flat(t.Position - bait) < 2.5f && MathF.Abs(t.Position.Y - bait.Y) < 2f && t.Velocity.Length() < 1f;

    static bool Approaching(Track t, Vector3 me, float pace)
    {
        var to = Pilot.Flatten(me - t.Position);
        return Vector3.Dot(t.Velocity, to) > pace;
    }

    /// <summary>Whether the walk to the goal keeps clear of every enemy noticed in the last seconds.</summary>
    public bool RouteClear(Vector3 goal, float margin = 4f, float seconds = 4f)
    {
        var recent = _aware.Recent(seconds).Where(t => !AtBait(t)).ToList();
        if (recent.Count == 0) return true;
        var way = Pilot.Plan(Pilot.Position, goal);
        way.Insert(0, Feet);
        foreach (var t in recent)
        {
            // Under (or over) its steps it notices the player through the floor, wall or none.
            if (t.Kind != ContactKind.Beast && PassesBeneath(way, t.Position)) { Why("beneath", t, goal); return false; }
            // In its view on the way it sees him and comes after him, far as it stands.
            if (t.Kind != ContactKind.Beast && _aware.Now - t.Last < 2.5f && InViewOf(way, t, WatchRange)) { Why("view", t, goal); return false; }
            float m = t.Kind == ContactKind.Beast ? margin * 2.5f : margin;
            if (NearestOnWay(way, t.Position) is not { } p || Apart(p, t.Position) >= m) continue;
            // Beyond a wall it is no danger to the way; right beside it, it is.
            var eye = p + new Vector3(0, 1.2f, 0);
            var look = t.Position + new Vector3(0, 1.2f, 0) - eye;
            bool walled = look.Length() > 2.5f && Physics.Raycast(eye, Vector3.Normalize(look), out _, look.Length() - 0.3f, Pilot.LookMask);
            if (!walled) { Why("near", t, goal); return false; }
        }
        return true;
    }

    /// <summary>How far along the way an enemy's view is feared: the stretch the player walks before things change.</summary>
    public float WatchAhead = 14f;
    /// <summary>How far an enemy is feared to see along a way in its view.</summary>
    public float WatchRange = 13f;

    /// <summary>Whether a stretch of the first metres of the way lies in plain view of the point, within the range.</summary>
    bool InViewOf(List<Vector3> way, Track t, float range)
    {
        var eye = t.Position + new Vector3(0, 1.5f, 0);
        float along = 0f;
        for (int i = 0; i + 1 < way.Count && along < WatchAhead; i++)
        {
            float seg = Vector3.Distance(way[i], way[i + 1]);
            for (float k = 0f; k <= seg && along + k < WatchAhead; k += 1f)
            {
                var q = Vector3.Lerp(way[i], way[i + 1], seg < 1e-4f ? 0f : k / seg) + new Vector3(0, 1.5f, 0);
                var look = q - eye;
                float d = look.Length();
                if (d > range || d < 0.5f || !Faces(t, q)) continue;
                if (!Physics.Raycast(eye, look / d, out _, d - 0.3f, Pilot.LookMask)) return true;
            }
            along += seg;
        }
        return false;
    }

    /// <summary>Whether the way goes within the storey radius of the point, along the floor, on the storey under it.</summary>
    bool PassesBeneath(List<Vector3> way, Vector3 p)
    {
        for (int i = 0; i + 1 < way.Count; i++)
        {
            float seg = Vector3.Distance(way[i], way[i + 1]);
            if (!(seg < MaxLeg)) continue;
            for (float k = 0f; k <= seg; k += 0.5f)
            {
                var q = Vector3.Lerp(way[i], way[i + 1], seg < 1e-4f ? 0f : k / seg);
                float dy = MathF.Abs(q.Y - p.Y);
                if (Overhead(p, q) && Pilot.Flat(q - p) < StoreyRadius + 1f) return true;
            }
        }
        return false;
    }

    static Vector3? NearestOnWay(List<Vector3> way, Vector3 p)
    {
        Vector3? best = null;
        float bestD = float.MaxValue;
        for (int i = 0; i + 1 < way.Count; i++)
        {
            var ab = way[i + 1] - way[i];
            float len2 = ab.LengthSquared();
            float k = len2 < 1e-6f ? 0f : Math.Clamp(Vector3.Dot(p - way[i], ab) / len2, 0f, 1f);
            var q = way[i] + ab * k;
            float d = Apart(q, p);
            if (d < bestD) { bestD = d; best = q; }
        }
        return best;
    }

    static float MinDistance(List<Vector3> way, Vector3 p)
    {
        float best = float.MaxValue;
        for (int i = 0; i + 1 < way.Count; i++) best = MathF.Min(best, SegmentDistance(way[i], way[i + 1], p));
        if (way.Count == 1) best = Apart(way[0], p);
        return best;
    }

    /// <summary>How near the way comes to the point, leaving out its first metres (the player starts near the enemy).</summary>
    static float Clearance(List<Vector3> way, Vector3 p, float skip)
    {
        float best = float.MaxValue, along = 0f;
        for (int i = 0; i + 1 < way.Count; i++)
        {
            float seg = Vector3.Distance(way[i], way[i + 1]);
            if (!(seg < MaxLeg)) { along += float.IsFinite(seg) ? seg : 0f; continue; }
            for (float k = 0f; k <= seg; k += 0.5f)
            {
                if (along + k < skip) continue;
                best = MathF.Min(best, Reach(Vector3.Lerp(way[i], way[i + 1], seg < 1e-4f ? 0f : k / seg), p));
            }
            along += seg;
        }
        return best == float.MaxValue ? Reach(way[^1], p) : best;
    }

    /// <summary>
    /// How near a point on the floor is to an enemy as far as its notice goes: straight on its own storey;
    /// along the floor, short of the storey radius, on the storey under it (it notices a player passing
    /// beneath); out of reach on the storey over it or two storeys away.
    /// </summary>
    static float Reach(Vector3 q, Vector3 p)
    {
        float dy = MathF.Abs(q.Y - p.Y);
        if (dy <= 2f) return Vector3.Distance(q, p);
        if (!Overhead(p, q)) return 50f;
        return MathF.Max(0f, Pilot.Flat(q - p) - (StoreyReach - 3.3f));
    }

    /// <summary>Longer than any stretch of a way on a level's mesh: a longer one (a player fallen out of the level) is not walked over.</summary>
    const float MaxLeg = 500f;

    /// <summary>The storey radius, for the static measures.</summary>
    const float StoreyReach = 3f;

    static float SegmentDistance(Vector3 a, Vector3 b, Vector3 p)
    {
        var ab = b - a;
        float len2 = ab.LengthSquared();
        float k = len2 < 1e-6f ? 0f : Math.Clamp(Vector3.Dot(p - a, ab) / len2, 0f, 1f);
        return Apart(a + ab * k, p);
    }

    /// <summary>Gets away from the enemies in the way: bait, stun gun, wardrobe or a run, then waits until they have gone.</summary>
    public IEnumerator Escape()
    {
        var threat = Worst();
        if (threat is null) yield break;

        if (threat.Kind == ContactKind.Beast && Bait.Length > 0 && Hands.Held == Bait)
        {
            Doing = "drop the bait";
            Lures++;
            yield return _hands.Drop();
        }
        else if (VariblesGlobal.SelectObjectShoot && VariblesGlobal.PistolBullet > 0 && _aware.Now - threat.LastSeen < 0.5f
                 && Apart(threat.Position, Feet) < 10f)
        {
            Doing = "stun gun";
            yield return Shoot(threat);
        }

        if (threat.Kind == ContactKind.Beast && _aware.Now - threat.LastSeen < 1f && !AtBait(threat) && BaitAt?.Invoke() is { } bait && Apart(bait, Feet) < 25f)
        {
            // Run past the bait: the beast coming after the player finds it first.
            Doing = "run to the bait";
            Lures++;
            var beyond = bait + Pilot.Flatten(bait - threat.Position) * 2.5f;
            if (!NavMesh.SamplePosition(beyond, out var hit, 2f)) hit.Position = bait;
            bool ok = false;
            yield return Pilot.WalkTo(hit.Position, 0.6f, r => ok = r, 8f, heedless: true);
            if (!AtBait(threat)) yield return Flee();
            yield break;
        }

        Log($"escape from {threat.Kind} at ({threat.Position.X:0.0},{threat.Position.Y:0.0},{threat.Position.Z:0.0}) v{threat.Velocity.Length():0.0} seen {_aware.Now - threat.LastSeen:0.0} s ago");
        var wardrobe = ReachableWardrobe(threat);
        if (wardrobe is not null)
        {
            yield return Hide(wardrobe);
            if (VariblesGlobal.PlayerHide) yield break;
        }
        yield return Flee();
    }

    IEnumerator Shoot(Track target)
    {
        float chest = target.Kind == ContactKind.Beast ? 0.5f : 1.1f;
        yield return Pilot.LookAt(target.Ahead(0.3f) + new Vector3(0, chest, 0), 0.6f);
        yield return Pilot.Press(GameAction.Shoot);
        Shots++;
    }

    /// <summary>How far a wardrobe may be for a run to it: in the open, and in a place with one way out.</summary>
    public float OpenReach = 14f, CorneredReach = 30f;

    /// <summary>The nearest wardrobe the player can reach well before the enemy, without passing it.</summary>
    GameObject? ReachableWardrobe(Track threat)
    {
        // Cornered in a place with one way out, a hiding place further off is still the best chance.
        float reach = DeadEnd?.Invoke(Feet) == true ? CorneredReach : OpenReach;
        GameObject? best = null;
        float bestLen = float.MaxValue;
        foreach (var marker in GameObject.FindObjectsOfType<gObject>())
        {
            if (marker.NameClass != HidingPlace || !marker.IsActiveAndEnabled) continue;
            var at = _hands.Standpoint(marker.GameObject);
            var way = Pilot.Plan(Pilot.Position, at);
            way.Insert(0, Feet);
            float len = Length(way);
            if (len > reach || len >= bestLen) continue;
            float enemyTo = Apart(threat.Position, at);
            float speed = threat.Kind == ContactKind.Beast ? 2.2f : 0.75f; // its pace for each metre of ours
            if (enemyTo < len * speed + 2.5f || MinDistance(way, threat.Position) < 2.5f) continue;
            best = marker.GameObject;
            bestLen = len;
        }
        return best;
    }

    static float Length(List<Vector3> way)
    {
        float l = 0f;
        for (int i = 0; i + 1 < way.Count; i++) l += Vector3.Distance(way[i], way[i + 1]);
        return l;
    }

    /// <summary>Gets into the wardrobe and stays while anything is about; leaves with the hide key.</summary>
    public IEnumerator Hide(GameObject wardrobe)
    {
        Doing = "hide";
        // A run for cover: neither the enemy behind nor its view of the way turns the player back.
        var keep = Pilot.Interrupt;
        var keepBlocked = Pilot.Blocked;
        var keepRoute = _hands.RouteCheck;
        Pilot.Interrupt = null;
        Pilot.Blocked = null;
        _hands.RouteCheck = null;
        yield return _hands.Act(wardrobe);
        // "You can't hide, you are visible!": the one after him still has him in mind. At the wardrobe's
        // door, out of his sight, the player tries again until it lets him in, unless the enemy comes close.
        for (float t = 0f, press = RetryHide; Refused() && t < RefusedWait && !VariblesGlobal.PlayerDead; t += Time.DeltaTime)
        {
            if (_aware.Recent(0.5f).Any(e => Apart(e.Position, Feet) < GiveUpHide)) break;
            press -= Time.DeltaTime;
            if (press <= 0f)
            {
                press = RetryHide;
                if (!_hands.Sees(wardrobe)) yield return Pilot.LookAt(Hands.Centre(wardrobe), 0.5f);
                yield return Pilot.Press(GameAction.Action);
                continue;
            }
            yield return null;
        }
        Pilot.Interrupt = keep;
        Pilot.Blocked = keepBlocked;
        _hands.RouteCheck = keepRoute;
        Log(VariblesGlobal.PlayerHide ? "hidden" : Refused() ? "refused" : "no hide");
        if (!VariblesGlobal.PlayerHide) yield break;
        Hides++;
        float quiet = 0f;
        for (float t = 0; t < 60f; t += Time.DeltaTime)
        {
            bool near = _aware.Recent(0.5f).Any(e => Apart(e.Position, Feet) < 12f);
            quiet = near ? 0f : quiet + Time.DeltaTime;
            // Steps that stopped close by are a man standing there, listening: out only once he was last
            // noticed a good way off, or a long while ago.
            bool lurking = _aware.Recent(Awareness.ForgetAfter).Any(e => !AtBait(e) && Apart(e.Position, Feet) < LurkRadius);
            if (quiet > 5f && t > 4f && (!lurking || quiet > 15f)) break;
            if (VariblesGlobal.PlayerDead || !VariblesGlobal.PlayerHide) break;
            yield return null;
        }
        Log("out of hiding");
        if (VariblesGlobal.PlayerHide) yield return Pilot.Press(GameAction.Hide);
        yield return null;
    }

    /// <summary>How long the player stands at a wardrobe that would not let him in, trying again.</summary>
    public float RefusedWait = 5f;
    const float RetryHide = 0.3f;
    /// <summary>An enemy this near the player at a wardrobe that will not let him in: he runs.</summary>
    public float GiveUpHide = 4.5f;

    /// <summary>Where an enemy was last noticed nearer than this, the hidden player stays in.</summary>
    public float LurkRadius = 10f;

    /// <summary>The wardrobe said no: he is being watched.</summary>
    static bool Refused() => !VariblesGlobal.PlayerHide && Texts.VariblesGlobalText.Text26.Length > 0 && VariblesGlobal.infoboxText == Texts.VariblesGlobalText.Text26;

    Vector3? _lastRefuge;

    /// <summary>How many of eight ways on from the point are open for three metres (0 to 8).</summary>
    static int Openness(Vector3 at)
    {
        int open = 0;
        var eye = at + new Vector3(0, 0.9f, 0);
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.PI / 4f;
            var dir = new Vector3(MathF.Sin(a), 0, MathF.Cos(a));
            if (!Physics.Raycast(eye, dir, out _, 3f, Pilot.LookMask)) open++;
        }
        return open;
    }

    /// <summary>Runs from the enemies until none has been near for a couple of seconds.</summary>
    public IEnumerator Flee()
    {
        _lastRefuge = null;
        Doing = "run";
        Flights++;
        float calm = 0f;
        float last = _aware.Now;
        for (float t = 0; t < 25f && !VariblesGlobal.PlayerDead; )
        {
            var threat = Worst();
            // Nothing near for a moment (of game time, however the legs went): the run is over.
            calm = threat is null ? calm + (_aware.Now - last) : 0f;
            last = _aware.Now;
            if (calm > 1.5f) break;
            var from = threat ?? _aware.Recent(4f).Where(e => !AtBait(e)).OrderBy(e => Vector3.Distance(e.Position, Feet)).FirstOrDefault();
            if (from is null) break;
            // A wardrobe out of reach when the run began may be within it now.
            if (threat is not null && ReachableWardrobe(threat) is { } wardrobe)
            {
                yield return Hide(wardrobe);
                if (VariblesGlobal.PlayerHide) break;
            }
            var refuge = Refuge(from);
            bool ok = false;
            float leg = 1.2f;
            yield return Pilot.WalkTo(refuge, 0.6f, r => ok = r, leg, heedless: true);
            t += leg;
            if (ok && threat is null)
            {
                // There and nothing close: stand still and listen.
                Pilot.Stop();
                yield return new WaitForSeconds(0.5f);
                t += 0.5f;
            }
        }
        Pilot.Stop();
    }

    /// <summary>
    /// The place to run to: of the walkable spots of the level, the one the player reaches with the
    /// most time in hand before any enemy noticed lately could get there (by its way on the mesh, at
    /// the pace of its kind), by a way that keeps clear of them; out of their sight and in the open
    /// if it can.
    /// </summary>
    Vector3 Refuge(Track threat)
    {
        var me = Feet;
        var enemies = _aware.Recent(6f).Where(t => t == threat || !AtBait(t)).ToList();
        if (enemies.Count == 0) enemies.Add(threat);
        // Once chosen, a refuge is kept until reached or until an enemy gets into its way: running back
        // and forth between two loses the lead.
        if (_lastRefuge is { } kept && Vector3.Distance(kept, me) > 1.5f && StillGood(kept, enemies)) return kept;
        var spots = Spots();
        var near = spots.OrderBy(p => Vector3.DistanceSquared(p, me)).Take(28);
        var far = spots.Count > 28 ? Enumerable.Range(0, 16).Select(_ => spots[Random.Range(0, spots.Count)]) : Enumerable.Empty<Vector3>();
        var best = me;
        float bestScore = float.MinValue;
        // A dead end is a fine place to lie low from an enemy that has not seen the player, a trap if it has.
        bool outside = DeadEnd is not null && !DeadEnd(me) && Chased(me);
        foreach (var spot in near.Concat(far).Distinct())
        {
            if (Vector3.Distance(spot, me) < 2.5f) continue;
            var way = Pilot.Plan(Pilot.Position, spot);
            if (!Pilot.PlanComplete) continue;
            way.Insert(0, me);
            float mine = Length(way);
            if (mine > 30f) continue;
            float lead = float.MaxValue, pass = float.MaxValue;
            bool seenThere = false;
            foreach (var e in enemies)
            {
                var from = e.Ahead(1f);
                float theirs = PathLength(from, spot, NavMeshAgentTypes.Small);
                float pace = e.Kind == ContactKind.Beast ? MathF.Max(9f, e.TopSpeed) : MathF.Max(2f, e.TopSpeed * 1.1f);
                lead = MathF.Min(lead, theirs / pace - mine / PlayerPace);
                // A spot right under an enemy, or beside him, is within its notice whatever the way round.
                if (Pilot.Flat(spot - from) < 4.5f && (MathF.Abs(spot.Y - from.Y) <= 2f || Overhead(from, spot))) lead = MathF.Min(lead, -5f);
                pass = MathF.Min(pass, Clearance(way, from, 1f));
                var eye = spot + new Vector3(0, 1.5f, 0);
                var look = from + new Vector3(0, 1.2f, 0) - eye;
                if (look.Length() < 20f && !Physics.Raycast(eye, Vector3.Normalize(look), out _, look.Length() - 0.3f, Pilot.LookMask)) seenThere = true;
            }
            float score = MathF.Min(lead, 10f) + 0.25f * MathF.Min(mine, 20f) + (seenThere ? 0f : 1.5f) + 0.25f * Openness(spot);
            if (pass < 3.3f) score -= 30f;
            if (outside && DeadEnd!(spot)) score -= 25f;
            // Keep to the way already chosen unless another is plainly better: turning back and forth loses ground.
            if (_lastRefuge is { } last && Vector3.Distance(last, spot) < 2.5f && Vector3.Distance(last, me) > 1.5f) score += 1.5f;
            if (score > bestScore) { bestScore = score; best = spot; }
        }
        if (_lastRefuge is not { } was || Vector3.Distance(was, best) > 1f) Log($"refuge ({best.X:0.0},{best.Y:0.0},{best.Z:0.0}) score {bestScore:0.0}");
        _lastRefuge = best;
        return best;
    }

    bool StillGood(Vector3 spot, List<Track> enemies)
    {
        var way = Pilot.Plan(Pilot.Position, spot);
        if (!Pilot.PlanComplete) return false;
        way.Insert(0, Feet);
        float mine = Length(way);
        foreach (var e in enemies)
        {
            var from = e.Ahead(1f);
            if (Clearance(way, from, 1f) < 3.3f) return false;
            float pace = e.Kind == ContactKind.Beast ? MathF.Max(9f, e.TopSpeed) : MathF.Max(2f, e.TopSpeed * 1.1f);
            if (PathLength(from, spot, NavMeshAgentTypes.Small) / pace - mine / PlayerPace < 0.5f) return false;
        }
        return true;
    }

    /// <summary>The player's walking pace, metres a second.</summary>
    public float PlayerPace = 4f;

    readonly NavMeshPath _scratch = new();

    float PathLength(Vector3 from, Vector3 to, int agentType)
    {
        if (!NavMesh.CalculatePath(from, to, _scratch, agentType) || _scratch.Status != NavMeshPathStatus.Complete)
            return Apart(from, to) * 3f + 20f;
        return _scratch.Length;
    }

    List<Vector3>? _spots;

    /// <summary>Walkable spots over the whole level, a few metres apart, found once.</summary>
    List<Vector3> Spots()
    {
        if (_spots is not null) return _spots;
        _spots = new List<Vector3>();
        var origin = Feet;
        for (float y = -7.5f; y <= 7.6f; y += 2.5f)
            for (float x = -45f; x <= 45f; x += 3.5f)
                for (float z = -45f; z <= 45f; z += 3.5f)
                {
                    if (!NavMesh.SamplePosition(origin + new Vector3(x, y, z), out var hit, 1.6f)) continue;
                    if (_spots.Any(p => Vector3.DistanceSquared(p, hit.Position) < 4f)) continue;
                    _spots.Add(hit.Position);
                }
        return _spots;
    }
}
