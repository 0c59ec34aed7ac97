using Nightlatch.Game.Objects.Doors;
using Nightlatch.Game.Objects.Items;

namespace Nightlatch.Game.Chapters.Halloween;

/// <summary>Doors the chapter's levers open: unlocked, swung open, and no longer closed to walkers.</summary>
public static class HG_Door
{
    public static void Open(Door? door)
    {
        if (door is null) return;
        door.OpenDoor();
        var obstacle = door.GetComponent<NavMeshObstacle>() ?? door.GetComponentInChildren<NavMeshObstacle>();
        if (obstacle is not null) obstacle.Enabled = false;
    }
}
