/*
 * Answers ray and sphere questions against the collision tree of the physics world. A query first
 * refuses unusable input, then calls SyncTransforms so that objects moved by script are tested
 * where they now stand. Raycast lets the tree find the nearest hit, with the layer mask handed to
 * its filter through a field. RaycastAll and the sphere tests gather rough candidates from the
 * tree, then run an exact test on each. The mask and the candidate list are shared by the whole
 * world, so two queries must not run at once.
 */
using Nightlatch.Engine.Core;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Nightlatch.Engine.Physics;

public sealed partial class PhysicsWorld
{
    readonly DynamicTree.RayCastFilterPre _pre;
    readonly DynamicTree.RayCastFilterPost _post;
    readonly List<IDynamicTreeProxy> _candidates = new();
    /// <summary>
    /// Written by Raycast just before its cast and read by PreFilter, whose delegate signature has
    /// no room for a mask.
    /// </summary>
    int _mask;

    /// <summary>
    /// Layer 3 tests bit 1 &lt;&lt; 3 = 8, so a mask of 8 or 12 lets it through and a mask of 4
    /// does not. A proxy without a collider is refused.
    /// </summary>
    bool PreFilter(IDynamicTreeProxy proxy)
        => ColliderShapes.ColliderOf(proxy) is { } c && (_mask & (1 << c.GameObject.Layer)) != 0;

    // A ray that starts inside a shape does not hit it (an eye inside its own body sees out).
    static bool PostFilter(DynamicTree.RayCastResult result) => result.Lambda > 0f;

    static bool Usable(Vector3 origin, Vector3 direction, float maxDistance, out Vector3 unit)
    {
        unit = default;
        float len = direction.Length();
        // The comparisons are negated so that NaN fails them too. An infinite maxDistance passes.
        if (!(len > 1e-9f) || !float.IsFinite(len) || !(maxDistance > 0f)) return false;
        if (!float.IsFinite(origin.X) || !float.IsFinite(origin.Y) || !float.IsFinite(origin.Z)) return false;
        // With a unit direction, the lambda of a cast is a distance in world units.
        unit = direction / len;
        return true;
    }

    /// <summary>The nearest collider (triggers included) on the layers of the mask along the ray.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = LayerMask.Everything)
    {
        hit = default;
        if (!Usable(origin, direction, maxDistance, out var dir)) return false;
        SyncTransforms();
        _mask = layerMask;
        // A mask of everything needs no filter, so the tree is spared a call per proxy.
        var pre = layerMask == LayerMask.Everything ? null : _pre;
        var o = origin.ToJitter();
        var d = dir.ToJitter();
        float limit = float.IsPositiveInfinity(maxDistance) ? float.MaxValue : maxDistance;
        // Most rays start in the open; only one that starts inside a shape pays for the second cast.
        bool found = Tree.RayCast(o, d, limit, pre, null, out var proxy, out var normal, out float lambda);
        // Lambda 0 means the origin lies inside a shape, which may hide a real hit further on. The
        // second cast drops such results through PostFilter.
        if (found && !(lambda > 0f))
            found = Tree.RayCast(o, d, limit, pre, _post, out proxy, out normal, out lambda);
        if (!found || ColliderShapes.ColliderOf(proxy!) is not { } collider) return false;
        hit = new RaycastHit { Point = origin + dir * lambda, Normal = normal.ToNumerics(), Distance = lambda, Collider = collider };
        return true;
    }

    /// <summary>Every collider along the ray within the distance, nearest first.</summary>
    public RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity, int layerMask = LayerMask.Everything)
    {
        if (!Usable(origin, direction, maxDistance, out var dir)) return Array.Empty<RaycastHit>();
        SyncTransforms();
        _candidates.Clear();
        var o = origin.ToJitter();
        var d = dir.ToJitter();
        Tree.Query(_candidates, o, d);
        var hits = new List<RaycastHit>();
        foreach (var p in _candidates)
        {
            if (p is not RigidBodyShape shape || p is not IColliderShape cs) continue;
            if (!LayerMask.Contains(layerMask, cs.Collider.GameObject.Layer)) continue;
            // The tree query here takes no length, so the distance limit is applied to each exact
            // hit.
            if (!shape.RayCast(o, d, out var n, out float lambda) || !(lambda > 0f) || lambda > maxDistance) continue;
            hits.Add(new RaycastHit { Point = origin + dir * lambda, Normal = n.ToNumerics(), Distance = lambda, Collider = cs.Collider });
        }
        _candidates.Clear();
        hits.Sort((a, b) => a.Distance.CompareTo(b.Distance));
        return hits.ToArray();
    }

    /// <summary>Every collider (triggers included) on the mask's layers that touches the sphere.</summary>
    public Collider[] OverlapSphere(Vector3 center, float radius, int layerMask = LayerMask.Everything)
    {
        var found = new List<Collider>();
        CollectSphere(center, radius, layerMask, found, firstOnly: false);
        return found.ToArray();
    }

    public bool CheckSphere(Vector3 center, float radius, int layerMask = LayerMask.Everything)
    {
        var found = new List<Collider>(1);
        CollectSphere(center, radius, layerMask, found, firstOnly: true);
        return found.Count > 0;
    }

    void CollectSphere(Vector3 center, float radius, int layerMask, List<Collider> into, bool firstOnly)
    {
        // One NaN or infinite coordinate makes the sum non-finite, so a single test covers all
        // three.
        if (!(radius > 0f) || !float.IsFinite(radius) || !float.IsFinite(center.X + center.Y + center.Z)) return;
        SyncTransforms();
        var c = center.ToJitter();
        // Centre (1, 2, 3) with radius 0.5 gives a box from (0.5, 1.5, 2.5) to (1.5, 2.5, 3.5).
        // Its corners reach outside the sphere, hence the exact overlap test below.
        var box = new JBoundingBox(c - new JVector(radius), c + new JVector(radius));
        _candidates.Clear();
        Tree.Query(_candidates, box);
        var sphere = SupportPrimitives.CreateSphere(radius);
        var identity = JQuaternion.Identity;
        foreach (var p in _candidates)
        {
            if (p is not RigidBodyShape shape || p is not IColliderShape cs || shape.RigidBody is not { } body) continue;
            if (!LayerMask.Contains(layerMask, cs.Collider.GameObject.Layer)) continue;
            var ori = body.Orientation;
            var pos = body.Position;
            if (!NarrowPhase.Overlap(shape, sphere, ori, identity, pos, c)) continue;
            into.Add(cs.Collider);
            if (firstOnly) break;
        }
        _candidates.Clear();
    }
}
