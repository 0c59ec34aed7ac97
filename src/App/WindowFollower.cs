using Nightlatch.Game.Shell.Options;
using Raylib_cs;

namespace Nightlatch;

/// <summary>
/// Keeps the window as the options say (window, borderless or fullscreen; its size; vertical sync; a frame
/// cap), changing it the moment the player does, and tells the game when the window loses or regains focus.
/// A --bench run keeps its own settings (no sync, no cap), and --width/--height or --fullscreen win at start.
/// </summary>
internal sealed class WindowFollower
{
    readonly bool _bench;
    readonly bool _ignoreFocus;
    int _mode = -1, _size = -1, _vsync = -1, _cap = -1;
    bool? _focused;

    public WindowFollower(Options o, bool bench)
    {
        _bench = bench;
        _ignoreFocus = IgnoresFocus(o);
        var options = GameOptions.Current;
        // The window opened at its start size (the command line's or the option's), so the size counts as
        // applied; --fullscreen wins over the stored mode until the player changes it.
        _size = options.Choice(OptionList.Resolution);
        _mode = o.Fullscreen ? options.Choice(OptionList.WindowMode) : 0;
    }

    /// <summary>
    /// Whether the run plays on when its window loses the focus. A fixed-step run makes pictures that must
    /// repeat, and a scripted run (a scripted player, a walk through the menus) has nobody at the window:
    /// windows opened side by side on one display take the focus from each other, and a pause would hold
    /// such a run where it stood for good.
    /// </summary>
    public static bool IgnoresFocus(Options o) => o.FixedStep || o.Autoplay is not null || o.ThroughMenus is not null;

    /// <summary>The window size to open with: the command line's, else the stored option's, else the default.</summary>
    public static (int Width, int Height) StartSize(Options o)
    {
        if (o.SizeGiven || !Settings.HasKey(OptionList.Resolution.Key)) return (o.Width, o.Height);
        return SizeOf(GameOptions.Current.Choice(OptionList.Resolution)) ?? (o.Width, o.Height);
    }

    static (int, int)? SizeOf(int index)
    {
        if (index < 0 || index >= OptionList.Resolutions.Length) return null;
        var parts = OptionList.Resolutions[index].Split('x');
        return (int.Parse(parts[0]), int.Parse(parts[1]));
    }

    public void Follow(ref (int Width, int Height) windowed)
    {
        FollowFocus();
        var options = GameOptions.Current;
        if (!_bench)
        {
            int vsync = options.Choice(OptionList.VSync);
            if (vsync != _vsync)
            {
                _vsync = vsync;
                if (vsync == 1) Raylib.SetWindowState(ConfigFlags.VSyncHint);
                else Raylib.ClearWindowState(ConfigFlags.VSyncHint);
            }
            int cap = options.Choice(OptionList.FrameCap);
            if (cap != _cap)
            {
                _cap = cap;
                Raylib.SetTargetFPS(OptionList.FrameCaps[Math.Clamp(cap, 0, OptionList.FrameCaps.Length - 1)]);
            }
        }
        int mode = options.Choice(OptionList.WindowMode);
        if (mode != _mode)
        {
            SetMode(mode, ref windowed);
            _mode = mode;
        }
        int size = options.Choice(OptionList.Resolution);
        if (size != _size)
        {
            _size = size;
            if (SizeOf(size) is var (w, h) && mode == 0)
            {
                var (fw, fh) = DisplayProbe.FitToScreen(w, h);
                Raylib.SetWindowSize(fw, fh);
                windowed = (fw, fh);
            }
        }
    }

    static void SetMode(int mode, ref (int Width, int Height) windowed)
    {
        // Back to a plain window first, then into the wanted mode.
        if (Raylib.IsWindowFullscreen()) WindowRunner.ToggleFullscreen(ref windowed);
        if (Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode)) Raylib.ToggleBorderlessWindowed();
        if (mode == 1) Raylib.ToggleBorderlessWindowed();
        else if (mode == 2) WindowRunner.ToggleFullscreen(ref windowed);
    }

    void FollowFocus()
    {
        if (_ignoreFocus) return;
        bool focused = Raylib.IsWindowFocused();
        // Some desktops (a bare X server) never give focus at all: only a loss after having had it counts.
        if (_focused is null)
        {
            if (focused) _focused = true;
            return;
        }
        if (focused == _focused) return;
        _focused = focused;
        Application.SetPaused(!focused);
    }
}
