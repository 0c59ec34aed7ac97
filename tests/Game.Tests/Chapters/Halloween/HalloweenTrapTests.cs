/*
 * Checks the Halloween chapter's timed and triggered events on small hand-built scenes: traps, the
 * son's catch and patrol, the skeleton spawn and the closing scene. EnemyFixture supplies the
 * player and spawn points, and SkeletonFixture wraps one as F and adds the son and the skeletons.
 * Traps are fired by calling OnTriggerEnter directly, so no test has to walk a body into them.
 * Delays are checked by stepping to just before or just after a constant of the tested class, and
 * static counters are given wrong values first to show that the code resets them.
 */
using Nightlatch.Game.Chapters.FinalHalloween;
using Nightlatch.Game.Chapters.Halloween;
using Nightlatch.Game.Core;
using Nightlatch.Game.Enemies;
using Nightlatch.Game.Enemies.Skeletons;
using Nightlatch.Game.Tests.Enemies;
using Nightlatch.Game.Tests.Enemies.Skeletons;
using Nightlatch.Game.Texts;

namespace Nightlatch.Game.Tests.Chapters.Halloween;

/// <summary>The spike traps, the trap floor, the Halloween son's catch, the scene start and the closing scene.</summary>
public sealed class HalloweenTrapTests
{
    /// <summary>
    /// The trigger box and the spikes are separate objects: the box detects a visitor, while the
    /// spikes hang above it with their own Rigidbody. References are assigned before the frame is
    /// stepped, because that frame lets the trap freeze the spikes and hide the death view, which
    /// the first test checks.
    /// </summary>
    static (HG_spikes trap, GameObject spikes, GameObject view) Trap(EnemyFixture f)
    {
        var go = f.Point("SpikeTrap", new Vector3(0, 0, 6));
        var box = go.AddComponent<BoxCollider>();
        box.Size = new Vector3(1.4f, 2.2f, 2.9f);
        box.IsTrigger = true;
        go.AddComponent<NavMeshObstacle>();
        var spikes = f.Point("Spikes", new Vector3(0, 2.6f, 6));
        spikes.AddComponent<BoxCollider>().Size = new Vector3(1.3f, 0.3f, 2.8f);
        spikes.AddComponent<Rigidbody>();
        var view = f.Point("SpikeView", new Vector3(-2, 1, 6));
        var trap = go.AddComponent<HG_spikes>();
        trap._Spikes = spikes;
        trap._CameraDead = view;
        f.Frames(1);
        return (trap, spikes, view);
    }

    /// <summary>
    /// Makes a collider whose tag alone tells the trap what has entered.
    /// </summary>
    static Collider Tagged(EnemyFixture f, string tag) => f.Point("Visitor", new Vector3(0, 1, 6), tag).AddComponent<SphereCollider>();

    [Fact]
    public void Walking_into_a_spike_trap_kills_and_the_trap_is_armed_again_three_seconds_later()
    {
        var f = new EnemyFixture(gameMode: 1);
        var (trap, spikes, view) = Trap(f);
        // Kept so that the end of the test can show the spikes return to where they hung, not
        // merely stop falling.
        var hung = spikes.Transform.Position;
        Assert.True(spikes.GetComponent<Rigidbody>()!.IsKinematic);
        Assert.False(view.ActiveSelf);

        // One entry kills the player, switches to the death view and releases the spikes by making
        // their body non-kinematic. Within a frame the player is already at the respawn point,
        // raised by RespawnLift.
        trap.OnTriggerEnter(f.Player.GetComponent<Collider>()!);
        f.Frames(1);
        Assert.True(VariblesGlobal.PlayerDead);
        Assert.True(view.ActiveSelf);
        Assert.False(spikes.GetComponent<Rigidbody>()!.IsKinematic);
        var respawn = f.SpawnPodval.Transform.Position + new Vector3(0, HG_spikes.RespawnLift, 0);
        Assert.True(Vector3.Distance(respawn, f.Player.Transform.Position) < 0.05f);

        // Once ReArmSeconds has passed, everything is back as it was and State is 0, so the trap
        // can fire again. Exactly one panel must have been opened.
        f.Seconds(HG_spikes.ReArmSeconds + 0.1f);
        Assert.False(view.ActiveSelf);
        Assert.True(spikes.GetComponent<Rigidbody>()!.IsKinematic);
        Assert.True(Vector3.Distance(hung, spikes.Transform.Position) < 0.01f);
        Assert.Single(f.Panels());
        Assert.Equal(0, trap.State);
    }

