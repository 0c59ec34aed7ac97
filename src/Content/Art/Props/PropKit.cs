using Nightlatch.Content.Art.Textures;
using Nightlatch.Engine.Rendering;
using Nightlatch.Engine.Rendering.Primitives;

namespace Nightlatch.Content.Art.Props;

/// <summary>
/// Pieces for the small movable models: tinted library textures cached by name, and meshes placed and
/// turned under a root. Item parts are not static, since items move.
/// </summary>
public static class PropKit
{
    static readonly Dictionary<string, Material> Cache = new(StringComparer.Ordinal);
    static readonly object Gate = new();

    /// <summary>A material of a library texture tinted with a colour, one instance per name.</summary>
    public static Material Mat(string name, Color tint, TextureData? texture = null, Color? glow = null, float sheen = 0f)
    {
        lock (Gate)
        {
            if (!Cache.TryGetValue(name, out var m))
                Cache[name] = m = new Material(name) { Texture = texture, Color = tint, Emission = glow ?? Color.Black, Sheen = sheen };
            return m;
        }
    }

    // Bare metal catches the light, so a tool's head shows before its handle does.
    public static Material Steel => Mat("PropSteel", new Color(0.62f, 0.64f, 0.68f), TextureLibrary.Metal, sheen: 0.9f);
    public static Material DarkSteel => Mat("PropDarkSteel", new Color(0.3f, 0.31f, 0.34f), TextureLibrary.Metal, sheen: 1f);
    public static Material Rusty => Mat("PropRust", new Color(0.8f, 0.55f, 0.4f), TextureLibrary.Rust);
    public static Material Wood => Mat("PropWood", new Color(0.75f, 0.55f, 0.35f), TextureLibrary.WoodPlanks);
    public static Material DarkWood => Mat("PropDarkWood", new Color(0.9f, 0.8f, 0.7f), TextureLibrary.DarkWood);
    public static Material Rubber => Mat("PropRubber", new Color(0.1f, 0.1f, 0.11f), TextureLibrary.Fabric);
    public static Material Paper => Mat("PropPaper", new Color(0.92f, 0.88f, 0.76f), TextureLibrary.Plaster);
    public static Material Brass => Mat("PropBrass", new Color(0.85f, 0.68f, 0.3f), TextureLibrary.Metal, sheen: 0.8f);

    /// <summary>A flat-coloured, lightly textured material.</summary>
    public static Material Paint(string name, Color color) => Mat("Paint" + name, color, TextureLibrary.Metal);

    /// <summary>A root for a model, at the origin.</summary>
    public static GameObject Root(string name) => new(name);

    /// <summary>A mesh under the parent at a local position, optionally turned (Euler degrees).</summary>
    public static GameObject Part(Transform parent, string name, Mesh mesh, Material material, Vector3 at, Vector3? euler = null)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = at;
        if (euler is { } e) go.Transform.LocalRotation = MathEx.Euler(e);
        var r = go.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.Material = material;
        r.Static = false;
        return go;
    }

    public static GameObject Box(Transform parent, string name, Vector3 size, Material m, Vector3 at, Vector3? euler = null)
        => Part(parent, name, PrimitiveMeshes.Box(size), m, at, euler);

    /// <summary>A cylinder standing on y, or turned by the Euler angles (90 on z lays it along x).</summary>
    public static GameObject Rod(Transform parent, string name, float radius, float length, Material m, Vector3 at, Vector3? euler = null, int segments = 8)
        => Part(parent, name, PrimitiveMeshes.Cylinder(radius, length, segments), m, at, euler);

    public static GameObject Ball(Transform parent, string name, float radius, Material m, Vector3 at, int segments = 8)
        => Part(parent, name, PrimitiveMeshes.Sphere(radius, segments), m, at);

    /// <summary>A ring of small boxes around the y axis (valve wheels, chain links, coils).</summary>
    public static void Ring(Transform parent, string name, float radius, float thick, int pieces, Material m, Vector3 at, Vector3? euler = null)
    {
        var ring = new GameObject(name);
        ring.Transform.SetParent(parent, false);
        ring.Transform.LocalPosition = at;
        if (euler is { } e) ring.Transform.LocalRotation = MathEx.Euler(e);
        float seg = 2f * MathF.PI * radius / pieces * 1.1f;
        for (int i = 0; i < pieces; i++)
        {
            float a = 360f / pieces * i;
            float r = a * MathF.PI / 180f;
            Box(ring.Transform, name + i, new Vector3(seg, thick, thick), m, new Vector3(MathF.Sin(r) * radius, 0, MathF.Cos(r) * radius), new Vector3(0, a + 90f, 0));
        }
    }
}
