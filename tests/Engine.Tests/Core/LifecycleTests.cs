/*
 * Checks the order in which the engine calls lifecycle methods, and how objects, templates and
 * scenes are made, found, switched and destroyed. Probes made by Make write their calls to one
 * static list, Log; most of the tests step a GameLoop by hand, then compare that list with the
 * expected order. The constructor resets the engine context and clears Log before each test case,
 * so a loop has to be built from EngineContext.Current inside the test. Where Log can't tell
 * enough, small spies record a position or a garbage collection count.
 */
namespace Nightlatch.Engine.Tests.Core;

public class LifecycleTests
{
    static readonly List<string> Log = new();

    sealed class Probe : Behaviour
    {
        /// <summary>
        /// Read from the object at every call, so the name has to be set before the component is
        /// added: Awake can already run inside AddComponent.
        /// </summary>
        string Id => GameObject.Name;
        public Action<Probe>? OnUpdate;
        public override void Awake() => Log.Add(Id + ".Awake");
        public override void OnEnable() => Log.Add(Id + ".OnEnable");
        public override void Start() => Log.Add(Id + ".Start");
        /// <summary>
        /// Logs before the callback, so whatever the callback creates appears after this line, and
        /// a callback that throws still leaves its Update entry.
        /// </summary>
        public override void Update() { Log.Add(Id + ".Update"); OnUpdate?.Invoke(this); }
        public override void LateUpdate() => Log.Add(Id + ".LateUpdate");
        public override void OnDisable() => Log.Add(Id + ".OnDisable");
        public override void OnDestroy() => Log.Add(Id + ".OnDestroy");
    }

    /// <summary>
    /// On an active object Awake and OnEnable have run by the time AddComponent returns. OnUpdate
    /// can be set afterwards because Update waits for a loop step.
    /// </summary>
    static Probe Make(string id, Action<Probe>? onUpdate = null)
    {
        var p = new GameObject(id).AddComponent<Probe>();
        p.OnUpdate = onUpdate;
        return p;
    }

    /// <summary>
    /// xUnit constructs the class anew for every test case, theory rows included, so this runs
    /// before each one.
    /// </summary>
    public LifecycleTests()
    {
        EngineContext.Reset(1);
        Log.Clear();
    }

    [Fact]
    public void Order_within_a_frame_and_objects_made_mid_frame_start_next_frame()
    {
        var loop = new GameLoop(EngineContext.Current);
        Probe? late = null;
        // Frame 1 is the first Step. The callback makes b in the middle of a's Update, so b awakes
        // at once but gets no Start, Update or LateUpdate until frame 2.
        Make("a", self => { if (Time.FrameCount == 1) late = Make("b"); });
        loop.Step(0.016f);
        Assert.Equal(new[] { "a.Awake", "a.OnEnable", "a.Start", "a.Update", "b.Awake", "b.OnEnable", "a.LateUpdate" }, Log);
        Log.Clear();
        loop.Step(0.016f);
        // Waiting Starts run ahead of all the Updates, which is why b.Start precedes a.Update
        // although a is older.
        Assert.Equal(new[] { "b.Start", "a.Update", "b.Update", "a.LateUpdate", "b.LateUpdate" }, Log);
        Assert.NotNull(late);
    }

    [Fact]
    public void Destroy_waits_for_the_end_of_the_frame_and_compares_equal_to_null()
    {
        var loop = new GameLoop(EngineContext.Current);
        var a = Make("a");
        // b updates after a, so in frame 2 the mark falls when a has updated but has not yet had
        // its LateUpdate.
        var b = Make("b", self => { if (Time.FrameCount == 2) EngineObject.Destroy(a.GameObject); });
        loop.Step(0.016f);
        Log.Clear();
        loop.Step(0.016f);
        // a still runs LateUpdate in the frame it was marked; removed at the end of it.
        Assert.Equal(new[] { "a.Update", "b.Update", "a.LateUpdate", "b.LateUpdate", "a.OnDisable", "a.OnDestroy" }, Log);
        // Uses the engine's own == because the C# reference still exists; Assert.Null would test
        // the reference and fail.
        Assert.True(a.GameObject == null);
        Assert.Null(GameObject.Find("a"));
        Log.Clear();
        loop.Step(0.016f);
        Assert.DoesNotContain("a.Update", Log);
    }

