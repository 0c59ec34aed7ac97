/*
 * Exercises the prison puzzles one at a time through taps and direct calls to their trigger
 * handlers, without loading the real scene. A Game0Fixture supplies the items and the frame loop,
 * and the tests add bare GameObjects as scenery and wire them into the puzzle's fields. Frames run
 * after the wiring and before the first tap or trigger. Outcomes are then read from positions,
 * state fields, live sounds and the static VariblesGlobal, which the puzzles share with one
 * another. xUnit builds a new instance for each test case, so each begins with its own fixture.
 */
using Nightlatch.Game.Chapters.Game2;
using Nightlatch.Game.Core;
using Nightlatch.Game.Objects.Doors;
using Nightlatch.Game.Texts;
using Nightlatch.Game.Tests.Chapters.Game0;

namespace Nightlatch.Game.Tests.Chapters.Game2;

/// <summary>The prison's small puzzles: the alarm keypad and trap, the door buttons, the red wire, the card reader, the monitor and the tool drop.</summary>
public class PrisonPuzzleTests
{
    readonly Game0Fixture _g = new("Game2");

    /// <summary>
    /// Matches the name of the object carrying the AudioSource, not its clip. Destroyed objects are
    /// left out, so the count covers only sounds whose objects still exist when it is taken.
    /// </summary>
    static int Sounds(string name) => GameObject.FindObjectsOfType<AudioSource>().Count(a => a.GameObject.Name == name && !a.GameObject.IsDestroyed);

    /// <summary>
    /// Only the height is under test; X and Z stay fixed so that a drop or lift shows in Y alone.
    /// </summary>
    GameObject Grate(float y)
    {
        var grate = new GameObject("AlarmGrate");
        grate.Transform.Position = new Vector3(3, y, 0);
        return grate;
    }

    /// <summary>
    /// The array index equals the digit the key enters, which lets a test turn a typed character
    /// straight into its key. The ten keys share one grate.
    /// </summary>
    EnterCodeKey[] Keypad(GameObject grate)
    {
        var keys = new EnterCodeKey[10];
        for (int d = 0; d <= 9; d++)
        {
            keys[d] = _g.Item<EnterCodeKey>("EnterCodeKey", "CodeKey" + d);
            keys[d].NumberEnter = d;
            keys[d].Door = grate;
        }
        return keys;
    }

    /// <summary>
    /// "391957" proves that only the last four digits count: the leading 3 and 9 fall away and the
    /// sixth press completes the code. "19571" proves that typing stops once the code is in, since
    /// the extra 1 is not stored. An offAt of -1 means the alarm never goes off.
    /// </summary>
    [Theory]
    [InlineData("1957", 4, "1957")]
    [InlineData("391957", 6, "1957")]
    [InlineData("19571", 4, "1957")]
    [InlineData("1958", -1, "1958")]
    [InlineData("195", -1, "195")]
    public void The_alarm_goes_off_on_the_press_that_completes_the_year_and_later_presses_only_beep(string presses, int offAt, string typedAfter)
    {
        VariblesGlobal.G2_password_alarm = "1957";
        var keys = Keypad(Grate(2.2f));
        _g.Frames();
        for (int i = 0; i < presses.Length; i++)
        {
            Game0Fixture.Tap(keys[presses[i] - '0']);
            // The presses made so far number i + 1. With offAt 4 the flag must be false after the
            // third press, true after the fourth and still true after a fifth.
            Assert.Equal(offAt >= 0 && i + 1 >= offAt, VariblesGlobal.G2_password_enter);
        }
        Assert.Equal(typedAfter, VariblesGlobal.G2_CODEnumber);
        // A press beeps even after the code is accepted, while the opening sound must not repeat.
        Assert.Equal(presses.Length, Sounds("Beep"));
        Assert.Equal(offAt >= 0 ? 1 : 0, Sounds("OpenCode"));
    }

    /// <summary>
    /// The boundary is a height of 3: 2.99 counts as dropped and goes up to 5, while exactly 3
    /// stays where it is.
    /// </summary>
    [Theory]
    [InlineData(2.2f, 5f)]
    [InlineData(2.99f, 5f)]
    [InlineData(3f, 3f)]
    [InlineData(5f, 5f)]
    public void The_right_code_lifts_a_dropped_grate_and_leaves_a_raised_one(float before, float after)
    {
        // A one-digit code lets a single tap complete it.
        VariblesGlobal.G2_password_alarm = "2";
        var grate = Grate(before);
        var keys = Keypad(grate);
        _g.Frames();
        Game0Fixture.Tap(keys[2]);
        Assert.Equal(after, grate.Transform.Position.Y, 3);
    }

