/*
 * Checks the parts of the last stretch one at a time, each built from markers and trigger boxes on
 * the fixture's flat floor. The guard's side is a chain: the sight chases the player, the laser
 * points from the guard to the sight, and the bullet sits where the laser lands and kills on
 * touch. The other tests walk the player into a trigger and look at the object it controls.
 * Several results are static, such as the death count, the course time and the held object, so
 * Dispose resets the globals after each test.
 */
using Nightlatch.Game.Chapters.GameSquid;
using Nightlatch.Game.Core;

namespace Nightlatch.Game.Tests.Chapters.GameSquid;

/// <summary>The last stretch: the guard's sight and laser, the bullet, the checkpoints, the gate, the card barrier and the exit.</summary>
public sealed class StretchTests : IDisposable
{
    readonly SquidFixture _f = new();

    public void Dispose() => VariblesGlobal.ResetForTests();

    (GS_Pricel sight, GameObject guard) Sight(Vector3 at)
    {
        var guard = _f.Point("Granny", new Vector3(0, 8, -40));
        var go = _f.Point("Sight", at);
        var agent = go.AddComponent<NavMeshAgent>();
        agent.AgentType = NavMeshAgentTypes.Small;
        var sight = go.AddComponent<GS_Pricel>();
        sight._NavMeshAgent = agent;
        sight._Target = _f.Player;
        sight._Granny = guard;
        return (sight, guard);
    }

    /// <summary>
    /// At z -20 the sight is 20 units away and uses its far speed in each mode; only the speed
    /// close by depends on difficulty, and mode 3 shares the 1.2 of mode 0.
    /// </summary>
    [Theory]
    [InlineData(0, 1.2f)]
    [InlineData(1, 2.7f)]
    [InlineData(2, 3.5f)]
    [InlineData(3, 1.2f)]
    public void The_sight_closes_in_fast_and_creeps_within_7_units(int mode, float near)
    {
        VariblesGlobal.GameMode = mode;
        var (sight, _) = Sight(new Vector3(0, 0, -20));
        _f.Frames(2);
        Assert.Equal(GS_Pricel.FarSpeed, sight._NavMeshAgent!.Speed);
        Assert.Equal(_f.Player.Transform.Position, sight._NavMeshAgent.Destination);
        sight.Transform.Position = new Vector3(0, 0, -5);
        // The agent keeps a position of its own, so it is warped along with the transform;
        // otherwise it could pull the sight back to the old place.
        sight._NavMeshAgent.Warp(sight.Transform.Position);
        _f.Frames();
        Assert.Equal(near, sight._NavMeshAgent.Speed);
    }

    [Fact]
    public void A_player_more_than_50_from_the_guard_is_not_chased_and_the_sight_goes_back()
    {
        var (sight, guard) = Sight(new Vector3(0, 0, -20));
        // At z 15 the player is about 55 units from the guard, past the limit of 50.
        _f.PlacePlayer(new Vector3(0, 0, 15));
        _f.Frames(2);
        Assert.Equal(guard.Transform.Position, sight._NavMeshAgent!.Destination);
    }

    [Fact]
    public void Two_checkpoint_entries_within_7_seconds_throw_the_sight_once()
    {
        var (sight, _) = Sight(new Vector3(0, 0, -20));
        sight._State = 1; // held still, so only the throws move it
        var cp = _f.Trigger<GS_TriggerPricel>("Checkpoint", new Vector3(0, 1, -3), new Vector3(6, 2, 1));
        cp._Pricel = sight;
        cp._PositionNew = _f.Point("Back", new Vector3(5, 0, 20));
        _f.Frames();
        // Longer than the 7 s pause between throws, so the first entry is free to throw the sight.
        _f.Seconds(7.1f);
        _f.PlacePlayer(new Vector3(0, 0, -3));
        _f.Frames(2);
        Assert.Equal(new Vector3(5, 0, 20), sight.Transform.Position);
        // A new destination, about 11 units from the old one, makes it visible whether a later
        // entry throws the sight again.
        cp._PositionNew = _f.Point("Elsewhere", new Vector3(-5, 0, 25));
        _f.PlacePlayer(Vector3.Zero);
        _f.Seconds(3f);
        _f.PlacePlayer(new Vector3(0, 0, -3));
        _f.Frames(2);
        // Only about 3 s have passed since the throw, so this entry must be ignored and the sight
        // must not be near the new place.
        Assert.True(Vector3.Distance(sight.Transform.Position, new Vector3(-5, 0, 25)) > 5f);
        _f.PlacePlayer(Vector3.Zero);
        // 3 and 4.5 s make 7.5 s since the first throw, but only 4.5 s since the ignored entry.
        // The throw that follows shows that an ignored entry does not start the pause anew.
        _f.Seconds(4.5f);
        _f.PlacePlayer(new Vector3(0, 0, -3));
        _f.Frames(2);
        Assert.Equal(new Vector3(-5, 0, 25), sight.Transform.Position);
    }

