namespace Nightlatch.Engine.Core;

/// <summary>The active scene as game code sees it.</summary>
public readonly record struct Scene(string Name, int BuildIndex)
{
    public string name => Name;
}
