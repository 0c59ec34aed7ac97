/*
 * Checks a Skeleton from its wind-up and kill to its falling apart, and with it the axe tap, the
 * tool drops, the son who smashes it and the loose bones. Tests build a SkeletonFixture, which
 * wraps the enemy yard and resets HalloweenGlobal, then step it and read the skeleton's State and
 * the shared counters. ZombiesCol counts destroyed skeletons and also decides who carries a tool.
 * The fixture's Skeleton builder runs one frame before it sets TimerWait, so a skeleton is already
 * set up when a test gets it; a wait of 100 keeps it standing still.
 */
using Nightlatch.Game.Core;
using Nightlatch.Game.Enemies;
using Nightlatch.Game.Enemies.Skeletons;
using Nightlatch.Game.Texts;

namespace Nightlatch.Game.Tests.Enemies.Skeletons;

public sealed class SkeletonTests
{
    const float Dt = EnemyFixture.Dt;

    /// <summary>A skeleton next to the player winding up its blow, held where it stands.</summary>
    static (SkeletonFixture f, Skeleton s) WindingUp()
    {
        var f = new SkeletonFixture(gameMode: 1);
        var s = f.Skeleton(new Vector3(0, 0, 1.2f));
        // With its agent off the skeleton cannot close in, so the distances the tests set
        // afterwards stay exact. Mode 1 is needed, as on Ghost it does not attack.
        s.navMeshAgent!.Enabled = false;
        f.F.Frames(2);
        Assert.Equal(Skeleton.WindingUp, s.State);
        return (f, s);
    }

    [Theory]
    [InlineData(2.9f, true)]
    [InlineData(3.0f, false)]
    public void A_wind_up_kills_a_player_still_closer_than_three_though_he_hides(float distance, bool killed)
    {
        var (f, s) = WindingUp();
        VariblesGlobal.PlayerHide = true;
        // Measured from the skeleton's own position at the same height, so the distance is exactly
        // the row's value. The limit is strict: 2.9 dies, 3.0 is spared and the skeleton goes back
        // to running. Hiding after the wind-up has begun does not help.
        EnemyDeath.MovePlayer(f.F.Player, s.Transform.Position + new Vector3(0, 0, distance), f.F.Body);

        f.F.Seconds(Skeleton.WindUpSeconds + 0.05f);

        Assert.Equal(killed, VariblesGlobal.PlayerDead);
        Assert.Equal(killed ? Skeleton.WalkingBack : Skeleton.Running, s.State);
        if (killed)
        {
            var respawn = f.F.SpawnPodval.Transform.Position + new Vector3(0, Skeleton.RespawnLift, 0);
            Assert.True(Vector3.Distance(respawn, f.F.Player.Transform.Position) < 0.05f);
            Assert.NotNull(s._CameraDead);
        }
    }

    [Fact]
    public void After_its_kill_the_skeleton_runs_home_four_seconds_then_falls_apart_counts_and_is_replaced()
    {
        var (f, s) = WindingUp();
        f.F.Seconds(Skeleton.WindUpSeconds + 0.05f);
        Assert.Equal(Skeleton.WalkingBack, s.State);
        // Kept now because the check below needs the camera object itself after the skeleton has
        // gone.
        var view = s._CameraDead!;

        // Looks just before and just after the end of the run home: no panel 0.2 s short of it,
        // and 0.1 s past it the panel, the count, the bones and the replacement are all there.
        f.F.Seconds(Skeleton.WalkBackSeconds - 0.2f);
        Assert.Empty(f.F.Panels());
        f.F.Seconds(0.3f);

        Assert.Single(f.F.Panels());
        Assert.True(s.GameObject.IsDestroyed || !s.GameObject.ActiveSelf);
        Assert.True(view.IsDestroyed);
        Assert.Equal(1, HalloweenGlobal.ZombiesCol);
        var replacement = Assert.Single(SkeletonFixture.Living());
        // Compares the replacement's stored spawn position, not where it stands now, so the check
        // holds even if it has started to move.
        Assert.Contains(f.Spawns, p => Vector3.Distance(p.Transform.Position, replacement.PositionSpawn) < 0.01f);
        Assert.NotNull(GameObject.Find("SkeletCrash"));
    }

