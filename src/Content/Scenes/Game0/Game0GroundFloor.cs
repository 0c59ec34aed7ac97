/*
 * Builds the ground floor as four rooms under one "House" group, plus the roof over the whole
 * building. The rooms tile a rectangle from x -8 to 8 and z 0 to 10, and a wall between two rooms
 * is built by only one of them while the other switches its side off. Moving or resizing a room
 * therefore means checking its neighbours, the door frames and the stair openings too. Walls and
 * furniture use coordinates relative to the room's centre, frames and windows those of the house.
 */
using Nightlatch.Content.LevelKit;
using Nightlatch.Content.Art.Materials;
using Nightlatch.Content.Art.Sounds;
using L = Nightlatch.Content.Scenes.Game0.Game0Layout;

namespace Nightlatch.Content.Scenes.Game0;

/// <summary>
/// The ground floor: the living room (west, with the stairs up, the radio and the statuettes), the
/// kitchen (north-east, with the meat station and the stairs down), the workshop and the bathroom.
/// </summary>
public static class Game0GroundFloor
{
    public static void Build(Transform world)
    {
        var house = Kit.Group("House", world, Vector3.Zero).Transform;
        Living(house);
        Kitchen(house);
        Workshop(house);
        Bathroom(house);
        Roof(house);
    }

    /// <summary>
    /// Covers x -8 to -1 over the full depth of the house. Its east wall also serves the kitchen
    /// and the workshop, which is why both set NoWest; its two doors there come out at z 8 and z
    /// 2.5.
    /// </summary>
    static void Living(Transform house)
    {
        // Corners of the stair opening relative to the room's centre: 1.3 by 4.1, or x -7.85 to
        // -6.55 and z 2.4 to 6.5 in the house. StairsUp rises to L.Upper through it, so the two
        // have to move together.
        var hole = (new Vector2(-3.35f, -2.6f), new Vector2(-2.05f, 1.5f));
        Rooms.Build(house, new RoomSpec("LivingRoom", new Vector3(-4.5f, 0, 5), new Vector3(7, L.Storey, 10), RoomStyle.Living)
        {
            South = new[] { WallOpening.Door(1.0f), WallOpening.Window(-2.2f), WallOpening.Window(2.6f) },
            East = new[] { WallOpening.Door(3.0f), WallOpening.Door(-2.5f) },
            West = new[] { WallOpening.Window(4.0f) },
            North = new[] { WallOpening.Door(0.5f, 1.1f, 2.0f), WallOpening.Window(-2.3f) },
            CeilingHole = hole,
            Exterior = MaterialLibrary.Brick,
            Partitions = WallSides.East,
        });
        Openings.DoorFrame("FrontDoorFrame", house, L.FrontDoor, 0f);
        // Window positions repeat the wall openings in house coordinates: the south opening at
        // -2.2 from the room's centre at x -4.5 gives -6.7. If one changes without the other, the
        // window no longer sits in its hole.
        Openings.Window("LivingWindowS1", house, new Vector3(-6.7f, 0, -0.1f), 0f);
        Openings.Window("LivingWindowS2", house, new Vector3(-1.9f, 0, -0.1f), 0f);
        Openings.Window("LivingWindowW", house, new Vector3(-8.1f, 0, 9f), -90f);
        Openings.Window("LivingWindowN", house, new Vector3(-6.8f, 0, 10.1f), 180f);
        Stairs.Build("StairsUp", house, L.StairsUpBase, 0f, 1.2f, L.Upper, L.StairsUpRun, 16);

        // Found by the name given in the RoomSpec above, so the two strings must match. As the
        // parent it makes the positions below relative to the room's centre: the sofa at (-0.8,
        // -3.8) stands at (-5.3, 1.2) in the house.
        var living = house.Find("LivingRoom")!;
        Furniture.Sofa("Sofa", living, new Vector3(-0.8f, 0, -3.8f), 0f, 2.2f);
        Furniture.Table("CoffeeTable", living, new Vector3(-0.8f, 0, -2.6f), 0f, 1.1f, 0.6f, 0.45f);
        Props.Rug("Rug", living, new Vector3(-0.8f, 0, -2.8f), 2.8f, 2.0f);
        Furniture.Shelves("Bookcase", living, new Vector3(3.1f, 0, -4.6f), 0f, 1.2f, 2.0f, 5);
        Furniture.Cabinet("RadioSideboard", living, new Vector3(-3.15f, 0, 2.5f), 90f, 1.3f, 0.85f, 0.45f);
        Furniture.Table("StatueTable", living, new Vector3(2.5f, 0, 1.5f), 0f, 2.0f, 0.7f, 0.8f);
        Furniture.Cabinet("GuideShelf", living, new Vector3(2.5f, 0, 4.6f), 180f, 2.0f, 1.0f, 0.4f);
        Furniture.Chair("ArmChair", living, new Vector3(-1.4f, 0, -2.2f), 60f);
        Props.Picture("Portrait", living, new Vector3(-1.0f, 1.7f, 4.89f), 180f, 0.6f, 0.8f);
        Props.Picture("Deer", living, new Vector3(3.39f, 1.6f, -0.5f), -90f, 0.9f, 0.6f);
        Lamps.Hanging("LivingLamp", living, new Vector3(0.5f, L.Storey, -1.5f), 0.6f, 2.2f, 6f);
        Lamps.Hanging("LivingLamp2", living, new Vector3(1.5f, L.Storey, 3f), 0.5f, 1.8f, 5.5f, flicker: true);
        // Y 0.85 is the height of RadioSideboard, so the lamp stands on its top, near one end.
        Lamps.Table("SideboardLamp", living, new Vector3(-3.15f, 0.85f, 3.0f), 1.2f, 3.5f);

        // The stair well's railing upstairs is built with the hall; here a post at the foot.
        Kit.Block("NewelPost", living, new Vector3(-2.0f, 0.55f, -3.45f), new Vector3(0.1f, 1.1f, 0.1f), MaterialLibrary.Furniture);
    }

