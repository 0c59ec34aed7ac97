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
        var p = Nightlatch.Tests.Shared.PrivateXvfb.Start(out var display, out reason);
        if (p is null) return null;
        SetDisplay(display);
        return new XvfbDisplay(p, null);
    }

    public void Dispose()
    {
        if (_xvfb is null) return;
        Nightlatch.Tests.Shared.PrivateXvfb.Stop(_xvfb);
        _xvfb = null;
        SetDisplay(_previous);
    }
}