    /// <summary>
    /// The first row is the tap that works, at the edge of two limits: 49° is inside and 50°
    /// outside, while a hold of 0.3 s still counts and 0.31 s does not. The other rows fail on
    /// distance or on what is held.
    /// </summary>
    [Theory]
    [InlineData(49f, 0.3f, 1.5f, "Axe", true)]
    [InlineData(50f, 0.3f, 1.5f, "Axe", false)]
    [InlineData(10f, 0.31f, 1.5f, "Axe", false)]
    [InlineData(10f, 0.1f, 1.9f, "Axe", false)]
    [InlineData(10f, 0.1f, 1.5f, "Molotok", false)]
    [InlineData(10f, 0.1f, 1.5f, "", false)]
    public void A_quick_tap_close_in_front_with_the_axe_smashes_a_skeleton(float degrees, float hold, float flat, string held, bool smashed)
    {
        var f = new SkeletonFixture(gameMode: 0);
        float a = degrees * MathF.PI / 180f;
        // Puts the skeleton on a circle around the player, who looks along +Z: degrees is how far
        // it stands off his facing and flat its ground distance. The long wait keeps it on that
        // spot during the tap.
        var s = f.Skeleton(new Vector3(MathF.Sin(a), 0, MathF.Cos(a)) * flat, wait: 100f);
        VariblesGlobal.SelectObject = held;

        s.OnPointerDown();
        // Runs the press as one frame of the given length, so the hold is exact; steps of 1/60 s
        // could not make 0.31.
        f.F.Loop.Run(1, hold);
        s.OnPointerUp();
        f.F.Frames(1);

        Assert.Equal(smashed, s.GameObject.IsDestroyed || !s.GameObject.ActiveSelf);
        Assert.Equal(smashed ? 1 : 0, HalloweenGlobal.ZombiesCol);
        // Expected only in the last two rows, where the tap is quick, near and in front but no axe
        // is held. A tap that is too slow, too far or too wide stays silent.
        bool message = GameObject.Find("infobox") is not null;
        // A tap that reaches the skeleton without a weapon (the hammer too) says an axe is needed.
        Assert.Equal(!smashed && hold <= 0.3f && flat < 1.7f && degrees < 50f, message);
        if (message) Assert.Equal(VariblesGlobalText.Text109, VariblesGlobal.infoboxText);
    }

    /// <summary>
    /// The hammer row starts with StateAxe at 1, as if the axe had been dropped already, so the
    /// hammer is the tool under test.
    /// </summary>
    [Theory]
    [InlineData(Skeleton.AxeFrom, 0, "gm_axe", 107)]
    [InlineData(Skeleton.HammerFrom, 1, "gm_hammer", 108)]
    public void The_skeleton_made_after_enough_kills_carries_the_tool_and_drops_it_once_with_a_message_and_a_marker(
        int destroyed, int axeAlreadyDropped, string tool, int text)
    {
        var f = new SkeletonFixture(gameMode: 0);
        // The tool is settled when a skeleton is made, from the count at that moment. The one made
        // at one kill short therefore carries nothing, even after the count is raised on the next
        // lines.
        HalloweenGlobal.ZombiesCol = destroyed - 1;
        HalloweenGlobal.StateAxe = axeAlreadyDropped;
        var before = f.Skeleton(new Vector3(10, 0, 10), wait: 100f);
        HalloweenGlobal.ZombiesCol = destroyed;
        var carrier = f.Skeleton(new Vector3(5, 0, 5), wait: 100f);
        var second = f.Skeleton(new Vector3(-5, 0, 5), wait: 100f);
        bool axe = tool == "gm_axe";
        Assert.False(SkeletonFixture.Shown(axe ? before.sAxe : before.sMolotok));
        Assert.True(SkeletonFixture.Shown(axe ? carrier.sAxe : carrier.sMolotok));

        carrier._DestroySkelet(false);
        f.F.Frames(1);
        // The tools start parked at y = -40, so finding this one at (5, 0, 5) shows that the
        // carrier's end moved it there.
        var item = GameObject.Find(tool)!;
        Assert.True(Vector3.Distance(new Vector3(5, 0, 5), item.Transform.Position) < 0.2f);
        Assert.Equal(VariblesGlobalText.Get(text), VariblesGlobal.infoboxText);
        Assert.NotNull(GameObject.Find("LineLine"));
        Assert.Equal(1, axe ? HalloweenGlobal.StateAxe : HalloweenGlobal.StateMolotok);

        // Another carrier made at the same time drops nothing more; one made afterwards carries nothing.
        second._DestroySkelet(false);
        f.F.Frames(1);
        Assert.True(Vector3.Distance(new Vector3(5, 0, 5), item.Transform.Position) < 0.2f);
        var later = f.Skeleton(new Vector3(0, 0, 10), wait: 100f);
        Assert.False(SkeletonFixture.Shown(axe ? later.sAxe : later.sMolotok));
    }

