/*
 * Builds the hall shell, the eight cells behind it, and their doors and signs, all in code. Build
 * cuts the doorways first, then calls Cell once per position and bank; Cell raises the room, has
 * CellDoor hang the barred door, and joins door and sign in a G2Tablichka. Those eight components
 * are the result the rest of the scene needs: the switchboard takes them as T1 to T8, so this has
 * to run before Game2Switchboard.Build. Measurements come from Game2Layout, and the south bank
 * mirrors the north by flipping the sign of z.
 */
using Nightlatch.Content.Art.Sounds;
using Nightlatch.Content.LevelKit;
using Nightlatch.Game.Chapters.Game2;
using Nightlatch.Game.Core;
using Nightlatch.Game.Objects.Doors;
using L = Nightlatch.Content.Scenes.Game2.Game2Layout;

namespace Nightlatch.Content.Scenes.Game2;

/// <summary>
/// The cell hall: a tall concrete aisle under humming tubes with four cells on each side behind barred
/// sliding doors, each with its colour sign above. The north row (T1–T4) is the white bank, the south
/// row (T5–T8) the black bank.
/// </summary>
public static class Game2CellBlock
{
    /// <summary>
    /// Signs is ordered by cell number less one: indexes 0 to 3 are the north bank, 4 to 7 the
    /// south. The switchboard reads it by fixed index.
    /// </summary>
    public sealed record Set(G2Tablichka[] Signs);

    /// <summary>
    /// Shared by all eight doors as their lock name, so it cannot tell one cell from another.
    /// </summary>
    public const string CellKey = "NoneKeyCell";

    public static Set Build(Transform world)
    {
        var block = Kit.Group("CellBlock", world, Vector3.Zero).Transform;
        // One set of openings serves both long walls, since the banks face each other at the same
        // x. Moving a value in CellX moves doorway, cell, door and sign together.
        var doors = L.CellX.Select(x => WallOpening.Door(x, L.CellDoorWidth, 2.3f)).ToArray();
        Rooms.Build(block, new RoomSpec("CellHall", Vector3.Zero, new Vector3(2 * L.HallHalfX, L.HallHeight, 2 * L.HallHalfZ), PrisonKit.Style)
        {
            North = doors,
            South = doors,
            West = new[] { WallOpening.Door(0f, 1.4f, 2.3f) },
            East = new[] { WallOpening.Door(0f, 1.4f, 2.3f) },
        });

        var signs = new G2Tablichka[8];
        for (int i = 0; i < 4; i++)
        {
            signs[i] = Cell(block, i, north: true);
            signs[i + 4] = Cell(block, i, north: false);
        }
        Furnish(block);
        return new Set(signs);
    }

    /// <summary>
    /// Builds one cell and returns its sign, already linked to its door. For index 2, north gives
    /// cell 3 at z 5.2 and south gives cell 7 at z -5.2.
    /// </summary>
    static G2Tablichka Cell(Transform block, int index, bool north)
    {
        float x = L.CellX[index];
        float side = north ? 1f : -1f;
        int number = index + 1 + (north ? 0 : 4);
        // Half the hall (3), a 0.2 gap for the wall and half the cell (2) put the centre 5.2 from
        // the aisle. The side towards the hall is left out because the hall's own wall, with its
        // doorway, closes it; cells after the first also omit their west wall, where the previous
        // cell's east wall stands.
        float depthCentre = side * (L.HallHalfZ + 0.2f + L.CellDepth * 0.5f);
        var room = Rooms.Build(block, new RoomSpec("Cell" + number, new Vector3(x, 0, depthCentre), new Vector3(4.8f, L.CellHeight, L.CellDepth), PrisonKit.Style)
        {
            NoSouth = north,
            NoNorth = !north,
            NoWest = index > 0,
        });
        var t = room.Transform;
        // Signed distance to the rear of the cell, 1.55 from its centre, so furniture keeps to the
        // far end in both banks.
        float back = side * (L.CellDepth * 0.5f - 0.45f);
        PrisonKit.Bunk("Bunk", t, new Vector3(-1.35f, 0, back * 0.2f), north ? 90f : -90f);
        PrisonKit.Toilet("Toilet", t, new Vector3(1.7f, 0, back), north ? 180f : 0f);
        Kit.Block("Window", t, new Vector3(0, 2.3f, side * (L.CellDepth * 0.5f + 0.05f)), new Vector3(0.6f, 0.3f, 0.05f), PrisonKit.Glow("NightSlit", new Color(0.08f, 0.12f, 0.16f)), solid: false);
        var lamp = PrisonKit.Tube("CellLight", t, new Vector3(0, L.CellHeight, 0), 90f, 0.7f, 5f, flicker: number % 3 == 0, hum: false);
        lamp.Name = "CellLight" + number;

        // The root sits at the doorway's left edge, half a door width west of x, because CellDoor
        // builds everything from there towards +x.
        var door = CellDoor("CellDoor" + number, block, new Vector3(x - L.CellDoorWidth * 0.5f, 0, side * (L.HallHalfZ - 0.12f)));
        // North signs are turned half round so that their local +z, where the coloured plate sits,
        // faces the aisle in both banks.
        var sign = Kit.Group("Tablichka" + number, block, new Vector3(x, 2.65f, side * (L.HallHalfZ - 0.04f)), north ? 180f : 0f);
        Kit.Block("Plate", sign.Transform, Vector3.Zero, new Vector3(0.62f, 0.34f, 0.04f), PrisonKit.Steel, solid: false);
        var colour = Kit.Block("RandomColor", sign.Transform, new Vector3(0, 0, 0.025f), new Vector3(0.5f, 0.24f, 0.02f),
            new Engine.Rendering.Material("SignBlank") { Color = new Color(0.2f, 0.22f, 0.2f) }, solid: false, isStatic: false);
        // The component holds both the door and the plate. The symbol below reads CODE through a
        // lambda each time it is asked, so it follows a code dealt after the scene is built.
        var tablichka = sign.AddComponent<G2Tablichka>();
        tablichka.Door = door;
        tablichka.RandomColor = colour;
        // The shape of the colour the sign is dealt, on the plate's edge.
        Art.Props.ColourSymbols.Build(sign.Transform, new Vector3(0.23f, 0, 0.04f), 0.1f, "Red", "Green", "Blue", "Yellow").ColourNow = () => tablichka.CODE;
        return tablichka;
    }

