/*
 * Assembles the sample house under one "House" group: Build runs GroundFloor, UpperStorey and
 * Roof, which share StoreyHeight and UpperFloor as vertical measures. Each storey first makes its
 * rooms, then sets frames and windows in house coordinates, then looks the rooms up by name and
 * furnishes them in coordinates measured from the room's floor centre. A wall opening and the
 * frame or window filling it are thus written in two coordinate systems and have to be changed
 * together.
 */
using Nightlatch.Content.LevelKit;

namespace Nightlatch.Content.Scenes.Sample;

/// <summary>
/// The house of the sample scene: living room and kitchen below (x -6..6, z 0..8), a bedroom and a
/// study above, joined by a staircase along the living room's west wall.
/// </summary>
public static class SampleHouse
{
    public const float StoreyHeight = 3f;
    /// <summary>
    /// Height of the upper floor above the ground floor: one room plus the slab over it. The
    /// staircase climbs this far, 3.2 for sixteen steps of 0.2.
    /// </summary>
    public static float UpperFloor => StoreyHeight + Rooms.SlabThickness;

    /// <summary>Weathered boards outside.</summary>
    static Engine.Rendering.Material Siding => Art.Materials.MaterialLibrary.Furniture;

    public static void Build(Transform world)
    {
        var house = Kit.Group("House", world, Vector3.Zero).Transform;
        GroundFloor(house);
        UpperStorey(house);
        Roof(house);
    }

