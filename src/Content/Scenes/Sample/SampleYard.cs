/*
 * Lays out the surroundings of the house: ground with holes for the house and the pit, a puddle,
 * the pit's shaft, a fence, trees, a path, a porch lamp and moonlight. Half and the PitMin and
 * PitMax corners are shared between the methods, which keeps ground, shaft and fence aligned.
 * Build has to run after SampleHouse.Build on the same world, because the rescue point it returns
 * is a marker inside the living room.
 */
using Nightlatch.Content.Art.Materials;
using Nightlatch.Content.LevelKit;
using Nightlatch.Engine.Rendering;
using Nightlatch.Engine.Rendering.Primitives;

namespace Nightlatch.Content.Scenes.Sample;

/// <summary>
/// The yard: ground named "Land" around the house, a puddle named "water", a fence, dead trees, a
/// porch light and an open pit in the front yard that drops out of the world.
/// </summary>
public static class SampleYard
{
    public const float Half = 16f;
    /// <summary>The pit's opening (x and z ranges).</summary>
    public static readonly Vector2 PitMin = new(6f, -12f), PitMax = new(8.5f, -9.5f);

    /// <summary>Builds the yard; returns the rescue point a fall through the pit brings the player back to.</summary>
    public static GameObject Build(Transform world)
    {
        var yard = Kit.Group("Yard", world, Vector3.Zero).Transform;
        var land = MaterialLibrary.Dirt;
        // The ground is split at z -4 with one hole per slab: this one leaves out the house up to
        // its walls' outer faces, the next one the pit. A pit moved past z -4 would leave the slab
        // that is cut for it.
        Slabs.Build("Land", yard, 0f, new Vector2(-Half, -4f), new Vector2(Half, Half), 0.5f, land,
            (new Vector2(-6.2f, -0.2f), new Vector2(6.4f, 8.2f)));
        Slabs.Build("Land", yard, 0f, new Vector2(-Half, -Half), new Vector2(Half, -4f), 0.5f, land, (PitMin, PitMax));

        var water = new Material("Puddle") { Color = new Color(0.08f, 0.12f, 0.16f), Emission = new Color(0.01f, 0.015f, 0.025f) };
        Kit.Block("water", yard, new Vector3(-5f, 0.01f, -7.5f), new Vector3(3.2f, 0.02f, 2.2f), water);

        Pit(yard);
        Fence(yard);
        Trees(yard);

        var path = Kit.Block("Path", yard, new Vector3(-0.5f, 0.01f, -2.2f), new Vector3(1.4f, 0.02f, 4f), MaterialLibrary.Stone);
        path.Name = "Path";
        Lamps.Hanging("PorchLamp", yard, new Vector3(-0.5f, 2.7f, -0.5f), 0.15f, 1.4f, 9f, flicker: true);
        // A directional light shines by its rotation alone, so the height of 30 does not affect
        // the lighting.
        var moon = Kit.Group("Moon", world, new Vector3(0, 30, 0));
        moon.Transform.LocalRotation = MathEx.Euler(50f, -30f, 0f);
        var light = moon.AddComponent<Light>();
        light.Type = LightType.Directional;
        light.Color = new Color(0.45f, 0.5f, 0.7f);
        light.Intensity = 0.25f;

        // If the marker is not found, a new point at (0, 0, -4) stands in, so a wrong build order
        // or a renamed room raises no error and only changes where the player returns.
        return world.Find("House/LivingRoom/PointGoBreakFloor")?.GameObject ?? Kit.Group("PointGoBreakFloor", world, new Vector3(0, 0, -4f));
    }

    static void Pit(Transform yard)
    {
        var pit = Kit.Group("Pit", yard, Vector3.Zero).Transform;
        var m = MaterialLibrary.Stone;
        const float depth = 24f, th = 0.3f;
        var a = PitMin; var b = PitMax;
        // The first two walls include the corners and the other two fit between them. No floor is
        // built at -24, which leaves the shaft open below.
        Kit.Span("PitWall", pit, new(a.X - th, -depth, a.Y - th), new(b.X + th, 0f, a.Y), m);
        Kit.Span("PitWall", pit, new(a.X - th, -depth, b.Y), new(b.X + th, 0f, b.Y + th), m);
        Kit.Span("PitWall", pit, new(a.X - th, -depth, a.Y), new(a.X, 0f, b.Y), m);
        Kit.Span("PitWall", pit, new(b.X, -depth, a.Y), new(b.X + th, 0f, b.Y), m);
        // A low kerb of loose boards around the mouth, so the hole reads from a distance.
        var wood = MaterialLibrary.Furniture;
        Kit.Span("Kerb", pit, new(a.X - th, 0f, a.Y - th), new(b.X + th, 0.12f, a.Y), wood);
        Kit.Span("Kerb", pit, new(a.X - th, 0f, b.Y), new(a.X + 0.8f, 0.12f, b.Y + th), wood);
    }

    static void Fence(Transform yard)
    {
        var f = Kit.Group("Fence", yard, Vector3.Zero).Transform;
        // 15.8, just inside the ground's edge. The south side stays open from x -1.5 to 1.5 for
        // the gate, which is 3 wide.
        float h = Half - 0.2f;
        Fences.Build("FenceS1", f, new Vector3(-h, 0, -h), new Vector3(-1.5f, 0, -h));
        Fences.Build("FenceS2", f, new Vector3(1.5f, 0, -h), new Vector3(h, 0, -h));
        Kit.Block("Gate", f, new Vector3(0, 0.8f, -h), new Vector3(3f, 1.6f, 0.1f), MaterialLibrary.Rust);
        Fences.Build("FenceN", f, new Vector3(-h, 0, h), new Vector3(h, 0, h));
        Fences.Build("FenceW", f, new Vector3(-h, 0, -h), new Vector3(-h, 0, h));
        Fences.Build("FenceE", f, new Vector3(h, 0, -h), new Vector3(h, 0, h));
    }

    static void Trees(Transform yard)
    {
        var bark = MaterialLibrary.Furniture;
        Vector3[] spots = { new(-11, 0, -9), new(11, 0, -3), new(-12, 0, 10), new(10, 0, 12), new(-8, 0, -13) };
        for (int i = 0; i < spots.Length; i++)
        {
            float height = 4.5f + i % 3;
            var tree = Kit.Part($"Tree{i}", yard, PrimitiveMeshes.Cylinder(0.22f, height, 7), bark, spots[i] + new Vector3(0, height * 0.5f, 0));
            tree.AddComponent<CapsuleCollider>().Height = height;
            tree.GetComponent<CapsuleCollider>()!.Radius = 0.25f;
            for (int k = 0; k < 3; k++)
            {
                // Heights count from the trunk's middle, so the three branches are placed at 60,
                // 75 and 90 percent of the tree's height.
                var branch = Kit.Part("Branch", tree.Transform, PrimitiveMeshes.Cylinder(0.07f, 1.6f, 5), bark, new Vector3(0, height * (0.1f + 0.15f * k), 0));
                branch.Transform.LocalRotation = MathEx.Euler(0, 120f * k + 30f * i, 55f);
                // Slides the branch 0.7 along its own turned axis, so the rotation has to be set
                // first; with a half-length of 0.8 its inner end stays in the trunk.
                // TransformDirection gives a world direction, which suits LocalPosition only while
                // the tree and its parents are unrotated.
                branch.Transform.LocalPosition += branch.Transform.TransformDirection(new Vector3(0, 0.7f, 0));
            }
        }
    }
}
