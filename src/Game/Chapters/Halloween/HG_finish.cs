/*
 * Puts up the loading panel and loads the closing scene when a collider tagged "Player" enters,
 * using the canvas of #LOADGAME if there is one and Spawn.Canvas() if not.
 */
using Nightlatch.Game.Core;

namespace Nightlatch.Game.Chapters.Halloween;

/// <summary>The way out of the cellar: the closing scene loads.</summary>
public sealed class HG_finish : Behaviour
{
    public const string NextScene = "finalhalloween";

    bool _leaving;

    public override void OnTriggerEnter(Collider other)
    {
        if (_leaving || !other || !other.GameObject.CompareTag("Player")) return;
        // Keeps a second entry from adding another panel and load.
        _leaving = true;
        var loadGame = GameObject.Find("#LOADGAME")?.GetComponent<LoadGame>();
        Spawn.UnderCanvas("UI/PanelLoad", loadGame is not null && loadGame._Canvas ? loadGame._Canvas : Spawn.Canvas());
        SceneManager.LoadScene(NextScene);
    }
}
