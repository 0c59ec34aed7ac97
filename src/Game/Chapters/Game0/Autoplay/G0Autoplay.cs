using Nightlatch.Game.Core;

namespace Nightlatch.Game.Chapters.Game0.Autoplay;

/// <summary>
/// The scripted player of chapter 0: from the cellar to the win panel with the walk stick, the look
/// stick and the action, drop and panel keys. Each turn it looks at the state of the house as a player
/// sees it and takes the next step (<see cref="G0Plan"/>); after a death it closes the death panel
/// and carries on from wherever it woke. Ends the app with 0 at the win panel, 1 past the time limit.
/// </summary>
public sealed class G0Autoplay : Behaviour
{
    public float TimeLimit = 900f;
    public bool QuitWhenDone = true;
    /// <summary>Walk into the enemy once, to show the death panel and the way back.</summary>
    public bool SeekCatch;
    public int Deaths;
    public bool Won;
    public bool Failed;
    public string Step = "";

    G0Pilot _pilot = null!;
    G0Plan _plan = null!;
    float _elapsed;
    bool _deadSeen;

    public const string WinPanel = "PanelWin";
    public const string DeathPanel = "PanelDead";

    public override void Start()
    {
        _pilot = new G0Pilot(EngineContext.Current.System<InputSystem>().Simulated);
        _plan = new G0Plan(_pilot, this);
        _pilot.Trace = Trace;
        StartCoroutine(Play());
    }

    /// <summary>Logs the step, the place and the hand every two seconds.</summary>
    public bool Trace;
    float _traceAt;

    public override void Update()
    {
        _elapsed += Time.DeltaTime;
        if (Trace && _elapsed >= _traceAt)
        {
            _traceAt = _elapsed + 2f;
            var p = GameObject.Find("FPSController")?.Transform.Position ?? Vector3.Zero;
            Debug.Log($"G0Autoplay {_elapsed:0} s: {Step} at ({p.X:0.0}, {p.Y:0.0}, {p.Z:0.0}) holding '{VariblesGlobal.SelectObject}', looking at '{_pilot.InView()?.Name}' dead {VariblesGlobal.PlayerDead} hide {VariblesGlobal.PlayerHide} panel {GameObject.Find(DeathPanel) is not null} deaths {Deaths} life {VariblesGlobal.LIFE}");
        }
        if (Won || Failed) return;
        if (Spawn.Canvas()?.Transform.FindDeep(WinPanel) is not null || GameObject.Find(WinPanel) is not null)
        {
            Finish(true);
            return;
        }
        if (_elapsed > TimeLimit)
        {
            Debug.LogWarning($"G0Autoplay: no win within {TimeLimit:0} s (last step: {Step})");
            Finish(false);
        }
    }

    void Finish(bool won)
    {
        Won = won;
        Failed = !won;
        _pilot.Release();
        StopAllCoroutines();
        Debug.Log(won ? $"G0Autoplay: won after {_elapsed:0.0} s with {Deaths} death(s)" : "G0Autoplay: gave up");
        if (QuitWhenDone) Application.Quit(won ? 0 : 1);
    }

    IEnumerator Play()
    {
        // The intro plays and the view fades in first.
        yield return new WaitForSeconds(1.5f);
        while (!Won && !Failed)
        {
            // An advert in front: it holds the keys and the clock; close it once its countdown allows.
            var ads = AdsSimulator.Current;
            if (ads.Consent.FormShowing)
            {
                // The consent form holds the keys; the player answers it.
                _pilot.Release();
                for (int i = 0; i < 30; i++) yield return null;
                ads.Consent.AnswerForm(true);
                yield return null;
                continue;
            }
            if (ads.Showing is not null)
            {
                _pilot.Release();
                if (ads.ShowingFor >= ads.Settings.Watch) ads.CloseShowing();
                yield return null;
                continue;
            }
            if (GameObject.Find(DeathPanel) is not null)
            {
                if (!_deadSeen) { Deaths++; _deadSeen = true; }
                _pilot.Release();
                for (int i = 0; i < 60; i++) yield return null;
                yield return _pilot.Press(Key.Enter);
                // The key did not reach it (the panel does not take keys while the look holds them): its button, pressed.
                if (GameObject.Find(DeathPanel)?.Transform.FindDeep("Close")?.GetComponent<Button>() is { } close) close.OnClick.Invoke();
                for (int i = 0; i < 20; i++) yield return null;
                continue;
            }
            _deadSeen = false;
            if (VariblesGlobal.WinWin)
            {
                Step = "ending";
                yield return new WaitForSeconds(0.5f);
                continue;
            }
            if (SeekCatch && Deaths == 0 && _plan.OutOfCellar)
            {
                yield return _plan.SeekEnemy();
                continue;
            }
            yield return _plan.Next();
        }
    }
}
