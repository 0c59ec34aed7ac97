using Nightlatch.Game.Core;

namespace Nightlatch.Game.Objects.Items;

/// <summary>A stone to throw. A thrown stone lands with a physics body, which a take removes again.</summary>
public sealed class Stone : CarryItem
{
    public override string SelectionName => "Stone";
    public override BackPackOffset Offset => BackPackOffset.ZOnly;

    public override void TakeObject()
    {
        if (VariblesGlobal.SelectObject == SelectionName) return;
        base.TakeObject();
    }

    protected override void BeforeHandTake()
    {
        DropPhysicsBody();
        var box = GetComponent<BoxCollider>();
        if (box is not null) box.IsTrigger = true;
    }

    protected override void AfterSelect() => VariblesGlobal.SelectObjectDrop = true;

    protected override void BeforeBackPackTake() => DropPhysicsBody();
}
