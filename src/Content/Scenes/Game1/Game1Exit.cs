/*
 * Builds the route from the boiler hall to the end of the chapter: corridor, walled yard, gateway
 * and trees, and the trigger boxes that the chapter's scripts sit on. Build works in a group at
 * the origin, so its numbers are world positions, and it borrows the doorway floor from Game1Hall.
 * Tree and YardLamp are public because the enemy choice scene uses them for its backdrop too, so a
 * change to either shows in both places.
 */
using Nightlatch.Content.Art.Sounds;
using Nightlatch.Content.LevelKit;
using Nightlatch.Engine.Rendering.Primitives;
using Nightlatch.Game.Chapters.Game1;
using L = Nightlatch.Content.Scenes.Game1.Game1Layout;

namespace Nightlatch.Content.Scenes.Game1;

/// <summary>
/// The way out: the corridor behind the steam, the yard of the works under the moon with its broken
/// gate and the dark wood beyond (the exit "G1TriggerGame1after"), and the growl that greets the
/// player in the hall between the boilers ("G1TriggerRichanie").
/// </summary>
public static class Game1Exit
{
    public static void Build(Transform world)
    {
        var exit = Kit.Group("WayOut", world, Vector3.Zero).Transform;
        // The south wall is left out because the hall's north wall, with its doorway, already
        // stands there.
        Rooms.Build(exit, new RoomSpec("Corridor", L.CorridorCentre, L.CorridorSize, WorksLook.Hall)
        {
            NoSouth = true,
            North = new[] { WallOpening.Door(0f, 2f, 2.6f) },
            Exterior = WorksLook.SootBrick,
        });
        Game1Hall.Threshold(exit, new Vector3(0, 0, 17.3f), 2.2f, 0.4f);
        SteamPipes.Run("CorridorPipe", exit, new Vector3(1.35f, 2.7f, 9.3f), new Vector3(1.35f, 2.7f, 17f), 0.1f);
        Lamps.Hanging("CorridorLamp", exit, new Vector3(0, 3.2f, 14f), 0.4f, 0.9f, 5f, flicker: true);

        Slabs.Build("Land", exit, 0f, new Vector2(-14f, 17.4f), new Vector2(14f, 34f), 0.3f, WorksLook.Mud);
        Kit.Block("YardWallW", exit, new Vector3(-14f, 1.2f, 25.7f), new Vector3(0.4f, 2.4f, 16.6f), WorksLook.SootBrick);
        Kit.Block("YardWallE", exit, new Vector3(14f, 1.2f, 25.7f), new Vector3(0.4f, 2.4f, 16.6f), WorksLook.SootBrick);
        // The two south walls end at x -1.5 and 1.5, leaving 3 for the corridor's mouth; the two
        // north walls end at -2 and 2, leaving 4 for the gate.
        Kit.Block("YardWallSW", exit, new Vector3(-7.75f, 1.2f, 17.6f), new Vector3(12.5f, 2.4f, 0.4f), WorksLook.SootBrick);
        Kit.Block("YardWallSE", exit, new Vector3(7.75f, 1.2f, 17.6f), new Vector3(12.5f, 2.4f, 0.4f), WorksLook.SootBrick);
        Kit.Block("YardWallNW", exit, new Vector3(-8f, 1.2f, 34f), new Vector3(12f, 2.4f, 0.4f), WorksLook.SootBrick);
        Kit.Block("YardWallNE", exit, new Vector3(8f, 1.2f, 34f), new Vector3(12f, 2.4f, 0.4f), WorksLook.SootBrick);
        // The gate hangs off one hinge; the wood starts behind it.
        var gate = Kit.Block("GateLeaf", exit, new Vector3(-1.4f, 1.1f, 34.6f), new Vector3(0.1f, 2.2f, 1.8f), WorksLook.Rust);
        gate.Transform.LocalRotation = MathEx.Euler(0, 35f, 8f);
        // The remainders stagger the row without random numbers, so the wood is the same on each
        // build: tree 1 stands at x -6.7, z 40.5.
        for (int i = 0; i < 7; i++)
            Tree(exit, new Vector3(-12f + i * 4f + (i % 2) * 1.3f, 0, 38f + (i % 3) * 2.5f));
        Tree(exit, new Vector3(-11f, 0, 22f));
        Tree(exit, new Vector3(11.5f, 0, 29f));
        Kit.Block("Chimney", exit, new Vector3(6f, 6f, 12f), new Vector3(1.6f, 12f, 1.6f), WorksLook.SootBrick);
        LevelKit.Props.Crate("YardCrate", exit, new Vector3(9f, 0, 20f), 1f, 25f);
        YardLamp(exit, new Vector3(3f, 0, 19f));
        YardLamp(exit, new Vector3(-2.5f, 0, 31f));
        WorksLook.Ambience("YardWind", exit, new Vector3(0, 3, 26f), SoundNames.Wind, 0.4f, 30f);

        // Raised by half the box's height so that it stands on the layout's point. At 8 wide it is
        // twice the gateway's gap, and IsTrigger lets the player walk into it instead of being
        // stopped.
        var leave = Kit.Group("G1TriggerGame1after", exit, L.ExitTrigger + new Vector3(0, 1.5f, 0));
        var box = leave.AddComponent<BoxCollider>();
        box.Size = new Vector3(8f, 3f, 1.5f);
        box.IsTrigger = true;
        leave.AddComponent<G1TriggerGame1after>();

        // Hung on the world, not on the way out, since it lies in the hall: the box covers x
        // -1.5..1.5 and z -2.5..0.5, in the aisle between the boilers.
        var growl = Kit.Group("G1TriggerRichanie", world, new Vector3(0, 1.5f, -1f));
        var zone = growl.AddComponent<BoxCollider>();
        zone.Size = new Vector3(3f, 3f, 3f);
        zone.IsTrigger = true;
        growl.AddComponent<G1TriggerRichanie>();
    }

