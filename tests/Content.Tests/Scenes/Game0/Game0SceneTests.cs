/*
 * Tests the first chapter at two moments: as loaded, before any frame, and after its start-up code
 * has dealt the puzzles and removed what the run does not use. Load only builds the scene, so a
 * test that needs the second moment steps _loop itself. The cellar test adds navigation and ray
 * queries to show that the hiding place is reachable and screened from the stairs. The last test
 * loads the enemy choice screen directly, with its own starting value.
 */
using Nightlatch.Game.Chapters.Game0;
using Nightlatch.Game.Core;
using Nightlatch.Game.Enemies;
using Nightlatch.Game.Objects.Doors;
using Nightlatch.Tests.Shared;

namespace Nightlatch.Content.Tests.Scenes.Game0;

/// <summary>The first chapter's scene: every object its behaviours look for, and the cast the enemy choice keeps.</summary>
public sealed class Game0SceneTests : IDisposable
{
    const float Dt = 1f / 60f;
    TestWorld? _world;
    EngineContext _ctx => _world!.Context;
    GameLoop _loop => _world!.Loop;

    /// <summary>
    /// The enemy is set in the callback handed to TestWorld.Load, so that the choice is in place
    /// when the scene's start-up code reads it. No frame is run here.
    /// </summary>
    void Load(int enemy = 0, int seed = 5)
    {
        _world = TestWorld.Load("Game0", seed, () => VariblesGlobal.GameModeEnemy = enemy);
    }

    public void Dispose() => _world?.Dispose();

    [Fact]
    public void Every_object_found_by_name_is_there_before_the_first_frame()
    {
        // No frame may run before these lookups, because start-up removes some of the objects:
        // cepp3 is found here but is gone after ten frames in the set-up test below.
        Load();
        string[] names =
        {
            "Barrel1", "Barrel2", "Barrel3", "Cepp2", "cepp3", "doorRichagi", "Richag1block", "Richag2block", "HideWallG0123",
            "DoorCode", "doorPodval", "PointGoBreakFloor", "SpawnPlayer", "PointSpawnPodval", "gm_boy", "gm_meat", "ReshetkaKol",
            "World", "Canvas", "FPSController", "MoveToPlayerHand", "#LOADGAME", "FPSHand1", "FirstPersonCharacter",
        };
        foreach (var name in names) Assert.True(GameObject.Find(name) is not null, $"no \"{name}\" in Game0");
        foreach (var tag in new[] { "DogPoint", "SonPoint", "SonPoint2", "PickLockPoint", "FleshkaPoint", "JerrycanPoint", "ventilmal", "RedKeyPoints" })
            Assert.NotEmpty(GameObject.FindGameObjectsWithTag(tag));
    }

    [Fact]
    public void The_cellar_keeps_a_wardrobe_to_hide_in_on_the_floor_the_player_wakes_on_out_of_view_of_the_stairs()
    {
        Load();
        _loop.Run(2, Dt);
        var wardrobe = GameObject.FindObjectsOfType<Nightlatch.Game.Objects.Special.Shkaff>().Single().GameObject;
        // A point 0.9 in front of the wardrobe, where a player would stand to open it.
        var front = wardrobe.Transform.Position + wardrobe.Transform.Forward * 0.9f;
        var wake = GameObject.Find("SpawnPlayer")!.Transform.Position;
        Assert.True(front.Y < -3f, $"the wardrobe stands at {wardrobe.Transform.Position}, not in the cellar");

        // Snaps that point to the navigation mesh within half a unit. The path below must start
        // from the snapped position's floor and be Complete; a partial path, which ends short of
        // the spawn point's surroundings, fails.
        Assert.True(NavMesh.SamplePosition(front, out var stand, 0.5f), "no floor to stand on before its doors");
        var path = new NavMeshPath();
        Assert.True(NavMesh.CalculatePath(wake, stand.Position, path) && path.Status == NavMeshPathStatus.Complete);
        // Someone coming down the stairs does not see its doors from the landing.
        var landing = new Vector3(7.2f, -1.6f, 4.4f);
        // A point on the door front, 1.2 above the wardrobe's origin. The ray from the landing has
        // to hit something on the way, and it stops 0.3 short so that the wardrobe itself cannot
        // be what blocks the view.
        var doors = wardrobe.Transform.Position + wardrobe.Transform.Forward * 0.45f + new Vector3(0, 1.2f, 0);
        Assert.True(Physics.Raycast(landing, Vector3.Normalize(doors - landing), out _, Vector3.Distance(landing, doors) - 0.3f));
    }

