/*
 * Leaves the take to CarryItem; in the backpack the marker's whole PosInBackPack shifts it.
 */
namespace Nightlatch.Game.Objects.Items;

/// <summary>A chain.</summary>
public sealed class Cepp2 : CarryItem
{
    public override string SelectionName => "Cepp2";
    public override BackPackOffset Offset => BackPackOffset.Full;
}
