using Nightlatch.Engine.Core;
namespace Nightlatch.Engine.Physics;

/// <summary>Scene queries against the current context's physics world.</summary>
public static class Physics
{
    static PhysicsWorld World => EngineContext.Current.System<PhysicsWorld>();

    public static Vector3 Gravity
    {
        get => World.Gravity;
        set => World.Gravity = value;
    }

    /// <summary>
    /// Casts a ray and reports the nearest collider on the mask's layers within the distance. Trigger
    /// colliders are hit too; disabled colliders, inactive objects and shapes the ray starts inside are not.
    /// </summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = LayerMask.Everything)
        => World.Raycast(origin, direction, out hit, maxDistance, layerMask);

    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity, int layerMask = LayerMask.Everything)
        => World.Raycast(origin, direction, out _, maxDistance, layerMask);

    /// <summary>Every collider along the ray, nearest first.</summary>
    public static RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity, int layerMask = LayerMask.Everything)
        => World.RaycastAll(origin, direction, maxDistance, layerMask);

    /// <summary>The first collider between two points.</summary>
    public static bool Linecast(Vector3 start, Vector3 end, out RaycastHit hit, int layerMask = LayerMask.Everything)
    {
        var d = end - start;
        float len = d.Length();
        hit = default;
        return len > 0f && World.Raycast(start, d, out hit, len, layerMask);
    }

    public static bool Linecast(Vector3 start, Vector3 end, int layerMask = LayerMask.Everything) => Linecast(start, end, out _, layerMask);

    /// <summary>Colliders (triggers included) touching the sphere.</summary>
    public static Collider[] OverlapSphere(Vector3 center, float radius, int layerMask = LayerMask.Everything)
        => World.OverlapSphere(center, radius, layerMask);

    public static bool CheckSphere(Vector3 center, float radius, int layerMask = LayerMask.Everything)
        => World.CheckSphere(center, radius, layerMask);

    /// <summary>Pushes transforms moved by script into the world now (queries do it themselves).</summary>
    public static void SyncTransforms() => World.SyncTransforms();
}