    [Fact]
    public void After_start_one_barrel_holds_petrol_the_puzzles_are_dealt_and_the_pick_lies_in_the_cellar()
    {
        Load();
        _loop.Run(10, Dt);

        Assert.Equal(1, new[] { "Barrel1", "Barrel2", "Barrel3" }.Count(n => GameObject.Find(n)!.GetComponent<G0Barrel>()!.BenzinFull));
        // int.Parse throws on anything but a number, so this also fails on an empty or non-numeric
        // password.
        Assert.InRange(int.Parse(VariblesGlobal.G0_password_nout), 1001, 9998);
        Assert.Null(GameObject.Find("cepp3"));
        Assert.Null(GameObject.Find("G0Finish"));
        // Sorting makes the order of the deal irrelevant: 3, 0, 4, 1, 2 passes, while a repeated
        // code such as 0, 1, 1, 3, 4 fails.
        var codes = Enumerable.Range(1, 5).Select(i => GameObject.Find("Richag" + i)!.GetComponent<G0CodeRichag>()!.Code).OrderBy(c => c);
        Assert.Equal(new[] { 0, 1, 2, 3, 4 }, codes);
        var pick = GameObject.Find("PickLock")!;
        Assert.True(pick.Transform.Position.Y < -2f);
        Assert.True(GameObject.Find("doorPodval")!.GetComponent<Door>()!.Lock);
        Assert.True(GameObject.FindWithTag("Player")!.Transform.Position.Y < -1.5f);
    }

    [Theory]
    [InlineData(0, true, false)]
    [InlineData(1, false, true)]
    public void The_enemy_choice_keeps_its_cast(int enemy, bool sonAndDog, bool shotgun)
    {
        Load(enemy);
        _loop.Run(2, Dt);

        // If Son is absent the whole chain is null and the test yields false, which is the
        // expected value for the shotgun case.
        Assert.Equal(sonAndDog, GameObject.Find("Son")?.GetComponent<Son>() is not null);
        Assert.Equal(sonAndDog, GameObject.Find("Dog") is not null);
        Assert.Equal(sonAndDog, GameObject.Find("G0Promo") is not null);
        Assert.Equal(shotgun, GameObject.Find("SonSquid") is not null);
        Assert.NotNull(GameObject.Find("gm_boy")!.GetComponent<Boy>());
    }

    [Fact]
    public void The_enemy_choice_screen_is_linked_and_starts_on_the_son()
    {
        // Starts from choice 1 on purpose: finding 0 afterwards shows that the screen itself went
        // back to the son.
        _world = TestWorld.Load("Game0EnemySelect", 3, () => VariblesGlobal.GameModeEnemy = 1);
        _loop.Run(3, Dt);

        var c = GameObject.Find("Game0Enemy_Controller")!.GetComponent<Game.Chapters.Game0.EnemySelect.Game0Enemy_Controller>()!;
        Assert.Equal(0, VariblesGlobal.GameModeEnemy);
        Assert.Equal("Choose an enemy", c._TextSchoose!.GetComponent<Text>()!.Value);
        Assert.Equal("Start", c._TextStart!.GetComponent<Text>()!.Value);
        Assert.True(c._Lock!.ActiveSelf);
    }
}
