using Nightlatch.Content.Art.Props;
using Nightlatch.Content.Art.Sounds;
using Nightlatch.Game.Core;
using Nightlatch.Game.Objects.Doors;

namespace Nightlatch.Content.LevelKit;

/// <summary>
/// Doors that work: a hinged leaf with its lock, sounds and an optional navigation obstacle, and furniture
/// fronts that swing. Each is an interactable with its marker and handler.
/// </summary>
public static class WorldObjects
{
    public enum DoorKind { Wooden, Metal, Safe }

    /// <summary>
    /// A door hinged at the local point, its leaf running along +x; locked with the key's selection name
    /// when one is given. Returns the Door.
    /// </summary>
    public static Door Door(string name, Transform parent, Vector3 hinge, float yaw, DoorKind kind, string? key = null,
        float angle = 95f, float width = 1f, float height = 2.1f, bool obstacle = false)
    {
        var model = kind switch
        {
            DoorKind.Metal => DoorModels.Metal(width, height),
            DoorKind.Safe => DoorModels.Safe(width),
            _ => DoorModels.Wooden(width, height),
        };
        if (kind == DoorKind.Safe) height = width;
        var root = Kit.Group(name, parent, hinge, yaw);
        model.Transform.SetParent(root.Transform, false);

        var box = root.AddComponent<BoxCollider>();
        box.Size = new Vector3(width, height, 0.08f);
        box.Center = new Vector3(width * 0.5f, height * 0.5f, 0);
        Marker(root, "Door", "Door");

        var source = root.AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        source.SpatialBlend = 0.8f;
        var door = root.AddComponent<Door>();
        door.Angle = angle;
        door.Lock = key is not null;
        door.LockNameKey = key ?? "";
        door.mType = kind == DoorKind.Safe ? Nightlatch.Game.Objects.Doors.Door.SafeType : "";
        door._AudioSource = source;
        door._SoundOpenDoor = SoundLibrary.Get(SoundNames.DoorOpen);
        door._SoundCloseDoor = SoundLibrary.Get(SoundNames.DoorLocked);
        door._SoundSafeDoor = SoundLibrary.Get(SoundNames.DoorClose);
        if (obstacle)
        {
            var block = root.AddComponent<NavMeshObstacle>();
            block.Size = box.Size;
            block.Center = box.Center;
            block.Carve = true;
        }
        return door;
    }

    /// <summary>A swinging furniture front (cabinet door about y, drawer flap about x) placed on its hinge.</summary>
    public static DoorMebel Front(string name, Transform parent, Vector3 hinge, Vector3 size, float angle, bool aboutX = false)
    {
        var root = Kit.Group(name, parent, hinge);
        var centre = aboutX ? new Vector3(0, size.Y * 0.5f, 0) : new Vector3(size.X * 0.5f, 0, 0);
        PropKit.Box(root.Transform, "Panel", size, PropKit.DarkWood, centre);
        PropKit.Box(root.Transform, "Knob", new Vector3(0.05f, 0.03f, 0.04f), PropKit.Brass,
            centre + (aboutX ? new Vector3(0, size.Y * 0.3f, size.Z) : new Vector3(size.X * 0.35f, 0, size.Z)));
        var box = root.AddComponent<BoxCollider>();
        box.Size = size;
        box.Center = centre;
        Marker(root, "DoorMebel", "Door");
        var front = root.AddComponent<DoorMebel>();
        front.Angle = angle;
        front.tY = !aboutX;
        front.tX = aboutX;
        return front;
    }

    /// <summary>The interaction marker with its scene description.</summary>
    public static gObject Marker(GameObject go, string nameClass, string desk)
    {
        var marker = go.AddComponent<gObject>();
        marker.NameClass = nameClass;
        marker.Desk = desk;
        return marker;
    }
}
