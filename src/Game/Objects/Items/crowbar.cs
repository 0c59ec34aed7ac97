namespace Nightlatch.Game.Objects.Items;

/// <summary>The crowbar; opens vent grates.</summary>
public sealed class crowbar : CarryItem
{
    public override string SelectionName => "Crowbar";
}
