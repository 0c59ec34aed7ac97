namespace Nightlatch.Engine.Core;

/// <summary>Scenes by name.</summary>
public sealed class SceneRegistry
{
    public static SceneRegistry Shared { get; } = new();

    readonly Dictionary<string, SceneDefinition> _byName = new(StringComparer.Ordinal);

    public void Register(SceneDefinition scene) => _byName[scene.Name] = scene;
    public void Register(string name, Action build, string description = "") => Register(new DelegateScene(name, build, description));
    /// <summary>Takes a scene out of the registry (tests of a build that lacks it); false when it was not there.</summary>
    public bool Remove(string name) => _byName.Remove(name ?? "");
    public SceneDefinition? Find(string name) => _byName.TryGetValue(name ?? "", out var s) ? s : null;
    public bool Contains(string name) => _byName.ContainsKey(name ?? "");
    public IEnumerable<SceneDefinition> All => _byName.Values.OrderBy(s => s.Name, StringComparer.Ordinal);

    internal Dictionary<string, SceneDefinition> Copy() => new(_byName, StringComparer.Ordinal);
}
