using System.IO;
using System.Diagnostics;

namespace Nightlatch.App.Tests.Window;

/// <summary>
/// A display for window tests: the session's own when DISPLAY is set, else a private Xvfb on a
/// free display number (Xvfb picks it and reports it through -displayfd).
/// </summary>
public sealed class VirtualDisplay : IDisposable
{
    Process? _xvfb;

    public string? Display { get; private set; }

    /// <summary>Why no display could be had, when <see cref="Display"/> is null.</summary>
    public string? Problem { get; private set; }

    public static VirtualDisplay Open()
    {
        var d = new VirtualDisplay();
        var existing = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(existing))
        {
            d.Display = existing;
            return d;
        }
        var xvfb = FindOnPath("Xvfb");
        if (xvfb is null)
        {
            d.Problem = "DISPLAY is unset and Xvfb is not installed (apt-get install xvfb)";
            return d;
        }
        var psi = new ProcessStartInfo(xvfb)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var a in new[] { "-displayfd", "1", "-screen", "0", "1280x720x24", "-nolisten", "tcp" }) psi.ArgumentList.Add(a);
        d._xvfb = Process.Start(psi);
        if (d._xvfb is null)
        {
            d.Problem = "Xvfb did not start";
            return d;
        }
        d._xvfb.ErrorDataReceived += (_, _) => { };
        d._xvfb.BeginErrorReadLine();
        var line = d._xvfb.StandardOutput.ReadLineAsync();
        if (!line.Wait(TimeSpan.FromSeconds(20)) || !int.TryParse(line.Result, out int n))
        {
            d.Problem = "Xvfb did not report a display";
            d.Dispose();
            return d;
        }
        d.Display = ":" + n;
        return d;
    }

    static string? FindOnPath(string name)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator))
        {
            if (dir.Length == 0) continue;
            var p = Path.Combine(dir, name);
            if (File.Exists(p)) return p;
        }
        return null;
    }

    public void Dispose()
    {
        if (_xvfb is null) return;
        try
        {
            if (!_xvfb.HasExited)
            {
                _xvfb.Kill();
                _xvfb.WaitForExit(5000);
            }
        }
        catch (InvalidOperationException) { }
        _xvfb.Dispose();
        _xvfb = null;
    }
}
