using System.IO;
using System.Text.RegularExpressions;

namespace Nightlatch.App.Tests;

/// <summary>
/// --through-menus: a player starts on the start-up screen and presses through the menus with the keys to
/// a chapter, answering the consent form and closing the advert himself; --bench then prints the chapter's load.
/// </summary>
public sealed class ThroughMenusTests : IDisposable
{
    readonly string _dir = Path.Combine(Path.GetTempPath(), "nightlatch-menus-" + Guid.NewGuid().ToString("N"));

    public ThroughMenusTests()
    {
        Game.Core.VariblesGlobal.ResetForTests();
        Game.Ads.ConsertController.ResetForTests();
    }

    public void Dispose()
    {
        Game.Core.VariblesGlobal.ResetForTests();
        Game.Ads.ConsertController.ResetForTests();
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }

    /// <summary>Every chapter the menus offer, and the screens on the way to it.</summary>
    public static TheoryData<string, string> Ways => new()
    {
        { "Game0", "Policy,Main,Chapters,Game0EnemySelect,GameMode,Game0" },
        { "Game1", "Policy,Main,Chapters,Game1EnemySelect,GameMode,Game1" },
        { "Game1after", "Policy,Main,GameMode,Game1after" },
        { "Game2", "Policy,Main,Chapters,GameMode,Game2" },
        { "GameBonus", "Policy,Main,Chapters,GameMode,GameBonus" },
        { "GameSquid", "Policy,Main,Chapters,GameMode,GameSquid" },
        { "halloween", "Policy,Main,Chapters,GameMode,halloween" },
    };

    [Theory]
    [MemberData(nameof(Ways))]
    public void The_menus_lead_to_the_chapter_and_its_load_is_printed(string chapter, string screens)
    {
        using var console = new ConsoleCapture();
        // Nothing answers for the player: the consent form waits for his keys, and so does the advert.
        int code = Program.Main(new[] { "--headless", "--through-menus", chapter, "--bench", "--profile", _dir, "--seed", "1", "--consent", "answer=ask", "--ads", "close=manual", "--debug" });

        Assert.True(code == 0, console.Out + console.Err);
        Assert.Matches(new Regex($@"^bench through_menus chapter={chapter} reached=yes screens={screens} seconds=[0-9.]+ load_ms=\d+$", RegexOptions.Multiline), console.Out);
        Assert.Matches(new Regex($@"^bench load scene={chapter} ms=\d+ build=\d+ .*NavMeshSystem=\d+", RegexOptions.Multiline), console.Out);
        Assert.Equal(chapter, SceneManager.ActiveSceneName);
        var ads = AdsSimulator.Current;
        Assert.True(ads.Consent.FormsShown == 1 && ads.Consent.CanRequestAds, "the consent form was not answered with the keys");
        Assert.Contains("Interstitial closed after", console.Out + console.Err);
    }

    [Fact]
    public void A_scene_the_menus_do_not_lead_to_is_refused_with_the_chapters_they_do()
    {
        using var console = new ConsoleCapture();
        int code = Program.Main(new[] { "--headless", "--through-menus", "RenderBench", "--profile", _dir });

        Assert.Equal(2, code);
        Assert.Contains("the menus lead to no chapter 'RenderBench'", console.Err);
        Assert.Contains("Game1after", console.Err);
        Assert.Equal("", console.Out);
    }

    [Fact]
    public void A_walk_that_cannot_reach_its_chapter_ends_with_1_and_says_where_it_stood()
    {
        using var console = new ConsoleCapture();
        // The main menu holds its buttons back for nine seconds; five seconds of frames end the run first.
        int code = Program.Main(new[] { "--headless", "--through-menus", "Game2", "--bench", "--frames", "300", "--profile", _dir });

        Assert.Equal(1, code);
        Assert.Matches(new Regex(@"^bench through_menus chapter=Game2 reached=no screens=Policy,Main seconds=[0-9.]+$", RegexOptions.Multiline), console.Out);
    }
}
