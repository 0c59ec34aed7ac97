using Nightlatch.Engine.Core;

namespace Nightlatch.Engine.Navigation;

/// <summary>Queries on the current scene's navigation mesh (baked on first use if need be).</summary>
public static class NavMesh
{
    static NavMeshSystem Nav => EngineContext.Current.System<NavMeshSystem>();

    /// <summary>
    /// A smoothed path between two points for an agent type. Complete when it reaches the goal; Partial
    /// when the goal cannot be reached (the path ends at the closest reachable point); Invalid when the
    /// start is not on the mesh. Returns true for Complete and Partial.
    /// </summary>
    public static bool CalculatePath(Vector3 from, Vector3 to, NavMeshPath path, int agentType = NavMeshAgentTypes.Small)
    {
        if (path is null)
        {
            Debug.LogError("NavMesh.CalculatePath: no path object given");
            return false;
        }
        var nav = Nav;
        var layer = nav.Layer(agentType);
        if (layer is null) { path.ClearCorners(); return false; }
        path.Status = nav.TimedPath(layer, from, to, path.CornerList);
        path.Changed();
        return path.Status != NavMeshPathStatus.Invalid;
    }

    /// <summary>The point of the mesh nearest to the given one, within maxDistance.</summary>
    public static bool SamplePosition(Vector3 point, out NavMeshHit hit, float maxDistance, int agentType = NavMeshAgentTypes.Small)
    {
        hit = new NavMeshHit { Position = point, Distance = float.PositiveInfinity };
        var layer = Nav.Layer(agentType);
        if (layer is null || !(maxDistance >= 0)) return false;
        int cell = layer.NearestOnMesh(point, maxDistance, -1, out var nearest);
        if (cell < 0) return false;
        hit = new NavMeshHit { Position = nearest, Distance = Vector3.Distance(point, nearest), Normal = Vector3.UnitY, Hit = true };
        return true;
    }

    /// <summary>Walks straight along the mesh from one point towards another; true when an edge is met first.</summary>
    public static bool Raycast(Vector3 from, Vector3 to, out NavMeshHit hit, int agentType = NavMeshAgentTypes.Small)
    {
        var layer = Nav.Layer(agentType);
        if (layer is null)
        {
            hit = new NavMeshHit { Position = from, Hit = true };
            return true;
        }
        return layer.Raycast(from, to, out hit);
    }

    /// <summary>Bakes the current scene's mesh again now (after level geometry changed).</summary>
    public static void Bake() => Nav.Bake();
}
