using Nightlatch.Game.Core;

namespace Nightlatch.Game.Autoplay;

/// <summary>
/// The hands of the scripted player: it moves the walk stick, the look stick and the keys a person
/// would, frame by frame, and reads only what a person sees (where things are, what is in the hand).
/// </summary>
public sealed class Pilot
{
    readonly InputState _sim;
    readonly NavMeshPath _path = new();

    public Pilot(InputState sim) => _sim = sim;

    public bool Trace;

    /// <summary>Asked every frame of a walk: true stops it (an enemy to get away from).</summary>
    public Func<bool>? Interrupt;
    /// <summary>Asked twice a second of a walk with its goal: true stops it (an enemy about on the way).</summary>
    public Func<Vector3, bool>? Blocked;
    /// <summary>The last walk stopped because its way was blocked.</summary>
    public bool WasBlocked { get; private set; }

    public GameObject? Player => GameObject.Find("FPSController");
    public Transform? Eye => GameObject.Find("FirstPersonCharacter")?.Transform;
    public Vector3 Position => Player?.Transform.Position ?? Vector3.Zero;

    public const float ArriveDistance = 0.45f;
    public const float LookTolerance = 0.6f;

    public void Release()
    {
        Stop();
        foreach (var k in new[] { Key.E, Key.Q, Key.Enter, Key.F, Key.C, Key.Space, Key.Tab, Key.A, Key.D }) _sim.SetKey(k, false);
    }

    /// <summary>Holds a key down, or lets it go.</summary>
    public void Hold(Key key, bool down) => _sim.SetKey(key, down);

    /// <summary>Presses a key for one frame and lets it go.</summary>
    public IEnumerator Press(Key key)
    {
        _sim.SetKey(key, true);
        yield return null;
        _sim.SetKey(key, false);
        yield return null;
        yield return null;
    }

    /// <summary>Presses the first key bound to the action.</summary>
    public IEnumerator Press(GameAction action)
    {
        foreach (var b in ControlsMap.BindingsOf(action))
        {
            if (b.Kind != BindingKind.Key) continue;
            yield return Press((Key)b.Code);
            yield break;
        }
    }

    /// <summary>Crouches or stands up with the crouch key; the crouch button shows which the player is doing.</summary>
    public IEnumerator Crouch(bool down)
    {
        if (VariblesGlobal.PlayerSit == down) yield break;
        yield return Press(GameAction.Crouch);
    }

    /// <summary>
    /// Turns the view with the look stick until it points at the point: a coarse turn, then small
    /// nudges. The stick has a dead zone, so a nudge is a pair of pushes just past it, one each way,
    /// whose difference is the small turn still wanted.
    /// </summary>
    public IEnumerator LookAt(Vector3 point, float seconds = 4f)
    {
        float t = 0f;
        while (t < seconds)
        {
            var (ey, ep) = Error(point);
            if (MathF.Max(MathF.Abs(ey), MathF.Abs(ep)) < CoarseDone) break;
            var v = new Vector2(ey, ep) * CoarseGain;
            if (v.Length() < PushPastDeadZone) v = Vector2.Normalize(v) * PushPastDeadZone;
            Look(v);
            yield return null;
            t += Time.DeltaTime;
        }
        for (int nudge = 0; nudge < 8 && t < seconds; nudge++)
        {
            Look(Vector2.Zero);
            for (int i = 0; i < SettleFrames; i++) { yield return null; t += Time.DeltaTime; }
            var (ey, ep) = Error(point);
            if (MathF.Max(MathF.Abs(ey), MathF.Abs(ep)) < LookTolerance) break;
            float perUnit = MathF.Max(0.05f, VariblesGlobal.Sensitivity) * 30f;
            float ry = Math.Clamp(ey / perUnit, -0.7f, 0.7f), rp = Math.Clamp(ep / perUnit, -0.7f, 0.7f);
            float push = ry >= 0f ? PushPastDeadZone : -PushPastDeadZone;
            Look(new Vector2(push + ry, rp));
            yield return null;
            Look(new Vector2(-push, 0f));
            yield return null;
            t += 2 * Time.DeltaTime;
        }
        Look(Vector2.Zero);
        yield return null;
    }

    const float CoarseDone = 4f;
    const float CoarseGain = 1f / 40f;
    const float PushPastDeadZone = 0.22f;
    const int SettleFrames = 8;

