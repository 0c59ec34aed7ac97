using Nightlatch.Game.Core;

namespace Nightlatch.Game.Objects.Items;

/// <summary>The firecracker: carried like any item, thrown to frighten the hunting dog.</summary>
public sealed class Pitarda : CarryItem
{
    public override string SelectionName => "Pitarda";
    public override BackPackOffset Offset => BackPackOffset.Full;
    protected override bool SetUpAtCreation => true;

    public override void TakeObject()
    {
        DropPhysicsBody();
        base.TakeObject();
    }

    protected override void AfterSelect() => VariblesGlobal.SelectObjectDrop = true;
}
