namespace Nightlatch.Engine.Core;

/// <summary>A resource template: a builder registered under a path such as "UI/infobox".</summary>
public sealed class Template
{
    readonly Func<GameObject> _build;

    public Template(string path, Func<GameObject> build)
    {
        Path = path;
        _build = build;
    }

    public string Path { get; }

    internal GameObject Build() => _build();

    public override string ToString() => Path;
}

/// <summary>Templates by path.</summary>
public sealed class TemplateRegistry
{
    public static TemplateRegistry Shared { get; } = new();

    readonly Dictionary<string, Template> _byPath = new(StringComparer.Ordinal);

    public void Register(string path, Func<GameObject> build) => _byPath[path] = new Template(path, build);

    internal void Register(Template template) => _byPath[template.Path] = template;

    internal bool Remove(string path) => _byPath.Remove(path);

    internal Dictionary<string, Template> Copy() => new(_byPath, StringComparer.Ordinal);

    public Template? Find(string path) => _byPath.TryGetValue(path, out var t) ? t : null;

    public IEnumerable<string> Paths => _byPath.Keys;
}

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
