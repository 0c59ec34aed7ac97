using System.IO;
using System.Diagnostics;
using Nightlatch.App.Tests.Window;
using Nightlatch.Content.Scenes.Demo;

namespace Nightlatch.App.Tests;

/// <summary>Starts the real game binary in a window (under Xvfb when there is no display) and looks at its screenshot.</summary>
public class WindowSmokeTests : IDisposable
{
    readonly string _dir = Path.Combine(Path.GetTempPath(), "nightlatch-window-" + Guid.NewGuid().ToString("N"));

    public WindowSmokeTests() => Directory.CreateDirectory(_dir);

    public void Dispose()
    {
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }

    [SkippableFact]
    public void Demo_room_draws_a_lit_world_and_a_panel_in_three_scripts()
    {
        string shot = Path.Combine(_dir, "demo.png");
        int code = -1;
        string output = "";
        // A shared machine's X servers come and go; a display that vanishes under the window is
        // an accident of the machine, not of the game, so it gets one more private display.
        for (int attempt = 0; attempt < 2; attempt++)
        {
            using var display = VirtualDisplay.Open();
            Skip.If(display.Display is null, display.Problem);
            (code, output) = RunGame(display.Display!, "--scene", "RenderDemo", "--frames", "30", "--screenshot", shot, "--profile", Path.Combine(_dir, "profile"), "--seed", "3");
            if (code == 0 || !output.Contains("Failed to open display", StringComparison.Ordinal)) break;
        }
        Assert.True(code == 0, $"exit {code}: {output}");
        Assert.Contains("scene=RenderDemo frames=30", output);
        Assert.True(File.Exists(shot), "no screenshot written: " + output);

        var pic = PngPicture.Load(shot);
        Assert.Equal((1280, 720), (pic.Width, pic.Height));
        // A textured, lit and fogged room has thousands of colours; a blank or flat frame has a handful.
        Assert.True(pic.DistinctColours() > 500, $"only {pic.DistinctColours()} colours");

        for (int i = 0; i < DemoPanel.Lines.Length; i++)
        {
            var region = DemoPanel.LineRegion(i);
            int ink = pic.BrightPixels(region, 0.45f);
            Assert.True(ink > 150, $"line {i} (\"{DemoPanel.Lines[i]}\") has {ink} bright pixels");
        }
    }

    [Fact]
    public void Without_a_reachable_display_the_window_run_ends_with_a_message_not_a_crash()
    {
        var (code, output) = RunGame(":4321", "--scene", "RenderDemo", "--frames", "3", "--profile", Path.Combine(_dir, "profile"));
        Assert.Equal(1, code);
        Assert.Contains("no window can be opened", output);
        Assert.Contains("--headless", output);
    }

    [SkippableFact]
    public void A_display_without_opengl_ends_with_a_message_and_exit_1_not_a_crash()
    {
        var xvfb = Nightlatch.Tests.Shared.PrivateXvfb.Start(out var display, out var problem, "-extension", "GLX");
        Skip.If(xvfb is null, problem);
        try
        {
            var (code, output) = RunGame(display, "--scene", "RenderDemo", "--frames", "3", "--profile", Path.Combine(_dir, "profile"));
            Assert.True(code == 1, $"exit {code}: {output}");
            Assert.Contains("has no OpenGL", output);
        }
        finally
        {
            Nightlatch.Tests.Shared.PrivateXvfb.Stop(xvfb);
        }
    }

    static (int Code, string Output) RunGame(string display, params string[] args) => GameProcess.Run(display, args);
}
