using Nightlatch.Engine.Core;
using Jitter2.Collision.Shapes;

namespace Nightlatch.Engine.Physics;

/// <summary>A capsule along the local Y axis: total height including the end caps.</summary>
public sealed class CapsuleCollider : Collider
{
    float _radius = 0.5f;
    float _height = 2f;

    public float Radius
    {
        get => _radius;
        set { if (_radius != value) { _radius = value; MarkShapeDirty(); } }
    }

    public float Height
    {
        get => _height;
        set { if (_height != value) { _height = value; MarkShapeDirty(); } }
    }

    internal override RigidBodyShape CreateShape(Vector3 scale)
    {
        var (r, length) = CapsuleDims(_radius, _height, scale);
        return new ColliderCapsuleShape(this, r, length);
    }

    /// <summary>Radius and straight length of an upright capsule at a scale.</summary>
    internal static (float radius, float length) CapsuleDims(float radius, float height, Vector3 scale)
    {
        var s = Abs(scale);
        float r = Positive(radius * MathF.Max(s.X, s.Z));
        float h = height * s.Y;
        float length = float.IsFinite(h) ? MathF.Max(0f, h - 2f * r) : 0f;
        return (r, length);
    }
}
