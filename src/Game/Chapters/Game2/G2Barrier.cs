namespace Nightlatch.Game.Chapters.Game2;

/// <summary>
/// What the prison's sliding barriers share: once moved aside, the navigation obstacle that kept the
/// son (and the route planner) out of the doorway is switched off.
/// </summary>
public static class G2Barrier
{
    public static void Opened(GameObject door)
    {
        var obstacle = door.GetComponent<NavMeshObstacle>() ?? door.GetComponentInChildren<NavMeshObstacle>();
        if (obstacle is not null) obstacle.Enabled = false;
    }
}
