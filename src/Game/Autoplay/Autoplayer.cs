using Nightlatch.Game.Core;

namespace Nightlatch.Game.Autoplay;

/// <summary>
/// The scripted player: plays a chapter to its win panel with the controls a person has, keeping
/// alive on what it sees and hears (<see cref="Evasion"/>), and between scares takes the next of the
/// chapter's goals (<see cref="Steps"/>). It answers the consent form, closes adverts once they allow
/// it, closes the death panel and carries on from wherever it woke. Ends the app with 0 at the win
/// panel, 1 past the time limit.
/// </summary>
public abstract class Autoplayer : Behaviour
{
    public float TimeLimit = 900f;
    public bool QuitWhenDone = true;
    /// <summary>Walk into the first enemy seen, once, to show the death panel and the way back.</summary>
    public bool SeekCatch;
    /// <summary>Logs the step, the place, the hand and what is noticed every two seconds.</summary>
    public bool Trace;
    /// <summary>
    /// The route mode: besides what the win needs, the player also walks through the places it does not
    /// (the chapter's steps say which), so a run shows the whole chapter.
    /// </summary>
    public bool Tour;
    /// <summary>What the player sees and hears; the running scene unless a test gives other senses.</summary>
    public ISenses? Senses;

    public int Deaths;
    public bool Won;
    public bool Failed;
    public string Step = "";
    public float Elapsed => _elapsed;

    public const string WinPanel = "PanelWin";
    public const string DeathPanel = "PanelDead";

    protected Pilot Pilot { get; private set; } = null!;
    protected Hands Hands { get; private set; } = null!;
    public Awareness Awareness { get; private set; } = null!;
    public Evasion Evasion { get; private set; } = null!;
    public GoalList Steps { get; private set; } = null!;

    float _elapsed;
    float _traceAt;
    bool _deadSeen;
    bool _caughtLogged;

    /// <summary>The chapter's walkthrough.</summary>
    protected abstract IEnumerable<Goal> Goals();

    /// <summary>
    /// Whether the enemies hunt the player: not on Ghost, where they only walk their rounds. A chapter
    /// whose own dangers act on every difficulty says so.
    /// </summary>
    protected virtual bool Hunted => VariblesGlobal.GameMode != 0;

    /// <summary>Sets up the evasion for the chapter (its bait, its wardrobes).</summary>
    protected virtual void Prepare(Evasion evasion) { }

    public override void Start()
    {
        Pilot = new Pilot(EngineContext.Current.System<InputSystem>().Simulated) { Trace = Trace };
        Hands = new Hands(Pilot);
        Awareness = new Awareness(Senses ??= new WorldSenses());
        Evasion = new Evasion(Hands, Awareness);
        Prepare(Evasion);
        Steps = new GoalList(Goals());
        InstallChecks();
        Hands.WatchPoint = () => Awareness.Closest(Pilot.Position, 6f)?.Position;
        StartCoroutine(Play());
    }

    /// <summary>The questions a walk asks on the way: whether to break off for an enemy, whether the way is clear.</summary>
    void InstallChecks()
    {
        Pilot.Interrupt = () => Hunted && !Seeking && !VariblesGlobal.PlayerHide && Evasion.Alarm();
        Hands.RouteCheck = goal => !Hunted || Seeking || Evasion.RouteClear(goal, seconds: Hands.Impatient ? 1.5f : 4f);
        Pilot.Blocked = goal => Hunted && !Seeking && !Evasion.RouteClear(goal);
    }

    /// <summary>
    /// Runs a step or an escape as a sequence of its own, cut off the moment the player is caught or an
    /// advert or the death panel takes the keys: a step waiting out game time that an advert has stopped
    /// would otherwise wait for ever, and the advert for it.
    /// </summary>
    IEnumerator Guarded(IEnumerator part)
    {
        bool done = false;
        var co = StartCoroutine(Then(part, () => done = true));
        while (!done)
        {
            if (VariblesGlobal.PlayerDead || AdsSimulator.Current.Showing is not null || GameObject.Find(DeathPanel) is not null)
            {
                StopCoroutine(co);
                Pilot.Release();
                InstallChecks();
                yield break;
            }
            yield return null;
        }
    }

