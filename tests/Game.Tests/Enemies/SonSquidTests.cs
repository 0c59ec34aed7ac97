/*
 * Checks how the squid son shoots, rushes, kills at close range and gets unstuck, by stepping a
 * simulated scene. Each test builds its own EnemyFixture, adds a patrol point, spawns the son
 * relative to the player and advances time with Frames, Seconds or Until before reading his
 * numeric State. Several tests call _ShootAnim themselves once he is in State 51, so hit or miss
 * depends on where they placed him. Results are also read from the static VariblesGlobal fields
 * and from Time.TimeScale, so global writes must come after the fixture and in the order shown.
 */
using Nightlatch.Game.Core;
using Nightlatch.Game.Enemies;

namespace Nightlatch.Game.Tests.Enemies;

public sealed class SonSquidTests
{
    /// <summary>
    /// Height above the BreakFloor object at which a killed player is expected to be placed.
    /// </summary>
    static readonly Vector3 Lift = new(0, 1.3f, 0);

    [Fact]
    public void A_sighting_beyond_3_starts_a_shot_and_a_hit_kills_in_slow_motion()
    {
        var f = new EnemyFixture();
        f.Point("S0", new Vector3(15, 0, 15), "SonPoint");
        // The son stands 8 behind the origin and yaw 0 faces +Z, so the player is straight ahead
        // and too far away for the close kill.
        var son = f.SonSquid(new Vector3(0, 0, -8f), 0f);
        f.Frames(1);
        Assert.Equal(51, son.State);
        Assert.Equal("shoot", son.AnimT2);
        Assert.False(VariblesGlobal.PlayerDead);

        // Fires at once instead of waiting for the animation. The player lies dead ahead, so this
        // shot hits.
        son._ShootAnim();
        Assert.Equal(4, son.State);
        Assert.Equal(0.4f, Time.TimeScale, 3);
        Assert.Equal(f.BreakFloor.Transform.Position + Lift, f.Player.Transform.Position);
        var view = son.mDeadCamera!.GetComponent<CameraDead>()!;
        Assert.True(view._ChangeVector);
        Assert.Equal(0.1f, view.TimerKick, 3);
        Assert.False(VariblesGlobal.PlayerDead); // the panel sets it

        // Two seconds of game time are five of real time at 0.4.
        f.Seconds(4.9f);
        // At a time scale of 0.4, 4.9 s of real time is only 1.96 s of game time, just short of
        // the two seconds.
        Assert.Empty(f.Panels());
        // The window ends at 5.1 s of real time, which is 2.04 s of game time, so the panel is
        // pinned to the two-second mark from both sides.
        Assert.True(f.Until(() => f.Panels().Count > 0, 0.2f));
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(0, son.State);
        Assert.Equal(f.SonSpawn.Transform.Position, son.PositionGo);
    }

    [Fact]
    public void A_miss_sends_him_rushing_after_1_s_for_03_s_then_to_the_player()
    {
        var f = new EnemyFixture();
        f.Point("S0", new Vector3(15, 0, 15), "SonPoint");
        // The player 60° off his facing: seen (70°) but outside the shot's 30°.
        var son = f.SonSquid(new Vector3(-7f, 0, -4f), 0f);
        // From (-7, -4) to the player at the origin the angle off +Z is atan(7/4), about 60.3°,
        // and the distance is about 8.1. That is enough to start the shot and too wide for it to
        // hit.
        f.Frames(1);
        Assert.Equal(51, son.State);
        son._ShootAnim();
        // Normal speed, a living player and no death camera are what tell a miss from a hit.
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(VariblesGlobal.PlayerDead);
        Assert.Null(son.mDeadCamera);

        // The two steps bracket the one-second wait: still 51 at 0.95 s, already rushing in 52 at
        // 1.05 s.
        f.Seconds(0.95f);
        Assert.Equal(51, son.State);
        f.Seconds(0.1f);
        Assert.Equal(52, son.State);
        Assert.True(f.Until(() => son.State != 52, 0.35f));
        // Either state may follow the rush, so the check on PositionGo one frame later is what
        // proves he goes for the player.
        Assert.True(son.State is 4 or 0);
        f.Frames(1);
        Assert.Equal(f.Player.Transform.Position - new Vector3(0, 0.3f, 0), son.PositionGo);
    }

    [Fact]
    public void Within_2_he_kills_even_from_behind_unless_the_player_is_hidden()
    {
        var f = new EnemyFixture();
        f.Point("S0", new Vector3(15, 0, 15), "SonPoint");
        VariblesGlobal.PlayerHide = true;
        // At z = 1.5 and facing +Z he has the player 1.5 behind his back: inside the range of 2
        // but out of view.
        var son = f.SonSquid(new Vector3(0, 0, 1.5f), 0f); // the player behind him
        f.Frames(5);
        Assert.False(VariblesGlobal.PlayerDead);

        // Nothing but the hiding flag changes here, so the kill that follows can only come from
        // closeness.
        VariblesGlobal.PlayerHide = false;
        f.Frames(2);
        Assert.True(VariblesGlobal.PlayerDead);
        Assert.Equal(21, son.State);
        // A range, because frames have passed since the kill. The shot death above begins with a
        // kick timer of 0.1 instead.
        Assert.InRange(son.mDeadCamera!.GetComponent<CameraDead>()!.TimerKick, 0.55f, 0.6f);
    }