    [Fact]
    public void The_trap_drops_the_grate_every_time_but_sounds_the_alarm_once_and_rests_once_the_code_is_in()
    {
        var grate = Grate(5f);
        var trap = new GameObject("TriggerReshetka").AddComponent<G2TriggerReshetka>();
        trap.Door = grate;
        var player = new GameObject("Walker") { Tag = "Player" }.AddComponent<BoxCollider>();
        var son = new GameObject("Son") { Tag = "Bot" }.AddComponent<BoxCollider>();
        _g.Frames();

        // The bot goes first, while the grate is still up, so a drop wrongly caused by it would
        // show.
        trap.OnTriggerEnter(son);
        Assert.Equal(5f, grate.Transform.Position.Y);
        for (int i = 0; i < 3; i++)
        {
            // The grate is raised by hand before each pass; otherwise the second and third drops
            // could not be told from the first.
            grate.Transform.Position = new Vector3(3, 5f, 0);
            trap.OnTriggerEnter(player);
            Assert.Equal(G2TriggerReshetka.GrateDown, grate.Transform.Position.Y, 3);
        }
        Assert.Equal(1, Sounds("AlarmSound"));

        // Setting the flag directly stands for a solved keypad, because the trap looks at this
        // shared value and not at the keys.
        VariblesGlobal.G2_password_enter = true;
        grate.Transform.Position = new Vector3(3, 5f, 0);
        trap.OnTriggerEnter(player);
        Assert.Equal(5f, grate.Transform.Position.Y);
    }

    /// <summary>
    /// The leaf starts at the origin, so its final Z is the distance moved. A button that worked
    /// twice would leave it at -3 or 3 instead of -1.5 or 1.5.
    /// </summary>
    [Theory]
    [InlineData(typeof(G2OpenDoor1), "G2OpenDoor1", -1.5f)]
    [InlineData(typeof(G2OpenDoor2), "G2OpenDoor2", 1.5f)]
    public void A_door_button_works_once(Type kind, string nameClass, float dz)
    {
        var button = (G2DoorButton)_g.F.Item(kind, nameClass);
        var door = new GameObject("Leaf");
        var obstacle = door.AddComponent<NavMeshObstacle>();
        var lamp = Game0Fixture.Painted("Lamp");
        button.OpenDoor = door;
        button._Lampochka = lamp;
        button._Green = Game0Fixture.Green;
        _g.Frames();

        Game0Fixture.Tap(button);
        Game0Fixture.Tap(button);

        Assert.Equal(1, button.State);
        Assert.Equal(dz, door.Transform.Position.Z, 3);
        Assert.Same(Game0Fixture.Green, Game0Fixture.MaterialOf(lamp));
        // The disabled obstacle matters as much as the moved leaf: while enabled it would still
        // block navigation through the doorway.
        Assert.False(obstacle.Enabled);
        Assert.Equal(1, Sounds("Action"));
        Assert.Equal(1, Sounds("KageSound"));
    }

    [Fact]
    public void The_red_wire_wants_nippers_then_parts_its_doors_and_opens_the_far_patrol_once()
    {
        // Two tagged points plus the one already in the list make three. If the second wire added
        // them again, the list would hold five.
        foreach (var x in new[] { 1f, 2f }) new GameObject("P") { Tag = "SonPoint2" }.Transform.Position = new Vector3(x, 0, 9);
        VariblesGlobal.ArrayPoinstSon.Add(Vector3.Zero);
        G2RedCabel Wire(string name)
        {
            var w = _g.Item<G2RedCabel>("G2RedCabel", name);
            w._Door1 = new GameObject(name + "Door1");
            w._Door2 = new GameObject(name + "Door2");
            return w;
        }
        var first = Wire("Wire1");
        var second = Wire("Wire2");
        _g.Frames();

        // An empty-handed tap must change nothing but the message, so the wire and its door are
        // checked before the nippers come out.
        Game0Fixture.Tap(first);
        Assert.Equal(VariblesGlobalText.Text98, _g.Messages().Last());
        Assert.False(first.GameObject.IsDestroyed);
        Assert.Equal(0f, first._Door1!.Transform.Position.Z);

        _g.F.Hold(G2RedCabel.Nippers);
        Game0Fixture.Tap(first);
        // Both wires are cut with the same nippers, which shows that the tool is not used up and
        // that the patrol points are added once for the pair, not once per wire.
        Game0Fixture.Tap(second);
        _g.Frames();

        Assert.Equal(-1.5f, first._Door1.Transform.Position.Z, 3);
        Assert.Equal(1.5f, first._Door2!.Transform.Position.Z, 3);
        Assert.True(first.GameObject.IsDestroyed);
        Assert.Equal(3, VariblesGlobal.ArrayPoinstSon.Count);
        Assert.Equal(G2RedCabel.Nippers, VariblesGlobal.SelectObject);
    }

