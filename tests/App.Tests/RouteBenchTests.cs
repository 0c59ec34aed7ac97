/*
 * Lets the scripted player go through Game0 with --bench, then checks the route from two sides.
 * The printed line must carry the sample count of the CameraRoute service, and that service must
 * have passed through each box in Places. The game's static state is reset before and after,
 * because the run shares it with other tests in the process.
 */
using System.IO;
using System.Text.RegularExpressions;
using Nightlatch.Content.Scenes.Game0;
using Nightlatch.Engine.Diagnostics;

namespace Nightlatch.App.Tests;

/// <summary>--bench with a scripted player is the route mode: the camera goes through the whole chapter.</summary>
public sealed class RouteBenchTests : IDisposable
{
    readonly string _dir = Path.Combine(Path.GetTempPath(), "nightlatch-route-" + Guid.NewGuid().ToString("N"));

    public RouteBenchTests() => Game.Core.VariblesGlobal.ResetForTests();

    public void Dispose()
    {
        Game.Core.VariblesGlobal.ResetForTests();
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }

    /// <summary>The places of chapter 0, as boxes around the height of the eye.</summary>
    public static TheoryData<string, Bounds> Places => new()
    {
        { "the cellar", Box(-8, Game0Layout.Cellar, 0, 8, 0, 10) },
        { "the ground floor", Box(-8, 0, 0, 8, Game0Layout.Upper, 10) },
        { "the upper floor", Box(-8, Game0Layout.Upper, 0, 8, Game0Layout.Upper + Game0Layout.UpperHeight, 10) },
        { "the yard", Box(Game0Layout.YardMinX, 0, Game0Layout.YardMinZ, Game0Layout.YardMaxX, 3, -0.5f) },
        { "the shed", Box(10, 0, -6.5f, 16, 3, -1.5f) },
    };

    /// <summary>
    /// Takes two opposite corners, the lower one first, not a centre and a size: the shed reaches
    /// from x 10 to 16 and from z -6.5 to -1.5.
    /// </summary>
    static Bounds Box(float x0, float y0, float z0, float x1, float y1, float z1) => new(new Vector3(x0, y0, z0), new Vector3(x1, y1, z1));

    [Fact]
    public void The_route_of_chapter_0_passes_through_every_part_of_it_and_is_printed()
    {
        using var console = new ConsoleCapture();
        int code = Program.Main(new[] { "--headless", "--autoplay", "Game0", "--bench", "--profile", _dir, "--seed", "1" });

        Assert.True(code == 0, console.Err);
        var line = Regex.Match(console.Out, @"^bench route samples=(\d+) distance_m=(\d+) cells=(\d+)$", RegexOptions.Multiline);
        Assert.True(line.Success, console.Out);
        // Read after Main has returned, so this relies on the finished run's context still being
        // the current one.
        var route = EngineContext.Current.FindService<CameraRoute>()!;
        Assert.Equal(route.Samples.ToString(System.Globalization.CultureInfo.InvariantCulture), line.Groups[1].Value);
        // Each row is an object array with the name at 0 and the box at 1. Missed places are
        // gathered first, so one failure names them all.
        var missed = Places.Where(p => !route.Passed((Bounds)p[1])).Select(p => (string)p[0]).ToList();
        Assert.True(missed.Count == 0, "the route never entered " + string.Join(", ", missed));
    }
}
