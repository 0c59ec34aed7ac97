/*
 * Builds the house's five rooms, its roof, three locked doors, the boarded openings and the
 * levers, and returns the levers and doors as a Set. Rooms come first, because furniture and
 * levers hang under them, and doors come before levers, because each lever is given the door it
 * belongs to. The hall lever is tied to the kitchen door, the parlour lever to the study door and
 * the study lever to the pantry door. The pantry's only doorway is from the kitchen, so the way to
 * its rotten floor needs both the kitchen and the pantry door.
 */
using Nightlatch.Content.LevelKit;
using Nightlatch.Engine.Rendering.Primitives;
using Nightlatch.Game.Chapters.Halloween;
using Nightlatch.Game.Objects.Doors;
using Nightlatch.Game.Objects.Items;
using L = Nightlatch.Content.Scenes.Halloween.HalloweenLayout;
using P = Nightlatch.Content.Scenes.Halloween.HalloweenPalette;

namespace Nightlatch.Content.Scenes.Halloween;

/// <summary>
/// The haunted house: hall and parlour at the front behind boarded openings, each with a broken lever;
/// behind them the kitchen, the pantry with its rotten floor, and the study with the plain lever.
/// </summary>
public static class HalloweenHouse
{
    /// <summary>
    /// The levers and doors that other scene code may need after the build. They pair up in order:
    /// hall with kitchen, parlour with study, study with pantry.
    /// </summary>
    public sealed record Set(HG_Lever2 LeverHall, HG_Lever2 LeverParlour, HG_Lever LeverStudy, Door DoorKitchen, Door DoorStudy, Door DoorPantry);

    /// <summary>
    /// Front and Back make a new style on each read. The study uses Front although it lies at the
    /// back of the house.
    /// </summary>
    static RoomStyle Front => new(P.Boards, P.Wallpaper, P.Plaster);
    static RoomStyle Back => new(P.DarkBoards, P.Plaster, P.Plaster);

