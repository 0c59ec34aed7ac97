using Nightlatch.Engine.Core;

namespace Nightlatch.Engine.Platform;

/// <summary>
/// Facts about the running app and the machine, kept per engine context. A bare context describes a
/// sealed test run: the locale's language, reachable, links recorded but never opened. The app sets
/// the real values from its command line.
/// </summary>
public sealed class ApplicationService
{
    string? _deviceId;

    public ApplicationService()
    {
        SystemLanguage = LocaleLanguage.FromEnvironment(Environment.GetEnvironmentVariable);
    }

    public string Version { get; set; } = "0.0.0";
    public SystemLanguage SystemLanguage { get; set; }
    public NetworkReachability InternetReachability { get; set; } = NetworkReachability.ReachableViaLocalAreaNetwork;
    public bool IsDebug { get; set; }
    public IUrlLauncher UrlLauncher { get; set; } = new RecordingUrlLauncher();

    /// <summary>Worked out on first use and then fixed for the run.</summary>
    public string DeviceUniqueIdentifier
    {
        get => _deviceId ??= DeviceId.ForThisMachine();
        set => _deviceId = value;
    }

    public bool IsFocused { get; private set; } = true;
    // Set from a signal handler too, read by the main loop.
    volatile bool _quit;
    volatile int _exitCode;

    public bool QuitRequested => _quit;
    public int ExitCode => _exitCode;

    /// <summary>Raised with true when the app goes to the background (focus lost, minimised), false when it returns.</summary>
    public event Action<bool>? PauseChanged;

    internal void SetPaused(bool paused, EngineContext context)
    {
        if (IsFocused == !paused) return;
        IsFocused = !paused;
        try { PauseChanged?.Invoke(paused); }
        catch (Exception e) { Debug.LogError("a pause handler failed: " + e); }
        context.BroadcastApplicationPause(paused);
    }

    /// <summary>Asks the app's loops to stop at the end of the frame and the process to exit with <paramref name="code"/>.</summary>
    public void Quit(int code)
    {
        _exitCode = code;
        _quit = true;
    }
}
