/*
 * Draws its place from the YellowDiodPoint objects; its selection name decides whether a socket
 * counts it as right.
 */
namespace Nightlatch.Game.Objects.Items.Diods;

/// <summary>The yellow fuse.</summary>
public sealed class diod_yellow : Diod
{
    public override string SelectionName => "DiodYellow";
    public override ItemPlacement Placement => ItemPlacement.RandomPointHideMarkers;
    public override string SpawnTag => "YellowDiodPoint";
}
