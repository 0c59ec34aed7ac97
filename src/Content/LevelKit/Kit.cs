using Nightlatch.Engine.Rendering;
using Nightlatch.Engine.Rendering.Primitives;

namespace Nightlatch.Content.LevelKit;

/// <summary>
/// The smallest pieces every level is built from: a named group and a textured box with its collider.
/// Boxes are sized by their mesh, not by scale, so textures tile one per metre whatever the size.
/// </summary>
public static class Kit
{
    /// <summary>An empty object placed under a parent (local position and yaw in degrees).</summary>
    public static GameObject Group(string name, Transform? parent, Vector3 localPosition, float yaw = 0f)
    {
        var go = new GameObject(name);
        if (parent is not null) go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = localPosition;
        if (yaw != 0f) go.Transform.LocalRotation = MathEx.Euler(0f, yaw, 0f);
        return go;
    }

    /// <summary>A mesh with a material; static geometry is merged by the renderer when the scene loads.</summary>
    public static GameObject Part(string name, Transform? parent, Mesh mesh, Material material, Vector3 localPosition, bool isStatic = true)
    {
        var go = Group(name, parent, localPosition);
        var r = go.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.Material = material;
        r.Static = isStatic;
        return go;
    }

    /// <summary>A solid box centred at the local position, with a matching collider unless asked otherwise.</summary>
    public static GameObject Block(string name, Transform? parent, Vector3 localCenter, Vector3 size, Material material, bool solid = true, bool isStatic = true)
    {
        var go = Part(name, parent, PrimitiveMeshes.Box(size), material, localCenter, isStatic);
        if (solid) go.AddComponent<BoxCollider>().Size = size;
        return go;
    }

    /// <summary>A box given by two opposite corners (local).</summary>
    public static GameObject Span(string name, Transform? parent, Vector3 min, Vector3 max, Material material, bool solid = true)
    {
        var lo = Vector3.Min(min, max);
        var hi = Vector3.Max(min, max);
        return Block(name, parent, (lo + hi) * 0.5f, hi - lo, material, solid);
    }
}
