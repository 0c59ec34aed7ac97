namespace Nightlatch.Engine.Physics;

/// <summary>A box of the given size (local units) around <see cref="Collider.Center"/>.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Size = Vector3.One;
}
