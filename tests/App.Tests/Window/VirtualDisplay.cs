using System.IO;
using System.Diagnostics;

namespace Nightlatch.App.Tests.Window;

/// <summary>
/// A display for window tests: the session's own when DISPLAY is set, else a private Xvfb on a
/// free display number.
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
        // Numbers well above those desktops and other tests use, skipping any with a lock or socket.
        for (int n = 300 + Environment.ProcessId % 300, tries = 0; tries < 40; n++, tries++)
        {
            if (File.Exists($"/tmp/.X{n}-lock") || File.Exists($"/tmp/.X11-unix/X{n}")) continue;
            var psi = new ProcessStartInfo(xvfb) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            foreach (var a in new[] { $":{n}", "-screen", "0", "1280x720x24", "-nolisten", "tcp" }) psi.ArgumentList.Add(a);
            var p = Process.Start(psi);
            if (p is null) continue;
            p.ErrorDataReceived += (_, _) => { };
            p.OutputDataReceived += (_, _) => { };
            p.BeginErrorReadLine();
            p.BeginOutputReadLine();
            for (int i = 0; i < 100 && !p.HasExited && !File.Exists($"/tmp/.X11-unix/X{n}"); i++) System.Threading.Thread.Sleep(100);
            if (p.HasExited) { p.Dispose(); continue; }
            System.Threading.Thread.Sleep(200); // the socket appears just before the server takes clients
            d._xvfb = p;
            d.Display = ":" + n;
            return d;
        }
        d.Problem = "Xvfb could not start on a free display";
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
