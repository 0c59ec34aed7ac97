using Nightlatch.Game.Core;

namespace Nightlatch.Game.Chapters.GameSquid;

/// <summary>The exit: the finish panel with the time and deaths, then the closing scene.</summary>
public sealed class GS_TriggerWin : Behaviour
{
    public int _State;

    public const string Panel = "UI/PanelSquidGame";
    public const string NextScene = "GameSquidWin";
    public const float LoadAfter = 5.2f;

    public override void OnTriggerEnter(Collider other)
    {
        if (!SquidKit.IsPlayerBody(other) || _State != 0) return;
        _State = 1;
        Spawn.UnderCanvas(Panel, VariblesGlobal._Canvas);
        StartCoroutine(Load());
    }

    IEnumerator Load()
    {
        yield return new WaitForSeconds(LoadAfter);
        SceneManager.LoadScene(NextScene);
    }
}
