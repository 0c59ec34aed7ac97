/*
 * Routes the chapter buttons through Pick, which turns down a chapter with no scene, stores the
 * chosen one in VariblesGlobal.LoadScene and starts _LoadScene. That coroutine puts up the loading
 * panel, waits 2.1 seconds in two steps and loads the next screen, not the chapter itself. Start
 * shares the menu's canvas, which the loading panel is spawned under.
 */
using Nightlatch.Game.Core;
using Nightlatch.Game.Texts;

namespace Nightlatch.Game.Shell;

/// <summary>The chapter menu: a chapter button records the chapter's scene and moves on to its enemy choice or the mode screen.</summary>
public sealed class PanelChapters : Behaviour
{
    public Canvas? _Canvas;

    public override void Start()
    {
        VariblesGlobal._Canvas = _Canvas ? _Canvas!.GameObject : null;
        var title = GameObject.Find("TextChapter")?.GetComponent<Text>();
        if (title is not null) title.Value = Labels.Message(66);
        Debug.Log("####### Start Chapters");
    }

    public void Chapter1() => Pick("Game0", "Game0EnemySelect", resetPromo: false);
    public void Chapter2() => Pick("Game1", "Game1EnemySelect", resetPromo: false);
    public void Chapter3() => Pick("Game2", "GameMode", resetPromo: true);
    public void _ChapterBonus() => Pick("GameBonus", "GameMode", resetPromo: true);
    public void _ChapterHalloween() => Pick("halloween", "GameMode", resetPromo: false);
    public void _ChapterGameSquid() => Pick("GameSquid", "GameMode", resetPromo: false);

    void Pick(string chapter, string next, bool resetPromo)
    {
        // Checked before anything is stored, so a missing chapter leaves LoadScene and the promo
        // value as they were.
        if (!ChapterScenes.Exists(chapter))
        {
            ChapterScenes.ShowNotReady(chapter);
            return;
        }
        VariblesGlobal.LoadScene = chapter;
        if (resetPromo) VariblesGlobal.G2_promo_value = 0;
        // Only the screen after the menu is missing here: Chapter1 without Game0EnemySelect goes
        // to GameMode with LoadScene still "Game0".
        if (!ChapterScenes.Exists(next))
        {
            Debug.Log($"no scene '{next}' yet; going on to the mode screen");
            next = "GameMode";
        }
        StartCoroutine(_LoadScene(next));
    }

    public IEnumerator _LoadScene(string _name)
    {
        Spawn.UnderCanvas(ShellPaths.PanelLoad, VariblesGlobal._Canvas ? VariblesGlobal._Canvas : null);
        yield return new WaitForSeconds(0.1f);
        yield return new WaitForSeconds(2f);
        SceneManager.LoadScene(_name);
    }
}
