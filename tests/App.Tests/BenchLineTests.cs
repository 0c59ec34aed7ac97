/*
 * Runs the program headless in this process for 120 frames with --bench and checks the allocation
 * line in its captured output, which must report fewer than 1024 bytes per frame.
 */
using System.IO;
using System.Text.RegularExpressions;

namespace Nightlatch.App.Tests;

/// <summary>--bench reports the settled frame's allocation next to its times.</summary>
public class BenchLineTests
{
    [Fact]
    public void A_headless_bench_prints_the_bytes_a_settled_frame_allocates()
    {
        using var console = new ConsoleCapture();
        var profile = Path.Combine(Path.GetTempPath(), "nightlatch-bench-" + Guid.NewGuid().ToString("N"));
        Assert.Equal(0, Program.Main(new[] { "--headless", "--frames", "120", "--bench", "--scene", "EnemyScene", "--profile", profile }));
        // Multiline makes ^ and $ match at each line, so the figure is found among the run's other
        // output.
        var m = Regex.Match(console.Out, @"^bench alloc bytes_per_frame=(\d+)$", RegexOptions.Multiline);
        Assert.True(m.Success, console.Out);
        Assert.True(long.Parse(m.Groups[1].Value) < 1024, m.Value);
    }
}
