using System.Reflection;
using System.Runtime.InteropServices;
using Nightlatch.Engine.Platform;

namespace Nightlatch;

/// <summary>
/// Sets up the platform services of one run from the command line: the log, the language, the network,
/// the settings and save stores, the link opener. Disposing it writes the stores and closes the log.
/// </summary>
public sealed class AppServices : IDisposable
{
    readonly LogFile? _log;
    readonly List<PosixSignalRegistration> _signals = new();
    bool _disposed;

    AppServices(EngineContext context, LogFile? log, SettingsStore settings, SaveFileStore saves)
    {
        Context = context;
        _log = log;
        Settings = settings;
        Saves = saves;
    }

    /// <summary>
    /// Ctrl+C or a termination request ends the run at the end of the frame, so the stores are written
    /// as on any quit; a second one ends the process at once.
    /// </summary>
    void CatchSignals(ApplicationService app)
    {
        foreach (var (signal, code) in new[] { (PosixSignal.SIGINT, 130), (PosixSignal.SIGTERM, 143) })
        {
            try
            {
                _signals.Add(PosixSignalRegistration.Create(signal, c =>
                {
                    if (app.QuitRequested) return;
                    c.Cancel = true;
                    Debug.Log($"{signal}: quitting at the end of the frame");
                    app.Quit(code);
                }));
            }
            catch (Exception e) when (e is PlatformNotSupportedException or IOException) { }
        }
    }

    public EngineContext Context { get; }
    public SettingsStore Settings { get; }
    public SaveFileStore Saves { get; }

    /// <summary>The informational version of the executable, without any build metadata after '+'.</summary>
    public static string AppVersion
    {
        get
        {
            var v = typeof(AppServices).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
                    ?? typeof(AppServices).Assembly.GetName().Version?.ToString(3) ?? "0.0.0";
            int plus = v.IndexOf('+');
            return plus >= 0 ? v[..plus] : v;
        }
    }

    /// <summary>Call after the context is made and before the first scene loads.</summary>
    public static AppServices Start(Options o, EngineContext ctx, Func<string, string?>? env = null, IUrlLauncher? launcher = null)
    {
        env ??= Environment.GetEnvironmentVariable;

        LogFile? log = null;
        if (o.LogFile is not null)
        {
            log = LogFile.Open(o.LogFile, "nightlatch " + AppVersion, out var error);
            if (log is null) Debug.LogWarning($"cannot write the log to '{LogText.Shown(o.LogFile)}' ({error}); logging to standard error");
        }

        var app = new ApplicationService
        {
            Version = AppVersion,
            IsDebug = o.Debug,
            SystemLanguage = o.Lang is not null ? LocaleLanguage.FromName(o.Lang) : LocaleLanguage.FromEnvironment(env),
            InternetReachability = o.Offline ? NetworkReachability.NotReachable : NetworkReachability.ReachableViaLocalAreaNetwork,
            UrlLauncher = launcher ?? new DesktopUrlLauncher(),
        };
        ctx.SetService(app);

        var paths = o.Profile is not null ? StorePaths.InProfile(o.Profile) : StorePaths.Default(env);
        if (paths.SettingsFile is null || paths.SaveFile is null)
            Debug.LogWarning("no home folder to keep settings and saves in; they last for this run only (use --profile DIR)");
        // A replay plays on copies of the stores it was recorded with and never writes the player's files.
        var settings = new SettingsStore(o.ReplaySource is null ? paths.SettingsFile : null);
        var saves = new SaveFileStore(o.ReplaySource is null ? paths.SaveFile : null);
        if (o.ReplaySource is { } replay)
        {
            settings.LoadJson(replay.Header.Settings);
            saves.LoadJson(replay.Header.Saves);
        }
        ctx.SetService(settings);
        ctx.SetService(saves);

        // The simulated ad and consent SDKs: the settings store's "ads.*" and "consent.*" keys, then --ads and --consent.
        var ads = new AdsSimulator { Verbose = o.Debug };
        var adSettings = AdSimSettings.From(settings, o.Extra);
        // Nobody can press a button in a headless run, so its adverts close themselves and its consent
        // form answers itself, unless the run says otherwise.
        bool Given(string group, string key) => settings.HasKey(group + "." + key)
            || o.Extra.Any(e => e.StartsWith(group + ":", StringComparison.Ordinal) && e.Contains(key + "=", StringComparison.Ordinal));
        if (o.PlayHeadless && !Given("ads", "close")) adSettings.Close = AdCloseMode.Auto;
        if (o.PlayHeadless && !Given("consent", "answer")) adSettings.ConsentAnswer = ConsentAnswer.Consent;
        ads.Settings = adSettings;
        ctx.SetService(ads);

        if (o.Debug)
        {
            Debug.Log($"nightlatch {app.Version} on {Application.Platform}: language {app.SystemLanguage}, internet {app.InternetReachability}");
            Debug.Log($"settings {settings.FilePath ?? "(memory)"}, saves {saves.FilePath ?? "(memory)"}");
        }
        var services = new AppServices(ctx, log, settings, saves);
        services.CatchSignals(app);
        return services;
    }

    /// <summary>Writes what is unsaved and closes the log. Safe to call twice.</summary>
    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        foreach (var s in _signals) s.Dispose();
        Settings.Save();
        Saves.Save();
        _log?.Dispose();
    }
}
