/*
 * Supplies the blue key's selection name and pairs random-point placement with its own tag,
 * "BlueKeyPoint".
 */
namespace Nightlatch.Game.Objects.Items;

/// <summary>The blue key.</summary>
public sealed class keyblue : CarryItem
{
    public override string SelectionName => "KeyBlue";
    public override ItemPlacement Placement => ItemPlacement.RandomPoint;
    public override string SpawnTag => "BlueKeyPoint";
}
