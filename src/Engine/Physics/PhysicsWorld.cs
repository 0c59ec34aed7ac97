using Nightlatch.Engine.Core;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Nightlatch.Engine.Physics;

/// <summary>
/// The physics of one engine context, on a Jitter2 world. Colliders and Rigidbodies join it when
/// enabled and leave when disabled. Each fixed step: transforms moved by script are pushed into the
/// world, the world steps, dynamic bodies write their pose back, then trigger and collision reports go out.
/// </summary>
public sealed partial class PhysicsWorld : IEngineSystem
{
    readonly World _world = new();
    readonly List<Collider> _colliders = new();
    readonly List<Rigidbody> _bodies = new();
    readonly List<Collider> _triggers = new();
    /// <summary>
    /// Global transform version at the last sync. WriteBack sets it to -1 so that the next sync
    /// walks the lists again.
    /// </summary>
    long _syncedGlobalVersion = -1;
    /// <summary>
    /// Counts shape changes since the last sync. Any value above zero makes SyncTransforms walk the
    /// colliders even when no transform moved.
    /// </summary>
    int _dirtyShapes;

    public PhysicsWorld()
    {
        _world.Gravity = new JVector(0, -9.81f, 0);
        // The broad phase keeps its pairs in a hash set whose order changes from one process to the next,
        // and the regular solver works through contacts in that order: the same seed would not play the
        // same game twice. This mode solves each group of touching bodies in the order of their shape ids.
        _world.SolveMode = SolveMode.Deterministic;
        _world.NarrowPhaseFilter = new SolidContactFilter();
        _pre = PreFilter;
        _post = PostFilter;
        _sweepPre = SweepPreFilter;
        _sweepPost = SweepPostFilter;
        _groundPre = GroundPreFilter;
    }

    public Vector3 Gravity
    {
        get => _world.Gravity.ToNumerics();
        set => _world.Gravity = value.ToJitter();
    }

    internal World World => _world;
    internal DynamicTree Tree => _world.DynamicTree;

    /// <summary>Registered colliders, triggers and bodies (diagnostics and tests).</summary>
    public int ColliderCount => _colliders.Count;
    public int RigidbodyCount => _bodies.Count;
    public int TriggerCount => _triggers.Count;

    // --- colliders ---------------------------------------------------------------

    internal void Register(Collider c)
    {
        if (c.Registered || c.IsDestroyed) return;
        c.Registered = true;
        Add(_colliders, c);
        if (c.IsTrigger) _triggers.Add(c);
        Attach(c);
    }

    internal void Unregister(Collider c)
    {
        if (!c.Registered) return;
        ForgetPairs(c);
        Detach(c);
        c.Registered = false;
        c.ShapeDirty = false;
        RemoveAt(_colliders, c);
        _triggers.Remove(c);
    }

    /// <summary>
    /// Ends the collider's current pairs, as they sit in the dictionary of its former kind. A solid
    /// collider turned into a trigger while touching sends a collision exit, and a trigger enter
    /// can follow.
    /// </summary>
    internal void TriggerChanged(Collider c)
    {
        ForgetPairs(c);
        _triggers.Remove(c);
        if (c.IsTrigger) _triggers.Add(c);
    }

    internal void ShapeChanged() => _dirtyShapes++;

    static void Add<T>(List<T> list, T item) where T : Behaviour
    {
        SetIndex(item, list.Count);
        list.Add(item);
    }

    /// <summary>
    /// Removes in constant time by moving the last item into the gap: taking b from [a, b, c, d]
    /// leaves [a, d, c], with d now at index 1. List order is therefore not kept.
    /// </summary>
    static void RemoveAt<T>(List<T> list, T item) where T : Behaviour
    {
        int i = GetIndex(item);
        // An index that no longer points at the item falls back to a linear search.
        if (i < 0 || i >= list.Count || !ReferenceEquals(list[i], item)) { list.Remove(item); return; }
        int last = list.Count - 1;
        list[i] = list[last];
        SetIndex(list[i], i);
        list.RemoveAt(last);
        // Must come last: when the item is itself the last one, the line above the removal has
        // just written its old index back.
        SetIndex(item, -1);
    }

