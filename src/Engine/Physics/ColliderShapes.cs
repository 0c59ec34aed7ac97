using Nightlatch.Engine.Core;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Nightlatch.Engine.Physics;

/// <summary>A Jitter2 shape that knows the collider it stands for.</summary>
internal interface IColliderShape
{
    Collider Collider { get; }
}

internal static class ColliderShapes
{
    /// <summary>The collider behind a tree proxy; checks the sealed types first, which is cheaper than the interface.</summary>
    public static Collider? ColliderOf(object proxy) => proxy switch
    {
        ColliderBoxShape b => b.Collider,
        ColliderSphereShape s => s.Collider,
        ColliderCapsuleShape c => c.Collider,
        ColliderOffsetShape o => o.Collider,
        _ => null,
    };
}

internal sealed class ColliderBoxShape : BoxShape, IColliderShape
{
    public ColliderBoxShape(Collider owner, JVector size) : base(size) => Collider = owner;
    public Collider Collider { get; }
}

internal sealed class ColliderSphereShape : SphereShape, IColliderShape
{
    public ColliderSphereShape(Collider owner, float radius) : base(radius) => Collider = owner;
    public Collider Collider { get; }
}

internal sealed class ColliderCapsuleShape : CapsuleShape, IColliderShape
{
    public ColliderCapsuleShape(Collider owner, float radius, float length) : base(radius, length) => Collider = owner;
    public Collider Collider { get; }
}

/// <summary>A shape placed off its body's origin (a collider with a centre, or on a child of the body's object).</summary>
internal sealed class ColliderOffsetShape : TransformedShape, IColliderShape
{
    public ColliderOffsetShape(Collider owner, RigidBodyShape inner, JVector translation, JMatrix rotation)
        : base(inner, translation, rotation) => Collider = owner;
    public Collider Collider { get; }
}
