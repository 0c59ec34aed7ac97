namespace Nightlatch.Game.Objects.Items;

/// <summary>The hammer; breaks weak brickwork.</summary>
public sealed class molotok : CarryItem
{
    public override string SelectionName => "Molotok";
}
