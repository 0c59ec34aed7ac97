/*
 * Gives the red key random-point placement under "RedKeyPoints", plural like the green key's tag.
 */
namespace Nightlatch.Game.Objects.Items;

/// <summary>The red key.</summary>
public sealed class keyred : CarryItem
{
    public override string SelectionName => "KeyRed";
    public override ItemPlacement Placement => ItemPlacement.RandomPoint;
    public override string SpawnTag => "RedKeyPoints";
}
