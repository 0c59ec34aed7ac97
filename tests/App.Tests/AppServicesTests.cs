/*
 * Checks what starting the services does to static engine state (language, reachability, version,
 * stores) and to the files on disk. Most tests go through Start, which supplies a made-up
 * environment and a recording URL launcher; the last two run Program.Main whole and read its exit
 * code, console and log. The state is static, so each set of services is disposed before the next
 * one starts. Everything is written below one temporary folder per test instance.
 */
using System.IO;

namespace Nightlatch.App.Tests;

public class AppServicesTests : IDisposable
{
    readonly string _dir = Path.Combine(Path.GetTempPath(), "nightlatch-app-" + Guid.NewGuid().ToString("N"));
    readonly RecordingUrlLauncher _launcher = new();

    public AppServicesTests() => Directory.CreateDirectory(_dir);

    public void Dispose()
    {
        try { Directory.Delete(_dir, recursive: true); } catch (IOException) { }
    }

    /// <summary>
    /// The parse error is dropped and the result taken as non-null, so pass only arguments that the
    /// parser accepts.
    /// </summary>
    static Options Parse(params string[] args) => CommandLine.Parse(args, out _)!;

    /// <summary>
    /// Names other than LANG and HOME read as null, which keeps the real environment of the machine
    /// out of the results.
    /// </summary>
    static Func<string, string?> Env(string? lang, string home)
        => k => k switch { "LANG" => lang, "HOME" => home, _ => null };

    /// <summary>
    /// HOME points below the temporary folder, so a run without --profile writes there and not into
    /// the developer's own home.
    /// </summary>
    AppServices Start(Options o, string? envLang = "ru_RU.UTF-8")
        => AppServices.Start(o, EngineContext.Reset(1), Env(envLang, Path.Combine(_dir, "home")), _launcher);

    /// <summary>
    /// An explicit --lang beats the locale: "Japanese" under ru_RU gives Japanese. An unknown name
    /// such as "Klingon" gives English and does not fall back to the Russian locale; with neither
    /// source the language is Unknown.
    /// </summary>
    [Theory]
    [InlineData(null, "ru_RU.UTF-8", SystemLanguage.Russian)]
    [InlineData(null, "zh_TW.UTF-8", SystemLanguage.ChineseTraditional)]
    [InlineData("Japanese", "ru_RU.UTF-8", SystemLanguage.Japanese)]
    [InlineData("Klingon", "ru_RU.UTF-8", SystemLanguage.English)]
    [InlineData(null, null, SystemLanguage.Unknown)]
    public void The_language_comes_from_lang_else_the_locale(string? lang, string? envLang, SystemLanguage expected)
    {
        var o = lang is null ? Parse() : Parse("--lang", lang);
        using var s = Start(o, envLang);
        Assert.Equal(expected, Application.SystemLanguage);
    }

    [Fact]
    public void Offline_debug_version_and_the_opener_are_set()
    {
        using (Start(Parse()))
        {
            Assert.Equal(NetworkReachability.ReachableViaLocalAreaNetwork, Application.InternetReachability);
            Assert.False(Application.IsDebug);
            Assert.Equal("0.1.0", Application.Version);
        }
        using (Start(Parse("--offline", "--debug")))
        {
            Assert.Equal(NetworkReachability.NotReachable, Application.InternetReachability);
            Assert.True(Application.IsDebug);
            // The call ends in the recording launcher, so no browser opens during the test.
            Application.OpenURL("https://example.com/");
            Assert.Single(_launcher.Opened);
        }
    }

    [Fact]
    public void Without_a_profile_the_stores_live_in_the_desktop_folders()
    {
        using var s = Start(Parse());
        string home = Path.Combine(_dir, "home");
        Assert.Equal(Path.Combine(home, ".config", "nightlatch", "settings.json"), s.Settings.FilePath);
        Assert.Equal(Path.Combine(home, ".local", "share", "nightlatch", "save.json"), s.Saves.FilePath);
    }

    [Fact]
    public void Settings_are_written_when_the_run_ends_and_profiles_stay_apart()
    {
        string a = Path.Combine(_dir, "a"), b = Path.Combine(_dir, "b");
        using (Start(Parse("--profile", a)))
        {
            // The two stores differ in timing: save.json exists on disk while the run is still
            // going, but settings.json appears only once the services are disposed.
            Settings.SetInt("AdmobNPA", 1);
            SaveFile.SetInt("_Save_Enemy1", 1);
            Assert.True(File.Exists(Path.Combine(a, "save.json")));
            Assert.False(File.Exists(Path.Combine(a, "settings.json")));
        }
        Assert.True(File.Exists(Path.Combine(a, "settings.json")));

        // A second, empty profile shows that starting replaces the values held in the static
        // stores; leftovers from the first profile would make HasKey true.
        using (Start(Parse("--profile", b)))
        {
            Assert.False(Settings.HasKey("AdmobNPA"));
            Assert.False(SaveFile.HasKey("_Save_Enemy1"));
        }
        using (Start(Parse("--profile", a)))
        {
            // The default of -1 tells a missing key apart from the stored 1.
            Assert.Equal(1, Settings.GetInt("AdmobNPA", -1));
            Assert.Equal(1, SaveFile.GetInt("_Save_Enemy1"));
        }
    }

    [Fact]
    public void A_headless_run_logs_to_the_file_and_keeps_its_stores_in_the_profile()
    {
        string profile = Path.Combine(_dir, "p"), log = Path.Combine(_dir, "run.log");
        Directory.CreateDirectory(profile);
        // Unparsable JSON forces the set-aside path: the file ends up as settings.json.bad, and
        // the message about it must reach the log file and not stderr.
        File.WriteAllText(Path.Combine(profile, "settings.json"), "{broken");

        using var console = new ConsoleCapture();
        int code = Program.Main(new[] { "--headless", "--scene", "SampleScene", "--frames", "3", "--profile", profile, "--log", log, "--debug" });

        Assert.Equal(0, code);
        Assert.Matches("scene=SampleScene frames=3 ", console.Out);
        string text = File.ReadAllText(log);
        Assert.Contains("--- nightlatch 0.1.0", text);
        Assert.Contains("settings.json.bad", text);
        Assert.Contains(profile, text);
        Assert.True(File.Exists(Path.Combine(profile, "settings.json.bad")));
        Assert.DoesNotContain("settings.json.bad", console.Err);
    }

    [Fact]
    public void A_log_file_that_cannot_be_opened_falls_back_to_stderr()
    {
        string blocker = Path.Combine(_dir, "blocker");
        // A plain file stands where the log's folder would have to be, so opening the log fails
        // whatever rights the test user has.
        File.WriteAllText(blocker, "");
        using var console = new ConsoleCapture();
        int code = Program.Main(new[] { "--headless", "--scene", "SampleScene", "--frames", "1", "--profile", _dir, "--log", Path.Combine(blocker, "x.log") });
        Assert.Equal(0, code);
        Assert.Contains("cannot write the log", console.Err);
    }
}
