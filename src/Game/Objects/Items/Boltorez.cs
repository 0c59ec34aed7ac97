/*
 * Takes the default hand slot 2 and no spawn placement from CarryItem, and links FPSHand3 during
 * set-up as well.
 */
namespace Nightlatch.Game.Objects.Items;

/// <summary>The bolt cutter.</summary>
public sealed class Boltorez : CarryItem
{
    public GameObject? FPSHand3;

    public override string SelectionName => "Boltorez";

    protected override void FindLinks()
    {
        base.FindLinks();
        FPSHand3 ??= GameObject.Find("FPSHand3");
    }
}
