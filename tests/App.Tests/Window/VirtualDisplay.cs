using System.IO;
using System.Diagnostics;

namespace Nightlatch.App.Tests.Window;

/// <summary>
/// A display for window tests: the session's own when DISPLAY is set, else a private Xvfb on a
/// display Xvfb picks for itself.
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
        d._xvfb = Nightlatch.Tests.Shared.PrivateXvfb.Start(out var display, out var problem);
        if (d._xvfb is null) d.Problem = problem;
        else d.Display = display;
        return d;
    }

    public void Dispose()
    {
        Nightlatch.Tests.Shared.PrivateXvfb.Stop(_xvfb);
        _xvfb = null;
    }
}
