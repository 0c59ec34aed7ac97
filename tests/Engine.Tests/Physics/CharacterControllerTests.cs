/*
 * Pins down how a CharacterController moves against floors, walls, steps, slopes, ceilings,
 * triggers and loose bodies. Most tests build a small scene with PhysicsFixture and drive the
 * controller with Walk, which adds a Walker that calls Move once a frame with speed and gravity.
 * The ceiling test calls Move directly, and SimpleWalker covers SimpleMove. The expected ranges
 * follow from the fixture's player: feet at the transform, height 2, radius 0.4, step offset 0.3.
 */
namespace Nightlatch.Engine.Tests.Physics;

using Physics = Nightlatch.Engine.Physics.Physics;

public class CharacterControllerTests
{
    [Fact]
    public void On_a_floor_it_stands_grounded_at_floor_height()
    {
        var f = new PhysicsFixture();
        PhysicsFixture.Floor();
        // Starting 0.5 up, the controller needs about 0.32 s to land, well within the first
        // second. Later, Below alone is expected in the flags, so a side contact on flat floor
        // fails the test too.
        var cc = PhysicsFixture.Player(new Vector3(0, 0.5f, 0));
        f.Walk(cc, Vector3.Zero, 1f);
        Assert.True(cc.IsGrounded);
        Assert.Equal(0f, cc.Transform.Position.Y, 1);
        f.Walk(cc, new Vector3(3, 0, 0), 1f);
        Assert.Equal(3f, cc.Transform.Position.X, 1);
        Assert.Equal(0f, cc.Transform.Position.Y, 1);
        Assert.True(cc.IsGrounded);
        Assert.Equal(CollisionFlags.Below, cc.CollisionFlags);
    }

    [Theory]
    [InlineData(10f, 0f)]     // straight at it
    [InlineData(10f, 35f)]    // at an angle: slides along
    [InlineData(25f, 0f)]
    public void Against_a_thin_wall_it_stops_and_never_passes(float speed, float angle)
    {
        // The wall's near face is at Z = 2.9, so the centre should stop near 2.9 - 0.4 = 2.5, with
        // 0.05 allowed for overlap. At 25 units per second, a frame longer than 0.008 s carries
        // the controller farther than the wall's 0.2 thickness, so checking only the end position
        // of a move could let it through.
        var f = new PhysicsFixture();
        PhysicsFixture.Floor();
        PhysicsFixture.Box("Wall", new Vector3(0, 1.5f, 3), new Vector3(40, 3, 0.2f));
        var cc = PhysicsFixture.Player(Vector3.Zero);
        var dir = Vector3.Transform(Vector3.UnitZ, MathEx.Euler(0, angle, 0));
        f.Walk(cc, dir * speed, 2f);
        var p = cc.Transform.Position;
        Assert.InRange(p.Z, 2.4f, 2.9f - cc.Radius + 0.05f);
        Assert.True(cc.IsGrounded);
        if (angle > 0) Assert.True(p.X > 1f, $"slid along the wall to {p}");
        // Pushes on from rest against the wall. The flags are masked because the floor can set
        // Below in the same move.
        f.Walk(cc, dir * speed, 0.1f);
        Assert.True((cc.CollisionFlags & CollisionFlags.Sides) != 0, cc.CollisionFlags.ToString());
    }

    [Theory]
    [InlineData(0.25f, true)]
    [InlineData(0.15f, true)]
    [InlineData(0.5f, false)]
    [InlineData(1.2f, false)]
    public void It_climbs_a_step_up_to_the_step_offset(float stepHeight, bool climbs)
    {
        var f = new PhysicsFixture();
        PhysicsFixture.Floor();
        // The step's front face is at Z = 2 and its top at stepHeight. A blocked controller stops
        // with its centre near 2 - 0.4 = 1.6, while a climbing one has 3 × 2 = 6 units of travel
        // to get past Z = 3. The cases lie on both sides of the 0.3 step offset.
        PhysicsFixture.Box("Step", new Vector3(0, stepHeight / 2f, 4), new Vector3(6, stepHeight, 4));
        var cc = PhysicsFixture.Player(Vector3.Zero);
        f.Walk(cc, new Vector3(0, 0, 3), 2f);
        var p = cc.Transform.Position;
        if (climbs)
        {
            Assert.True(p.Z > 3f, $"should be on the step, at {p}");
            Assert.InRange(p.Y, stepHeight - 0.02f, stepHeight + 0.05f);
        }
        else
        {
            Assert.InRange(p.Z, 1.4f, 1.65f);
            Assert.InRange(p.Y, -0.02f, 0.05f);
        }
        Assert.True(cc.IsGrounded);
    }

