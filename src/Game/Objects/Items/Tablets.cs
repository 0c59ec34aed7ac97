namespace Nightlatch.Game.Objects.Items;

/// <summary>The sleeping pills; tapped onto the meat, they drug it.</summary>
public sealed class Tablets : CarryItem
{
    public override string SelectionName => "Tablets";
    public override int HandSlot => 1;
    public override BackPackOffset Offset => BackPackOffset.Full;
}
