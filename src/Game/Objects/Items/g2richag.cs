namespace Nightlatch.Game.Objects.Items;

/// <summary>The loose lever handle of the prison's switchboard.</summary>
public sealed class g2richag : CarryItem
{
    public override string SelectionName => "G2Richag";
    public override ItemPlacement Placement => ItemPlacement.RandomPointHideMarkers;
    public override string SpawnTag => "RuchkaPoint";
    public override BackPackOffset Offset => BackPackOffset.Full;
}
