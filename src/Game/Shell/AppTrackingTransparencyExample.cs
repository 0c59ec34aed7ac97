namespace Nightlatch.Game.Shell;

/// <summary>The app-tracking question of another mobile platform; never asked on the desktop.</summary>
public sealed class AppTrackingTransparencyExample : Behaviour
{
    public GameObject? _PanelAndroidNotRu;
}