    [Fact]
    public void Delayed_destroy_follows_game_time()
    {
        var loop = new GameLoop(EngineContext.Current);
        var a = Make("a");
        EngineObject.Destroy(a.GameObject, 1f);
        // At half speed 1.5 s of running is 0.75 s of game time, short of the 1 s delay; a further
        // 0.6 s brings it to 1.05 s and the object goes.
        Time.TimeScale = 0.5f;
        loop.RunSeconds(1.5f, 0.05f);
        Assert.False(a.GameObject == null);
        loop.RunSeconds(0.6f, 0.05f);
        Assert.True(a.GameObject == null);
    }

    [Fact]
    public void Deactivation_disables_children_and_awake_waits_for_first_activation()
    {
        var loop = new GameLoop(EngineContext.Current);
        var parent = new GameObject("parent");
        parent.SetActive(false);
        var child = Make("c");
        // The child was active when made, so it has already awoken; joining an inactive parent
        // only disables it.
        child.Transform.SetParent(parent.Transform);
        Assert.Equal(new[] { "c.Awake", "c.OnEnable", "c.OnDisable" }, Log);
        Log.Clear();

        var fresh = new GameObject("f");
        fresh.SetActive(false);
        var p = fresh.AddComponent<Probe>();
        Assert.NotNull(p);
        Assert.Empty(Log);
        fresh.SetActive(true);
        Assert.Equal(new[] { "f.Awake", "f.OnEnable" }, Log);

        // The child awoke earlier, so reactivation gives it OnEnable alone, as the last entry.
        parent.SetActive(true);
        Assert.Equal("c.OnEnable", Log.Last());
        Assert.Same(child.GameObject, GameObject.Find("c"));
        parent.SetActive(false);
        Assert.Null(GameObject.Find("c"));
        loop.Step(0.016f);
        Assert.DoesNotContain("c.Update", Log);
    }

    [Fact]
    public void Templates_awake_after_placement_and_unknown_paths_log_and_give_null()
    {
        Vector3 seenAtAwake = default;
        Resources.Register("Test/Marker", () =>
        {
            var go = new GameObject("Marker") { Tag = "Bullet" };
            // Seen is set after AddComponent returns. Had Awake run inside the factory, the spy
            // would have reported nothing and seenAtAwake would still be zero.
            go.AddComponent<AwakeSpy>().Seen = p => seenAtAwake = p;
            return go;
        });
        var made = EngineObject.Instantiate(Resources.Load("Test/Marker"), new Vector3(1, 2, 3), Quaternion.Identity);
        Assert.NotNull(made);
        Assert.Equal(new Vector3(1, 2, 3), seenAtAwake);
        // Exactly one match: loading and instantiating must not leave a second tagged object that
        // a search can find.
        Assert.Single(GameObject.FindGameObjectsWithTag("Bullet"));

        var lines = new List<string>();
        // Logged is static, so the handler must come off even when the assert throws. Removing
        // lines.Add works because delegates with the same target and method are equal.
        Debug.Logged += lines.Add;
        try { Assert.Null(Resources.Load("No/Such")); }
        finally { Debug.Logged -= lines.Add; }
        Assert.Contains(lines, l => l.Contains("No/Such"));
        Assert.Null(EngineObject.Instantiate(Resources.Load("No/Such")));
    }

    sealed class AwakeSpy : Behaviour
    {
        public Action<Vector3>? Seen;
        public override void Awake() => Seen?.Invoke(Transform.Position);
    }