    /// <summary>
    /// Covers x -1 to 8 and z 5 to 10. Its south wall closes off the workshop and the bathroom as
    /// well, and the door in it, at 2.5 from the centre, leads to the bathroom at x 6. NoFloor is
    /// set because the floor is laid separately with a hole.
    /// </summary>
    static void Kitchen(Transform house)
    {
        var room = Rooms.Build(house, new RoomSpec("Kitchen", new Vector3(3.5f, 0, 7.5f), new Vector3(9, L.Storey, 5), RoomStyle.Kitchen)
        {
            NoWest = true,
            NoFloor = true,
            South = new[] { WallOpening.Door(2.5f) },
            North = new[] { WallOpening.Window(-1.5f) },
            East = new[] { WallOpening.Window(-0.5f) },
            Exterior = MaterialLibrary.Brick,
            Partitions = WallSides.South,
        });
        var k = room.Transform;
        // The floor keeps a well open over the cellar stairs.
        Slabs.Build("Floor", k, 0f, new Vector2(-4.5f, -2.5f), new Vector2(4.5f, 2.5f), Rooms.SlabThickness, MaterialLibrary.Tiles,
            (new Vector2(3.1f, -2.45f), new Vector2(4.3f, 1.8f)));
        // Guards the west edge of the well from z -2.45 to 1.3. The well runs on to 1.8, so the
        // last 0.5 at the north end stays open.
        Kit.Block("WellRail", k, new Vector3(3.0f, 0.5f, -0.575f), new Vector3(0.12f, 1.0f, 3.75f), MaterialLibrary.Furniture);
        Openings.DoorFrame("BathroomDoorFrame", house, L.KitchenToBathroom, 0f);
        Openings.DoorFrame("KitchenDoorFrame", house, L.LivingToKitchen, -90f);
        Openings.Window("KitchenWindowN", house, new Vector3(2f, 0, 10.1f), 180f);
        Openings.Window("KitchenWindowE", house, new Vector3(8.1f, 0, 7f), -90f);

        Furniture.KitchenCounter("Counter", k, new Vector3(-1.5f, 0, 2.2f), 180f, 3.6f);
        Furniture.Table("MeatStation", k, new Vector3(0.5f, 0, -0.2f), 0f, 1.6f, 0.8f, 0.9f);
        // The table is 0.9 high and the board 0.04 thick, so a centre at 0.92 rests it on the top.
        Kit.Block("ChoppingBoard", k, new Vector3(0.9f, 0.92f, -0.2f), new Vector3(0.5f, 0.04f, 0.35f), MaterialLibrary.Furniture, isStatic: false);
        Kit.Block("MeatHooks", k, new Vector3(0.5f, 2.2f, -0.2f), new Vector3(1.4f, 0.05f, 0.05f), MaterialLibrary.Rust, solid: false);
        // Hooks at x 0, 0.5 and 1.0 hang from y 2.2 down to 1.9, their upper ends inside the bar
        // so that no gap shows.
        for (int i = 0; i < 3; i++)
            Kit.Block("Hook" + i, k, new Vector3(0.0f + i * 0.5f, 2.05f, -0.2f), new Vector3(0.03f, 0.3f, 0.03f), MaterialLibrary.Rust, solid: false);
        Furniture.Table("KitchenTable", k, new Vector3(-3.0f, 0, -0.6f), 90f, 1.2f, 0.8f);
        Furniture.Chair("KitchenChair1", k, new Vector3(-3.6f, 0, -0.6f), 90f);
        Furniture.Chair("KitchenChair2", k, new Vector3(-2.4f, 0, -0.9f), -90f);
        Furniture.Cabinet("Pantry", k, new Vector3(1.2f, 0, 2.2f), 180f, 1.0f, 1.9f, 0.5f);
        Props.Bucket("SlopBucket", k, new Vector3(1.6f, 0, -1.9f));
        Props.Bottle("KBottle1", k, new Vector3(-1.0f, 0.92f, 2.2f));
        Props.Bottle("KBottle2", k, new Vector3(-0.8f, 0.92f, 2.25f));
        Lamps.Hanging("KitchenLamp", k, new Vector3(0.5f, L.Storey, 0), 0.5f, 2.2f, 6f, flicker: true, hum: SoundLibrary.Get(SoundNames.LightHum));
    }

