/*
 * Supplies the black key's selection name and has it placed at a random point under the tag
 * "BlackKeyPoint".
 */
namespace Nightlatch.Game.Objects.Items;

/// <summary>The black key.</summary>
public sealed class keyblack : CarryItem
{
    public override string SelectionName => "KeyBlack";
    public override ItemPlacement Placement => ItemPlacement.RandomPoint;
    public override string SpawnTag => "BlackKeyPoint";
}
