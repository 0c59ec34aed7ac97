/*
 * Builds storage pieces from boxes under a floor-level group, with the front towards local +Z.
 * Each piece gets its collision differently: the wardrobe from separate thin walls, so that it
 * stays hollow, the shelves from one box on the group, and the cabinet and counter from their main
 * body. Remaining detail is drawn without colliders. Only the wardrobe has doors that can move;
 * elsewhere they are suggested by thin seams.
 */
using Nightlatch.Content.Art.Materials;

namespace Nightlatch.Content.LevelKit;

public static partial class Furniture
{
    /// <summary>
    /// A wardrobe open to local +Z: a hollow carcass (sides, back, top, bottom) and two doors, so a
    /// camera fits inside. The doors are children named "DoorL" and "DoorR" for a door behaviour to swing.
    /// </summary>
    public static GameObject Wardrobe(string name, Transform parent, Vector3 at, float yaw = 0f, float width = 1.2f, float height = 2.1f, float depth = 0.65f)
    {
        var g = Kit.Group(name, parent, at, yaw);
        var t = g.Transform;
        var wood = MaterialLibrary.Furniture;
        const float w = 0.04f;
        // Side walls are inset by half their thickness so their outer faces land exactly on the
        // given width.
        Kit.Block("SideL", t, new Vector3(-width * 0.5f + w * 0.5f, height * 0.5f, 0), new Vector3(w, height, depth), wood);
        Kit.Block("SideR", t, new Vector3(width * 0.5f - w * 0.5f, height * 0.5f, 0), new Vector3(w, height, depth), wood);
        Kit.Block("Back", t, new Vector3(0, height * 0.5f, -depth * 0.5f + w * 0.5f), new Vector3(width, height, w), wood);
        Kit.Block("Top", t, new Vector3(0, height - w * 0.5f, 0), new Vector3(width, w, depth), wood);
        Kit.Block("Bottom", t, new Vector3(0, 0.05f, 0), new Vector3(width, 0.1f, depth), wood);
        Kit.Block("Rod", t, new Vector3(0, height - 0.25f, 0), new Vector3(width - 0.1f, 0.03f, 0.03f), MaterialLibrary.Metal, solid: false);
        for (int side = 0; side < 2; side++)
        {
            float sign = side == 0 ? -1f : 1f;
            // The hinge group sits at the carcass's outer edge, just past its front, so turning
            // the group swings the door about that edge. Its children are therefore placed
            // relative to the hinge, not the wardrobe.
            var hinge = Kit.Group(side == 0 ? "DoorL" : "DoorR", t, new Vector3(sign * width * 0.5f, 0, depth * 0.5f + 0.01f));
            // The sign is reversed to run the panel from its hinge back to the middle. At width
            // 1.2 each panel is 0.59 wide, leaving a 0.01 gap between the two. It is not static
            // because merged geometry would not follow the hinge; its collider turns with it.
            Kit.Block("Panel", hinge.Transform, new Vector3(-sign * width * 0.25f, height * 0.5f, 0), new Vector3(width * 0.5f - 0.01f, height - 0.02f, 0.03f), wood, isStatic: false);
            Kit.Block("Knob", hinge.Transform, new Vector3(-sign * (width * 0.5f - 0.08f), height * 0.5f, 0.04f), new Vector3(0.04f, 0.12f, 0.04f), MaterialLibrary.Metal, solid: false, isStatic: false);
        }
        return g;
    }

