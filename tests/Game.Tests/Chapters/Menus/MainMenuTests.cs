/*
 * Loads the real main menu scene and checks what it shows, what it stores and where its buttons
 * lead. OpenMain is the entry to each test, and static values such as MainLoadCols, SelectLanguage
 * or the save flag are set before it because the menu reads them as it opens. On a first visit the
 * buttons appear only after nine seconds, so tests that need them step 9.1 seconds first. A
 * language choice works by reloading the scene, which is followed through the scene load count.
 */
using System.IO;
using Nightlatch.Game.Core;
using Nightlatch.Game.Shell;
using Nightlatch.Game.Chapters.Menus;
using Nightlatch.Game.Tests.Shell;
using Nightlatch.Game.Texts;

namespace Nightlatch.Game.Tests.Chapters.Menus;

/// <summary>The main menu scene as the game builds it: its reveal, texts, saved flag, links and the language panel.</summary>
public class MainMenuTests : ShellFixture
{
    /// <summary>
    /// Steps one frame after loading so the menu has set itself up before a test looks at it.
    /// </summary>
    MainMenu OpenMain()
    {
        UseScene(new Content.Scenes.Menus.Main());
        Assert.True(SceneManager.LoadSceneImmediate("Main"));
        Frames(1);
        return GameObject.Find("MainMenu")!.GetComponent<MainMenu>()!;
    }

    static string TextOf(string name) => GameObject.Find(name)!.GetComponent<Text>()!.Value;

    [Fact]
    public void The_first_visit_holds_the_buttons_back_for_nine_seconds()
    {
        OpenMain();
        Assert.False(Shown("MainPanel"));
        // SingleOrDefault throws when there is more than one fade panel, and the assertion fails
        // when there is none.
        Assert.NotNull(GameObject.FindObjectsOfType<PanelBlackWhite>().SingleOrDefault());
        Assert.Equal("v. " + App.Version, TextOf("TextVersion"));
        // Checks either side of the nine-second mark: hidden at about 8.8, shown at about 9.1. The
        // visit also raises MainLoadCols, the value that makes a later visit skip the wait.
        Seconds(8.8f);
        Assert.False(Shown("MainPanel"));
        Seconds(0.3f);
        Assert.True(Shown("MainPanel"));
        Assert.Equal("Start", TextOf("TextStartButton"));
        Assert.True(VariblesGlobal.MainLoadCols > 0);
        Assert.Empty(GameObject.FindObjectsOfType<PanelBlackWhite>());
    }

    [Fact]
    public void The_fade_in_goes_within_three_seconds_even_when_frames_stall()
    {
        OpenMain();
        Assert.Single(GameObject.FindObjectsOfType<PanelBlackWhite>());
        // One-second frames: game time is capped to a third of that, so the fade itself has hardly moved.
        Loop.Run(2, 1f);
        Assert.Single(GameObject.FindObjectsOfType<PanelBlackWhite>());
        // After four one-second frames the fade has had about 1.3 seconds of game time but 4 of
        // real time. Its being gone shows that the three-second limit follows the real clock.
        Loop.Run(2, 1f);
        Assert.Empty(GameObject.FindObjectsOfType<PanelBlackWhite>());
    }

    [Fact]
    public void A_later_visit_shows_the_buttons_at_once()
    {
        // Sets by hand what a first visit would leave behind. The promo value is planted to show
        // that opening the menu clears it.
        VariblesGlobal.MainLoadCols = 1;
        VariblesGlobal.G2_promo_value = 1;
        OpenMain();
        Assert.True(Shown("MainPanel"));
        Assert.Equal(0, VariblesGlobal.G2_promo_value);
    }

    /// <summary>
    /// The rows give the save file, the flag in memory and the flag expected. Without a file a flag
    /// of 1 is kept, a stored 1 replaces 0, and an unreadable file leaves the 0 alone.
    /// </summary>
    [Theory]
    [InlineData(null, 0, 0)]
    [InlineData(null, 1, 1)]
    [InlineData("{\"_Save_Enemy1\": 1}", 0, 1)]
    [InlineData("not json at all", 0, 0)]
    public void The_secret_document_flag_is_read_from_the_save_store(string? saveFile, int before, int expected)
    {
        if (saveFile is not null)
        {
            // The file is written before NewRun so the new run reads it. The flag in memory is set
            // after that, so the menu starts from the value given in the row.
            File.WriteAllText(SaveFilePath, saveFile);
            NewRun(SystemLanguage.English);
        }
        VariblesGlobal._Save_Enemy1 = before;
        OpenMain();
        Assert.Equal(expected, VariblesGlobal._Save_Enemy1);
    }

    [Fact]
    public void Start_goes_to_the_chapter_menu_at_once()
    {
        OpenMain().GoGo();
        Frames(1);
        Assert.Equal("Chapters", SceneManager.ActiveSceneName);
    }