    /// <summary>
    /// An empty string means nothing is held. The last case extends the NoKey value by one letter,
    /// so a loose match on the start of a name would be caught.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("KeyRed")]
    [InlineData("KeyCar")]
    [InlineData(EnterAccess.NoKey + "x")]
    public void The_card_reader_keeps_its_door_shut_against_any_key(string held)
    {
        var door = _g.Item<Door>("Door", "DoorAccess", new Vector3(0, 1, 3));
        var reader = _g.Item<EnterAccess>("EnterAccess");
        reader.Door = door.GameObject;
        reader.StateRed = new GameObject("Red");
        reader.StateGreen = new GameObject("Green");
        _g.Frames(70);
        if (held.Length > 0) _g.F.Hold(held);

        Game0Fixture.Tap(door);
        Game0Fixture.Tap(reader);

        Assert.True(door.Lock);
        Assert.False(door.Open);
        Assert.True(reader.StateRed.ActiveSelf);
        Assert.False(reader.StateGreen.ActiveSelf);
        Assert.Equal(VariblesGlobalText.Text89, _g.Messages().Last());
    }

    [Fact]
    public void The_card_turns_the_reader_green_and_the_door_then_opens_like_any_other()
    {
        var door = _g.Item<Door>("Door", "DoorAccess", new Vector3(0, 1, 3));
        var reader = _g.Item<EnterAccess>("EnterAccess");
        reader.Door = door.GameObject;
        reader.StateRed = new GameObject("Red");
        reader.StateGreen = new GameObject("Green");
        _g.Frames(70);
        _g.F.Hold(EnterAccess.Card);

        // The reader has to come before the door: the card only unlocks it, and the separate tap
        // on the door opens it.
        Game0Fixture.Tap(reader);
        Game0Fixture.Tap(door);

        Assert.False(door.Lock);
        Assert.True(door.Open);
        Assert.False(reader.StateRed.ActiveSelf);
        Assert.True(reader.StateGreen.ActiveSelf);
        Assert.Equal(EnterAccess.Card, VariblesGlobal.SelectObject);
    }

    /// <summary>
    /// The backpack button may be missing from a scene, so the monitor has to work with and without
    /// it.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_monitor_shows_the_camera_and_takes_the_sticks_away_until_tapped_again(bool withBackPackButton)
    {
        var walk = new GameObject("Fixed Joystick");
        var look = new GameObject("Fixed Joystick2");
        var bag = withBackPackButton ? new GameObject("ClickBackPack") : null;
        var camera = new GameObject("YardCamera");
        var monitor = _g.Item<G2Monitor>("G2Monitor");
        monitor._camera = camera;
        _g.Frames();
        Assert.False(camera.ActiveSelf);

        Game0Fixture.Tap(monitor);
        Assert.True(monitor.StateCamera);
        Assert.True(camera.ActiveSelf);
        // A missing button counts as hidden here and as shown in the last assertion, so its
        // absence cannot decide either result.
        Assert.False(walk.ActiveSelf || look.ActiveSelf || (bag?.ActiveSelf ?? false));

        Game0Fixture.Tap(monitor);
        Assert.False(monitor.StateCamera);
        Assert.False(camera.ActiveSelf);
        Assert.True(walk.ActiveSelf && look.ActiveSelf && (bag?.ActiveSelf ?? true));
    }

    [Fact]
    public void The_son_drops_a_tool_on_his_third_pass_and_never_again()
    {
        var hammer = new GameObject("gm_hammer");
        var crowbar = new GameObject("gm_crowbar");
        // Both tools are parked far below the floor, so a move to the drop point cannot be missed.
        hammer.Transform.Position = crowbar.Transform.Position = new Vector3(0, -20, 0);
        var drop = new GameObject("Drop").AddComponent<G2DropTurmaTrigger>();
        drop.Transform.Position = new Vector3(4, 0, 4);
        var son = new GameObject("Son") { Tag = "Bot" }.AddComponent<BoxCollider>();
        var player = new GameObject("Walker") { Tag = "Player" }.AddComponent<BoxCollider>();
        _g.Frames();

        // The player's pass is not counted, but the son's trigger and his collision both are,
        // which brings State to 2 with no tool moved yet.
        drop.OnTriggerEnter(player);
        drop.OnTriggerEnter(son);
        drop.OnCollisionEnter(new Collision(son, Vector3.Zero, Vector3.UnitY, Vector3.Zero));
        Assert.Equal(2, drop.State);
        Assert.All(new[] { hammer, crowbar }, t => Assert.Equal(-20f, t.Transform.Position.Y));

        drop.OnTriggerEnter(son);
        // Which tool falls is left open; the rule is that exactly one of the two arrives.
        var dropped = new[] { hammer, crowbar }.Where(t => t.Transform.Position == drop._Position).ToList();
        Assert.Single(dropped);
        Assert.True(drop._Action);

        // The fallen tool is moved away first, so a second drop of either one would be seen. State
        // still counts on to 4.
        dropped[0].Transform.Position = Vector3.Zero;
        drop.OnTriggerEnter(son);
        Assert.Equal(4, drop.State);
        Assert.DoesNotContain(new[] { hammer, crowbar }, t => t.Transform.Position == drop._Position);
    }
}
