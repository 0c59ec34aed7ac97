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
        using var console = new ConsoleCapture();
        Program.Main(new[] { "--headless", "--frames", "2", "--autoplay", "Game0", "--profile", Profile() });
        Assert.DoesNotContain("no scripted player", console.Err);
        Assert.Contains("scene=Game0 frames=2", console.Out);
        Assert.NotNull(GameObject.Find("Autoplay")?.GetComponent<G0Autoplay>());
    }

    [Fact]
    public void A_scene_without_a_scripted_player_exits_2()
    {
        using var console = new ConsoleCapture();
        Assert.Equal(2, Program.Main(new[] { "--headless", "--frames", "1", "--autoplay", "Main", "--profile", Profile() }));
        Assert.Contains("no scripted player for 'Main'", console.Err);
    }
}
