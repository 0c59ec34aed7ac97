/*
 * Builds the bonus chapter's school from fixed measurements: one floor slab, six adjoining rooms,
 * a roof and six hinged doors under a single School transform. Build goes from the south rooms
 * northwards, and later rooms leave out walls that an earlier neighbour already supplies, so a
 * change to one room's size or openings must be carried to its neighbours and to the doors. The
 * surface materials come from properties that share one cache. Tube stands apart from Build and
 * hangs a lamp on whatever parent it is given.
 */
using Nightlatch.Content.LevelKit;
using Nightlatch.Content.Art.Textures;
using Nightlatch.Engine.Rendering.Primitives;
using Nightlatch.Game.Objects.Doors;

namespace Nightlatch.Content.Scenes.GameBonus;

/// <summary>
/// The abandoned school of the bonus chapter, on x -14..14, z 0..14.2: classroom, storeroom and office
/// along the south side, a corridor, the gym and the exit hall along the north; its yard beyond.
/// </summary>
public static class GameBonusSchool
{
    /// <summary>
    /// Carries the six room transforms but only the three doors that Build locks; DoorClass,
    /// DoorStore and DoorOffice are hung without being returned.
    /// </summary>
    public sealed record Set(Transform Classroom, Transform Storeroom, Transform Office, Transform Corridor, Transform Gym, Transform Hall,
        Door DoorExit1, Door DoorGym3, Door DoorCode);

    static readonly Dictionary<string, Material> Cache = new(StringComparer.Ordinal);

    static Material Tex(string name, TextureData texture, Color tint)
    {
        // Look-up and insertion share one lock because a Dictionary cannot take concurrent writes.
        // Texture and tint count only on the first request for a name: a later call with other
        // values gets the first Material back, and a change to that instance shows on each surface
        // using it.
        lock (Cache)
        {
            if (!Cache.TryGetValue(name, out var m)) Cache[name] = m = new Material(name) { Texture = texture, Color = tint };
            return m;
        }
    }

    public static Material Lino => Tex("GbLino", TextureLibrary.Tiles, new Color(0.55f, 0.6f, 0.52f));
    public static Material Paint => Tex("GbPaint", TextureLibrary.Plaster, new Color(0.55f, 0.68f, 0.6f));
    public static Material Dado => Tex("GbDado", TextureLibrary.Plaster, new Color(0.3f, 0.42f, 0.38f));
    public static Material Ceiling => Tex("GbCeiling", TextureLibrary.Plaster, new Color(0.6f, 0.6f, 0.58f));
    public static Material Gymfloor => Tex("GbGymFloor", TextureLibrary.WoodPlanks, new Color(0.75f, 0.6f, 0.45f));
    public static Material Brick => Tex("GbBrick", TextureLibrary.Brick, new Color(0.7f, 0.55f, 0.5f));
    public static Material Asphalt => Tex("GbAsphalt", TextureLibrary.Concrete, new Color(0.35f, 0.36f, 0.38f));
    public static Material Chalk => Tex("GbChalkboard", TextureLibrary.Concrete, new Color(0.12f, 0.22f, 0.16f));
    public static Material Desk => Tex("GbDesk", TextureLibrary.WoodPlanks, new Color(0.6f, 0.45f, 0.3f));
    public static Material Steel => Tex("GbSteel", TextureLibrary.Metal, new Color(0.5f, 0.55f, 0.55f));

