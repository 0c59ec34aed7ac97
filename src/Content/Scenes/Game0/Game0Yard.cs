/*
 * Lays out the grounds of the house: grass, fence, gate, trees, woodpile, props and lamps, in one
 * "Yard" group at the origin, so positions given to Build's calls are world positions. The fence
 * and the gate take their lines from the layout's yard limits and share one half width, which
 * keeps the gap and the grille the same size. Gate, Tree and YardLamp each make a group of their
 * own and place their parts relative to its foot.
 */
using Nightlatch.Content.LevelKit;
using Nightlatch.Content.Art.Materials;
using Nightlatch.Content.Art.Sounds;
using Nightlatch.Engine.Rendering.Primitives;
using L = Nightlatch.Content.Scenes.Game0.Game0Layout;

namespace Nightlatch.Content.Scenes.Game0;

/// <summary>
/// The yard: grass round the house inside a plank fence, the locked gate with its grille "ReshetkaKol",
/// a dirt track from the gate to the shed, a dead tree, a woodpile and two yard lamps.
/// </summary>
public static class Game0Yard
{
    public static void Build(Transform world)
    {
        var yard = Kit.Group("Yard", world, Vector3.Zero).Transform;
        // The grass reaches 6 past the fence on each side. The last pair of corners is the
        // footprint of the house, x -8..8 and z 0..10, which is left out of the slab.
        Slabs.Build("Ground", yard, 0f, new Vector2(L.YardMinX - 6, L.YardMinZ - 6), new Vector2(L.YardMaxX + 6, L.YardMaxZ + 6), 0.3f, MaterialLibrary.Grass,
            (new Vector2(-8f, 0f), new Vector2(8f, 10f)));
        // Centred at 0.005 and 0.01 thick, the dirt lies from 0 to 0.01, just above the grass, so
        // the two surfaces do not flicker through each other; not being solid, it gives feet no
        // edge to catch on.
        var track = Kit.Block("Track", yard, new Vector3(4f, 0.005f, -9f), new Vector3(3f, 0.01f, 18f), MaterialLibrary.Dirt, solid: false);
        track.Transform.LocalRotation = MathEx.Euler(0, -24f, 0);
        Kit.Block("Porch", yard, new Vector3(-3.5f, 0.05f, -1.1f), new Vector3(2.4f, 0.1f, 1.6f), MaterialLibrary.FloorBoards);
        // The porch bulb on the wall beside the front door.
        Lamps.Hanging("PorchLamp", yard, new Vector3(-2.5f, 2.7f, -0.2f), 0.12f, 1.8f, 7f, flicker: true);
        // A pane lies smashed below the living-room window, beside the way out of the front door.
        BrokenGlass.Place("BrokenGlass", yard, new Vector3(-6.2f, 0, -0.9f), SoundLibrary.Get(SoundNames.GlassBreak));

        float gx = L.GateHalfWidth;
        // The south side is two runs that stop at -gx and gx, leaving the gateway open. The other
        // three start where the run before them ended, so the corners meet.
        Fences.Build("FenceSouthW", yard, new Vector3(L.YardMinX, 0, L.YardMinZ), new Vector3(-gx, 0, L.YardMinZ), 1.9f);
        Fences.Build("FenceSouthE", yard, new Vector3(gx, 0, L.YardMinZ), new Vector3(L.YardMaxX, 0, L.YardMinZ), 1.9f);
        Fences.Build("FenceEast", yard, new Vector3(L.YardMaxX, 0, L.YardMinZ), new Vector3(L.YardMaxX, 0, L.YardMaxZ), 1.9f);
        Fences.Build("FenceNorth", yard, new Vector3(L.YardMaxX, 0, L.YardMaxZ), new Vector3(L.YardMinX, 0, L.YardMaxZ), 1.9f);
        Fences.Build("FenceWest", yard, new Vector3(L.YardMinX, 0, L.YardMaxZ), new Vector3(L.YardMinX, 0, L.YardMinZ), 1.9f);
        Gate(yard, gx);

        Tree(yard, new Vector3(-13f, 0, 6f));
        Tree(yard, new Vector3(14f, 0, 15f));
        for (int i = 0; i < 6; i++)
        {
            // Integer division gives the row: logs 0 to 2 lie at y 0.14, their own radius, and 3
            // to 5 at 0.40. The step of 0.26 is a little under the 0.28 thickness, so the upper
            // row rests without a gap.
            var log = Kit.Part("Log" + i, yard, PrimitiveMeshes.Cylinder(0.14f, 1.4f, 8), MaterialLibrary.Furniture, new Vector3(-14f + (i % 3) * 0.3f, 0.14f + (i / 3) * 0.26f, -6f));
            log.Transform.LocalRotation = MathEx.Euler(0, 0, 90f);
            // The size is in the log's own space, where its length runs along Y; the quarter turn
            // above lays collider and mesh down together.
            log.AddComponent<BoxCollider>().Size = new Vector3(0.28f, 1.4f, 0.28f);
        }
        Props.Crate("YardCrate", yard, new Vector3(-10f, 0, -12f), 0.8f, 20f);
        Props.Bucket("YardBucket", yard, new Vector3(-2.2f, 0, -1.4f));
        YardLamp(yard, "YardLampGate", new Vector3(2.4f, 0, L.YardMinZ + 0.6f));
        YardLamp(yard, "YardLampShed", new Vector3(9.2f, 0, -0.6f));
        // Lamps along the fence: pools of light the player crosses on his way round the house.
        YardLamp(yard, "YardLampFenceW", new Vector3(L.YardMinX + 0.6f, 0, -8f));
        // A lamp's arm reaches 0.8 towards +X, so the pole stands 1.4 in from the east fence and
        // the arm ends 0.6 short of it.
        YardLamp(yard, "YardLampFenceE", new Vector3(L.YardMaxX - 1.4f, 0, 8f));
        YardLamp(yard, "YardLampFenceN", new Vector3(-4f, 0, L.YardMaxZ - 0.6f));

    }

