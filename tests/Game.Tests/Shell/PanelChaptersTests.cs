/*
 * Loads the real chapter menu scene over a chosen set of chapter scenes, some replaced by markers
 * and the rest taken out of the registry. The tests then press buttons or call the panel's methods
 * and follow the recorded scene name, the loading panel and the active scene over simulated
 * seconds. A chapter whose scene is missing must show a padlock and a message and leave the
 * recorded choice alone.
 */
using Nightlatch.Game.Core;
using Nightlatch.Game.Shell;

namespace Nightlatch.Game.Tests.Shell;

/// <summary>The chapter menu scene: each chapter button records its scene and moves on; a chapter missing from the build says so.</summary>
public class PanelChaptersTests : ShellFixture
{
    /// <summary>
    /// OpenChapters walks this list only, so a name passed to it but absent here would get no
    /// marker.
    /// </summary>
    static readonly string[] ChapterScenes =
        ["Game0", "Game1", "Game2", "GameBonus", "halloween", "GameSquid", "Game0EnemySelect", "Game1EnemySelect"];

    PanelChapters OpenChapters(params string[] present)
    {
        foreach (var name in ChapterScenes)
        {
            if (present.Contains(name)) Marker(name);
            else WithoutScene(name);
        }
        // The registry must be settled before the menu loads, as the menu's look depends on which
        // chapters exist.
        UseScene(new Content.Scenes.Menus.Chapters());
        Assert.True(SceneManager.LoadSceneImmediate("Chapters"));
        Frames(1);
        return GameObject.Find("PanelChapters")!.GetComponent<PanelChapters>()!;
    }

    [Fact]
    public void The_menu_titles_itself_and_says_so_in_the_log()
    {
        OpenChapters();
        Assert.Equal("Chapters", GameObject.Find("TextChapter")!.GetComponent<Text>()!.Value);
        Assert.Contains("####### Start Chapters", Log);
        Assert.Same(GameObject.Find("Canvas"), VariblesGlobal._Canvas);
    }

    /// <summary>
    /// Chapters 1 and 2 go to their enemy choice first and the others straight to GameMode. Only
    /// Chapter3 and the bonus chapter set the promo value back to 0.
    /// </summary>
    [Theory]
    [InlineData("Chapter1", "Game0", "Game0EnemySelect", false)]
    [InlineData("Chapter2", "Game1", "Game1EnemySelect", false)]
    [InlineData("Chapter3", "Game2", "GameMode", true)]
    [InlineData("_ChapterBonus", "GameBonus", "GameMode", true)]
    [InlineData("_ChapterHalloween", "halloween", "GameMode", false)]
    [InlineData("_ChapterGameSquid", "GameSquid", "GameMode", false)]
    public void A_chapter_button_records_the_chapter_and_moves_on_under_the_loading_panel(string button, string chapter, string next, bool resetsPromo)
    {
        OpenChapters(ChapterScenes);
        // Starting from 1 makes a reset to 0 distinguishable from a value left untouched.
        VariblesGlobal.G2_promo_value = 1;
        GameObject.Find(button)!.GetComponent<Button>()!.OnClick.Invoke();
        Frames(1);

        Assert.Equal(chapter, VariblesGlobal.LoadScene);
        Assert.Equal(resetsPromo ? 0 : 1, VariblesGlobal.G2_promo_value);
        Assert.NotNull(GameObject.Find("Canvas")!.Transform.Find("PanelLoad"));
        // The menu is still active after 2 s and gone 0.2 s later, so the loading panel covers a
        // delay of a little over two seconds.
        Seconds(2f);
        Assert.Equal("Chapters", SceneManager.ActiveSceneName);
        Seconds(0.2f);
        Assert.Equal(next, SceneManager.ActiveSceneName);
    }

    [Fact]
    public void A_chapter_this_build_lacks_shows_a_message_instead_of_loading()
    {
        var menu = OpenChapters("GameBonus");
        // An earlier choice is planted here to show that a refused chapter does not overwrite it.
        VariblesGlobal.LoadScene = "GameBonus";
        menu.Chapter3();
        Frames(1);

        // The message stands inside the panel, clear of the game's title and the menu's.
        var note = GameObject.Find(MenuNote.ObjectName)!;
        Assert.Equal("This chapter is still being built.", note.GetComponent<Text>()!.Value);
        var at = note.GetComponent<RectTransform>()!.ScreenRect;
        foreach (var title in new[] { "Title", "TextChapter" })
            Assert.False(Overlap(at, GameObject.Find(title)!.GetComponent<RectTransform>()!.ScreenRect), title);
        Assert.Null(GameObject.Find("infobox"));
        Assert.Equal("GameBonus", VariblesGlobal.LoadScene);
        Assert.Null(GameObject.Find("PanelLoad"));
        // Three seconds is longer than the usual loading delay, so a load that had started would
        // have changed the scene by now.
        Seconds(3f);
        Assert.Equal("Chapters", SceneManager.ActiveSceneName);
        // At about 5.5 s the message has been emptied, but its object remains and can still be
        // read.
        Seconds(2.5f);
        Assert.Equal("", note.GetComponent<Text>()!.Value);
    }

    /// <summary>
    /// The comparisons are strict, so rectangles that only share an edge do not overlap: spans 0 to
    /// 10 and 10 to 20 fail on 10 &lt; 10.
    /// </summary>
    static bool Overlap(UiRect a, UiRect b) => a.X < b.Max.X && b.X < a.Max.X && a.Y < b.Max.Y && b.Y < a.Max.Y;

    [Fact]
    public void A_chapter_this_build_lacks_shows_a_padlock_and_the_others_none()
    {
        // Game2 and GameBonus are left out, which locks Chapter3 and the bonus. The enemy choice
        // scenes are missing too, yet Chapter1 and Chapter2 stay open.
        OpenChapters("Game0", "Game1", "halloween", "GameSquid");
        var locked = new[] { "Chapter1", "Chapter2", "Chapter3", "_ChapterBonus", "_ChapterHalloween", "_ChapterGameSquid" }
            .Where(b => GameObject.Find(b)!.Transform.Find("Lock") is { } padlock
                && padlock.GameObject.ActiveInHierarchy && padlock.GameObject.GetComponent<Image>()!.Texture is not null)
            .ToArray();
        Assert.Equal(["Chapter3", "_ChapterBonus"], locked);
    }

    [Fact]
    public void Without_its_enemy_choice_a_chapter_goes_straight_to_the_mode_screen()
    {
        // Only Game0 is present, so Game0EnemySelect is missing and the chapter falls back to
        // GameMode.
        var menu = OpenChapters("Game0");
        menu.Chapter1();
        Seconds(2.2f);
        Assert.Equal("Game0", VariblesGlobal.LoadScene);
        Assert.Equal("GameMode", SceneManager.ActiveSceneName);
    }
}
