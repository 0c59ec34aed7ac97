namespace Nightlatch.Game.Objects.Items;

/// <summary>A stick of dynamite.</summary>
public sealed class dinamity : CarryItem
{
    public override string SelectionName => "Dinamit";
}