    [Fact]
    public void Scenes_switch_at_the_end_of_the_frame_and_unknown_names_stay()
    {
        SceneRegistry.Shared.Register("TestSceneA", () => Make("inA"));
        SceneRegistry.Shared.Register("TestSceneB", () => Make("inB"));
        var loop = new GameLoop(EngineContext.Current);
        Assert.True(SceneManager.LoadSceneImmediate("TestSceneA"));
        loop.Step(0.016f);
        // Only requests the switch; the old scene stays active and findable until the next Step
        // ends.
        SceneManager.LoadScene("TestSceneB");
        Assert.Equal("TestSceneA", SceneManager.ActiveSceneName);
        Assert.NotNull(GameObject.Find("inA"));
        loop.Step(0.016f);
        Assert.Equal("TestSceneB", SceneManager.ActiveSceneName);
        Assert.Null(GameObject.Find("inA"));
        Assert.NotNull(GameObject.Find("inB"));
        SceneManager.LoadScene("NoSuchScene");
        loop.Step(0.016f);
        Assert.Equal("TestSceneB", SceneManager.ActiveSceneName);
    }

    sealed class CollectionWitness : Behaviour
    {
        /// <summary>
        /// Stays -1 if OnDestroy never runs; otherwise holds the number of generation 2 collections
        /// so far.
        /// </summary>
        public int FullCollectionsAtDestroy = -1;
        public override void OnDestroy() => FullCollectionsAtDestroy = GC.CollectionCount(2);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_window_run_collects_the_old_scene_after_destroying_it_and_before_building_the_new_one(bool collect)
    {
        CollectionWitness? witness = null;
        int atBuild = -1;
        SceneRegistry.Shared.Register("TestSceneHeavy", () => witness = new GameObject("heavy").AddComponent<CollectionWitness>());
        SceneRegistry.Shared.Register("TestSceneNext", () =>
        {
            // Read as the new scene starts to build. If the old scene's OnDestroy saw 4, a
            // collection in between makes this at least 5.
            atBuild = GC.CollectionCount(2);
            Make("next");
        });
        EngineContext.Current.CollectBetweenScenes = collect;
        var loop = new GameLoop(EngineContext.Current);
        Assert.True(SceneManager.LoadSceneImmediate("TestSceneHeavy"));
        loop.Step(0.016f);
        SceneManager.LoadScene("TestSceneNext");
        loop.Step(0.016f);
        Assert.True(witness!.FullCollectionsAtDestroy >= 0, "the old scene was destroyed first");
        // Other tests may collect at any time, so only the switch that must collect is held to it.
        if (collect) Assert.True(atBuild > witness.FullCollectionsAtDestroy, "no full collection between the old scene's end and the new one's building");
        Assert.NotNull(GameObject.Find("next"));
    }

    [Fact]
    public void FindGameObjectsWithTag_is_in_creation_order_and_skips_inactive()
    {
        var a = new GameObject("a") { Tag = "Spawn" };
        var b = new GameObject("b") { Tag = "Spawn" };
        var c = new GameObject("c") { Tag = "Spawn" };
        b.SetActive(false);
        Assert.Equal(new[] { "a", "c" }, GameObject.FindGameObjectsWithTag("Spawn").Select(g => g.Name));
        Assert.Same(a, GameObject.FindWithTag("Spawn"));
        Assert.NotNull(c);
    }

    [Fact]
    public void A_throwing_behaviour_is_logged_and_the_others_still_run()
    {
        var loop = new GameLoop(EngineContext.Current);
        // Made first so that it updates first: an exception that escaped would end the frame
        // before good.Update is logged.
        Make("bad", _ => throw new InvalidOperationException("boom"));
        Make("good");
        var lines = new List<string>();
        Debug.Logged += lines.Add;
        try { loop.Step(0.016f); }
        finally { Debug.Logged -= lines.Add; }
        Assert.Contains("good.Update", Log);
        Assert.Contains(lines, l => l.Contains("boom"));
    }
}
