/*
 * Drives a player in a PlayerFixture with simulated keys, mouse and touch, and checks walking,
 * looking, speed, the boost and footsteps. Tests that need a static flag set it after creating the
 * fixture, then give input, let frames pass and compare the controller's fields with the body's
 * position and rotation. Turning has two sides: the targets bodyRotationX and camRotationY, which
 * input changes, and the transforms, which follow them over later frames. That is why some tests
 * run extra frames before reading a rotation.
 */
using Nightlatch.Engine.Input;
using Nightlatch.Game.Core;
using Nightlatch.Game.Core.Hud;

namespace Nightlatch.Game.Tests.Core;

public class FPSControllerTests
{
    /// <summary>
    /// The angle in degrees as read back from the rotation. It can differ by a full turn from the
    /// one that was set, such as 270 for -90, so compare it through DeltaAngle or Wrap360.
    /// </summary>
    static float Yaw(Transform t) => MathEx.ToEuler(t.LocalRotation).Y;

    [Theory]
    [InlineData(false, false, true, true)]   // free: walks and looks
    [InlineData(true, false, false, false)]  // hidden: neither
    [InlineData(false, true, false, true)]   // caught: looks but cannot walk
    public void Hidden_and_caught_players_walk_and_look_as_their_condition_allows(bool hide, bool dead, bool walks, bool looks)
    {
        using var f = new PlayerFixture();
        VariblesGlobal.PlayerHide = hide;
        VariblesGlobal.PlayerDead = dead;
        var before = f.Position;
        // W is down only during the mouse moves, so walking and looking are tried at the same
        // time.
        f.Hold(Key.W);
        for (int i = 0; i < 30; i++) f.Mouse(new Vector2(5, 0));
        f.Hold(Key.W, false);
        f.Step(10);

        float walked = PlayerFixture.Flat(f.Position - before).Length();
        if (walks) Assert.True(walked > 1.5f, $"walked {walked}");
        else Assert.True(walked < 0.01f, $"walked {walked}");
        // This reads the turning target, so smoothing plays no part; a hidden player's target must
        // stay at exactly 0.
        if (looks) Assert.True(f.Controller.bodyRotationX > 30f, $"turned {f.Controller.bodyRotationX}");
        else Assert.Equal(0f, f.Controller.bodyRotationX);
        // The height of a player standing on the floor: no condition may lift him or let him sink.
        Assert.InRange(f.Position.Y, 0.9f, 1.0f);
    }

