using Nightlatch.Game.Core;
using Nightlatch.Game.Shell;

namespace Nightlatch.Game.Chapters.Game1;

/// <summary>The way out of the yard: the loading panel, then the closing scene in "Game2".</summary>
public sealed class G11Trigger : Behaviour
{
    public const string NextScene = "Game2";

    bool _leaving;

    public override void OnTriggerEnter(Collider other)
    {
        if (_leaving || other is null || !other.GameObject.CompareTag("Player")) return;
        _leaving = true;
        Spawn.UnderCanvas(ShellPaths.PanelLoad, GameObject.Find("Canvas"));
        VariblesGlobal.G2_promo_value = 1;
        SceneManager.LoadScene(NextScene);
    }
}
