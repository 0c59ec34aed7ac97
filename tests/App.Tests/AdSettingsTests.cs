/*
 * Starts the app's services from a parsed command line and reads the advert simulator's settings,
 * to pin which source decides a value: the command line, the stored settings.json or the default
 * for a headless run. Each test instance gets its own temporary folder, made in the constructor
 * and deleted by Dispose. Start passes that folder as the profile, so a stored file has to be
 * written before Start is called.
 */
using System.IO;

namespace Nightlatch.App.Tests;

public class AdSettingsTests : IDisposable
{
    readonly string _dir = Path.Combine(Path.GetTempPath(), "nightlatch-ads-" + Guid.NewGuid().ToString("N"));

    public AdSettingsTests() => Directory.CreateDirectory(_dir);

    public void Dispose()
    {
        try { Directory.Delete(_dir, recursive: true); } catch (IOException) { }
    }

    /// <summary>
    /// The services are already disposed when the caller reads the returned settings object. The
    /// environment lookup answers null for every name, so the machine's locale and home folder
    /// cannot influence a result.
    /// </summary>
    AdSimSettings Start(params string[] args)
    {
        var o = CommandLine.Parse(args.Concat(new[] { "--profile", _dir }).ToArray(), out var error);
        Assert.Null(error);
        using var s = AppServices.Start(o!, EngineContext.Reset(1), _ => null, new RecordingUrlLauncher());
        return AdsSimulator.Current.Settings;
    }

    [Theory]
    [InlineData(new string[0], AdCloseMode.Manual)]
    [InlineData(new[] { "--headless" }, AdCloseMode.Auto)]
    [InlineData(new[] { "--headless", "--ads", "close=manual" }, AdCloseMode.Manual)]
    [InlineData(new[] { "--ads=close=early" }, AdCloseMode.Early)]
    public void Headless_runs_close_their_adverts_unless_told_otherwise(string[] args, AdCloseMode expected)
        => Assert.Equal(expected, Start(args).Close);

    [Theory]
    [InlineData(new string[0], ConsentAnswer.Ask)]
    [InlineData(new[] { "--headless" }, ConsentAnswer.Consent)]
    [InlineData(new[] { "--headless", "--consent", "answer=decline" }, ConsentAnswer.Decline)]
    public void Headless_runs_answer_the_consent_form_unless_told_otherwise(string[] args, ConsentAnswer expected)
        => Assert.Equal(expected, Start(args).ConsentAnswer);

    [Fact]
    public void The_command_line_and_the_stored_keys_reach_the_simulator()
    {
        // The two sources are merged key by key: --consent sets only "required" here, so the
        // stored "decline" still decides the answer.
        File.WriteAllText(Path.Combine(_dir, "settings.json"), "{\"ints\":{},\"floats\":{\"ads.fill\":0.25},\"strings\":{\"consent.answer\":\"decline\"}}");
        var s = Start("--ads", "latency=2,fill.rewarded=0", "--consent", "required=false");
        Assert.Equal(0.25f, s.Fill);
        Assert.Equal(2f, s.Latency);
        Assert.Equal(0f, s.FillRewarded);
        Assert.False(s.ConsentRequired);
        Assert.Equal(ConsentAnswer.Decline, s.ConsentAnswer);
    }
}