    public static Set Build(Transform world)
    {
        var house = Kit.Group("House", world, Vector3.Zero).Transform;
        const float h = L.Storey;
        // Neighbouring rooms share one wall, built by one of them only: the hall makes its north
        // and east walls with their openings, and the rooms beyond leave out that side. Partitions
        // names the sides that face another room instead of the garden. Opening offsets count from
        // the room's centre, so the north door at -1.4 is at x -6.0.
        var hall = Rooms.Build(house, new RoomSpec("Hall", new Vector3(-4.6f, 0, 5f), new Vector3(8.8f, h, 5.8f), Front)
        {
            South = new[] { WallOpening.Door(0f, 1.3f, 2.3f), WallOpening.Window(-3f), WallOpening.Window(3f) },
            West = new[] { WallOpening.Window(0f) },
            North = new[] { WallOpening.Door(-1.4f) },
            East = new[] { WallOpening.Door(0f, 1.3f, 2.3f) },
            Exterior = P.Siding,
            Partitions = WallSides.North | WallSides.East,
        });
        var parlour = Rooms.Build(house, new RoomSpec("Parlour", new Vector3(4.5f, 0, 5f), new Vector3(9f, h, 5.8f), Front)
        {
            NoWest = true,
            South = new[] { WallOpening.Window(-2f), WallOpening.Window(2.5f) },
            East = new[] { WallOpening.Window(0f) },
            North = new[] { WallOpening.Door(0f) },
            Exterior = P.Siding,
            Partitions = WallSides.North,
        });
        // Has no south wall, as the hall's north wall stands there. The east door at offset 1 lies
        // at z 12 and is the way into the pantry.
        var kitchen = Rooms.Build(house, new RoomSpec("Kitchen", new Vector3(-6.05f, 0, 11f), new Vector3(5.9f, h, 5.8f), Back)
        {
            NoSouth = true,
            West = new[] { WallOpening.Window(0f) },
            East = new[] { WallOpening.Door(1f) },
            Exterior = P.Siding,
            Partitions = WallSides.East,
        });
        // Leaves its south side to the hall and its west side to the kitchen. The east wall,
        // shared with the study, has no opening, so nobody can step across from the study's lever
        // to the pantry directly.
        var pantry = Rooms.Build(house, new RoomSpec("Pantry", new Vector3(-1.5f, 0, 11f), new Vector3(2.8f, h, 5.8f), Back)
        {
            NoSouth = true,
            NoWest = true,
            Exterior = P.Siding,
            Partitions = WallSides.East,
        });
        // South and west are closed by the parlour's north wall and the pantry's east wall; the
        // parlour door is the only way in.
        var study = Rooms.Build(house, new RoomSpec("Study", new Vector3(4.55f, 0, 11f), new Vector3(8.9f, h, 5.8f), Front)
        {
            NoSouth = true,
            NoWest = true,
            North = new[] { WallOpening.Window(2.5f) },
            East = new[] { WallOpening.Window(0f) },
            Exterior = P.Siding,
        });
        // Overhangs the rooms, which span 18 by 11.8, by 0.7 at the sides and 0.5 at front and
        // back.
        Kit.Block("Roof", house, new Vector3(0, h + 0.5f, 8f), new Vector3(19.4f, 0.3f, 12.8f), P.Roof, solid: false);
        Kit.Block("RoofRidge", house, new Vector3(0, h + 1.6f, 8f), new Vector3(19.8f, 0.3f, 6f), P.Roof, solid: false);

        // Sits at zero offset, so doors, sills and boards can take their positions straight from
        // the layout, unlike the levers and furniture, which are placed relative to their rooms.
        var doors = Kit.Group("Doors", house, Vector3.Zero).Transform;
        var doorKitchen = HingedDoor.Build("DoorRichag1", doors, L.HallToKitchen, 0f, locked: true);
        var doorStudy = HingedDoor.Build("DoorRichag2", doors, L.ParlourToStudy, 0f, locked: true);
        var doorPantry = HingedDoor.Build("DoorLever", doors, L.KitchenToPantry, -90f, locked: true);
        // The openings with yaw 90 are those in walls that run along z: hall to parlour and
        // kitchen to pantry.
        foreach (var (sill, yaw) in new[] { (L.FrontDoor, 0f), (L.HallToParlour, 90f), (L.HallToKitchen, 0f), (L.ParlourToStudy, 0f), (L.KitchenToPantry, 90f) })
            HalloweenProps.Sill(doors, sill, yaw);
        HalloweenProps.Boards("BoardsFront", doors, L.FrontDoor, 0f);
        HalloweenProps.Boards("BoardsParlour", doors, L.HallToParlour, 90f);

        Furnish(hall.Transform, parlour.Transform, kitchen.Transform, pantry.Transform, study.Transform);
        // All three levers hang at z 2.88, which is 0.02 short of the north wall's inner face at
        // 2.9, and are turned by 180 so that they face into the room.
        var leverHall = Broken("LeverHall", hall.Transform, new Vector3(2.6f, 1.3f, 2.88f), doorKitchen);
        var leverParlour = Broken("LeverParlour", parlour.Transform, new Vector3(2.6f, 1.3f, 2.88f), doorStudy);
        // Built by hand instead of through Broken, because this lever takes an HG_Lever and not an
        // HG_Lever2.
        var (plain, plainHandle) = Lever("LeverStudy", study.Transform, new Vector3(0f, 1.3f, 2.88f), 180f, "HGLever");
        var leverStudy = plain.AddComponent<HG_Lever>();
        leverStudy._Door = doorPantry;
        leverStudy._Richag = plainHandle;
        TrapFloor(pantry.Transform);
        return new Set(leverHall, leverParlour, leverStudy, doorKitchen, doorStudy, doorPantry);
    }