    public static Set Build(Transform world)
    {
        var school = Kit.Group("School", world, Vector3.Zero).Transform;
        // One slab serves all the rooms, which is why each RoomSpec sets NoFloor. It also closes
        // the narrow gaps between rooms, where the inner doors stand.
        Slabs.Build("Floor", school, 0f, new Vector2(-14.2f, -0.2f), new Vector2(14.2f, 14.4f), 0.2f, Lino);
        var style = new RoomStyle(Lino, Paint, Ceiling);
        // Centre x -9.6 and width 8.8 give x -14 to -5.2. Openings are offsets from the room's
        // centre, so Door(0.6f) lies at x -9, where DoorClass is hung. Partitions names the sides
        // that face another room, here the corridor and the storeroom.
        var classroom = Rooms.Build(school, new RoomSpec("Classroom", new Vector3(-9.6f, 0, 3f), new Vector3(8.8f, 3f, 6f), style)
        {
            NoFloor = true, North = new[] { WallOpening.Door(0.6f) }, South = new[] { WallOpening.Window(-2.5f), WallOpening.Window(2f) },
            West = new[] { WallOpening.Window(0f) }, Exterior = Brick, Partitions = WallSides.North | WallSides.East,
        }).Transform;
        var store = Rooms.Build(school, new RoomSpec("Storeroom", new Vector3(-0.6f, 0, 3f), new Vector3(8.8f, 3f, 6f), style)
        {
            NoFloor = true, NoWest = true, North = new[] { WallOpening.Door(0f) }, South = new[] { WallOpening.Window(0f) },
            Exterior = Brick, Partitions = WallSides.North | WallSides.East,
        }).Transform;
        var office = Rooms.Build(school, new RoomSpec("Office", new Vector3(9f, 0, 3f), new Vector3(10f, 3f, 6f), style)
        {
            NoFloor = true, NoWest = true, North = new[] { WallOpening.Door(-3f) }, South = new[] { WallOpening.Window(-2f) },
            East = new[] { WallOpening.Window(0f) }, Exterior = Brick, Partitions = WallSides.North,
        }).Transform;
        // NoSouth leaves this side to the north walls of the three rooms already built, whose door
        // openings lead in here. The openings at -12 and 12 must stay in line with DoorGym3 and
        // DoorExit1.
        var corridor = Rooms.Build(school, new RoomSpec("Corridor", new Vector3(0, 0, 7.1f), new Vector3(28f, 3f, 1.8f), style)
        {
            NoFloor = true, NoSouth = true, North = new[] { WallOpening.Door(-12f), WallOpening.Door(12f) },
            East = new[] { WallOpening.Window(0f, 1f) }, West = new[] { WallOpening.Window(0f, 1f) }, Exterior = Brick, Partitions = WallSides.North,
        }).Transform;
        var gym = Rooms.Build(school, new RoomSpec("Gym", new Vector3(-6.1f, 0, 11.3f), new Vector3(15.8f, 4f, 6f), new RoomStyle(Gymfloor, Paint, Ceiling))
        {
            NoFloor = true, NoSouth = true, East = new[] { WallOpening.Door(0f, 1.6f, 2.4f) }, North = new[] { WallOpening.Window(-4f), WallOpening.Window(4f) },
            West = new[] { WallOpening.Window(0f) }, Exterior = Brick, Partitions = WallSides.East,
        }).Transform;
        var hall = Rooms.Build(school, new RoomSpec("ExitHall", new Vector3(8f, 0, 11.3f), new Vector3(12f, 3f, 6f), style)
        {
            NoFloor = true, NoSouth = true, NoWest = true, North = new[] { WallOpening.Door(0f, 1.2f, 2.3f), WallOpening.Window(-3.5f), WallOpening.Window(3.5f) },
            East = new[] { WallOpening.Window(0f) }, Exterior = Brick,
        }).Transform;
        // The underside lies at 4.2 (4.35 less half of 0.3), just clear of the gym, which is 4
        // high where the other rooms are 3.
        Kit.Block("Roof", school, new Vector3(0, 4.35f, 7.1f), new Vector3(28.8f, 0.3f, 15f), Asphalt, solid: false);

        var doors = Kit.Group("Doors", school, Vector3.Zero).Transform;
        HingedDoor.Build("DoorClass", doors, new Vector3(-9f, 0, 6.1f), 0f);
        HingedDoor.Build("DoorStore", doors, new Vector3(-0.6f, 0, 6.1f), 0f);
        HingedDoor.Build("DoorOffice", doors, new Vector3(6f, 0, 6.1f), 0f);
        var exit1 = HingedDoor.Build("DoorExit1", doors, new Vector3(12f, 0, 8.1f), 0f, locked: true, metal: true);
        var gym3 = HingedDoor.Build("DoorGym3", doors, new Vector3(-12f, 0, 8.1f), 0f, locked: true, metal: true);
        // Sized to the hall's north opening of 1.2 by 2.3, leaving 0.02 of play in width and 0.05
        // in height; change the two together.
        var code = HingedDoor.Build("DoorCode", doors, new Vector3(8f, 0, 14.3f), 0f, locked: true, metal: true, width: 1.18f, height: 2.25f);
        return new Set(classroom, store, office, corridor, gym, hall, exit1, gym3, code);
    }

    /// <summary>A flickering tube light under the ceiling: the cold light of the school.</summary>
    public static void Tube(string name, Transform parent, Vector3 at, float intensity = 1.6f, float range = 8f, bool flicker = false)
    {
        var g = Kit.Group(name, parent, at);
        // Made anew for each lamp instead of through Tex, because LampFlicker receives it as its
        // Bulb and a shared material would tie the look of separate tubes together.
        var glass = new Material("TubeGlass") { Color = new Color(0.85f, 0.95f, 0.9f), Emission = new Color(0.6f, 0.75f, 0.7f), Unlit = true };
        var tube = Kit.Part("Tube", g.Transform, PrimitiveMeshes.Box(1.2f, 0.06f, 0.12f), glass, Vector3.Zero, isStatic: false);
        Kit.Block("Housing", g.Transform, new Vector3(0, 0.05f, 0), new Vector3(1.3f, 0.04f, 0.2f), Steel, solid: false);
        var light = tube.AddComponent<Light>();
        light.Type = LightType.Point;
        light.Color = new Color(0.75f, 0.92f, 0.85f);
        light.Intensity = intensity;
        light.Range = range;
        if (flicker)
        {
            var f = tube.AddComponent<LampFlicker>();
            f.Light = light;
            f.Bulb = glass;
        }
    }
}
