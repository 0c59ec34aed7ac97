/*
 * Feeds CarryItem's take protocol with a third hand slot, which the base class does not cache, and
 * with a random spawn among the JerrycanPoint objects.
 */
namespace Nightlatch.Game.Objects.Items;

/// <summary>The jerrycan; chapter 0 fills and empties it.</summary>
public sealed class Benzin : CarryItem
{
    public GameObject? FPSHand3;

    public override string SelectionName => "Benzin";
    public override int HandSlot => 3;
    public override ItemPlacement Placement => ItemPlacement.RandomPoint;
    public override string SpawnTag => "JerrycanPoint";
    public override BackPackOffset Offset => BackPackOffset.Full;

    protected override void FindLinks()
    {
        base.FindLinks();
        FPSHand3 ??= GameObject.Find("FPSHand3");
    }

    /// <summary>
    /// Number 3 comes from the cached link, searched again while it is null; other numbers go to
    /// the base lookup.
    /// </summary>
    protected override GameObject? Slot(int n) => n == 3 ? FPSHand3 ??= GameObject.Find("FPSHand3") : base.Slot(n);
}
