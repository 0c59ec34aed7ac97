using Nightlatch.Game.Autoplay;

namespace Nightlatch.Game.Chapters.GameSquid.Autoplay;

/// <summary>
/// The scripted player of the course of games: it walks the field only while the doll looks away and
/// stands while she turns, takes the bridge by the panes that stayed in sight during the hint, keeps
/// ahead of the guard's laser, takes the card and leaves; then it watches the closing scene to its win
/// panel. The course's dangers act on every difficulty and are read by its own steps, so the shared
/// evasion stays out of it (the crowd would only scare it).
/// </summary>
public sealed class GSAutoplay : Autoplayer
{
    GSCourseSteps? _steps;

    public override void Awake()
    {
        TimeLimit = 600f;
        // It watches the closing scene too, which the course's exit loads.
        EngineObject.DontDestroyOnLoad(GameObject);
    }

    protected override bool Hunted => false;

    static bool OnCourse => SceneManager.ActiveSceneName == "GameSquid" && GameObject.Find("FPSController") is not null;
    static float PlayerZ => GameObject.Find("FPSController")?.Transform.Position.Z ?? float.NegativeInfinity;
    static bool Past(string marker, float beyond, float fallback)
        => !OnCourse || PlayerZ <= (GameObject.Find(marker)?.Transform.Position.Z ?? fallback) - beyond;

    protected override IEnumerable<Goal> Goals()
    {
        _steps = new GSCourseSteps(Pilot, this);
        yield return Goal.To("red light, green light").Until(() => Past("GS_TriggerRedFinish", 1.2f, -268f)).Do(_ => _steps.Field());
        yield return Goal.To("to the bridge").Until(() => Past("GS_TriggerGlas", -0.8f, -383f)).Do(_ => _steps.ToBridge());
        yield return Goal.To("the glass bridge").Until(() => Past("GS_TriggerStekloWin", 1.5f, -423f)).Do(_ => _steps.Bridge());
        yield return Goal.To("the card").Until(() => !OnCourse || Hands.Held == GS_GetCard.Card).Do(_ => _steps.Card());
        yield return Goal.To("the gate").Until(() => Past("Vorota", 0.8f, -467f)).Do(_ => _steps.Gate());
        yield return Goal.To("the exit").Until(() => !OnCourse).Do(_ => _steps.Exit());
        yield return Goal.To("watching the closing scene").Do(h => h.Idle());
    }
}
