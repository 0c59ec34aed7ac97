/*
 * Gets a random RedDiodPoints position at set-up, while Diod handles emptying its block on a take.
 */
namespace Nightlatch.Game.Objects.Items.Diods;

/// <summary>The red fuse.</summary>
public sealed class diod_red : Diod
{
    public override string SelectionName => "DiodRed";
    public override ItemPlacement Placement => ItemPlacement.RandomPointHideMarkers;
    public override string SpawnTag => "RedDiodPoints";
}
