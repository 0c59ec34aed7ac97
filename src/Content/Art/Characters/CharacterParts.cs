using Nightlatch.Engine.Rendering;
using Nightlatch.Engine.Rendering.Primitives;

namespace Nightlatch.Content.Art.Characters;

/// <summary>Bones and the chunky pieces hung on them. A piece is a child of its bone, so it moves with it.</summary>
internal static class CharacterParts
{
    /// <summary>A bone: an empty object at a joint, under its parent bone.</summary>
    public static Transform Bone(string name, Transform parent, Vector3 localPosition)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = localPosition;
        return go.Transform;
    }

    /// <summary>A box piece centred at an offset from its bone.</summary>
    public static MeshRenderer Box(Transform bone, Vector3 size, Vector3 center, Material? material)
        => Piece(bone, PrimitiveMeshes.Box(size), center, material);

    /// <summary>An upright capsule piece (a limb) centred at an offset from its bone.</summary>
    public static MeshRenderer Capsule(Transform bone, float radius, float length, Vector3 center, Material? material)
    {
        float l = MathF.Max(length, radius * 2f);
        return Piece(bone, FigureDetail.WithCoarse(PrimitiveMeshes.Capsule(radius, l, 8), () => PrimitiveMeshes.Box(radius * 1.8f, l, radius * 1.8f)), center, material);
    }

    public static MeshRenderer Sphere(Transform bone, float radius, Vector3 center, Material? material)
        => Piece(bone, FigureDetail.WithCoarse(PrimitiveMeshes.Sphere(radius, 8), () => PrimitiveMeshes.Box(new Vector3(radius * 1.6f))), center, material);

    /// <summary>A piece of a ready-made mesh (a face, a hand) at an offset from its bone.</summary>
    public static MeshRenderer Shape(Transform bone, Mesh mesh, Vector3 center, Material? material) => Piece(bone, mesh, center, material);

    static MeshRenderer Piece(Transform bone, Mesh mesh, Vector3 center, Material? material)
    {
        var go = new GameObject(bone.GameObject.Name + "_mesh");
        go.Transform.SetParent(bone, false);
        go.Transform.LocalPosition = center;
        var r = go.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.Material = material;
        return r;
    }
}
