using Jitter2.Collision.Shapes;
using Nightlatch.Engine.Core;

namespace Nightlatch.Engine.Physics;

/// <summary>
/// An upright capsule moved by <see cref="Move"/>: it slides along walls, climbs steps up to
/// <see cref="StepOffset"/>, walks slopes up to <see cref="SlopeLimit"/> and is never pushed by the
/// physics. Disabled, it collides with nothing and its transform can be placed directly.
/// </summary>
public sealed partial class CharacterController : Collider
{
    float _height = 2f;
    float _radius = 0.5f;

    /// <summary>Total height including both caps (may change at run time: crouching).</summary>
    public float Height
    {
        get => _height;
        set { if (_height != value) { _height = value; MarkShapeDirty(); } }
    }

    public float Radius
    {
        get => _radius;
        set { if (_radius != value) { _radius = value; MarkShapeDirty(); } }
    }

    /// <summary>Highest ledge walked onto without jumping.</summary>
    public float StepOffset = 0.3f;

    /// <summary>Steepest slope, in degrees, the character stands and walks on.</summary>
    public float SlopeLimit = 45f;

    /// <summary>How far below the feet ground still counts as under them.</summary>
    public float SkinWidth = 0.08f;

    /// <summary>Moves shorter than this are ignored.</summary>
    public float MinMoveDistance;

    /// <summary>Whether the last Move ended on walkable ground.</summary>
    public bool IsGrounded { get; private set; }

    /// <summary>Velocity of the last Move (distance moved over the frame's time).</summary>
    public Vector3 Velocity { get; private set; }

    public CollisionFlags CollisionFlags { get; private set; }

    float _fallSpeed;

    internal override (Vector3 position, Quaternion rotation) WorldPose()
        => (Transform.Position + Center * Abs(Transform.LossyScale), Quaternion.Identity);

    internal override RigidBodyShape CreateShape(Vector3 scale)
    {
        var (r, length) = CapsuleCollider.CapsuleDims(_radius, _height, scale);
        return new ColliderCapsuleShape(this, r, length);
    }

    /// <summary>Moves at a speed (units per second) with gravity added; true when grounded afterwards.</summary>
    public bool SimpleMove(Vector3 speed)
    {
        float dt = Time.DeltaTime;
        _fallSpeed = IsGrounded ? -1f : _fallSpeed + Physics.Gravity.Y * dt;
        Move(new Vector3(speed.X, _fallSpeed, speed.Z) * dt);
        if (IsGrounded) _fallSpeed = 0f;
        return IsGrounded;
    }

    public override void OnDisable()
    {
        base.OnDisable();
        Velocity = Vector3.Zero;
        IsGrounded = false;
    }
}
