using Nightlatch.Engine.Core;

namespace Nightlatch.Engine.Navigation;

public enum NavMeshObstacleShape { Box, Cylinder }

/// <summary>
/// A shape agents keep out of. While it is enabled and its object active, a carving obstacle cuts its
/// footprint (grown by each agent's radius) out of the mesh, so a locked door's opening closes until game
/// code switches the obstacle off. Paths of agents re-plan when an obstacle appears, moves or goes.
/// </summary>
public sealed class NavMeshObstacle : Behaviour
{
    NavMeshObstacleShape _shape = NavMeshObstacleShape.Box;
    Vector3 _center;
    Vector3 _size = Vector3.One;
    float _radius = 0.5f, _height = 2f;
    bool _carve = true;

    /// <summary>Re-carve a moving obstacle only once it has come to rest (each carve rebuilds the mesh).</summary>
    public bool CarveOnlyStationary = true;
    /// <summary>Metres (or, turning, tenths of a radian) it must move from where it was carved before it counts as moved.</summary>
    public float MoveThreshold = 0.1f;
    /// <summary>Seconds it must stay still before a move is carved.</summary>
    public float CarvingTimeToStationary = 0.5f;

    long _seenVersion = -1;
    Vector3 _carvedPosition;
    Quaternion _carvedRotation = Quaternion.Identity;
    bool _moving;
    double _lastMoveTime;

    public NavMeshObstacleShape Shape { get => _shape; set { _shape = value; Changed(); } }
    /// <summary>Centre of the shape in the object's local space.</summary>
    public Vector3 Center { get => _center; set { _center = value; Changed(); } }
    /// <summary>Box size in local units.</summary>
    public Vector3 Size { get => _size; set { _size = value; Changed(); } }
    /// <summary>Cylinder radius in local units.</summary>
    public float Radius { get => _radius; set { _radius = value; Changed(); } }
    /// <summary>Cylinder height in local units.</summary>
    public float Height { get => _height; set { _height = value; Changed(); } }
    /// <summary>Cut the mesh (true), or only push agents away locally (false).</summary>
    public bool Carve { get => _carve; set { _carve = value; Changed(); } }

    public override void OnEnable() => Context.System<NavMeshSystem>().AddObstacle(this);
    public override void OnDisable() => Context.System<NavMeshSystem>().RemoveObstacle(this);

    /// <summary>Checks the transform; true once a move past the threshold should be carved now.</summary>
    internal bool MovedEnoughToCarve(double now)
    {
        var t = Transform;
        if (t.Version != _seenVersion)
        {
            _seenVersion = t.Version;
            float moved = Vector3.Distance(t.Position, _carvedPosition);
            float turned = MathEx.Angle(t.Rotation, _carvedRotation) * MathEx.Deg2Rad * 10f;
            if (MathF.Max(moved, turned) > MoveThreshold)
            {
                _moving = true;
                _lastMoveTime = now;
            }
        }
        return _moving && (!CarveOnlyStationary || now - _lastMoveTime >= CarvingTimeToStationary - 1e-6);
    }

    internal void MarkCarved()
    {
        _seenVersion = Transform.Version;
        _carvedPosition = Transform.Position;
        _carvedRotation = Transform.Rotation;
        _moving = false;
    }

    void Changed()
    {
        if (IsActiveAndEnabled) Context.FindSystem<NavMeshSystem>()?.ObstacleChanged();
    }

    /// <summary>The shape in world space, read on the main thread so bakes may use it from other threads.</summary>
    internal NavFootprint Footprint()
    {
        GetFootprint(out var c, out var ax, out var az, out float hx, out float hz, out float r, out float minY, out float maxY);
        return new NavFootprint(_shape, c, ax, az, hx, hz, r, minY, maxY);
    }

    /// <summary>The shape in world space, flattened: centre, unit axes in (x, z), half sizes, radius, vertical range.</summary>
    internal void GetFootprint(out Vector3 center, out Vector2 axisX, out Vector2 axisZ, out float halfX, out float halfZ,
        out float radius, out float minY, out float maxY)
    {
        var t = Transform;
        var m = t.LocalToWorld;
        var s = t.LossyScale;
        center = Vector3.Transform(_center, m);
        axisX = Flat(t.Right, Vector2.UnitX);
        axisZ = Flat(t.Forward, Vector2.UnitY);
        halfX = MathF.Abs(_size.X * s.X) * 0.5f;
        halfZ = MathF.Abs(_size.Z * s.Z) * 0.5f;
        radius = MathF.Abs(_radius) * MathF.Max(MathF.Abs(s.X), MathF.Abs(s.Z));
        if (_shape == NavMeshObstacleShape.Cylinder)
        {
            float h = MathF.Abs(_height * s.Y) * 0.5f;
            minY = center.Y - h;
            maxY = center.Y + h;
            return;
        }
        minY = float.MaxValue;
        maxY = float.MinValue;
        var half = _size * 0.5f;
        for (int i = 0; i < 8; i++)
        {
            var c = _center + new Vector3((i & 1) == 0 ? -half.X : half.X, (i & 2) == 0 ? -half.Y : half.Y, (i & 4) == 0 ? -half.Z : half.Z);
            float y = Vector3.Transform(c, m).Y;
            minY = MathF.Min(minY, y);
            maxY = MathF.Max(maxY, y);
        }
    }

    static Vector2 Flat(Vector3 v, Vector2 fallback)
    {
        var f = new Vector2(v.X, v.Z);
        float len = f.Length();
        return len > 1e-4f ? f / len : fallback;
    }
}
