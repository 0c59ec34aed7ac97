namespace Nightlatch.Engine.Core;

/// <summary>Finds templates by path, as game code asks for them.</summary>
public static class Resources
{
    /// <summary>The template at the path, or null (logged) when none is registered.</summary>
    public static Template? Load(string path)
    {
        var t = EngineContext.Current.Templates.Find(path ?? "");
        if (t is null) Debug.LogWarning($"Resources.Load: no template '{path}'");
        return t;
    }

    public static void Register(string path, Func<GameObject> build) => EngineContext.Current.Templates.Register(path, build);
}
