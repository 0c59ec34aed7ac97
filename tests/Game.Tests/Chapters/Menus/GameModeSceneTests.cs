/*
 * Drives the difficulty screen in its real scene through its methods and button clicks, then reads
 * the static VariblesGlobal, the marked button and the stored setting. OpenMode loads the scene
 * afresh, which counts as a visit from the chapters and resets the choice to Classic. Start saves
 * the difficulty and opens the chapter named in VariblesGlobal.LoadScene after a delay. NewRun
 * stands for closing and reopening the game, so what is still known after it came from the
 * settings file.
 */
using System.IO;
using Nightlatch.Game.Core;
using Nightlatch.Game.Shell;
using Nightlatch.Game.Chapters.Menus;
using Nightlatch.Game.Tests.Shell;

namespace Nightlatch.Game.Tests.Chapters.Menus;

/// <summary>
/// The difficulty screen: Classic on every visit from the chapters, the four values, Start loading the
/// recorded chapter, and "Continue" opening it on the difficulty last started, kept across runs.
/// </summary>
public class GameModeSceneTests : ShellFixture
{
    /// <summary>
    /// These are the names of the button objects in screen order, not in order of value: Ghost is
    /// 0, Easy 3, Classic 1 and Hard 2.
    /// </summary>
    static readonly string[] Modes = ["Ghost", "Easy", "Classic", "Hard"];

    /// <summary>
    /// Each call loads the scene again and steps one frame so the screen can set itself up.
    /// VariblesGlobal is static and survives the load, which lets a test plant a value beforehand
    /// and see what the screen does with it.
    /// </summary>
    GameModeScene OpenMode()
    {
        UseScene(new Content.Scenes.Menus.GameMode());
        Assert.True(SceneManager.LoadSceneImmediate("GameMode"));
        Frames(1);
        return GameObject.Find("GameModeScene")!.GetComponent<GameModeScene>()!;
    }

    /// <summary>
    /// Returns the one mode that shows the check image. It fails when none or several are marked,
    /// and also when another button shows anything but the uncheck image.
    /// </summary>
    static string Marked(GameModeScene screen)
    {
        var marked = Modes.Where(m => GameObject.Find(m)!.GetComponent<Image>()!.Texture == screen.ImgCheck).ToArray();
        Assert.All(Modes.Except(marked), m => Assert.Same(screen.ImgUnCheck, GameObject.Find(m)!.GetComponent<Image>()!.Texture));
        return Assert.Single(marked);
    }

    [Fact]
    public void Every_visit_starts_on_Classic_whatever_was_chosen_before()
    {
        // Hard is planted as the earlier choice, so the 1 read afterwards must have been written
        // by the screen.
        VariblesGlobal.GameMode = 2;
        var screen = OpenMode();
        Assert.Equal(1, VariblesGlobal.GameMode);
        Assert.Equal("Classic", Marked(screen));
        Assert.Equal("Game mode", GameObject.Find("TextMode")!.GetComponent<Text>()!.Value);
        Assert.Equal("Hard", GameObject.Find("TextHard")!.GetComponent<Text>()!.Value);

        screen.SelectHard();
        Assert.Equal("Hard", Marked(screen));
        screen = OpenMode();
        Assert.Equal(1, VariblesGlobal.GameMode);
        Assert.Equal("Classic", Marked(screen));
    }

