using Nightlatch.Game.Autoplay;
using Nightlatch.Game.Enemies.Skeletons;

namespace Nightlatch.Game.Chapters.Halloween.Autoplay;

/// <summary>
/// The scripted player of the Halloween chapter: the shared player with the chapter's walkthrough
/// (<see cref="HGSteps"/>). It lives on across the load of the closing scene and has won when that
/// scene's finish panel shows.
/// </summary>
public sealed class HGAutoplay : Autoplayer
{
    public const string FinishPanel = "PanelFinish";

    /// <summary>The most skeletons destroyed in the house while it played (the closing scene counts afresh).</summary>
    public int Destroyed;

    HGSteps? _steps;

    public override void Start()
    {
        EngineObject.DontDestroyOnLoad(GameObject);
        TimeLimit = 1200f;
        base.Start();
    }

    public override void Update()
    {
        if (SceneManager.ActiveSceneName == "halloween") Destroyed = Math.Max(Destroyed, HalloweenGlobal.ZombiesCol);
        base.Update();
    }

    protected override bool AtWin() => SceneManager.ActiveSceneName == HG_finish.NextScene && GameObject.Find(FinishPanel) is not null;

    protected override IEnumerable<Goal> Goals()
        => (_steps ??= new HGSteps(Awareness, new HGFinger(EngineContext.Current.System<InputSystem>().Simulated))).Goals(Hands);
}
