/*
 * Builds door leaves whose root is the hinge, so swinging a door means turning its root and
 * nothing else. Parts are placed from x = 0 at the hinge to x = width at the free edge, so
 * anything added must be offset the same way rather than centred. Wooden and Metal finish with
 * Handle, which fits the furniture to both faces; Safe has its own dial and lever on the +z side
 * only.
 */
using Nightlatch.Content.Art.Textures;
using static Nightlatch.Content.Art.Props.PropKit;

namespace Nightlatch.Content.Art.Props;

/// <summary>
/// Door leaves hinged at their root: the leaf runs from the hinge along +x, stands on y = 0 and faces
/// ±z, so turning the root about y swings it. Kinds: wooden, metal, and a small safe door.
/// </summary>
public static class DoorModels
{
    /// <summary>
    /// Both panels are 0.01 deeper than the leaf, so a single box stands 0.005 proud on each side.
    /// They end at 0.43 and resume at 0.525 of the height, leaving a plain band for the handle at
    /// 0.48.
    /// </summary>
    public static GameObject Wooden(float width = 1f, float height = 2.1f)
    {
        var root = Root("WoodenDoorLeaf");
        var wood = Mat("DoorWood", new Color(0.8f, 0.6f, 0.42f), TextureLibrary.WoodPlanks);
        Box(root.Transform, "Leaf", new Vector3(width, height, 0.05f), wood, new Vector3(width * 0.5f, height * 0.5f, 0));
        Box(root.Transform, "PanelTop", new Vector3(width * 0.7f, height * 0.35f, 0.06f), DarkWood, new Vector3(width * 0.5f, height * 0.7f, 0));
        Box(root.Transform, "PanelLow", new Vector3(width * 0.7f, height * 0.3f, 0.06f), DarkWood, new Vector3(width * 0.5f, height * 0.28f, 0));
        Handle(root.Transform, width, height);
        return root;
    }

    /// <summary>
    /// Thicker than the wooden leaf, 0.07 against 0.05, yet still within the depth that Handle's
    /// lock and grips are placed for.
    /// </summary>
    public static GameObject Metal(float width = 1f, float height = 2.1f)
    {
        var root = Root("MetalDoorLeaf");
        var steel = Mat("DoorSteel", new Color(0.45f, 0.5f, 0.48f), TextureLibrary.Metal);
        Box(root.Transform, "Leaf", new Vector3(width, height, 0.07f), steel, new Vector3(width * 0.5f, height * 0.5f, 0));
        for (int i = 0; i < 4; i++)
            Rod(root.Transform, "Rivets" + i, 0.015f, width * 0.9f, Rusty, new Vector3(width * 0.5f, 0.2f + i * (height - 0.4f) / 3f, 0), new Vector3(90, 0, 90), 6);
        // At 0.08 deep it shows 0.005 beyond both faces; at the default height it sits at 1.575.
        Box(root.Transform, "Hatch", new Vector3(0.3f, 0.12f, 0.08f), DarkSteel, new Vector3(width * 0.5f, height * 0.75f, 0));
        Handle(root.Transform, width, height);
        return root;
    }

    /// <summary>
    /// The dial's rod is turned a quarter about x so that its flat end looks along +z. That makes
    /// +z the outside of the safe when the door is fitted.
    /// </summary>
    public static GameObject Safe(float size = 0.6f)
    {
        var root = Root("SafeDoorLeaf");
        var green = Mat("SafeGreen", new Color(0.22f, 0.32f, 0.26f), TextureLibrary.Metal);
        Box(root.Transform, "Leaf", new Vector3(size, size, 0.08f), green, new Vector3(size * 0.5f, size * 0.5f, 0));
        Rod(root.Transform, "Dial", 0.07f, 0.04f, Steel, new Vector3(size * 0.5f, size * 0.55f, 0.05f), new Vector3(90, 0, 0), 12);
        Box(root.Transform, "Lever", new Vector3(0.16f, 0.03f, 0.03f), Brass, new Vector3(size * 0.5f, size * 0.3f, 0.06f));
        for (int i = 0; i < 3; i++)
            Rod(root.Transform, "Bolt" + i, 0.02f, 0.06f, Steel, new Vector3(0.02f, 0.12f + i * (size - 0.24f) / 2f, 0), null, 6);
        return root;
    }

    /// <summary>
    /// Measured back from the free edge, so the handle keeps its distance from that edge at any
    /// width, while its height scales with the door: 0.48 of 2.1 is about 1.01.
    /// </summary>
    static void Handle(Transform t, float width, float height)
    {
        Box(t, "HandleFront", new Vector3(0.14f, 0.03f, 0.03f), Brass, new Vector3(width - 0.14f, height * 0.48f, 0.06f));
        Box(t, "HandleBack", new Vector3(0.14f, 0.03f, 0.03f), Brass, new Vector3(width - 0.14f, height * 0.48f, -0.06f));
        // One box serves both faces because its 0.075 depth exceeds the thickest leaf that uses
        // it, 0.07. A leaf of 0.075 or more would swallow the lock.
        Box(t, "Lock", new Vector3(0.05f, 0.08f, 0.075f), DarkSteel, new Vector3(width - 0.12f, height * 0.43f, 0));
    }
}
