namespace Nightlatch.Engine.Core;

public sealed partial class EngineContext
{
    public string ActiveSceneName { get; private set; } = "";
    public int SceneLoadCount { get; private set; }
    internal string? PendingScene;

    /// <summary>
    /// Whether a scene switch collects the old scene's garbage before the new scene is built (the window
    /// asks it: a chapter and the one after it would otherwise be held together while the second is built,
    /// the largest moment of a run). Off by default: a headless run or a test switches scenes by the hundred.
    /// </summary>
    public bool CollectBetweenScenes { get; set; }

    internal void SwitchScene(SceneDefinition scene)
    {
        foreach (var s in SystemsSnapshot) s.SceneUnloading();
        foreach (var go in Objects.ToArray())
            if (!go.IsDestroyed && go.Transform.Parent is null && !go.KeepOnLoad) DestroyNow(go);
        DestroyQueue.Clear();
        DelayedDestroys.RemoveAll(d => d.obj.IsDestroyed);
        Compact();
        // The old scene is garbage now: collected before the new one is built, the two are never held at once.
        if (CollectBetweenScenes) GC.Collect(2, GCCollectionMode.Forced, blocking: true, compacting: true);

        ActiveSceneName = scene.Name;
        SceneLoadCount++;
        long t0 = global::System.Diagnostics.Stopwatch.GetTimestamp();
        var parts = new List<(string, double)>();
        BeginBuild();
        try { scene.Build(); }
        catch (Exception e) { Debug.LogError($"scene '{scene.Name}' failed to build: {e}"); }
        finally { EndBuild(); }
        parts.Add(("build", global::System.Diagnostics.Stopwatch.GetElapsedTime(t0).TotalMilliseconds));
        foreach (var s in SystemsSnapshot)
        {
            long s0 = global::System.Diagnostics.Stopwatch.GetTimestamp();
            s.SceneLoaded();
            double ms = global::System.Diagnostics.Stopwatch.GetElapsedTime(s0).TotalMilliseconds;
            if (ms > 0.5) parts.Add((s.GetType().Name, ms));
        }
        LoadTimes.Add(new SceneLoadTime(scene.Name, global::System.Diagnostics.Stopwatch.GetElapsedTime(t0).TotalMilliseconds, parts) { StartedAt = t0 });
    }

    /// <summary>How long each scene of the run took to build and to be made ready by the systems (navigation, physics, ...).</summary>
    public List<SceneLoadTime> LoadTimes { get; } = new();

    internal void ProcessSceneSwitch()
    {
        if (PendingScene is null) return;
        var name = PendingScene;
        // Cleared before the switch, so a scene requested while this one builds stays pending for
        // the next call.
        PendingScene = null;
        var scene = Scenes.Find(name);
        if (scene is null) return;
        SwitchScene(scene);
        SceneManager.RaiseLoaded(name);
    }
}
