using Nightlatch.Game.Core;

namespace Nightlatch.Game.Shell;

/// <summary>A second form of the game's own consent question; its answer lasts for this run only.</summary>
public sealed class UI_policy : Behaviour
{
    public GameObject? _Canvas;

    public override void Start() => VariblesGlobal._Canvas = _Canvas;

    public void _Yes()
    {
        VariblesGlobal.AdmobNPA = 0;
        StartCoroutine(GoToMenu());
    }

    public void _No()
    {
        VariblesGlobal.AdmobNPA = 1;
        StartCoroutine(GoToMenu());
    }

    public void _Link() => Links.Open(SetupGame._LinkPolicy);

    IEnumerator GoToMenu()
    {
        Spawn.UnderCanvas(ShellPaths.PanelLoad, VariblesGlobal._Canvas ? VariblesGlobal._Canvas : null);
        yield return new WaitForSeconds(0.2f);
        SceneManager.LoadScene("Main");
    }
}
