using Nightlatch.Game.Core;

namespace Nightlatch.Game.Objects.Items;

/// <summary>The stun gun; in the hand it offers the shot.</summary>
public sealed class electroshoker : CarryItem
{
    public override string SelectionName => "Electroshoker";
    public override BackPackOffset Offset => BackPackOffset.Full;
    protected override void AfterSelect() => VariblesGlobal.SelectObjectShoot = true;
}
