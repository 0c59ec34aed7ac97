namespace Nightlatch.Game.Objects.Items;

/// <summary>Where an item goes when its scene starts.</summary>
public enum ItemPlacement
{
    /// <summary>Stays where the scene puts it.</summary>
    None,
    /// <summary>A random point of its spawn tag, if the scene has any.</summary>
    RandomPoint,
    /// <summary>A random point shifted 0.4 towards -z; then every point of the tag is hidden.</summary>
    RandomPointHideMarkers,
    /// <summary>A random point lowered by 0.24.</summary>
    RandomPointLowered,
}
