/*
 * Runs the enemy arenas and checks who stands in them, what they are linked to and what they do
 * over time. A test loads a scene through Load, which also steps it three frames, then finds
 * objects through the static GameObject lookups and, where behaviour matters, drives the returned
 * loop in sixtieths of a second. xUnit makes a new instance per test case, so _world belongs to
 * one case and Dispose ends it. VariblesGlobal, Debug.Logged and EngineContext.Current are static
 * and shared, which is why the assembly's ban on parallel tests matters here.
 */
using Nightlatch.Content;
using Nightlatch.Game.Core;
using Nightlatch.Game.Enemies;
using Nightlatch.Tests.Shared;

namespace Nightlatch.Content.Tests.Scenes.Enemy;

public sealed class EnemySceneTests : IDisposable
{
    const float Dt = 1f / 60f;

    TestWorld? _world;

    /// <summary>
    /// Call it once per test: a second call replaces _world, and Dispose then reaches only the
    /// newer world. The three frames let start-up code run before anything is asserted.
    /// </summary>
    GameLoop Load(string scene, int seed = 5)
    {
        _world = TestWorld.Load(scene, seed).Run(3);
        return _world.Loop;
    }

    /// <summary>
    /// When the load itself throws, _world is still null and there is nothing to dispose.
    /// </summary>
    public void Dispose() => _world?.Dispose();

    [Theory]
    [InlineData("EnemyScene", 1, 1, 0)]
    [InlineData("EnemySceneShotgun", 0, 0, 1)]
    [InlineData("EnemySceneTen", 5, 5, 0)]
    public void The_arena_holds_the_chosen_enemies_and_every_named_point(string scene, int dogs, int sons, int shotgun)
    {
        Load(scene);
        Assert.Equal(dogs, GameObject.FindObjectsOfType<Dog>().Count);
        Assert.Equal(sons, GameObject.FindObjectsOfType<Son>().Count);
        Assert.Equal(shotgun, GameObject.FindObjectsOfType<SonSquid>().Count);
        // The name doubles as the failure message, so a failing run says which object is missing.
        foreach (var name in new[] { "SpawnPlayer", "PointGoBreakFloor", "PointSpawnPodval", "doorPodval", "gm_meat", "gm_boy", "Shkaff", "#LOADGAME", "FPSController", "HeadPlayer", "Canvas" })
            Assert.True(GameObject.Find(name) is not null, name);
        Assert.NotEmpty(GameObject.FindGameObjectsWithTag("DogPoint"));
        Assert.NotEmpty(GameObject.FindGameObjectsWithTag("SonPoint"));
        Assert.Equal(1, VariblesGlobal.GameMode);
    }

    [Fact]
    public void Each_enemy_and_the_boy_stand_on_the_navigation_mesh_with_their_links()
    {
        Load("EnemySceneTen");
        // The loop passes on an empty list; that this scene holds five dogs and five sons is
        // checked by the arena test above.
        foreach (var dog in GameObject.FindObjectsOfType<Dog>())
        {
            Assert.True(dog.navMeshAgent!.IsOnNavMesh, dog.Name);
            Assert.NotNull(dog.HeadDog);
            // With five dogs in the scene, a head looked up by name alone could belong to another
            // dog, so the parent chain is checked and not just the link.
            Assert.True(dog.HeadDog!.Transform.IsChildOf(dog.Transform), "each dog looks from its own head");
            Assert.NotNull(dog.Camera);
            Assert.Equal(4, dog.m_FootstepSounds.Length);
        }
        foreach (var son in GameObject.FindObjectsOfType<Son>())
        {
            Assert.True(son.navMeshAgent!.IsOnNavMesh, son.Name);
            Assert.NotNull(son._HeadPlayer);
            Assert.NotNull(son._PrefabmDeadCamera);
            Assert.Equal(6, son.m_FootstepSounds.Length);
        }
        var boy = GameObject.Find("gm_boy")!.GetComponent<Boy>()!;
        Assert.True(boy.navMeshAgent!.IsOnNavMesh);
    }

    [Fact]
    public void The_arena_plays_on_its_own_for_a_minute_without_an_error()
    {
        var errors = new List<string>();
        void Listen(string line)
        {
            if (line.StartsWith("error:", StringComparison.Ordinal)) errors.Add(line);
        }
        // Subscribed before Load, so errors logged while the scene builds count too. The event is
        // static, so the finally block must unsubscribe or the handler would outlive this test.
        Debug.Logged += Listen;
        try
        {
            var loop = Load("EnemySceneTen");
            loop.RunSeconds(60f, Dt);
        }
        finally { Debug.Logged -= Listen; }
        Assert.Empty(errors);
        // Every kill took a life through its death panel.
        Assert.InRange(VariblesGlobal.LIFE, 0, 10);
    }

