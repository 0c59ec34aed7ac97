/*
 * Exercises the hinged objects Door, DoorMebel and Shkaff by tapping them through their gObject
 * marker, then reading back angles, lock state and the statics in VariblesGlobal. xUnit builds the
 * class anew for each test, so each gets its own ItemFixture and world. Most door tests start from
 * MakeDoor, which configures the door and runs the clock until the closed yaw is recorded; only
 * then do they tap it or call CloseDoor, OpenDoor or OnTriggerEnter. With the default numbers the
 * closed yaw is 30 and Angle is 90, so an open door reads 120.
 */
using Nightlatch.Game.Core;
using Nightlatch.Game.Shell;
using Nightlatch.Game.Core.Hud;
using Nightlatch.Game.Objects.Doors;
using Nightlatch.Game.Objects.Special;
using Nightlatch.Game.Texts;

namespace Nightlatch.Game.Tests.Objects.Doors;

public class DoorTests
{
    readonly ItemFixture _f = new();

    Door MakeDoor(bool locked = false, string key = "", string type = "", float yaw = 30f)
    {
        var door = _f.Item<Door>("Door");
        // The yaw has to be set before the clock runs, because the door records its current yaw as
        // the closed one.
        door.Transform.LocalEulerAngles = new Vector3(0, yaw, 0);
        door.Lock = locked;
        door.LockNameKey = key;
        door.mType = type;
        door.Angle = 90f;
        // Passes the one-second mark at which AngleY is taken. A test that tapped earlier would
        // swing the door from a yaw not yet recorded.
        _f.Seconds(1.1f);
        return door;
    }

    /// <summary>
    /// Reads degrees as the engine reports them, so a negative swing comes back wrapped: -80 reads
    /// as 280.
    /// </summary>
    static float Yaw(Door d) => d.Transform.LocalEulerAngles.Y;

    [Fact]
    public void The_closed_yaw_is_taken_a_second_after_creation()
    {
        var door = MakeDoor(yaw: 30f);
        Assert.Equal(30f, door.AngleY, 2);
    }

    [Fact]
    public void A_locked_door_with_an_empty_key_name_opens_for_an_empty_hand()
    {
        var door = MakeDoor(locked: true, key: "");
        ItemFixture.Tap(door);
        Assert.False(door.Lock);
        Assert.True(door.Open);
        Assert.Equal(120f, Yaw(door), 2);
    }

    [Fact]
    public void The_matching_key_opens_and_stays_in_the_hand()
    {
        var door = MakeDoor(locked: true, key: "KeyRed");
        var key = _f.Hold("KeyRed");
        ItemFixture.Tap(door);
        // A destroyed object may be gone only after a frame, so one is run before checking that
        // the key survived.
        _f.Frames();
        Assert.False(door.Lock);
        Assert.True(door.Open);
        Assert.Equal("KeyRed", VariblesGlobal.SelectObject);
        Assert.False(key.IsDestroyed);
    }

    /// <summary>
    /// Neither item is KeyRed, so both cases must end locked at 30 degrees. What differs is the
    /// info text: the untyped door stays silent, while the Safe door shows a hint.
    /// </summary>
    [Theory]
    [InlineData("", "KeyBlue", "")]
    [InlineData("Safe", "Screwdriver", "You need a screwdriver.")]
    public void A_wrong_item_leaves_the_door_locked(string type, string held, string message)
    {
        var door = MakeDoor(locked: true, key: "KeyRed", type: type);
        _f.Hold(held);
        ItemFixture.Tap(door);
        Assert.True(door.Lock);
        Assert.False(door.Open);
        Assert.Equal(30f, Yaw(door), 2);
        Assert.Equal(message, VariblesGlobal.infoboxText);
    }

    /// <summary>
    /// MemberData needs one object array per case, hence the wrapping. The bare NoneKey is in the
    /// list because CloseDoor builds its key names from that prefix, so a lock that compared only
    /// the prefix would be caught.
    /// </summary>
    public static IEnumerable<object[]> EveryKey() =>
        new[] { "", "KeyRed", "KeyBlue", "KeyGreen", "KeyBlack", "KeyCar", "ElectricalCard", "cardsquid", "NoneKey" }
            .Select(k => new object[] { k });

    [Theory]
    [MemberData(nameof(EveryKey))]
    public void CloseDoor_beats_every_key(string held)
    {
        var door = MakeDoor();
        // Opens the door to 120 first, so that the 30 checked below proves CloseDoor swung it
        // back.
        ItemFixture.Tap(door);
        door.CloseDoor();
        Assert.Equal(30f, Yaw(door), 2);
        // CloseDoor swaps the key name for NoneKey plus four digits, which equals none of the
        // names in EveryKey.
        Assert.Matches("^NoneKey[0-9]{4}$", door.LockNameKey);

        // Hold would put a real object in the hand even for an empty name, so the empty-hand case
        // skips it.
        if (held.Length > 0) _f.Hold(held);
        ItemFixture.Tap(door);

        Assert.True(door.Lock);
        Assert.False(door.Open);
    }

    [Theory]
    [InlineData("")]
    [InlineData("Safe")]
    public void The_lock_pick_opens_any_lock_and_is_used_up(string type)
    {
        var door = MakeDoor(type: type);
        // Gives the door a generated key name, so an ordinary key match cannot explain the opening
        // below.
        door.CloseDoor();
        var pick = _f.Hold("Picklock");
        // LoadGame keeps its own reference to the pick. Using the pick up must clear this link as
        // well as the hand, or it would go on pointing at a destroyed object.
        _f.LoadGame.linkPickLock = pick;

        ItemFixture.Tap(door);
        _f.Frames();

        Assert.False(door.Lock);
        Assert.True(door.Open);
        Assert.Equal("", VariblesGlobal.SelectObject);
        Assert.Null(VariblesGlobal.SelectObject_gm);
        Assert.True(pick.IsDestroyed);
        Assert.Null(_f.LoadGame.linkPickLock);
    }

