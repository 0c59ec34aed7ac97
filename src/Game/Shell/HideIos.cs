namespace Nightlatch.Game.Shell;

/// <summary>Hides a panel on another mobile platform; on the desktop it has nothing to do.</summary>
public sealed class HideIos : Behaviour
{
}
