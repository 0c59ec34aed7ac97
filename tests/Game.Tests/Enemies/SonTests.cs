/*
 * Checks the ordinary son's chase, hook kill, death by bullet, patrol and cellar walk in a
 * simulated scene. Tests place him through EnemyFixture, run frames, and compare State, PositionGo
 * and the static VariblesGlobal flags such as SonSee and PlayerDead. Some tests write State or
 * SonSee directly to enter a behaviour without playing up to it, and the next frame then acts on
 * that value. Time limits are mostly checked from both sides, with one step just short of the
 * limit and one just past it.
 */
using Nightlatch.Game.Core;
using Nightlatch.Game.Enemies;

namespace Nightlatch.Game.Tests.Enemies;

public sealed class SonTests
{
    /// <summary>
    /// Subtracted from the player's position to get the son's chase target; the squid son's tests
    /// expect only 0.3.
    /// </summary>
    static readonly Vector3 Drop = new(0, 1.1f, 0);

    [Fact]
    public void Closeness_behind_a_wall_starts_a_chase_without_a_kill_aimed_11_below_the_player()
    {
        var f = new EnemyFixture();
        f.Point("S0", new Vector3(15, 0, 15), "SonPoint");
        // The wall covers x from -2 to 2 and 3 units of height at z = -1.2, between the son at
        // -2.5 and the player. In the hook test the same distance without a wall kills within one
        // frame.
        f.Wall(new Vector3(0, 1.5f, -1.2f), new Vector3(4, 3, 0.2f));
        var son = f.Son(new Vector3(0, 0, -2.5f));
        f.Frames(1);
        Assert.True(VariblesGlobal.SonSee);
        Assert.False(VariblesGlobal.PlayerDead);
        Assert.Equal(f.Player.Transform.Position - Drop, son.PositionGo);

        // Staying close keeps the chase alive (the son held where he stands).
        son.navMeshAgent!.Enabled = false;
        // Three seconds is longer than the two after which a lost chase ends, so the chase
        // survives only if closeness keeps renewing it.
        f.Seconds(3f);
        Assert.True(VariblesGlobal.SonSee);
        Assert.False(VariblesGlobal.PlayerDead);
    }

    [Fact]
    public void Out_of_reach_and_out_of_sight_the_son_gives_up_two_seconds_later()
    {
        var f = new EnemyFixture();
        f.Point("S0", new Vector3(15, 0, 15), "SonPoint");
        // Seventy units wide, the wall reaches from x = -35 to 35 and blocks the view from z =
        // -20.
        f.Wall(new Vector3(0, 2.5f, -10f), new Vector3(70, 5, 0.4f));
        var son = f.Son(new Vector3(0, 0, -20f), 180f); // far off, looking away, a wall between
        f.Frames(1);
        VariblesGlobal.SonSee = true;
        // The chase is forced on with its timer at zero, so the two seconds are counted from here:
        // still on at 1.9 s, over at 2.1 s.
        son.TimerSee = 0f;
        f.Seconds(1.9f);
        Assert.True(VariblesGlobal.SonSee);
        f.Seconds(0.2f);
        Assert.False(VariblesGlobal.SonSee);
    }

    [Theory]
    [InlineData("Game0", 0)]
    [InlineData("GameBonus", 2)]
    [InlineData("Game2", 0)]
    public void The_hook_kill_runs_five_seconds_and_puts_the_boy_back_by_scene(string scene, int boyState)
    {
        var f = new EnemyFixture();
        VariblesGlobal.sceneName = scene;
        f.Point("S0", new Vector3(15, 0, 15), "SonPoint");
        var boy = f.Boy(new Vector3(-10, 0, 0));
        // The boy begins in State 1, which neither expected result uses, so an untouched boy is
        // noticed.
        boy.State = 1;
        var son = f.Son(new Vector3(0, 0, -2.5f), 0f, boy);
        f.Frames(1);
        Assert.True(VariblesGlobal.PlayerDead);
        f.Frames(1);
        Assert.Equal(21, son.State);
        Assert.Equal(f.BreakFloor.Transform.Position + new Vector3(0, 1.3f, 0), f.Player.Transform.Position);
        var view = son.mDeadCamera;
        Assert.NotNull(view);
        Assert.Equal(1, VariblesGlobal.G0_deadposition);
        // The death view reads the active scene's name when it starts; the fixture has no named scene.
        f.Frames(1);
        // Set a second time because the view's start has replaced the name given above, and the
        // boy's return state depends on it.
        VariblesGlobal.sceneName = scene;

        Assert.True(f.Until(() => f.Panels().Count > 0, 5.2f));
        Assert.Equal(boyState, boy.State);
        Assert.Equal(0, son.State);
        // The view may be destroyed or merely switched off; both count as gone.
        Assert.True(view!.IsDestroyed || !view.ActiveSelf);
        Assert.False(VariblesGlobal.SonSee);
        Assert.Equal(f.SonSpawn.Transform.Position, son.PositionGo);
    }

