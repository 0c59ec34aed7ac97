/*
 * Assembles breakable and removable props from boxes and rods under a fresh root object. Each
 * method makes its root, hangs the parts on it through PropKit and returns it, keeping no state
 * between calls. Crate, Debris and Rubble are laid out upwards from y = 0, while WeakWall, Grate,
 * Lid and Screw are centred on the origin and have to be raised by whoever places them. Details
 * are made slightly deeper than the part they cross, so their faces do not coincide and flicker.
 */
using Nightlatch.Content.Art.Textures;
using static Nightlatch.Content.Art.Props.PropKit;

namespace Nightlatch.Content.Art.Props;

/// <summary>Crates and their debris, the weak wall and its rubble, the vent grate, the screwed lid and its screws.</summary>
public static class BreakableModels
{
    /// <summary>
    /// Crate and Debris both use this, so the wreckage matches the crate; WeakBrick ties WeakWall
    /// to Rubble in the same way.
    /// </summary>
    static Material CrateWood => Mat("CrateWood", new Color(0.85f, 0.65f, 0.42f), TextureLibrary.WoodPlanks);
    static Material WeakBrick => Mat("WeakBrick", new Color(0.85f, 0.7f, 0.62f), TextureLibrary.Brick);

    /// <summary>A slatted crate standing on y = 0.</summary>
    public static GameObject Crate(float size = 0.6f)
    {
        var root = Root("CrateModel");
        Box(root.Transform, "Body", new Vector3(size * 0.96f), CrateWood, new Vector3(0, size * 0.5f, 0));
        foreach (var z in new[] { -1f, 1f })
        {
            // The slats straddle the body's face. At size 0.6 that face is at z 0.288, and a slat
            // spans 0.279 to 0.309.
            Box(root.Transform, "SlatA" + z, new Vector3(size, size * 0.12f, 0.03f), DarkWood, new Vector3(0, size * 0.12f, z * size * 0.49f));
            Box(root.Transform, "SlatB" + z, new Vector3(size, size * 0.12f, 0.03f), DarkWood, new Vector3(0, size * 0.88f, z * size * 0.49f));
            // Turned 45 degrees, a brace 1.2 sizes long reaches from about 0.04 to 0.96 of the
            // crate's height, so its ends stay inside the outline. Its depth of 0.032 keeps it
            // just ahead of the slats it crosses.
            Box(root.Transform, "Brace" + z, new Vector3(size * 1.2f, size * 0.1f, 0.032f), DarkWood, new Vector3(0, size * 0.5f, z * size * 0.49f), new Vector3(0, 0, 45));
        }
        return root;
    }

    /// <summary>Broken planks scattered around the origin.</summary>
    public static GameObject Debris(string name, int planks = 7, float spread = 0.5f)
    {
        var root = Root(name);
        // The seed comes from the arguments, so equal arguments give the same scatter every time:
        // 7 planks and a spread of 0.5 seed with 217 + 50 = 267.
        var rng = new System.Random(planks * 31 + (int)(spread * 100));
        for (int i = 0; i < planks; i++)
        {
            float a = (float)rng.NextDouble() * 360f;
            // Centres stay within half the spread on x and z, though plank ends can reach further.
            // Each plank lies 0.015 higher than the last. The order of the random draws is part of
            // the layout, so adding or moving one rearranges the pile.
            var at = new Vector3(((float)rng.NextDouble() - 0.5f) * spread, 0.02f + i * 0.015f, ((float)rng.NextDouble() - 0.5f) * spread);
            Box(root.Transform, "Plank" + i, new Vector3(0.3f + (float)rng.NextDouble() * 0.25f, 0.025f, 0.08f), i % 3 == 0 ? DarkWood : CrateWood, at, new Vector3(0, a, (float)rng.NextDouble() * 20f));
        }
        return root;
    }

