using Nightlatch.Engine.Core;

namespace Nightlatch.Engine.Navigation;

public enum NavMeshPathStatus
{
    /// <summary>The path reaches the goal.</summary>
    Complete,
    /// <summary>The goal cannot be reached: the path ends at the closest reachable point.</summary>
    Partial,
    /// <summary>No path: the start is not on the mesh, or there is no mesh.</summary>
    Invalid,
}

/// <summary>The result of a path query: a status and the corners of the smoothed path.</summary>
public sealed class NavMeshPath
{
    internal readonly List<Vector3> CornerList = new();
    Vector3[]? _cornersCache;

    public NavMeshPathStatus Status { get; internal set; } = NavMeshPathStatus.Invalid;

    /// <summary>The path's corners from the start to its end (a copy, cached until the path changes).</summary>
    public Vector3[] Corners => _cornersCache ??= CornerList.ToArray();

    public int CornerCount => CornerList.Count;

    public Vector3 GetCorner(int index) => CornerList[index];

    /// <summary>Length of the path along its corners.</summary>
    public float Length
    {
        get
        {
            float len = 0;
            for (int i = 1; i < CornerList.Count; i++) len += Vector3.Distance(CornerList[i - 1], CornerList[i]);
            return len;
        }
    }

    public void ClearCorners()
    {
        CornerList.Clear();
        _cornersCache = null;
        Status = NavMeshPathStatus.Invalid;
    }

    internal void Changed() => _cornersCache = null;
}
