/*
 * Tests the second chapter's works and wood, the closing scene kept in Game2, and the enemy choice
 * screen. Load writes the chapter's settings into VariblesGlobal and builds the scene without
 * running it, so name and tag lookups can be checked before the first frame. Tests of the set-up
 * then step two frames, in which doors are locked, valves laid and unwanted enemies removed.
 * Random results are tested as rules that must hold for several seeds, not as fixed outcomes.
 */
using Nightlatch.Content.Art.Characters;
using Nightlatch.Game.Chapters.Game1;
using Nightlatch.Game.Core;
using Nightlatch.Game.Enemies;
using Nightlatch.Game.Objects.Items;
using Nightlatch.Game.Objects.Doors;
using Nightlatch.Tests.Shared;

namespace Nightlatch.Content.Tests.Scenes;

/// <summary>The second chapter's scenes: what their behaviours look up, the random set-up, the enemy the choice keeps, the closing scene.</summary>
public sealed class Game1SceneTests : IDisposable
{
    const float Dt = 1f / 60f;
    TestWorld? _world;
    EngineContext _ctx => _world!.Context;
    GameLoop _loop => _world!.Loop;

    /// <summary>
    /// All four values are written on every call, defaults included, because they are static and
    /// would otherwise carry over from an earlier test. They are set in the callback so that the
    /// scene's start-up code sees them.
    /// </summary>
    void Load(string scene, int mode = 1, int enemy = 0, int seed = 5, int promo = 0, int unlocked = 0)
    {
        _world = TestWorld.Load(scene, seed, () =>
        {
            VariblesGlobal._Save_Enemy1 = unlocked;
            VariblesGlobal.GameMode = mode;
            VariblesGlobal.GameModeEnemy = enemy;
            VariblesGlobal.G2_promo_value = promo;
        });
    }

    public void Dispose() => _world?.Dispose();

    static readonly string[] Shared = { "World", "Canvas", "FPSController", "HeadPlayer", "MoveToPlayerHand", "#LOADGAME", "SpawnPlayer", "DogPointSpawn", "gm_boy", "BackPackIn" };

    /// <summary>
    /// One row per scene: its name, the object names and the tags. The range adds DoorDoor1 to
    /// DoorDoor11 for the works, while the wood lists its four doors itself.
    /// </summary>
    public static IEnumerable<object[]> Lookups => new[]
    {
        new object[] { "Game1", Shared.Concat(new[] { "ParPar", "doorBoomPromo", "G1Promo", "G1TriggerRichanie", "G1TriggerGame1after", "DogHunter", "gm_meat",
            "gm_ventilbig1", "gm_ventilbig2", "gm_ventilbig3", "gm_ventilbig4" }).Concat(Enumerable.Range(1, 11).Select(i => "DoorDoor" + i)).ToArray(),
            new[] { "DogPoint", "FleshkaPoint", "SonPoint" } },
        new object[] { "Game1after", Shared.Concat(new[] { "DogHunter", "G11Process", "G11Trigger", "DoorDoor1", "DoorDoor2", "DoorDoor3", "DoorDoor4", "Shkaff" }).ToArray(), new[] { "DogPoint" } },
    };

