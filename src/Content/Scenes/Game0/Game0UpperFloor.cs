/*
 * Raises the upper storey's walls, openings, furniture and lamps under the "House" object. Build
 * first makes four room shells, then sets frames and windows into their openings, then finds each
 * shell by name and passes it to the private method that furnishes it. Shells, frames and windows
 * are placed in the house's space, furniture in its room's space, measured from the middle of that
 * room's floor. Neighbouring rooms share one wall, so a change to one spec often needs a matching
 * change next door.
 */
using Nightlatch.Content.LevelKit;
using Nightlatch.Content.Art.Materials;
using L = Nightlatch.Content.Scenes.Game0.Game0Layout;

namespace Nightlatch.Content.Scenes.Game0;

/// <summary>
/// The upper floor: the hall at the top of the stairs, the study with the laptop, the parents' bedroom
/// and, behind its locked door, the boy's room.
/// </summary>
public static class Game0UpperFloor
{
    public static void Build(Transform world)
    {
        // An existing "House" is reused so that this floor joins it; with none there, an empty
        // group at the origin takes its place.
        var house = world.Find("House") ?? Kit.Group("House", world, Vector3.Zero).Transform;
        float h = L.UpperHeight;
        var siding = MaterialLibrary.Furniture;

        // The hall spans x -8..-5 and z 0..10. Door offsets count from its centre at z 5, so the
        // doors open at z 7.5 and 2.5, halfway along the bedroom and the study.
        Rooms.Build(house, new RoomSpec("Hall", new Vector3(-6.5f, L.Upper, 5), new Vector3(3, h, 10), RoomStyle.Living)
        {
            NoFloor = true,
            East = new[] { WallOpening.Door(2.5f), WallOpening.Door(-2.5f) },
            West = new[] { WallOpening.Window(4.0f) },
            Exterior = siding,
            Partitions = WallSides.East,
        });
        // West and north are left out because the hall and the bedroom raise those walls; a plain
        // second wall on the west would also block the hall's doorway.
        Rooms.Build(house, new RoomSpec("Study", new Vector3(-1.5f, L.Upper, 2.5f), new Vector3(7, h, 5), RoomStyle.Living)
        {
            NoFloor = true,
            NoWest = true,
            NoNorth = true,
            South = new[] { WallOpening.Window(0f) },
            Exterior = siding,
            Partitions = WallSides.East,
        });
        Rooms.Build(house, new RoomSpec("Bedroom", new Vector3(-1.5f, L.Upper, 7.5f), new Vector3(7, h, 5), RoomStyle.Bedroom)
        {
            NoFloor = true,
            NoWest = true,
            North = new[] { WallOpening.Window(0.5f) },
            East = new[] { WallOpening.Door(0f) },
            Exterior = siding,
            Partitions = WallSides.East | WallSides.South,
        });
        // The east walls of study and bedroom, at x 2, close this room's west side. Only the
        // bedroom's has a door, so the way in leads through there.
        Rooms.Build(house, new RoomSpec("BoyRoom", new Vector3(5f, L.Upper, 5), new Vector3(6, h, 10), RoomStyle.Bedroom)
        {
            NoFloor = true,
            NoWest = true,
            East = new[] { WallOpening.Window(-2f), WallOpening.Window(2.5f) },
            South = new[] { WallOpening.Window(0f) },
            Exterior = siding,
        });
        Openings.DoorFrame("BedroomDoorFrame", house, L.HallToBedroom, -90f);
        Openings.DoorFrame("StudyDoorFrame", house, L.HallToStudy, -90f);
        Openings.DoorFrame("BoyDoorFrame", house, L.BedroomToBoyRoom, -90f);
        // Each window sits 0.1 outside its wall line, at the room's centre plus the opening's
        // offset: 5 + 4 = 9 for the hall, 5 - 2 = 3 and 5 + 2.5 = 7.5 for the boy's room. Change
        // spec and window together.
        Openings.Window("HallWindow", house, new Vector3(-8.1f, L.Upper, 9f), -90f);
        Openings.Window("StudyWindow", house, new Vector3(-1.5f, L.Upper, -0.1f), 0f);
        Openings.Window("BedroomWindow", house, new Vector3(-1f, L.Upper, 10.1f), 180f);
        Openings.Window("BoyWindowE1", house, new Vector3(8.1f, L.Upper, 3f), -90f);
        Openings.Window("BoyWindowE2", house, new Vector3(8.1f, L.Upper, 7.5f), -90f);

        // These lookups need the shells to exist under their spec names, so they come after
        // Rooms.Build; the ! only quiets the compiler, and a renamed spec would pass a null on.
        Hall(house.Find("Hall")!);
        Study(house.Find("Study")!);
        Bedroom(house.Find("Bedroom")!);
        BoyRoom(house.Find("BoyRoom")!);
    }

