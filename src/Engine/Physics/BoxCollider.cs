/*
 * Supplies the physics world with a box built from a local size, marking the shape for rebuild
 * only when that size really changes.
 */
using Nightlatch.Engine.Core;
using Jitter2.Collision.Shapes;

namespace Nightlatch.Engine.Physics;

/// <summary>A box of the given size (local units) around <see cref="Collider.Center"/>.</summary>
public sealed class BoxCollider : Collider
{
    Vector3 _size = Vector3.One;

    public Vector3 Size
    {
        get => _size;
        set { if (_size != value) { _size = value; MarkShapeDirty(); } }
    }

    internal override RigidBodyShape CreateShape(Vector3 scale)
    {
        // Mirrored scales come out positive and flat sides get 0.0001.
        var s = Abs(_size * scale);
        return new ColliderBoxShape(this, new Vector3(Positive(s.X), Positive(s.Y), Positive(s.Z)).ToJitter());
    }
}
