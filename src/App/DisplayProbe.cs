using System.Runtime.InteropServices;

namespace Nightlatch;

/// <summary>
/// Checks that a window can be opened before raylib tries: a failed window start takes the process
/// down on Linux, so the game asks the X server itself first and gives a clear message instead.
/// </summary>
internal static partial class DisplayProbe
{
    /// <summary>Null when a display is reachable, else why not.</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))) return null;
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display)) return "DISPLAY and WAYLAND_DISPLAY are unset";
        try
        {
            var handle = XOpenDisplay(IntPtr.Zero);
            if (handle == IntPtr.Zero) return $"the X display '{LogText.Shown(display)}' cannot be opened";
            try { return OpenGlProblem(handle, display); }
            finally { XCloseDisplay(handle); }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null; // no Xlib to ask; let the window library try
        }
    }

    // The window library cannot make a window without OpenGL on the display and crashes trying.
    static string? OpenGlProblem(IntPtr handle, string display)
    {
        if (XQueryExtension(handle, "GLX", out _, out _, out _) == 0)
            return $"the X display '{LogText.Shown(display)}' has no OpenGL (its GLX extension is missing)";
        // Only loaded, never called here: the window library opens it for itself.
        if (!NativeLibrary.TryLoad("libGL.so.1", out _))
            return "the OpenGL library (libGL.so.1) is not installed (apt-get install libgl1 libgl1-mesa-dri)";
        return null;
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int XQueryExtension(IntPtr display, string name, out int opcode, out int firstEvent, out int firstError);

    /// <summary>
    /// The window size to ask for: the one wanted, or the display's own size where the wanted one is larger
    /// (with a line saying so), since the X server refuses windows beyond what it can hold.
    /// </summary>
    public static (int Width, int Height) FitToScreen(int width, int height)
    {
        if (ScreenSize() is not var (sw, sh) || (width <= sw && height <= sh)) return (width, height);
        int w = Math.Min(width, sw), h = Math.Min(height, sh);
        Console.Error.WriteLine($"nightlatch: a {width}x{height} window does not fit the {sw}x{sh} display; opening {w}x{h}");
        return (w, h);
    }

    static (int, int)? ScreenSize()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return null;
        try
        {
            var handle = XOpenDisplay(IntPtr.Zero);
            if (handle == IntPtr.Zero) return null;
            try
            {
                int screen = XDefaultScreen(handle);
                int w = XDisplayWidth(handle, screen), h = XDisplayHeight(handle, screen);
                return w > 0 && h > 0 ? (w, h) : null;
            }
            finally { XCloseDisplay(handle); }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    [LibraryImport("libX11.so.6")]
    private static partial int XDefaultScreen(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial int XDisplayWidth(IntPtr display, int screen);

    [LibraryImport("libX11.so.6")]
    private static partial int XDisplayHeight(IntPtr display, int screen);

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
