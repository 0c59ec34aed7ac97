/*
 * Builds the objects demo scenes are made of. Box turns a size into a mesh and hands it to Part,
 * which creates, places and renders the object, while Group makes an object without a renderer
 * whose Transform can be passed as the parent of others.
 */
using Nightlatch.Engine.Rendering.Primitives;

namespace Nightlatch.Content.Scenes.Demo;

/// <summary>Small helpers the demo scenes build with: a named object with a mesh and material.</summary>
internal static class SceneKit
{
    public static GameObject Part(string name, Transform? parent, Mesh mesh, Material material, Vector3 localPosition, Vector3? euler = null, bool isStatic = true)
    {
        var go = new GameObject(name);
        // Parented before it is placed, so localPosition counts from the parent; with a null
        // parent the object stays a root and the same numbers are world coordinates.
        if (parent is not null) go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = localPosition;
        if (euler is { } e) go.Transform.LocalEulerAngles = e;
        var r = go.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.Material = material;
        r.Static = isStatic;
        return go;
    }

    public static GameObject Box(string name, Transform? parent, Vector3 size, Material material, Vector3 localPosition, Vector3? euler = null, bool isStatic = true)
        => Part(name, parent, PrimitiveMeshes.Box(size), material, localPosition, euler, isStatic);

    public static GameObject Group(string name, Transform? parent, Vector3 position, float yaw = 0)
    {
        var go = new GameObject(name);
        if (parent is not null) go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = position;
        go.Transform.LocalEulerAngles = new Vector3(0, yaw, 0);
        return go;
    }
}
