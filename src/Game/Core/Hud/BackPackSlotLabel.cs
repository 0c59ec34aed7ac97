using Nightlatch.Game.Core;

namespace Nightlatch.Game.Core.Hud;

/// <summary>Shows which of the 21 slots the backpack camera faces ("4 / 21"), or a dash past the last one.</summary>
public sealed class BackPackSlotLabel : Behaviour
{
    public Text? Label;

    public static string Format(int scroll)
    {
        int slot = 1 - scroll;
        return slot >= 1 && slot <= BackPack.SlotCount ? $"{slot} / {BackPack.SlotCount}" : "– / " + BackPack.SlotCount;
    }

    public override void LateUpdate()
    {
        if (Label is not null) Label.Value = Format(VariblesGlobal.ScrollBackPack);
    }
}
