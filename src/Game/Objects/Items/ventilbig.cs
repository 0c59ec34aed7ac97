/*
 * Gives the valve wheel hand slot 1 and set-up at creation, as for the lock pick, but keeps the
 * inherited placement.
 */
namespace Nightlatch.Game.Objects.Items;

/// <summary>The large valve wheel.</summary>
public sealed class ventilbig : CarryItem
{
    public override string SelectionName => "VentilBig";
    public override int HandSlot => 1;
    public override BackPackOffset Offset => BackPackOffset.Full;
    protected override bool SetUpAtCreation => true;
}
