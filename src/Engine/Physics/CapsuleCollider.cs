namespace Nightlatch.Engine.Physics;

/// <summary>A capsule along the local Y axis: total height including the end caps.</summary>
public sealed class CapsuleCollider : Collider
{
    public float Radius = 0.5f;
    public float Height = 2f;
}
