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
