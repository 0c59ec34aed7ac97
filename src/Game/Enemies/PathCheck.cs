namespace Nightlatch.Game.Enemies;

/// <summary>
/// The enemies' per-frame test whether their goal can be reached. A path search is only made again
/// when the goal changes, the enemy has moved a little, or the navigation mesh has changed, since the
/// answer cannot differ otherwise; ten enemies then cost a few searches a frame instead of ten.
/// </summary>
public sealed class PathCheck
{
    public const float MoveTolerance = 0.3f;

    Vector3 _goal = new(float.NaN);
    Vector3 _start;
    int _version = -1;
    bool _complete;

    /// <summary>Whether the agent has a complete path to the goal, recomputed into the path when needed.</summary>
    public bool Complete(NavMeshAgent agent, Vector3 goal, NavMeshPath path)
    {
        int version = EngineContext.Current.System<NavMeshSystem>().MeshVersion(agent.AgentType);
        var start = agent.Transform.Position;
        if (goal == _goal && version == _version && Vector3.DistanceSquared(start, _start) < MoveTolerance * MoveTolerance)
            return _complete;
        agent.CalculatePath(goal, path);
        _complete = path.Status == NavMeshPathStatus.Complete;
        _goal = goal;
        _start = start;
        _version = version;
        return _complete;
    }
}