    [Theory]
    [InlineData("Ghost", 0)]
    [InlineData("Easy", 3)]
    [InlineData("Classic", 1)]
    [InlineData("Hard", 2)]
    public void Each_mode_button_sets_its_value_and_is_the_one_marked(string mode, int value)
    {
        var screen = OpenMode();
        GameObject.Find(mode)!.GetComponent<Button>()!.OnClick.Invoke();
        Assert.Equal(value, VariblesGlobal.GameMode);
        Assert.Equal(mode, Marked(screen));
        // Compares two booleans: the log must contain "0" after choosing Ghost and must not
        // contain it after the other three.
        Assert.Equal(mode == "Ghost", Log.Contains("0"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Start_loads_the_recorded_chapter_after_the_loading_panel_with_or_without_an_ad_manager(bool withManager)
    {
        Marker("GameSquid");
        VariblesGlobal.LoadScene = "GameSquid";
        var screen = OpenMode();
        // The manager object is destroyed and a frame stepped before Current is checked. Start
        // must behave the same in both cases.
        if (!withManager) EngineObject.Destroy(GameObject.Find("ADSBrontevix"));
        Frames(1);
        Assert.Equal(withManager, Game.Ads.ADSBrontevix.Current is not null);

        screen.StartGame();
        Frames(1);
        Assert.NotNull(GameObject.Find("Canvas")!.Transform.Find("PanelLoad"));
        // At about 2 seconds the difficulty screen is still active; 0.2 seconds later the chapter
        // has replaced it.
        Seconds(2f);
        Assert.Equal("GameMode", SceneManager.ActiveSceneName);
        Seconds(0.2f);
        Assert.Equal("GameSquid", SceneManager.ActiveSceneName);
    }

    [Theory]
    [InlineData("")]
    [InlineData("Game1after")]
    public void Start_without_a_playable_chapter_says_so_and_stays(string chapter)
    {
        // Covers an empty chapter name and a named chapter whose scene is not available.
        WithoutScene("Game1after");
        VariblesGlobal.LoadScene = chapter;
        var screen = OpenMode();
        screen.StartGame();
        Frames(1);
        Assert.Null(GameObject.Find("PanelLoad"));
        Assert.Equal(ChapterScenes.NotReadyText, GameObject.Find(MenuNote.ObjectName)!.GetComponent<Text>()!.Value);
        // Three seconds is longer than the delay of a successful start, so a late load would be
        // caught. The missing key shows that a refused start does not save the difficulty.
        Seconds(3f);
        Assert.Equal("GameMode", SceneManager.ActiveSceneName);
        Assert.False(Settings.HasKey(LastDifficulty.SettingKey));
    }

    /// <summary>
    /// A null row means no settings file is written. The values 2 and 0 are kept, and 0 must not be
    /// mistaken for a missing one; 7 and -1 are out of range, a string has the wrong type and the
    /// last row cannot be parsed, so these all give Classic, 1.
    /// </summary>
    [Theory]
    [InlineData(null, 1)]
    [InlineData("{\"ints\":{\"menu.difficulty\":2}}", 2)]
    [InlineData("{\"ints\":{\"menu.difficulty\":0}}", 0)]
    [InlineData("{\"ints\":{\"menu.difficulty\":7}}", 1)]
    [InlineData("{\"ints\":{\"menu.difficulty\":-1}}", 1)]
    [InlineData("{\"strings\":{\"menu.difficulty\":\"hard\"}}", 1)]
    [InlineData("{ this is not json", 1)]
    public void The_kept_difficulty_reads_back_with_Classic_for_a_missing_or_bad_value(string? stored, int expected)
    {
        // The file has to be in place before NewRun, so that the new run finds it.
        if (stored is not null) File.WriteAllText(SettingsFile, stored);
        NewRun(SystemLanguage.English);
        Assert.Equal(expected, LastDifficulty.Load());
    }

    [Fact]
    public void Continue_opens_on_the_difficulty_last_started_even_in_a_new_run_and_the_chapters_still_on_Classic()
    {
        Marker("GameSquid");
        Marker("Game1after");
        VariblesGlobal.LoadScene = "GameSquid";
        // Choosing Hard and then pressing Start is what stores the difficulty. The wait outlasts
        // the loading delay.
        OpenMode().SelectHard();
        GameObject.Find("StartButton")!.GetComponent<Button>()!.OnClick.Invoke();
        Seconds(2.3f);
        Assert.Equal("GameSquid", SceneManager.ActiveSceneName);

        // The game is closed and started again: the main menu's "Continue" goes to the difficulty screen.
        NewRun(SystemLanguage.English);
        // A non-zero count makes the main menu treat this as a later visit and show its buttons at
        // once, without the nine-second reveal.
        VariblesGlobal.MainLoadCols = 1;
        UseScene(new Content.Scenes.Menus.Main());
        UseScene(new Content.Scenes.Menus.GameMode());
        Assert.True(SceneManager.LoadSceneImmediate("Main"));
        Frames(2);
        // The "Continue" button records Game1after and opens the screen with the stored value 2,
        // where a direct load would give 1.
        GameObject.Find("GoGo4")!.GetComponent<Button>()!.OnClick.Invoke();
        Frames(2);
        Assert.Equal("GameMode", SceneManager.ActiveSceneName);
        var screen = GameObject.Find("GameModeScene")!.GetComponent<GameModeScene>()!;
        Assert.Equal(2, VariblesGlobal.GameMode);
        Assert.Equal("Hard", Marked(screen));
        Assert.Equal("Game1after", VariblesGlobal.LoadScene);

        // Through the chapter menu the screen opens on Classic as ever.
        screen = OpenMode();
        Assert.Equal(1, VariblesGlobal.GameMode);
        Assert.Equal("Classic", Marked(screen));
    }

    [Fact]
    public void The_line_under_the_buttons_tells_what_the_chosen_or_focused_difficulty_means()
    {
        var screen = OpenMode();
        // Steps a frame before reading, because the line is refreshed by the frame and not by the
        // click.
        string Line()
        {
            Frames(1);
            return GameObject.Find(ModeLine.ObjectName)!.GetComponent<Text>()!.Value;
        }
        var seen = new HashSet<string>();
        foreach (var mode in Modes)
        {
            GameObject.Find(mode)!.GetComponent<Button>()!.OnClick.Invoke();
            var line = Line();
            Assert.StartsWith(mode + " — ", line);
            // Add returns false for a text already seen, so the four modes must have four
            // different lines. The repeated line is shown as the failure message.
            Assert.True(seen.Add(line), line);
        }
        // The pointer over Ghost while Hard is chosen: the line speaks of Ghost.
        Context.System<InputSystem>().Simulated.PointerPosition = GameObject.Find("Ghost")!.GetComponent<RectTransform>()!.ScreenRect.Center;
        Frames(1);
        // Hovering changes only the text. GameMode is still 2 because Hard was the last button
        // clicked in the loop.
        Assert.StartsWith("Ghost — ", Line());
        Assert.Equal(2, VariblesGlobal.GameMode);
    }
}
