namespace Nightlatch.Game.Chapters.GameSquid;

/// <summary>The finish panel: how long the course took and how many times the player died.</summary>
public sealed class GS_PanelFinish : Behaviour
{
    public Text? _Time;
    public Text? _Death;

    public override void Start()
    {
        if (_Time is not null) _Time.Value = FormatTime(GS_Controller._GameSquidTime);
        if (_Death is not null) _Death.Value = GS_Controller._GameSquidDeath.ToString();
    }

    /// <summary>Hours, minutes and whole seconds, two digits each at least: 3727.6 s reads "01:02:07".</summary>
    public static string FormatTime(float seconds)
    {
        double t = Math.Max(0.0, seconds);
        long hours = (long)Math.Floor(t / 3600);
        long minutes = (long)Math.Floor(t / 60) % 60;
        long secs = (long)Math.Floor(t) % 60;
        return $"{hours:00}:{minutes:00}:{secs:00}";
    }
}
