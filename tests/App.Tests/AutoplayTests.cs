/*
 * Runs Program.Main in the test process with --autoplay and judges it by exit code, captured
 * console text and the engine state left behind. Exit code 2 means the scene has no scripted
 * player, and 1 means the run ended without a win. One test skips Main and drives AutoplayWatch
 * directly, to control the number of lives at the moment the menu loads. The console capture has
 * to be in place before the code under test runs.
 */
using System.IO;
using Nightlatch.Game.Chapters.Game0.Autoplay;

namespace Nightlatch.App.Tests;

/// <summary>--autoplay asks the scene for its scripted player: a chapter that has one gets it, a menu exits 2.</summary>
public class AutoplayTests
{
    static string Profile() => Path.Combine(Path.GetTempPath(), "nightlatch-autoplay-" + Guid.NewGuid().ToString("N"));

    [Fact]
    public void A_chapter_gets_the_scripted_player_its_scene_names()
    {
        // The exit code is not checked, because two frames are too few to win and a run without a
        // win exits 1.
        using var console = new ConsoleCapture();
        Program.Main(new[] { "--headless", "--frames", "2", "--autoplay", "Game0", "--profile", Profile() });
        Assert.DoesNotContain("no scripted player", console.Err);
        Assert.Contains("scene=Game0 frames=2", console.Out);
        // The scene's objects can still be found after Main has returned, which is how the test
        // sees the player component itself.
        Assert.NotNull(GameObject.Find("Autoplay")?.GetComponent<G0Autoplay>());
    }

    [Fact]
    public void A_scene_without_a_scripted_player_exits_2()
    {
        using var console = new ConsoleCapture();
        Assert.Equal(2, Program.Main(new[] { "--headless", "--frames", "1", "--autoplay", "Main", "--profile", Profile() }));
        Assert.Contains("no scripted player for 'Main'", console.Err);
    }

    [Fact]
    public void A_run_that_ends_without_a_win_says_why()
    {
        using var console = new ConsoleCapture();
        Assert.Equal(1, Program.Main(new[] { "--headless", "--frames", "30", "--autoplay", "Game0", "--profile", Profile() }));
        Assert.Matches("the scripted player cannot win: no win within [0-9]+ s of game time", console.Err);
    }

    /// <summary>
    /// Both rows load the same menu scene; only LIFE differs, and it decides the reason: 0 means
    /// the lives ran out, 3 that the chapter was left with lives remaining.
    /// </summary>
    [Theory]
    [InlineData(0, "the lives ran out")]
    [InlineData(3, "the game left the chapter")]
    public void Going_back_to_the_main_menu_ends_the_run_at_once_with_the_reason(int lives, string why)
    {
        var ctx = EngineContext.Reset(1);
        Nightlatch.Content.ContentRegistry.RegisterAll();
        using var console = new ConsoleCapture();
        // The watch has to exist, and LIFE has to be set, before the scene change that it reacts
        // to.
        using var watch = new AutoplayWatch(ctx);
        Nightlatch.Game.Core.VariblesGlobal.LIFE = lives;
        SceneManager.LoadSceneImmediate("Main");

        Assert.True(Application.QuitRequested);
        Assert.Equal(1, Application.ExitCode);
        Assert.Contains(why, watch.Reason);
        Assert.Contains("the scripted player cannot win: " + why, console.Err);
    }

    [Fact]
    public void The_arena_soak_is_caught_again_and_again_and_logs_no_error()
    {
        using var console = new ConsoleCapture();
        // Four minutes of game time among ten enemies, standing in the yard.
        Program.Main(new[] { "--headless", "--frames", "14400", "--seed", "3", "--debug", "--autoplay", "EnemySceneTen", "--profile", Profile() });
        // Deaths are counted by the prefix of their stderr lines, so rewording that message breaks
        // the count. Four minutes over 14400 frames is 60 frames a second, and five deaths mean
        // one every 48 seconds on average.
        var deaths = console.Err.Split('\n').Count(l => l.StartsWith("StandStillPlayer: death", StringComparison.Ordinal));
        Assert.True(deaths >= 5, $"only {deaths} deaths:\n{console.Err}");
        Assert.DoesNotContain("error: ", console.Err);
        Assert.Contains("scene=EnemySceneTen frames=14400", console.Out);
    }
}
