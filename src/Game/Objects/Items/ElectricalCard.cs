/*
 * Flies to FPSHand1 but becomes a child of FPSHand2 on arrival, since the two slots differ.
 */
namespace Nightlatch.Game.Objects.Items;

/// <summary>The electronic key card.</summary>
public sealed class ElectricalCard : CarryItem
{
    public override string SelectionName => "ElectricalCard";
    public override int HandSlot => 1;
    public override int ParentSlot => 2;
}
