using Nightlatch.Game.Chapters.Game0;
using Nightlatch.Game.Core;
using Nightlatch.Game.Enemies.Skeletons;

namespace Nightlatch.Game.Chapters.Halloween.Autoplay;

/// <summary>
/// The scripted player of the Halloween chapter: from the herb garden to the finish panel of the closing
/// scene, with the walk and look sticks, the action, drop and throw keys and the finger on the world.
/// Each turn it reads the house as a player would (<see cref="HGPlan"/>); after a death it closes the
/// death panel and goes on from wherever it woke. It lives on across the load of the closing scene.
/// Ends the app with 0 at the finish panel, 1 when it cannot win or past its time limit.
/// </summary>
public sealed class HGAutoplay : Behaviour
{
    public float TimeLimit = 1200f;
    public bool QuitWhenDone = true;
    /// <summary>Go out among the skeletons once, to show the death panel and the way back.</summary>
    public bool SeekCatch;
    public int Deaths;
    public bool Won;
    public bool Failed;
    public string Step = "";
    public bool Trace;
    /// <summary>The most skeletons seen destroyed in the house (the closing scene counts afresh).</summary>
    public int Destroyed;

    public const string FinishPanel = "PanelFinish";
    public const string DeathPanel = "PanelDead";

    G0Pilot _pilot = null!;
    HGPlan _plan = null!;
    float _elapsed, _traceAt;
    bool _deadSeen;

    public override void Start()
    {
        EngineObject.DontDestroyOnLoad(GameObject);
        var input = EngineContext.Current.System<InputSystem>().Simulated;
        _pilot = new G0Pilot(input) { Trace = Trace };
        _plan = new HGPlan(_pilot, new HGHands(input), this);
        StartCoroutine(Play());
    }

    public override void Update()
    {
        _elapsed += Time.DeltaTime;
        if (SceneManager.ActiveSceneName == "halloween") Destroyed = Math.Max(Destroyed, HalloweenGlobal.ZombiesCol);
        if (Trace && _elapsed >= _traceAt)
        {
            _traceAt = _elapsed + 2f;
            var p = _pilot.Player?.Transform.Position ?? Vector3.Zero;
            Debug.Log($"HGAutoplay {_elapsed:0} s: {Step} at ({p.X:0.0}, {p.Y:0.0}, {p.Z:0.0}) holding '{VariblesGlobal.SelectObject}' destroyed {HalloweenGlobal.ZombiesCol} levers {HalloweenGlobal.DoorsRichag} {Locks()} dead {VariblesGlobal.PlayerDead} deaths {Deaths} life {VariblesGlobal.LIFE}");
        }
        if (Won || Failed) return;
        if (GameObject.Find(FinishPanel) is not null && SceneManager.ActiveSceneName == HG_finish.NextScene)
        {
            Finish(true, "");
            return;
        }
        string scene = SceneManager.ActiveSceneName;
        if (scene != "halloween" && scene != HG_finish.NextScene) Finish(false, $"the game went to \"{scene}\"");
        else if (_elapsed > TimeLimit) Finish(false, $"no finish within {TimeLimit:0} s (last step: {Step})");
    }

    static string Locks() => string.Concat(new[] { "DoorRichag1", "DoorRichag2", "DoorLever" }
        .Select(n => GameObject.Find(n)?.GetComponent<Objects.Doors.Door>() is { } d ? (d.Lock ? "L" : "o") : "-"));

    void Finish(bool won, string why)
    {
        Won = won;
        Failed = !won;
        _pilot.Release();
        StopAllCoroutines();
        if (won) Debug.Log($"HGAutoplay: finished after {_elapsed:0.0} s with {Deaths} death(s), {Destroyed} skeleton(s) destroyed");
        else Debug.LogWarning($"HGAutoplay: gave up: {why}");
        if (QuitWhenDone) Application.Quit(won ? 0 : 1);
    }

    IEnumerator Play()
    {
        yield return new WaitForSeconds(1f);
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
            if (GameObject.Find(DeathPanel) is { } panel)
            {
                if (!_deadSeen) { Deaths++; _deadSeen = true; }
                _pilot.Release();
                for (int i = 0; i < 60; i++) yield return null;
                yield return _pilot.Press(Key.Enter);
                if (GameObject.Find(DeathPanel)?.Transform.FindDeep("Close")?.GetComponent<Button>() is { } close) close.OnClick.Invoke();
                for (int i = 0; i < 20; i++) yield return null;
                continue;
            }
            _deadSeen = false;
            if (VariblesGlobal.PlayerDead)
            {
                _pilot.Release();
                yield return null;
                continue;
            }
            if (SeekCatch && Deaths == 0 && HalloweenGlobal.ZombiesCol > 0)
            {
                yield return _plan.SeekCatch();
                continue;
            }
            yield return _plan.Next();
        }
    }
}
