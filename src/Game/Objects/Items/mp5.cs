using Nightlatch.Game.Core;

namespace Nightlatch.Game.Objects.Items;

/// <summary>The pneumatic gun; in the hand it offers the shot, the same dart as the stun gun's.</summary>
public sealed class mp5 : CarryItem
{
    public override string SelectionName => "Mp5";
    public override BackPackOffset Offset => BackPackOffset.Full;
    protected override void AfterSelect() => VariblesGlobal.SelectObjectShoot = true;
}
