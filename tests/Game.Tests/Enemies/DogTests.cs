/*
 * Checks how a Dog senses, chases, kills, eats and falls by stepping a small yard and reading what
 * changed. A test builds an EnemyFixture, which sets GameMode and LIFE, then adds a point tagged
 * "DogPoint" and a dog before the first frame. The player starts at the origin and a dog faces +Z
 * unless turned, so one at negative z looks at him. Results come from dog.State and from
 * VariblesGlobal, whose DogSee also passes a sighting from dog to dog. Here state 3 is eating, 21
 * the kill scene and 666 a dog due to fall.
 */
using Nightlatch.Game.Core;
using Nightlatch.Game.Enemies;
using Nightlatch.Game.Objects.Items;

namespace Nightlatch.Game.Tests.Enemies;

public sealed class DogTests
{
    [Fact]
    public void Ghost_never_senses_and_never_kills()
    {
        // GameMode 0 is Ghost. The dog faces the player from 2 units away, the placement that
        // kills within two frames in mode 1, so the mode alone has to keep him alive for the 60
        // frames, one second.
        var f = new EnemyFixture(gameMode: 0);
        var dog = f.Dog(new Vector3(0, 0, -2));
        f.Point("P", new Vector3(10, 0, 10), "DogPoint");
        f.Frames(60);
        Assert.False(VariblesGlobal.PlayerDead);
        Assert.False(VariblesGlobal.DogSee);
        Assert.NotEqual(21, dog.State);
    }

    [Fact]
    public void A_seen_player_within_kill_distance_dies_and_the_kill_runs_its_whole_course()
    {
        var f = new EnemyFixture();
        var dog = f.Dog(new Vector3(0, 0, -2));
        f.Point("P0", new Vector3(10, 0, 10), "DogPoint");
        f.Frames(2);
        Assert.True(VariblesGlobal.PlayerDead);
        Assert.Equal(21, dog.State);
        Assert.True(dog.Camera!.ActiveSelf);
        // Moved at once to 1.3 above "SpawnPlayer".
        Assert.Equal(f.SpawnPlayer.Transform.Position + new Vector3(0, 1.3f, 0), f.Player.Transform.Position);
        Assert.True(f.Body.Enabled);

        // The kill scene is over within 3.1 s: the dog has left state 21, its kill view is off and
        // the shared sighting is cleared, so it does not go straight back to the chase.
        f.Seconds(3.1f);
        Assert.True(dog.State is 0 or 1);
        // It starts again from its first patrol point.
        Assert.Equal(new Vector3(10, 0, 10), dog.Transform.Position);
        Assert.False(dog.Camera.ActiveSelf);
        Assert.False(VariblesGlobal.DogSee);
        // One death opens one panel, parented to the canvas, and takes one life: the fixture's 10
        // becomes 9.
        var panel = Assert.Single(f.Panels());
        Assert.Same(f.Canvas.Transform, panel.Transform.Parent);
        Assert.Equal(9, VariblesGlobal.LIFE);
    }

    [Fact]
    public void After_the_cellar_was_opened_the_player_respawns_26_above_the_broken_floor()
    {
        var f = new EnemyFixture();
        // Must be set after the fixture, which starts the shared state clean, and before the first
        // frame, because the player is moved as soon as the kill begins. With 1 he lands 2.6 above
        // "PointGoBreakFloor" instead of 1.3 above "SpawnPlayer".
        VariblesGlobal.G0_deadposition = 1;
        f.Dog(new Vector3(0, 0, -2));
        f.Point("P0", new Vector3(10, 0, 10), "DogPoint");
        f.Frames(2);
        Assert.Equal(f.BreakFloor.Transform.Position + new Vector3(0, 2.6f, 0), f.Player.Transform.Position);
    }

