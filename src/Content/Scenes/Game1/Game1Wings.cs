/*
 * Builds the four side rooms of the hall, then the thresholds and locked doors between them, then
 * what stands inside. Build takes the shells from the sizes in Game1Layout, numbers the doors in
 * one run across four rows, and calls one method per room to fill it. Those methods place things
 * as offsets from the room's centre. Several benches and crates sit under entries of
 * Game1Points.ValveSpots, which holds plain coordinates, so the two must be changed together.
 */
using Nightlatch.Content.LevelKit;
using Nightlatch.Content.Scenes.Sample;
using Nightlatch.Engine.Rendering.Primitives;
using L = Nightlatch.Content.Scenes.Game1.Game1Layout;

namespace Nightlatch.Content.Scenes.Game1;

/// <summary>
/// The rooms off the boiler hall, each behind a row of doors of which only one will open: west the
/// workshop (three doors, "DoorDoor1".."DoorDoor3") and behind it the store (four, "DoorDoor4".."DoorDoor7");
/// east the pump room ("DoorDoor8", "DoorDoor9") and behind it the lockers ("DoorDoor10", "DoorDoor11"),
/// where the workers' wardrobes still stand. Two more valve pipes, benches and shelves where valves lie.
/// </summary>
public static class Game1Wings
{
    public static void Build(Transform world)
    {
        var wings = Kit.Group("Wings", world, Vector3.Zero).Transform;
        // NoEast leaves out the side towards the hall, where the door row at x -10.1 stands. The
        // doorways to the store are cut from the same z values that place the thresholds and doors
        // below, so they stay in line.
        Rooms.Build(wings, new RoomSpec("Workshop", L.WorkshopCentre, L.WingSize, WorksLook.Workshop)
        {
            NoEast = true,
            West = L.WorkshopWestDoors.Select(z => WallOpening.Door(z)).ToArray(),
            Exterior = WorksLook.SootBrick,
        });
        // The workshop ends at x -18.2 and the store begins at -18.4, with the door row between
        // them at -18.3. The store needs no east wall, because the workshop's west wall already
        // divides the two.
        Rooms.Build(wings, new RoomSpec("Store", L.StoreCentre, L.BackRoomSize, WorksLook.Hall) { NoEast = true, Exterior = WorksLook.SootBrick });
        Rooms.Build(wings, new RoomSpec("PumpRoom", L.PumpCentre, L.WingSize, WorksLook.Workshop)
        {
            NoWest = true,
            East = L.PumpEastDoors.Select(z => WallOpening.Door(z)).ToArray(),
            Exterior = WorksLook.SootBrick,
        });
        Rooms.Build(wings, new RoomSpec("Lockers", L.LockersCentre, L.BackRoomSize, WorksLook.Workshop) { NoWest = true, Exterior = WorksLook.SootBrick });

        var doors = Kit.Group("Doors", wings, Vector3.Zero).Transform;
        foreach (var z in L.HallWestDoors) Game1Hall.Threshold(doors, new Vector3(L.HallWestX, 0, z), 0.3f, 1.3f);
        foreach (var z in L.WorkshopWestDoors) Game1Hall.Threshold(doors, new Vector3(L.WorkshopWestX, 0, z), 0.3f, 1.3f);
        foreach (var z in L.HallEastDoors) Game1Hall.Threshold(doors, new Vector3(L.HallEastX, 0, z), 0.3f, 1.3f);
        foreach (var z in L.PumpEastDoors) Game1Hall.Threshold(doors, new Vector3(L.PumpEastX, 0, z), 0.3f, 1.3f);
        // The counter runs on across the four rows, so a door's number depends on loop order and
        // row length: 3, 4, 2 and 2 doors give 1-3, 4-7, 8-9 and 10-11. Adding a door to an early
        // row renames those after it.
        int n = 1;
        foreach (var z in L.HallWestDoors) Door(doors, n++, new Vector3(L.HallWestX, 0, z));
        foreach (var z in L.WorkshopWestDoors) Door(doors, n++, new Vector3(L.WorkshopWestX, 0, z));
        foreach (var z in L.HallEastDoors) Door(doors, n++, new Vector3(L.HallEastX, 0, z));
        foreach (var z in L.PumpEastDoors) Door(doors, n++, new Vector3(L.PumpEastX, 0, z));

        Workshop(wings);
        Store(wings);
        Pumps(wings);
        Lockers(wings);
    }

    /// <summary>One door of a row, locked until the chapter's set-up picks the one of its row that opens.</summary>
    static void Door(Transform parent, int n, Vector3 at)
        => HingedDoor.Build("DoorDoor" + n, parent, at, -90f, locked: true, metal: true);

