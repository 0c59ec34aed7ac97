/*
 * Builds the shell of the item gallery: three adjoining cellar rooms, the door frames between
 * them, and the lamps. Everything is placed by fixed coordinates, so a change to one room's size
 * or position has to be carried by hand to its neighbour, the frame between them and the lamps
 * inside.
 */
using Nightlatch.Content.LevelKit;

namespace Nightlatch.Content.Scenes.Items;

/// <summary>
/// The gallery's rooms: a cellar storeroom (x -6..6, z -5..5) with a door and a weak patch of wall to
/// the back room (z 5.2..9.2), a vent in its east wall, and a closet behind the back room's metal door.
/// </summary>
public static class ItemsRooms
{
    public const float Height = 3f;
    /// <summary>
    /// Measured along the north wall from its middle. The storeroom is centred on x = 0, so the
    /// offset is also a world x, and Build can reuse it to place the door frame.
    /// </summary>
    public const float DoorOffset = -3f;
    public const float WeakWallOffset = 3f;

    public static void Build(Transform world)
    {
        var rooms = Kit.Group("Rooms", world, Vector3.Zero).Transform;
        Rooms.Build(rooms, new RoomSpec("Storeroom", new Vector3(0, 0, 0), new Vector3(12, Height, 10), RoomStyle.Cellar)
        {
            North = new[] { WallOpening.Door(DoorOffset, 1.1f, 2.2f), WallOpening.Door(WeakWallOffset, 1.3f, 2.1f) },
            East = new[] { WallOpening.Window(0f, 0.6f, 0.4f, 0.85f) },
        });
        // With no south wall of its own, this room relies on the storeroom's north wall, whose two
        // openings lead straight into it.
        Rooms.Build(rooms, new RoomSpec("BackRoom", new Vector3(0, 0, 7.3f), new Vector3(12, Height, 4), RoomStyle.Cellar)
        {
            NoSouth = true,
            East = new[] { WallOpening.Door(0f, 1.1f, 2.2f) },
        });
        // The west side is left open because the back room's east wall, with its door, closes it:
        // that wall is at x 6, the closet starts at 7.4 - 1.2 = 6.2, and the frame stands between
        // at 6.1.
        Rooms.Build(rooms, new RoomSpec("Closet", new Vector3(7.4f, 0, 7.3f), new Vector3(2.4f, Height, 2.6f), RoomStyle.Cellar)
        {
            NoWest = true,
        });
        Openings.DoorFrame("StoreDoorFrame", rooms, new Vector3(DoorOffset, 0, 5.1f), 0f);
        Openings.DoorFrame("ClosetDoorFrame", rooms, new Vector3(6.1f, 0, 7.3f), 90f);

        // These three lamps repeat the x and z of the tables in ItemsTables, so they must move
        // together.
        Lamps.Hanging("LampTables0", rooms, new Vector3(-3.6f, Height, -3.2f), drop: 0.9f, intensity: 1.6f, range: 5f);
        Lamps.Hanging("LampTables1", rooms, new Vector3(-3.6f, Height, -0.6f), drop: 0.9f, intensity: 1.6f, range: 5f);
        Lamps.Hanging("LampTables2", rooms, new Vector3(-3.6f, Height, 2.0f), drop: 0.9f, intensity: 1.6f, range: 5f, flicker: true);
        Lamps.Hanging("LampCrates", rooms, new Vector3(3, Height, 1.5f), intensity: 1.5f, range: 7f, flicker: true);
        Lamps.Hanging("LampDoor", rooms, new Vector3(2.5f, Height, -3.5f), intensity: 1.2f, range: 6f);
        Lamps.Hanging("LampNorthWall", rooms, new Vector3(0, Height, 4f), intensity: 1.4f, range: 6f);
        Lamps.Hanging("LampBack", rooms, new Vector3(0, Height, 7.3f), intensity: 1.2f, range: 7f, flicker: true);
        Lamps.Hanging("LampCloset", rooms, new Vector3(7.4f, Height, 7.3f), intensity: 0.8f, range: 4f);
    }
}
