using Nightlatch.Game.Objects.Doors;

namespace Nightlatch.Game.Chapters.GameBonus;

/// <summary>
/// A place on the enemy's way: as it passes, it shuts every listed door behind itself. The doors swing
/// shut but keep their locks as they were: locking them for good could shut the player away from the
/// crates or in a room for the rest of the chapter.
/// </summary>
public sealed class GB_CloseDoor : Behaviour
{
    public Door[] _Doors = Array.Empty<Door>();

    public override void OnTriggerEnter(Collider other)
    {
        if (!other || !other.GameObject.CompareTag(Door.EnemyTag)) return;
        foreach (var door in _Doors)
            if (door is not null) door.Shut();
    }
}