    GS_Laser Laser(Vector3 sightAt, GameObject bullet)
    {
        var guard = _f.Point("Granny", new Vector3(0, 6, -10));
        // The guard is turned towards the sight before the muzzle is attached. Passing true to
        // SetParent keeps the muzzle's place in the world, which is the guard's own position.
        guard.Transform.Rotation = MathEx.LookRotation(sightAt - guard.Transform.Position);
        var muzzle = _f.Point("Muzzle", guard.Transform.Position);
        muzzle.Transform.SetParent(guard.Transform, true);
        var laser = guard.AddComponent<GS_Laser>();
        laser._LineRenderer = muzzle.AddComponent<LineRenderer>();
        laser._Muzzle = muzzle.Transform;
        laser._Sight = _f.Point("Sight", sightAt).Transform;
        laser._Granny = guard;
        laser._Bullet = bullet;
        return laser;
    }

    [Fact]
    public void The_laser_runs_red_to_the_first_surface_and_puts_the_bullet_there()
    {
        var bullet = _f.Point("Bullet", new Vector3(50, 0, 50));
        // The sight lies at floor level, so the ray from y 6 ends on the floor beside it. The
        // bullet starts far off at x 50 and z 50, so its new place can only come from the laser.
        var laser = Laser(new Vector3(3, 0, -2), bullet);
        _f.Frames(2);
        var line = laser._LineRenderer!;
        Assert.Equal(new Color(1, 0, 0, 1), line.Color);
        Assert.Equal(0.03f, line.Width);
        Assert.Equal(2, line.PositionCount);
        Assert.InRange(bullet.Transform.Position.Y, -0.05f, 0.05f);
        Assert.True(Vector3.Distance(bullet.Transform.Position, new Vector3(3, 0, -2)) < 0.5f);
        // The line's end and the bullet must agree exactly, so that the player is hit where he
        // sees the laser land.
        Assert.Equal(bullet.Transform.Position, line.WorldPoint(1));
    }

    [Fact]
    public void With_nothing_in_its_way_the_laser_and_the_bullet_stay_where_they_were()
    {
        var bullet = _f.Point("Bullet", new Vector3(50, 0, 50));
        // The sight is straight above the guard, so the ray goes up and meets nothing.
        var laser = Laser(new Vector3(0, 30, -10), bullet);
        _f.Frames(2);
        Assert.Equal(new Vector3(50, 0, 50), bullet.Transform.Position);
    }

    [Fact]
    public void Touching_the_bullet_is_being_shot_back_to_the_stretch_start_with_the_death_panel_after_2_seconds()
    {
        var bullet = _f.Point("Bullet", new Vector3(0, 0.5f, -6));
        bullet.Layer = LayerMask.IgnoreRaycast;
        var ball = bullet.AddComponent<SphereCollider>();
        ball.Radius = 0.45f;
        ball.IsTrigger = true;
        bullet.AddComponent<GS_Bullet>()._PosRespawn = _f.Point("StretchStart", new Vector3(0, 1, 20));
        // One frame passes with the bullet 6 units away, so the touch that follows is a fresh
        // entry.
        _f.Frames();
        bullet.Transform.Position = _f.Player.Transform.Position;
        _f.Frames(2);
        Assert.Equal(new Vector3(0, 1, 20), _f.Player.Transform.Position);
        Assert.Equal(1, GS_Controller._GameSquidDeath);
        Assert.True(_f.Has("shootmany"));
        Assert.True(_f.Has("CameraDead"));
        // The player is moved and the death counted at once, while the panel waits 2 s. This
        // check, and the one after the wait, pin down that order.
        Assert.False(_f.Has("PanelDead"));
        _f.Seconds(2.05f);
        Assert.True(_f.Has("PanelDead"));
        Assert.False(_f.Has("CameraDead"));
    }

    [Theory]
    [InlineData("FPSController", "Player")]
    [InlineData("Contestant", "Bot")]
    public void The_gate_sinks_about_2_a_second_until_below_minus_2_9_for_the_player_or_a_contestant(string name, string tag)
    {
        var gate = _f.Point("Vorota", new Vector3(0, 0, -10));
        var trigger = _f.Trigger<GS_TriggerVorota>("GateTrigger", new Vector3(0, 1, -6), new Vector3(8, 2, 1));
        trigger._Vorota = gate;
        GameObject visitor = _f.Player;
        if (tag == "Bot")
        {
            // The contestant needs a collider and a body to set off the trigger; being kinematic,
            // it stays where it is put and does not fall.
            visitor = _f.Point(name, new Vector3(0, 0, 5), tag);
            var box = visitor.AddComponent<BoxCollider>();
            box.IsTrigger = true;
            visitor.AddComponent<Rigidbody>().IsKinematic = true;
        }
        visitor.Transform.Position = new Vector3(0, visitor == _f.Player ? 0.9f : 0.5f, -6);
        if (visitor == _f.Player) _f.PlacePlayer(new Vector3(0, 0, -6));
        _f.Frames(2);
        Assert.Equal(1, trigger._State);
        Assert.True(_f.Has("metalvorota"));
        _f.Seconds(0.5f);
        // After about half a second at 2 units a second the gate is near -1.
        Assert.InRange(gate.Transform.Position.Y, -1.1f, -0.9f);
        _f.Seconds(2f);
        float y = gate.Transform.Position.Y;
        // With no stop it would be near -5 after 2.5 s. It halts on the first step below -2.9, and
        // a step is only about 0.03, so it cannot reach -3.
        Assert.True(y < -2.9f && y > -3f, $"gate at {y}");
        _f.Seconds(1f);
        Assert.Equal(y, gate.Transform.Position.Y);
    }