    [Fact]
    public void With_nothing_below_it_falls_and_lands()
    {
        var f = new PhysicsFixture();
        PhysicsFixture.Floor(-10f);
        var cc = PhysicsFixture.Player(new Vector3(0, 0, 0));
        // Half a second of free fall gives about 4.9 units per second and a drop of about 1.2,
        // which the loose bounds allow for. The full 10 units take about 1.4 s, so the next 2 s
        // are enough to land.
        f.Walk(cc, Vector3.Zero, 0.5f);
        Assert.False(cc.IsGrounded);
        Assert.True(cc.Velocity.Y < -3f, cc.Velocity.ToString());
        Assert.InRange(cc.Transform.Position.Y, -2f, -0.5f);
        f.Walk(cc, Vector3.Zero, 2f);
        Assert.True(cc.IsGrounded);
        Assert.Equal(-10f, cc.Transform.Position.Y, 1);
    }

    [Fact]
    public void A_ceiling_stops_it_going_up()
    {
        var f = new PhysicsFixture();
        PhysicsFixture.Floor();
        PhysicsFixture.Box("Ceiling", new Vector3(0, 2.6f, 0), new Vector3(6, 0.2f, 6));
        var cc = PhysicsFixture.Player(Vector3.Zero);
        f.Steps(1);
        // No Walker is attached, so this call is the only motion. The ceiling's underside is at
        // 2.5 and the capsule's top at 2, which leaves 0.5 of the 2 units asked for.
        var flags = cc.Move(new Vector3(0, 2f, 0));
        Assert.Equal(CollisionFlags.Above, flags & CollisionFlags.Above);
        Assert.InRange(cc.Transform.Position.Y, 0.4f, 0.5f);
    }

    [Theory]
    [InlineData(25f, true)]
    [InlineData(60f, false)]
    public void On_a_slope_it_stays_below_the_limit_and_slides_above_it(float degrees, bool stays)
    {
        var f = new PhysicsFixture();
        var ramp = PhysicsFixture.Box("Ramp", new Vector3(0, 0, 0), new Vector3(10, 1, 40));
        ramp.Transform.Rotation = MathEx.Euler(-degrees, 0, 0); // rises towards +Z
        var cc = PhysicsFixture.Player(new Vector3(0, 2f, 0));
        // The first walk lets the controller drop onto the ramp and settle, so the second measures
        // only what happens on the slope. Walker keeps pushing down at 1 unit per second while
        // grounded, and on the gentle ramp that push must not turn into creeping. The player's
        // slope limit is left at its default, which has to lie between the two angles.
        f.Walk(cc, Vector3.Zero, 1.5f);
        var settled = cc.Transform.Position;
        f.Walk(cc, Vector3.Zero, 1f);
        var after = cc.Transform.Position;
        if (stays)
        {
            Assert.True(Vector3.Distance(settled, after) < 0.05f, $"{settled} → {after}");
            Assert.True(cc.IsGrounded);
            f.Walk(cc, new Vector3(0, 0, 2), 1f); // and walks up it
            Assert.True(cc.Transform.Position.Y > after.Y + 0.5f, cc.Transform.Position.ToString());
        }
        else Assert.True(after.Z < settled.Z - 0.5f && after.Y < settled.Y - 0.5f, $"{settled} → {after}");
    }

