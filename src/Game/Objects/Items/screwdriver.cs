/*
 * Places the screwdriver by the RandomPointHideMarkers rule, where the coloured keys use plain
 * RandomPoint, under the tag "SpawnScrewdriver".
 */
namespace Nightlatch.Game.Objects.Items;

/// <summary>The screwdriver.</summary>
public sealed class screwdriver : CarryItem
{
    public override string SelectionName => "Screwdriver";
    public override ItemPlacement Placement => ItemPlacement.RandomPointHideMarkers;
    public override string SpawnTag => "SpawnScrewdriver";
}
