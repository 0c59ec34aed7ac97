using Nightlatch.Engine.Core;

namespace Nightlatch.Engine.Physics;

public sealed partial class CharacterController
{
    // The gap kept between the capsule and what it stands on or leans against.
    const float Contact = 0.01f;
    const int SlideIterations = 4;

    /// <summary>
    /// Moves by the delta (world units), sliding along what blocks it; returns which sides touched.
    /// A disabled controller does not move.
    /// </summary>
    public CollisionFlags Move(Vector3 motion)
    {
        if (!IsActiveAndEnabled || !Registered)
        {
            Debug.LogWarning($"CharacterController.Move on '{Name}' while disabled: ignored");
            return CollisionFlags.None;
        }
        if (!float.IsFinite(motion.X) || !float.IsFinite(motion.Y) || !float.IsFinite(motion.Z))
        {
            Debug.LogWarning($"CharacterController.Move on '{Name}': ignoring a non-finite motion {motion}");
            return CollisionFlags.None;
        }
        var world = Context.System<PhysicsWorld>();
        world.SyncTransforms();

        var scale = Abs(Transform.LossyScale);
        var (r, length) = CapsuleCollider.CapsuleDims(_radius, _height, scale);
        float half = length * 0.5f;
        var offset = Center * scale;
        var startPos = Transform.Position;
        var pos = world.Depenetrate(this, startPos + offset, r, half, Contact, nudge: true);
        var flags = CollisionFlags.None;
        bool wasGrounded = IsGrounded;
        float cosLimit = MathF.Cos(MathF.Min(MathF.Max(SlopeLimit, 0f), 90f) * MathEx.Deg2Rad);

        if (motion.Length() >= MinMoveDistance)
        {
            // Across: slide along walls; on a blocked first try, try again lifted by the step height.
            var across = new Vector3(motion.X, 0f, motion.Z);
            var sideFlags = CollisionFlags.None;
            var afterAcross = Slide(world, pos, across, r, half, cosLimit, horizontal: true, ref sideFlags);
            if ((sideFlags & CollisionFlags.Sides) != 0 && StepOffset > 0f && (wasGrounded || motion.Y <= 0f))
            {
                var stepped = TryStep(world, pos, across, r, half, cosLimit, out var stepFlags);
                if (stepped is { } s && Progress(s - pos, across) > Progress(afterAcross - pos, across) + 1e-4f)
                {
                    afterAcross = s;
                    sideFlags = stepFlags | CollisionFlags.Below;
                }
            }
            pos = afterAcross;
            flags |= sideFlags & ~CollisionFlags.Below;
            bool steppedUp = (sideFlags & CollisionFlags.Below) != 0;

            // Up or down.
            var vertFlags = CollisionFlags.None;
            if (motion.Y != 0f)
                pos = Slide(world, pos, new Vector3(0f, motion.Y, 0f), r, half, cosLimit, horizontal: false, ref vertFlags);
            flags |= vertFlags;
            if (steppedUp && motion.Y <= 0f) flags |= CollisionFlags.Below;
        }

        // Ground just under the feet counts even when this move did not press down onto it.
        if ((flags & CollisionFlags.Below) == 0 && motion.Y <= 0f
            && world.SweepCapsule(this, pos, r, half, -Vector3.UnitY, MathF.Max(SkinWidth, Contact * 2f), out _, out var gn, out _)
            && gn.Y >= cosLimit)
            flags |= CollisionFlags.Below;

        pos = world.Depenetrate(this, pos, r, half, Contact, nudge: false);
        Transform.Position = pos - offset;
        float dt = Time.DeltaTime;
        Velocity = dt > 0f ? (Transform.Position - startPos) / dt : Vector3.Zero;
        IsGrounded = (flags & CollisionFlags.Below) != 0;
        CollisionFlags = flags;
        return flags;
    }

    static float Progress(Vector3 moved, Vector3 wanted)
    {
        float len = wanted.Length();
        return len > 0f ? Vector3.Dot(moved, wanted / len) : 0f;
    }

    /// <summary>Collide and slide: move until blocked, then along the blocking surface.</summary>
    Vector3 Slide(PhysicsWorld world, Vector3 pos, Vector3 move, float r, float half, float cosLimit, bool horizontal, ref CollisionFlags flags)
    {
        var original = move;
        for (int i = 0; i < SlideIterations; i++)
        {
            float dist = move.Length();
            if (dist < 1e-6f) break;
            var dir = move / dist;
            if (!world.SweepCapsule(this, pos, r, half, dir, dist + Contact, out float hitDist, out var n, out _))
            {
                pos += move;
                break;
            }
            float travel = MathF.Max(0f, MathF.Min(dist, hitDist - Contact));
            pos += dir * travel;
            bool walkable = n.Y >= cosLimit;
            if (walkable) flags |= CollisionFlags.Below;
            else if (n.Y < -0.3f) flags |= CollisionFlags.Above;
            else flags |= CollisionFlags.Sides;

            if (!horizontal && walkable && move.Y < 0f) break; // landed: standing still on the ground or a slope
            if (!walkable && horizontal)
            {
                // A wall or a too-steep slope: slide along it without climbing.
                n.Y = 0f;
                float nl = n.Length();
                n = nl > 1e-6f ? n / nl : -dir;
            }
            var rest = move - dir * travel;
            rest -= n * Vector3.Dot(rest, n);
            // Never slide back against the wanted direction (corners).
            if (Vector3.Dot(rest, original) <= 0f) break;
            if (!horizontal && move.Y > 0f && n.Y < -0.3f) break; // head against a ceiling
            move = rest;
        }
        return pos;
    }

    /// <summary>Lift by the step height, move across, then settle back down onto walkable ground.</summary>
    Vector3? TryStep(PhysicsWorld world, Vector3 pos, Vector3 across, float r, float half, float cosLimit, out CollisionFlags flags)
    {
        flags = CollisionFlags.None;
        float rise = StepOffset;
        if (world.SweepCapsule(this, pos, r, half, Vector3.UnitY, rise + Contact, out float up, out _, out _))
            rise = MathF.Max(0f, up - Contact);
        if (rise < 1e-3f) return null;
        var raised = pos + Vector3.UnitY * rise;
        var moved = Slide(world, raised, across, r, half, cosLimit, horizontal: true, ref flags);
        if (!world.SweepCapsule(this, moved, r, half, -Vector3.UnitY, rise + Contact * 2f, out float down, out var n, out _, out var at))
            return null; // nothing to stand on after the step: walk off normally instead
        // Resting on the ledge's edge is fine when flat ground lies just beyond it; a steep slope is not a step.
        float groundY = at.Y;
        if (n.Y < cosLimit)
        {
            var ahead = across.LengthSquared() > 0f ? Vector3.Normalize(across) * 0.02f : Vector3.Zero;
            if (!(n.Y > 0.05f) || !world.GroundBelow(this, at + ahead, cosLimit, out groundY)) return null;
        }
        // No higher than the step offset above the feet where the move began (no climbing by ratchet).
        float feet = pos.Y - half - r - Contact;
        if (groundY - feet > StepOffset + Contact) return null;
        return moved - Vector3.UnitY * MathF.Max(0f, down - Contact);
    }
}
