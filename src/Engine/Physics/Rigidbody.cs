using Nightlatch.Engine.Core;

namespace Nightlatch.Engine.Physics;

public enum ForceMode { Force, Impulse, VelocityChange, Acceleration }

/// <summary>Makes the object's colliders a physics body pushed by gravity and forces.</summary>
public sealed class Rigidbody : Behaviour
{
    public float Mass = 1f;
    public bool UseGravity = true;
    public bool IsKinematic;
    public Vector3 Velocity;
    public Vector3 AngularVelocity;
    public float Drag;
    public float AngularDrag = 0.05f;

    /// <summary>Force mode spreads the force over one fixed step; impulse mode changes momentum at once.</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        float m = Mass > 1e-6f ? Mass : 1e-6f;
        switch (mode)
        {
            case ForceMode.Force: Velocity += force / m * Time.FixedDeltaTime; break;
            case ForceMode.Acceleration: Velocity += force * Time.FixedDeltaTime; break;
            case ForceMode.Impulse: Velocity += force / m; break;
            case ForceMode.VelocityChange: Velocity += force; break;
        }
    }
}
