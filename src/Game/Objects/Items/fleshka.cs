/*
 * Describes the USB stick to CarryItem through constant overrides; the selection name "Flashka" is
 * spelt unlike the class, so neither can be derived from the other.
 */
namespace Nightlatch.Game.Objects.Items;

/// <summary>The USB stick.</summary>
public sealed class fleshka : CarryItem
{
    public override string SelectionName => "Flashka";
    public override int HandSlot => 1;
    public override ItemPlacement Placement => ItemPlacement.RandomPoint;
    public override string SpawnTag => "FleshkaPoint";
    public override BackPackOffset Offset => BackPackOffset.Full;
}