    /// <summary>
    /// Puts an HG_Lever2 on a finished lever and links it to its door and to the handle that has to
    /// turn. The door must already be built.
    /// </summary>
    static HG_Lever2 Broken(string name, Transform room, Vector3 at, Door door)
    {
        var (g, handle) = Lever(name, room, at, 180f, "HGLever2");
        var lever = g.AddComponent<HG_Lever2>();
        lever._Door = door;
        lever._Richag = handle;
        return lever;
    }

    /// <summary>A lever on a wall plate; its handle turns about its pivot's x axis when pulled.</summary>
    static (GameObject Lever, GameObject Handle) Lever(string name, Transform room, Vector3 at, float yaw, string nameClass)
    {
        var g = Kit.Group(name, room, at, yaw);
        Kit.Block("Plate", g.Transform, new Vector3(0, 0, 0.03f), new Vector3(0.3f, 0.5f, 0.06f), P.Rust, solid: false, isStatic: false);
        Kit.Block("Socket", g.Transform, new Vector3(0, -0.05f, 0.08f), new Vector3(0.12f, 0.12f, 0.1f), P.Iron, solid: false, isStatic: false);
        // An empty pivot at the socket. The rod is 0.42 long and centred 0.21 above it, so its
        // lower end lies on the pivot and turning this group swings rod and knob about the socket
        // instead of about the rod's middle.
        var pivot = Kit.Group("Handle", g.Transform, new Vector3(0, -0.05f, 0.12f));
        Kit.Part("Rod", pivot.Transform, PrimitiveMeshes.Cylinder(0.025f, 0.42f, 6), P.Iron, new Vector3(0, 0.21f, 0), isStatic: false);
        Kit.Part("Knob", pivot.Transform, PrimitiveMeshes.Sphere(0.05f, 8), P.Cloth, new Vector3(0, 0.44f, 0), isStatic: false);
        var box = g.AddComponent<BoxCollider>();
        box.Size = new Vector3(0.45f, 0.8f, 0.3f);
        box.Center = new Vector3(0, 0.1f, 0.14f);
        box.IsTrigger = true;
        WorldObjects.Marker(g, nameClass, "Lever");
        // A candle on a bracket beside each lever, so the eye finds it.
        HalloweenProps.Candle(name + "Candle", g.Transform, new Vector3(0.45f, -0.3f, 0.1f), 0.2f, 1.2f, 4f);
        Kit.Block("Bracket", g.Transform, new Vector3(0.45f, -0.32f, 0.07f), new Vector3(0.16f, 0.03f, 0.14f), P.Iron, solid: false, isStatic: false);
        return (g, pivot);
    }

    /// <summary>The rotten boards of the pantry floor: whoever steps on them goes through.</summary>
    static void TrapFloor(Transform pantry)
    {
        // Subtracts the pantry's centre to turn the layout's position into one relative to the
        // room. The same numbers stand in the pantry's RoomSpec, so the two must change together.
        var patch = Kit.Group("RottenFloor", pantry, L.TrapFloor - new Vector3(-1.5f, 0, 11f));
        for (int i = 0; i < 5; i++)
        {
            // Five planks 0.4 apart and 0.36 wide leave narrow cracks, and every second one is 1.7
            // long instead of 2. Their undersides are 0.002 above the floor, so the surfaces do
            // not flicker through each other. They are not solid and bear no weight themselves.
            var plank = Kit.Block("Rotten" + i, patch.Transform, new Vector3(-0.8f + i * 0.4f, 0.012f, 0), new Vector3(0.36f, 0.02f, 2f - (i % 2) * 0.3f), P.Roof, solid: false);
            // Fans the planks out from the middle one: -6, -3, 0, 3 and 6 degrees.
            plank.Transform.LocalRotation = MathEx.Euler(0, (i - 2) * 3f, 0);
        }
    }

