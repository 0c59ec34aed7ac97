using Nightlatch.Game.Core;
using Nightlatch.Game.Shell;
using Nightlatch.Game.Chapters.Menus;
using Nightlatch.Game.Tests.Shell;

namespace Nightlatch.Game.Tests.Chapters.Menus;

/// <summary>The difficulty screen: Classic on every visit, the four values, and Start loading the recorded chapter.</summary>
public class GameModeSceneTests : ShellFixture
{
    static readonly string[] Modes = ["Ghost", "Easy", "Classic", "Hard"];

    GameModeScene OpenMode()
    {
        UseScene(new Content.Scenes.Menus.GameMode());
        Assert.True(SceneManager.LoadSceneImmediate("GameMode"));
        Frames(1);
        return GameObject.Find("GameModeScene")!.GetComponent<GameModeScene>()!;
    }

    static string Marked(GameModeScene screen)
    {
        var marked = Modes.Where(m => GameObject.Find(m)!.GetComponent<Image>()!.Texture == screen.ImgCheck).ToArray();
        Assert.All(Modes.Except(marked), m => Assert.Same(screen.ImgUnCheck, GameObject.Find(m)!.GetComponent<Image>()!.Texture));
        return Assert.Single(marked);
    }

    [Fact]
    public void Every_visit_starts_on_Classic_whatever_was_chosen_before()
    {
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
        if (!withManager) EngineObject.Destroy(GameObject.Find("ADSBrontevix"));
        Frames(1);
        Assert.Equal(withManager, Game.Ads.ADSBrontevix.Current is not null);

        screen.StartGame();
        Frames(1);
        Assert.NotNull(GameObject.Find("Canvas")!.Transform.Find("PanelLoad"));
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
        WithoutScene("Game1after");
        VariblesGlobal.LoadScene = chapter;
        var screen = OpenMode();
        screen.StartGame();
        Frames(1);
        Assert.Null(GameObject.Find("PanelLoad"));
        Assert.NotNull(GameObject.Find("infobox"));
        Seconds(3f);
        Assert.Equal("GameMode", SceneManager.ActiveSceneName);
    }
}