    static IEnumerator Then(IEnumerator part, Action done)
    {
        yield return part;
        done();
    }

    bool Seeking => SeekCatch && Deaths == 0;

    public override void Update()
    {
        _elapsed += Time.DeltaTime;
        if (!VariblesGlobal.PlayerDead) Awareness?.Update((float)EngineContext.Current.Time.GameTime);
        if (Trace && _elapsed >= _traceAt)
        {
            _traceAt = _elapsed + 2f;
            var p = Pilot?.Position ?? Vector3.Zero;
            var near = Awareness is null ? "" : string.Join(" ", Awareness.Recent(2f).Select(t => $"{t.Kind}@({t.Position.X:0.0},{t.Position.Y:0.0},{t.Position.Z:0.0}) v{t.Velocity.Length():0.0}{(Awareness.Now - t.LastSeen < 1f ? " seen" : "")}{(Evasion.AtBait(t) ? " baited" : "")}"));
            Debug.Log($"Autoplay {_elapsed:0} s: {Step} at ({p.X:0.0}, {p.Y:0.0}, {p.Z:0.0}) holding '{Hands.Held}', looking at '{Pilot?.InView()?.Name}' dead {VariblesGlobal.PlayerDead} hide {VariblesGlobal.PlayerHide} deaths {Deaths} life {VariblesGlobal.LIFE} noticed [{near}]");
        }
        if (Won || Failed) return;
        if (AtWin())
        {
            Finish(true);
            return;
        }
        if (_elapsed > TimeLimit)
        {
            Debug.LogWarning($"Autoplay: no win within {TimeLimit:0} s (last step: {Step})");
            Finish(false);
        }
    }

    /// <summary>Whether the chapter's win panel is up; a chapter that ends on a panel of its own says so.</summary>
    protected virtual bool AtWin() => Spawn.Canvas()?.Transform.FindDeep(WinPanel) is not null || GameObject.Find(WinPanel) is not null;

    void Finish(bool won)
    {
        Won = won;
        Failed = !won;
        Pilot.Release();
        StopAllCoroutines();
        Debug.Log(won
            ? $"Autoplay: won after {_elapsed:0.0} s with {Deaths} death(s); ran {Evasion.Flights}, waited {Hands.Waits}, hid {Evasion.Hides}, baited {Evasion.Lures}, shot {Evasion.Shots}"
            : "Autoplay: gave up");
        if (QuitWhenDone) Application.Quit(won ? 0 : 1);
    }

    IEnumerator Play()
    {
        // The intro plays and the view fades in first.
        yield return new WaitForSeconds(1.5f);
        int frame = -1;
        while (!Won && !Failed)
        {
            // Every turn takes at least a frame, whatever its step found to do.
            if (Time.FrameCount == frame) yield return null;
            frame = Time.FrameCount;
            var ads = AdsSimulator.Current;
            if (ads.Consent.FormShowing)
            {
                // The consent form holds the keys; the player answers it.
                Pilot.Release();
                for (int i = 0; i < 30; i++) yield return null;
                ads.Consent.AnswerForm(true);
                yield return null;
                continue;
            }
            if (ads.Showing is not null)
            {
                // An advert in front holds the keys and the clock; closed once its countdown allows.
                Pilot.Release();
                if (ads.ShowingFor >= WatchFor(ads)) ads.CloseShowing();
                yield return null;
                continue;
            }
            if (GameObject.Find(DeathPanel) is not null)
            {
                yield return CloseDeathPanel();
                continue;
            }
            _deadSeen = false;
            if (VariblesGlobal.PlayerDead)
            {
                // Caught: the kill plays out before the panel comes.
                if (!_caughtLogged && Trace)
                {
                    var p = Pilot.Position;
                    Debug.Log($"Autoplay {_elapsed:0} s: caught at ({p.X:0.0}, {p.Y:0.0}, {p.Z:0.0}) on '{Step}', last doing '{Evasion.Doing}'");
                }
                _caughtLogged = true;
                Pilot.Release();
                yield return null;
                continue;
            }
            _caughtLogged = false;
            if (VariblesGlobal.WinWin)
            {
                Step = "ending";
                yield return new WaitForSeconds(0.5f);
                continue;
            }
            if (Seeking)
            {
                yield return SeekEnemy();
                continue;
            }
            if (VariblesGlobal.PlayerHide)
            {
                // Hidden but nothing about: out again.
                yield return Pilot.Press(GameAction.Hide);
                continue;
            }
            if (Hunted && Evasion.Alarm())
            {
                Step = "evade: " + (Evasion.Worst()?.Kind.ToString() ?? "");
                yield return Guarded(Evasion.Escape());
                Step = "evade: " + Evasion.Doing;
                continue;
            }
            // Crouched by a walk that ducked under something: up again for the next step.
            if (VariblesGlobal.PlayerSit) yield return Pilot.Crouch(false);
            Step = Steps.Pick()?.Name ?? "";
            yield return Guarded(Steps.Next(Hands));
        }
    }