    [Theory]
    [InlineData("Objects/DogDead")]
    [InlineData("Objects/SonDeadMeat")]
    [InlineData("Objects/SonDeadPolice")]
    [InlineData("Objects/SonSquidDead")]
    [InlineData("Objects/CameraDead")]
    [InlineData("Objects/SonCameraDead")]
    [InlineData("Objects/ShootParticle")]
    [InlineData("UI/PanelDead")]
    [InlineData("Sound/dogAttack")]
    [InlineData("Sound/SoundKick")]
    [InlineData("Sound/LaughSon1")]
    [InlineData("Sound/shotgun")]
    [InlineData("Sound/shotgunreload")]
    public void The_templates_of_death_build(string path)
    {
        Load("EnemyGallery");
        var go = EngineObject.Instantiate(Resources.Load(path));
        Assert.NotNull(go);
        // Sound templates must also carry a playable clip. A missing AudioSource and a missing
        // Clip both come out as null here, so one assertion covers the two.
        if (path.StartsWith("Sound/"))
        {
            var source = go!.GetComponent<AudioSource>();
            Assert.NotNull(source?.Clip);
        }
    }

    [Fact]
    public void The_dead_dog_template_links_its_kicked_body()
    {
        Load("EnemyGallery");
        var go = EngineObject.Instantiate(Resources.Load("Objects/DogDead"))!;
        var dead = go.GetComponent<DogDead>()!;
        Assert.NotNull(dead.DogKick!.GetComponent<Rigidbody>());
        Assert.NotNull(go.GetComponent<DogDeadPrefab>());
    }

    [Fact]
    public void The_walking_dogs_footstep_events_play_its_ground_clips()
    {
        var loop = Load("EnemyScene");
        var dog = GameObject.FindObjectsOfType<Dog>().Single();
        // The dog's own clip names. The assertion below matches object name and clip name
        // together, so another object's sound cannot satisfy it.
        var names = dog.m_FootstepSounds.Select(c => c.Name).ToHashSet();
        loop.RunSeconds(3f, Dt);
        var played = EngineContext.Current.System<AudioSystem>().Played;
        Assert.Contains(played, p => p.ObjectName == dog.Name && names.Contains(p.ClipName));
    }

    [Fact]
    public void The_shotgun_sons_shooting_clip_fires_the_shot_and_the_reload()
    {
        var loop = Load("EnemySceneShotgun");
        var son = GameObject.FindObjectsOfType<SonSquid>().Single();
        // Fetched once and queried again by Heard after every frame, so the test relies on new
        // sounds showing up in this same collection.
        var played = EngineContext.Current.System<AudioSystem>().Played;
        bool Heard(string clip) => played.Any(p => p.ClipName == clip);
        // Gives up after 2400 frames, 40 seconds at Dt, and stops early once both clips were
        // heard. The asserts after the loop then tell which of the two was missing.
        for (int i = 0; i < 60 * 40 && !(Heard(Nightlatch.Content.Art.Sounds.SoundNames.Shotgun) && Heard(Nightlatch.Content.Art.Sounds.SoundNames.Reload)); i++)
        {
            // Stand the player in his sight; once he aims, step beyond the shot's reach so it misses and
            // the clip plays on to the reload.
            if (son.State is 0 or 1) PutInSight(son, 6f);
            else if (son.State == 51) PutInSight(son, -20f);
            loop.Run(1, Dt);
        }
        Assert.True(Heard(Nightlatch.Content.Art.Sounds.SoundNames.Shotgun), "the shot's event");
        Assert.True(Heard(Nightlatch.Content.Art.Sounds.SoundNames.Reload), "the reload's event");
    }

    /// <summary>
    /// Places the player along the son's forward direction, one unit up. For a son at the origin
    /// facing +Z, 6 gives (0, 1, 6) and -20 gives (0, 1, -20), behind his back.
    /// </summary>
    static void PutInSight(SonSquid son, float ahead)
    {
        var player = GameObject.Find("FPSController")!;
        var spot = son.Transform.Position + son.Transform.Forward * ahead + new Vector3(0, 1f, 0);
        EnemyDeath.MovePlayer(player, spot);
    }
}
