using Nightlatch.Game.Core;

namespace Nightlatch.Game.Chapters.GameSquid;

/// <summary>The barrier before the exit: it lifts for the squid card in the hand, and says so otherwise.</summary>
public sealed class GS_GetCard : Behaviour
{
    public const string Card = "cardsquid";
    public const string HintPanel = "UI/infoboxSquid";

    public override void OnTriggerEnter(Collider other)
    {
        if (!SquidKit.IsPlayerBody(other)) return;
        if (VariblesGlobal.SelectObject == Card)
        {
            SquidKit.Remove(GameObject);
            return;
        }
        Spawn.UnderCanvas(HintPanel, VariblesGlobal._Canvas);
    }
}