    static void GroundFloor(Transform house)
    {
        // Opening offsets run along the wall from the room's centre: the south door at 2.0 lies at
        // x -2.5 + 2.0 = -0.5, where FrontDoorFrame stands, and the east door at 1.5 lies at z 4 +
        // 1.5 = 5.5, for KitchenDoorFrame. CeilingHole is relative to the room too: in the house
        // it spans x -6 to -4.6 and z 2.9 to 6.95, above the stairs at x -5.25, so moving one
        // means moving the other.
        Rooms.Build(house, new RoomSpec("LivingRoom", new Vector3(-2.5f, 0, 4), new Vector3(7, StoreyHeight, 8), RoomStyle.Living)
        {
            South = new[] { WallOpening.Door(2.0f), WallOpening.Window(-1.5f) },
            East = new[] { WallOpening.Door(1.5f) },
            West = new[] { WallOpening.Window(-2.3f) },
            CeilingHole = (new Vector2(-3.5f, -1.1f), new Vector2(-2.1f, 2.95f)),
            Exterior = Art.Materials.MaterialLibrary.Brick,
            Partitions = WallSides.East,
        });
        // NoWest leaves out the wall that would double the living room's east one, whose door
        // serves both rooms. The living room ends at x 1 and the kitchen starts at 1.2, which
        // leaves 0.2 for that shared wall.
        Rooms.Build(house, new RoomSpec("Kitchen", new Vector3(3.7f, 0, 4), new Vector3(5, StoreyHeight, 8), RoomStyle.Kitchen)
        {
            NoWest = true,
            East = new[] { WallOpening.Window(-1.5f), WallOpening.Window(1.8f) },
            South = new[] { WallOpening.Window(0.5f) },
            Exterior = Art.Materials.MaterialLibrary.Brick,
        });
        Openings.DoorFrame("FrontDoorFrame", house, new Vector3(-0.5f, 0, -0.1f), 0f);
        Openings.Window("LivingWindowS", house, new Vector3(-4f, 0, -0.1f), 0f);
        Openings.Window("LivingWindowW", house, new Vector3(-6.1f, 0, 1.7f), -90f);
        Openings.DoorFrame("KitchenDoorFrame", house, new Vector3(1.1f, 0, 5.5f), -90f);
        Openings.Window("KitchenWindowS", house, new Vector3(4.2f, 0, -0.1f), 0f);
        Openings.Window("KitchenWindowE1", house, new Vector3(6.3f, 0, 2.5f), -90f);
        Openings.Window("KitchenWindowE2", house, new Vector3(6.3f, 0, 5.8f), -90f);

        // Sixteen steps of 0.2 m up the west wall to the landing.
        Stairs.Build("Stairs", house, new Vector3(-5.25f, 0, 1.8f), 0f, 1.1f, UpperFloor, 5f, 16);

        // The name has to match the RoomSpec above: the ! only silences the compiler, so a renamed
        // room would pass null on to the furnishing.
        var living = house.Find("LivingRoom")!;
        Furniture.Sofa("Sofa", living, new Vector3(0.5f, 0, -2.8f), 180f);
        Furniture.Table("CoffeeTable", living, new Vector3(0.5f, 0, -1.3f), 0f, 1.0f, 0.6f, 0.45f);
        Props.Rug("Rug", living, new Vector3(0.5f, 0, -1.6f), 2.6f, 1.8f);
        Furniture.Shelves("Bookcase", living, new Vector3(1.5f, 0, 3.75f), 180f, 1.4f, 2.0f, 5);
        Furniture.Cabinet("Sideboard", living, new Vector3(3.2f, 0, -2.0f), -90f, 1.2f, 0.9f, 0.5f);
        // y 0.9 is the Sideboard's height, so the lamp stands on its top; change the two together.
        Lamps.Table("SideboardLamp", living, new Vector3(3.2f, 0.9f, -2.0f));
        Props.Picture("Portrait", living, new Vector3(-0.5f, 1.7f, 3.89f), 180f, 0.6f, 0.8f);
        Props.Picture("Landscape", living, new Vector3(3.39f, 1.6f, -1.6f), -90f, 0.9f, 0.6f);
        Lamps.Hanging("LivingLamp", living, new Vector3(0.5f, StoreyHeight, 0.5f), 0.6f, 1.8f, 8f);
        // An empty marker at house position (-1.5, 0, 5). SampleYard.Build finds it by its path
        // and returns it as the rescue point.
        Kit.Group("PointGoBreakFloor", living, new Vector3(1.0f, 0, 1.0f));

        var kitchen = house.Find("Kitchen")!;
        Furniture.KitchenCounter("Counter", kitchen, new Vector3(2.15f, 0, 0.5f), -90f, 3.6f);
        Furniture.Table("KitchenTable", kitchen, new Vector3(-0.3f, 0, -1.5f), 90f, 1.2f, 0.8f);
        Furniture.Chair("Chair1", kitchen, new Vector3(-0.9f, 0, -1.5f), 90f);
        Furniture.Chair("Chair2", kitchen, new Vector3(0.3f, 0, -1.5f), -90f);
        Furniture.Chair("Chair3", kitchen, new Vector3(-0.3f, 0, -0.7f), 160f);
        Furniture.Cabinet("Pantry", kitchen, new Vector3(-1.2f, 0, 3.6f), 180f, 1.0f, 1.9f, 0.5f);
        Props.Bottle("Bottle1", kitchen, new Vector3(2.2f, 0.92f, -0.6f));
        Props.Bottle("Bottle2", kitchen, new Vector3(2.25f, 0.92f, -0.8f));
        Props.Bottle("Bottle3", kitchen, new Vector3(-0.2f, 0.78f, -1.4f));
        Props.Bucket("Bucket", kitchen, new Vector3(1.9f, 0, -3.4f));
        Lamps.Hanging("KitchenLamp", kitchen, new Vector3(0, StoreyHeight, 0), 0.5f, 1.5f, 7f, flicker: true, hum: Art.Sounds.SoundLibrary.Get(Art.Sounds.SoundNames.LightHum));
    }

