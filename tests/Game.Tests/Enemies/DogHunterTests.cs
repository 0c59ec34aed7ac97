/*
 * Runs the hunting dog through its behaviour: setup by scene and difficulty, scouts, chase,
 * flight, meat and the kill. Yard prepares a fixture with the static scene name, pause flag and
 * named points already set; the dog is added after that and time is stepped by hand. The tests
 * steer it through State, Meat and the player's position, then read its agent, timers and the
 * objects it leaves in the world. Most timings are tested by stopping shortly before and shortly
 * after the moment in question.
 */
using Nightlatch.Game.Core;
using Nightlatch.Game.Enemies;
using Nightlatch.Game.Objects.Items;
using Nightlatch.Game.Objects.Doors;
using Nightlatch.Game.Shell;

namespace Nightlatch.Game.Tests.Enemies;

public sealed class DogHunterTests
{
    static readonly Vector3 Home = new(15, 0, 15);

    /// <summary>A yard with the dog's home and one patrol point; the game is running unless the test pauses it.</summary>
    static EnemyFixture Yard(int mode = 1, string scene = "Game1")
    {
        var f = new EnemyFixture(gameMode: mode);
        // The scene name and the points have to be in place before a dog is created, since its
        // speed, view angle and home depend on them.
        VariblesGlobal.sceneName = scene;
        VariblesGlobal.GamePause = false;
        f.Point("DogPointSpawn", Home);
        f.Point("P0", new Vector3(-15, 0, 15), "DogPoint");
        // The kill later hangs the dropped view under an object of this name.
        new GameObject("World");
        return f;
    }

    /// <summary>
    /// Counts sounds by the name of the object that plays them and leaves out those already
    /// destroyed, so a sound that has finished and been removed no longer counts.
    /// </summary>
    static int Sounds(string clipObject) => GameObject.FindObjectsOfType<AudioSource>().Count(a => a.GameObject.Name == clipObject && !a.GameObject.IsDestroyed);

    [Theory]
    [InlineData("Game1", 0, 3.0f, 80f, 3f)]
    [InlineData("Game1", 1, 3.0f, 80f, 3f)]
    [InlineData("Game1", 2, 3.5f, 100f, 3f)]
    [InlineData("Game1", 3, 2.7f, 70f, 3f)]
    [InlineData("Game1after", 1, 5.4f, 80f, 3f)]
    [InlineData("Game1after", 2, 6.0f, 100f, 3f)]
    [InlineData("Game1after", 3, 4.7f, 70f, 2.5f)]
    public void Speed_and_field_of_view_follow_the_scene_and_the_difficulty(string scene, int mode, float speed, float angle, float setUp)
    {
        var f = Yard(mode, scene);
        // Pausing keeps the dog at its setup stage. That is why the agent still has the starting
        // speed of the last column, 3 in the mode 2 rows, and not the SpeedDefault of 3.5 or 6.
        VariblesGlobal.GamePause = true;
        var dog = f.Hunter(new Vector3(0, 0, 10));
        f.Frames();

        Assert.Equal(speed, dog.SpeedDefault);
        Assert.Equal(angle, dog.Angle);
        Assert.Equal(setUp, dog.navMeshAgent!.Speed);
        Assert.Equal(Home, dog.PositionGo);
    }

    [Fact]
    public void On_Ghost_the_wood_has_no_hunting_dog_but_the_works_keep_theirs()
    {
        // The removal needs both mode 0 and this scene. The second half repeats mode 0 in Game1,
        // where the dog must stay.
        var f = Yard(0, "Game1after");
        var dog = f.Hunter(new Vector3(0, 0, 10));
        f.Frames(2);
        Assert.True(dog.GameObject.IsDestroyed);

        var g = Yard(0, "Game1");
        var kept = g.Hunter(new Vector3(0, 0, 10));
        g.Frames(2);
        Assert.False(kept.GameObject.IsDestroyed);
    }

