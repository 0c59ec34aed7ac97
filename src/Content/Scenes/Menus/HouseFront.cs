/*
 * Builds the outdoor backdrop the menu scenes share and returns its root, so that a caller can add
 * more to it, as the main menu does with its walkers. Build sets the global sky, fog and ambient
 * light, then hangs the house, yard, lamps, trees and moon under one World object. Positions are
 * fixed numbers that depend on each other: the ground leaves a hole for the house, and the gate
 * fills the gap in the fence.
 */
using Nightlatch.Content.Art.Materials;
using Nightlatch.Content.LevelKit;
using Nightlatch.Content.Scenes.Sample;
using Nightlatch.Engine.Rendering.Primitives;

namespace Nightlatch.Content.Scenes.Menus;

/// <summary>
/// The night scene behind the menus: the front of a two-storey house across a dirt yard, a porch
/// bulb and a yard lamp, a fence, dead trees and thick fog. The front wall faces -Z at z = 0.
/// </summary>
public static class HouseFront
{
    /// <summary>The four corners of the menu boy's loop in the front yard.</summary>
    public static readonly Vector3[] LoopPoints =
    {
        new(-5f, 0f, -3f), new(5f, 0f, -3f), new(5.5f, 0f, -8f), new(-5.5f, 0f, -8f),
    };

    public static Transform Build()
    {
        Night();
        var world = new GameObject("World").Transform;
        SampleHouse.Build(world);
        var yard = Kit.Group("Yard", world, Vector3.Zero).Transform;
        // Three slabs surround the house: the whole front yard up to z = 0, then a strip on each
        // side. The space between x -6.2 and 6.4 behind the front wall stays empty for the house's
        // own floor.
        Slabs.Build("Land", yard, 0f, new Vector2(-18f, -18f), new Vector2(18f, 0f), 0.5f, MaterialLibrary.Dirt);
        Slabs.Build("Land", yard, 0f, new Vector2(-18f, 0f), new Vector2(-6.2f, 14f), 0.5f, MaterialLibrary.Dirt);
        Slabs.Build("Land", yard, 0f, new Vector2(6.4f, 0f), new Vector2(18f, 14f), 0.5f, MaterialLibrary.Dirt);
        // Centred at y 0.01 with a thickness of 0.02, so it rests on the ground at 0 and its top
        // stands just above the dirt. In z it runs from the front wall at 0 to -7.
        Kit.Block("Path", yard, new Vector3(-0.5f, 0.01f, -3.5f), new Vector3(1.4f, 0.02f, 7f), MaterialLibrary.Stone);
        Fences.Build("FenceW", yard, new Vector3(-12f, 0, -12f), new Vector3(-2f, 0, -12f));
        Fences.Build("FenceE", yard, new Vector3(1f, 0, -12f), new Vector3(12f, 0, -12f));
        // Three wide around x -0.5, it reaches from -2 to 1, exactly where the two fences stop.
        Kit.Block("Gate", yard, new Vector3(-0.5f, 0.8f, -12f), new Vector3(3f, 1.6f, 0.1f), MaterialLibrary.Rust);
        Trees(yard);
        Lamps.Hanging("PorchLamp", yard, new Vector3(-0.5f, 2.7f, -0.5f), 0.15f, 2.2f, 11f, flicker: true);
        YardLamp(yard, new Vector3(7.5f, 0f, -6f));
        YardLamp(yard, new Vector3(-2f, 0f, -9.5f));
        Moon(world);
        return world;
    }

    static void Night()
    {
        // These settings are global and not part of the World object, so each scene that wants
        // another mood has to set them itself.
        RenderSettings.SkyColor = new Color(0.012f, 0.016f, 0.035f);
        RenderSettings.FogColor = new Color(0.025f, 0.03f, 0.05f);
        RenderSettings.FogDensity = 0.055f;
        RenderSettings.AmbientColor = new Color(0.08f, 0.085f, 0.11f);
    }

    static void YardLamp(Transform yard, Vector3 at)
    {
        // The cylinder is placed by its middle, so it is raised by half its height of 3.2 to stand
        // on the ground. The lamp then goes at the full height, on top.
        var post = Kit.Part("LampPost", yard, PrimitiveMeshes.Cylinder(0.06f, 3.2f, 8), MaterialLibrary.Metal, at + new Vector3(0, 1.6f, 0));
        post.AddComponent<CapsuleCollider>().Height = 3.2f;
        Lamps.Hanging("YardLamp", yard, at + new Vector3(0, 3.2f, 0), 0.1f, 2.4f, 12f, flicker: true);
    }

    static void Trees(Transform yard)
    {
        var bark = MaterialLibrary.Furniture;
        Vector3[] spots = { new(-10, 0, -7), new(10.5f, 0, -2), new(-9, 0, 4), new(-13, 0, -14), new(13, 0, -13) };
        for (int i = 0; i < spots.Length; i++)
        {
            // Heights cycle through 4.5, 5.5 and 6.5, so neighbours in the list differ.
            float height = 4.5f + i % 3;
            var tree = Kit.Part($"Tree{i}", yard, PrimitiveMeshes.Cylinder(0.22f, height, 7), bark, spots[i] + new Vector3(0, height * 0.5f, 0));
            var col = tree.AddComponent<CapsuleCollider>();
            col.Height = height;
            col.Radius = 0.25f;
            for (int k = 0; k < 3; k++)
            {
                // Heights here count from the trunk's middle, so the three branches sit at 60, 75
                // and 90 percent of the tree: 2.7, 3.375 and 4.05 on one 4.5 high.
                var branch = Kit.Part("Branch", tree.Transform, PrimitiveMeshes.Cylinder(0.07f, 1.6f, 5), bark, new Vector3(0, height * (0.1f + 0.15f * k), 0));
                // Branches are spread 120 degrees apart around the trunk, and the 30 degrees per
                // tree keep the trees from looking alike.
                branch.Transform.LocalRotation = MathEx.Euler(0, 120f * k + 30f * i, 55f);
                // Slides the branch along its own axis, so the rotation must be set first. Half
                // its length is 0.8, so a shift of 0.7 leaves 0.1 behind the trunk's centre and no
                // gap at the joint. Adding a world direction to a local position works because the
                // tree and its parents are not rotated here.
                branch.Transform.LocalPosition += branch.Transform.TransformDirection(new Vector3(0, 0.7f, 0));
            }
        }
    }

    static void Moon(Transform world)
    {
        var moon = Kit.Group("Moon", world, new Vector3(0, 30, 0));
        // For a directional light it is this rotation that counts; the height of 30 has no effect
        // on the lighting.
        moon.Transform.LocalRotation = MathEx.Euler(50f, -30f, 0f);
        var light = moon.AddComponent<Light>();
        light.Type = LightType.Directional;
        light.Color = new Color(0.45f, 0.5f, 0.7f);
        light.Intensity = 0.4f;
    }
}
