using Nightlatch.Engine.Core;

namespace Nightlatch.Engine.Navigation;

public sealed partial class NavMeshAgent
{
    /// <summary>How far an agent caught inside a newly carved obstacle may be put out of it.</summary>
    const float CarvedOutReach = 3f;

    Vector3 _pos;
    int _cell = -1;
    int _placedVersion = -1;
    int _pathLayerVersion = -1;
    readonly List<Vector3> _corners = new();
    int _cornerIndex;
    float _speedNow;
    bool _arrived;
    Vector3 _written;
    bool _hasWritten;
    float _stuckTime;
    float _lastCornerDistance;

    // Per-frame scratch of the system's step.
    internal Vector3 StepFrom;
    internal Vector3 Push;

    internal int Cell => _cell;
    internal Vector3 SurfacePosition => _pos;
    internal bool Movable => !_stopped && UpdatePosition;
    internal bool Idle => _stopped || _corners.Count == 0 || _arrived;
    internal bool Arrived { get => _arrived; set => _arrived = value; }
    internal Vector3 PathEnd => _corners.Count > 0 ? _corners[^1] : _pos;

    /// <summary>Finds the agent's cell after a bake or when it was enabled, and takes in moves of its transform made by game code.</summary>
    internal void Place()
    {
        var nav = Nav;
        var layer = nav.Layer(_agentType);
        if (layer is null) { _cell = -1; return; }
        bool rebaked = _placedVersion != nav.BakeVersion;
        bool moved = UpdatePosition && _hasWritten && Vector3.DistanceSquared(Transform.Position, _written) > 1e-8f;
        // A door obstacle that closed on the agent: step out to the nearest free floor.
        bool carvedOut = _cell >= 0 && !rebaked && !moved && !layer.Walk[_cell];
        if (_cell >= 0 && !rebaked && !moved && !carvedOut) return;
        // Without UpdatePosition the simulation owns the place; otherwise the transform does.
        var from = (!UpdatePosition || carvedOut) && _cell >= 0 ? _pos : Transform.Position - new Vector3(0, BaseOffset, 0);
        var snapped = from;
        _cell = carvedOut ? layer.FindNearest(from, CarvedOutReach, layer.QueryAbove, layer.QueryBelow, out snapped) : layer.Locate(from, out snapped);
        _placedVersion = nav.BakeVersion;
        _pos = _cell >= 0 ? snapped : from;
        _written = Transform.Position;
        _hasWritten = true;
        if (_cell >= 0 && _corners.Count > 0 && (moved || rebaked || carvedOut)) Plan();
        if (carvedOut && _cell >= 0 && UpdatePosition) WriteTransform();
    }

    bool Plan()
    {
        var layer = Nav.Layer(_agentType);
        if (layer is null || _cell < 0) return false;
        var status = Nav.TimedPath(layer, _cell, _pos, Destination, _corners);
        _pathLayerVersion = layer.Version;
        PathStatus = status;
        _cornerIndex = _corners.Count > 1 ? 1 : _corners.Count;
        _arrived = false;
        _stuckTime = 0;
        _lastCornerDistance = float.MaxValue;
        if (status == NavMeshPathStatus.Invalid) { _corners.Clear(); return false; }
        return true;
    }

    /// <summary>First half of a frame: the move along the path, before agents push each other apart.</summary>
    internal void StepPath(float dt)
    {
        StepFrom = _pos;
        Push = Vector3.Zero;
        Place();
        if (_cell < 0) { Velocity = Vector3.Zero; return; }
        var layer = Nav.Layer(_agentType)!;
        if (_corners.Count > 0 && _pathLayerVersion != layer.Version) Plan();
        StepFrom = _pos;
        if (_stopped || _corners.Count == 0 || _arrived || dt <= 0)
        {
            _speedNow = 0;
            Velocity = Vector3.Zero;
            return;
        }
        float remaining = RemainingDistance;
        float toStop = remaining - StoppingDistance;
        if (toStop <= 1e-3f)
        {
            _arrived = true;
            _speedNow = 0;
            Velocity = Vector3.Zero;
            return;
        }
        float accel = Acceleration > 0 ? Acceleration : float.PositiveInfinity;
        float desired = MathF.Max(0, Speed);
        if (AutoBraking && !float.IsInfinity(accel)) desired = MathF.Min(desired, MathF.Sqrt(2 * accel * toStop) + accel * dt * 0.5f);
        _speedNow = MathEx.MoveTowards(_speedNow, desired, accel * dt);
        float budget = MathF.Min(_speedNow * dt, toStop);

        // Walk the corners in (x, z); the floor gives the height.
        float x = _pos.X, z = _pos.Z;
        while (budget > 1e-6f && _cornerIndex < _corners.Count)
        {
            var c = _corners[_cornerIndex];
            float dx = c.X - x, dz = c.Z - z;
            float d = MathF.Sqrt(dx * dx + dz * dz);
            if (d <= budget)
            {
                x = c.X; z = c.Z;
                budget -= d;
                if (_cornerIndex < _corners.Count - 1) _cornerIndex++;
                else break;
            }
            else
            {
                x += dx / d * budget; z += dz / d * budget;
                budget = 0;
            }
        }
        var end = layer.Trace(_cell, _pos, x - _pos.X, z - _pos.Z, true, out int cell, out _);
        Velocity = (end - _pos) / dt;
        _pos = end;
        _cell = cell;
        WatchProgress(dt);
    }

    /// <summary>An agent shoved off its line (by others or an edge) that makes no headway plans again from where it is.</summary>
    void WatchProgress(float dt)
    {
        if (_cornerIndex >= _corners.Count) return;
        var c = _corners[_cornerIndex];
        float d = new Vector2(c.X - _pos.X, c.Z - _pos.Z).Length();
        if (d < _lastCornerDistance - 0.01f * dt * 60f || _speedNow < 0.05f) { _stuckTime = 0; _lastCornerDistance = d; return; }
        _stuckTime += dt;
        if (_stuckTime > 0.5f) Plan();
    }

    /// <summary>Second half: the push from other agents (already kept on the mesh), then the transform.</summary>
    internal void ApplyPushAndWrite(float dt)
    {
        if (_cell < 0) return;
        var layer = Nav.Layer(_agentType);
        if (layer is null) return;
        if (Push.LengthSquared() > 1e-10f && Movable)
        {
            _pos = layer.Trace(_cell, _pos, Push.X, Push.Z, true, out int cell, out _);
            _cell = cell;
        }
        if (Vector3.DistanceSquared(_pos, StepFrom) < 1e-12f) return;
        if (UpdatePosition) WriteTransform();
        if (UpdateRotation && dt > 0)
        {
            var v = Velocity;
            var flat = new Vector3(v.X, 0, v.Z);
            if (flat.LengthSquared() > 1e-4f)
            {
                var want = MathEx.LookRotation(flat, Vector3.UnitY);
                Transform.Rotation = MathEx.RotateTowards(Transform.Rotation, want, MathF.Max(0, AngularSpeed) * dt);
            }
        }
    }

    void WriteTransform()
    {
        Transform.Position = _pos + new Vector3(0, BaseOffset, 0);
        _written = Transform.Position;
        _hasWritten = true;
    }
}