    [Fact]
    public void Nothing_moves_while_the_game_is_paused_and_the_first_scout_leaves_a_second_after_it_clears()
    {
        var f = Yard();
        VariblesGlobal.GamePause = true;
        // The player stands 40 units away, so that no sighting or kill interferes with the timing.
        f.PlacePlayer(new Vector3(0, 0, -30));
        var dog = f.Hunter(new Vector3(0, 0, 10));
        f.Seconds(3f);
        Assert.Equal(new Vector3(0, 0, 10), dog.Transform.Position);
        Assert.Empty(GameObject.FindObjectsOfType<Terror>());

        VariblesGlobal.GamePause = false;
        // 0.9 s and then 0.2 s more bracket the first scout at one second of unpaused time. The
        // three paused seconds before must not count towards it.
        f.Seconds(0.9f);
        Assert.Empty(GameObject.FindObjectsOfType<Terror>());
        f.Seconds(0.2f);
        var scout = Assert.Single(GameObject.FindObjectsOfType<Terror>());
        // The scout is given the player's position as its target when it leaves.
        Assert.True(Vector3.Distance(f.Player.Transform.Position, scout.TargetPlayer) < 0.1f);
        // The timer restarts at 50 when the scout leaves at about 1 s. By 1.1 s it has lost about
        // 0.1, giving 49.9.
        Assert.InRange(dog.TimerTerror, 49.8f, 50f);
        Assert.NotEqual(new Vector3(0, 0, 10), dog.Transform.Position);
    }

    [Fact]
    public void Ghost_sends_no_scouts_and_never_sees()
    {
        var f = Yard(0);
        // In mode 1 a dog at this very spot kills within two frames, so staying unseen here for
        // two seconds comes from mode 0.
        var dog = f.Hunter(new Vector3(0, 0, -2));
        f.Seconds(2f);
        Assert.Empty(GameObject.FindObjectsOfType<Terror>());
        Assert.False(VariblesGlobal.PlayerDead);
        Assert.False(VariblesGlobal.DogSee);
    }

    [Fact]
    public void A_chase_follows_the_player_into_hiding_for_four_seconds_and_a_hidden_player_is_never_sighted()
    {
        var f = Yard();
        var dog = f.Hunter(new Vector3(0, 0, -12));
        f.Frames(2);
        Assert.True(VariblesGlobal.DogSee);
        Assert.Equal(DogHunter.ChaseSpeed, dog.navMeshAgent!.Speed);

        // The player hides only after being sighted. Hiding does not end a running chase at once;
        // it only prevents a new sighting.
        VariblesGlobal.PlayerHide = true;
        f.PlacePlayer(new Vector3(6, 0, 0));
        f.Seconds(2f);
        Assert.True(VariblesGlobal.DogSee);
        // Two seconds into hiding the goal is still the player's current position, so the dog
        // knows where he moved to after he hid.
        Assert.Equal(f.Player.Transform.Position, dog.PositionGo);
        Assert.False(VariblesGlobal.PlayerDead);

        // This brings the hidden time to 4.2 s, just past the four seconds for which the chase
        // goes on.
        f.Seconds(2.2f);
        Assert.False(VariblesGlobal.DogSee);
        // One more second near the hidden player shows that the chase, once over, does not start
        // again.
        f.Seconds(1f);
        Assert.False(VariblesGlobal.DogSee);
        Assert.Equal(dog.SpeedDefault, dog.navMeshAgent.Speed);
    }

    [Fact]
    public void A_firecracker_sends_it_home_at_nine_for_forty_seconds_ignoring_meat_and_player()
    {
        var f = Yard();
        f.PlacePlayer(new Vector3(0, 0, 20));
        // The dog is turned away from the player, so it has not started a chase when the
        // firecracker goes off.
        var dog = f.Hunter(new Vector3(0, 0, -10), 180f);
        f.Frames(2);
        var meat = new GameObject("gm_meat").AddComponent<Meat>();
        meat.Transform.Position = dog.Transform.Position + new Vector3(1, 0, 0);
        // The meat lies one unit away and is linked as the dog's target. That would normally make
        // it eat, but state 4 has to win.
        dog.Meat = meat.GameObject;

        dog.State = 4;
        f.Frames(2);
        Assert.Equal(4, dog.State);
        Assert.Equal(DogHunter.FlightSpeed, dog.navMeshAgent!.Speed);
        Assert.Equal(Home, dog.navMeshAgent.Destination);

        // The player is put right next to the fleeing dog, and for the next 39 s this must lead to
        // no kill.
        f.PlacePlayer(dog.Transform.Position + new Vector3(0, 0, 2));
        f.Seconds(39f);
        Assert.Equal(4, dog.State);
        Assert.False(VariblesGlobal.PlayerDead);
        // 39 s and then 1.2 s more go just past the 40 s of flight. On leaving state 4 the timer
        // is filled up again, ready for the next firecracker.
        f.Seconds(1.2f);
        Assert.NotEqual(4, dog.State);
        Assert.Equal(DogHunter.FlightSeconds, dog.TimerIspug);
    }