    void Look(Vector2 v)
    {
        _sim.SetAxis(GamepadAxis.RightX, v.X);
        _sim.SetAxis(GamepadAxis.RightY, v.Y);
    }

    /// <summary>Yaw and pitch, in degrees, still to turn to face the point.</summary>
    public (float yaw, float pitch) Error(Vector3 point)
    {
        var eye = Eye;
        var body = Player?.Transform;
        if (eye is null || body is null) return (0f, 0f);
        var d = point - eye.Position;
        float flat = MathF.Sqrt(d.X * d.X + d.Z * d.Z);
        float wantYaw = MathF.Atan2(d.X, d.Z) * MathEx.Rad2Deg;
        float wantPitch = MathF.Atan2(d.Y, flat) * MathEx.Rad2Deg;
        return (Wrap(wantYaw - body.EulerAngles.Y), wantPitch + Wrap(eye.LocalEulerAngles.X));
    }

    /// <summary>One frame of coarse look-stick steering while walking; returns the angle still to turn.</summary>
    public float Steer(Vector3 point)
    {
        var (ey, ep) = Error(point);
        var v = new Vector2(ey, ep) * CoarseGain;
        if (v.Length() > 1f) v = Vector2.Normalize(v);
        Look(v.Length() < PushPastDeadZone * 0.5f ? Vector2.Zero : v);
        return MathF.Max(MathF.Abs(ey), MathF.Abs(ep));
    }

    static float Wrap(float a)
    {
        a %= 360f;
        if (a > 180f) a -= 360f;
        if (a < -180f) a += 360f;
        return a;
    }

    /// <summary>
    /// Walks along the navigation path to the point, looking ahead and opening closed doors in the way;
    /// false when it could not get there. Held up close to the goal, it counts as there. A walk stops
    /// early (false) when <see cref="Interrupt"/> says so, unless <paramref name="heedless"/> (an escape).
    /// </summary>
    public IEnumerator WalkTo(Vector3 goal, float within, Action<bool> done, float seconds = 30f, bool heedless = false)
        => WalkTo(goal, within, done, seconds, heedless, toDoor: false);

