using Nightlatch.Game.Core;
using Nightlatch.Game.Shell;

namespace Nightlatch.Game.Chapters.Game1;

/// <summary>The way out of the works: the loading panel, then the yard beyond ("Game1after").</summary>
public sealed class G1TriggerGame1after : Behaviour
{
    public const string NextScene = "Game1after";

    bool _leaving;

    public override void OnTriggerEnter(Collider other)
    {
        if (_leaving || other is null || !other.GameObject.CompareTag("Player")) return;
        _leaving = true;
        Spawn.UnderCanvas(ShellPaths.PanelLoad, GameObject.Find("Canvas"));
        SceneManager.LoadScene(NextScene);
    }
}