    /// <summary>
    /// Positions are relative to each room's centre, so the furniture follows when a room is moved.
    /// </summary>
    static void Furnish(Transform hall, Transform parlour, Transform kitchen, Transform pantry, Transform study)
    {
        Furniture.Table("HallTable", hall, new Vector3(-2.6f, 0, 1.2f), 0f, 1.4f, 0.7f);
        // Candles at 0.78 stand on tables built with the default height, here and in the kitchen
        // and study; a change to that default would leave them floating or sunk.
        HalloweenProps.Candle("HallCandle1", hall, new Vector3(-2.9f, 0.78f, 1.2f), 0.26f);
        HalloweenProps.Candle("HallCandle2", hall, new Vector3(-2.3f, 0.78f, 1.35f), 0.18f);
        Furniture.Chair("HallChair", hall, new Vector3(-2.6f, 0, 0.3f), 170f);
        Furniture.Wardrobe("HallWardrobe", hall, new Vector3(-4f, 0, -2.3f), 0f, 1.2f);
        Props.Rug("HallRug", hall, new Vector3(0.5f, 0, 0), 3f, 2f);
        Props.Picture("HallPortrait", hall, new Vector3(-1f, 1.8f, 2.88f), 180f, 0.6f, 0.8f);
        HalloweenProps.Cobweb(hall, new Vector3(-4.1f, 2.6f, 2.6f), 45f);
        HalloweenProps.Pumpkin("Pumpkin9", hall, new Vector3(3.6f, 0, -2.2f), 0.45f, true, 200f);

        Furniture.Sofa("ParlourSofa", parlour, new Vector3(0.5f, 0, -2.2f), 0f, 2.2f);
        Furniture.Table("ParlourTable", parlour, new Vector3(0.5f, 0, -0.6f), 0f, 1.2f, 0.6f, 0.45f);
        // This table is given a height of 0.45, and the candle's y repeats it.
        HalloweenProps.Candle("ParlourCandle", parlour, new Vector3(0.5f, 0.45f, -0.6f), 0.3f);
        Furniture.Shelves("ParlourShelf", parlour, new Vector3(4.1f, 0, 1.5f), -90f, 1.4f, 1.9f, 4);
        HalloweenProps.Cobweb(parlour, new Vector3(4.2f, 2.6f, -2.6f), -45f);
        HalloweenProps.Pumpkin("Pumpkin10", parlour, new Vector3(-3.6f, 0, 2.3f), 0.4f, false);

        Furniture.KitchenCounter("KitchenCounter", kitchen, new Vector3(-2.5f, 0, 0.3f), 90f, 3f);
        Furniture.Table("KitchenTable", kitchen, new Vector3(0.6f, 0, 0.4f), 0f, 1.6f, 0.9f);
        HalloweenProps.Candle("KitchenCandle", kitchen, new Vector3(0.6f, 0.78f, 0.4f), 0.22f);
        Props.Bucket("KitchenBucket", kitchen, new Vector3(2f, 0, 2.3f));

        Furniture.Shelves("PantryShelf", pantry, new Vector3(1.15f, 0, 1.5f), -90f, 1.6f, 1.9f, 5);
        Props.Crate("PantryCrate", pantry, new Vector3(0.8f, 0, -2.3f), 0.6f, 10f);
        HalloweenProps.Candle("PantryCandle", pantry, new Vector3(-0.9f, 0, -2.4f), 0.3f, 1.4f, 5f);

        Furniture.Table("StudyDesk", study, new Vector3(-2.5f, 0, 1.8f), 0f, 1.6f, 0.8f);
        Furniture.Chair("StudyChair", study, new Vector3(-2.5f, 0, 1.0f), 10f);
        HalloweenProps.Candle("StudyCandle", study, new Vector3(-2.9f, 0.78f, 1.9f), 0.24f);
        Furniture.Shelves("StudyShelf", study, new Vector3(4.1f, 0, -1f), -90f, 2f, 2.1f, 5);
        HalloweenProps.Cobweb(study, new Vector3(-4.2f, 2.6f, 2.6f), 45f);
    }
}
