using System.Diagnostics;
using System.IO;
using System.Threading.Tasks;

namespace Nightlatch.App.Tests.Window;

/// <summary>
/// Light for fear, measured: the farmhouse's fixed views are shot by the game binary as --shots takes
/// them, and the interior's brightness against the yard's, and the darkest playable spots, must stay
/// within the targets the shot list states.
/// </summary>
public class LightTargetTests : IDisposable
{
    readonly string _dir = Path.Combine(Path.GetTempPath(), "nightlatch-light-" + Guid.NewGuid().ToString("N"));

    public LightTargetTests() => Directory.CreateDirectory(_dir);

    public void Dispose()
    {
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }

    [SkippableFact]
    public void Interiors_are_lit_in_pools_near_the_yard_and_the_darkest_spots_still_show_the_way()
    {
        var names = ShotList.InteriorViews.Concat(ShotList.YardViews).Concat(ShotList.DarkestViews).Distinct().ToList();
        var measured = new System.Collections.Concurrent.ConcurrentDictionary<string, (float Mean, float P95)>();
        // A shared machine's X servers come and go; a display that vanishes is the machine's accident,
        // so the views it lost get one more private display.
        for (int attempt = 0; attempt < 3 && measured.Count < names.Count; attempt++)
        {
            using var display = VirtualDisplay.Open();
            Skip.If(display.Display is null, display.Problem);
            Parallel.ForEach(names.Where(n => !measured.ContainsKey(n)).ToList(), new ParallelOptions { MaxDegreeOfParallelism = 4 }, name =>
            {
                var shot = ShotList.Find(name)!;
                string file = Path.Combine(_dir, name + ".png");
                // A small window: brightness is a share of the picture, and a quarter of the pixels draws four times faster.
                var args = ShotRunner.Arguments(shot, file, Path.Combine(_dir, name), new Options { Width = 640, Height = 360 });
                var (code, output) = RunGame(display.Display!, args);
                if (attempt < 2 && LostDisplay(output)) return;
                Assert.True(code == 0 && File.Exists(file), $"{name}: exit {code}: {output}");
                measured[name] = PngPicture.Load(file).Brightness(ShotList.LightTargets.Region);
            });
        }
        Assert.Equal(names.Count, measured.Count);

        float interior = ShotList.InteriorViews.Average(n => measured[n].Mean);
        float yard = ShotList.YardViews.Average(n => measured[n].Mean);
        string all = string.Join(", ", names.Select(n => $"{n} {measured[n].Mean:0.0}/{measured[n].P95:0.0}"));
        Assert.True(interior / yard >= ShotList.LightTargets.MinInteriorToYard && interior / yard <= ShotList.LightTargets.MaxInteriorToYard, $"interior {interior:0.0} against yard {yard:0.0}: {all}");
        foreach (var n in ShotList.DarkestViews)
        {
            Assert.True(measured[n].Mean >= ShotList.LightTargets.DarkestMean, $"{n} too dark: {all}");
            Assert.True(measured[n].P95 >= ShotList.LightTargets.DarkestP95, $"{n} shows nothing to go by: {all}");
        }
    }

    static bool LostDisplay(string output) => output.Contains("cannot be opened", StringComparison.Ordinal) || output.Contains("Failed to open display", StringComparison.Ordinal);

    static (int Code, string Output) RunGame(string display, List<string> args)
    {
        string dll = Path.Combine(AppContext.BaseDirectory, "nightlatch.dll");
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false, WorkingDirectory = AppContext.BaseDirectory };
        psi.ArgumentList.Add(dll);
        foreach (var a in args) psi.ArgumentList.Add(a);
        psi.Environment["DISPLAY"] = display;
        psi.Environment.Remove("WAYLAND_DISPLAY");
        using var p = Process.Start(psi)!;
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(180_000))
        {
            p.Kill(true);
            return (-1, "timed out");
        }
        return (p.ExitCode, stdout.Result + stderr.Result);
    }
}
