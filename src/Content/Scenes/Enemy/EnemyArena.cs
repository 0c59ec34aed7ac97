using Nightlatch.Content.Art.Materials;
using Nightlatch.Content.LevelKit;
using Nightlatch.Content.Scenes.Sample;
using Nightlatch.Game.Core;
using Nightlatch.Game.Objects.Doors;

namespace Nightlatch.Content.Scenes.Enemy;

/// <summary>
/// The arena's places: a fenced yard of dirt, a two-room house with the boy's corner and a wardrobe,
/// a cellar shed with its door, patrol points for dogs and sons, and the named points the enemies use.
/// </summary>
public static class EnemyArena
{
    public const float Half = 15f;
    /// <summary>The player starts in the hall, out of the enemies' sight, at the back of the hall, facing the window and the front door.</summary>
    public static readonly Vector3 SpawnPlayer = new(-4.3f, 0f, 8.6f);
    public const float SpawnYaw = 150f;

    public sealed record Points(GameObject SpawnPlayer, GameObject BreakFloor, GameObject SpawnPodval, GameObject SonSpawn, GameObject BoySpot);

    public static Points Build(Transform world)
    {
        var yard = Kit.Group("Yard", world, Vector3.Zero).Transform;
        Slabs.Build("Land", yard, 0f, new Vector2(-Half, -Half), new Vector2(Half, Half), 0.5f, MaterialLibrary.Dirt,
            (new Vector2(-5.1f, 1.9f), new Vector2(5.1f, 10.1f)));
        Fences.Build("FenceS", yard, new Vector3(-Half, 0, -Half), new Vector3(Half, 0, -Half));
        Fences.Build("FenceN", yard, new Vector3(-Half, 0, Half), new Vector3(Half, 0, Half));
        Fences.Build("FenceW", yard, new Vector3(-Half, 0, -Half), new Vector3(-Half, 0, Half));
        Fences.Build("FenceE", yard, new Vector3(Half, 0, -Half), new Vector3(Half, 0, Half));
        Props.Crate("YardCrate1", yard, new Vector3(-7f, 0, -4f), 0.8f, 20f);
        Props.Crate("YardCrate2", yard, new Vector3(-6.2f, 0, -4.4f), 0.6f, -10f);
        Props.Bucket("YardBucket", yard, new Vector3(6f, 0, -6f));

        var house = Kit.Group("House", world, Vector3.Zero).Transform;
        Rooms.Build(house, new RoomSpec("Hall", new Vector3(-2f, 0, 6f), new Vector3(6, 3, 8), RoomStyle.Living)
        {
            South = new[] { WallOpening.Door(1.0f), WallOpening.Window(-1.5f) },
            East = new[] { WallOpening.Door(-1.5f) },
            Exterior = MaterialLibrary.Brick,
            Partitions = WallSides.East,
        });
        Rooms.Build(house, new RoomSpec("BoyRoom", new Vector3(3f, 0, 6f), new Vector3(4, 3, 8), RoomStyle.Bedroom)
        {
            NoWest = true,
            South = new[] { WallOpening.Window(0f) },
            Exterior = MaterialLibrary.Brick,
        });
        Openings.DoorFrame("FrontDoorFrame", house, new Vector3(-1f, 0, 1.9f), 0f);
        // A shut front door keeps the yard's eyes off the hall; the enemies push it open when they come in.
        HingedDoor.Build("FrontDoor", house, new Vector3(-1f, 0, 1.9f), 0f);
        var hall = house.Find("Hall")!;
        Furniture.Table("HallTable", hall, new Vector3(0.5f, 0, 1.5f), 0f, 1.2f, 0.7f);
        Furniture.Chair("HallChair", hall, new Vector3(0.5f, 0, 0.8f), 180f);
        SampleWardrobe.Build(hall, new Vector3(-2.2f, 0, 3.55f), 180f);
        Lamps.Hanging("HallLamp", hall, new Vector3(0, 3f, 0), 0.5f, 1.6f, 8f, flicker: true,
            hum: Art.Sounds.SoundLibrary.Get(Art.Sounds.SoundNames.LightHum));
        var boyRoom = house.Find("BoyRoom")!;
        Furniture.Bed("BoyBed", boyRoom, new Vector3(1f, 0, 2.7f), 180f);
        Lamps.Table("BoyLamp", boyRoom, new Vector3(-1.4f, 0, 3.4f), 0.6f, 4f, flicker: true);

        // The cellar: a low concrete shed in the yard's north-east corner, its door "doorPodval".
        Rooms.Build(world, new RoomSpec("Podval", new Vector3(10f, 0, 10f), new Vector3(4, 2.6f, 4), RoomStyle.Cellar)
        {
            South = new[] { WallOpening.Door(0f) },
            Exterior = MaterialLibrary.Concrete,
        });
        CellarDoor(world, new Vector3(10f, 0, 8f));

        var points = Kit.Group("Points", world, Vector3.Zero).Transform;
        foreach (var (p, i) in new[] { new Vector3(-10, 0, -10), new Vector3(10, 0, -10), new Vector3(-10, 0, 10), new Vector3(6, 0, -2), new Vector3(-8, 0, 0) }.Select((p, i) => (p, i)))
            Point("DogPoint" + i, points, p, "DogPoint");
        foreach (var (p, i) in new[] { new Vector3(-3.5f, 0, -2), new Vector3(3, 0, -1.5f), new Vector3(-8, 0, -8), new Vector3(8, 0, -8), new Vector3(0, 0, -4) }.Select((p, i) => (p, i)))
            Point("SonPoint" + i, points, p, "SonPoint");
        Point("PickLockPoint0", points, new Vector3(-6.2f, 0.62f, -4.4f), "PickLockPoint");

        return new Points(
            Point("SpawnPlayer", points, SpawnPlayer, "Untagged"),
            Point("PointGoBreakFloor", points, new Vector3(-3.5f, 0, 4f), "Untagged"),
            Point("PointSpawnPodval", points, new Vector3(10f, 0, 10.5f), "Untagged"),
            Point("SonSpawn", points, new Vector3(-12f, 0, -12f), "Untagged"),
            Point("BoySpot", points, new Vector3(4f, 0, 3.3f), "Untagged"));
    }