    /// <summary>A patch of loose brickwork centred on the origin, facing ±z.</summary>
    public static GameObject WeakWall(float width = 1.2f, float height = 2f)
    {
        var root = Root("WeakWallModel");
        Box(root.Transform, "Bricks", new Vector3(width, height, 0.22f), WeakBrick, Vector3.Zero);
        // One box makes a crack on both sides: at 0.23 deep it stands 0.005 out of each face of
        // the 0.22 wall. Offsets are fixed and do not scale with width or height.
        for (int i = 0; i < 4; i++)
            Box(root.Transform, "Crack" + i, new Vector3(0.4f, 0.03f, 0.23f), Mat("Crack", new Color(0.08f, 0.07f, 0.06f)), new Vector3(-0.2f + i * 0.15f, -0.3f + i * 0.25f, 0), new Vector3(0, 0, 30 + i * 25));
        return root;
    }

    /// <summary>Bricks lying in a heap on y = 0.</summary>
    public static GameObject Rubble(float width = 1.2f)
    {
        var root = Root("RubbleModel");
        // A fixed seed gives the same heap on every call; width only stretches it along x.
        var rng = new System.Random(5);
        for (int i = 0; i < 14; i++)
        {
            // Three layers, at heights 0.05, 0.13 and 0.21. Subtracting 0.3 instead of 0.5 shifts
            // the heap towards +z, with centres from -0.24 to 0.56.
            var at = new Vector3(((float)rng.NextDouble() - 0.5f) * width, 0.05f + (i % 3) * 0.08f, ((float)rng.NextDouble() - 0.3f) * 0.8f);
            Box(root.Transform, "Brick" + i, new Vector3(0.22f, 0.08f, 0.11f), WeakBrick, at, new Vector3(0, (float)rng.NextDouble() * 180f, (float)rng.NextDouble() * 30f));
        }
        return root;
    }

    /// <summary>A vent grate in the x-y plane, centred.</summary>
    public static GameObject Grate(float width = 0.6f, float height = 0.45f)
    {
        var root = Root("GrateModel");
        Box(root.Transform, "Frame", new Vector3(width, height, 0.03f), DarkSteel, Vector3.Zero);
        Box(root.Transform, "Hole", new Vector3(width * 0.85f, height * 0.8f, 0.032f), Mat("VentDark", new Color(0.03f, 0.03f, 0.03f)), Vector3.Zero);
        // Six slats run from -0.35 to +0.35 of the height, inside the hole's 0.4. The step 0.14 is
        // 0.7 / 5, so changing the count means changing the step too.
        for (int i = 0; i < 6; i++)
            Box(root.Transform, "Slat" + i, new Vector3(width * 0.85f, 0.02f, 0.04f), Steel, new Vector3(0, -height * 0.35f + i * height * 0.14f, 0.005f), new Vector3(30, 0, 0));
        return root;
    }

    /// <summary>A metal lid in the x-y plane with its four screw seats.</summary>
    public static GameObject Lid(float width = 0.7f, float height = 0.5f)
    {
        var root = Root("LidModel");
        Box(root.Transform, "Plate", new Vector3(width, height, 0.025f), Mat("LidPaint", new Color(0.35f, 0.42f, 0.5f), TextureLibrary.Metal), Vector3.Zero);
        // Deeper than the plate, 0.028 against 0.025, so the sign shows on both sides. Its size is
        // fixed whatever the lid's.
        Box(root.Transform, "Sign", new Vector3(0.2f, 0.12f, 0.028f), Paint("LidSign", new Color(0.95f, 0.8f, 0.1f)), Vector3.Zero);
        return root;
    }

    /// <summary>
    /// The screw faces +z: the head ends at z 0.0075 and the slot reaches 0.013, while at the back
    /// the slot stays buried in the head.
    /// </summary>
    public static GameObject Screw()
    {
        var root = Root("ScrewModel");
        Rod(root.Transform, "Head", 0.025f, 0.015f, Steel, Vector3.Zero, new Vector3(90, 0, 0), 6);
        Box(root.Transform, "Slot", new Vector3(0.035f, 0.006f, 0.018f), DarkSteel, new Vector3(0, 0, 0.004f));
        return root;
    }
}
