/*
 * Builds a table and a chair from boxes under a floor-level group, both sharing Legs for their
 * four supports. Only the table top and the chair seat have colliders; legs and chair back are
 * just drawn.
 */
using Nightlatch.Content.Art.Materials;

namespace Nightlatch.Content.LevelKit;

/// <summary>Furniture: chunky, low-poly pieces with one collider each for the solid body.</summary>
public static partial class Furniture
{
    /// <summary>
    /// The given height is that of the upper surface: the 0.06 top hangs below it and the legs stop
    /// at its underside.
    /// </summary>
    public static GameObject Table(string name, Transform parent, Vector3 at, float yaw = 0f, float width = 1.4f, float depth = 0.8f, float height = 0.78f)
    {
        var g = Kit.Group(name, parent, at, yaw);
        var t = g.Transform;
        var wood = MaterialLibrary.Furniture;
        Kit.Block("Top", t, new Vector3(0, height - 0.03f, 0), new Vector3(width, 0.06f, depth), wood);
        Legs(t, width - 0.12f, depth - 0.12f, height - 0.06f, 0.07f, wood);
        return g;
    }

    public static GameObject Chair(string name, Transform parent, Vector3 at, float yaw = 0f)
    {
        var g = Kit.Group(name, parent, at, yaw);
        var t = g.Transform;
        var wood = MaterialLibrary.Furniture;
        Kit.Block("Seat", t, new Vector3(0, 0.45f, 0), new Vector3(0.45f, 0.05f, 0.45f), wood);
        Kit.Block("Back", t, new Vector3(0, 0.75f, -0.2f), new Vector3(0.45f, 0.55f, 0.05f), wood, solid: false);
        Legs(t, 0.38f, 0.38f, 0.43f, 0.05f, wood);
        return g;
    }

    /// <summary>
    /// Spans are measured between leg centres, not outer faces. The index picks the corner: its
    /// parity chooses the X side and its half the Z side, so 0 is (-X, -Z) and 3 is (+X, +Z).
    /// </summary>
    static void Legs(Transform t, float spanX, float spanZ, float height, float thick, Engine.Rendering.Material m)
    {
        for (int i = 0; i < 4; i++)
        {
            float x = (i % 2 == 0 ? -0.5f : 0.5f) * spanX;
            float z = (i < 2 ? -0.5f : 0.5f) * spanZ;
            Kit.Block("Leg", t, new Vector3(x, height * 0.5f, z), new Vector3(thick, height, thick), m, solid: false);
        }
    }
}
