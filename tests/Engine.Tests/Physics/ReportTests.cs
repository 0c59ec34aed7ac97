/*
 * Checks what trigger and collision callbacks report when bodies, a walking player and static
 * colliders meet. A test creates a PhysicsFixture first, places objects through its static
 * helpers, adds ReportLog components, lets simulated time run, then compares the logged text. A
 * logged line is the event, then the other side's name and tag. Changes leaves out the Stay lines,
 * so enters and exits can be compared exactly, while Count and Lines give access to the stays. Two
 * small behaviours at the end of the scenarios stand in for a failing handler and for one that
 * keeps the collision data.
 */
namespace Nightlatch.Engine.Tests.Physics;

using Physics = Nightlatch.Engine.Physics.Physics;

public class ReportTests
{
    [Fact]
    public void A_body_falling_through_a_trigger_reports_enter_stay_and_exit_to_both_sides()
    {
        var f = new PhysicsFixture();
        // The box size is a full extent, so the zone spans y 4.5 to 5.5. The ball starts clear of
        // it at y = 7 and has no floor below, so one fall gives exactly one enter and one exit.
        var zone = PhysicsFixture.Box("ScareZone", new Vector3(0, 5, 0), new Vector3(2, 1, 2), trigger: true, tag: "Trigger");
        var ball = PhysicsFixture.Ball("Bottle", new Vector3(0, 7, 0), tag: "Item");
        var zoneLog = zone.AddComponent<ReportLog>();
        var ballLog = ball.AddComponent<ReportLog>();
        f.RunSeconds(2f);
        Assert.Equal(new[] { "TriggerEnter Bottle Item", "TriggerExit Bottle Item" }, zoneLog.Changes);
        Assert.Equal(new[] { "TriggerEnter ScareZone Trigger", "TriggerExit ScareZone Trigger" }, ballLog.Changes);
        // The number of stays depends on how many steps the ball spends inside, so only a lower
        // bound is fixed. The next check then demands that both sides heard the same number.
        Assert.True(zoneLog.Count("TriggerStay") >= 2);
        Assert.Equal(zoneLog.Count("TriggerStay"), ballLog.Count("TriggerStay"));
        Assert.True(ball.Transform.Position.Y < 3f); // the trigger did not hold it up
    }

    [Fact]
    public void A_body_landing_on_the_floor_reports_the_collision_to_both_sides()
    {
        var f = new PhysicsFixture();
        var floor = PhysicsFixture.Floor();
        var ball = PhysicsFixture.Ball("Brick", new Vector3(0, 1, 0), tag: "Item");
        var floorLog = floor.AddComponent<ReportLog>();
        var ballLog = ball.AddComponent<ReportLog>();
        f.RunSeconds(1.5f);
        // Lines includes the stays, so taking its first entry also proves that the enter comes
        // before any stay.
        Assert.Equal("CollisionEnter Brick Item", floorLog.Lines.First());
        Assert.Equal("CollisionEnter Floor Ground", ballLog.Lines.First());
        Assert.Contains("CollisionStay Floor Ground", ballLog.Lines);
        // Writing the transform lifts the ball off the floor. In 0.1 s it falls only a few
        // centimetres from y = 10, so it cannot land again and the exit must be the last change on
        // both sides.
        ball.Transform.Position = new Vector3(0, 10, 0);
        f.RunSeconds(0.1f);
        Assert.Equal("CollisionExit Floor Ground", ballLog.Changes.Last());
        Assert.Equal("CollisionExit Brick Item", floorLog.Changes.Last());
    }

    [Fact]
    public void The_collision_names_the_other_side_with_a_normal_pointing_away_from_it()
    {
        var f = new PhysicsFixture();
        PhysicsFixture.Floor();
        var ball = PhysicsFixture.Ball("Brick", new Vector3(0, 1, 0));
        var probe = ball.AddComponent<CollisionProbe>();
        f.RunSeconds(1.5f);
        Assert.NotNull(probe.First);
        Assert.Equal("Floor", probe.First!.GameObject.Name);
        // The normal points from the floor towards the ball, so its Y is close to +1. A sign flip
        // would give about -1 and fail here.
        Assert.True(probe.First.Normal.Y > 0.9f, probe.First.Normal.ToString());
        Assert.InRange(probe.First.Point.Y, -0.1f, 0.1f);
        // Falling from y = 1 until the ball touches the floor gives a few metres per second
        // downwards. A value near zero would mean the velocity was read after the contact had
        // already stopped the ball.
        Assert.True(probe.First.RelativeVelocity.Y < -1f);
    }

    [Fact]
    public void The_player_walking_into_a_trigger_reports_to_the_trigger_and_to_the_player()
    {
        var f = new PhysicsFixture();
        PhysicsFixture.Floor();
        var zone = PhysicsFixture.Box("Sound1", new Vector3(0, 1, 4), new Vector3(2, 2, 1), trigger: true);
        var cc = PhysicsFixture.Player(Vector3.Zero);
        var zoneLog = zone.AddComponent<ReportLog>();
        var playerLog = cc.GameObject.AddComponent<ReportLog>();
        // At 4 units per second for one second the player ends near z = 4, in the middle of the
        // zone that spans z 3.5 to 4.5. That is why only an enter is expected so far.
        f.Walk(cc, new Vector3(0, 0, 4), 1f);
        Assert.Equal(new[] { "TriggerEnter FPSController Player" }, zoneLog.Changes);
        Assert.Equal(new[] { "TriggerEnter Sound1 Untagged" }, playerLog.Changes);
        // The second walk carries the player on to about z = 8, past the far side of the zone,
        // which produces the exit.
        f.Walk(cc, new Vector3(0, 0, 4), 1f);
        Assert.Equal("TriggerExit FPSController Player", zoneLog.Changes.Last());
        Assert.True(cc.Transform.Position.Z > 6f); // walked straight through
    }

