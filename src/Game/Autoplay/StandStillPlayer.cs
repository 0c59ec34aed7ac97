using Nightlatch.Game.Core;

namespace Nightlatch.Game.Autoplay;

/// <summary>
/// A player who stands in the yard where the enemies come out and is caught again and again: the arena's
/// soak. After every respawn he is put back on that spot. It answers what
/// comes in front (the consent form, adverts, the death panel) and keeps a few lives in hand so the run
/// goes on for as long as it is asked to, which shows whether memory and the log stay quiet over many deaths.
/// </summary>
public sealed class StandStillPlayer : Behaviour
{
    const string DeathPanel = "PanelDead";

    /// <summary>Deaths seen so far.</summary>
    public int Deaths;

    bool _deadSeen;
    float _panelFor;

    /// <summary>Where the player stands: beside the spot named here, in the open.</summary>
    public string Spot = "SonSpawn";

    void StandOnTheSpot()
    {
        var spot = GameObject.Find(Spot);
        var player = GameObject.Find("FPSController");
        if (spot is null || player is null) return;
        var at = spot.Transform.Position + new Vector3(2f, 1f, 2f);
        if (Vector3.Distance(player.Transform.Position, at) < 3f) return;
        var cc = player.GetComponent<CharacterController>();
        if (cc is not null) cc.Enabled = false;
        player.Transform.Position = at;
        if (cc is not null) cc.Enabled = true;
    }

    public override void Update()
    {
        var ads = AdsSimulator.Current;
        if (ads.Consent.FormShowing)
        {
            ads.Consent.AnswerForm(true);
            return;
        }
        if (ads.Showing is not null)
        {
            if (ads.ShowingFor >= ads.Settings.Watch) ads.CloseShowing();
            return;
        }
        var panel = GameObject.Find(DeathPanel);
        if (panel is null)
        {
            _deadSeen = false;
            _panelFor = 0;
            if (!VariblesGlobal.PlayerDead) StandOnTheSpot();
            return;
        }
        if (!_deadSeen)
        {
            Deaths++;
            _deadSeen = true;
            Debug.Log($"StandStillPlayer: death {Deaths} at {Time.GameTime:0} s");
        }
        // The soak is about many deaths, not about running out of lives.
        if (VariblesGlobal.LIFE < 3) VariblesGlobal.LIFE = 3;
        _panelFor += Time.DeltaTime;
        if (_panelFor < 1f) return;
        _panelFor = 0;
        panel.Transform.FindDeep("Close")?.GetComponent<Button>()?.OnClick.Invoke();
    }
}
