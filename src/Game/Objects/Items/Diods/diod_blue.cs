/*
 * Spawns at a random BlueDiodPoint, shifted -0.4 in z, after which the points of that tag are
 * hidden.
 */
namespace Nightlatch.Game.Objects.Items.Diods;

/// <summary>The blue fuse.</summary>
public sealed class diod_blue : Diod
{
    public override string SelectionName => "DiodBlue";
    public override ItemPlacement Placement => ItemPlacement.RandomPointHideMarkers;
    public override string SpawnTag => "BlueDiodPoint";
}
