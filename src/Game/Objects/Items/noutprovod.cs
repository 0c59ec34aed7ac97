/*
 * Names the cord for selection and asks for the full backpack offset, leaving placement to
 * CarryItem.
 */
namespace Nightlatch.Game.Objects.Items;

/// <summary>The laptop's power cord.</summary>
public sealed class noutprovod : CarryItem
{
    public override string SelectionName => "NoutProvod";
    public override BackPackOffset Offset => BackPackOffset.Full;
}