    [Fact]
    public void Each_skeleton_wears_at_most_one_of_three_heads_and_some_go_headless()
    {
        // The fixture's fixed seed is meant to repeat the same run each time. A change to the
        // random draws made at set-up can alter which heads turn up among these 24.
        var f = new SkeletonFixture(gameMode: 0);
        var worn = new HashSet<int>();
        for (int i = 0; i < 24; i++)
        {
            var s = f.Skeleton(new Vector3(i - 12, 0, 15), wait: 100f);
            var heads = new[] { s.Head1, s.Head2, s.Head3 }.Select((h, k) => (Shown: SkeletonFixture.Shown(h), k)).Where(h => h.Shown).ToList();
            Assert.True(heads.Count <= 1);
            // Stores -1 for a headless skeleton and 0 to 2 for the head worn; the last check wants
            // all four outcomes to have come up.
            worn.Add(heads.Count == 0 ? -1 : heads[0].k);
            Assert.NotEqual(SkeletonFixture.Shown(s.Weapon1), SkeletonFixture.Shown(s.Weapon2));
        }
        Assert.Equal(new[] { -1, 0, 1, 2 }, worn.OrderBy(k => k));
    }

    [Fact]
    public void With_twenty_destroyed_a_new_skeleton_waits_ten_seconds_at_its_spawn()
    {
        var f = new SkeletonFixture(gameMode: 0);
        HalloweenGlobal.ZombiesCol = 20;
        var s = f.Skeleton(new Vector3(0, 0, 10));
        // The builder has just overwritten TimerWait with 0, so the wait is put back by hand, less
        // the one frame already run: 10 s minus 1/60 s. The skeleton must still wait at 9.8 s and
        // be running by 10.2 s.
        s.TimerWait = 20 * Skeleton.WaitPerDestroyed - Dt;
        f.F.Seconds(9.8f);
        Assert.Equal(Skeleton.Waiting, s.State);
        f.F.Seconds(0.4f);
        Assert.Equal(Skeleton.Running, s.State);
    }

    [Fact]
    public void On_Ghost_a_skeleton_at_the_players_side_never_attacks()
    {
        var f = new SkeletonFixture(gameMode: 0);
        var s = f.Skeleton(new Vector3(0, 0, 1.0f));
        f.F.Seconds(3f);
        Assert.False(VariblesGlobal.PlayerDead);
        Assert.NotEqual(Skeleton.WindingUp, s.State);
        // The skeleton's speeds and attack radius must be the ones listed for mode 0, compared
        // together as one tuple.
        Assert.Equal(Skeleton.ValuesFor(0), (s.Speed1, s.Speed2, s.RadiusAttack));
    }