    [Fact]
    public void OpenDoor_unlocks_and_swings_without_touching_the_toggle()
    {
        var door = MakeDoor();
        door.CloseDoor();
        door.OpenDoor();
        Assert.False(door.Lock);
        Assert.Equal("", door.LockNameKey);
        // Open stays false although the leaf stands at 120, so the flag alone does not tell where
        // the door is.
        Assert.False(door.Open);
        Assert.Equal(120f, Yaw(door), 2);
    }

    [Fact]
    public void An_enemy_swings_a_locked_door_without_changing_its_state()
    {
        var door = MakeDoor(locked: true, key: "KeyRed");
        var dog = new GameObject("Dog") { Tag = "Bot" };
        var body = dog.AddComponent<BoxCollider>();

        // Called directly, so no physics step or overlap is needed. The collider's object carries
        // the Bot tag.
        door.OnTriggerEnter(body);

        Assert.Equal(120f, Yaw(door), 2);
        Assert.True(door.Lock);
        Assert.False(door.Open);
    }

    [Fact]
    public void A_door_swung_by_an_enemy_counts_as_closed_for_the_next_tap()
    {
        var door = MakeDoor();
        var dog = new GameObject("Dog") { Tag = "Bot" };
        door.OnTriggerEnter(dog.AddComponent<BoxCollider>());

        // The leaf already stands at 120 but Open is false, so this tap counts as opening. The
        // target is the closed yaw plus Angle, 30 + 90 = 120, not another 90 on top of the current
        // yaw, which would give 210.
        ItemFixture.Tap(door);
        Assert.True(door.Open);
        Assert.Equal(120f, Yaw(door), 2);
        ItemFixture.Tap(door);
        Assert.False(door.Open);
        Assert.Equal(30f, Yaw(door), 2);
    }

    [Fact]
    public void Unlocking_switches_the_navigation_obstacle_off()
    {
        var door = _f.Item<Door>("Door");
        // MakeDoor is not used here because it runs the clock before returning, and the obstacle
        // has to be on the door before that.
        var obstacle = door.GameObject.AddComponent<NavMeshObstacle>();
        door.Lock = true;
        door.LockNameKey = "KeyGreen";
        _f.Seconds(1.1f);
        _f.Hold("KeyBlue");
        ItemFixture.Tap(door);
        Assert.True(obstacle.Enabled);

        // Hold replaces the selection but leaves the earlier object under the hand, so the lock
        // has to go by the selected name.
        _f.Hold("KeyGreen");
        ItemFixture.Tap(door);
        Assert.False(obstacle.Enabled);
    }

    [Fact]
    public void Opening_the_chapter_door_starts_the_action()
    {
        var door = MakeDoor();
        door.ActivateGame = true;
        // The fixture starts with the pause off. Without this line the check below would pass even
        // if the door did nothing.
        VariblesGlobal.GamePause = true;
        ItemFixture.Tap(door);
        Assert.False(VariblesGlobal.GamePause);
        Assert.Equal(1, VariblesGlobal.G0_deadposition);
    }

    [Fact]
    public void A_door_set_open_in_the_scene_opens_after_its_first_second()
    {
        var door = _f.Item<Door>("Door");
        door.Angle = -80f;
        door.Open = true;
        // Lock and Open contradict each other on purpose: the scene's Open wins, and the lock is
        // released without a tap. From yaw 0 the door turns by -80, which reads as 280.
        door.Lock = true;
        _f.Seconds(1.1f);
        Assert.False(door.Lock);
        Assert.Equal(280f, Yaw(door), 2);
    }

    [Fact]
    public void A_furniture_door_swings_about_its_axis_and_back()
    {
        var drawer = _f.Item<DoorMebel>("DoorMebel");
        drawer.tY = false;
        drawer.tX = true;
        drawer.Angle = 40f;
        // One frame is enough here, unlike Door, which needs its first second.
        _f.Frames();
        ItemFixture.Tap(drawer);
        Assert.Equal(40f, drawer.Transform.LocalEulerAngles.X, 2);
        ItemFixture.Tap(drawer);
        Assert.Equal(0f, drawer.Transform.LocalEulerAngles.X, 2);
        Assert.False(drawer.Open);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void The_wardrobe_hides_the_player_unless_he_is_seen(bool seen, bool hides)
    {
        var wardrobe = _f.Item<Shkaff>("Shkaff");
        var cam = new GameObject("ShkaffCamera");
        wardrobe.Cam = cam;
        // The wardrobe switches its camera off during this frame, so a later active camera can
        // come only from the tap.
        _f.Frames();
        Assert.False(cam.ActiveSelf);
        VariblesGlobal.DogSee = seen;

        ItemFixture.Tap(wardrobe);

        Assert.Equal(hides, VariblesGlobal.PlayerHide);
        Assert.Equal(hides, cam.ActiveSelf);
        Assert.Equal(seen ? VariblesGlobalText.Text26 : "", VariblesGlobal.infoboxText);
        // Hiding brings a ClickHide into the scene that carries the wardrobe's camera. When the
        // player is seen, none may exist.
        var leave = GameObject.FindObjectOfType<ClickHide>();
        Assert.Equal(hides, leave is not null);
        if (hides) Assert.Same(cam, leave!.Camera);
    }
}
