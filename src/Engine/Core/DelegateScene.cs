/*
 * Adapts a delegate to the scene interface: the action is kept and run again at each Build, so
 * whatever it captures is shared between builds.
 */
namespace Nightlatch.Engine.Core;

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
