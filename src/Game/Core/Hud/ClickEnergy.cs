namespace Nightlatch.Game.Core.Hud;

/// <summary>
/// The energy button ("UI/ClickEnergetik"): drinks one can, which starts the run boost. A second
/// press during the boost does nothing; the last drink removes the button.
/// </summary>
public sealed class ClickEnergy : Behaviour
{
    public Text? TextBankaEnergy;

    public override void Awake()
    {
        TextBankaEnergy ??= GameObject.GetComponentInChildren<Text>(true);
        ShowCount();
    }

    public void ClickClick()
    {
        if (VariblesGlobal.EnergyClick) return;
        VariblesGlobal.EnergyClick = true;
        VariblesGlobal.EnergyDrinks -= 1;
        ShowCount();
        Spawn.Sound("Sound/Drink", 2f);
        if (VariblesGlobal.EnergyDrinks <= 0) EngineObject.Destroy(GameObject);
    }

    public void ShowCount()
    {
        if (TextBankaEnergy is not null) TextBankaEnergy.Value = VariblesGlobal.EnergyDrinks.ToString();
    }
}
