/*
 * Makes small room props whose position is, except for the picture, the point on the floor or
 * surface they stand on. The meshes are centred, so each prop is lifted by about half its height.
 * Crates and buckets get colliders; bottles, rugs and pictures do not. Bottles and pictures take
 * their plain colours from a shared material cache.
 */
using Nightlatch.Content.Art.Materials;
using Nightlatch.Engine.Rendering;
using Nightlatch.Engine.Rendering.Primitives;

namespace Nightlatch.Content.LevelKit;

/// <summary>Small things that make a room lived in: boxes, bottles, buckets, rugs, pictures.</summary>
public static class Props
{
    public static GameObject Crate(string name, Transform parent, Vector3 at, float size = 0.6f, float yaw = 0f)
    {
        var g = Kit.Block(name, parent, at + new Vector3(0, size * 0.5f, 0), new Vector3(size), MaterialLibrary.FloorBoards);
        // Kit.Block takes no yaw, so the turn is applied afterwards; the box is centred on its
        // origin and spins in place.
        g.Transform.LocalRotation = MathEx.Euler(0, yaw, 0);
        return g;
    }

    public static GameObject Bottle(string name, Transform parent, Vector3 at)
    {
        var glass = new Color(0.15f, 0.3f, 0.18f);
        var g = Kit.Part(name, parent, PrimitiveMeshes.Cylinder(0.04f, 0.22f, 8), Tinted("BottleGlass", glass), at + new Vector3(0, 0.11f, 0));
        // The neck is relative to the body's centre, not its base: 0.11 + 0.15 puts it at 0.26,
        // spanning 0.22 to 0.30, right on top of the body.
        Kit.Part("Neck", g.Transform, PrimitiveMeshes.Cylinder(0.015f, 0.08f, 6), Tinted("BottleGlass", glass), new Vector3(0, 0.15f, 0));
        return g;
    }

    public static GameObject Bucket(string name, Transform parent, Vector3 at)
    {
        var g = Kit.Part(name, parent, PrimitiveMeshes.Cone(0.17f, 0.32f, 10), MaterialLibrary.Rust, at + new Vector3(0, 0.16f, 0));
        // Kit.Part adds no collider, so the bucket gets a simple box here.
        g.AddComponent<BoxCollider>().Size = new Vector3(0.3f, 0.32f, 0.3f);
        return g;
    }

    /// <summary>A rug lying flat on the floor; walked over, not into.</summary>
    public static GameObject Rug(string name, Transform parent, Vector3 at, float width = 2f, float depth = 1.4f, float yaw = 0f)
    {
        // Lifting by 0.006 leaves the underside 0.001 above the floor, so the two faces don't
        // coincide and flicker.
        var g = Kit.Part(name, parent, PrimitiveMeshes.Box(width, 0.01f, depth), MaterialLibrary.Carpet, at + new Vector3(0, 0.006f, 0));
        g.Transform.LocalRotation = MathEx.Euler(0, yaw, 0);
        return g;
    }

    /// <summary>A framed picture on a wall, facing local +Z.</summary>
    public static GameObject Picture(string name, Transform parent, Vector3 at, float yaw, float width = 0.5f, float height = 0.6f)
    {
        var g = Kit.Group(name, parent, at, yaw);
        Kit.Block("Frame", g.Transform, Vector3.Zero, new Vector3(width, height, 0.03f), MaterialLibrary.Furniture, solid: false);
        Kit.Block("Painting", g.Transform, new Vector3(0, 0, 0.017f), new Vector3(width - 0.08f, height - 0.08f, 0.005f), Tinted("PictureDark", new Color(0.2f, 0.17f, 0.14f)), solid: false);
        return g;
    }

    static readonly Dictionary<string, Material> Tints = new();

    /// <summary>
    /// Returns one material per name, made on first use. The colour counts only then: a later call
    /// with the same name and another colour gets the first one back, so a new colour needs a new
    /// name. The lock keeps lookup and insertion a single step across threads.
    /// </summary>
    static Material Tinted(string name, Color c)
    {
        lock (Tints)
        {
            if (!Tints.TryGetValue(name, out var m)) Tints[name] = m = new Material(name) { Color = c };
            return m;
        }
    }
}
