using System.Diagnostics;
using System.IO;

namespace Nightlatch.App.Tests.Window;

/// <summary>Runs the real game binary on a display and collects what it printed.</summary>
public static class GameProcess
{
    /// <summary>
    /// Runs the game on a display, a fresh one for each try: a shared machine's X servers come and
    /// go, and a display that vanishes under the window is an accident of the machine, not of the
    /// game. <paramref name="problem"/> is set when no display could be had at all.
    /// </summary>
    public static (int Code, string Output) RunOnADisplay(out string? problem, params string[] args)
    {
        (int Code, string Output) result = (-1, "");
        problem = null;
        for (int attempt = 0; attempt < 3; attempt++)
        {
            using var display = VirtualDisplay.Open();
            if (display.Display is null)
            {
                problem = display.Problem;
                return result;
            }
            result = Run(display.Display, args);
            if (result.Code == 0 || !result.Output.Contains("Failed to open display", StringComparison.Ordinal)) break;
        }
        return result;
    }

    public static (int Code, string Output) Run(string display, params string[] args)
    {
        string dll = Path.Combine(AppContext.BaseDirectory, "nightlatch.dll");
        var psi = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = AppContext.BaseDirectory,
        };
        psi.ArgumentList.Add(dll);
        foreach (var a in args) psi.ArgumentList.Add(a);
        psi.Environment["DISPLAY"] = display;
        psi.Environment.Remove("WAYLAND_DISPLAY");
        using var p = Process.Start(psi)!;
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(120_000))
        {
            p.Kill(true);
            return (-1, "timed out");
        }
        p.WaitForExit();
        return (p.ExitCode, stdout.Result + stderr.Result);
    }
}
