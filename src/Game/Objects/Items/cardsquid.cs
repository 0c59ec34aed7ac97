namespace Nightlatch.Game.Objects.Items;

/// <summary>The squid chapter's key card.</summary>
public sealed class cardsquid : CarryItem
{
    public override string SelectionName => "cardsquid";
}