    [Fact]
    public void The_barrier_answers_each_entry_without_the_card_and_goes_for_it()
    {
        var barrier = _f.Trigger<GS_GetCard>("GS_GetCard", new Vector3(0, 1, -5), new Vector3(8, 2, 2));
        // The player leaves after each visit, because the message answers an entry and not a stay.
        // Two visits must leave two messages.
        for (int visit = 1; visit <= 2; visit++)
        {
            _f.PlacePlayer(new Vector3(0, 0, -5));
            _f.Frames(2);
            _f.PlacePlayer(Vector3.Zero);
            _f.Frames(2);
        }
        Assert.Equal(2, _f.Count("infoboxSquid"));
        VariblesGlobal.SelectObject = GS_GetCard.Card;
        _f.PlacePlayer(new Vector3(0, 0, -5));
        _f.Frames(2);
        // The barrier is destroyed, not just hidden, and a destroyed component converts to false.
        Assert.False(barrier);
    }

    [Fact]
    public void The_exit_enemies_hide_until_the_player_comes_by()
    {
        var exit = _f.Trigger<GS_TriggerExit>("GS_TriggerExit", new Vector3(0, 1, -5), new Vector3(8, 2, 1));
        exit._Bot1 = _f.Point("Bot1", new Vector3(-4, 0, -9));
        exit._Bot2 = _f.Point("Bot2", new Vector3(4, 0, -9));
        _f.Frames();
        // One frame is enough for the trigger to hide both, although they were created active.
        Assert.False(exit._Bot1.ActiveSelf || exit._Bot2.ActiveSelf);
        _f.PlacePlayer(new Vector3(0, 0, -5));
        _f.Frames(2);
        Assert.True(exit._Bot1.ActiveSelf && exit._Bot2.ActiveSelf);
    }

    /// <summary>
    /// 3727.6 is 1 hour, 2 minutes and 7 seconds with the fraction cut off. Hours do not wrap or
    /// stop at two digits: 360000 s gives 100.
    /// </summary>
    [Theory]
    [InlineData(3727.6f, "01:02:07")]
    [InlineData(187f, "00:03:07")]
    [InlineData(0f, "00:00:00")]
    [InlineData(360000f, "100:00:00")]
    public void The_finish_panel_shows_hours_minutes_and_seconds(float seconds, string shown)
        => Assert.Equal(shown, GS_PanelFinish.FormatTime(seconds));

    [Fact]
    public void The_exit_shows_the_finish_panel_once_and_loads_the_closing_scene_5_2_seconds_later()
    {
        // The panel takes its figures from these static totals, so they are set before the trigger
        // is entered.
        GS_Controller._GameSquidTime = 3727.6f;
        GS_Controller._GameSquidDeath = 4;
        _f.Trigger<GS_TriggerWin>("GS_TriggerWin", new Vector3(0, 1, -5), new Vector3(8, 2, 1));
        _f.PlacePlayer(new Vector3(0, 0, -5));
        _f.Frames(2);
        _f.PlacePlayer(Vector3.Zero);
        _f.Frames(2);
        // Enters a second time while the panel is already up; a second panel would make the count
        // 2.
        _f.PlacePlayer(new Vector3(0, 0, -5));
        _f.Frames(2);
        Assert.Equal(1, _f.Count("PanelSquidGame"));
        var panel = GameObject.Find("PanelSquidGame")!.GetComponent<GS_PanelFinish>()!;
        Assert.Equal("01:02:07", panel._Time!.Value);
        Assert.Equal("4", panel._Death!.Value);
        string before = SceneManager.ActiveSceneName;
        // The six frames since the first entry add about 0.1 s, so this check comes at about 5.1 s
        // and the next at about 5.4 s, either side of 5.2.
        _f.Seconds(5.0f);
        Assert.Equal(before, SceneManager.ActiveSceneName);
        _f.Seconds(0.3f);
        Assert.Equal("GameSquidWin", SceneManager.ActiveSceneName);
    }
}