    [Fact]
    public void A_hidden_player_is_not_seen_and_the_chase_resumes_when_he_comes_out()
    {
        var f = new EnemyFixture();
        var dog = f.Dog(new Vector3(0, 0, -6));
        f.Point("P0", new Vector3(10, 0, 10), "DogPoint");
        VariblesGlobal.PlayerHide = true;
        f.Frames(30);
        Assert.False(VariblesGlobal.DogSee);

        // Seen earlier, then hidden: the chase memory stands still while he hides.
        VariblesGlobal.DogSee = true;
        // TimerSee counts up during a chase. It must still read exactly 1 after 60 hidden frames,
        // and a single frame in the open must take it past 1.
        dog.TimerSee = 1f;
        f.Frames(60);
        Assert.Equal(1f, dog.TimerSee);
        Assert.NotEqual(f.Player.Transform.Position, dog.PositionGo);

        VariblesGlobal.PlayerHide = false;
        f.PlacePlayer(new Vector3(0, 0, 6));
        dog.Transform.Rotation = MathEx.Euler(0, 180, 0); // looking away: only the memory drives the chase
        f.Frames(1);
        Assert.Equal(f.Player.Transform.Position, dog.PositionGo);
        Assert.True(dog.TimerSee > 1f);
    }

    [Fact]
    public void One_dogs_sighting_sets_every_dog_chasing_but_each_needs_its_own_ray_to_kill()
    {
        // The player stands at z = 0 between the two dogs. Seer looks at him from z = -10, too far
        // to kill in this frame, while Near is 2 units away but faces +Z, away from him.
        var f = new EnemyFixture();
        f.Point("P0", new Vector3(15, 0, 15), "DogPoint");
        var seer = f.Dog(new Vector3(0, 0, -10), 0f, "Seer");
        // Right behind the player, facing away from him.
        var near = f.Dog(new Vector3(0, 0, 2f), 0f, "Near");
        f.Frames(1);
        Assert.True(VariblesGlobal.DogSee);
        // Near cannot see the player itself; it takes his position as its goal because Seer's
        // sighting set the shared DogSee. The kill does not follow from that flag, so the player
        // lives although Near is within kill distance.
        Assert.Equal(f.Player.Transform.Position, near.PositionGo);
        Assert.Equal(f.Player.Transform.Position, seer.PositionGo);
        Assert.False(VariblesGlobal.PlayerDead);
        Assert.NotEqual(2, near.State);
        Assert.NotEqual(21, near.State);
    }

    [Theory]
    [InlineData("behind", false)]
    [InlineData("wall", true)]
    public void No_kill_outside_the_half_angle_or_behind_a_wall(string where, bool wall)
    {
        var f = new EnemyFixture();
        f.Point("P0", new Vector3(15, 0, 15), "DogPoint");
        // Facing +Z with the player 2 m away: behind it, or ahead of it with a wall between the heads.
        var dog = f.Dog(new Vector3(0, 0, where == "behind" ? 2f : -2f));
        // The wall fills y 0 to 3 and z -1.1 to -0.9. The dog's eye is at z = -1.4 (body at -2,
        // eye 0.6 ahead) and the player's head at z = 0, so the line between them is cut.
        if (wall) f.Wall(new Vector3(0, 1.5f, -1f), new Vector3(4, 3, 0.2f));
        f.Frames(1);
        Assert.False(VariblesGlobal.PlayerDead);
        Assert.NotEqual(21, dog.State);
    }

    /// <summary>
    /// Angles are taken from the eye point, 0.6 ahead of the body and 0.8 up, to the player's head
    /// at height 1.5. In the first row the eye is at (-2, 0.8, -0.3), giving an offset of (2, 0.7,
    /// 0.3) and 82°. In the second it is at z = 0.6, already past the player, giving 107°; from the
    /// body's origin the same player would be only 90° off.
    /// </summary>
    [Theory]
    [InlineData(-2.0f, -0.9f, true)]  // the player's head 82° off the dog's facing
    [InlineData(-1.8f, 0f, false)]    // 107° off
    public void The_sight_half_angle_is_100_degrees(float x, float z, bool kills)
    {
        var f = new EnemyFixture();
        f.Point("P0", new Vector3(15, 0, 15), "DogPoint");
        f.Dog(new Vector3(x, 0, z));
        f.Frames(1);
        Assert.Equal(kills, VariblesGlobal.PlayerDead);
    }

