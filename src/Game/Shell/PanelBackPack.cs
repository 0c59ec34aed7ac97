namespace Nightlatch.Game.Shell;

/// <summary>Marks the backpack panel; it does nothing by itself.</summary>
public sealed class PanelBackPack : Behaviour
{
}