    /// <summary>
    /// Covers x -1 to 4 and z 0 to 5 and builds only its south wall. The west wall comes from the
    /// living room, the north from the kitchen and the east from the bathroom; the door at 1.0 from
    /// the centre opens to the closet at x 2.5.
    /// </summary>
    static void Workshop(Transform house)
    {
        var room = Rooms.Build(house, new RoomSpec("Workshop", new Vector3(1.5f, 0, 2.5f), new Vector3(5, L.Storey, 5), RoomStyle.Cellar)
        {
            NoWest = true,
            NoNorth = true,
            NoEast = true,
            NoFloor = true,
            South = new[] { WallOpening.Door(1.0f), WallOpening.Window(-1.3f) },
            Exterior = MaterialLibrary.Brick,
        });
        var t = room.Transform;
        // The broken floor: rotten boards gave way over the cellar.
        Slabs.Build("Floor", t, 0f, new Vector2(-2.5f, -2.5f), new Vector2(2.5f, 2.5f), Rooms.SlabThickness, MaterialLibrary.FloorBoards,
            (new Vector2(-1.5f, 0.5f), new Vector2(-0.3f, 1.7f)));
        // Three boards step across the hole, at x -1.6, -1.05 and -0.5, with pitches of -9, 0 and
        // 9 degrees and yaws of 0, 25 and 50 so they look snapped at random. They are not solid
        // and so do not block the hole.
        for (int i = 0; i < 3; i++)
        {
            var splinter = Kit.Block("BrokenBoard" + i, t, new Vector3(-1.6f + i * 0.55f, -0.05f, 1.1f + (i - 1) * 0.3f), new Vector3(0.5f, 0.04f, 0.12f), MaterialLibrary.FloorBoards, solid: false);
            splinter.Transform.LocalRotation = MathEx.Euler(i * 9f - 9f, i * 25f, 12f);
        }
        Openings.DoorFrame("WorkshopDoorFrame", house, L.LivingToWorkshop, -90f);
        Openings.DoorFrame("ClosetDoorFrame", house, L.WorkshopToCloset, 0f);
        Openings.Window("WorkshopWindow", house, new Vector3(0.2f, 0, -0.1f), 0f);

        Furniture.Table("Workbench", t, new Vector3(-0.3f, 0, -1.9f), 0f, 2.0f, 0.7f, 0.9f);
        Kit.Block("Vice", t, new Vector3(-1.0f, 1.0f, -1.9f), new Vector3(0.2f, 0.16f, 0.16f), MaterialLibrary.Metal);
        Furniture.Shelves("ToolShelf", t, new Vector3(-2.2f, 0, -1.6f), 90f, 1.2f, 1.8f, 4);
        Props.Crate("WCrate1", t, new Vector3(1.6f, 0, 1.9f), 0.6f, 12f);
        Props.Crate("WCrate2", t, new Vector3(0.9f, 0, 2.0f), 0.5f, -20f);
        Lamps.Hanging("WorkshopLamp", t, new Vector3(0, L.Storey, 0), 0.7f, 1.8f, 5.5f, flicker: true);
    }