    static void Hall(Transform t)
    {
        // Railings round the stair well (x -7.8..-6.6, z 2.4..6.5).
        Kit.Block("WellRailE", t, new Vector3(-0.05f, 0.5f, -0.55f), new Vector3(0.1f, 1.0f, 4.1f), MaterialLibrary.Furniture);
        Kit.Block("WellRailS", t, new Vector3(-0.7f, 0.5f, -2.65f), new Vector3(1.3f, 1.0f, 0.1f), MaterialLibrary.Furniture);
        Props.Rug("Runner", t, new Vector3(0.3f, 0, 3f), 1.0f, 3f);
        Props.Picture("HallPicture", t, new Vector3(-1.39f, 1.5f, 3.5f), 90f, 0.5f, 0.7f);
        Lamps.Hanging("HallLamp", t, new Vector3(0.3f, L.UpperHeight, 2f), 0.4f, 1.8f, 5.5f, flicker: true);
    }

    static void Study(Transform t)
    {
        Furniture.Table("Desk", t, new Vector3(0.5f, 0, 1.9f), 0f, 1.4f, 0.7f);
        Furniture.Chair("DeskChair", t, new Vector3(0.5f, 0, 1.3f), 180f);
        Furniture.Shelves("StudyShelves", t, new Vector3(-2.2f, 0, -2.1f), 0f, 1.4f, 1.9f, 5);
        Furniture.Cabinet("FileCabinet", t, new Vector3(3.0f, 0, -1.8f), -90f, 0.6f, 1.1f, 0.5f);
        Props.Crate("StudyBox", t, new Vector3(2.6f, 0, 1.8f), 0.55f, 18f);
        // The lamp is a child of the room, not of the desk, so moving the desk means moving the
        // lamp by hand.
        Lamps.Table("DeskLamp", t, new Vector3(1.0f, 0.78f, 2.0f), 1.3f, 4f);
        Lamps.Hanging("StudyLamp", t, new Vector3(0, L.UpperHeight, 0), 0.4f, 1.6f, 5f);
    }

    static void Bedroom(Transform t)
    {
        Furniture.Bed("Bed", t, new Vector3(0.2f, 0, 1.2f), 180f);
        Furniture.Cabinet("Nightstand", t, new Vector3(1.4f, 0, 2.1f), 180f, 0.5f, 0.6f, 0.4f);
        Furniture.Wardrobe("Wardrobe", t, new Vector3(-2.8f, 0, 2.1f), 180f);
        Furniture.Cabinet("Dresser", t, new Vector3(2.0f, 0, -2.1f), 0f, 1.2f, 0.9f, 0.45f);
        Props.Rug("BedRug", t, new Vector3(0.2f, 0, -0.6f), 1.8f, 1.0f);
        // The height of 0.6 is that of the nightstand, whose x and z the lamp shares; change them
        // together.
        Lamps.Table("BedsideLamp", t, new Vector3(1.4f, 0.6f, 2.1f), 1.2f, 3.5f, flicker: true);
    }

    static void BoyRoom(Transform t)
    {
        Furniture.Bed("BoyBed", t, new Vector3(1.9f, 0, 3.6f), 180f);
        Props.Rug("BoyRug", t, new Vector3(0.5f, 0, 1.5f), 1.4f, 1.0f);
        Furniture.Chair("BoyChair", t, new Vector3(1.2f, 0, 3.0f), 200f);
        Kit.Block("ChainRing", t, new Vector3(0.9f, 0.15f, 1.6f), new Vector3(0.2f, 0.06f, 0.2f), MaterialLibrary.Rust, solid: false);
        Props.Crate("ToyBox", t, new Vector3(-2.2f, 0, -4.2f), 0.5f, 10f);
        // The shelves and the toy box keep to the southern half, leaving the doorway from the
        // bedroom, at local z 2.5, clear.
        Furniture.Shelves("BoyShelves", t, new Vector3(-2.6f, 0, -2.0f), 90f, 1.0f, 1.5f, 3);
        Lamps.Hanging("BoyLamp", t, new Vector3(0.5f, L.UpperHeight, 2f), 0.5f, 1.6f, 5f, flicker: true);
    }
}
