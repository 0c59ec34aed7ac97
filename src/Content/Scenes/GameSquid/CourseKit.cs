using Nightlatch.Content.Art.Materials;
using Nightlatch.Content.LevelKit;
using Nightlatch.Engine.Rendering.Primitives;

namespace Nightlatch.Content.Scenes.GameSquid;

/// <summary>The course's building blocks: triggers, painted walls, floodlights, banners.</summary>
public static class CourseKit
{
    /// <summary>A trigger volume out of the way of look and aim rays.</summary>
    public static GameObject Trigger(string name, Transform parent, Vector3 center, Vector3 size)
    {
        var go = Kit.Group(name, parent, center);
        go.Layer = LayerMask.IgnoreRaycast;
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = true;
        return go;
    }

    /// <summary>A wall along z (from z0 to z1) at x, painted on both faces.</summary>
    public static void WallZ(string name, Transform parent, float x, float z0, float z1, float height, Material? m = null)
    {
        float lo = MathF.Min(z0, z1), hi = MathF.Max(z0, z1);
        Kit.Block(name, parent, new Vector3(x, height * 0.5f, (lo + hi) * 0.5f), new Vector3(0.6f, height, hi - lo), m ?? CourseMaterials.PaintedWall);
    }

    /// <summary>A wall across the course (x0 to x1) at z.</summary>
    public static void WallX(string name, Transform parent, float z, float x0, float x1, float height, Material? m = null, float baseY = 0f)
    {
        float lo = MathF.Min(x0, x1), hi = MathF.Max(x0, x1);
        Kit.Block(name, parent, new Vector3((lo + hi) * 0.5f, baseY + height * 0.5f, z), new Vector3(hi - lo, height, 0.6f), m ?? CourseMaterials.PaintedWall);
    }

    /// <summary>A floor slab whose top is at y (0 unless given).</summary>
    public static void Floor(string name, Transform parent, float x0, float x1, float z0, float z1, Material m, float top = 0f)
    {
        float lx = MathF.Min(x0, x1), hx = MathF.Max(x0, x1), lz = MathF.Min(z0, z1), hz = MathF.Max(z0, z1);
        Kit.Block(name, parent, new Vector3((lx + hx) * 0.5f, top - 0.25f, (lz + hz) * 0.5f), new Vector3(hx - lx, 0.5f, hz - lz), m);
    }

    /// <summary>Height over the aimed point of the light that makes a floodlight's pool.</summary>
    public const float PoolHeight = 5f;

    /// <summary>
    /// A floodlight: a steel pole, a lamp head that glows, and the pool of light it throws round the
    /// point it is aimed at. The pool is a point light hung over that point: lit per vertex, it costs
    /// a fraction of a per-pixel cone across the whole field, and from the ground reads the same.
    /// </summary>
    public static void Floodlight(string name, Transform parent, Vector3 foot, Vector3 aim, float height = 11f, float intensity = 1.5f, float range = 40f)
    {
        var g = Kit.Group(name, parent, foot);
        Kit.Block("Pole", g.Transform, new Vector3(0, height * 0.5f, 0), new Vector3(0.25f, height, 0.25f), CourseMaterials.Steel, solid: true);
        var head = Kit.Group("Head", g.Transform, new Vector3(0, height, 0));
        var dir = aim - (foot + new Vector3(0, height, 0));
        head.Transform.Rotation = MathEx.LookRotation(dir);
        Kit.Block("Housing", head.Transform, new Vector3(0, 0, -0.15f), new Vector3(1.1f, 0.7f, 0.3f), CourseMaterials.Steel, solid: false);
        Kit.Block("Lens", head.Transform, new Vector3(0, 0, 0.02f), new Vector3(0.95f, 0.55f, 0.05f), CourseMaterials.Lamp, solid: false);
        var pool = new GameObject("Pool");
        pool.Transform.SetParent(g.Transform, false);
        pool.Transform.Position = aim + new Vector3(0, PoolHeight, 0);
        var light = pool.AddComponent<Light>();
        light.Type = LightType.Point;
        light.Color = new Color(0.95f, 0.95f, 1f);
        light.Intensity = intensity * PoolShare;
        light.Range = MathF.Max(PoolHeight * 2f, range * PoolReach);
    }

    /// <summary>The pool's brightness and reach against the cone's it stands for.</summary>
    const float PoolShare = 0.8f, PoolReach = 0.5f;

    /// <summary>A long banner hanging on a wall face; yaw turns it to face into the course.</summary>
    public static void Banner(Transform parent, Vector3 at, float yaw, float height = 4.5f)
    {
        var g = Kit.Group("Banner", parent, at, yaw);
        Kit.Part("Cloth", g.Transform, BannerMesh(height), CourseMaterials.Banner, Vector3.Zero);
    }

    /// <summary>The rod's tint over the banner's cloth: near black, as the rims are.</summary>
    static readonly Color RodTint = new(0.12f, 0.11f, 0.1f);

    /// <summary>
    /// The cloth and the rod it hangs from as one mesh of the banner's material, the rod darkened by
    /// its vertex colour: one draw for a banner where two materials took two.
    /// </summary>
    static Mesh BannerMesh(float height)
    {
        var b = new MeshBuilder();
        b.Box(new Vector3(-0.8f, -height, -0.02f), new Vector3(0.8f, 0f, 0.02f), Color.White);
        b.Box(new Vector3(-0.95f, 0.01f, -0.04f), new Vector3(0.95f, 0.09f, 0.04f), RodTint);
        return b.Build("banner");
    }

    public static GameObject Point(string name, Transform parent, Vector3 at, string tag = "Untagged")
    {
        var go = Kit.Group(name, parent, at);
        go.Tag = tag;
        return go;
    }

    public static MeshRenderer Piece(string name, Transform parent, Mesh mesh, Material m, Vector3 at, bool isStatic = true)
        => Kit.Part(name, parent, mesh, m, at, isStatic).GetComponent<MeshRenderer>()!;

    public static Mesh Cylinder(float r, float h) => PrimitiveMeshes.Cylinder(r, h, 16);
}
