/*
 * Checks the application services: opening web addresses, pause and quit state, the device
 * identifier, and the defaults of a bare context. The constructor resets the engine context and
 * installs a RecordingUrlLauncher, so calls to the static Application class end in a list that the
 * tests can read. Tests that need another launcher or an untouched context replace the service or
 * reset again.
 */
using System.Diagnostics;

namespace Nightlatch.Engine.Tests.Platform;

public class ApplicationTests
{
    readonly RecordingUrlLauncher _launcher = new();

    /// <summary>
    /// xunit creates a new instance for each test case, so the pause, quit and launcher state
    /// starts afresh each time. The reset must come first, since the service is installed in the
    /// context that is then current.
    /// </summary>
    public ApplicationTests()
    {
        EngineContext.Reset(1);
        EngineContext.Current.SetService(new ApplicationService { UrlLauncher = _launcher });
    }

    [Theory]
    [InlineData("https://example.com/privacy", "https://example.com/privacy")]
    [InlineData("http://example.com", "http://example.com/")]
    [InlineData("HTTPS://Example.com/a?b=c&d=e#f", "https://example.com/a?b=c&d=e#f")]
    [InlineData("https://example.com/$(reboot);`id`|x", "https://example.com/$(reboot);%60id%60%7Cx")]
    public void Web_addresses_are_handed_over_once_and_normalised(string url, string handed)
    {
        Assert.True(Application.OpenURL(url));
        // Comparing with a one-element list checks the text and also that the launcher was called
        // just once.
        Assert.Equal(new[] { handed }, _launcher.Opened);
    }

    /// <summary>
    /// The refused inputs cover other schemes, addresses with no scheme or no host, null and empty
    /// text, embedded spaces or line breaks, and a leading dash.
    /// </summary>
    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("ftp://example.com/x")]
    [InlineData("mailto:someone@example.com")]
    [InlineData("example.com/page")]
    [InlineData("/relative/page")]
    [InlineData("")]
    [InlineData(null)]
    [InlineData("https://example.com/a b")]
    [InlineData("https://example.com/\n--help")]
    [InlineData("https://")]
    [InlineData("-https://example.com")]
    public void Everything_else_is_refused_with_a_log_line(string? url)
    {
        using var log = new LogCapture();
        Assert.False(Application.OpenURL(url));
        Assert.Empty(_launcher.Opened);
        Assert.True(log.Has("refused to open"));
    }

    [Fact]
    public void The_desktop_opener_gets_the_address_as_its_one_argument_without_a_shell()
    {
        var started = new List<ProcessStartInfo>();
        // The delegate takes the place of starting a process: it keeps the start information and
        // returns true to signal success, so nothing is launched.
        var launcher = new DesktopUrlLauncher(psi => { started.Add(psi); return true; });
        EngineContext.Current.SetService(new ApplicationService { UrlLauncher = launcher });

        Assert.True(Application.OpenURL("https://example.com/a;b&c"));

        var p = Assert.Single(started);
        Assert.False(p.UseShellExecute);
        Assert.Equal(DesktopUrlLauncher.Opener, p.FileName);
        // The semicolon and ampersand arrive inside a single argument. Arguments must stay empty
        // beside it, because .NET refuses to start a process that has both filled in.
        Assert.Equal(new[] { "https://example.com/a;b&c" }, p.ArgumentList);
        Assert.Equal("", p.Arguments);
        Assert.DoesNotContain(p.FileName, new[] { "sh", "bash", "/bin/sh", "cmd.exe" });
    }

    sealed class PauseProbe : Behaviour
    {
        public readonly List<bool> Heard = new();
        public override void OnApplicationPause(bool paused) => Heard.Add(paused);
    }

    [Fact]
    public void Pause_and_resume_reach_behaviours_and_listeners_once_per_change()
    {
        var probe = new GameObject("probe").AddComponent<PauseProbe>();
        var events = new List<bool>();
        Application.PauseChanged += events.Add;

        Application.SetPaused(true);
        // The repeated call changes nothing, so neither the behaviour nor the listener may hear a
        // second true.
        Application.SetPaused(true);
        Assert.False(Application.IsFocused);
        Application.SetPaused(false);

        Assert.Equal(new[] { true, false }, probe.Heard);
        Assert.Equal(new[] { true, false }, events);
        Assert.True(Application.IsFocused);
    }

    [Fact]
    public void Quit_sets_the_flag_and_the_status()
    {
        Assert.False(Application.QuitRequested);
        Application.Quit(3);
        Assert.True(Application.QuitRequested);
        Assert.Equal(3, Application.ExitCode);
    }

    [Fact]
    public void The_device_identifier_is_a_stable_hash_that_hides_its_source()
    {
        const string machineId = "0123456789abcdef0123456789abcdef";
        string a = DeviceId.Compute(machineId, "host", "ann");
        // When a machine id is present, the host and user names have no influence on the result.
        Assert.Equal(a, DeviceId.Compute(machineId, "other-host", "bob"));
        Assert.Matches("^[0-9a-f]{40}$", a);
        Assert.DoesNotContain(machineId, a);
        // Without a machine id the other inputs decide, so two users on the same host get
        // different identifiers.
        Assert.NotEqual(a, DeviceId.Compute(null, "host", "ann"));
        Assert.NotEqual(DeviceId.Compute(null, "host", "ann"), DeviceId.Compute(null, "host", "bob"));
        Assert.Equal(Application.DeviceUniqueIdentifier, Application.DeviceUniqueIdentifier);
        Assert.Matches("^[0-9a-f]{40}$", Application.DeviceUniqueIdentifier);
    }

    [Fact]
    public void A_bare_context_is_reachable_and_records_links_instead_of_opening_them()
    {
        EngineContext.Reset(2);
        Assert.Equal(NetworkReachability.ReachableViaLocalAreaNetwork, Application.InternetReachability);
        Assert.True(Application.OpenURL("https://example.com"));
        // The reset discarded the launcher from the constructor, so the recorder has to be fetched
        // from the new context instead of read from _launcher.
        var recorder = Assert.IsType<RecordingUrlLauncher>(EngineContext.Current.Service<ApplicationService>().UrlLauncher);
        Assert.Single(recorder.Opened);
    }
}