    static int GetIndex(Behaviour b) => b is Collider c ? c.ListIndex : ((Rigidbody)b).ListIndex;

    static void SetIndex(Behaviour b, int i)
    {
        if (b is Collider c) c.ListIndex = i;
        else ((Rigidbody)b).ListIndex = i;
    }

    /// <summary>The registered Rigidbody nearest up the hierarchy, which carries the collider.</summary>
    static Rigidbody? FindHost(Collider c)
    {
        // A character controller keeps a body of its own even under a Rigidbody.
        if (c is CharacterController) return null;
        for (var t = c.Transform; t is not null; t = t.Parent)
        {
            var rb = t.GameObject.GetComponent<Rigidbody>();
            // A disabled Rigidbody is passed over and the search goes on upwards.
            if (rb is not null && rb.Registered && rb.Body is not null) return rb;
        }
        return null;
    }

    /// <summary>
    /// Builds the shape and records the scale and version it was built from, which SyncTransforms
    /// later compares to see what changed.
    /// </summary>
    void Attach(Collider c)
    {
        var tr = c.Transform;
        var scale = tr.LossyScale;
        var inner = c.CreateShape(scale);
        c.SyncedScale = scale;
        c.SyncedVersion = tr.Version;
        c.ShapeDirty = false;
        var host = FindHost(c);
        if (host is null)
        {
            var body = _world.CreateRigidBody();
            body.Tag = c;
            body.MotionType = MotionType.Static;
            var (pos, rot) = c.WorldPose();
            // A collider has no last place yet when it is first attached, so a non-finite pose
            // puts it at the origin.
            if (!Finite(pos, rot, c)) (pos, rot) = (Vector3.Zero, Quaternion.Identity);
            body.Position = pos.ToJitter();
            body.Orientation = rot.ToJitter();
            body.AddShape(inner, MassInertiaUpdateMode.Preserve);
            c.Body = body;
            c.Shape = inner;
            c.Host = null;
            return;
        }
        var hostTr = host.Transform;
        var inv = Quaternion.Inverse(hostTr.Rotation);
        // The collider's centre in the host's own space. For a host at (1, 0, 0) turned 180
        // degrees about Y, a centre at (3, 0, 0) gives (-2, 0, 0).
        var offset = Vector3.Transform(tr.TransformPoint(c.Center) - hostTr.Position, inv);
        var relRot = inv * tr.Rotation;
        RigidBodyShape shape = inner;
        // W is the cosine of half the angle, and its sign is ignored because q and -q are the same
        // turn. Turns below about half a degree count as none.
        bool rotated = MathF.Abs(relRot.W) < 0.99999f;
        if (offset.LengthSquared() > 1e-10f || rotated)
            shape = new ColliderOffsetShape(c, inner, offset.ToJitter(), (rotated ? relRot : Quaternion.Identity).ToJitterMatrix());
        host.Body!.AddShape(shape, MassInertiaUpdateMode.Preserve);
        // Adding the shape left mass and inertia alone, so they are worked out here from the new
        // set of shapes and the host's mass.
        host.Body.SetMassInertia(host.Mass);
        c.Body = host.Body;
        c.Shape = shape;
        c.Host = host;
    }

    void Detach(Collider c)
    {
        var body = c.Body;
        if (body is not null && body.World is not null)
        {
            // A body without a host belongs to this collider alone and goes with it. A host's body
            // only loses the shape, gets new inertia and is woken.
            if (c.Host is null) _world.Remove(body);
            else if (c.Shape is not null && c.Shape.RigidBody == body)
            {
                body.RemoveShape(c.Shape, MassInertiaUpdateMode.Preserve);
                body.SetMassInertia(c.Host.Mass);
                body.SetActivationState(true);
            }
        }
        c.Body = null;
        c.Shape = null;
        c.Host = null;
    }

    /// <summary>
    /// Leaves the lists and tracked pairs alone. Pairs are keyed by instance id, so a contact that
    /// lasts through a rebuild is a stay, not a new enter.
    /// </summary>
    void Rebuild(Collider c)
    {
        Detach(c);
        Attach(c);
    }

    // --- rigid bodies ------------------------------------------------------------

