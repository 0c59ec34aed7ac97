/*
 * Moves at set-up to one random GreenDiodPoints object and hides them all; without any, it stays
 * put.
 */
namespace Nightlatch.Game.Objects.Items.Diods;

/// <summary>The green fuse.</summary>
public sealed class diod_green : Diod
{
    public override string SelectionName => "DiodGreen";
    public override ItemPlacement Placement => ItemPlacement.RandomPointHideMarkers;
    public override string SpawnTag => "GreenDiodPoints";
}
