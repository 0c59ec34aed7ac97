using Nightlatch.Game.Core;

namespace Nightlatch.Game.Chapters.Game2;

/// <summary>
/// The closing scene of chapter 1, played in "Game2" only when the player came from the yard: at its
/// end it opens the win panel. Reached from the menus it never does.
/// </summary>
public sealed class G2Promo : Behaviour, IAnimationEventReceiver
{
    public void ShowFinish()
    {
        if (VariblesGlobal.G2_promo_value != 1) return;
        Spawn.UnderCanvas("UI/PanelWin", GameObject.Find("Canvas"));
    }

    public void OnAnimationEvent(string name)
    {
        if (name == nameof(ShowFinish)) ShowFinish();
    }
}
