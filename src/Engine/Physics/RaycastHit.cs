/*
 * Holds one ray hit as plain values, with its owning objects looked up through the collider at
 * each read.
 */
using Nightlatch.Engine.Core;
namespace Nightlatch.Engine.Physics;

/// <summary>Where a ray met a collider.</summary>
public struct RaycastHit
{
    public Vector3 Point;
    public Vector3 Normal;
    public float Distance;
    public Collider Collider;

    /// <summary>
    /// Needs a filled-in hit: in a default one Collider is null and this throws.
    /// </summary>
    public readonly Transform Transform => Collider.Transform;
    public readonly GameObject GameObject => Collider.GameObject;
    public readonly Rigidbody? Rigidbody => Collider.AttachedRigidbody;
}
