using System.IO;

namespace Nightlatch.App.Tests;

/// <summary>The game started with no scene: it opens on the start-up screen and settles consent the way the device asks.</summary>
public sealed class StartUpRunTests : IDisposable
{
    readonly string _dir = Path.Combine(Path.GetTempPath(), "nightlatch-startup-" + Guid.NewGuid().ToString("N"));

    public StartUpRunTests()
    {
        Directory.CreateDirectory(_dir);
        Game.Core.VariblesGlobal.ResetForTests();
        Game.Ads.ConsertController.ResetForTests();
    }

    public void Dispose()
    {
        Game.Core.VariblesGlobal.ResetForTests();
        Game.Ads.ConsertController.ResetForTests();
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }

    [Theory]
    // The consent form answered by the simulator, then the main menu.
    [InlineData("", "--consent answer=consent", "Main")]
    [InlineData("", "--offline", "Main")]
    // A Russian device asks its own question first and waits for the answer...
    [InlineData("", "--lang Russian", "Policy")]
    // ... unless it was answered on an earlier run.
    [InlineData("{\"ints\": {\"AdmobNPA\": 1}}", "--lang Russian", "Main")]
    public void With_no_scene_the_game_opens_on_the_start_up_screen(string settings, string extra, string endsIn)
    {
        if (settings.Length > 0) File.WriteAllText(Path.Combine(_dir, "settings.json"), settings);
        var args = new List<string> { "--headless", "--frames", "240", "--profile", _dir };
        args.AddRange(extra.Split(' ', StringSplitOptions.RemoveEmptyEntries));

        using var console = new ConsoleCapture();
        int code = Program.Main(args.ToArray());

        Assert.Equal(0, code);
        Assert.Contains($"scene={endsIn} frames=240 ", console.Out);
    }
}
