using Nightlatch.Engine.Core;
using Jitter2.Collision.Shapes;

namespace Nightlatch.Engine.Physics;

/// <summary>A sphere around <see cref="Collider.Center"/>; the largest axis of the scale scales it.</summary>
public sealed class SphereCollider : Collider
{
    float _radius = 0.5f;

    public float Radius
    {
        get => _radius;
        set { if (_radius != value) { _radius = value; MarkShapeDirty(); } }
    }

    internal override RigidBodyShape CreateShape(Vector3 scale)
    {
        var s = Abs(scale);
        return new ColliderSphereShape(this, Positive(_radius * MathF.Max(s.X, MathF.Max(s.Y, s.Z))));
    }
}
