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
