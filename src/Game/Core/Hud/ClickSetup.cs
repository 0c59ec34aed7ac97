namespace Nightlatch.Game.Core.Hud;

/// <summary>The settings button: opens "UI/PanelSetup" on the canvas.</summary>
public sealed class ClickSetup : Behaviour
{
    public void SetupSetup() => Spawn.UnderCanvas("UI/PanelSetup", GameObject.Find("Canvas"));
}