    /// <summary>Two gate posts and the chained grille between them; the ending takes the grille away.</summary>
    static void Gate(Transform yard, float gx)
    {
        Kit.Block("GatePostW", yard, new Vector3(-gx - 0.1f, 1.1f, L.YardMinZ), new Vector3(0.25f, 2.2f, 0.25f), MaterialLibrary.Furniture);
        Kit.Block("GatePostE", yard, new Vector3(gx + 0.1f, 1.1f, L.YardMinZ), new Vector3(0.25f, 2.2f, 0.25f), MaterialLibrary.Furniture);
        var grille = Kit.Group("ReshetkaKol", yard, new Vector3(0, 0, L.YardMinZ));
        var g = grille.Transform;
        // One box on the group stops the player for the whole grille, which is why the bars and
        // rails are not solid. The group's origin is on the ground, so the centre is raised by
        // half the height.
        grille.AddComponent<BoxCollider>().Size = new Vector3(gx * 2, 2.0f, 0.12f);
        grille.GetComponent<BoxCollider>()!.Center = new Vector3(0, 1.0f, 0);
        grille.AddComponent<Engine.Navigation.NavMeshObstacle>().Size = new Vector3(gx * 2, 2.0f, 0.3f);
        // Nine bars a quarter of gx apart: bar 0 stands at -gx, bar 4 in the middle, bar 8 at gx.
        // They are not static because the grille does not stay for good.
        for (int i = 0; i <= 8; i++)
            Kit.Block("Bar" + i, g, new Vector3(-gx + i * gx / 4f, 1.0f, 0), new Vector3(0.05f, 2.0f, 0.05f), MaterialLibrary.Rust, solid: false, isStatic: false);
        Kit.Block("RailTop", g, new Vector3(0, 1.95f, 0), new Vector3(gx * 2, 0.08f, 0.06f), MaterialLibrary.Rust, solid: false, isStatic: false);
        Kit.Block("RailLow", g, new Vector3(0, 0.2f, 0), new Vector3(gx * 2, 0.08f, 0.06f), MaterialLibrary.Rust, solid: false, isStatic: false);
        Kit.Block("Padlock", g, new Vector3(0, 1.0f, -0.08f), new Vector3(0.14f, 0.16f, 0.06f), MaterialLibrary.Metal, solid: false, isStatic: false);
    }

    static void Tree(Transform yard, Vector3 at)
    {
        var tree = Kit.Group("DeadTree", yard, at).Transform;
        var trunk = Kit.Part("Trunk", tree, PrimitiveMeshes.Cylinder(0.28f, 5f, 8), MaterialLibrary.Furniture, new Vector3(0, 2.5f, 0));
        trunk.AddComponent<BoxCollider>().Size = new Vector3(0.5f, 5f, 0.5f);
        for (int i = 0; i < 4; i++)
        {
            // A branch is centred on the trunk's axis, so its 2.2 length shows on both sides.
            // Turning 97 degrees more each time (0, 97, 194, 291) keeps branches from lining up
            // above each other; only the trunk has a collider.
            var branch = Kit.Part("Branch" + i, tree, PrimitiveMeshes.Cylinder(0.08f, 2.2f, 6), MaterialLibrary.Furniture, new Vector3(0, 3.2f + i * 0.45f, 0));
            branch.Transform.LocalRotation = MathEx.Euler(0, i * 97f, 50f + i * 6f);
        }
    }

    static void YardLamp(Transform yard, string name, Vector3 at)
    {
        var pole = Kit.Group(name, yard, at).Transform;
        Kit.Part("Pole", pole, PrimitiveMeshes.Cylinder(0.06f, 3.4f, 6), MaterialLibrary.Metal, new Vector3(0, 1.7f, 0)).AddComponent<BoxCollider>().Size = new Vector3(0.12f, 3.4f, 0.12f);
        Kit.Block("Arm", pole, new Vector3(0.4f, 3.35f, 0), new Vector3(0.8f, 0.05f, 0.05f), MaterialLibrary.Metal, solid: false);
        // The bulb hangs 0.05 short of the arm's tip, at the arm's own height; move one and the
        // other must follow.
        Lamps.Hanging("Bulb", pole, new Vector3(0.75f, 3.35f, 0), 0.25f, 3.0f, 12f, flicker: true);
    }
}