    [Fact]
    public void Disabled_it_collides_with_nothing_and_can_be_placed()
    {
        var f = new PhysicsFixture();
        PhysicsFixture.Floor();
        PhysicsFixture.Box("Wall", new Vector3(0, 1.5f, 3), new Vector3(20, 3, 0.2f));
        var cc = PhysicsFixture.Player(Vector3.Zero);
        f.Steps(2);
        Assert.True(Physics.Raycast(new Vector3(0, 1, -5), Vector3.UnitZ, out var h, 10f));
        Assert.Equal("FPSController", h.GameObject.Name);

        cc.Enabled = false;
        Assert.Equal(CollisionFlags.None, cc.Move(new Vector3(0, 0, 1)));
        Assert.Equal(Vector3.Zero, cc.Transform.Position);
        // The same ray now goes through the place where the controller stands and reaches the
        // wall, so disabling takes the capsule out of queries as well as stopping Move.
        Assert.True(Physics.Raycast(new Vector3(0, 1, -5), Vector3.UnitZ, out h, 10f));
        Assert.Equal("Wall", h.GameObject.Name);

        cc.Transform.Position = new Vector3(0, 0, 6); // the respawn point, beyond the wall
        f.Steps(2);
        Assert.Equal(new Vector3(0, 0, 6), cc.Transform.Position);
        cc.Enabled = true;
        // Unblocked, this would end at Z = 2. The wall's far face is at 3.1, so the centre should
        // stop near 3.5.
        f.Walk(cc, new Vector3(0, 0, -4), 1f);
        Assert.InRange(cc.Transform.Position.Z, 3.1f, 3.6f); // blocked by the wall from the other side
    }

    [Fact]
    public void Crouching_lowers_the_capsule_to_pass_under_a_beam()
    {
        var f = new PhysicsFixture();
        PhysicsFixture.Floor();
        PhysicsFixture.Box("Beam", new Vector3(0, 1.6f, 3), new Vector3(6, 0.4f, 0.4f)); // underside at 1.4
        var cc = PhysicsFixture.Player(Vector3.Zero);
        f.Walk(cc, new Vector3(0, 0, 3), 1.5f);
        Assert.True(cc.Transform.Position.Z < 2.5f);
        cc.Height = 1.2f;
        // Height and centre must change together: with height 1.2, a centre at 0.6 keeps the feet
        // at 0 and the top below the beam's 1.4. Left at 1, the centre would lift the capsule to
        // span 0.4 to 1.6 and still hit the beam.
        cc.Center = new Vector3(0, 0.6f, 0);
        f.Walk(cc, new Vector3(0, 0, 3), 1.5f);
        Assert.True(cc.Transform.Position.Z > 4f, cc.Transform.Position.ToString());
    }

    [Fact]
    public void Triggers_do_not_push_it_and_loose_objects_get_out_of_its_way()
    {
        var f = new PhysicsFixture();
        PhysicsFixture.Floor();
        PhysicsFixture.Box("Zone", new Vector3(0, 1, 3), new Vector3(6, 2, 1), trigger: true);
        var can = PhysicsFixture.Ball("Can", new Vector3(0, 0.25f, 5), radius: 0.25f);
        var cc = PhysicsFixture.Player(Vector3.Zero);
        f.Walk(cc, new Vector3(0, 0, 3), 2f);
        // Passing Z = 5.5 means the walk went through the zone, from 2.5 to 3.5, and past the
        // can's starting place at 5.
        Assert.True(cc.Transform.Position.Z > 5.5f, cc.Transform.Position.ToString());
        Assert.True(Vector3.Distance(can.Transform.Position, new Vector3(0, 0.25f, 5)) > 0.3f, can.Transform.Position.ToString());
    }

    [Fact]
    public void SimpleMove_walks_at_the_speed_and_lets_gravity_bring_it_down()
    {
        var f = new PhysicsFixture();
        PhysicsFixture.Floor();
        var cc = PhysicsFixture.Player(new Vector3(0, 1.5f, 0));
        cc.GameObject.AddComponent<SimpleWalker>();
        f.RunSeconds(2f);
        Assert.True(cc.IsGrounded);
        Assert.InRange(cc.Transform.Position.Y, -0.02f, 0.05f);
        Assert.Equal(4f, cc.Transform.Position.X, 1);
        Assert.Equal(2f, cc.Velocity.X, 1);
    }

    /// <summary>
    /// Passes a velocity without scaling it by the frame time, unlike Walker with Move, and gives
    /// no downward part. Landing from 1.5 and reaching X = 2 × 2 = 4 are therefore up to
    /// SimpleMove.
    /// </summary>
    sealed class SimpleWalker : Behaviour
    {
        public override void Update() => GetComponent<CharacterController>()!.SimpleMove(new Vector3(2, 0, 0));
    }
}
