using Nightlatch.Game.Chapters.Game0;
using Nightlatch.Game.Core;

namespace Nightlatch.Game.Chapters.Game2.Autoplay;

/// <summary>
/// The scripted player of the prison chapter: from the intro through the switchboard, the cells, the
/// doors, the alarm and the car to the epilogue's final panel. It stays across the change of scene,
/// closes adverts and the death panel as a player would, and ends the app with 0 at the final panel,
/// 1 past its time limit.
/// </summary>
public sealed class G2Autoplay : Behaviour
{
    public float TimeLimit = 900f;
    public bool QuitWhenDone = true;
    /// <summary>Walk into the son once, to show the death panel and the way back.</summary>
    public bool SeekCatch;
    public bool Trace;
    public int Deaths;
    public bool Won;
    public bool Failed;
    public string Step = "";

    public const string FinalPanel = "PanelG2Afinish";
    public const string DeathPanel = "PanelDead";

    G0Pilot _pilot = null!;
    G2Plan _plan = null!;
    float _elapsed, _traceAt;
    bool _deadSeen;

    public override void Start()
    {
        DontDestroyOnLoad(GameObject);
        _pilot = new G0Pilot(EngineContext.Current.System<InputSystem>().Simulated) { Trace = Trace };
        _plan = new G2Plan(_pilot, this);
        StartCoroutine(Play());
    }

    public override void Update()
    {
        _elapsed += Time.DeltaTime;
        if (Trace && _elapsed >= _traceAt)
        {
            _traceAt = _elapsed + 2f;
            var p = GameObject.Find("FPSController")?.Transform.Position ?? Vector3.Zero;
            Debug.Log($"G2Autoplay {_elapsed:0} s [{SceneManager.ActiveSceneName}]: {Step} at ({p.X:0.0}, {p.Y:0.0}, {p.Z:0.0}) holding '{VariblesGlobal.SelectObject}' son {GameObject.Find("Son")?.Transform.Position} {GameObject.Find("Son")?.GetComponent<Nightlatch.Game.Enemies.Son>()?.State} dead {VariblesGlobal.PlayerDead} deaths {Deaths}");
        }
        if (Won || Failed) return;
        if (GameObject.Find(FinalPanel) is not null) { Finish(true); return; }
        if (_elapsed > TimeLimit)
        {
            Debug.LogWarning($"G2Autoplay: not through within {TimeLimit:0} s (last step: {Step})");
            Finish(false);
        }
    }

    void Finish(bool won)
    {
        Won = won;
        Failed = !won;
        _pilot.Release();
        _pilot.Hold(Key.W, false);
        StopAllCoroutines();
        Debug.Log(won ? $"G2Autoplay: through after {_elapsed:0.0} s with {Deaths} death(s)" : "G2Autoplay: gave up");
        if (QuitWhenDone) Application.Quit(won ? 0 : 1);
    }

    IEnumerator Play()
    {
        yield return new WaitForSeconds(0.5f);
        while (!Won && !Failed)
        {
            var ads = AdsSimulator.Current;
            if (ads.Consent.FormShowing)
            {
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
                if (GameObject.Find(DeathPanel)?.Transform.FindDeep("Close")?.GetComponent<Button>() is { } close) close.OnClick.Invoke();
                for (int i = 0; i < 20; i++) yield return null;
                continue;
            }
            _deadSeen = false;
            if (SceneManager.ActiveSceneName != "Game2")
            {
                // The epilogue plays by itself; the final panel ends the run.
                Step = "epilogue";
                yield return new WaitForSeconds(0.5f);
                continue;
            }
            if (SeekCatch && Deaths == 0 && _plan.SonLoose)
            {
                yield return _plan.SeekEnemy();
                // Standing by him already, the walk ends at once: give the frame back.
                yield return null;
                continue;
            }
            yield return _plan.Next();
            yield return null;
        }
    }
}
