namespace Nightlatch.Game.Objects.Items;

/// <summary>The meat hatchet; cuts the meat at its station.</summary>
public sealed class Chopper : CarryItem
{
    public override string SelectionName => "Chopper";
    public override BackPackOffset Offset => BackPackOffset.Full;
}