    [Fact]
    public void A_stone_thrown_in_sets_the_trap_off_for_good_and_lets_walkers_through()
    {
        var f = new EnemyFixture(gameMode: 1);
        var (trap, spikes, _) = Trap(f);
        // A stone moves State to 1, which is not undone, unlike after a kill. The obstacle is
        // disabled at once, so navigation may path through, and the spikes are gone by 3.1
        // seconds.
        trap.OnTriggerEnter(Tagged(f, "Stone"));
        Assert.Equal(1, trap.State);
        Assert.False(trap.GetComponent<NavMeshObstacle>()!.Enabled);
        f.Seconds(3.1f);
        Assert.True(spikes.IsDestroyed);

        // The player enters the same trigger that killed in the test above, and the spent trap
        // ignores it.
        trap.OnTriggerEnter(f.Player.GetComponent<Collider>()!);
        Assert.False(VariblesGlobal.PlayerDead);
    }

    [Fact]
    public void The_trap_floor_fires_once_moves_the_six_markers_sends_the_son_off_and_leaves_only_the_cellar_patrol()
    {
        var s = new SkeletonFixture(gameMode: 1);
        var f = s.F;
        var son = s.Son(new Vector3(10, 0, -10));
        // These two points carry the tag SonPoint2. They are the only ones expected in the patrol
        // array once the floor has fired.
        f.Point("SonPointCellar", new Vector3(-5, 0, -5), "SonPoint2");
        f.Point("SonPointCellar2", new Vector3(-6, 0, -5), "SonPoint2");
        // The son has to be past his start delay before the floor sends him away, so the test
        // confirms _ObjectStart first.
        f.Seconds(HG_son.StartDelay + 0.1f);
        Assert.True(son._ObjectStart);

        var trap = f.Point("TriggerDropPodval", new Vector3(0, 0, 0)).AddComponent<HG_TriggerDropPodval>();
        // Each marker gets an old and a new place that share an X, so a mixed-up pair would show.
        // S3, at index 2, goes from (2, 0, 12) to (2, -3, 20).
        var markers = new[] { "S1", "S2", "S3", "S4", "Player", "Son" }.Select((n, i) => (Old: f.Point(n, new Vector3(i, 0, 12)), New: f.Point(n + "New", new Vector3(i, -3, 20)))).ToArray();
        (trap._Spawn1, trap._Spawn1New) = markers[0];
        (trap._Spawn2, trap._Spawn2New) = markers[1];
        (trap._Spawn3, trap._Spawn3New) = markers[2];
        (trap._Spawn4, trap._Spawn4New) = markers[3];
        (trap._SpawnPlayer, trap._SpawnPlayerNew) = markers[4];
        (trap._SpawnSon, trap._SpawnSonNew) = markers[5];
        trap._HG_son = son;
        trap._TeleportTarvok = f.Point("TeleportTarvok", new Vector3(-8, 0, -8));
        trap._PosPlayer = f.Point("PosPlayer", new Vector3(-3, 1, -3));
        trap._FirstPersonCharacter = f.Head;
        trap._HG_CameraDrop = f.Point("CameraDrop", Vector3.Zero);
        f.Frames(1);
        Assert.False(trap._HG_CameraDrop.ActiveSelf);

        // Markers, camera, player and patrol array change inside this call, before any frame is
        // stepped. The son only has his state set to SentAway here; his position is checked a
        // frame later, within half a unit.
        trap.OnTriggerEnter(f.Player.GetComponent<Collider>()!);
        Assert.Equal(1, trap._State);
        Assert.All(markers, m => Assert.Equal(m.New.Transform.Position, m.Old.Transform.Position));
        Assert.True(trap._HG_CameraDrop.ActiveSelf);
        Assert.Equal(new Vector3(-3, 1, -3), f.Player.Transform.Position);
        Assert.Equal(new[] { new Vector3(-5, 0, -5), new Vector3(-6, 0, -5) }, VariblesGlobal.ArrayPoinstSon);
        Assert.Equal(HG_son.SentAway, son.State);
        f.Frames(1);
        Assert.True(Vector3.Distance(new Vector3(-8, 0, -8), son.Transform.Position) < 0.5f);

        // A second step on the floor does nothing.
        markers[0].Old.Transform.Position = Vector3.Zero;
        // Marker S1 was put back to the origin by hand. A second firing would move it to (0, -3,
        // 20) again, so its staying there shows that _State blocks the repeat.
        trap.OnTriggerEnter(f.Player.GetComponent<Collider>()!);
        Assert.Equal(Vector3.Zero, markers[0].Old.Transform.Position);
    }

