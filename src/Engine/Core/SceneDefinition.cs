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
