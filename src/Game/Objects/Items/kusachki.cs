/*
 * Supplies only the nippers' selection name; all other behaviour is inherited from CarryItem.
 */
namespace Nightlatch.Game.Objects.Items;

/// <summary>The nippers.</summary>
public sealed class kusachki : CarryItem
{
    public override string SelectionName => "Kusachki";
}
