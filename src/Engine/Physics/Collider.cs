using Nightlatch.Engine.Core;
using Jitter2.Collision.Shapes;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Nightlatch.Engine.Physics;

/// <summary>
/// A collision shape on an object: static unless a Rigidbody on the object or a parent carries it.
/// It joins the physics world when enabled and leaves it when disabled or destroyed.
/// </summary>
public abstract class Collider : Behaviour
{
    Vector3 _center;
    bool _isTrigger;

    /// <summary>Centre of the shape in the object's local space.</summary>
    public Vector3 Center
    {
        get => _center;
        set { if (_center != value) { _center = value; MarkShapeDirty(); } }
    }

    /// <summary>Triggers report overlaps instead of blocking; ray casts still hit them.</summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger == value) return;
            _isTrigger = value;
            if (Registered) Context.System<PhysicsWorld>().TriggerChanged(this);
        }
    }

    /// <summary>The Rigidbody that moves this collider, if any.</summary>
    public Rigidbody? AttachedRigidbody => Host ?? GetComponentInParent<Rigidbody>();

    // --- world bookkeeping (PhysicsWorld) ----------------------------------------

    internal bool Registered;
    internal int ListIndex = -1;
    internal JBody? Body;
    internal RigidBodyShape? Shape;
    /// <summary>The registered Rigidbody whose body holds the shape; null for a body of its own.</summary>
    internal Rigidbody? Host;
    internal long SyncedVersion = -1;
    internal Vector3 SyncedScale;
    internal bool ShapeDirty;

    /// <summary>Where the shape's own body sits when no Rigidbody carries it.</summary>
    internal virtual (Vector3 position, Quaternion rotation) WorldPose()
        => (Transform.TransformPoint(_center), Transform.Rotation);

    /// <summary>Makes the Jitter2 shape at the given world scale, linked back to this collider.</summary>
    internal abstract RigidBodyShape CreateShape(Vector3 scale);

    /// <summary>Rebuilds the shape before the next step or query (a size changed).</summary>
    protected void MarkShapeDirty()
    {
        if (!Registered || ShapeDirty) return;
        ShapeDirty = true;
        Context.System<PhysicsWorld>().ShapeChanged();
    }

    public override void OnEnable() => Context.System<PhysicsWorld>().Register(this);
    public override void OnDisable() => Context.System<PhysicsWorld>().Unregister(this);

    internal static Vector3 Abs(Vector3 v) => new(MathF.Abs(v.X), MathF.Abs(v.Y), MathF.Abs(v.Z));
    internal static float Positive(float v) => v > 1e-4f && float.IsFinite(v) ? v : 1e-4f;
}