    IEnumerator WalkTo(Vector3 goal, float within, Action<bool> done, float seconds, bool heedless, bool toDoor)
    {
        var player = Player;
        if (player is null) { done(false); yield break; }
        var corners = Plan(player.Transform.Position, goal);
        // A walk up to a shut door does not look for another shut door first: it would look again and again.
        // A way that stops just short of its goal (a point over a table's edge) has no door in it.
        if (!toDoor && _path.Status == NavMeshPathStatus.Partial && !EndsBy(corners, goal) && DoorAtEnd(corners) is { } shut)
        {
            // The way ends at a shut door: open it first.
            bool there = false;
            var centre = Centre(shut) with { Y = player.Transform.Position.Y - 1f };
            yield return WalkTo(centre + Flatten(player.Transform.Position - centre) * 0.9f, 0.5f, r => there = r, 10f, heedless, toDoor: true);
            if (Player is null || VariblesGlobal.PlayerDead) { done(false); yield break; }
            yield return OpenDoor(shut);
            corners = Plan(Player.Transform.Position, goal);
        }
        int next = 0;
        float stuck = 0f, doorCheck = 0f, crouchedFor = 0f, routeCheck = 0.5f;
        WasBlocked = false;
        bool triedCrouch = false;
        var last = player.Transform.Position;
        for (float t = 0; t < seconds; t += Time.DeltaTime)
        {
            player = Player;
            if (player is null || VariblesGlobal.PlayerDead) break;
            if (!heedless && Interrupt is not null && Interrupt()) break;
            routeCheck -= Time.DeltaTime;
            if (!heedless && routeCheck <= 0f)
            {
                routeCheck = 0.5f;
                if (Blocked?.Invoke(goal) == true) { WasBlocked = true; break; }
            }
            var pos = player.Transform.Position;
            if (Flat(goal - pos) <= within && SameFloor(goal, pos))
            {
                Stop();
                if (crouchedFor > 0f && VariblesGlobal.PlayerSit) yield return Press(CrouchKey);
                done(true);
                yield break;
            }
            while (next < corners.Count - 1 && Flat(corners[next] - pos) < ArriveDistance) next++;
            var aim = corners[Math.Min(next, corners.Count - 1)];
            Drive(aim - pos);
            Steer(new Vector3(aim.X, pos.Y + 0.6f, aim.Z) + Flatten(aim - pos) * 2f);

            doorCheck -= Time.DeltaTime;
            if (doorCheck <= 0f)
            {
                doorCheck = 0.25f;
                if (ClosedDoorAhead() is { } door)
                {
                    Stop();
                    yield return OpenDoor(door);
                    corners = Plan(Player?.Transform.Position ?? pos, goal);
                    next = 0;
                    continue;
                }
            }

            stuck = Flat(pos - last) < 0.01f ? stuck + Time.DeltaTime : 0f;
            last = pos;
            if (crouchedFor > 0f)
            {
                crouchedFor -= Time.DeltaTime;
                if (crouchedFor <= 0f && VariblesGlobal.PlayerSit) _sim.SetKey(CrouchKey, true);
            }
            else _sim.SetKey(CrouchKey, false);
            if (stuck > 0.6f && !VariblesGlobal.PlayerSit && crouchedFor <= 0f && !triedCrouch)
            {
                // Caught by the head or the shoulders: ducking often gets past.
                triedCrouch = true;
                crouchedFor = 1.5f;
                _sim.SetKey(CrouchKey, true);
                yield return null;
                _sim.SetKey(CrouchKey, false);
                stuck = 0f;
                continue;
            }
            if (stuck > 1.0f)
            {
                triedCrouch = false;
                if (Trace) Debug.Log($"Pilot: stuck at {pos} going to {goal} by {string.Join(" ", corners.Select(c => $"({c.X:0.0},{c.Y:0.0},{c.Z:0.0})"))} status {_path.Status}");
                if (Flat(goal - pos) <= within + 0.8f && SameFloor(goal, pos))
                {
                    Stop();
                    if (crouchedFor > 0f && VariblesGlobal.PlayerSit) yield return Press(CrouchKey);
                    done(true);
                    yield break;
                }
                corners = Plan(pos, goal);
                next = 0;
                stuck = 0f;
                Drive(Flatten(Player!.Transform.Right) * (Random.Value > 0.5f ? 1f : -1f) - Flatten(aim - pos) * 0.5f);
                yield return new WaitForSeconds(0.35f);
            }
            yield return null;
        }
        Stop();
        if (crouchedFor > 0f && VariblesGlobal.PlayerSit) yield return Press(CrouchKey);
        done(false);
    }

    static Key CrouchKey => ControlsMap.BindingsOf(GameAction.Crouch).Where(b => b.Kind == BindingKind.Key).Select(b => (Key)b.Code).FirstOrDefault(Key.C);

    /// <summary>A closed door within reach straight ahead, by a level ray from the eye.</summary>
    Nightlatch.Game.Objects.Doors.Door? ClosedDoorAhead()
    {
        var eye = Eye;
        var body = Player?.Transform;
        if (eye is null || body is null) return null;
        var dir = Flatten(body.Forward);
        var from = new Vector3(eye.Position.X, body.Position.Y + 0.2f, eye.Position.Z);
        if (!Physics.Raycast(from, dir, out var hit, 1.4f, LookMask)) return null;
        var door = hit.GameObject.GetComponent<Nightlatch.Game.Objects.Doors.Door>();
        return door is not null && !door.Open && !door.Lock ? door : null;
    }

    static Vector3 Centre(Nightlatch.Game.Objects.Doors.Door door)
    {
        var box = door.GetComponent<BoxCollider>();
        return box is null ? door.Transform.Position : door.Transform.TransformPoint(box.Center);
    }

    /// <summary>Whether a way's last corner on the mesh lies within a stride of the goal.</summary>
    static bool EndsBy(List<Vector3> corners, Vector3 goal) => corners.Count >= 2 && Flat(corners[^2] - goal) < 1.2f && MathF.Abs(corners[^2].Y - goal.Y) < 1f;

