namespace Nightlatch.Engine.Core;

/// <summary>How the engine treats the colliders of a registered layer.</summary>
[Flags]
public enum LayerFlags
{
    None = 0,
    /// <summary>A press on the world passes through them to what lies behind.</summary>
    PressThrough = 1,
    /// <summary>The navigation bake takes them as neither floor nor obstacle.</summary>
    NotNavigation = 2,
}
