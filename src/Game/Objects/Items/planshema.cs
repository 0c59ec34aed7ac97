using Nightlatch.Game.Core;

namespace Nightlatch.Game.Objects.Items;

/// <summary>The plan of the building: every take into the hand opens the plan panel first.</summary>
public sealed class planshema : CarryItem
{
    public const string PanelPath = "UI/PanelShema";

    public override string SelectionName => "Planshema";

    public override void TakeObjectOld()
    {
        // The panel opens even when a flight refuses the take.
        Spawn.UnderCanvas(PanelPath);
        base.TakeObjectOld();
    }
}
