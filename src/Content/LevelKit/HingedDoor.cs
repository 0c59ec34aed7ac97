using Nightlatch.Content.Art.Props;
using Nightlatch.Content.Art.Sounds;
using Nightlatch.Engine.Audio;
using Nightlatch.Game.Core;
using Nightlatch.Game.Objects.Doors;

namespace Nightlatch.Content.LevelKit;

/// <summary>
/// A door leaf on its hinge in a doorway: solid, tappable ("Door"), with its sounds. The hinge sits at
/// the doorway's left edge seen from -Z of the yaw; the leaf runs along local +X and swings by Angle.
/// A locked door carries a navigation obstacle, so enemies keep out until it opens; an unlocked one is
/// left out of the bake, so agents path through and push it open (unless asked to keep them out).
/// </summary>
public static class HingedDoor
{
    public static Door Build(string name, Transform parent, Vector3 doorwayCentre, float yaw, bool locked = false, string key = "",
        bool metal = false, float width = 1.08f, float height = 2.15f, float swing = 165f, bool keepOut = false)
    {
        var frame = Kit.Group(name + "Way", parent, doorwayCentre, yaw);
        var hinge = Kit.Group(name, frame.Transform, new Vector3(-width * 0.5f, 0, 0));
        var leaf = metal ? DoorModels.Metal(width, height) : DoorModels.Wooden(width, height);
        leaf.Transform.SetParent(hinge.Transform, false);

        var box = hinge.AddComponent<BoxCollider>();
        box.Center = new Vector3(width * 0.5f, height * 0.5f, 0);
        box.Size = new Vector3(width, height, 0.08f);
        var marker = hinge.AddComponent<gObject>();
        marker.NameClass = "Door";
        var audio = hinge.AddComponent<AudioSource>();
        audio.PlayOnAwake = false;
        audio.SpatialBlend = 1f;
        audio.MaxDistance = 18f;

        var door = hinge.AddComponent<Door>();
        door.Lock = locked;
        door.LockNameKey = locked ? (key.Length > 0 ? key : "NoneKey" + name) : "";
        door.Angle = swing;
        door._AudioSource = audio;
        door._SoundOpenDoor = SoundLibrary.Get(SoundNames.DoorOpen);
        door._SoundCloseDoor = SoundLibrary.Get(SoundNames.DoorLocked);
        door._SoundSafeDoor = SoundLibrary.Get(SoundNames.Creak);
        if (locked || keepOut)
        {
            var obstacle = hinge.AddComponent<NavMeshObstacle>();
            obstacle.Center = new Vector3(width * 0.5f, height * 0.5f, 0);
            obstacle.Size = new Vector3(width, height, 0.4f);
        }
        else hinge.AddComponent<NavMeshModifier>().Mode = NavMeshModifierMode.Ignore;
        return door;
    }
}
