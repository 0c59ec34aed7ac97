/*
 * Builds hand tools from PropKit boxes and cylinders, each under a new root object with the long
 * axis on x. The methods are independent and share only the AlongX rotation and PropKit's cached
 * materials, so a change to a shared material such as Steel shows on other props too. Parts are
 * placed by their centres, so lengthening one moves both its ends and its neighbours may have to
 * be shifted to keep the joint closed.
 */
using static Nightlatch.Content.Art.Props.PropKit;

namespace Nightlatch.Content.Art.Props;

/// <summary>The hand tools, each lying along +x with its working end at +x.</summary>
public static class ToolModels
{
    /// <summary>
    /// Cylinders are built standing on y, and 90 degrees about z lays them along x. Boxes need no
    /// such turn, as their size already puts the length on x.
    /// </summary>
    static readonly Vector3 AlongX = new(0, 0, 90);

    public static GameObject Axe()
    {
        var root = Root("AxeModel");
        Rod(root.Transform, "Haft", 0.018f, 0.62f, Wood, Vector3.Zero, AlongX);
        Box(root.Transform, "Head", new Vector3(0.07f, 0.04f, 0.16f), DarkSteel, new Vector3(0.28f, 0, 0.03f));
        // The edge starts at z = 0.095, inside the head that ends at 0.11, so no gap shows. It is
        // 2 mm thicker than the head, which keeps its faces visible where they overlap.
        Box(root.Transform, "Edge", new Vector3(0.05f, 0.042f, 0.05f), Steel, new Vector3(0.28f, 0, 0.12f));
        return root;
    }

    public static GameObject Chopper()
    {
        var root = Root("ChopperModel");
        Box(root.Transform, "Grip", new Vector3(0.14f, 0.03f, 0.035f), DarkWood, new Vector3(-0.08f, 0, 0));
        Box(root.Transform, "Blade", new Vector3(0.2f, 0.008f, 0.1f), Steel, new Vector3(0.08f, 0, 0.03f));
        return root;
    }

    public static GameObject Wrench()
    {
        var root = Root("WrenchModel");
        Box(root.Transform, "Shaft", new Vector3(0.26f, 0.018f, 0.035f), Steel, Vector3.Zero);
        // The jaws' inner faces are at z = ±0.0175, which leaves an opening 0.035 wide beyond the
        // shaft's end at x = 0.13.
        Box(root.Transform, "JawA", new Vector3(0.05f, 0.02f, 0.025f), Steel, new Vector3(0.14f, 0, 0.03f));
        Box(root.Transform, "JawB", new Vector3(0.05f, 0.02f, 0.025f), Steel, new Vector3(0.14f, 0, -0.03f));
        // Without a rotation the cylinder's axis stays on y, so this is a solid disc lying flat,
        // not a ring with a hole.
        Rod(root.Transform, "Ring", 0.03f, 0.02f, Steel, new Vector3(-0.14f, 0, 0));
        return root;
    }

    public static GameObject Crowbar()
    {
        var root = Root("CrowbarModel");
        var red = Paint("CrowbarRed", new Color(0.7f, 0.1f, 0.08f));
        Rod(root.Transform, "Bar", 0.014f, 0.6f, red, Vector3.Zero, AlongX, 6);
        Box(root.Transform, "Hook", new Vector3(0.09f, 0.025f, 0.025f), red, new Vector3(0.31f, 0, 0.035f), new Vector3(0, -60, 0));
        // The bar ends at x = ±0.3, and this tilted piece finishes the -x end, so the crowbar has
        // a shaped tip at both ends.
        Box(root.Transform, "Claw", new Vector3(0.06f, 0.025f, 0.02f), DarkSteel, new Vector3(-0.32f, 0.02f, 0), new Vector3(0, 0, 25));
        return root;
    }

    public static GameObject Hammer()
    {
        var root = Root("HammerModel");
        Rod(root.Transform, "Handle", 0.015f, 0.32f, Wood, Vector3.Zero, AlongX);
        Box(root.Transform, "Head", new Vector3(0.04f, 0.04f, 0.13f), DarkSteel, new Vector3(0.16f, 0, 0));
        return root;
    }

    public static GameObject Screwdriver()
    {
        var root = Root("ScrewdriverModel");
        Rod(root.Transform, "Grip", 0.018f, 0.1f, Paint("ScrewdriverYellow", new Color(0.9f, 0.75f, 0.1f)), new Vector3(-0.06f, 0, 0), AlongX);
        // Grip and shaft meet exactly at x = -0.01 (-0.06 + 0.05 and 0.06 - 0.07), so changing
        // either length means moving a centre.
        Rod(root.Transform, "Shaft", 0.005f, 0.14f, Steel, new Vector3(0.06f, 0, 0), AlongX, 6);
        return root;
    }

    public static GameObject Nippers()
    {
        var root = Root("NippersModel");
        var grip = Paint("NipperGrip", new Color(0.15f, 0.35f, 0.75f));
        // The handles mirror each other across z = 0, with opposite offsets and opposite turns;
        // edit them as a pair.
        Box(root.Transform, "HandleA", new Vector3(0.14f, 0.015f, 0.018f), grip, new Vector3(-0.06f, 0, 0.02f), new Vector3(0, 8, 0));
        Box(root.Transform, "HandleB", new Vector3(0.14f, 0.015f, 0.018f), grip, new Vector3(-0.06f, 0, -0.02f), new Vector3(0, -8, 0));
        Box(root.Transform, "Jaws", new Vector3(0.05f, 0.018f, 0.03f), Steel, new Vector3(0.04f, 0, 0));
        return root;
    }

    public static GameObject BoltCutter()
    {
        var root = Root("BoltCutterModel");
        var grip = Paint("CutterRed", new Color(0.75f, 0.12f, 0.1f));
        Rod(root.Transform, "ArmA", 0.012f, 0.5f, grip, new Vector3(-0.05f, 0, 0.04f), new Vector3(0, 5, 90), 6);
        Rod(root.Transform, "ArmB", 0.012f, 0.5f, grip, new Vector3(-0.05f, 0, -0.04f), new Vector3(0, -5, 90), 6);
        Box(root.Transform, "Jaws", new Vector3(0.12f, 0.03f, 0.05f), DarkSteel, new Vector3(0.25f, 0, 0));
        return root;
    }

    public static GameObject LockPick()
    {
        var root = Root("LockPickModel");
        Box(root.Transform, "Grip", new Vector3(0.05f, 0.01f, 0.02f), Rubber, new Vector3(-0.04f, 0, 0));
        Box(root.Transform, "Pick", new Vector3(0.09f, 0.004f, 0.005f), Steel, new Vector3(0.03f, 0, 0));
        Box(root.Transform, "Tip", new Vector3(0.01f, 0.004f, 0.012f), Steel, new Vector3(0.075f, 0, 0.004f));
        // This is a separate strip beside the pick: it starts at z = 0.0125, outside the grip's
        // side at 0.01.
        Box(root.Transform, "Tension", new Vector3(0.07f, 0.004f, 0.005f), Steel, new Vector3(0.01f, 0.006f, 0.015f));
        return root;
    }
}
