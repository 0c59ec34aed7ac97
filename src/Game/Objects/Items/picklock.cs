/*
 * Describes the lock pick through constant overrides alone: hand slot 1, a random "PickLockPoint"
 * and set-up at creation; no door logic lives here.
 */
namespace Nightlatch.Game.Objects.Items;

/// <summary>The lock pick; opens any locked door once.</summary>
public sealed class picklock : CarryItem
{
    public override string SelectionName => "Picklock";
    public override int HandSlot => 1;
    public override ItemPlacement Placement => ItemPlacement.RandomPoint;
    public override string SpawnTag => "PickLockPoint";
    public override BackPackOffset Offset => BackPackOffset.Full;
    protected override bool SetUpAtCreation => true;
}
