using System.Diagnostics;
using System.IO;

namespace Nightlatch.App.Tests;

/// <summary>
/// Two runs of a place with the same seed, each in a process of its own, play the same sounds at the
/// same moments: the place's occasional sounds (the cellar's drips) included, so a recording of it is
/// the same recording every time.
/// </summary>
public sealed class RepeatedRunSoundTests : IDisposable
{
    readonly string _dir = Path.Combine(Path.GetTempPath(), "nightlatch-repeat-" + Guid.NewGuid().ToString("N"));

    public RepeatedRunSoundTests() => Directory.CreateDirectory(_dir);

    public void Dispose()
    {
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }

    [Fact]
    public void Two_processes_with_one_seed_play_the_same_sounds_at_the_same_moments()
    {
        var first = PlayedIn("first");
        var second = PlayedIn("second");
        Assert.Contains(first, l => l.Contains("Drip", StringComparison.Ordinal));
        Assert.Equal(first, second);
    }

    /// <summary>The list of what played when, written beside the sound file of a headless run of the farmhouse.</summary>
    string[] PlayedIn(string run)
    {
        string wav = Path.Combine(_dir, run + ".wav");
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false, WorkingDirectory = AppContext.BaseDirectory };
        psi.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "nightlatch.dll"));
        foreach (var a in new[] { "--headless", "--scene", "Game0", "--frames", "600", "--seed", "1", "--difficulty", "ghost", "--offline",
                     "--profile", Path.Combine(_dir, "profile-" + run), "--sound", wav })
            psi.ArgumentList.Add(a);
        using var p = Process.Start(psi)!;
        var output = p.StandardOutput.ReadToEndAsync();
        var errors = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(120_000)) p.Kill(true);
        p.WaitForExit();
        Assert.True(p.ExitCode == 0, $"exit {p.ExitCode}: {output.Result}{errors.Result}");
        return File.ReadAllLines(wav + ".txt");
    }
}
