using Nightlatch.Game.Core;

namespace Nightlatch.Game.Chapters.Game0;

/// <summary>
/// The chapter ending. Once the chapter is won it clears the player, the boy and the engine parts from
/// the scene; its own animation then calls ShowPanelFinish, which opens the win panel.
/// </summary>
public sealed class G1Finish : Behaviour, IAnimationEventReceiver
{
    public int State;

    public static readonly string[] Leaving = { "ReshetkaKol", "gm_boy", "cepp3", "FPSController" };

    public override void Update()
    {
        if (!VariblesGlobal.WinWin || State != 0) return;
        State = 1;
        foreach (var name in Leaving)
        {
            var go = GameObject.Find(name);
            if (go) EngineObject.Destroy(go);
        }
    }

    public void ShowPanelFinish() => Spawn.UnderCanvas("UI/PanelWin", GameObject.Find("Canvas"));

    public void OnAnimationEvent(string name)
    {
        if (name == nameof(ShowPanelFinish)) ShowPanelFinish();
    }
}
