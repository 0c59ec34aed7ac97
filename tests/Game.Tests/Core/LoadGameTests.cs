/*
 * Checks what LoadGame sets up when a chapter's scene is loaded, which depends on the scene's
 * name. Load registers a small scene under that name, lets the test add its own objects, adds
 * LoadGame and loads the scene at once. Tests therefore leave old values in VariblesGlobal before
 * calling Load and read the globals and the scene's objects after it. RandomNumber is tested on
 * its own, without a scene.
 */
using Nightlatch.Game.Core;

namespace Nightlatch.Game.Tests.Core;

public class LoadGameTests : IDisposable
{
    /// <summary>
    /// LoadGame reaches the lock through IDoorLock while the test reads the field behind it. Doors
    /// start locked, so an open one was opened by the set-up.
    /// </summary>
    sealed class TestDoor : Behaviour, IDoorLock
    {
        public bool Lock = true;
        bool IDoorLock.Lock { get => Lock; set => Lock = value; }
    }

    /// <summary>
    /// Starts empty, so a full barrel can only have been filled by the set-up.
    /// </summary>
    sealed class TestBarrel : Behaviour, IFuelBarrel
    {
        public bool BenzinFull;
        bool IFuelBarrel.BenzinFull { get => BenzinFull; set => BenzinFull = value; }
    }

    // The templates and scenes this test stands in go back to the game's own after it.
    readonly RegistrySnapshot _registrations = SharedRegistrations.Take();
    readonly GameLoop loop;

    public LoadGameTests()
    {
        loop = new GameLoop(EngineContext.Reset(11));
        VariblesGlobal.ResetForTests();
        Resources.Register("UI/PanelBlackWhite", () => new GameObject("PanelBlackWhite"));
        // The template's name differs from "PickLock", so finding that name proves the spawned
        // object was renamed.
        Resources.Register("Objects/picklock", () => new GameObject("picklock(template)"));
    }

    public void Dispose() => _registrations.Dispose();

    /// <summary>
    /// Anything the set-up should see must exist before this call or be made in build, which runs
    /// ahead of LoadGame's creation. The instance is caught from inside the scene's builder, so it
    /// is set only once the load has run.
    /// </summary>
    static LoadGame Load(string scene, Action? build = null)
    {
        LoadGame? made = null;
        SceneRegistry.Shared.Register(scene, () =>
        {
            new GameObject("Canvas");
            build?.Invoke();
            made = new GameObject("#LOADGAME").AddComponent<LoadGame>();
            if (scene == "Game2")
            {
                made.G2PromoGame = new GameObject("G2PromoGame");
                made.PromoGame1after = new GameObject("PromoGame1after");
            }
        });
        // The links a scene sets are in place before Awake, at the end of the build.
        Assert.True(SceneManager.LoadSceneImmediate(scene));
        return made!;
    }

    [Fact]
    public void A_chapter_start_resets_the_chapter_state_and_keeps_the_rest()
    {
        // Each leftover differs from the value expected after the load, so a check passes only if
        // the set-up wrote it. EnergyDrinks and PistolBullet are the opposite: 3 and 0 must
        // survive.
        VariblesGlobal.WinWin = VariblesGlobal.SonSee = VariblesGlobal.DogSee = true;
        VariblesGlobal.PlayerDead = VariblesGlobal.PlayerHide = true;
        VariblesGlobal.LoadPoinstSon = VariblesGlobal.LoadPoinstSon2 = 1;
        VariblesGlobal.LIFE = 2;
        VariblesGlobal.Money = 40;
        VariblesGlobal.SelectObject = "Axe";
        var held = new GameObject("axe");
        VariblesGlobal.SelectObject_gm = held;
        VariblesGlobal.EnergyDrinks = 3;
        VariblesGlobal.PistolBullet = 0;

        // The name belongs to no tested chapter, so this covers the common set-up. Only the
        // joystick is present: its link is filled, while the one for the missing backpack button
        // stays null.
        var lg = Load("Elsewhere", () => new GameObject("Fixed Joystick"));

        Assert.False(VariblesGlobal.WinWin || VariblesGlobal.SonSee || VariblesGlobal.DogSee);
        Assert.False(VariblesGlobal.PlayerDead || VariblesGlobal.PlayerHide);
        Assert.Equal(0, VariblesGlobal.LoadPoinstSon + VariblesGlobal.LoadPoinstSon2);
        Assert.True(VariblesGlobal.GamePause);
        Assert.Equal(10, VariblesGlobal.LIFE);
        Assert.Equal(0, VariblesGlobal.Money);
        Assert.Equal("", VariblesGlobal.SelectObject);
        Assert.Equal("Elsewhere", VariblesGlobal.sceneName);
        Assert.Equal(3, VariblesGlobal.EnergyDrinks);
        Assert.Equal(0, VariblesGlobal.PistolBullet);
        Assert.Same(GameObject.Find("Canvas"), VariblesGlobal._Canvas);
        Assert.Same(VariblesGlobal._Canvas, LoadGame._CanvasStatic);
        Assert.Same(GameObject.Find("Fixed Joystick"), lg.linkFixedJoystick);
        Assert.Null(lg.linkBackPackIn);

        var fade = GameObject.Find("PanelBlackWhite");
        Assert.NotNull(fade);
        Assert.Same(VariblesGlobal._Canvas!.Transform, fade!.Transform.Parent);
        // The fade panel removes itself; by 3.1 s it must be gone.
        loop.RunSeconds(3.1f);
        Assert.True(fade == null);
    }

