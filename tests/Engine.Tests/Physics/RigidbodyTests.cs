/*
 * Checks how rigidbodies move, how they exchange positions with transforms, and how colliders
 * attach to them. Tests run the simulation through a PhysicsFixture, then look at the transform
 * for the result that was written back and, where the collider's own place or owner matters, at a
 * Raycast. The hit's Rigidbody tells whether a collider belongs to a body or is static. Positions
 * that come out of the simulation are mostly compared to one decimal, while objects that must not
 * move are compared exactly.
 */
namespace Nightlatch.Engine.Tests.Physics;

using Physics = Nightlatch.Engine.Physics.Physics;

public class RigidbodyTests
{
    [Fact]
    public void A_body_falls_and_comes_to_rest_on_the_floor()
    {
        var f = new PhysicsFixture();
        PhysicsFixture.Floor();
        var ball = PhysicsFixture.Ball("Ball", new Vector3(0, 3, 0), radius: 0.25f);
        f.RunSeconds(0.3f);
        // After 0.3 s the ball has dropped roughly half a metre from y = 3, so the range catches
        // both a body that never moved and one that fell far too quickly.
        Assert.InRange(ball.Transform.Position.Y, 0.3f, 2.9f); // falling, written back to the transform
        f.RunSeconds(3f);
        Assert.Equal(0.25f, ball.Transform.Position.Y, 1);
        Assert.True(ball.GetComponent<Rigidbody>()!.Velocity.Length() < 0.1f);
    }

    [Theory]
    [InlineData(ForceMode.Force, 0.1f)]          // 10 N over one 0.02 s step on 2 kg
    [InlineData(ForceMode.Impulse, 5f)]          // 10 N·s on 2 kg
    [InlineData(ForceMode.Acceleration, 0.2f)]
    [InlineData(ForceMode.VelocityChange, 10f)]
    public void AddForce_changes_velocity_by_its_mode(ForceMode mode, float expectedSpeed)
    {
        var f = new PhysicsFixture();
        var ball = PhysicsFixture.Ball("Ball", Vector3.Zero, mass: 2f);
        var rb = ball.GetComponent<Rigidbody>()!;
        rb.UseGravity = false;
        rb.AngularDrag = 0f;
        rb.AddForce(new Vector3(10, 0, 0), mode);
        // The velocity is read before any step has run, so AddForce must show its effect at once.
        Assert.Equal(expectedSpeed, rb.Velocity.X, 3);
        f.RunSeconds(1f);
        // Moving for one second at constant speed covers a distance equal to the speed. A force
        // applied again on every step would carry the ball much further.
        Assert.Equal(expectedSpeed, ball.Transform.Position.X, 1);
    }

    [Fact]
    public void A_force_given_before_the_body_joins_the_world_is_kept()
    {
        var f = new PhysicsFixture();
        var go = new GameObject("Late");
        var rb = go.AddComponent<Rigidbody>();
        rb.UseGravity = false;
        // While the object is inactive the force has no simulated body to act on, so it has to be
        // remembered. The collider is added only after reactivation, and the velocity must survive
        // that too: 3 units per second for one second gives z = 3.
        go.SetActive(false);
        rb.AddForce(new Vector3(0, 0, 3), ForceMode.VelocityChange);
        go.SetActive(true);
        go.AddComponent<SphereCollider>();
        f.RunSeconds(1f);
        Assert.Equal(3f, go.Transform.Position.Z, 1);
    }

    [Fact]
    public void Removing_the_rigidbody_leaves_the_object_static_where_it_lies()
    {
        var f = new PhysicsFixture();
        var ball = PhysicsFixture.Ball("Ball", new Vector3(0, 10, 0), radius: 0.5f);
        f.RunSeconds(0.5f);
        var where = ball.Transform.Position;
        EngineObject.Destroy(ball.GetComponent<Rigidbody>());
        // The position is read again after one step, so any movement during the step in which the
        // rigidbody goes away is not counted against the object.
        f.Steps(1);
        where = ball.Transform.Position;
        f.RunSeconds(1f);
        Assert.Equal(where, ball.Transform.Position);
        // The ray starts 5 units in front of the ball and proves that its collider is still in the
        // world. The null Rigidbody on the hit shows that it is now static.
        Assert.True(Physics.Raycast(where + new Vector3(0, 0, -5), Vector3.UnitZ, out var h, 10f));
        Assert.Equal("Ball", h.GameObject.Name);
        Assert.Null(h.Rigidbody);
    }

    [Fact]
    public void A_kinematic_body_follows_its_transform_and_ignores_gravity()
    {
        var f = new PhysicsFixture();
        var ball = PhysicsFixture.Ball("Lift", new Vector3(0, 2, 0));
        var rb = ball.GetComponent<Rigidbody>()!;
        rb.IsKinematic = true;
        f.RunSeconds(1f);
        // Exact equality is intended: one second of gravity would have moved a dynamic body by
        // metres.
        Assert.Equal(new Vector3(0, 2, 0), ball.Transform.Position);
        ball.Transform.Position = new Vector3(5, 2, 0);
        f.Steps(2);
        Assert.Equal(new Vector3(5, 2, 0), ball.Transform.Position);
        // The transform alone would keep the value just written to it. The ray at x = 5 proves
        // that the physics side followed, and that the collider still belongs to the same body.
        Assert.True(Physics.Raycast(new Vector3(5, 2, -3), Vector3.UnitZ, out var h));
        Assert.Same(rb, h.Rigidbody);
    }

