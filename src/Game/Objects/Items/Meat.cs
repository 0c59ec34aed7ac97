using Nightlatch.Game.Core;

namespace Nightlatch.Game.Objects.Items;

/// <summary>
/// The meat ("gm_meat") that distracts the dogs. Tapped while the sleeping pills are in the hand it
/// is drugged; the pills stay in the hand and the meat goes into the backpack.
/// </summary>
public sealed class Meat : CarryItem
{
    /// <summary>The pills shown lying on the meat once it is drugged.</summary>
    public GameObject? Tablet;
    public bool TabletBool;
    /// <summary>Where the dogs bring eaten meat back to.</summary>
    public Vector3 DefaultPos;

    public const string PillsName = "Tablets";

    public override string SelectionName => "Meat";
    public override int HandSlot => 1;
    public override int ParentSlot => 2;
    public override BackPackOffset Offset => BackPackOffset.Full;

    protected override void SetUp()
    {
        DefaultPos = Transform.Position;
        FindLinks();
        var marker = Marker;
        if (marker is not null) marker.DefaultRotation = Transform.Rotation;
        if (Tablet is not null) Tablet.SetActive(false);
    }

    public override void TakeObject()
    {
        if (VariblesGlobal.SelectObjectPRE == PillsName)
        {
            if (Tablet is not null) Tablet.SetActive(true);
            TabletBool = true;
        }
        if (VariblesGlobal.SelectObject.Length == 0)
        {
            TakeObjectOld();
            return;
        }
        // Marked as stored only when a slot took it: a stale mark would let the station free
        // a slot that another item fills.
        if (StoreInBackPack() && Marker is { } marker) marker.InBackPack = true;
    }

    protected override void BeforeHandTake()
    {
        if (Marker is { } marker) marker.InBackPack = false;
    }

    public void HideTablet()
    {
        if (Tablet is not null) Tablet.SetActive(false);
        TabletBool = false;
    }
}
