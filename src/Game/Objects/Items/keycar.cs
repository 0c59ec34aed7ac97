/*
 * Overrides just the car keys' name and backpack offset; placement stays as CarryItem has it.
 */
namespace Nightlatch.Game.Objects.Items;

/// <summary>The car keys.</summary>
public sealed class keycar : CarryItem
{
    public override string SelectionName => "KeyCar";
    public override BackPackOffset Offset => BackPackOffset.Full;
}
