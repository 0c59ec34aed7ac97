/*
 * Builds hand-held items from simple primitives, each centred near its root's origin rather than
 * standing on a floor. Long items lie along x, with the working end of the guns and the flashlight
 * towards +x, and rods get there by a 90 degree turn about z because their own axis is y.
 * Neighbouring parts usually overlap a little, so moving or shortening one can open a gap. The
 * methods share no state and return a new object per call.
 */
using static Nightlatch.Content.Art.Props.PropKit;

namespace Nightlatch.Content.Art.Props;

/// <summary>The bulkier carried things: fuel, chain, cord, valves, lever, guns, firecracker, dynamite, flashlight.</summary>
public static class GearModels
{
    /// <summary>
    /// The can is centred on the origin, so its base is at y -0.22. The spout leans towards +x,
    /// away from the handle, and its lower end is sunk into the tank.
    /// </summary>
    public static GameObject Jerrycan()
    {
        var root = Root("JerrycanModel");
        var red = Paint("JerrycanRed", new Color(0.75f, 0.1f, 0.08f));
        Box(root.Transform, "Tank", new Vector3(0.34f, 0.44f, 0.16f), red, Vector3.Zero);
        Box(root.Transform, "Rib", new Vector3(0.3f, 0.03f, 0.17f), red, new Vector3(0, 0.08f, 0));
        Box(root.Transform, "Handle", new Vector3(0.16f, 0.04f, 0.03f), red, new Vector3(-0.04f, 0.25f, 0));
        Rod(root.Transform, "Spout", 0.022f, 0.08f, DarkSteel, new Vector3(0.13f, 0.25f, 0), new Vector3(0, 0, -30));
        return root;
    }

    /// <summary>
    /// Links are 0.045 apart but about 0.05 across, so neighbours pass through each other. Every
    /// second one is turned 90 degrees about x, which makes them look interlocked.
    /// </summary>
    public static GameObject Chain()
    {
        var root = Root("ChainModel");
        for (int i = 0; i < 7; i++)
            PropKit.Ring(root.Transform, "Link" + i, 0.025f, 0.008f, 6, Rusty, new Vector3(-0.15f + i * 0.045f, 0, 0), new Vector3(i % 2 == 0 ? 0 : 90, 0, 0));
        return root;
    }

    public static GameObject LaptopCord()
    {
        var root = Root("CordModel");
        // A pale grey cable, so the coil reads on a dark table.
        PropKit.Ring(root.Transform, "Coil", 0.06f, 0.014f, 10, Paint("CordCable", new Color(0.5f, 0.5f, 0.52f)), Vector3.Zero);
        Box(root.Transform, "Brick", new Vector3(0.1f, 0.03f, 0.05f), Rubber, new Vector3(0.1f, 0, 0));
        // The brick's top is at y 0.015 and the lamp is 0.004 high, so centring it at 0.017 rests
        // it exactly on the surface.
        Box(root.Transform, "Lamp", new Vector3(0.008f, 0.004f, 0.008f), Paint("CordLed", new Color(0.2f, 1f, 0.3f)), new Vector3(0.1f, 0.017f, 0));
        return root;
    }

    /// <summary>A valve wheel: a rim, spokes and a hub.</summary>
    public static GameObject Valve(string name, float radius, Color colour)
    {
        // The name serves twice, with a suffix for the root object and bare for the paint.
        var root = Root(name + "Model");
        var paint = Paint(name, colour);
        // All sizes are fractions of the radius, so the wheel scales as a whole. A radius of 0.1
        // gives a rim 0.018 thick and a hub 0.04 high. It lies flat in x-z and turns about y.
        PropKit.Ring(root.Transform, "Rim", radius, radius * 0.18f, 12, paint, Vector3.Zero);
        Box(root.Transform, "SpokeA", new Vector3(radius * 2f, radius * 0.1f, radius * 0.12f), paint, Vector3.Zero);
        Box(root.Transform, "SpokeB", new Vector3(radius * 0.12f, radius * 0.1f, radius * 2f), paint, Vector3.Zero);
        Rod(root.Transform, "Hub", radius * 0.25f, radius * 0.4f, DarkSteel, Vector3.Zero);
        return root;
    }

    /// <summary>
    /// The bar ends at x -0.2 and 0.2. The square is centred on one end and the knob covers the
    /// other, so the fitting end is -x and the grip is +x.
    /// </summary>
    public static GameObject LeverHandle()
    {
        var root = Root("LeverHandleModel");
        Rod(root.Transform, "Bar", 0.014f, 0.4f, Steel, Vector3.Zero, new Vector3(0, 0, 90), 6);
        Ball(root.Transform, "Knob", 0.035f, Paint("LeverKnob", new Color(0.8f, 0.1f, 0.08f)), new Vector3(0.21f, 0, 0));
        Box(root.Transform, "Square", new Vector3(0.04f, 0.04f, 0.04f), DarkSteel, new Vector3(-0.2f, 0, 0));
        return root;
    }