    /// <summary>
    /// Covers x 4 to 8 and z 0 to 5. The kitchen's south wall closes it to the north, and its own
    /// west wall is the one the workshop relies on.
    /// </summary>
    static void Bathroom(Transform house)
    {
        var room = Rooms.Build(house, new RoomSpec("Bathroom", new Vector3(6f, 0, 2.5f), new Vector3(4, L.Storey, 5), RoomStyle.Kitchen)
        {
            NoNorth = true,
            East = new[] { WallOpening.Window(0.5f, 0.8f, 1.3f, 2.0f) },
            Exterior = MaterialLibrary.Brick,
            Partitions = WallSides.West,
        });
        var t = room.Transform;
        // A separate material that borrows the tile texture under its own tint, so the shared
        // Tiles material keeps its colour.
        var enamel = new Engine.Rendering.Material("Enamel") { Texture = MaterialLibrary.Tiles.Texture, Color = new Color(0.85f, 0.87f, 0.84f) };
        Kit.Block("TubSide", t, new Vector3(1.3f, 0.3f, -1.0f), new Vector3(0.75f, 0.6f, 1.7f), enamel);
        Kit.Block("TubWater", t, new Vector3(1.3f, 0.55f, -1.0f), new Vector3(0.6f, 0.04f, 1.5f), MaterialLibrary.Glass, solid: false);
        Kit.Block("Sink", t, new Vector3(-1.6f, 0.85f, 1.5f), new Vector3(0.5f, 0.15f, 0.4f), enamel);
        // Reaches from the floor to 0.8, slightly into the basin, whose underside is at 0.775.
        Kit.Block("SinkLeg", t, new Vector3(-1.6f, 0.4f, 1.5f), new Vector3(0.15f, 0.8f, 0.15f), enamel);
        Kit.Block("Toilet", t, new Vector3(-1.6f, 0.22f, -1.7f), new Vector3(0.4f, 0.45f, 0.6f), enamel);
        Kit.Block("Cistern", t, new Vector3(-1.6f, 0.75f, -2.1f), new Vector3(0.45f, 0.4f, 0.18f), enamel);
        Kit.Block("Mirror", t, new Vector3(-1.96f, 1.6f, 1.5f), new Vector3(0.03f, 0.6f, 0.45f), MaterialLibrary.Glass, solid: false);
        Lamps.Hanging("BathroomLamp", t, new Vector3(0, L.Storey, 0), 0.4f, 1.6f, 4.5f, flicker: true);
    }

    static void Roof(Transform house)
    {
        // Upper side of the slab over the upper storey; the roof and the chimney are measured from
        // here.
        float top = L.Upper + L.UpperHeight + Rooms.SlabThickness;
        var roof = Kit.Group("Roof", house, Vector3.Zero).Transform;
        for (int side = 0; side < 2; side++)
        {
            // The sign mirrors the two halves about the ridge at z 5: centres at z 2.4 and 7.6,
            // tilts of -22 and 22 degrees. Half a board, 2.95, rises about 1.1 at that tilt, so
            // with the centre at top + 1.1 the eaves lie level with top and the ridge about 2.2
            // above it. The width of 17 overhangs the 16 wide house by 0.5 at each end.
            float sign = side == 0 ? -1f : 1f;
            var board = Kit.Block(side == 0 ? "RoofS" : "RoofN", roof, new Vector3(0, top + 1.1f, 5f + sign * 2.6f), new Vector3(17f, 0.15f, 5.9f), MaterialLibrary.Rust, solid: false);
            board.Transform.LocalRotation = MathEx.Euler(sign * 22f, 0, 0);
        }
        // Spans top + 0.5 to top + 2.7: the foot is hidden under the slope and the head stands
        // about 0.5 above the ridge.
        Kit.Block("Chimney", roof, new Vector3(-5f, top + 1.6f, 7.5f), new Vector3(0.7f, 2.2f, 0.7f), MaterialLibrary.Brick, solid: false);
    }
}
