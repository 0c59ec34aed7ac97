using Nightlatch.Game.Core;

namespace Nightlatch.Game.Chapters.Game2After;

/// <summary>The last panel of the prison chapter: rate the game in its store, or back to the main menu.</summary>
public sealed class PanelG2Afinish : Behaviour
{
    public void _Rate() => Nightlatch.Game.Shell.Links.Open(SetupGame._LinkRateGame);

    public void _Exit() => SceneManager.LoadScene("Main");
}
