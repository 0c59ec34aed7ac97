using Nightlatch.Game.Core;

namespace Nightlatch.Game.Objects.Items.Diods;

/// <summary>The blue fuse.</summary>
public sealed class diod_blue : Diod
{
    public override string SelectionName => "DiodBlue";
    public override ItemPlacement Placement => ItemPlacement.RandomPointHideMarkers;
    public override string SpawnTag => "BlueDiodPoint";
    protected override void ClearOwnBlockState() => VariblesGlobal.G2_diod_blue = 0;
}