    [Fact]
    public void GoGo4_records_the_chapter_two_ending_and_skips_the_loading_panel()
    {
        var menu = OpenMain();
        // The chapter is recorded inside the call, while the scene itself changes on the next
        // frame.
        menu.GoGo4();
        Assert.Equal("Game1after", VariblesGlobal.LoadScene);
        Assert.Null(GameObject.Find("PanelLoad"));
        Frames(1);
        Assert.Equal("GameMode", SceneManager.ActiveSceneName);
    }

    /// <summary>
    /// Each link is a function because SetupGame is filled only inside the test; a plain value
    /// would be read too early. The method name is also the name of the button object.
    /// </summary>
    public static TheoryData<string, Func<string>> LinkOps => new()
    {
        { nameof(MainMenu.RateGame), () => SetupGame._LinkRateGame },
        { nameof(MainMenu._MoreGame), () => SetupGame._LinkMoreGame },
        { nameof(MainMenu.Disqord), () => SetupGame._LinkDisqord },
        { nameof(MainMenu._TikTok), () => SetupGame._LinkTikTok },
        { nameof(MainMenu.Youtube), () => SetupGame._LinkYoutube },
        { nameof(MainMenu.Instagram), () => SetupGame._LinkInstagram },
    };

    [Theory]
    [MemberData(nameof(LinkOps))]
    public void Each_link_button_opens_only_its_configured_page(string button, Func<string> configured)
    {
        try
        {
            // The publisher sets a page; a setting that is not a web address keeps the placeholder.
            SetupGame.Load(key => key.StartsWith("Publisher.Link.", StringComparison.Ordinal)
                ? (key.EndsWith("Chat", StringComparison.Ordinal) ? "file:///etc/passwd" : "https://publisher.example.org/" + key)
                : null);
            OpenMain();
            // The buttons are held back on a first visit, so the click has to wait for the reveal.
            Seconds(9.1f);
            GameObject.Find(button)!.GetComponent<Button>()!.OnClick.Invoke();

            // Comparing the whole list shows that exactly one page was opened. The next check
            // covers the setting itself: the key ending in "Chat" was given a file address, so
            // Disqord must still have its placeholder.
            Assert.Equal(new[] { configured() }, Links.Opened);
            Assert.StartsWith(button == "Disqord" ? "https://example.com/" : "https://publisher.example.org/", configured());
        }
        finally
        {
            // SetupGame is static, so the test's pages are removed even when an assertion fails,
            // or later tests would see them.
            SetupGame.Load(_ => null);
        }
    }

    [Fact]
    public void The_language_button_opens_one_panel_under_the_canvas()
    {
        var menu = OpenMain();
        // The second call must not add another panel.
        menu.ShowLanguage();
        menu.ShowLanguage();
        Frames(1);
        var panels = GameObject.FindObjectsOfType<PanelLanguage>();
        Assert.Single(panels);
        Assert.Equal("Canvas", panels[0].Transform.Parent!.Name);
    }

    [Fact]
    public void A_language_choice_reloads_the_menu_in_that_language_after_one_second()
    {
        var menu = OpenMain();
        Seconds(9.1f);
        menu.ShowLanguage();
        Frames(1);
        GameObject.FindObjectsOfType<PanelLanguage>()[0].aRussian();
        Frames(1);
        Assert.Equal(1, LoadingCanvases());
        // The scene is called Main before and after the reload, so only the load count shows that
        // it happened: unchanged at 0.9 seconds, one higher at 1.1.
        int loads = Context.SceneLoadCount;
        Seconds(0.9f);
        Assert.Equal(loads, Context.SceneLoadCount);
        Seconds(0.2f);
        Assert.Equal(loads + 1, Context.SceneLoadCount);
        Assert.Equal("Main", SceneManager.ActiveSceneName);
        Assert.Equal("Russian", VariblesGlobal.SelectLanguage);
        // The language has to reach the text table, the constant table and the label on the
        // rebuilt screen.
        Assert.Equal("Старт", VariblesGlobalText.Text19);
        Assert.Equal("Загрузка", VariblesGlobalTextConst._T[20]);
        Assert.Equal("Старт", TextOf("TextStartButton"));
    }

    [Fact]
    public void Back_on_the_language_panel_reloads_the_menu_in_the_language_in_force()
    {
        VariblesGlobal.SelectLanguage = "Spanish";
        var menu = OpenMain();
        Assert.Equal("Comienzo", VariblesGlobalText.Text19);
        menu.ShowLanguage();
        Frames(1);
        // Back clears the initialised flag at once, and the reloaded menu sets it again as it
        // fills the texts. Spanish must survive this, although no language was picked on the
        // panel.
        GameObject.FindObjectsOfType<PanelLanguage>()[0].BackButon();
        Assert.False(VariblesGlobalText._InitializationVariblesGlobal);
        Seconds(1.1f);
        Assert.Equal("Spanish", VariblesGlobal.SelectLanguage);
        Assert.True(VariblesGlobalText._InitializationVariblesGlobal);
        Assert.Equal("Comienzo", VariblesGlobalText.Text19);
    }
}