    [Fact]
    public void The_Halloween_sons_catch_puts_the_player_at_the_exact_respawn_point_and_ends_with_the_panel()
    {
        var s = new SkeletonFixture(gameMode: 1);
        var son = s.Son(new Vector3(0, 0, -2.5f));
        s.F.Seconds(HG_son.StartDelay + 0.05f);
        // Polls for up to one second until the son reaches state 21, the catch. The player must
        // then stand exactly on the respawn point, with no lift added as the spike trap does.
        Assert.True(s.F.Until(() => son.State == 21, 1f));
        Assert.Equal(s.F.SpawnPodval.Transform.Position, s.F.Player.Transform.Position);
        // After the kill scene the son is back near his own spawn with a single panel open. Either
        // state 0 or 1 is accepted for him.
        s.F.Seconds(Son.KillSceneSeconds + 0.1f);
        Assert.Single(s.F.Panels());
        Assert.True(son.State is 0 or 1);
        Assert.True(Vector3.Distance(s.F.SonSpawn.Transform.Position, son.Transform.Position) < 0.5f);
    }

    [Fact]
    public void On_Ghost_the_Halloween_son_wanders_to_patrol_points_after_each_pause()
    {
        var s = new SkeletonFixture(gameMode: 0);
        var son = s.Son(new Vector3(0, 0, -20f));
        s.F.Seconds(HG_son.StartDelay + 0.05f);
        // Puts the son in state 1 with almost no pause left, so two frames are enough for him to
        // choose his next patrol point.
        son.State = 1;
        son.TimeSearch = 0.01f;
        s.F.Frames(2);
        Assert.Equal(new Vector3(0, 0, -25), son.PositionGo);
    }

    [Fact]
    public void Four_skeletons_rise_at_the_first_four_spawn_points_six_seconds_after_the_start()
    {
        // Five spawn points are laid out although four skeletons are expected, so using the fifth
        // would fail the comparison. The counter is set to 9 to show that LoadHelloween clears it.
        var s = new SkeletonFixture(gameMode: 1, spawnPoints: 5);
        HalloweenGlobal.ZombiesCol = 9;
        new GameObject("#LOADGAME").AddComponent<LoadHelloween>();
        s.F.Frames(1);
        Assert.Equal(0, HalloweenGlobal.ZombiesCol);
        // Stops 0.2 seconds short of the delay, where no skeleton may exist, then steps 0.3 to
        // land just past it.
        s.F.Seconds(LoadHelloween.FirstSkeletonsAfter - 0.2f);
        Assert.Empty(SkeletonFixture.Living());
        s.F.Seconds(0.3f);
        var made = SkeletonFixture.Living().Select(k => k.PositionSpawn).ToList();
        // Both lists are sorted by X because the order in which the skeletons rise does not matter
        // here.
        Assert.Equal(s.Spawns.Take(4).Select(p => p.Transform.Position).OrderBy(p => p.X), made.OrderBy(p => p.X));
    }

    [Fact]
    public void The_closing_scene_keeps_the_counters_at_zero_sets_its_texts_and_shows_the_panel_at_fifteen_seconds()
    {
        var s = new SkeletonFixture(gameMode: 0);
        var game = new GameObject("HFGame").AddComponent<HF_game>();
        game._PanelFinish = new GameObject("PanelFinish");
        game._Text = new GameObject("Text").AddComponent<Text>();
        game._TextMain = new GameObject("TextMain").AddComponent<Text>();
        game._TextRate = new GameObject("TextRate").AddComponent<Text>();
        s.F.Frames(1);
        Assert.Equal(VariblesGlobalText.Text111, game._Text.Value);
        Assert.Equal(VariblesGlobalText.Text69, game._TextMain.Value);
        Assert.Equal(VariblesGlobalText.Text112, game._TextRate.Value);
        Assert.False(game._PanelFinish.ActiveSelf);
        Assert.Equal(4, SkeletonFixture.Living().Count);

        // The counter is raised after the scene has started, and one frame brings it back to 0.
        // Clearing it only at the start would not pass.
        HalloweenGlobal.ZombiesCol = 30;
        s.F.Frames(1);
        Assert.Equal(0, HalloweenGlobal.ZombiesCol);
        // Checks the panel on both sides of PanelAfter: hidden about 0.3 seconds before, shown
        // about 0.1 after.
        s.F.Seconds(HF_game.PanelAfter - 0.3f);
        Assert.False(game._PanelFinish.ActiveSelf);
        s.F.Seconds(0.4f);
        Assert.True(game._PanelFinish.ActiveSelf);
        Assert.Equal(1, game._State);
    }
}