    [Fact]
    public void A_skeleton_that_cannot_reach_the_player_runs_at_the_son_who_smashes_it_and_a_new_one_rises()
    {
        var f = new SkeletonFixture(gameMode: 0);
        // The player shut in a walled pen.
        f.F.Wall(new Vector3(0, 1.5f, 2f), new Vector3(4.4f, 3, 0.2f));
        // Each wall is 4.4 long and reaches 2.2 from the centre, past the outer faces of the walls
        // it meets at 2.1, so the corners leave no gap to path through.
        f.F.Wall(new Vector3(0, 1.5f, -2f), new Vector3(4.4f, 3, 0.2f));
        f.F.Wall(new Vector3(2f, 1.5f, 0), new Vector3(0.2f, 3, 4.4f));
        f.F.Wall(new Vector3(-2f, 1.5f, 0), new Vector3(0.2f, 3, 4.4f));
        var son = f.Son(new Vector3(0, 0, -12f));
        var s = f.Skeleton(new Vector3(8, 0, -14f));

        // Stops at the first frame in which the count reaches 1, within 20 s. The son must have
        // let go of his target by then, and the one skeleton left is the replacement.
        Assert.True(f.F.Until(() => HalloweenGlobal.ZombiesCol == 1, 20f));
        Assert.True(s.GameObject.IsDestroyed || !s.GameObject.ActiveSelf);
        Assert.Null(son._Skeleton);
        Assert.Single(SkeletonFixture.Living());
    }

    [Theory]
    [InlineData(2)]
    [InlineData(0)]
    public void With_fewer_than_four_spawn_points_a_replacement_uses_those_there_are(int points)
    {
        var f = new SkeletonFixture(gameMode: 0, spawnPoints: points);
        var s = f.Skeleton(new Vector3(0, 0, 10), wait: 100f);
        s._DestroySkelet(true);
        f.F.Frames(1);
        var living = SkeletonFixture.Living();
        // The first skeleton is placed by hand and needs no spawn point. Its replacement does:
        // with two points one rises at either of them, with none no skeleton is made and nothing
        // fails.
        Assert.Equal(points > 0 ? 1 : 0, living.Count);
        if (points > 0) Assert.Contains(f.Spawns, p => Vector3.Distance(p.Transform.Position, living[0].Transform.Position) < 0.5f);
    }

    [Fact]
    public void The_loose_bones_settle_sink_and_are_gone_after_four_seconds()
    {
        var f = new SkeletonFixture(gameMode: 0);
        var crash = EngineObject.Instantiate(Resources.Load("SkeletCrash"), new Vector3(0, 0, 10), Quaternion.Identity)!.GetComponent<SkeletCrash>()!;
        // The checks fall at 2.1, 3.1 and 4.2 s: the bones are frozen as kinematic, then the whole
        // object has sunk by more than 0.25, then it is gone.
        f.F.Seconds(2.1f);
        Assert.Equal(1, crash._State);
        Assert.True(crash._Head!.IsKinematic && crash._LegRight!.IsKinematic);
        float y = crash.Transform.Position.Y;
        f.F.Seconds(1f);
        Assert.True(crash.Transform.Position.Y < y - 0.25f);
        f.F.Seconds(1.1f);
        Assert.True(crash.GameObject.IsDestroyed);
    }

    [Fact]
    public void A_skeleton_smashed_on_its_way_home_after_a_kill_still_ends_the_kill_with_the_death_panel()
    {
        var (f, s) = WindingUp();
        f.F.Seconds(Skeleton.WindUpSeconds + 0.05f);
        Assert.Equal(Skeleton.WalkingBack, s.State);
        // Cuts the run home short, before the skeleton could end the kill itself. Destroying it
        // has to open the panel and clear the camera link, or the player would stay dead with no
        // panel to close.
        s._DestroySkelet(true);
        f.F.Frames(2);
        Assert.Single(f.F.Panels());
        Assert.True(s._CameraDead is null);
    }
}