    [Fact]
    public void A_firecracker_that_bangs_during_a_kill_does_not_cut_it_short()
    {
        var f = Yard();
        var dog = f.Hunter(new Vector3(0, 0, -2));
        f.Frames(2);
        Assert.Equal(21, dog.State);

        ((IEnemyState)dog).State = 4;
        // State 4 was written through IEnemyState in the middle of the kill. The kill must still
        // run its full course and open exactly one panel, which takes a little over four seconds.
        f.Seconds(4.2f);

        Assert.Single(f.Panels());
        f.ClosePanels();
        Assert.False(VariblesGlobal.PlayerDead);
        ((IEnemyState)dog).State = 4;
        // With the kill over and the panel closed, the same write through the interface takes
        // effect.
        Assert.Equal(4, dog.State);
    }

    [Fact]
    public void The_call_of_the_hunt_sends_it_to_the_player()
    {
        var f = Yard();
        f.PlacePlayer(new Vector3(-10, 0, -10));
        var dog = f.Hunter(new Vector3(10, 0, 10));
        f.Frames();
        dog.State = 5;
        f.Frames();
        // The order lasts one frame: State returns to 0 and the agent is sent to the player, while
        // PositionGo still names the home. It is a single trip and not a chase.
        Assert.Equal(0, dog.State);
        Assert.Equal(f.Player.Transform.Position, dog.navMeshAgent!.Destination);
        Assert.Equal(Home, dog.PositionGo);
    }

    /// <summary>
    /// Lays meat within half a unit of the dog and links it as the dog's target, so that eating
    /// starts within the next frames.
    /// </summary>
    static Meat MeatBy(EnemyFixture f, DogHunter dog, bool laced)
    {
        var meat = new GameObject("gm_meat").AddComponent<Meat>();
        meat.Transform.Position = dog.Transform.Position + new Vector3(0.5f, 0, 0);
        meat.TabletBool = laced;
        dog.Meat = meat.GameObject;
        // This frame runs before DefaultPos is assigned, so nothing the meat does in its first
        // frame can overwrite that value. The place chosen is far from the dog, which makes a
        // return easy to tell from staying put.
        f.Frames();
        // Where it first lay, as if carried here from the kitchen.
        meat.DefaultPos = new Vector3(-30, 0, -30);
        return meat;
    }

    [Fact]
    public void Laced_meat_fells_it_for_good_and_the_meat_stays_where_it_is()
    {
        var f = Yard(3);
        f.PlacePlayer(new Vector3(0, 0, 30));
        var dog = f.Hunter(new Vector3(0, 0, -10), 180f);
        f.Frames();
        var meat = MeatBy(f, dog, laced: true);
        var at = meat.Transform.Position;
        f.Frames(2);
        Assert.Equal(3, dog.State);

        // The length of the meal depends on the mode, so the argument must match the one given to
        // Yard; 0.2 s is added to get past its end.
        f.Seconds(Dog.EatSeconds(3) + 0.2f);
        Assert.True(dog.GameObject.IsDestroyed);
        Assert.Single(GameObject.FindObjectsOfType<DogDeadPrefab>());
        // Plain meat would have gone back to DefaultPos by now; laced meat has to stay where the
        // dog ate it.
        Assert.Equal(at, meat.Transform.Position);
    }

