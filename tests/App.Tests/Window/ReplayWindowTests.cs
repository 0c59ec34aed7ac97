using System.IO;

namespace Nightlatch.App.Tests.Window;

/// <summary>A run recorded in a real window, with its real frame times, replays headless to the same end.</summary>
public class ReplayWindowTests : IDisposable
{
    readonly string _dir = Path.Combine(Path.GetTempPath(), "nightlatch-replay-window-" + Guid.NewGuid().ToString("N"));

    public ReplayWindowTests() => Directory.CreateDirectory(_dir);

    public void Dispose()
    {
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }

    [SkippableFact]
    public void A_window_recording_replays_headless_to_the_same_end()
    {
        using var display = VirtualDisplay.Open();
        Skip.If(display.Display is null, display.Problem);
        string file = Path.Combine(_dir, "window.nlreplay");
        var args = new[] { "--scene", "EnemyScene", "--frames", "400", "--seed", "9", "--record", file, "--profile", Path.Combine(_dir, "profile") };
        var (code, output) = GameProcess.Run(display.Display!, args);
        // A shared machine's X servers can refuse a client for a moment; that is the machine's, not the game's.
        if (code != 0 && output.Contains("Failed to open display", StringComparison.Ordinal))
        {
            System.Threading.Thread.Sleep(2000);
            (code, output) = GameProcess.Run(display.Display!, args);
        }
        Assert.True(code == 0 && File.Exists(file), $"exit {code}: {output}");
        string recorded = output.Split('\n').Single(l => l.StartsWith("scene=", StringComparison.Ordinal));

        using var console = new ConsoleCapture();
        Assert.Equal(0, Program.Main(new[] { "--headless", "--replay", file }));
        Assert.Contains("replay finished: the same end as recorded", console.Err);
        Assert.DoesNotContain("differs", console.Err);
        Assert.Contains(recorded.Trim(), console.Out);
    }
}
