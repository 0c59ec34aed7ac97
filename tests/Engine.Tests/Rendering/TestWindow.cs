using Nightlatch.Engine.Tests.UI;
using Raylib_cs;

namespace Nightlatch.Engine.Tests.Rendering;

/// <summary>A small raylib window on a test display, for tests that draw and read pixels back; closes both when disposed.</summary>
public sealed class TestWindow : IDisposable
{
    readonly XvfbDisplay _display;

    TestWindow(XvfbDisplay display) => _display = display;

    /// <summary>The window, or null with the reason the test must be skipped.</summary>
    public static TestWindow? Open(int width, int height, string title, out string reason)
    {
        var display = XvfbDisplay.Open(out reason);
        if (display is null) return null;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(width, height, title);
        if (Raylib.IsWindowReady()) return new TestWindow(display);
        display.Dispose();
        reason = "no window could be opened";
        return null;
    }

    public void Dispose()
    {
        Raylib.CloseWindow();
        _display.Dispose();
    }
}
