using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using Nightlatch.Engine.Core;

namespace Nightlatch.Engine.Physics;

public sealed partial class PhysicsWorld
{
    readonly DynamicTree.SweepCastFilterPre _sweepPre;
    Collider? _sweepSelf;

    /// <summary>What stops a character: solid colliders that are not dynamic bodies, and not itself.</summary>
    bool SweepPreFilter(IDynamicTreeProxy proxy)
        => proxy is IColliderShape cs && Blocks(cs.Collider, _sweepSelf);

    static bool Blocks(Collider other, Collider? self)
        => !ReferenceEquals(other, self) && !other.IsTrigger && (other.Host is null || other.Host.IsKinematic);

    /// <summary>Sweeps an upright capsule; the distance to the first blocking surface and its normal (facing the capsule).</summary>
    internal bool SweepCapsule(Collider self, Vector3 center, float radius, float halfLength, Vector3 dir, float distance,
        out float hitDistance, out Vector3 normal, out Collider? hitCollider)
    {
        hitDistance = distance;
        normal = default;
        hitCollider = null;
        if (!(distance > 0f)) return false;
        _sweepSelf = self;
        var ori = JQuaternion.Identity;
        var pos = center.ToJitter();
        var d = dir.ToJitter();
        bool hit = Tree.SweepCastCapsule(radius, halfLength, ori, pos, d, distance, _sweepPre, null,
            out var proxy, out _, out _, out var n, out float lambda);
        _sweepSelf = null;
        if (!hit || proxy is not IColliderShape cs) return false;
        hitDistance = MathF.Max(0f, lambda);
        normal = n.ToNumerics();
        float len = normal.Length();
        normal = len > 1e-6f ? normal / len : -dir;
        if (Vector3.Dot(normal, dir) > 0f) normal = -normal;
        hitCollider = cs.Collider;
        return true;
    }

    /// <summary>Pushes an upright capsule out of the solid shapes it overlaps; nudges dynamic bodies it touches.</summary>
    internal Vector3 Depenetrate(Collider self, Vector3 center, float radius, float halfLength, float margin, bool nudge)
    {
        var capsule = SupportPrimitives.CreateCapsule(radius, halfLength);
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
                if (ReferenceEquals(other, self) || other.IsTrigger) continue;
                var bo = body.Orientation;
                var bp = body.Position;
                var cp = center.ToJitter();
                if (!NarrowPhase.MprEpa(shape, capsule, bo, identity, bp, cp, out _, out _, out var n, out float pen, 0.01f)) continue;
                if (!(pen > 0f) || !float.IsFinite(pen)) continue;
                var push = n.ToNumerics();
                if (Blocks(other, self))
                {
                    center += push * (pen + margin * 0.5f);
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