    static GameObject Point(string name, Transform parent, Vector3 at, string tag)
    {
        var go = Kit.Group(name, parent, at);
        go.Tag = tag;
        return go;
    }

    /// <summary>A plank door on a hinge at the shed's doorway; enemies and chapters shut it.</summary>
    static void CellarDoor(Transform world, Vector3 doorway)
    {
        var hinge = Kit.Group("doorPodval", world, doorway + new Vector3(-0.55f, 0, 0));
        Kit.Block("Leaf", hinge.Transform, new Vector3(0.55f, 1.1f, 0), new Vector3(1.08f, 2.18f, 0.06f), MaterialLibrary.Furniture, solid: false);
        var box = hinge.AddComponent<BoxCollider>();
        box.Center = new Vector3(0.55f, 1.1f, 0);
        box.Size = new Vector3(1.08f, 2.18f, 0.1f);
        box.IsTrigger = true;
        hinge.AddComponent<gObject>().NameClass = "Door";
        hinge.AddComponent<AudioSource>().PlayOnAwake = false;
        hinge.AddComponent<Door>();
    }

    /// <summary>The meat "gm_meat" on the yard crate, sleeping pills on the hall table, the stun gun beside them.</summary>
    public static void Items(Transform world)
    {
        Item("Objects/Items/Meat", new Vector3(-7f, 0.85f, -4f));
        Item("Objects/Items/Pills", new Vector3(-0.9f, 0.78f, 7.4f));
        Item("Objects/Items/PneumaticGun", new Vector3(-1.6f, 0.8f, 7.5f));
    }

    static void Item(string path, Vector3 at)
    {
        if (EngineObject.Instantiate(Resources.Load(path), at, Quaternion.Identity) is null)
            Debug.LogWarning($"EnemyScene: no item template \"{path}\"");
    }
}
