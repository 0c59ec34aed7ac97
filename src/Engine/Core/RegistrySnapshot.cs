namespace Nightlatch.Engine.Core;

/// <summary>
/// The shared scene and template registries as they stood when taken. Dispose puts them back exactly:
/// what was replaced or taken out returns, what was added goes, so a test that stands its own scenes or
/// templates in leaves the next test the real ones.
/// </summary>
public sealed class RegistrySnapshot : IDisposable
{
    readonly Dictionary<string, SceneDefinition> _scenes = SceneRegistry.Shared.Copy();
    readonly Dictionary<string, Template> _templates = TemplateRegistry.Shared.Copy();
    bool _restored;

    RegistrySnapshot() { }

    public static RegistrySnapshot Take() => new();

    /// <summary>Restores the registries as taken; safe to call more than once.</summary>
    public void Dispose()
    {
        if (_restored) return;
        _restored = true;
        var scenes = SceneRegistry.Shared;
        foreach (var added in scenes.Copy().Keys.Where(n => !_scenes.ContainsKey(n))) scenes.Remove(added);
        foreach (var (name, scene) in _scenes)
        {
            if (!ReferenceEquals(scenes.Find(name), scene)) scenes.Register(scene);
        }
        var templates = TemplateRegistry.Shared;
        foreach (var added in templates.Copy().Keys.Where(p => !_templates.ContainsKey(p))) templates.Remove(added);
        foreach (var (path, template) in _templates)
        {
            if (!ReferenceEquals(templates.Find(path), template)) templates.Register(template);
        }
    }
}
