namespace Nightlatch.Engine.Navigation;

/// <summary>The agent sizes a mesh is baked for, by index.</summary>
public static class NavMeshAgentTypes
{
    /// <summary>Radius 0.3, height 1: the dog, the boy, the scout.</summary>
    public const int Small = 0;

    /// <summary>Radius 0.5, height 2: the son, the guards.</summary>
    public const int Large = 1;
}