    static void UpperStorey(Transform house)
    {
        // Upper rooms are 2.7 high. Roof repeats the 0.3 in its own sum, so a change here is
        // needed there as well.
        float h = StoreyHeight - 0.3f;
        // NoFloor, because the ceilings below already form the floor up here; the living room's
        // CeilingHole is therefore also the stairwell opening in this room.
        Rooms.Build(house, new RoomSpec("Bedroom", new Vector3(-2.5f, UpperFloor, 4), new Vector3(7, h, 8), RoomStyle.Bedroom)
        {
            NoFloor = true,
            East = new[] { WallOpening.Door(-1.5f) },
            South = new[] { WallOpening.Window(-1.5f) },
            Exterior = Siding,
            Partitions = WallSides.East,
        });
        Rooms.Build(house, new RoomSpec("Study", new Vector3(3.7f, UpperFloor, 4), new Vector3(5, h, 8), RoomStyle.Living)
        {
            NoFloor = true,
            NoWest = true,
            East = new[] { WallOpening.Window(0f) },
            Exterior = Siding,
        });
        Openings.Window("BedroomWindow", house, new Vector3(-4f, UpperFloor, -0.1f), 0f);
        Openings.Window("StudyWindow", house, new Vector3(6.3f, UpperFloor, 4f), -90f);

        var bedroom = house.Find("Bedroom")!;
        Furniture.Bed("Bed", bedroom, new Vector3(1.8f, 0, 2.7f), 180f);
        Furniture.Cabinet("Nightstand", bedroom, new Vector3(3.0f, 0, 3.4f), 180f, 0.5f, 0.6f, 0.4f);
        Lamps.Table("BedsideLamp", bedroom, new Vector3(3.0f, 0.6f, 3.4f), 0.8f, 4f, flicker: true);
        Props.Rug("BedroomRug", bedroom, new Vector3(1.8f, 0, 0.6f), 1.6f, 1.0f);
        Props.Picture("BedroomPicture", bedroom, new Vector3(1.8f, 1.7f, 3.89f), 180f);
        SampleWardrobe.Build(bedroom, new Vector3(-0.6f, 0, 3.55f), 180f);
        Lamps.Hanging("BedroomLamp", bedroom, new Vector3(0.5f, h, 0), 0.4f, 1.2f, 7f);

        var study = house.Find("Study")!;
        Furniture.Table("Desk", study, new Vector3(0.5f, 0, 2.8f), 0f, 1.4f, 0.7f);
        Furniture.Chair("DeskChair", study, new Vector3(0.5f, 0, 2.2f), 180f);
        Furniture.Shelves("StudyShelves", study, new Vector3(-1.6f, 0, -3.75f), 0f, 1.2f, 1.8f, 4);
        Props.Crate("Crate1", study, new Vector3(1.6f, 0, -3.0f), 0.7f, 10f);
        // Rests on Crate1: y 0.7 is that crate's size.
        Props.Crate("Crate2", study, new Vector3(1.7f, 0.7f, -3.05f), 0.5f, -15f);
        Props.Crate("Crate3", study, new Vector3(0.8f, 0, -3.3f), 0.55f, 30f);
        Lamps.Table("DeskLamp", study, new Vector3(0.9f, 0.78f, 2.9f), 0.9f, 4.5f);
    }

    static void Roof(Transform house)
    {
        // Upper side of the upper ceiling: with a slab of 0.2 this is 3.2 + 2.7 + 0.2 = 6.1.
        float top = UpperFloor + StoreyHeight - 0.3f + Rooms.SlabThickness;
        var roof = Kit.Group("Roof", house, Vector3.Zero).Transform;
        var m = Art.Materials.MaterialLibrary.Rust;
        // A low gable: two sloping boards over the upper ceiling.
        for (int side = 0; side < 2; side++)
        {
            float sign = side == 0 ? -1f : 1f;
            var board = Kit.Block(side == 0 ? "RoofW" : "RoofE", roof, new Vector3(sign * 3.3f, top + 0.9f, 4f), new Vector3(7.2f, 0.15f, 9f), m, solid: false);
            // Opposite tilts raise the inner ends. Half a board, 3.6, at 15 degrees reaches about
            // 3.48 across and 0.93 up, so the boards cross slightly at the ridge, while their
            // outer edges come down to about top near x 6.8, beyond the walls.
            board.Transform.LocalRotation = MathEx.Euler(0, 0, -sign * 15f);
        }
    }
}
