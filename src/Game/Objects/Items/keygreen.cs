/*
 * Gives the green key random-point placement; its tag ends in the plural "Points", unlike the
 * black and blue keys' tags.
 */
namespace Nightlatch.Game.Objects.Items;

/// <summary>The green key.</summary>
public sealed class keygreen : CarryItem
{
    public override string SelectionName => "KeyGreen";
    public override ItemPlacement Placement => ItemPlacement.RandomPoint;
    public override string SpawnTag => "GreenKeyPoints";
}