    /// <summary>
    /// With no input for 120 frames, a turning target that started at 0 would slowly swing a player
    /// placed at 120 round to 0.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(120f)]
    [InlineData(-90f)]
    public void The_player_keeps_facing_the_way_the_scene_placed_him(float yaw)
    {
        using var f = new PlayerFixture(yaw: yaw);
        f.Step(120);
        Assert.True(MathF.Abs(MathEx.DeltaAngle(Yaw(f.Player.Transform), yaw)) < 0.5f, $"faces {Yaw(f.Player.Transform)}");
        for (int i = 0; i < 10; i++) f.Mouse(new Vector2(5, 0));
        f.Step(30);
        // DeltaAngle is signed, so this also demands that a drag to the right increases the yaw.
        Assert.True(MathEx.DeltaAngle(yaw, Yaw(f.Player.Transform)) > 5f, "a drag still turns him from there");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Gravity_still_pulls_a_hidden_or_caught_player_down(bool hide)
    {
        using var f = new PlayerFixture(start: new Vector3(0, 4f, 0), settle: false);
        VariblesGlobal.PlayerHide = hide;
        // Exactly one of the two flags is set in each row, so each condition is tested on its own.
        VariblesGlobal.PlayerDead = !hide;
        f.Seconds(1.5f);
        Assert.True(f.Body.IsGrounded);
        Assert.InRange(f.Position.Y, 0.9f, 1.0f);
    }

    /// <summary>
    /// The 300 moves of 50 pixels go far past the limit. The target and the camera have opposite
    /// signs: a target of 80 is a camera pitch of -80.
    /// </summary>
    [Theory]
    [InlineData(1f, 80f)]
    [InlineData(-1f, -80f)]
    public void Pitch_never_leaves_its_limits_however_long_the_drag(float direction, float limit)
    {
        using var f = new PlayerFixture();
        for (int i = 0; i < 300; i++) f.Mouse(new Vector2(0, 50 * direction));
        // Gives the camera time to reach the target before its rotation is read.
        f.Step(30);
        Assert.Equal(limit, f.Controller.camRotationY);
        var pitch = MathEx.DeltaAngle(0f, MathEx.ToEuler(f.Camera.LocalRotation).X);
        Assert.Equal(-limit, pitch, 1);
    }

    /// <summary>
    /// The distance covered in one second is the speed, and it must be 4 at 1 pixel as well as at
    /// 150: the stick gives a direction, not an amount.
    /// </summary>
    [Theory]
    [InlineData(1f)]    // a hair off centre
    [InlineData(40f)]
    [InlineData(150f)]  // at the rim
    public void Any_deflection_of_the_walk_stick_walks_at_full_speed(float offsetPixels)
    {
        using var f = new PlayerFixture();
        f.FreePointer();
        var centre = new Vector2(250, 250);
        f.PressAt(centre + new Vector2(0, offsetPixels));
        var start = f.Position;
        f.Seconds(1f);
        f.Release();
        float speed = PlayerFixture.Flat(f.Position - start).Length();
        Assert.Equal(4f, speed, 0.15f);
        Assert.True(f.Position.Z > start.Z);
    }

    /// <summary>
    /// The boost raises 4 to 7, and crouching halves whichever applies: 4 / 2 = 2 and 7 / 2 = 3.5.
    /// </summary>
    [Theory]
    [InlineData(false, false, 4f)]
    [InlineData(true, false, 7f)]
    [InlineData(false, true, 2f)]
    [InlineData(true, true, 3.5f)]  // crouching during a boost: half the run speed
    public void Speed_follows_the_boost_and_halves_when_crouching(bool energy, bool sit, float expected)
    {
        using var f = new PlayerFixture();
        VariblesGlobal.EnergyClick = energy;
        if (sit) GameObject.Find("ButtonSit")!.GetComponent<ClickSitUp>()!.SitUp();
        f.Step(30);
        f.Hold(Key.W);
        // The start is read only after five frames with the key down, so the first moments of the
        // walk stay out of the measured second.
        f.Step(5);
        var start = f.Position;
        f.Seconds(1f);
        Assert.Equal(expected, f.Controller.Speed);
        Assert.Equal(expected, PlayerFixture.Flat(f.Position - start).Length(), 0.2f);
    }

    /// <summary>
    /// The first two rows lie half a second on either side of the limit. The third is well past it,
    /// yet keeps the boost because its time is spent hidden.
    /// </summary>
    [Theory]
    [InlineData(false, 69.5f, true)]
    [InlineData(false, 70.5f, false)]
    [InlineData(true, 80f, true)]  // hidden frames do not count
    public void The_boost_lasts_seventy_seconds_on_the_ground(bool hide, float seconds, bool stillBoosted)
    {
        using var f = new PlayerFixture(settle: false);
        VariblesGlobal.EnergyClick = true;
        VariblesGlobal.PlayerHide = hide;
        f.Seconds(seconds);
        Assert.Equal(stillBoosted, VariblesGlobal.EnergyClick);
        if (!stillBoosted) Assert.Equal(4f, f.Controller.Speed);
    }

    [Fact]
    public void The_boost_does_not_count_while_falling()
    {
        using var f = new PlayerFixture(start: new Vector3(0, 40f, 0), settle: false);
        VariblesGlobal.EnergyClick = true;
        f.Seconds(1f);
        // Makes sure that he was still in the air for the whole second; after a landing the timer
        // could rightly have moved.
        Assert.False(f.Body.IsGrounded);
        Assert.Equal(0f, f.Controller.runSpeedTime);
    }

    /// <summary>
    /// The name of the ground object selects a range of clips, such as index 4 or 5 for "Land". He
    /// starts at standing height so that there is ground beneath him in the first frame.
    /// </summary>
    [Theory]
    [InlineData("Floor", 0, 3)]
    [InlineData("Land", 4, 5)]
    [InlineData("water", 6, 9)]
    public void The_first_frame_plays_one_footstep_chosen_by_the_ground(string ground, int lowest, int highest)
    {
        using var f = new PlayerFixture(floorName: ground, start: new Vector3(2, 0.96f, 2), settle: false);
        f.Step();
        var steps = f.Played.Where(p => p.ObjectName == "FPSController").ToList();
        Assert.Single(steps);
        // A clip that is not in the list gives -1, which fails the range check below.
        int index = Array.FindIndex(f.Controller.m_FootstepSounds, c => c.Name == steps[0].ClipName);
        Assert.InRange(index, lowest, highest);
    }

    [Fact]
    public void Footsteps_follow_every_1_7_units_walked_and_nothing_without_ground()
    {
        using var f = new PlayerFixture();
        // Sounds from before the walk, such as the first frame's footstep, are left out of the
        // count.
        int before = f.Played.Count;
        f.Hold(Key.W);
        // Steps fall at 1.7, 3.4, 5.1 and 6.8 units; the fifth would need 8.5.
        f.Seconds(2.05f); // 8.2 units: four steps
        Assert.Equal(4, f.Played.Count - before);

        using var g = new PlayerFixture(start: new Vector3(0, 60f, 0), settle: false);
        g.Step();
        Assert.Empty(g.Played);
    }

    [Fact]
    public void Releasing_the_look_stops_turning_at_once()
    {
        using var f = new PlayerFixture();
        f.FreePointer();
        var lookPoint = new Vector2(1500, 500);
        f.PressAt(lookPoint);
        f.DragTo(lookPoint + new Vector2(60, 0));
        f.DragTo(lookPoint + new Vector2(120, 0));
        float whileHeld = f.Controller.bodyRotationX;
        Assert.True(whileHeld > 0f);
        f.Release();
        Assert.False(VariblesGlobal.Moved);
        // After the release this target must stay put for 30 frames, while the player's actual yaw
        // catches up with it.
        float target = f.Controller.bodyRotationX;
        f.Step(30);
        Assert.Equal(target, f.Controller.bodyRotationX);
        Assert.Equal(MathEx.Wrap360(target), Yaw(f.Player.Transform), 0.5f);
    }

    /// <summary>
    /// Turning comes from the finger's movement, not from its distance to where it went down, so
    /// 100 pixels away but at rest must add nothing.
    /// </summary>
    [Fact]
    public void A_resting_finger_does_not_turn_the_view()
    {
        using var f = new PlayerFixture();
        f.FreePointer();
        f.PressAt(new Vector2(1500, 500));
        f.DragTo(new Vector2(1600, 500));
        float turned = f.Controller.bodyRotationX;
        f.Step(20); // held still: no drag is processed
        Assert.Equal(turned, f.Controller.bodyRotationX);
    }

    [Fact]
    public void Adaptive_smoothing_follows_a_big_jump_slowly()
    {
        using var fast = new PlayerFixture();
        using var slow = new PlayerFixture();
        slow.Controller.StateEmalator = 1;
        foreach (var f in new[] { fast, slow })
        {
            // Setting the target directly gives both players the same jump of 90 degrees without
            // any input.
            f.Controller.bodyRotationX = 90f;
            f.Step();
        }
        float fastYaw = Yaw(fast.Player.Transform), slowYaw = Yaw(slow.Player.Transform);
        // A single frame covers 33 / 60 of the gap, about 49.5 degrees, while the player with
        // StateEmalator at 1 may turn 4 at most but has to move.
        Assert.Equal(90f * 33f / 60f, fastYaw, 3f);
        Assert.InRange(slowYaw, 0.5f, 4f);
    }
}