    [Theory]
    [InlineData("destroy")]
    [InlineData("deactivate")]
    [InlineData("disable controller")]
    public void Leaving_by_removal_sends_one_exit_and_nothing_after(string how)
    {
        // The player stands inside the zone and never walks out, so the exit has to come from the
        // removal itself. The three cases remove the whole object, switch it off, or switch off
        // just its controller, and must look the same to the zone.
        var f = new PhysicsFixture();
        PhysicsFixture.Floor();
        var zone = PhysicsFixture.Box("Marker", new Vector3(0, 1, 0), new Vector3(4, 2, 4), trigger: true);
        var zoneLog = zone.AddComponent<ReportLog>();
        var cc = PhysicsFixture.Player(Vector3.Zero);
        f.RunSeconds(0.2f);
        Assert.Equal(new[] { "TriggerEnter FPSController Player" }, zoneLog.Changes);
        switch (how)
        {
            case "destroy": EngineObject.Destroy(cc.GameObject); break;
            case "deactivate": cc.GameObject.SetActive(false); break;
            case "disable controller": cc.Enabled = false; break;
        }
        f.RunSeconds(0.5f);
        Assert.Equal(new[] { "TriggerEnter FPSController Player", "TriggerExit FPSController Player" }, zoneLog.Changes);
        // The count is taken after the exit has arrived. If the pair were still tracked, the next
        // half second would add stays and the comparison would fail.
        int stays = zoneLog.Count("TriggerStay");
        f.RunSeconds(0.5f);
        Assert.Equal(stays, zoneLog.Count("TriggerStay"));
    }

    [Fact]
    public void Static_colliders_inside_a_static_trigger_report_nothing()
    {
        var f = new PhysicsFixture();
        // The unit wall lies wholly inside the zone, so the two overlap from the start. Neither
        // has a rigidbody, and such a pair must produce no line at all, not even a stay.
        var zone = PhysicsFixture.Box("Zone", Vector3.Zero, new Vector3(4, 4, 4), trigger: true);
        var wall = PhysicsFixture.Box("Wall", Vector3.Zero, Vector3.One);
        var zoneLog = zone.AddComponent<ReportLog>();
        var wallLog = wall.AddComponent<ReportLog>();
        f.RunSeconds(0.5f);
        Assert.Empty(zoneLog.Lines);
        Assert.Empty(wallLog.Lines);
    }

    [Fact]
    public void A_handler_that_throws_does_not_stop_the_other_side_hearing()
    {
        var f = new PhysicsFixture();
        var zone = PhysicsFixture.Box("Zone", new Vector3(0, 5, 0), new Vector3(2, 1, 2), trigger: true);
        // The zone's handler throws on enter. The ball must still get its own enter, and the later
        // exit shows that the simulation went on tracking the pair after the exception.
        zone.AddComponent<Thrower>();
        var ball = PhysicsFixture.Ball("Ball", new Vector3(0, 7, 0));
        var log = ball.AddComponent<ReportLog>();
        f.RunSeconds(2f);
        Assert.Equal(new[] { "TriggerEnter Zone Untagged", "TriggerExit Zone Untagged" }, log.Changes);
    }

    sealed class Thrower : Behaviour
    {
        public override void OnTriggerEnter(Collider other) => throw new InvalidOperationException("handler fault");
    }

    sealed class CollisionProbe : Behaviour
    {
        public Collision? First;
        /// <summary>
        /// Keeps the first collision and ignores later ones, such as those after a bounce. The test
        /// reads it once the run is over, so its values must stay valid after the callback returns.
        /// </summary>
        public override void OnCollisionEnter(Collision collision) => First ??= collision;
    }

    [Fact]
    public void A_body_destroyed_while_lying_on_the_floor_ends_the_contact_once()
    {
        var f = new PhysicsFixture();
        var floor = PhysicsFixture.Floor();
        var floorLog = floor.AddComponent<ReportLog>();
        // The ball starts just above its resting height, so it lands almost at once and is lying
        // still when it is destroyed.
        var ball = PhysicsFixture.Ball("Egg", new Vector3(0, 0.3f, 0), tag: "Item");
        f.RunSeconds(0.5f);
        EngineObject.Destroy(ball);
        f.RunSeconds(0.5f);
        // The exit still carries the name and tag of the destroyed ball, so the report must be
        // able to name an object that is already gone.
        Assert.Equal(new[] { "CollisionEnter Egg Item", "CollisionExit Egg Item" }, floorLog.Changes);
        int stays = floorLog.Count("CollisionStay");
        f.RunSeconds(0.2f);
        Assert.Equal(stays, floorLog.Count("CollisionStay"));
    }
}