    /// <summary>Open shelves against a wall behind them (local -Z).</summary>
    public static GameObject Shelves(string name, Transform parent, Vector3 at, float yaw = 0f, float width = 1.0f, float height = 1.8f, int boards = 4)
    {
        var g = Kit.Group(name, parent, at, yaw);
        var t = g.Transform;
        var wood = MaterialLibrary.Furniture;
        // One box fills the whole outline, so the gaps between boards are solid too, and the parts
        // below are made without colliders.
        g.AddComponent<BoxCollider>().Size = new Vector3(width, height, 0.35f);
        g.GetComponent<BoxCollider>()!.Center = new Vector3(0, height * 0.5f, 0);
        Kit.Block("SideL", t, new Vector3(-width * 0.5f, height * 0.5f, 0), new Vector3(0.04f, height, 0.35f), wood, solid: false);
        Kit.Block("SideR", t, new Vector3(width * 0.5f, height * 0.5f, 0), new Vector3(0.04f, height, 0.35f), wood, solid: false);
        // Boards are spread evenly from 0.05 above the floor to 0.05 below the top: with height
        // 1.8 and 4 boards they sit at about 0.05, 0.62, 1.18 and 1.75. The spacing divides by
        // boards - 1, so it takes two or more.
        for (int i = 0; i < boards; i++)
            Kit.Block("Board", t, new Vector3(0, 0.05f + i * (height - 0.1f) / (boards - 1), 0), new Vector3(width, 0.03f, 0.35f), wood, solid: false);
        return g;
    }

    /// <summary>A low cabinet with two doors, its front towards local +Z.</summary>
    public static GameObject Cabinet(string name, Transform parent, Vector3 at, float yaw = 0f, float width = 0.9f, float height = 0.9f, float depth = 0.5f)
    {
        var g = Kit.Group(name, parent, at, yaw);
        var t = g.Transform;
        Kit.Block("Body", t, new Vector3(0, height * 0.5f, 0), new Vector3(width, height, depth), MaterialLibrary.Furniture);
        // Centred half its own depth beyond the front, the strip lies on the face of the body
        // instead of being buried in it.
        Kit.Block("Seam", t, new Vector3(0, height * 0.5f, depth * 0.5f + 0.005f), new Vector3(0.015f, height - 0.1f, 0.01f), MaterialLibrary.Rust, solid: false);
        Kit.Block("KnobL", t, new Vector3(-0.06f, height * 0.7f, depth * 0.5f + 0.02f), new Vector3(0.03f, 0.03f, 0.03f), MaterialLibrary.Metal, solid: false);
        Kit.Block("KnobR", t, new Vector3(0.06f, height * 0.7f, depth * 0.5f + 0.02f), new Vector3(0.03f, 0.03f, 0.03f), MaterialLibrary.Metal, solid: false);
        return g;
    }

    /// <summary>A kitchen counter: cupboards below, a worktop, a sink set into it.</summary>
    public static GameObject KitchenCounter(string name, Transform parent, Vector3 at, float yaw = 0f, float width = 2.4f)
    {
        var g = Kit.Group(name, parent, at, yaw);
        var t = g.Transform;
        Kit.Block("Cupboards", t, new Vector3(0, 0.43f, 0), new Vector3(width, 0.86f, 0.6f), MaterialLibrary.Furniture);
        Kit.Block("Worktop", t, new Vector3(0, 0.89f, 0.02f), new Vector3(width + 0.04f, 0.06f, 0.64f), MaterialLibrary.Stone, solid: false);
        // The sink is a flat plate whose top, at 0.925, stands 0.005 above the worktop, so it
        // shows without a hole being cut.
        Kit.Block("Sink", t, new Vector3(width * 0.25f, 0.905f, 0.02f), new Vector3(0.5f, 0.04f, 0.4f), MaterialLibrary.Metal, solid: false);
        Kit.Block("Tap", t, new Vector3(width * 0.25f, 1.0f, -0.2f), new Vector3(0.04f, 0.18f, 0.04f), MaterialLibrary.Metal, solid: false);
        // One door per full 0.6 of width, and at least one. The loop starts at 1 and stops short
        // of the count, so seams fall only between doors: 2.4 wide gives 4 doors and seams at
        // -0.6, 0 and 0.6.
        int doors = Math.Max(1, (int)(width / 0.6f));
        for (int i = 1; i < doors; i++)
            Kit.Block("Seam", t, new Vector3(-width * 0.5f + width * i / doors, 0.43f, 0.305f), new Vector3(0.015f, 0.8f, 0.01f), MaterialLibrary.Rust, solid: false);
        return g;
    }
}
