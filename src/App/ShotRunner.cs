using System.Threading.Tasks;
using System.Diagnostics;

namespace Nightlatch;

/// <summary>
/// --shots DIR: runs the game once per picture of the shot list, each in its own process (a fresh
/// game, as a player starts it) with a fixed time step, the seed 1 and the Ghost difficulty, and
/// writes DIR/NAME.png. Prints one line per picture and a summary.
/// </summary>
public static class ShotRunner
{
    public static int Run(Options o, IEnumerable<string> sceneNames)
    {
        string dir = Path.GetFullPath(o.Shots!);
        Directory.CreateDirectory(dir);
        string profile = Path.Combine(Path.GetTempPath(), "nightlatch-shots-" + Environment.ProcessId);
        int failed = 0, written = 0;
        // --scene picks one scene's pictures; a few run side by side, each in its own process.
        var shots = ShotList.All(sceneNames).Where(s => o.Scene is null || s.Scene == o.Scene).ToList();
        var gate = new object();
        Parallel.ForEach(shots, new ParallelOptions { MaxDegreeOfParallelism = 3 }, shot =>
        {
            string file = Path.Combine(dir, shot.Name + ".png");
            var args = Arguments(shot, file, Path.Combine(profile, shot.Name), o);
            int code = RunSelf(args, out string tail);
            bool ok = code == 0 && File.Exists(file);
            lock (gate)
            {
                Console.WriteLine(ok ? $"shot {shot.Name} {file}" : $"shot {shot.Name} failed (exit {code}): {tail}");
                if (ok) written++; else failed++;
            }
        });
        try { Directory.Delete(profile, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        Console.WriteLine($"shots written={written} failed={failed} dir={dir}");
        return failed == 0 ? 0 : 1;
    }

    /// <summary>The command line that takes one shot.</summary>
    public static List<string> Arguments(Shot shot, string file, string profile, Options o)
    {
        var args = new List<string>
        {
            "--scene", shot.Scene, "--frames", shot.Frames.ToString(System.Globalization.CultureInfo.InvariantCulture),
            "--screenshot", file, "--seed", "1", "--difficulty", "ghost", "--profile", profile,
            "--width", o.Width.ToString(System.Globalization.CultureInfo.InvariantCulture),
            "--height", o.Height.ToString(System.Globalization.CultureInfo.InvariantCulture),
            "--offline", "--log", Path.Combine(profile, "log.txt"), "--fixed-step",
        };
        if (shot.Pose is not null)
        {
            args.Add("--pose");
            args.Add(shot.Pose.ToString());
        }
        return args;
    }

    static int RunSelf(List<string> args, out string tail)
    {
        string self = Environment.ProcessPath ?? "dotnet";
        var psi = new ProcessStartInfo(self) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        // Under "dotnet nightlatch.dll" the process is dotnet itself: hand it the assembly again.
        if (Path.GetFileNameWithoutExtension(self) == "dotnet") psi.ArgumentList.Add(typeof(ShotRunner).Assembly.Location);
        foreach (var a in args) psi.ArgumentList.Add(a);
        using var p = Process.Start(psi)!;
        var err = p.StandardError.ReadToEndAsync();
        var output = p.StandardOutput.ReadToEnd();
        if (!p.WaitForExit(180_000)) { try { p.Kill(true); } catch (InvalidOperationException) { } }
        var lines = (output + err.Result).Split('\n', StringSplitOptions.RemoveEmptyEntries);
        tail = lines.Length == 0 ? "" : lines[^1];
        return p.HasExited ? p.ExitCode : -1;
    }
}
