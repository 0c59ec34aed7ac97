/*
 * Places the wrench by the RandomPointHideMarkers rule under "WrenchPoints"; hand slot and
 * backpack offset stay inherited.
 */
namespace Nightlatch.Game.Objects.Items;

/// <summary>The wrench; undoes screws.</summary>
public sealed class wrench : CarryItem
{
    public override string SelectionName => "Wrench";
    public override ItemPlacement Placement => ItemPlacement.RandomPointHideMarkers;
    public override string SpawnTag => "WrenchPoints";
}