    [Theory]
    [MemberData(nameof(Lookups))]
    public void Every_name_and_tag_the_chapter_looks_up_is_there_before_the_first_frame(string scene, string[] names, string[] tags)
    {
        Load(scene);
        foreach (var name in names) Assert.True(GameObject.Find(name) is not null, $"no \"{name}\" in {scene}");
        foreach (var tag in tags) Assert.NotEmpty(GameObject.FindGameObjectsWithTag(tag));
        // The works need at least four of these points, one for each valve laid. For the wood the
        // bound is 0, so the check always holds there.
        Assert.True(GameObject.FindGameObjectsWithTag("FleshkaPoint").Length >= (scene == "Game1" ? 4 : 0));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_works_open_one_door_of_each_row_and_lay_the_valves_on_four_different_spots(int seed)
    {
        Load("Game1", seed: seed);
        _loop.Run(2, Dt);
        // The eleven doors form rows of 3, 4, 2 and 2. One unlocked door per row leaves four open
        // and seven locked, so there is always a way through each row and never a second one.
        foreach (var row in new[] { new[] { 1, 2, 3 }, new[] { 4, 5, 6, 7 }, new[] { 8, 9 }, new[] { 10, 11 } })
            Assert.Equal(1, row.Count(i => !GameObject.Find("DoorDoor" + i)!.GetComponent<Door>()!.Lock));
        var spots = GameObject.FindGameObjectsWithTag("FleshkaPoint").Select(p => p.Transform.Position).ToList();
        var valves = Enumerable.Range(1, 4).Select(i => GameObject.Find("gm_ventilbig" + i)!.Transform.Position).ToList();
        // A valve may rest slightly off its spot, hence the 0.3 tolerance. The count below
        // compares exact positions: two valves laid at the same place would give 3 instead of 4.
        Assert.All(valves, v => Assert.Contains(spots, s => Vector3.Distance(s, v) < 0.3f));
        Assert.Equal(4, valves.Distinct().Count());
        Assert.True(GameObject.FindObjectsOfType<G1VentilPar>().Count >= 4);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void In_the_wood_a_red_cross_is_left_only_on_the_door_that_stays_locked(int seed)
    {
        Load("Game1after", seed: seed);
        _loop.Run(2, Dt);
        Assert.False(VariblesGlobal.GamePause);
        // The set-up found all four crosses and took away one of each pair.
        Assert.Equal(2, Enumerable.Range(1, 4).Count(i => GameObject.Find("Krest" + i) is not null));
        // Doors 1 and 2 form one pair, 3 and 4 the other. The total of two crosses alone would
        // also allow both in one pair, so each pair is checked separately.
        foreach (var pair in new[] { (1, 2), (3, 4) })
        {
            var doors = new[] { pair.Item1, pair.Item2 }.Select(i => GameObject.Find("DoorDoor" + i)!.GetComponent<Door>()!).ToArray();
            Assert.Equal(1, doors.Count(d => !d.Lock));
            foreach (var d in doors)
            {
                // Searches below the door for any name starting with Krest, so it does not matter
                // which cross hangs there. Destroyed objects are skipped in case they are still
                // listed among the children.
                bool crossed = d.Transform.GetComponentsInChildren<Transform>().Any(t => t.GameObject.Name.StartsWith("Krest") && !t.GameObject.IsDestroyed);
                // Works in both directions: a locked door without a cross fails, and so does an
                // open door with one.
                Assert.Equal(d.Lock, crossed);
            }
        }
    }

    [Theory]
    [InlineData("Game1", 0, "DogHunter", "SonSquid")]
    [InlineData("Game1", 1, "SonSquid", "DogHunter")]
    public void The_enemy_choice_decides_who_hunts_the_works(string scene, int enemy, string kept, string gone)
    {
        Load(scene, enemy: enemy);
        _loop.Run(2, Dt);
        Assert.NotNull(GameObject.Find(kept));
        Assert.Null(GameObject.Find(gone));
    }

    [Fact]
    public void On_Ghost_the_wood_has_no_dog_on_Classic_it_does()
    {
        Load("Game1after", mode: 0);
        _loop.Run(2, Dt);
        Assert.Null(GameObject.Find("DogHunter"));
        // The first world must be released before the second load overwrites _world; the Dispose
        // that xUnit calls at the end then takes care of the second.
        Dispose();
        Load("Game1after", mode: 1);
        _loop.Run(2, Dt);
        Assert.NotNull(GameObject.Find("DogHunter"));
    }

    [Fact]
    public void The_hunting_dog_has_its_own_leaner_body_its_clips_and_no_stun_gun_relay()
    {
        Load("Game1");
        var dog = GameObject.Find("DogHunter")!;
        var animator = dog.GetComponent<Animator>()!;
        foreach (var state in new[] { "idle", "walk", "walk2", "attack", "eat", "die" }) Assert.True(animator.HasState(state), state);
        Assert.NotNull(dog.Transform.FindDeep("HeadDog"));
        Assert.NotNull(dog.Transform.FindDeep("DeadCameraPos"));
        Assert.Empty(dog.GetComponentsInChildren<BodyKill>());
        // Compares the shape definitions, not the loaded scene: the hunting dog must have longer
        // legs and a narrower body than the ordinary one.
        Assert.True(HuntingDogCharacter.Shape.LegLength > QuadrupedProportions.Dog.LegLength);
        Assert.True(HuntingDogCharacter.Shape.BodyWidth < QuadrupedProportions.Dog.BodyWidth);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void Game2_keeps_the_closing_scene_only_when_reached_from_the_wood(int promo, bool kept)
    {
        Load("Game2", promo: promo);
        _loop.Run(2, Dt);
        Assert.Equal(kept, GameObject.Find("PromoGame1after") is not null);
    }

    [Fact]
    public void The_enemy_screen_keeps_the_shotgun_son_chosen_before_and_goes_on_to_the_difficulty()
    {
        // The enemy is marked as unlocked and already chosen, so the value 1 has to survive the
        // screen's start-up frames.
        Load("Game1EnemySelect", enemy: 1, unlocked: 1);
        _loop.Run(3, Dt);
        var c = GameObject.Find("Game1Enemy_Controller")!.GetComponent<Game.Chapters.Game1.EnemySelect.Game1Enemy_Controller>()!;
        Assert.Equal(1, VariblesGlobal.GameModeEnemy);
        Assert.Equal("Choose an enemy", c._TextSchoose!.GetComponent<Text>()!.Value);
        // The check mark must sit exactly on the second picture, so what the player sees agrees
        // with the stored choice.
        Assert.Equal(c._Image2!.GetComponent<RectTransform>()!.AnchoredPosition, c._CheckImage!.GetComponent<RectTransform>()!.AnchoredPosition);
        Assert.NotNull(GameObject.Find("HunterModel"));

        c._PlayGame();
        // The scene change is given one frame to take effect before the active scene is read.
        _loop.Run(1, Dt);
        Assert.Equal("GameMode", SceneManager.ActiveSceneName);
    }
}
