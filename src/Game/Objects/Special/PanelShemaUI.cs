namespace Nightlatch.Game.Objects.Special;

/// <summary>The plan panel ("UI/PanelShema"); its close button removes it.</summary>
public sealed class PanelShemaUI : Behaviour
{
    public void _Close()
    {
        GameObject.SetActive(false);
        Destroy(GameObject);
    }
}