    /// <summary>A barred door on the hall side of the cell's doorway, locked until the switchboard frees it; it then slides aside.</summary>
    public static GameObject CellDoor(string name, Transform parent, Vector3 hinge)
    {
        var root = Kit.Group(name, parent, hinge);
        var t = root.Transform;
        PrisonKit.BarGrid(t, new Vector3(L.CellDoorWidth * 0.5f, 1.15f, 0), L.CellDoorWidth, 2.3f);
        Kit.Block("Lock", t, new Vector3(L.CellDoorWidth - 0.12f, 1.05f, 0), new Vector3(0.14f, 0.22f, 0.1f), PrisonKit.Steel, solid: false, isStatic: false);
        // A single box covers the whole grid. It and the obstacle sit on the root, so they travel
        // with the bars when the door moves.
        var box = root.AddComponent<BoxCollider>();
        box.Size = new Vector3(L.CellDoorWidth, 2.3f, 0.12f);
        box.Center = new Vector3(L.CellDoorWidth * 0.5f, 1.15f, 0);
        WorldObjects.Marker(root, "Door", "Door");
        var audio = root.AddComponent<AudioSource>();
        audio.SpatialBlend = 0.9f;
        audio.MaxDistance = 20f;
        var door = root.AddComponent<Door>();
        // A zero angle leaves the door no swing; the sideways movement belongs to G2CellSlide,
        // which is handed this Door at the end.
        door.Angle = 0f;
        door.Lock = true;
        door.LockNameKey = CellKey;
        door.mType = "";
        door._AudioSource = audio;
        door._SoundOpenDoor = SoundLibrary.Get(SoundNames.DoorClose);
        door._SoundCloseDoor = SoundLibrary.Get(SoundNames.DoorLocked);
        // Carving cuts the doorway out of the navigation mesh, so walkers do not plan a path
        // through the bars. It is deeper than the collider, 0.3 against 0.12.
        var obstacle = root.AddComponent<NavMeshObstacle>();
        obstacle.Size = new Vector3(L.CellDoorWidth, 2.3f, 0.3f);
        obstacle.Center = box.Center;
        obstacle.Carve = true;
        root.AddComponent<G2CellSlide>().Door = door;
        return root;
    }

    static void Furnish(Transform block)
    {
        // Tubes hang every 4 units from x -8 to 8; the one at x 4 flickers, and alternate ones
        // hum.
        for (int i = 0; i < 5; i++)
            PrisonKit.Tube("HallTube" + i, block, new Vector3(-8f + i * 4f, L.HallHeight, 0), 90f, 1.7f, 9f, flicker: i == 3, hum: i % 2 == 0);
        // A gallery rail along each row of cells, out of reach, for the height of the hall.
        foreach (var side in new[] { 1f, -1f })
        {
            Kit.Block("Gallery", block, new Vector3(0, 3.2f, side * (L.HallHalfZ - 0.6f)), new Vector3(2 * L.HallHalfX, 0.15f, 1.2f), PrisonKit.Enamel, solid: false);
            Kit.Block("GalleryRail", block, new Vector3(0, 4.1f, side * (L.HallHalfZ - 1.2f)), new Vector3(2 * L.HallHalfX, 0.05f, 0.05f), PrisonKit.Bars, solid: false);
            // Eleven posts at 1.8 spacing run from x -9 to 9, and each spans y 3.2 to 4.1, from
            // the gallery slab to the rail.
            for (int p = 0; p < 11; p++)
                Kit.Block("GalleryPost", block, new Vector3(-L.HallHalfX + 1f + p * 1.8f, 3.65f, side * (L.HallHalfZ - 1.2f)), new Vector3(0.04f, 0.9f, 0.04f), PrisonKit.Bars, solid: false);
        }
        // Raised so its underside is at 0.006, clear of the floor at 0, which keeps the two
        // surfaces from flickering through each other.
        Kit.Block("FloorLine", block, new Vector3(0, 0.011f, 0), new Vector3(2 * L.HallHalfX - 0.4f, 0.01f, 0.12f), PrisonKit.Glow("FloorLineYellow", new Color(0.5f, 0.45f, 0.1f)), solid: false);
        Kit.Block("Table", block, new Vector3(-2f, 0.75f, -0.2f), new Vector3(2.2f, 0.06f, 0.8f), PrisonKit.Steel);
        Kit.Block("TableLeg", block, new Vector3(-2f, 0.37f, -0.2f), new Vector3(0.12f, 0.74f, 0.12f), PrisonKit.Steel);
        Kit.Block("Bench1", block, new Vector3(-2f, 0.42f, -0.95f), new Vector3(2.2f, 0.05f, 0.3f), PrisonKit.Steel);
        Kit.Block("Bench2", block, new Vector3(-2f, 0.42f, 0.55f), new Vector3(2.2f, 0.05f, 0.3f), PrisonKit.Steel);
        Props.Bucket("MopBucket", block, new Vector3(9.2f, 0, -2.3f));
    }
}
