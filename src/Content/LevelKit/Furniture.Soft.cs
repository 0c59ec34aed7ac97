/*
 * Builds a bed and a sofa from boxes under a group whose origin is at floor level. The
 * load-bearing shapes keep Kit.Block's default collider, while bedding, arms and cushion are only
 * drawn. Heights are stacked by hand, so changing one box means moving those resting on it.
 */
using Nightlatch.Content.Art.Materials;

namespace Nightlatch.Content.LevelKit;

public static partial class Furniture
{
    /// <summary>A bed with its head towards local -Z.</summary>
    public static GameObject Bed(string name, Transform parent, Vector3 at, float yaw = 0f)
    {
        var g = Kit.Group(name, parent, at, yaw);
        var t = g.Transform;
        Kit.Block("Frame", t, new Vector3(0, 0.2f, 0), new Vector3(1.0f, 0.4f, 2.05f), MaterialLibrary.Furniture);
        // The mattress spans 0.4 to 0.6, starting at the frame's top; pillow and blanket build up
        // from 0.6 in turn.
        Kit.Block("Mattress", t, new Vector3(0, 0.5f, 0.02f), new Vector3(0.94f, 0.2f, 1.95f), MaterialLibrary.Bedding, solid: false);
        Kit.Block("Pillow", t, new Vector3(0, 0.66f, -0.75f), new Vector3(0.6f, 0.12f, 0.35f), MaterialLibrary.Bedding, solid: false);
        Kit.Block("Blanket", t, new Vector3(0, 0.62f, 0.3f), new Vector3(0.98f, 0.06f, 1.3f), MaterialLibrary.Cloth, solid: false);
        Kit.Block("Headboard", t, new Vector3(0, 0.55f, -1.0f), new Vector3(1.05f, 1.1f, 0.08f), MaterialLibrary.Furniture);
        return g;
    }

    /// <summary>A sofa with its back towards local -Z.</summary>
    public static GameObject Sofa(string name, Transform parent, Vector3 at, float yaw = 0f, float width = 2.0f)
    {
        var g = Kit.Group(name, parent, at, yaw);
        var t = g.Transform;
        var cloth = MaterialLibrary.Fabric;
        Kit.Block("Base", t, new Vector3(0, 0.22f, 0), new Vector3(width, 0.44f, 0.9f), cloth);
        Kit.Block("Back", t, new Vector3(0, 0.62f, -0.35f), new Vector3(width, 0.5f, 0.2f), cloth);
        // Insetting by half the arm's 0.2 thickness keeps its outer face flush with the base at
        // any width.
        Kit.Block("ArmL", t, new Vector3(-width * 0.5f + 0.1f, 0.55f, 0), new Vector3(0.2f, 0.3f, 0.9f), cloth, solid: false);
        Kit.Block("ArmR", t, new Vector3(width * 0.5f - 0.1f, 0.55f, 0), new Vector3(0.2f, 0.3f, 0.9f), cloth, solid: false);
        // The 0.45 taken off is both arms plus a 0.025 gap at each side: a 2.0 sofa gets a 1.55
        // cushion. Width must stay above 0.45.
        Kit.Block("Cushion", t, new Vector3(0, 0.48f, 0.05f), new Vector3(width - 0.45f, 0.1f, 0.7f), MaterialLibrary.Cloth, solid: false);
        return g;
    }
}
