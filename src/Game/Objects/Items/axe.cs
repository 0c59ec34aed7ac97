/*
 * Spawns at a random axepoint, a tag HG_bone also uses; no point is reserved, so both may draw the
 * same one.
 */
namespace Nightlatch.Game.Objects.Items;

/// <summary>The axe; breaks crates.</summary>
public sealed class axe : CarryItem
{
    public override string SelectionName => "Axe";
    public override ItemPlacement Placement => ItemPlacement.RandomPoint;
    public override string SpawnTag => "axepoint";
}