    static void Workshop(Transform wings)
    {
        var c = L.WorkshopCentre;
        // The bench lands at x -14.2 - 2.3 = -16.5, z -6, under the first entry of ValveSpots.
        // Moving it alone would leave a valve hanging in the air.
        Furniture.Table("BenchWorkshopS", wings, c + new Vector3(-2.3f, 0, -6f), 90f, 2.2f, 0.9f);
        Furniture.Table("BenchWorkshopN", wings, c + new Vector3(2.2f, 0, 7f), 0f, 2.2f, 0.9f);
        Furniture.Shelves("ToolShelf", wings, c + new Vector3(3.7f, 0, -3f), -90f, 1.4f, 2f);
        Kit.Block("Lathe", wings, c + new Vector3(-1f, 0.6f, 1f), new Vector3(0.8f, 1.2f, 2.2f), WorksLook.GreenPaint);
        // The bed's underside is at 1.25 - 0.05 = 1.2, exactly the top of the lathe body, which
        // does the blocking for both.
        Kit.Block("LatheBed", wings, c + new Vector3(-1f, 1.25f, 1f), new Vector3(0.4f, 0.1f, 2.4f), WorksLook.Iron, solid: false);
        // Stands at x -18.05, just inside the west wall, and is turned 90 degrees so that its stem
        // points into the room.
        SteamPipes.ValvePipe("PipeWorkshop", wings, c + new Vector3(-3.85f, 0, 8.2f), 90f, L.WingHeight);
        SampleWardrobe.Build(wings, c + new Vector3(0f, 0, -8.6f), 0f);
        Lamps.Hanging("WorkshopLamp", wings, c + new Vector3(0, L.WingHeight, -2f), 0.6f, 1.2f, 8f, flicker: true);
        Lamps.Hanging("WorkshopLamp2", wings, c + new Vector3(0, L.WingHeight, 5f), 0.6f, 1.0f, 7f);
    }

    static void Store(Transform wings)
    {
        var c = L.StoreCentre;
        // Four shelves along the west wall, at z offsets -7, -2.6, 1.8 and 6.2.
        for (int i = 0; i < 4; i++)
            Furniture.Shelves("StoreShelf" + i, wings, c + new Vector3(-2.3f, 0, -7f + i * 4.4f), 90f, 1.6f, 2f);
        Furniture.Table("StoreTable", wings, c + new Vector3(1.2f, 0, -3f), 0f, 1.2f, 0.7f);
        LevelKit.Props.Crate("StoreCrate", wings, c + new Vector3(1.2f, 0, -8f), 0.8f, 5f);
        LevelKit.Props.Crate("StoreCrate2", wings, c + new Vector3(1.5f, 0, 8f), 0.7f, 40f);
        Lamps.Hanging("StoreLamp", wings, c + new Vector3(0, L.BackRoomSize.Y, 0), 0.5f, 0.9f, 7f, flicker: true);
    }

    static void Pumps(Transform wings)
    {
        var c = L.PumpCentre;
        foreach (float z in new[] { -3f, 3f })
        {
            var pump = Kit.Group("Pump", wings, c + new Vector3(0.5f, 0, z)).Transform;
            // Heights are local to the pump and stack without gaps: the base fills 0 to 0.6, the
            // casing 0.6 to 1.7, and the pipe goes from 1.7 up to the ceiling at WingHeight.
            Kit.Block("Base", pump, new Vector3(0, 0.3f, 0), new Vector3(1.6f, 0.6f, 1.2f), WorksLook.Iron);
            Kit.Part("Casing", pump, PrimitiveMeshes.Cylinder(0.5f, 1.1f, 12), WorksLook.GreenPaint, new Vector3(0, 1.15f, 0)).AddComponent<BoxCollider>().Size = new Vector3(1f, 1.1f, 1f);
            SteamPipes.Run("PumpPipe", pump, new Vector3(0, 1.7f, 0), new Vector3(0, L.WingHeight, 0), 0.1f);
        }
        Furniture.Table("BenchPumpS", wings, c + new Vector3(2.3f, 0, -6.5f), 90f, 2f, 0.9f);
        SteamPipes.ValvePipe("PipePumps", wings, c + new Vector3(3.85f, 0, 7.8f), -90f, L.WingHeight);
        SteamPipes.Run("PumpRun", wings, c + new Vector3(-3.8f, 2.8f, -8.8f), c + new Vector3(-3.8f, 2.8f, 8.8f), 0.12f);
        Lamps.Hanging("PumpLamp", wings, c + new Vector3(0, L.WingHeight, 0), 0.6f, 1.2f, 8f);
    }

    static void Lockers(Transform wings)
    {
        var c = L.LockersCentre;
        // A step of 0.62 for lockers 0.6 wide leaves a 0.02 gap, so neighbouring faces don't
        // coincide.
        for (int i = 0; i < 3; i++)
            Kit.Block("Locker" + i, wings, c + new Vector3(2.15f, 0.95f, -7.8f + i * 0.62f), new Vector3(0.6f, 1.9f, 0.6f), WorksLook.GreenPaint);
        Furniture.Table("LockerBench", wings, c + new Vector3(0.4f, 0, -5.5f), 90f, 1.8f, 0.5f, 0.45f);
        Furniture.Shelves("LockerShelf", wings, c + new Vector3(2.3f, 0, 4f), -90f, 1.4f, 1.8f);
        LevelKit.Props.Crate("LockerCrate", wings, c + new Vector3(1.2f, 0, 4f), 0.7f, 10f);
        SampleWardrobe.Build(wings, c + new Vector3(2.15f, 0, -1.5f), -90f);
        SampleWardrobe.Build(wings, c + new Vector3(2.15f, 0, 7.8f), -90f);
        Lamps.Hanging("LockerLamp", wings, c + new Vector3(0, L.BackRoomSize.Y, 0), 0.5f, 0.8f, 6f, flicker: true);
    }
}
