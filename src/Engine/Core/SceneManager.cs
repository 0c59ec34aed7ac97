namespace Nightlatch.Engine.Core;

/// <summary>Loads scenes by name; a switch happens at the end of the frame.</summary>
public static class SceneManager
{
    /// <summary>After a scene has been built and its objects are awake.</summary>
    public static event Action<string>? SceneLoaded;

    public static Scene GetActiveScene() => new(EngineContext.Current.ActiveSceneName, EngineContext.Current.SceneLoadCount);

    public static string ActiveSceneName => EngineContext.Current.ActiveSceneName;

    /// <summary>Asks for a scene switch at the end of this frame; an unknown name logs and stays.</summary>
    public static void LoadScene(string name)
    {
        var ctx = EngineContext.Current;
        if (!ctx.Scenes.Contains(name))
        {
            Debug.LogError($"LoadScene: no scene '{name}'; staying in '{ctx.ActiveSceneName}'");
            return;
        }
        ctx.PendingScene = name;
    }

    /// <summary>Loads a scene now (start-up and tests). False, logged, when the name is unknown.</summary>
    public static bool LoadSceneImmediate(string name)
    {
        var ctx = EngineContext.Current;
        var scene = ctx.Scenes.Find(name);
        if (scene is null)
        {
            Debug.LogError($"LoadScene: no scene '{name}'");
            return false;
        }
        ctx.SwitchScene(scene);
        SceneLoaded?.Invoke(name);
        return true;
    }

    internal static void RaiseLoaded(string name) => SceneLoaded?.Invoke(name);
}

public sealed partial class EngineContext
{
    public string ActiveSceneName { get; private set; } = "";
    public int SceneLoadCount { get; private set; }
    internal string? PendingScene;

    internal void SwitchScene(SceneDefinition scene)
    {
        foreach (var s in SystemsSnapshot) s.SceneUnloading();
        foreach (var go in Objects.ToArray())
            if (!go.IsDestroyed && go.Transform.Parent is null && !go.KeepOnLoad) DestroyNow(go);
        DestroyQueue.Clear();
        DelayedDestroys.RemoveAll(d => d.obj.IsDestroyed);
        Compact();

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
        LoadTimes.Add(new SceneLoadTime(scene.Name, global::System.Diagnostics.Stopwatch.GetElapsedTime(t0).TotalMilliseconds, parts));
    }

    /// <summary>How long each scene of the run took to build and to be made ready by the systems (navigation, physics, ...).</summary>
    public List<SceneLoadTime> LoadTimes { get; } = new();

    internal void ProcessSceneSwitch()
    {
        if (PendingScene is null) return;
        var name = PendingScene;
        PendingScene = null;
        var scene = Scenes.Find(name);
        if (scene is null) return;
        SwitchScene(scene);
        SceneManager.RaiseLoaded(name);
    }
}

/// <summary>One scene load: its total milliseconds and the parts that took longest.</summary>
public sealed record SceneLoadTime(string Scene, double TotalMs, IReadOnlyList<(string Part, double Ms)> Parts);