    [Fact]
    public void Game0_fills_one_barrel_sets_a_four_digit_password_and_lays_the_lock_pick()
    {
        var barrels = new List<TestBarrel>();
        var lg = Load("Game0", () =>
        {
            for (int i = 1; i <= 3; i++) barrels.Add(new GameObject("Barrel" + i).AddComponent<TestBarrel>());
        });
        Assert.Equal(1, barrels.Count(b => b.BenzinFull));
        Assert.Matches("^[0-9]{4}$", VariblesGlobal.G0_password_nout);
        // The bounds match a draw from 1001 up to but not including 9999, so the password has four
        // digits without padding.
        Assert.InRange(int.Parse(VariblesGlobal.G0_password_nout), 1001, 9998);
        Assert.Equal("PickLock", lg.linkPickLock!.Name);
    }

    [Fact]
    public void Game0_without_its_barrels_still_makes_the_rest_of_its_set_up()
    {
        // With no barrel to fill, the password and the lock pick must still be made; the missing
        // objects may not stop the later steps.
        Load("Game0");
        Assert.Matches("^[0-9]{4}$", VariblesGlobal.G0_password_nout);
        Assert.NotNull(GameObject.Find("PickLock"));
    }

    [Fact]
    public void Game1_unlocks_one_door_of_each_group_and_puts_the_valves_on_different_points()
    {
        var doors = new Dictionary<int, TestDoor>();
        var valves = new List<GameObject>();
        Load("Game1", () =>
        {
            // Keyed by the number in the door's name, so the groups below can be written as those
            // numbers.
            for (int i = 1; i <= 11; i++) doors[i] = new GameObject("DoorDoor" + i).AddComponent<TestDoor>();
            // Five points at x 0, 10, 20, 30 and 40 for four valves, so one point is left over.
            for (int i = 0; i < 5; i++)
                new GameObject("point" + i) { Tag = "FleshkaPoint" }.Transform.Position = new Vector3(i * 10, 0, 0);
            for (int i = 1; i <= 4; i++) valves.Add(new GameObject("gm_ventilbig" + i));
        });
        int Open(params int[] group) => group.Count(i => !doors[i].Lock);
        Assert.Equal(1, Open(1, 2, 3));
        Assert.Equal(1, Open(4, 5, 6, 7));
        Assert.Equal(1, Open(8, 9));
        Assert.Equal(1, Open(10, 11));
        var spots = valves.Select(v => v.Transform.Position.X).ToList();
        // Four different x values mean that no two valves share a point.
        Assert.Equal(4, spots.Distinct().Count());
        Assert.All(spots, x => Assert.True(x % 10 == 0 && x <= 40));
    }

    [Fact]
    public void Game1_with_too_few_points_places_what_it_can_and_goes_on()
    {
        var valves = new List<GameObject>();
        Load("Game1", () =>
        {
            // The points lie at x 5 and 6, away from the valves' starting place at 0, so a valve
            // that was moved can be told from one that was not.
            for (int i = 0; i < 2; i++)
                new GameObject("point" + i) { Tag = "FleshkaPoint" }.Transform.Position = new Vector3(5 + i, 0, 0);
            for (int i = 1; i <= 4; i++) valves.Add(new GameObject("gm_ventilbig" + i));
        });
        Assert.Equal(2, valves.Count(v => v.Transform.Position.X >= 5));
        Assert.Equal(10, VariblesGlobal.LIFE);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Game2_makes_an_alarm_year_unless_entered_from_chapter_1(int promo)
    {
        VariblesGlobal.G2_promo_value = promo;
        // Old values that a plain start must replace and an entry with promo 1 must keep.
        VariblesGlobal.G2_password_alarm = "1950";
        VariblesGlobal.G2_password_enter = true;
        VariblesGlobal.G2_CODEnumber = "19";
        var lg = Load("Game2");
        // The object that is not wanted is removed during a frame, so the null checks have to wait
        // for one.
        loop.Run(1);

        // Exactly one of the two objects survives: promo 1 keeps PromoGame1after, promo 0 keeps
        // G2PromoGame.
        Assert.Equal(promo == 1, lg.G2PromoGame == null);
        Assert.Equal(promo == 0, lg.PromoGame1after == null);
        if (promo == 1)
        {
            Assert.Equal("1950", VariblesGlobal.G2_password_alarm);
            Assert.True(VariblesGlobal.G2_password_enter);
            return;
        }
        int y = DateTime.Now.Year;
        // Both ends count, which allows 17 different years, from 95 to 79 years before the current
        // one.
        Assert.InRange(int.Parse(VariblesGlobal.G2_password_alarm), y - 95, y - 79);
        Assert.False(VariblesGlobal.G2_password_enter);
        Assert.Equal("", VariblesGlobal.G2_CODEnumber);
    }

    [Theory]
    [InlineData(1001, 9999)]
    [InlineData(0, 3)]
    [InlineData(-5, -4)]
    public void RandomNumber_stays_in_its_half_open_range(int min, int max)
    {
        var seen = new HashSet<int>();
        for (int i = 0; i < 2000; i++)
        {
            int n = LoadGame.RandomNumber(min, max);
            // The upper bound is exclusive: for 0 and 3 only 0, 1 and 2 may come up, and for -5
            // and -4 only -5.
            Assert.InRange(n, min, max - 1);
            seen.Add(n);
        }
        // With up to three possible values, 2000 draws are practically certain to hit them all;
        // the wide range is only checked for its bounds.
        if (max - min <= 3) Assert.Equal(max - min, seen.Count);
    }

    /// <summary>
    /// A maximum equal to or below the minimum leaves nothing to draw from, so the minimum comes
    /// back instead of an exception: 9 and 2 give 9.
    /// </summary>
    [Theory]
    [InlineData(7, 7)]
    [InlineData(9, 2)]
    public void RandomNumber_of_an_empty_range_is_its_minimum(int min, int max)
        => Assert.Equal(min, LoadGame.RandomNumber(min, max));
}
