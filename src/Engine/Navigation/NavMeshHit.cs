using Nightlatch.Engine.Core;

namespace Nightlatch.Engine.Navigation;

/// <summary>A point found on the mesh by a sample or a ray along the mesh.</summary>
public struct NavMeshHit
{
    public Vector3 Position;
    /// <summary>Distance from the query point (sample) or from the ray's start (ray).</summary>
    public float Distance;
    /// <summary>For a ray: the direction out of the mesh at the edge it met.</summary>
    public Vector3 Normal;
    /// <summary>A sample found a point / a ray met an edge before its end.</summary>
    public bool Hit;
}