    internal void AddRigidbody(Rigidbody r)
    {
        if (r.Registered || r.IsDestroyed) return;
        var tr = r.Transform;
        var body = _world.CreateRigidBody();
        body.Tag = r;
        if (Finite(tr.Position, tr.Rotation, r))
        {
            body.Position = tr.Position.ToJitter();
            body.Orientation = tr.Rotation.ToJitter();
        }
        body.MotionType = r.IsKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        body.AffectedByGravity = r.UseGravity;
        body.Damping = (0f, 0f); // Drag and AngularDrag do this, per second rather than per step
        body.SetMassInertia(r.Mass);
        r.Body = body;
        // Registered and Body must both be set before the loop below, because FindHost accepts
        // only such a Rigidbody.
        r.Registered = true;
        r.SyncedVersion = tr.Version;
        Add(_bodies, r);
        // Takes over colliders that were static or on a body further up. Those nearer to another
        // registered Rigidbody stay with it.
        foreach (var c in r.GetComponentsInChildren<Collider>())
            if (c.Registered && FindHost(c) == r) Rebuild(c);
        if (!r.IsKinematic)
        {
            body.Velocity = r.PendingVelocity.ToJitter();
            body.AngularVelocity = r.PendingAngularVelocity.ToJitter();
        }
    }

    internal void RemoveRigidbody(Rigidbody r)
    {
        if (!r.Registered) return;
        var body = r.Body;
        // Cleared before the colliders are attached again, so that FindHost does not choose this
        // body.
        r.Registered = false;
        RemoveAt(_bodies, r);
        var carried = new List<Collider>();
        foreach (var c in _colliders)
            if (c.Host == r) carried.Add(c);
        // Shapes come off while the body is still in the world; Detach skips a body that has left
        // it.
        foreach (var c in carried) Detach(c);
        if (body is not null && body.World is not null) _world.Remove(body);
        r.Body = null;
        // The colliders stay where the body left them, now static (or on a body further up).
        foreach (var c in carried) Attach(c);
    }

    // --- engine hooks --------------------------------------------------------------

    public void FixedStep(float dt)
    {
        // Zero, negative and NaN steps do nothing.
        if (!(dt > 0f)) return;
        SyncTransforms();
        // Also stores each body's velocity before the step, which collision reports use later.
        ApplyDrag(dt);
        _world.Step(dt, false);
        // Runs before the reports, so handlers see objects where this step put them.
        WriteBack();
        Report();
    }

    public void SceneUnloading() => _unloading = true;

    public void SceneLoaded()
    {
        _unloading = false;
        _pendingExits.Clear();
        // The world is cleared only when nothing is registered, since colliders or bodies that
        // outlive the scene still hold bodies in it.
        if (_colliders.Count == 0 && _bodies.Count == 0) _world.Clear();
    }

    public void Shutdown()
    {
        // Objects of the old context may still be switched off later: they must find nothing to leave.
        foreach (var c in _colliders) { c.Registered = false; c.Body = null; c.Shape = null; c.Host = null; }
        // With Registered false, a later RemoveRigidbody returns at once and does not touch the
        // disposed world.
        foreach (var r in _bodies) { r.Registered = false; r.Body = null; }
        _pendingExits.Clear();
        _colliders.Clear();
        _bodies.Clear();
        _triggers.Clear();
        _world.Dispose();
    }

    /// <summary>Drops contacts that involve a trigger or a character controller: they never push.</summary>
    sealed class SolidContactFilter : INarrowPhaseFilter
    {
        /// <summary>
        /// Returning false drops the contact before it can push anything. CollectOverlaps finds the
        /// trigger overlaps on its own.
        /// </summary>
        public bool Filter(RigidBodyShape shapeA, RigidBodyShape shapeB, ref JVector pointA, ref JVector pointB, ref JVector normal, ref float penetration)
            => IsSolid(shapeA) && IsSolid(shapeB);

        /// <summary>
        /// A shape that belongs to no collider counts as solid.
        /// </summary>
        static bool IsSolid(RigidBodyShape s)
            => s is not IColliderShape cs || (!cs.Collider.IsTrigger && cs.Collider is not CharacterController);
    }
}