    /// <summary>
    /// Body, nose and prongs follow one another along +x, each sunk 0.005 into the one before. The
    /// grip's negative tilt swings its foot back, away from the prongs.
    /// </summary>
    public static GameObject StunGun()
    {
        var root = Root("StunGunModel");
        var yellow = Paint("StunYellow", new Color(0.95f, 0.78f, 0.12f));
        Box(root.Transform, "Body", new Vector3(0.16f, 0.05f, 0.04f), yellow, Vector3.Zero);
        Box(root.Transform, "Grip", new Vector3(0.04f, 0.1f, 0.036f), Rubber, new Vector3(-0.05f, -0.06f, 0), new Vector3(0, 0, -12));
        Box(root.Transform, "Nose", new Vector3(0.03f, 0.04f, 0.036f), Rubber, new Vector3(0.09f, 0, 0));
        // The emission makes the prongs glow without any light being added.
        Box(root.Transform, "Prongs", new Vector3(0.02f, 0.03f, 0.03f), Mat("StunSpark", new Color(0.5f, 0.8f, 1f), null, new Color(0.3f, 0.5f, 0.9f)), new Vector3(0.11f, 0, 0));
        return root;
    }

    /// <summary>
    /// The barrel starts 0.01 inside the receiver and the stock 0.02 inside its rear, giving a gun
    /// running from x -0.27 to 0.32. The tank hangs under the front half, ahead of the grip.
    /// </summary>
    public static GameObject PneumaticGun()
    {
        var root = Root("PneumaticGunModel");
        Box(root.Transform, "Receiver", new Vector3(0.3f, 0.07f, 0.05f), DarkSteel, Vector3.Zero);
        Rod(root.Transform, "Barrel", 0.012f, 0.18f, Steel, new Vector3(0.23f, 0.01f, 0), new Vector3(0, 0, 90), 6);
        Box(root.Transform, "Grip", new Vector3(0.045f, 0.11f, 0.04f), Rubber, new Vector3(-0.04f, -0.08f, 0), new Vector3(0, 0, -15));
        Box(root.Transform, "Stock", new Vector3(0.14f, 0.06f, 0.04f), Wood, new Vector3(-0.2f, -0.01f, 0));
        Rod(root.Transform, "Tank", 0.022f, 0.14f, Brass, new Vector3(0.06f, -0.05f, 0), new Vector3(0, 0, 90), 8);
        return root;
    }

    /// <summary>
    /// The gold bands are only 0.001 wider in radius than the tube, so keep their side counts
    /// equal; otherwise the tube's edges could show through the bands.
    /// </summary>
    public static GameObject Firecracker()
    {
        var root = Root("FirecrackerModel");
        Rod(root.Transform, "Tube", 0.02f, 0.14f, Paint("CrackerRed", new Color(0.85f, 0.1f, 0.1f)), Vector3.Zero, new Vector3(0, 0, 90), 10);
        Rod(root.Transform, "BandA", 0.021f, 0.015f, Paint("CrackerGold", new Color(0.95f, 0.8f, 0.2f)), new Vector3(0.04f, 0, 0), new Vector3(0, 0, 90), 10);
        Rod(root.Transform, "BandB", 0.021f, 0.015f, Paint("CrackerGold", new Color(0.95f, 0.8f, 0.2f)), new Vector3(-0.04f, 0, 0), new Vector3(0, 0, 90), 10);
        Rod(root.Transform, "Wick", 0.003f, 0.05f, Paper, new Vector3(0.09f, 0.01f, 0), new Vector3(0, 0, 60), 4);
        return root;
    }

    public static GameObject Dynamite()
    {
        var root = Root("DynamiteModel");
        var red = Paint("DynamiteRed", new Color(0.7f, 0.12f, 0.08f));
        // Sticks are 0.036 thick and set 0.037 apart, at z -0.037, 0 and 0.037, so they lie side
        // by side without overlapping.
        for (int i = 0; i < 3; i++)
            Rod(root.Transform, "Stick" + i, 0.018f, 0.2f, red, new Vector3(0, 0, (i - 1) * 0.037f), new Vector3(0, 0, 90), 8);
        // The bundle measures 0.11 by 0.036, so tape of 0.115 by 0.04 encloses it with a little to
        // spare. Another stick or a wider spacing needs longer tape.
        Box(root.Transform, "Tape", new Vector3(0.03f, 0.04f, 0.115f), Rubber, Vector3.Zero);
        Rod(root.Transform, "Wick", 0.003f, 0.06f, Paper, new Vector3(0.12f, 0.01f, 0), new Vector3(0, 0, 60), 4);
        return root;
    }

    public static GameObject Flashlight()
    {
        var root = Root("FlashlightModel");
        Rod(root.Transform, "Body", 0.022f, 0.18f, Rubber, Vector3.Zero, new Vector3(0, 0, 90), 10);
        Rod(root.Transform, "Head", 0.034f, 0.05f, DarkSteel, new Vector3(0.11f, 0, 0), new Vector3(0, 0, 90), 10);
        // The lens projects 0.0045 beyond the head and is narrower, which leaves the head visible
        // as a rim. Its glow is only the material's; no light source is created here.
        Rod(root.Transform, "Lens", 0.03f, 0.005f, Mat("FlashLens", new Color(1f, 0.95f, 0.7f), null, new Color(0.7f, 0.65f, 0.4f)), new Vector3(0.137f, 0, 0), new Vector3(0, 0, 90), 10);
        Box(root.Transform, "Switch", new Vector3(0.02f, 0.01f, 0.012f), Paint("FlashSwitch", new Color(0.8f, 0.2f, 0.1f)), new Vector3(0.02f, 0.024f, 0));
        return root;
    }
}