    public static void Tree(Transform parent, Vector3 at)
    {
        var tree = Kit.Group("Tree", parent, at).Transform;
        // The height comes from the position, so a tree keeps it from build to build: at (-11, 22)
        // the sum is -12.1, the remainder 0.1 and the height 6.1. Abs matters because % keeps the
        // sign in C#, and a negative remainder would give trees under 6. Trunk and crowns scale
        // with h.
        float h = 6f + (MathF.Abs(at.X * 7.3f + at.Z * 3.1f) % 3f);
        Kit.Part("Trunk", tree, PrimitiveMeshes.Cylinder(0.26f, h, 7), WorksLook.Bark, new Vector3(0, h * 0.5f, 0)).AddComponent<BoxCollider>().Size = new Vector3(0.5f, h, 0.5f);
        Kit.Part("Crown", tree, PrimitiveMeshes.Cone(1.9f, h * 0.55f, 8), WorksLook.Leaves, new Vector3(0, h * 0.62f, 0));
        Kit.Part("CrownTop", tree, PrimitiveMeshes.Cone(1.3f, h * 0.4f, 8), WorksLook.Leaves, new Vector3(0, h * 0.88f, 0));
    }

    /// <summary>
    /// The group is not turned, so the arm points to +X from wherever the pole is put; leave 0.8
    /// free on that side.
    /// </summary>
    public static void YardLamp(Transform parent, Vector3 at)
    {
        var pole = Kit.Group("YardLamp", parent, at).Transform;
        Kit.Part("Pole", pole, PrimitiveMeshes.Cylinder(0.07f, 3.6f, 6), WorksLook.Iron, new Vector3(0, 1.8f, 0)).AddComponent<BoxCollider>().Size = new Vector3(0.14f, 3.6f, 0.14f);
        Kit.Block("Arm", pole, new Vector3(0.4f, 3.55f, 0), new Vector3(0.8f, 0.05f, 0.05f), WorksLook.Iron, solid: false);
        Lamps.Hanging("Bulb", pole, new Vector3(0.75f, 3.55f, 0), 0.25f, 2.4f, 11f, flicker: true);
    }
}
