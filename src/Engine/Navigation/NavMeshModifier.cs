using Nightlatch.Engine.Core;

namespace Nightlatch.Engine.Navigation;

public enum NavMeshModifierMode
{
    /// <summary>Left out of the bake altogether: neither floor nor obstacle (decals, light props, moving parts).</summary>
    Ignore,
    /// <summary>An obstacle that agents must not stand on (tables, shelves, car roofs).</summary>
    NotWalkable,
}

/// <summary>Marks an object and its children for the bake; scene builders add it to props that must not be floor.</summary>
public sealed class NavMeshModifier : Component
{
    public NavMeshModifierMode Mode = NavMeshModifierMode.Ignore;
}
