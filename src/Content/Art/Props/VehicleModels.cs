/*
 * Builds a police car from PropKit boxes and cylinders under one root, with the ground at y = 0
 * and the front at +z. The body block comes first, and most other parts are placed from its length
 * and width, then pushed slightly outwards so that they show on its surface. Heights and many z
 * positions are plain numbers, so changing the two constants does not rescale the whole car.
 * Materials are cached by name and shared between cars.
 */
using Nightlatch.Engine.Rendering;

namespace Nightlatch.Content.Art.Props;

/// <summary>The prison's police car: a boxy saloon in black and white with a light bar, facing local +z.</summary>
public static class VehicleModels
{
    /// <summary>
    /// Length and width are those of the body block only. The push bar reaches z = 2.36 and the
    /// rear bumper -2.29, about 4.65 in all, and the hubs span 1.96 across, so allow for more room
    /// than these values.
    /// </summary>
    public const float CarLength = 4.4f;
    public const float CarWidth = 1.8f;

    public static GameObject PoliceCar(string name = "PoliceCarModel")
    {
        var root = PropKit.Root(name);
        var t = root.Transform;
        var black = PropKit.Paint("CarBlack", new Color(0.06f, 0.06f, 0.07f));
        var white = PropKit.Paint("CarWhite", new Color(0.82f, 0.83f, 0.8f));
        var glass = PropKit.Mat("CarGlass", new Color(0.08f, 0.12f, 0.14f), null, new Color(0.02f, 0.05f, 0.06f));
        // Cars share this material and the blue one, so changing the glow on it to flash one car's
        // bar would change the others as well.
        var red = PropKit.Mat("BarRed", new Color(0.9f, 0.1f, 0.08f), null, new Color(0.7f, 0.05f, 0.04f));
        var blue = PropKit.Mat("BarBlue", new Color(0.15f, 0.25f, 0.95f), null, new Color(0.08f, 0.15f, 0.8f));
        var lamp = PropKit.Mat("HeadLamp", new Color(1f, 0.95f, 0.8f), null, new Color(0.9f, 0.85f, 0.6f));
        var tail = PropKit.Mat("TailLamp", new Color(0.7f, 0.05f, 0.04f), null, new Color(0.5f, 0.02f, 0.02f));

        PropKit.Box(t, "Body", new Vector3(CarWidth, 0.55f, CarLength), black, new Vector3(0, 0.6f, 0));
        // Being 0.02 wider than the body, this one box shows as a white panel 1 cm proud on both
        // sides.
        PropKit.Box(t, "Doors", new Vector3(CarWidth + 0.02f, 0.35f, 2.2f), white, new Vector3(0, 0.62f, -0.1f));
        PropKit.Box(t, "Bonnet", new Vector3(CarWidth - 0.05f, 0.06f, 1.2f), white, new Vector3(0, 0.9f, 1.5f));
        PropKit.Box(t, "Cabin", new Vector3(CarWidth - 0.2f, 0.5f, 2.1f), white, new Vector3(0, 1.12f, -0.25f));
        PropKit.Box(t, "Windscreen", new Vector3(CarWidth - 0.26f, 0.42f, 0.05f), glass, new Vector3(0, 1.12f, 0.82f), new Vector3(-25, 0, 0));
        PropKit.Box(t, "RearScreen", new Vector3(CarWidth - 0.26f, 0.4f, 0.05f), glass, new Vector3(0, 1.12f, -1.32f), new Vector3(25, 0, 0));
        // The cabin's side is at x = 0.8 and the glass spans 0.795 to 0.825, so it is sunk a
        // little and still visible.
        PropKit.Box(t, "SideGlassL", new Vector3(0.03f, 0.34f, 1.8f), glass, new Vector3(-CarWidth * 0.5f + 0.09f, 1.15f, -0.25f));
        PropKit.Box(t, "SideGlassR", new Vector3(0.03f, 0.34f, 1.8f), glass, new Vector3(CarWidth * 0.5f - 0.09f, 1.15f, -0.25f));
        PropKit.Box(t, "BarBase", new Vector3(1.1f, 0.06f, 0.3f), PropKit.DarkSteel, new Vector3(0, 1.4f, -0.2f));
        PropKit.Box(t, "BarRed", new Vector3(0.5f, 0.12f, 0.26f), red, new Vector3(-0.27f, 1.48f, -0.2f));
        PropKit.Box(t, "BarBlue", new Vector3(0.5f, 0.12f, 0.26f), blue, new Vector3(0.27f, 1.48f, -0.2f));
        PropKit.Box(t, "Bumper", new Vector3(CarWidth + 0.04f, 0.16f, 0.14f), PropKit.DarkSteel, new Vector3(0, 0.4f, CarLength * 0.5f + 0.02f));
        PropKit.Box(t, "BumperRear", new Vector3(CarWidth + 0.04f, 0.16f, 0.14f), PropKit.DarkSteel, new Vector3(0, 0.4f, -CarLength * 0.5f - 0.02f));
        PropKit.Box(t, "PushBar", new Vector3(1.2f, 0.4f, 0.08f), PropKit.DarkSteel, new Vector3(0, 0.6f, CarLength * 0.5f + 0.12f));
        // The side is a sign that mirrors the parts across x = 0. Both sides use the same part
        // names, so a search by name cannot tell left from right.
        foreach (var side in new[] { -1f, 1f })
        {
            PropKit.Box(t, "HeadLamp", new Vector3(0.3f, 0.12f, 0.03f), lamp, new Vector3(side * 0.6f, 0.72f, CarLength * 0.5f + 0.005f));
            PropKit.Box(t, "TailLamp", new Vector3(0.28f, 0.12f, 0.03f), tail, new Vector3(side * 0.62f, 0.72f, -CarLength * 0.5f - 0.005f));
            foreach (var z in new[] { 1.35f, -1.35f })
            {
                // The centre height equals the radius, 0.33, so the tyre just touches y = 0. The
                // hub is 0.02 longer than the tyre is wide and shows 1 cm on each side.
                PropKit.Rod(t, "Wheel", 0.33f, 0.24f, PropKit.Rubber, new Vector3(side * (CarWidth * 0.5f - 0.05f), 0.33f, z), new Vector3(0, 0, 90), 12);
                PropKit.Rod(t, "Hub", 0.16f, 0.26f, PropKit.Steel, new Vector3(side * (CarWidth * 0.5f - 0.05f), 0.33f, z), new Vector3(0, 0, 90), 8);
            }
        }
        return root;
    }
}
