using Nightlatch.Game.Chapters.Game0;
using Nightlatch.Game.Core;

namespace Nightlatch.Game.Chapters.GameSquid.Autoplay;

/// <summary>
/// The scripted player of the course of games: it walks the field only while the doll looks away and
/// stands while she turns, takes the bridge by the panes that stayed in sight during the hint, keeps
/// ahead of the guard's laser, takes the card, and leaves; then it watches the closing scene to its
/// win panel. After a death it closes the death panel and goes on from where it woke. Ends the app
/// with 0 at the win panel, 1 past the time limit.
/// </summary>
public sealed class GSAutoplay : Behaviour
{
    public float TimeLimit = 600f;
    public bool QuitWhenDone = true;
    public bool Trace;
    public int Deaths;
    public bool Won;
    public bool Failed;
    public string Step = "";

    public const string WinPanel = "PanelWin";
    public const string DeathPanel = "PanelDead";

    G0Pilot _pilot = null!;
    InputState _sim = null!;
    GSCourseSteps _steps = null!;
    float _elapsed, _traceAt;
    bool _deadSeen;

    public override void Awake() => EngineObject.DontDestroyOnLoad(GameObject);

    public override void Start()
    {
        _sim = EngineContext.Current.System<InputSystem>().Simulated;
        _pilot = new G0Pilot(_sim) { Trace = Trace };
        _steps = new GSCourseSteps(_pilot, _sim, this);
        StartCoroutine(Play());
    }

    public override void Update()
    {
        _elapsed += Time.DeltaTime;
        if (Trace && _elapsed >= _traceAt)
        {
            _traceAt = _elapsed + 2f;
            var p = GameObject.Find("FPSController")?.Transform.Position ?? Vector3.Zero;
            Debug.Log($"GSAutoplay {_elapsed:0} s: {Step} at ({p.X:0.0}, {p.Y:0.0}, {p.Z:0.0}) in {SceneManager.ActiveSceneName} holding '{VariblesGlobal.SelectObject}' deaths {Deaths}");
        }
        if (Won || Failed) return;
        if (Spawn.Canvas()?.Transform.FindDeep(WinPanel) is not null || GameObject.Find(WinPanel) is not null)
        {
            Finish(true);
            return;
        }
        if (_elapsed > TimeLimit)
        {
            Debug.LogWarning($"GSAutoplay: no win within {TimeLimit:0} s (last step: {Step})");
            Finish(false);
        }
    }

    void Finish(bool won)
    {
        Won = won;
        Failed = !won;
        _pilot.Release();
        StopAllCoroutines();
        Debug.Log(won ? $"GSAutoplay: won after {_elapsed:0.0} s with {Deaths} death(s)" : "GSAutoplay: gave up");
        if (QuitWhenDone) Application.Quit(won ? 0 : 1);
    }

    /// <summary>True while something holds the game (an advert, the consent form, the death panel); it answers them.</summary>
    public IEnumerator Interruptions(Action<bool> held)
    {
        var ads = AdsSimulator.Current;
        if (ads.Consent.FormShowing)
        {
            _pilot.Release();
            for (int i = 0; i < 30; i++) yield return null;
            ads.Consent.AnswerForm(true);
            yield return null;
            held(true);
            yield break;
        }
        if (ads.Showing is not null)
        {
            _pilot.Release();
            if (ads.ShowingFor >= ads.Settings.Watch) ads.CloseShowing();
            yield return null;
            held(true);
            yield break;
        }
        if (GameObject.Find(DeathPanel) is { } panel)
        {
            if (!_deadSeen) { Deaths++; _deadSeen = true; }
            _pilot.Release();
            for (int i = 0; i < 60; i++) yield return null;
            yield return _pilot.Press(Key.Enter);
            if (GameObject.Find(DeathPanel)?.Transform.FindDeep("Close")?.GetComponent<Button>() is { } close) close.OnClick.Invoke();
            for (int i = 0; i < 20; i++) yield return null;
            held(true);
            yield break;
        }
        _deadSeen = false;
        held(false);
    }

    IEnumerator Play()
    {
        yield return new WaitForSeconds(1.5f);
        while (!Won && !Failed)
        {
            bool held = false;
            yield return Interruptions(h => held = h);
            if (held) continue;
            if (SceneManager.ActiveSceneName != "GameSquid")
            {
                Step = "watching the closing scene";
                _pilot.Release();
                yield return new WaitForSeconds(0.5f);
                continue;
            }
            yield return _steps.Next();
            // A step that found nothing to do still gives the frame back.
            yield return null;
        }
    }
}
