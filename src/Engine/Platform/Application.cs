using Nightlatch.Engine.Core;

namespace Nightlatch.Engine.Platform;

/// <summary>The running app, for game code: version, language, network, device, focus, links and quitting.</summary>
public static class Application
{
    const int MaxUrlLength = 8192;

    static ApplicationService S => EngineContext.Current.Service<ApplicationService>();

    /// <summary>The game's version ("0.1.0").</summary>
    public static string Version => S.Version;

    /// <summary>From --lang, else the locale variables.</summary>
    public static SystemLanguage SystemLanguage => S.SystemLanguage;

    /// <summary>NotReachable under --offline; the network itself is never probed.</summary>
    public static NetworkReachability InternetReachability => S.InternetReachability;

    /// <summary>A stable hash for this machine and user, in hex.</summary>
    public static string DeviceUniqueIdentifier => S.DeviceUniqueIdentifier;

    /// <summary>"Linux", "Windows" or "OSX".</summary>
    public static string Platform
        => OperatingSystem.IsLinux() ? "Linux" : OperatingSystem.IsWindows() ? "Windows" : OperatingSystem.IsMacOS() ? "OSX" : "Unknown";

    /// <summary>True under --debug.</summary>
    public static bool IsDebug => S.IsDebug;

    /// <summary>False while the window has lost focus or is minimised.</summary>
    public static bool IsFocused => S.IsFocused;

    /// <summary>Raised with true on pause (focus lost, minimised) and false on resume.</summary>
    public static event Action<bool>? PauseChanged
    {
        add => S.PauseChanged += value;
        remove => S.PauseChanged -= value;
    }

    /// <summary>The window calls this when it loses or regains focus; every active behaviour hears OnApplicationPause.</summary>
    public static void SetPaused(bool paused) => S.SetPaused(paused, EngineContext.Current);

    /// <summary>True once <see cref="Quit"/> was called; the app's loops stop at the end of the frame.</summary>
    public static bool QuitRequested => S.QuitRequested;

    /// <summary>The status the process exits with once quitting.</summary>
    public static int ExitCode => S.ExitCode;

    public static void Quit(int code = 0) => S.Quit(code);

    /// <summary>
    /// Opens an absolute http or https address in the browser. Anything else (file:, javascript:,
    /// relative, empty, with spaces or control characters) is refused with a log line. False when refused.
    /// </summary>
    public static bool OpenURL(string? url)
    {
        if (!IsWebAddress(url, out var normalised, out var why))
        {
            Debug.LogWarning($"refused to open '{Printable(url)}': {why}");
            return false;
        }
        return S.UrlLauncher.Launch(normalised);
    }

    /// <summary>True for an absolute http or https address with a host; gives its normalised form.</summary>
    public static bool IsWebAddress(string? url, out string normalised, out string why)
    {
        normalised = "";
        if (string.IsNullOrEmpty(url)) { why = "the address is empty"; return false; }
        if (url.Length > MaxUrlLength) { why = "the address is too long"; return false; }
        foreach (char c in url)
        {
            if (char.IsWhiteSpace(c) || char.IsControl(c)) { why = "the address holds spaces or control characters"; return false; }
        }
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri)) { why = "it is not an absolute address"; return false; }
        if (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps) { why = $"'{uri.Scheme}' links are not opened"; return false; }
        if (string.IsNullOrEmpty(uri.Host)) { why = "the address has no host"; return false; }
        normalised = uri.AbsoluteUri;
        why = "";
        return true;
    }

    static string Printable(string? s) => LogText.Shown(s, 200);
}