    /// <summary>
    /// Builds a bare meat item that the dog has to find for itself, since no link between the two
    /// is set. The laced flag goes into TabletBool, which decides whether the dog falls after its
    /// meal.
    /// </summary>
    static Meat Meat(EnemyFixture f, Vector3 at, bool laced)
    {
        var go = new GameObject("gm_meat");
        go.Transform.Position = at;
        var meat = go.AddComponent<Meat>();
        meat.TabletBool = laced;
        return meat;
    }

    [Fact]
    public void Meat_in_the_hand_is_ignored_and_taking_it_ends_the_meal()
    {
        // Ghost mode and a player far off at (30, 0, 30) keep sight and killing out of the way, so
        // state changes come from the meat alone.
        var f = new EnemyFixture(gameMode: 0);
        f.PlacePlayer(new Vector3(30, 0, 30));
        f.Point("P0", new Vector3(-15, 0, -15), "DogPoint");
        var meat = Meat(f, new Vector3(0, 0.1f, 3), laced: false);
        VariblesGlobal.SelectObject = "Meat";
        var dog = f.Dog(new Vector3(0, 0, 0));
        f.Frames(10);
        Assert.NotEqual(3, dog.State);

        // The meat never moves here; only SelectObject changes. One frame after it stops naming
        // "Meat" the dog is eating, and one frame after it names it again the dog is back in state
        // 0.
        VariblesGlobal.SelectObject = "";
        f.Frames(1);
        Assert.Equal(3, dog.State);
        VariblesGlobal.SelectObject = "Meat";
        f.Frames(1);
        Assert.Equal(0, dog.State);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void After_the_eating_time_the_meat_jumps_back_and_laced_meat_fells_the_dog(bool laced)
    {
        var f = new EnemyFixture(gameMode: 0); // Ghost: 10 s of eating, 15 s down
        f.PlacePlayer(new Vector3(30, 0, 30));
        f.Point("P0", new Vector3(-15, 0, -15), "DogPoint");
        var meat = Meat(f, new Vector3(0, 0.1f, 3), laced);
        var dog = f.Dog(new Vector3(0, 0, 0));
        f.Frames(3);
        // Gives the meat a return place away from where it lies, so that the jump at the end of
        // the meal can be told from meat left where it was.
        meat.DefaultPos = new Vector3(5, 0.1f, 5);
        Assert.Equal(3, dog.State);
        Assert.Equal(10f, dog.TimerEat, 1);

        // With the three frames above, the dog is checked about 9.55 s into the meal, still
        // eating, and again at about 10.55 s, after the 10 s have run out.
        f.Seconds(9.5f);
        Assert.Equal(3, dog.State);
        Assert.True(dog.GameObject.ActiveSelf);
        f.Seconds(1f);
        Assert.Equal(new Vector3(5, 0.1f, 5), meat.Transform.Position);
        Assert.Equal(!laced, dog.GameObject.ActiveSelf);
        var fallen = GameObject.FindObjectsOfType<DogDeadPrefab>();
        if (!laced) { Assert.Empty(fallen); return; }

        // The dog itself is only switched off. The fallen body holds the link to it, and once the
        // 15 s are over the dog is active again and the body gone or inactive.
        var body = Assert.Single(fallen);
        Assert.Same(dog.GameObject, body._Dog);
        f.Seconds(15.2f);
        Assert.True(dog.GameObject.ActiveSelf);
        Assert.True(body.IsDestroyed || !body.GameObject.ActiveSelf);
    }

    [Fact]
    public void Meat_beside_the_dog_during_its_kill_scene_waits_for_the_death_panel_and_the_respawn()
    {
        var f = new EnemyFixture();
        f.Point("P0", new Vector3(10, 0, 10), "DogPoint");
        var meat = Meat(f, new Vector3(30, 0.1f, -30), laced: false);
        var dog = f.Dog(new Vector3(0, 0, -2));
        f.Frames(2);
        Assert.Equal(21, dog.State);

        // Half a unit away is near enough to tempt a patrolling dog. State 21 has to hold all the
        // same: if eating replaced it, the scene would not reach its panel, the lost life or the
        // respawn.
        meat.Transform.Position = dog.Transform.Position + new Vector3(0.5f, 0.1f, 0);
        f.Seconds(1f);
        Assert.Equal(21, dog.State);
        f.Seconds(2.2f);
        Assert.Single(f.Panels());
        Assert.Equal(9, VariblesGlobal.LIFE);

        f.ClosePanels();
        f.Frames(1);
        Assert.False(VariblesGlobal.PlayerDead);
        Assert.Equal(f.SpawnPlayer.Transform.Position + new Vector3(0, 1.3f, 0), f.Player.Transform.Position);
    }

    [Fact]
    public void Meat_beside_a_knocked_out_dog_while_the_player_is_dead_does_not_wake_it()
    {
        var f = new EnemyFixture();
        f.PlacePlayer(new Vector3(30, 0, 30));
        f.Point("P0", new Vector3(-15, 0, -15), "DogPoint");
        var meat = Meat(f, new Vector3(-30, 0.1f, 30), laced: false);
        var dog = f.Dog(new Vector3(0, 0, 0));
        f.Frames(2);
        // The panel stands in for a death that this dog did not cause; one frame after it appears
        // PlayerDead is true, and the dog's fall is held back until the panel closes.
        var panel = EngineObject.Instantiate(Resources.Load("UI/PanelDead"), f.Canvas.Transform)!.GetComponent<PanelDead>()!;
        f.Frames(1);
        // Sets the knocked-out state directly, then lays meat beside the dog. 666 must survive 30
        // frames, because a switch to eating would lose the pending fall.
        dog.State = 666;
        meat.Transform.Position = dog.Transform.Position + new Vector3(0.5f, 0.1f, 0);
        f.Frames(30);
        Assert.Equal(666, dog.State);

        panel.CloseClose();
        f.Frames(1);
        Assert.False(dog.GameObject.ActiveSelf);
        Assert.Single(GameObject.FindObjectsOfType<DogDeadPrefab>());
    }

    [Fact]
    public void A_dog_shot_while_the_player_is_dead_falls_after_the_panel_closes()
    {
        var f = new EnemyFixture();
        f.PlacePlayer(new Vector3(30, 0, 30));
        f.Point("P0", new Vector3(-15, 0, -15), "DogPoint");
        var dog = f.Dog(new Vector3(0, 0, 0));
        f.Frames(2);
        var panel = EngineObject.Instantiate(Resources.Load("UI/PanelDead"), f.Canvas.Transform)!.GetComponent<PanelDead>()!;
        f.Frames(1);
        Assert.True(VariblesGlobal.PlayerDead);

        dog.State = 666;
        f.Frames(30);
        Assert.True(dog.GameObject.ActiveSelf);
        Assert.Equal(666, dog.State);

        panel.CloseClose();
        f.Frames(1);
        Assert.False(dog.GameObject.ActiveSelf);
        // State is back at 0 while the dog is switched off, so the knock-out is used up and does
        // not wait for it when it is switched on again.
        Assert.Equal(0, dog.State);
        Assert.Single(GameObject.FindObjectsOfType<DogDeadPrefab>());
    }

    [Fact]
    public void A_goal_the_mesh_cannot_reach_is_swapped_for_a_patrol_point()
    {
        var f = new EnemyFixture(gameMode: 0);
        f.PlacePlayer(new Vector3(30, 0, 30));
        var point = f.Point("P0", new Vector3(10, 0, 10), "DogPoint");
        var dog = f.Dog(new Vector3(0, 0, 0));
        f.Frames(1);
        // The floor reaches only 40 units from the centre, so (200, 0, 200) lies off the mesh.
        // With a single patrol point the replacement goal is certain, and the dog stays in state
        // 0.
        dog.PositionGo = new Vector3(200, 0, 200);
        f.Frames(1);
        Assert.Equal(point.Transform.Position, dog.PositionGo);
        Assert.Equal(0, dog.State);
    }
}