    [Fact]
    public void A_body_placed_by_script_continues_from_its_new_place()
    {
        var f = new PhysicsFixture();
        PhysicsFixture.Floor();
        var ball = PhysicsFixture.Ball("Ball", new Vector3(0, 0.25f, 0));
        f.RunSeconds(0.5f);
        // The body must take over the written position. If it kept its own, the next write-back to
        // the transform would pull x back to 0.
        ball.Transform.Position = new Vector3(7, 0.25f, 0);
        f.RunSeconds(0.5f);
        Assert.Equal(7f, ball.Transform.Position.X, 1);
        Assert.Equal(0.25f, ball.Transform.Position.Y, 1);
    }

    [Fact]
    public void Child_colliders_move_with_the_body_of_their_parent()
    {
        var f = new PhysicsFixture();
        PhysicsFixture.Floor();
        var crate = new GameObject("Crate");
        crate.Transform.Position = new Vector3(0, 3, 0);
        // The lid is centred 0.5 above the crate and keeps that offset when parented. The crate's
        // own box reaches 0.5 above its centre and the lid 0.6, so the lid is the highest surface.
        var lid = PhysicsFixture.Box("Lid", new Vector3(0, 3.5f, 0), new Vector3(1, 0.2f, 1));
        lid.Transform.SetParent(crate.Transform);
        crate.AddComponent<BoxCollider>();
        crate.AddComponent<Rigidbody>();
        f.RunSeconds(3f);
        Assert.Equal(0.5f, crate.Transform.Position.Y, 1);
        Assert.True(Physics.Raycast(new Vector3(0, 5, 0), -Vector3.UnitY, out var h));
        Assert.Equal("Lid", h.GameObject.Name);
        // At rest the crate's centre is at 0.5 and the lid's top at 0.5 + 0.6 = 1.1, so a ray from
        // y = 5 travels 3.9.
        Assert.Equal(5f - 1.1f, h.Distance, 1);
    }

    [Fact]
    public void A_collider_handed_between_objects_follows_its_new_parent()
    {
        var f = new PhysicsFixture();
        PhysicsFixture.Floor();
        var cart = PhysicsFixture.Ball("Cart", new Vector3(0, 4, 0), radius: 0.5f);
        var tag = PhysicsFixture.Box("Label", new Vector3(3, 4, 0), new Vector3(0.2f, 0.2f, 0.2f));
        // One step lets the label enter the world as a static collider of its own, so the
        // reparenting below has to move an existing collider to the cart's body.
        f.Steps(1);
        tag.Transform.SetParent(cart.Transform);
        tag.Transform.LocalPosition = new Vector3(0, 0.6f, 0);
        f.RunSeconds(2f);
        Assert.Equal(0.5f, cart.Transform.Position.Y, 1); // the label rode down on the cart
        // The ray is aimed at the cart's current x and z, because the ball may have drifted while
        // landing. The label sits on top and must be hit first, with the cart's rigidbody as its
        // owner.
        Assert.True(Physics.Raycast(new Vector3(cart.Transform.Position.X, 5, cart.Transform.Position.Z), -Vector3.UnitY, out var h));
        Assert.Equal("Label", h.GameObject.Name);
        Assert.Same(cart.GetComponent<Rigidbody>(), h.Rigidbody);

        // Detaching must also release the label from the cart's body. It then hangs at y = 3 for a
        // full second without falling, which a collider on a dynamic body would not do.
        tag.Transform.SetParent(null);
        tag.Transform.Position = new Vector3(6, 3, 0);
        f.RunSeconds(1f);
        Assert.Equal(new Vector3(6, 3, 0), tag.Transform.Position); // static again, where it was put
        Assert.True(Physics.Raycast(new Vector3(6, 5, 0), -Vector3.UnitY, out h));
        Assert.Equal("Label", h.GameObject.Name);
        Assert.Null(h.Rigidbody);
    }

    [Theory]
    [InlineData(0.05f, 30f)]
    [InlineData(0.1f, 60f)]
    public void A_small_fast_body_does_not_pass_through_a_thin_wall(float radius, float speed)
    {
        var f = new PhysicsFixture();
        PhysicsFixture.Box("Wall", new Vector3(0, 0, 3), new Vector3(4, 4, 0.2f));
        var shot = PhysicsFixture.Ball("Cork", Vector3.Zero, radius);
        var rb = shot.GetComponent<Rigidbody>()!;
        rb.UseGravity = false;
        rb.Velocity = new Vector3(0, 0, speed);
        f.RunSeconds(0.5f);
        // The wall's near face is at z = 2.9, so the centre of the shot has to stay in front of
        // it, whether it stopped there or bounced back.
        Assert.True(shot.Transform.Position.Z < 2.9f, shot.Transform.Position.ToString());
    }
}
