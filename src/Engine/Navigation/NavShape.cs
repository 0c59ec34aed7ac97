using Nightlatch.Engine.Core;

namespace Nightlatch.Engine.Navigation;

/// <summary>
/// A collider's solid as the bake sees it: where a vertical line through (x, z) enters and leaves it,
/// and how steep its surface is where the line leaves at the top.
/// </summary>
internal abstract class NavShape
{
    /// <summary>World bounds of the shape.</summary>
    public Vector3 Min, Max;

    /// <summary>Treat the top of the shape as not walkable (a NavMeshModifier said so).</summary>
    public bool NotWalkable;

    /// <summary>The vertical interval inside the shape at (x, z), with the top surface's normal Y (1 is flat).</summary>
    public abstract bool Span(float x, float z, out float bottom, out float top, out float topNormalY);
}

/// <summary>A box under any affine transform (rotated, scaled, parented).</summary>
internal sealed class NavBoxShape : NavShape
{
    readonly Matrix4x4 _toLocal;
    readonly Matrix4x4 _normalToWorld;
    readonly Vector3 _lo, _hi;
    readonly Vector3 _upLocal;

    public NavBoxShape(Matrix4x4 localToWorld, Vector3 center, Vector3 size)
    {
        var half = new Vector3(MathF.Abs(size.X), MathF.Abs(size.Y), MathF.Abs(size.Z)) * 0.5f;
        _lo = center - half;
        _hi = center + half;
        Matrix4x4.Invert(localToWorld, out _toLocal);
        _normalToWorld = Matrix4x4.Transpose(_toLocal);
        _upLocal = Vector3.TransformNormal(Vector3.UnitY, _toLocal);
        Min = new Vector3(float.MaxValue);
        Max = new Vector3(float.MinValue);
        for (int i = 0; i < 8; i++)
        {
            var c = new Vector3((i & 1) == 0 ? _lo.X : _hi.X, (i & 2) == 0 ? _lo.Y : _hi.Y, (i & 4) == 0 ? _lo.Z : _hi.Z);
            var w = Vector3.Transform(c, localToWorld);
            Min = Vector3.Min(Min, w);
            Max = Vector3.Max(Max, w);
        }
    }

    public override bool Span(float x, float z, out float bottom, out float top, out float topNormalY)
    {
        // The line (x, t, z) in local space is o + t * d: a slab test gives t, which is world height.
        var o = Vector3.Transform(new Vector3(x, 0, z), _toLocal);
        var d = _upLocal;
        float tMin = float.NegativeInfinity, tMax = float.PositiveInfinity;
        int exitAxis = 1;
        float exitSign = 1;
        bottom = top = 0;
        topNormalY = 0;
        for (int axis = 0; axis < 3; axis++)
        {
            float oa = Get(o, axis), da = Get(d, axis), lo = Get(_lo, axis), hi = Get(_hi, axis);
            if (MathF.Abs(da) < 1e-9f)
            {
                if (oa < lo || oa > hi) return false;
                continue;
            }
            float t1 = (lo - oa) / da, t2 = (hi - oa) / da;
            if (t1 > t2) (t1, t2) = (t2, t1);
            // Leaving through the far plane: at hi when da > 0, at lo when da < 0.
            if (t1 > tMin) tMin = t1;
            if (t2 < tMax) { tMax = t2; exitAxis = axis; exitSign = da > 0 ? 1 : -1; }
        }
        if (tMin > tMax) return false;
        bottom = tMin;
        top = tMax;
        var nLocal = exitAxis switch { 0 => new Vector3(exitSign, 0, 0), 1 => new Vector3(0, exitSign, 0), _ => new Vector3(0, 0, exitSign) };
        var n = Vector3.TransformNormal(nLocal, _normalToWorld);
        float len = n.Length();
        topNormalY = len > 1e-9f ? n.Y / len : 0;
        return true;
    }

    static float Get(Vector3 v, int axis) => axis == 0 ? v.X : axis == 1 ? v.Y : v.Z;
}

/// <summary>A sphere, its radius scaled by the largest scale axis.</summary>
internal sealed class NavSphereShape : NavShape
{
    readonly Vector3 _c;
    readonly float _r;

    public NavSphereShape(Vector3 worldCenter, float radius)
    {
        _c = worldCenter;
        _r = MathF.Abs(radius);
        Min = _c - new Vector3(_r);
        Max = _c + new Vector3(_r);
    }

    public override bool Span(float x, float z, out float bottom, out float top, out float topNormalY)
    {
        float dx = x - _c.X, dz = z - _c.Z;
        float h2 = _r * _r - dx * dx - dz * dz;
        bottom = top = topNormalY = 0;
        if (h2 < 0) return false;
        float h = MathF.Sqrt(h2);
        bottom = _c.Y - h;
        top = _c.Y + h;
        topNormalY = _r > 1e-6f ? h / _r : 1;
        return true;
    }
}

/// <summary>A capsule: the points within a radius of a segment.</summary>
internal sealed class NavCapsuleShape : NavShape
{
    readonly Vector3 _a, _b;
    readonly float _r;

    public NavCapsuleShape(Vector3 a, Vector3 b, float radius)
    {
        _a = a;
        _b = b;
        _r = MathF.Abs(radius);
        Min = Vector3.Min(a, b) - new Vector3(_r);
        Max = Vector3.Max(a, b) + new Vector3(_r);
    }

    float Dist2(Vector3 p, out Vector3 closest)
    {
        var ab = _b - _a;
        float len2 = ab.LengthSquared();
        float t = len2 < 1e-12f ? 0 : Math.Clamp(Vector3.Dot(p - _a, ab) / len2, 0f, 1f);
        closest = _a + ab * t;
        return Vector3.DistanceSquared(p, closest);
    }

    public override bool Span(float x, float z, out float bottom, out float top, out float topNormalY)
    {
        bottom = top = topNormalY = 0;
        // Squared distance to the segment is convex in y: find its minimum, then both crossings of r².
        float lo = Min.Y - 1, hi = Max.Y + 1;
        float a = lo, b = hi;
        for (int i = 0; i < 40; i++)
        {
            float m1 = a + (b - a) / 3, m2 = b - (b - a) / 3;
            if (Dist2(new Vector3(x, m1, z), out _) < Dist2(new Vector3(x, m2, z), out _)) b = m2; else a = m1;
        }
        float yMin = (a + b) * 0.5f;
        float r2 = _r * _r;
        if (Dist2(new Vector3(x, yMin, z), out _) > r2) return false;
        top = Crossing(yMin, hi);
        bottom = Crossing(yMin, lo);
        Dist2(new Vector3(x, top, z), out var c);
        var n = new Vector3(x, top, z) - c;
        float len = n.Length();
        topNormalY = len > 1e-6f ? n.Y / len : 1;
        return true;

        float Crossing(float inside, float outside)
        {
            for (int i = 0; i < 30; i++)
            {
                float mid = (inside + outside) * 0.5f;
                if (Dist2(new Vector3(x, mid, z), out _) <= r2) inside = mid; else outside = mid;
            }
            return inside;
        }
    }
}
