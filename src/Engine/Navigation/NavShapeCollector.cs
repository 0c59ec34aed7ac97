/*
 * Turns scene colliders into the shapes a navigation bake works on. Collect drops unsuitable
 * colliders with cheap checks before the parent searches, then ShapeOf converts each survivor,
 * returning null for unsupported types. No state is kept between calls; the result is a new list,
 * empty when nothing qualifies.
 */
using Nightlatch.Engine.Core;
using Nightlatch.Engine.Physics;

namespace Nightlatch.Engine.Navigation;

/// <summary>Picks the colliders a bake uses: solid, static, enabled, on a layer that is not excluded.</summary>
internal static class NavShapeCollector
{
    public static List<NavShape> Collect(NavMeshBuildSettings settings)
    {
        var shapes = new List<NavShape>();
        int excluded = settings.ExcludedLayers;
        foreach (var c in GameObject.FindObjectsOfType<Collider>())
        {
            if (!c.Enabled || c.IsTrigger) continue;
            var go = c.GameObject;
            if (LayerMask.Contains(excluded, go.Layer)) continue;
            // Bodies move; agents and obstacles are handled at run time, not baked into the floor.
            if (go.GetComponentInParent<Rigidbody>() is not null) continue;
            if (go.GetComponentInParent<NavMeshAgent>() is not null) continue;
            if (go.GetComponentInParent<NavMeshObstacle>() is not null) continue;
            var modifier = go.GetComponentInParent<NavMeshModifier>();
            if (modifier is not null && modifier.Mode == NavMeshModifierMode.Ignore) continue;
            var shape = ShapeOf(c);
            if (shape is null) continue;
            // Not-walkable colliders stay in the list, flagged, whereas ignored ones were dropped
            // above.
            shape.NotWalkable = modifier is not null && modifier.Mode == NavMeshModifierMode.NotWalkable;
            shapes.Add(shape);
        }
        return shapes;
    }

    static NavShape? ShapeOf(Collider c)
    {
        var t = c.Transform;
        var m = t.LocalToWorld;
        var s = t.LossyScale;
        switch (c)
        {
            case BoxCollider box:
                // Size stays local and unscaled here because the matrix carries the scale.
                return new NavBoxShape(m, box.Center, box.Size);
            case SphereCollider sphere:
                {
                    // A sphere cannot stretch, so the largest axis wins: scale (1, -3, 2)
                    // multiplies the radius by 3.
                    float scale = MathF.Max(MathF.Abs(s.X), MathF.Max(MathF.Abs(s.Y), MathF.Abs(s.Z)));
                    return new NavSphereShape(Vector3.Transform(sphere.Center, m), sphere.Radius * scale);
                }
            case CapsuleCollider capsule:
                {
                    float r = MathF.Abs(capsule.Radius) * MathF.Max(MathF.Abs(s.X), MathF.Abs(s.Z));
                    // Height includes both caps: height 2, radius 0.5 at scale 1 leaves 0.5 each
                    // way. Clamping at 0 turns a too-short capsule into a ball.
                    float half = MathF.Max(0, MathF.Abs(capsule.Height * s.Y) * 0.5f - r);
                    var center = Vector3.Transform(capsule.Center, m);
                    var axis = Vector3.TransformNormal(Vector3.UnitY, m);
                    // The matrix scales the axis too, so it needs unit length before half is
                    // applied; a Y scale near zero falls back to world up.
                    axis = axis.LengthSquared() > 1e-12f ? Vector3.Normalize(axis) : Vector3.UnitY;
                    return new NavCapsuleShape(center - axis * half, center + axis * half, r);
                }
            default:
                return null; // character bodies and other shapes are not level geometry
        }
    }
}
