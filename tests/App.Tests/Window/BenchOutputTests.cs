using System.Globalization;
using System.IO;
using System.Text.RegularExpressions;
using Nightlatch.App.Tests.Window;

namespace Nightlatch.App.Tests;

/// <summary>--bench in a window prints the warm-up, the frame split into its passes, the yardstick, the scene's load, when it was first shown, the start-up time and when the world first showed.</summary>
public sealed class BenchOutputTests : IDisposable
{
    readonly string _dir = Path.Combine(Path.GetTempPath(), "nightlatch-bench-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }

    [SkippableFact]
    public void A_window_bench_prints_the_warm_up_every_pass_the_baseline_the_load_and_the_start_up_time()
    {
        var (code, output) = GameProcess.RunOnADisplay(out var problem, "--scene", "RenderDemo", "--bench", "--frames", "48", "--profile", Path.Combine(_dir, "profile"));
        Skip.If(problem is not null, problem);
        Assert.True(code == 0, $"exit {code}: {output}");

        foreach (var name in new[] { "warmup", "frame", "frame_baseline", "pass_world", "pass_lights", "pass_dynamic", "pass_extras", "pass_upscale", "pass_ui" })
            Assert.True(Median(output, name) >= 0, $"no 'bench {name}' line: {output}");
        // The room is drawn, so its pass takes some time; the others may round to nothing.
        Assert.True(Median(output, "pass_world") > 0, output);
        Assert.Matches(new Regex(@"^bench load scene=RenderDemo ms=\d+ build=\d+", RegexOptions.Multiline), output);
        // The wait the player sees: the load, the window's start and the first two frames.
        Assert.Matches(new Regex(@"^bench shown scene=RenderDemo ms=[1-9]\d*$", RegexOptions.Multiline), output);
        var (startup, world) = StartupAndWorld(output);
        Assert.True(startup > 0, output);
        // Nothing covers the room's first frame: the world shows in it.
        Assert.InRange(world - startup, 0, 2);
    }

    [SkippableFact]
    public void A_chapter_opening_under_its_fade_tells_its_first_frame_from_the_first_that_draws_its_world()
    {
        var (code, output) = GameProcess.RunOnADisplay(out var problem, "--scene", "Game1after", "--bench", "--frames", "4");
        Skip.If(problem is not null, problem);
        Assert.True(code == 0, $"exit {code}: {output}");
        var (startup, world) = StartupAndWorld(output);
        Assert.True(startup > 0 && world > startup, output);
    }

    static (int Startup, int World) StartupAndWorld(string output)
    {
        var startup = Regex.Match(output, @"^bench startup_ms=(\d+)$", RegexOptions.Multiline);
        var world = Regex.Match(output, @"^bench world_ms=(\d+)$", RegexOptions.Multiline);
        Assert.True(startup.Success && world.Success, output);
        return (int.Parse(startup.Groups[1].Value, CultureInfo.InvariantCulture), int.Parse(world.Groups[1].Value, CultureInfo.InvariantCulture));
    }

    static double Median(string output, string name)
    {
        var m = Regex.Match(output, $@"^bench {name} median=([0-9.]+) p99=[0-9.]+$", RegexOptions.Multiline);
        return m.Success ? double.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture) : -1;
    }
}