    /// <summary>How long an advert is watched: a rewarded one to its end, so that it pays.</summary>
    static float WatchFor(AdsSimulator ads) => ads.Showing?.Kind == AdKind.Rewarded ? ads.Settings.RewardWatch : ads.Settings.Watch;

    /// <summary>Below this many lives the player watches an advert on the death panel for one more.</summary>
    public int WatchForLifeBelow = 6;

    IEnumerator CloseDeathPanel()
    {
        bool first = !_deadSeen;
        if (!_deadSeen) { Deaths++; _deadSeen = true; }
        Step = "death panel";
        Pilot.Release();
        Awareness.Forget();
        for (int i = 0; i < 60; i++) yield return null;
        var ads = AdsSimulator.Current;
        // The advert after the kill comes first; it holds the keys until it closes.
        while (ads.Showing is not null)
        {
            if (ads.ShowingFor >= WatchFor(ads)) ads.CloseShowing();
            yield return null;
        }
        for (int i = 0; i < 10; i++) yield return null;
        if (first && VariblesGlobal.LIFE < WatchForLifeBelow)
        {
            // One more life for an advert watched to the end.
            Step = "death panel: one more life";
            yield return Pilot.Press(Key.Space);
            // As with the close key: the button itself when the key did not reach the panel.
            if (ads.Showing is null && GameObject.Find(DeathPanel)?.Transform.FindDeep("PlusLife")?.GetComponent<Button>() is { } plus) plus.OnClick.Invoke();
            for (float t = 0; t < 3f && ads.Showing is null; t += Time.UnscaledDeltaTime) yield return null;
            while (ads.Showing is not null)
            {
                if (ads.ShowingFor >= WatchFor(ads)) ads.CloseShowing();
                yield return null;
            }
            for (int i = 0; i < 30; i++) yield return null;
        }
        yield return Pilot.Press(Key.Enter);
        // The key did not reach it (the panel does not take keys while the look holds them): its button, pressed.
        if (GameObject.Find(DeathPanel)?.Transform.FindDeep("Close")?.GetComponent<Button>() is { } close) close.OnClick.Invoke();
        for (int i = 0; i < 20; i++) yield return null;
    }

    /// <summary>Walks up to the enemy noticed last (a person before a beast), to be caught once; the chapter goes on while none can be reached.</summary>
    IEnumerator SeekEnemy()
    {
        Step = "meet the enemy";
        var t = Awareness.Recent(3f).OrderBy(e => e.Kind == ContactKind.Person ? 0 : 1).ThenBy(e => Vector3.Distance(e.Position, Pilot.Position)).FirstOrDefault();
        bool ok = false;
        if (t is not null && Pilot.Plan(Pilot.Position, t.Position) is { Count: > 0 } way && Vector3.Distance(way[^1], t.Position) < 0.5f && _seekFailedAt < Elapsed - 5f)
        {
            yield return Pilot.WalkTo(t.Position, 0.8f, r => ok = r, 4f, heedless: true);
            if (!ok && !VariblesGlobal.PlayerDead) _seekFailedAt = Elapsed;
            yield break;
        }
        Step = Steps.Pick()?.Name ?? "";
        yield return Guarded(Steps.Next(Hands));
    }

    float _seekFailedAt = float.NegativeInfinity;
}
