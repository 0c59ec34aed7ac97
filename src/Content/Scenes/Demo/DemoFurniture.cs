/*
 * Assembles furniture from boxes and simple solids under a group object, which is returned so that
 * a caller can go on working with the piece. Part offsets are local to the group, with Y = 0 at
 * the floor, so the position and yaw given to the group carry the whole piece. The lamp differs:
 * its origin is the ceiling point, its parts hang at negative Y, and the bulb is returned instead
 * of the group.
 */
using Nightlatch.Content.Art.Materials;
using Nightlatch.Engine.Rendering.Primitives;

namespace Nightlatch.Content.Scenes.Demo;

/// <summary>Chunky furniture for the demo rooms, each piece a group of static parts.</summary>
internal static class DemoFurniture
{
    static Material Wood => MaterialLibrary.Furniture;

    public static GameObject Table(Transform parent, Vector3 at, float yaw = 0)
    {
        var g = SceneKit.Group("Table", parent, at, yaw);
        // The top spans 0.73 to 0.79, and the legs are 0.73 tall to meet its underside. RenderDemo
        // stands objects at 0.79, so a new height here must be carried over there.
        SceneKit.Box("Top", g.Transform, new Vector3(1.4f, 0.06f, 0.8f), Wood, new Vector3(0, 0.76f, 0));
        foreach (var (x, z) in Corners(0.62f, 0.32f))
            SceneKit.Box("Leg", g.Transform, new Vector3(0.07f, 0.73f, 0.07f), Wood, new Vector3(x, 0.365f, z));
        return g;
    }

    public static GameObject Chair(Transform parent, Vector3 at, float yaw = 0)
    {
        var g = SceneKit.Group("Chair", parent, at, yaw);
        SceneKit.Box("Seat", g.Transform, new Vector3(0.45f, 0.05f, 0.45f), Wood, new Vector3(0, 0.45f, 0));
        // Its rear face, at 0.2 + 0.025, is flush with the back edge of the 0.45 deep seat.
        SceneKit.Box("Back", g.Transform, new Vector3(0.45f, 0.5f, 0.05f), Wood, new Vector3(0, 0.72f, 0.2f));
        foreach (var (x, z) in Corners(0.19f, 0.19f))
            SceneKit.Box("Leg", g.Transform, new Vector3(0.05f, 0.45f, 0.05f), Wood, new Vector3(x, 0.225f, z));
        return g;
    }

    public static GameObject Shelf(Transform parent, Vector3 at, float yaw = 0)
    {
        var g = SceneKit.Group("Shelf", parent, at, yaw);
        // The sides are 0.04 thick, so their inner faces are 0.92 apart, exactly the width of the
        // boards.
        foreach (float x in new[] { -0.48f, 0.48f })
            SceneKit.Box("Side", g.Transform, new Vector3(0.04f, 1.9f, 0.35f), Wood, new Vector3(x, 0.95f, 0));
        for (int i = 0; i < 5; i++)
            SceneKit.Box("Board", g.Transform, new Vector3(0.92f, 0.03f, 0.33f), Wood, new Vector3(0, 0.08f + i * 0.44f, 0));
        // Books and jars: a row of small boxes in dull colours.
        var book = new[] { MaterialLibrary.Fabric, MaterialLibrary.Paper, MaterialLibrary.Rust, MaterialLibrary.Cloth };
        // Boards 1 to 3 carry books; the lowest and the top one stay bare.
        for (int shelf = 1; shelf < 4; shelf++)
            for (int i = 0; i < 6; i++)
            {
                // A fixed pattern in place of random numbers, giving heights from 0.18 to 0.30,
                // below the 0.41 gap between boards. For shelf 1 and i = 2, 17 % 5 = 2 gives 0.24.
                float h = 0.18f + (i * 7 + shelf * 3) % 5 * 0.03f;
                SceneKit.Box("Book", g.Transform, new Vector3(0.06f, h, 0.22f), book[(i + shelf) % book.Length],
                    new Vector3(-0.36f + i * 0.09f + shelf * 0.02f, 0.1f + shelf * 0.44f + h / 2, 0));
            }
        // Stands on board 2, right of the books: the last one there ends at X = 0.16 and the jar
        // begins at 0.23.
        SceneKit.Part("Jar", g.Transform, PrimitiveMeshes.Cylinder(0.07f, 0.18f, 8), MaterialLibrary.Glass, new Vector3(0.3f, 0.1f + 2 * 0.44f + 0.09f, 0));
        return g;
    }

    public static GameObject Bed(Transform parent, Vector3 at, float yaw = 0)
    {
        var g = SceneKit.Group("Bed", parent, at, yaw);
        SceneKit.Box("Frame", g.Transform, new Vector3(1.0f, 0.3f, 2.0f), Wood, new Vector3(0, 0.25f, 0));
        SceneKit.Box("Mattress", g.Transform, new Vector3(0.94f, 0.16f, 1.9f), MaterialLibrary.Bedding, new Vector3(0, 0.48f, 0));
        // Covers the foot end up to Z = 0.25, clear of the pillow, which starts at 0.6. It dips
        // 0.01 into the mattress, so no gap shows.
        SceneKit.Box("Blanket", g.Transform, new Vector3(0.98f, 0.06f, 1.2f), MaterialLibrary.Fabric, new Vector3(0, 0.58f, -0.35f));
        SceneKit.Box("Pillow", g.Transform, new Vector3(0.6f, 0.1f, 0.3f), MaterialLibrary.Bedding, new Vector3(0, 0.61f, 0.75f));
        SceneKit.Box("Headboard", g.Transform, new Vector3(1.0f, 0.9f, 0.06f), Wood, new Vector3(0, 0.55f, 1.0f));
        return g;
    }

    /// <summary>A bulb hanging from the ceiling on a flex, with its light; returns the bulb object.</summary>
    public static GameObject HangingBulb(Transform parent, Vector3 ceilingPoint, Color light, float range, float intensity)
    {
        var g = SceneKit.Group("Lamp", parent, ceilingPoint);
        SceneKit.Part("Flex", g.Transform, PrimitiveMeshes.Cylinder(0.008f, 0.5f, 4), MaterialLibrary.Metal, new Vector3(0, -0.25f, 0));
        SceneKit.Part("Holder", g.Transform, PrimitiveMeshes.Cylinder(0.03f, 0.06f, 8), MaterialLibrary.Metal, new Vector3(0, -0.52f, 0));
        var bulbMat = MaterialLibrary.NewBulb(light);
        // Not static, because FlickeringBulb may change its glow. That component looks for the
        // light and the renderer on its own object, so the light goes on the bulb and not on the
        // group.
        var bulb = SceneKit.Part("Bulb", g.Transform, PrimitiveMeshes.Sphere(0.05f, 8), bulbMat, new Vector3(0, -0.6f, 0), isStatic: false);
        var l = bulb.AddComponent<Light>();
        l.Type = LightType.Point;
        l.Color = light;
        l.Range = range;
        l.Intensity = intensity;
        return bulb;
    }

    static IEnumerable<(float, float)> Corners(float x, float z)
    {
        // Four points mirrored about the centre; the callers place identical legs, so the order
        // does not matter.
        yield return (-x, -z);
        yield return (x, -z);
        yield return (-x, z);
        yield return (x, z);
    }
}
