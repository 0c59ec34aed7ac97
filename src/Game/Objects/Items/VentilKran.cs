/*
 * Spawns 0.24 below a random ventilmal point, so a point at height 1.00 puts it at 0.76, and is
 * carried in hand slot 1.
 */
namespace Nightlatch.Game.Objects.Items;

/// <summary>The small tap valve.</summary>
public sealed class VentilKran : CarryItem
{
    public override string SelectionName => "VentilKran";
    public override int HandSlot => 1;
    public override ItemPlacement Placement => ItemPlacement.RandomPointLowered;
    public override string SpawnTag => "ventilmal";
    public override BackPackOffset Offset => BackPackOffset.Full;
}
