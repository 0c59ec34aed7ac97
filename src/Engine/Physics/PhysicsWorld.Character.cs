using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using Nightlatch.Engine.Core;

namespace Nightlatch.Engine.Physics;

public sealed partial class PhysicsWorld
{
    readonly DynamicTree.SweepCastFilterPre _sweepPre;
    readonly DynamicTree.SweepCastFilterPost _sweepPost;
    readonly DynamicTree.RayCastFilterPre _groundPre;
    Collider? _sweepSelf;
    JVector _sweepDir;

    // A surface the sweep only grazes (touching, moving along it) does not stop the move.
    bool SweepPostFilter(DynamicTree.SweepCastResult r)
        => MathF.Abs(JVector.Dot(r.Normal, _sweepDir)) > 0.02f;

    /// <summary>What stops a character: solid colliders that are not dynamic bodies, and not itself.</summary>
    bool GroundPreFilter(IDynamicTreeProxy proxy) => SweepPreFilter(proxy);

    bool SweepPreFilter(IDynamicTreeProxy proxy)
        => proxy is IColliderShape cs && Blocks(cs.Collider, _sweepSelf);

    /// <summary>Solid, not a loose dynamic body, and not part of the character itself (its own colliders, what it carries).</summary>
    static bool Blocks(Collider other, Collider? self)
        => !ReferenceEquals(other, self) && !other.IsTrigger && (other.Host is null || other.Host.IsKinematic)
           && (self is null || !other.Transform.IsChildOf(self.Transform));

    /// <summary>Sweeps an upright capsule; the distance to the first blocking surface and its normal (facing the capsule).</summary>
    internal bool SweepCapsule(Collider self, Vector3 center, float radius, float halfLength, Vector3 dir, float distance,
        out float hitDistance, out Vector3 normal, out Collider? hitCollider)
        => SweepCapsule(self, center, radius, halfLength, dir, distance, out hitDistance, out normal, out hitCollider, out _);

    internal bool SweepCapsule(Collider self, Vector3 center, float radius, float halfLength, Vector3 dir, float distance,
        out float hitDistance, out Vector3 normal, out Collider? hitCollider, out Vector3 point)
    {
        point = default;
        hitDistance = distance;
        normal = default;
        hitCollider = null;
        if (!(distance > 0f)) return false;
        _sweepSelf = self;
        var ori = JQuaternion.Identity;
        var pos = center.ToJitter();
        var d = dir.ToJitter();
        _sweepDir = d;
        bool hit = Tree.SweepCastCapsule(radius, halfLength, ori, pos, d, distance, _sweepPre, _sweepPost,
            out var proxy, out _, out var pointB, out var n, out float lambda);
        _sweepSelf = null;
        if (!hit || proxy is not IColliderShape cs) return false;
        hitDistance = MathF.Max(0f, lambda);
        normal = n.ToNumerics();
        float len = normal.Length();
        normal = len > 1e-6f ? normal / len : -dir;
        if (Vector3.Dot(normal, dir) > 0f) normal = -normal;
        hitCollider = cs.Collider;
        point = pointB.ToNumerics();
        return true;
    }

    /// <summary>Whether a short ray down from just above the point meets ground no steeper than the limit.</summary>
    internal bool GroundBelow(Collider self, Vector3 point, float cosLimit, out float groundY)
    {
        groundY = point.Y;
        _sweepSelf = self;
        _mask = LayerMask.Everything;
        var origin = point + Vector3.UnitY * 0.05f;
        bool hit = Tree.RayCast(origin.ToJitter(), (-Vector3.UnitY).ToJitter(), 0.1f, _groundPre, _post, out _, out var n, out float lambda);
        _sweepSelf = null;
        if (hit) groundY = origin.Y - lambda;
        return hit && n.Y >= cosLimit;
    }

    /// <summary>Pushes an upright capsule out of the solid shapes it overlaps; nudges dynamic bodies it touches.</summary>
    internal Vector3 Depenetrate(Collider self, Vector3 center, float radius, float halfLength, float margin, bool nudge)
    {
        // Tested a margin wider, so the capsule ends each move that much clear of everything.
        var capsule = SupportPrimitives.CreateCapsule(radius + margin, halfLength);
        var identity = JQuaternion.Identity;
        for (int iter = 0; iter < 4; iter++)
        {
            var ext = new JVector(radius + margin, halfLength + radius + margin, radius + margin);
            var c = center.ToJitter();
            var box = new JBoundingBox(c - ext, c + ext);
            _candidates.Clear();
            Tree.Query(_candidates, box);
            bool moved = false;
            foreach (var p in _candidates)
            {
                if (p is not RigidBodyShape shape || p is not IColliderShape cs || shape.RigidBody is not { } body) continue;
                var other = cs.Collider;
                if (ReferenceEquals(other, self) || other.IsTrigger || other.Transform.IsChildOf(self.Transform)) continue;
                var bo = body.Orientation;
                var bp = body.Position;
                var cp = center.ToJitter();
                if (!NarrowPhase.MprEpa(shape, capsule, bo, identity, bp, cp, out _, out _, out var n, out float pen, 0.01f)) continue;
                if (!(pen > 0f) || !float.IsFinite(pen)) continue;
                var push = n.ToNumerics();
                if (Blocks(other, self))
                {
                    center += push * (pen + 1e-4f);
                    moved = true;
                }
                else if (nudge && other.Host?.Body is { } rb)
                {
                    // A loose object the character walks into slides out of the way.
                    var v = rb.Velocity.ToNumerics();
                    var away = -push;
                    away.Y = MathF.Max(0f, away.Y);
                    rb.Velocity = (v + away * MathF.Min(pen * 20f, 2f)).ToJitter();
                    rb.SetActivationState(true);
                }
            }
            _candidates.Clear();
            nudge = false;
            if (!moved) break;
        }
        return center;
    }
}
