using System.Diagnostics;
using System.IO;

namespace Nightlatch.Engine.Tests.UI;

/// <summary>A display for window tests: the one in DISPLAY, or a private Xvfb started for the test and stopped after it.</summary>
public sealed class XvfbDisplay : IDisposable
{
    // The window library reads the process environment, which Environment.SetEnvironmentVariable does not change.
    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "setenv")]
    static extern int NativeSetEnv(string name, string value, int overwrite);

    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "unsetenv")]
    static extern int NativeUnsetEnv(string name);

    static void SetDisplay(string? value)
    {
        Environment.SetEnvironmentVariable("DISPLAY", value);
        if (value is null) NativeUnsetEnv("DISPLAY");
        else NativeSetEnv("DISPLAY", value, 1);
    }

    Process? _xvfb;
    readonly string? _previous;

    XvfbDisplay(Process? xvfb, string? previous)
    {
        _xvfb = xvfb;
        _previous = previous;
    }

    /// <summary>A display, or null with the reason the test must be skipped.</summary>
    public static XvfbDisplay? Open(out string reason)
    {
        reason = "";
        var current = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(current)) return new XvfbDisplay(null, current);
        string? exe = new[] { "/usr/bin/Xvfb", "/usr/local/bin/Xvfb" }.FirstOrDefault(File.Exists);
        if (exe is null)
        {
            reason = "Xvfb is not installed and DISPLAY is unset";
            return null;
        }
        for (int n = 90 + Environment.ProcessId % 50; n < 200; n++)
        {
            if (File.Exists($"/tmp/.X{n}-lock") || File.Exists($"/tmp/.X11-unix/X{n}")) continue;
            var psi = new ProcessStartInfo(exe) { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
            foreach (var a in new[] { $":{n}", "-screen", "0", "1280x720x24", "-nolisten", "tcp" }) psi.ArgumentList.Add(a);
            var p = Process.Start(psi);
            if (p is null) continue;
            p.ErrorDataReceived += (_, _) => { };
            p.BeginErrorReadLine();
            p.BeginOutputReadLine();
            for (int i = 0; i < 50 && !p.HasExited && !File.Exists($"/tmp/.X11-unix/X{n}"); i++) System.Threading.Thread.Sleep(100);
            if (p.HasExited) continue;
            SetDisplay($":{n}");
            return new XvfbDisplay(p, null);
        }
        reason = "Xvfb could not start";
        return null;
    }

    public void Dispose()
    {
        if (_xvfb is null) return;
        try { if (!_xvfb.HasExited) _xvfb.Kill(); _xvfb.WaitForExit(2000); }
        catch (InvalidOperationException) { }
        _xvfb.Dispose();
        _xvfb = null;
        SetDisplay(_previous);
    }
}