    /// <summary>
    /// A shut door the player could open when a way stops short: the one near where it stops, else the
    /// nearest shut door the player can walk up to.
    /// </summary>
    Nightlatch.Game.Objects.Doors.Door? DoorAtEnd(List<Vector3> corners)
    {
        if (corners.Count < 2) return null;
        var end = corners[^2];
        var shut = GameObject.FindObjectsOfType<Nightlatch.Game.Objects.Doors.Door>().Where(d => !d.Open && !d.Lock).ToList();
        var atEnd = shut.Where(d => Vector3.Distance(Centre(d) with { Y = end.Y }, end) < 3f)
            .OrderBy(d => Vector3.Distance(Centre(d) with { Y = end.Y }, end)).FirstOrDefault();
        if (atEnd is not null) return atEnd;
        var me = Position;
        var probe = new NavMeshPath();
        foreach (var door in shut.OrderBy(d => Vector3.Distance(Centre(d), me)).Take(3))
        {
            // The near side of the door, where the player stands to open it.
            var centre = Centre(door) with { Y = me.Y - 1f };
            var at = centre + Flatten(me - centre) * 0.9f;
            if (NavMesh.SamplePosition(at, out var hit, 1.5f) && NavMesh.CalculatePath(me - new Vector3(0, 0.9f, 0), hit.Position, probe)
                && probe.Status == NavMeshPathStatus.Complete) return door;
        }
        return null;
    }

    IEnumerator OpenDoor(Nightlatch.Game.Objects.Doors.Door door)
    {
        var centre = Centre(door);
        yield return LookAt(centre, 2f);
        yield return Press(GameAction.Action);
        yield return new WaitForSeconds(0.4f);
        // Step back so the swinging leaf does not catch.
        var body = Player?.Transform;
        if (body is not null)
        {
            Drive(-Flatten(body.Forward));
            yield return new WaitForSeconds(0.3f);
            Stop();
        }
    }

    /// <summary>The corners of the walk from one point to another on the navigation mesh, ending at the goal.</summary>
    public List<Vector3> Plan(Vector3 from, Vector3 to)
    {
        var list = new List<Vector3>();
        PlanComplete = NavMesh.CalculatePath(from - new Vector3(0, 0.9f, 0), to, _path) && _path.Status == NavMeshPathStatus.Complete;
        if (_path.CornerCount > 0) list.AddRange(_path.Corners.Skip(1));
        list.Add(to);
        return list;
    }

    /// <summary>Whether the last <see cref="Plan"/> reached its goal (not only came as near as the mesh allows).</summary>
    public bool PlanComplete { get; private set; }

    /// <summary>Pushes the walk stick towards a direction in the world (only its level part counts).</summary>
    public void Drive(Vector3 worldDir)
    {
        var body = Player?.Transform;
        var dir = Flatten(worldDir);
        if (body is null || dir == Vector3.Zero) { Stop(); return; }
        var right = Flatten(body.Right);
        var forward = Flatten(body.Forward);
        var stick = new Vector2(Vector3.Dot(dir, right), Vector3.Dot(dir, forward));
        if (stick.Length() > 0.001f) stick = Vector2.Normalize(stick);
        _sim.SetAxis(GamepadAxis.LeftX, stick.X);
        _sim.SetAxis(GamepadAxis.LeftY, stick.Y);
    }

    public void Stop()
    {
        _sim.SetAxis(GamepadAxis.LeftX, 0);
        _sim.SetAxis(GamepadAxis.LeftY, 0);
        _sim.SetAxis(GamepadAxis.RightX, 0);
        _sim.SetAxis(GamepadAxis.RightY, 0);
    }

    public static Vector3 Flatten(Vector3 v)
    {
        v.Y = 0;
        float l = v.Length();
        return l < 1e-4f ? Vector3.Zero : v / l;
    }

    /// <summary>Whether a point on the floor is on the storey where the player's body stands (not the one above or below).</summary>
    public static bool SameFloor(Vector3 floorPoint, Vector3 body) => MathF.Abs(floorPoint.Y - (body.Y - 1f)) < 1.6f;

    public static float Flat(Vector3 v) => MathF.Sqrt(v.X * v.X + v.Z * v.Z);

    /// <summary>The layers the player's look ray meets.</summary>
    public static int LookMask => LayerMask.AllBut(GameLayers.FPS, LayerMask.IgnoreRaycast);

    /// <summary>The object the player's look ray meets now.</summary>
    public GameObject? InView()
    {
        var eye = Eye;
        if (eye is null) return null;
        return Physics.Raycast(eye.Position, Vector3.Normalize(eye.Forward), out var hit, MePlayer.LookDistance, LookMask) ? hit.GameObject : null;
    }
}