    [Fact]
    public void A_stun_gun_knock_out_does_nothing_to_it()
    {
        var f = Yard();
        f.PlacePlayer(new Vector3(0, 0, 30));
        var dog = f.Hunter(new Vector3(0, 0, -10), 180f);
        f.Frames();
        // The same state that knocks an ordinary dog out when a bullet hits it. This dog must stay
        // active and leave no dead body behind.
        dog.State = 666;
        f.Seconds(1f);
        Assert.True(dog.GameObject.ActiveSelf);
        Assert.Empty(GameObject.FindObjectsOfType<DogDeadPrefab>());
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Plain_meat_goes_back_to_its_place_after_the_meal_unless_the_player_holds_it(bool held, bool movedBack)
    {
        var f = Yard(0);
        var dog = f.Hunter(new Vector3(0, 0, -10), 180f);
        f.Frames();
        var meat = MeatBy(f, dog, laced: false);
        f.Frames(2);
        Assert.Equal(3, dog.State);
        if (held)
        {
            // Taken into the hand while the dog eats: it keeps chewing at nothing, but the meat stays with the player.
            VariblesGlobal.SelectObject = "Meat";
            VariblesGlobal.SelectObject_gm = meat.GameObject;
        }
        // Remembered after the optional pickup, as the place where held meat must still be once
        // the meal is over.
        var before = meat.Transform.Position;

        f.Seconds(Dog.EatSeconds(0) + 0.2f);
        // The meal ends in either case and the dog lives on, since this meat was not laced.
        Assert.NotEqual(3, dog.State);
        Assert.False(dog.GameObject.IsDestroyed);
        Assert.Equal(movedBack ? meat.DefaultPos : before, meat.Transform.Position);
    }

    [Fact]
    public void The_kill_holds_the_view_in_its_jaws_then_drops_it_and_ends_on_the_death_panel_with_the_game_paused()
    {
        var f = Yard();
        var boy = f.Boy(new Vector3(-5, 0, -5));
        // The boy is set free beforehand, so that the test can tell whether the dog's kill makes
        // him a hostage again.
        boy.State = 1;
        var dog = f.Hunter(new Vector3(0, 0, -2));
        dog.gm_boy = boy.GameObject;
        f.Frames(2);

        Assert.True(VariblesGlobal.PlayerDead);
        Assert.Equal(21, dog.State);
        // The player is moved three units above the spawn point as soon as the kill starts. What
        // the screen shows from then on is the separate death view.
        Assert.Equal(f.SpawnPlayer.Transform.Position + new Vector3(0, 3f, 0), f.Player.Transform.Position);
        var view = dog.mDeadCamera!;
        Assert.Same(dog.mDeadCameraPos!.Transform, view.Transform.Parent);
        Assert.NotNull(view.GetComponent<Camera>());

        // 1.5 s and then 0.2 s more bracket the moment when the jaws let go. Until then the view
        // is a child of the mouth position and moves with it.
        f.Seconds(1.5f);
        Assert.Same(dog.mDeadCameraPos.Transform, view.Transform.Parent);
        Assert.Equal(1, Sounds("dogAttack2"));
        f.Seconds(0.2f);
        Assert.Equal("World", view.Transform.Parent?.GameObject.Name);
        // The body arrives once the view is free, and lets it fall.
        Assert.NotNull(view.GetComponent<Rigidbody>());

        // This brings the kill to a little over 4.1 s, when the view is removed, the dog is back
        // at its home in state 0 and the panel has paused the game.
        f.Seconds(2.4f);
        Assert.True(view.IsDestroyed);
        Assert.Equal(0, dog.State);
        Assert.True(Vector3.Distance(Home, dog.Transform.Position) < 0.01f, $"{dog.Transform.Position}");
        Assert.True(VariblesGlobal.GamePause);
        Assert.False(VariblesGlobal.DogSee);
        Assert.Single(f.Panels());
        // Freed but put back at his spot: he is there and follows again.
        Assert.Equal(1, boy.State);
        Assert.True(Vector3.Distance(new Vector3(-5, 0, -5), boy.Transform.Position) < 0.2f, $"{boy.Transform.Position}");

        // Frozen until the panel is closed.
        f.Seconds(1f);
        // An exact comparison is right here: the dog was put at its home and the pause must keep
        // it from moving at all.
        Assert.Equal(Home, dog.Transform.Position);
        f.ClosePanels();
        Assert.False(VariblesGlobal.GamePause);
    }
}