    [Fact]
    public void Stuck_for_4_s_he_picks_a_new_point()
    {
        var f = new EnemyFixture(gameMode: 0);
        // Distance and game mode 0 keep the player from drawing him off, leaving the patrol as his
        // sole business.
        f.PlacePlayer(new Vector3(30, 0, 30));
        var point = f.Point("S0", new Vector3(15, 0, 15), "SonPoint");
        var son = f.SonSquid(new Vector3(0, 0, -10f));
        f.Frames(1);
        son.navMeshAgent!.IsStopped = true; // held as if against an obstacle
        // 3.9 s stays below the limit of 4 and the next 0.2 s crosses it, which moves him to the
        // pause in State 1.
        f.Seconds(3.9f);
        Assert.Equal(0, son.State);
        f.Seconds(0.2f);
        Assert.Equal(1, son.State);
        f.Seconds(1.0f);
        Assert.Equal(0, son.State);
        // The stuck timer must be back at zero, or the next hold-up would be cut short.
        Assert.Equal(0f, son.TimerZastryal);
        // S0 is the only point registered, so the new choice lands on the same place.
        Assert.Equal(point.Transform.Position, son.PositionGo);
    }

    [Theory]
    [InlineData("Game0", 0)]
    [InlineData("Game1", 2)]
    [InlineData("GameBonus", 2)]
    [InlineData("Game2", 0)]
    public void After_his_close_kill_the_boy_is_put_back_by_scene(string scene, int boyState)
    {
        var f = new EnemyFixture();
        f.Point("S0", new Vector3(15, 0, 15), "SonPoint");
        var boy = f.Boy(new Vector3(-10, 0, 0));
        // State 1 differs from both expected results, 0 and 2, so a boy who was never put back
        // would fail every row.
        boy.State = 1;
        var son = f.SonSquid(new Vector3(0, 0, -1.5f), 0f, boy);
        f.Frames(2);
        Assert.Equal(21, son.State);
        // This frame lets the death view start first. With the two lines swapped, its start would
        // overwrite the scene name under test.
        f.Frames(1);
        VariblesGlobal.sceneName = scene; // the death view read the fixture's unnamed scene
        Assert.True(f.Until(() => f.Panels().Count > 0, 5.2f));
        Assert.Equal(boyState, boy.State);
        Assert.Same(f.Canvas.Transform, f.Panels()[0].Transform.Parent);
    }

    [Fact]
    public void A_footstep_over_nothing_still_plays_an_ordinary_ground_clip_in_the_world()
    {
        var f = new EnemyFixture(gameMode: 0);
        f.Point("S0", new Vector3(15, 0, 15), "SonPoint");
        var son = f.SonSquid(new Vector3(0, 0, -10f));
        son.PlaySound3D = Resources.Load("Sound/Step3D");
        // Each clip's name carries its index, so the name found on the source later shows which
        // one was picked.
        son.m_FootstepSounds = Enumerable.Range(0, 6).Select(i => AudioClip.FromSamples("step" + i, new float[441])).ToArray();
        f.Frames(1);
        // Fifty units up there is no floor near enough to name a surface, which forces the
        // fallback to clip 2 or 3.
        son.Transform.Position = new Vector3(0, 50, -10);
        son.PlayStepSound();
        Assert.True(son.n is 2 or 3);
        var step = GameObject.Find("Step3D");
        Assert.NotNull(step);
        var source = step!.GetComponent<AudioSource>()!;
        Assert.Equal(30f, source.MaxDistance);
        Assert.Equal("step" + son.n, source.Clip!.Name);
        Assert.Equal(son.Transform.Position, step.Transform.Position);
    }

    [Fact]
    public void A_bullet_during_the_slow_motion_death_waits_until_the_panel_is_up()
    {
        var f = new EnemyFixture();
        VariblesGlobal.sceneName = "Game1";
        f.Point("S0", new Vector3(15, 0, 15), "SonPoint");
        var son = f.SonSquid(new Vector3(0, 0, -8f), 0f);
        f.Frames(1);
        son._ShootAnim();
        f.Frames(2);
        son.State = 666; // the player is not dead yet in slow motion: the relay lets the bullet through
        // The bullet's 666 has to survive these frames unhandled, with the son still active,
        // because the death sequence is running.
        f.Frames(10);
        Assert.Equal(666, son.State);
        Assert.True(son.GameObject.ActiveSelf);
        // 5.5 s leaves room for the five real seconds that the slowed death takes.
        Assert.True(f.Until(() => f.Panels().Count > 0, 5.5f));
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(666, son.State);
        f.ClosePanels(); // and the first frame after it
        Assert.False(son.GameObject.ActiveSelf);
        // He is switched off but already set to State 1, and exactly one body has been left in his
        // place.
        Assert.Equal(1, son.State);
        Assert.Single(GameObject.FindObjectsOfType<SonDead>());
    }
}