    [Theory]
    [InlineData("Game0", true)]
    [InlineData("GameBonus", true)]
    [InlineData("halloween", false)]
    public void A_shot_son_lies_35_seconds_where_his_scene_has_a_body_then_resumes_from_a_pause(string scene, bool lies)
    {
        var f = new EnemyFixture(gameMode: 0);
        VariblesGlobal.sceneName = scene;
        f.Point("S0", new Vector3(15, 0, 15), "SonPoint");
        var son = f.Son(new Vector3(0, 0, -10));
        f.Frames(1);
        // 666 marks him as shot; a single frame turns it into State 1, with or without a body.
        son.State = 666;
        f.Frames(1);
        Assert.Equal(1, son.State);
        // In a scene without a body he stays active and simply pauses, so the rest of the test
        // does not apply to him.
        Assert.Equal(!lies, son.GameObject.ActiveSelf);
        if (!lies) return;

        var body = Assert.Single(GameObject.FindObjectsOfType<SonDead>());
        // One decimal of tolerance absorbs the little that may already have run off the countdown.
        Assert.Equal(35f, body.TimeLeft, 1);
        f.Seconds(35.1f);
        Assert.True(son.GameObject.ActiveSelf);
        Assert.Equal(1, son.State);
    }

    [Fact]
    public void In_Ghost_the_son_only_patrols()
    {
        var f = new EnemyFixture(gameMode: 0);
        f.Point("S0", new Vector3(15, 0, 15), "SonPoint");
        // Two units from the player he would chase or kill in the other mode, so thirty quiet
        // frames show that his senses are off.
        f.Son(new Vector3(0, 0, -2f));
        f.Frames(30);
        Assert.False(VariblesGlobal.SonSee);
        Assert.False(VariblesGlobal.PlayerDead);
    }

    [Fact]
    public void A_second_son_keeps_the_shared_patrol_points()
    {
        var f = new EnemyFixture(gameMode: 0);
        f.Point("S0", new Vector3(15, 0, 15), "SonPoint");
        f.Point("S1", new Vector3(-15, 0, 15), "SonPoint");
        f.Son(new Vector3(0, 0, -10));
        f.SonSquid(new Vector3(5, 0, -10));
        f.Frames(1);
        // Two points and two sons must give 2. A second son that added the points again would make
        // it 4.
        Assert.Equal(2, VariblesGlobal.ArrayPoinstSon.Count);
    }

    [Fact]
    public void The_cellar_walk_turns_back_after_7_s_and_ends_at_his_spawn_after_10_s()
    {
        var f = new EnemyFixture();
        VariblesGlobal.sceneName = "Game0";
        f.PlacePlayer(new Vector3(-30, 0, -30));
        VariblesGlobal.PlayerHide = true; // keep his senses out of the walk
        f.Point("S0", new Vector3(15, 0, 15), "SonPoint");
        var son = f.Son(new Vector3(0, 0, 0));
        f.Frames(1);
        // State 3 requests the walk; the next frame moves him to the cellar spawn and switches him
        // to 31.
        son.State = 3;
        f.Frames(1);
        Assert.Equal(31, son.State);
        // Up from the cellar point, already a step on his way.
        Assert.True(Vector3.Distance(f.SpawnPodval.Transform.Position, son.Transform.Position) < 0.2f);
        Assert.Equal(f.BreakFloor.Transform.Position, son.navMeshAgent!.Destination);

        // Just past seven seconds StatePodval becomes 1 and the destination flips from BreakFloor
        // back to the cellar spawn.
        f.Seconds(7.05f);
        Assert.Equal(1, son.StatePodval);
        Assert.Equal(f.SpawnPodval.Transform.Position, son.navMeshAgent.Destination);
        // Cleared by hand so that the true checked at the end can only have been set by the walk
        // finishing.
        VariblesGlobal.GamePause = false;
        // 7.05 s plus at most 3.1 s puts the end of the walk near ten seconds.
        Assert.True(f.Until(() => son.State != 31, 3.1f));
        Assert.Equal(0, son.State);
        Assert.True(Vector3.Distance(f.SonSpawn.Transform.Position, son.Transform.Position) < 0.2f);
        Assert.True(VariblesGlobal.GamePause);
    }
}
