/*
 * Repeats the overrides of Items.noutprovod as a distinct type, so the namespace decides which one
 * a lookup by type finds.
 */
namespace Nightlatch.Game.Objects;

/// <summary>The laptop's power cord.</summary>
public sealed class noutprovod : CarryItem
{
    public override string SelectionName => "NoutProvod";
    public override BackPackOffset Offset => BackPackOffset.Full;
}
