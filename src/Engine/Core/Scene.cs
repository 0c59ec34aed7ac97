namespace Nightlatch.Engine.Core;

/// <summary>A scene: a class that builds its objects under a name.</summary>
public abstract class SceneDefinition
{
    /// <summary>The name LoadScene takes ("Game0", "Main", ...).</summary>
    public abstract string Name { get; }

    /// <summary>One line for the scene list of --help and the debug menu.</summary>
    public virtual string Description => "";

    /// <summary>Creates the scene's objects; Awake and OnEnable run when it returns.</summary>
    public abstract void Build();

    /// <summary>
    /// The scripted player that finishes this scene (--autoplay), or null when it has none. Called once,
    /// right after the scene is built, with a fresh object to put its behaviour on.
    /// </summary>
    public virtual Action<GameObject>? ScriptedPlayer => null;
}

/// <summary>A scene made from a delegate (tests and small fixtures).</summary>
public sealed class DelegateScene : SceneDefinition
{
    readonly string _name;
    readonly string _description;
    readonly Action _build;

    public DelegateScene(string name, Action build, string description = "")
    {
        _name = name;
        _build = build;
        _description = description;
    }

    public override string Name => _name;
    public override string Description => _description;
    public override void Build() => _build();
}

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

/// <summary>The active scene as game code sees it.</summary>
public readonly record struct Scene(string Name, int BuildIndex)
{
    public string name => Name;
}
