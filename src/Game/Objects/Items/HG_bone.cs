namespace Nightlatch.Game.Objects.Items;

/// <summary>The bone that serves as a lever in the Halloween house.</summary>
public sealed class HG_bone : CarryItem
{
    public override string SelectionName => "BoneLever";
    public override ItemPlacement Placement => ItemPlacement.RandomPoint;
    public override string SpawnTag => "axepoint";
}
