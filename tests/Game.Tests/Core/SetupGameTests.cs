/*
 * Checks how SetupGame fills its static publisher values from a lookup function, and when it falls
 * back to built-in test values. The tests hand Load a small lambda that returns, withholds or
 * spoils single keys, then compare the static values, the UsesTestValues flag and the captured
 * log. One test goes through LoadFromSettings and the real settings store instead. Because the
 * values are static, the class reloads the defaults after each test.
 */
using Nightlatch.Game.Core;

namespace Nightlatch.Game.Tests.Core;

public class SetupGameTests : IDisposable
{
    readonly List<string> _log = new();

    public SetupGameTests()
    {
        // The context is reset before the log is hooked, so nothing logged by the reset itself
        // ends up in _log.
        EngineContext.Reset(1);
        Debug.Logged += _log.Add;
    }

    public void Dispose()
    {
        // Unsubscribing works with a second method group because delegates with the same target
        // and method compare equal. Without it the static event would keep this instance alive and
        // go on filling its list.
        Debug.Logged -= _log.Add;
        // Puts the static values back to the test set, so publisher values from one test do not
        // leak into another.
        SetupGame.Load(_ => null);
    }

    /// <summary>
    /// The entries must stand in the same order as the array in Values(), because one test compares
    /// the two sequences position by position. A new setting has to be added at the same place in
    /// both.
    /// </summary>
    static readonly Dictionary<string, string> Publisher = new()
    {
        [SetupGame.KeyLinkPolicy] = "https://publisher.example.org/privacy",
        [SetupGame.KeyADapp] = "ca-app-pub-0000000000000001~0000000001",
        [SetupGame.KeyADbanner] = "ca-app-pub-0000000000000001/0000000002",
        [SetupGame.KeyADinter] = "ca-app-pub-0000000000000001/0000000003",
        [SetupGame.KeyADrewad] = "ca-app-pub-0000000000000001/0000000004",
        [SetupGame.KeyADbannerYandex] = "R-M-000001-1",
        [SetupGame.KeyADinterYandex] = "R-M-000001-2",
        [SetupGame.KeyADrewadYandex] = "R-M-000001-3",
        [SetupGame.KeyLinkRateGame] = "https://publisher.example.org/store",
        [SetupGame.KeyLinkMoreGame] = "https://publisher.example.org/developer",
        [SetupGame.KeyLinkDisqord] = "https://publisher.example.org/chat",
        [SetupGame.KeyLinkTikTok] = "https://publisher.example.org/short",
        [SetupGame.KeyLinkYoutube] = "https://publisher.example.org/video",
        [SetupGame.KeyLinkInstagram] = "https://publisher.example.org/photo",
    };

    static string[] Values() =>
    [
        SetupGame._LinkPolicy, SetupGame.ADapp, SetupGame.ADbanner, SetupGame.ADinter, SetupGame.ADrewad,
        SetupGame.ADbannerYandex, SetupGame.ADinterYandex, SetupGame.ADrewadYandex,
        SetupGame._LinkRateGame, SetupGame._LinkMoreGame, SetupGame._LinkDisqord, SetupGame._LinkTikTok,
        SetupGame._LinkYoutube, SetupGame._LinkInstagram,
    ];

    [Fact]
    public void Without_publisher_settings_the_test_values_apply_and_say_so()
    {
        SetupGame.Load(_ => null);

        Assert.True(SetupGame.UsesTestValues);
        Assert.Equal("ca-app-pub-3940256099942544/6300978111", SetupGame.ADbanner);
        Assert.Equal("demo-rewarded-yandex", SetupGame.ADrewadYandex);
        Assert.StartsWith("https://example.com/", SetupGame._LinkPolicy);
        // One short line, once a run.
        Assert.Equal(["publisher settings: none given, test values in use (Publisher.* keys, see the README)"], _log);
        // A second load without settings must stay silent: the log still holds the one line from
        // the first.
        SetupGame.Load(_ => null);
        Assert.Single(_log);
    }

    [Fact]
    public void Publisher_settings_replace_every_test_value()
    {
        // The spaces put around each value must be trimmed off by Load, since the comparison below
        // is with the bare values.
        SetupGame.Load(key => Publisher.TryGetValue(key, out var v) ? "  " + v + " " : null);

        Assert.False(SetupGame.UsesTestValues);
        Assert.Equal(Publisher.Values.ToArray(), Values());
        Assert.DoesNotContain(_log, line => line.Contains("SetupGame"));
    }

    /// <summary>
    /// The rows cover a script scheme, a local file scheme, a relative address, a link with a space
    /// and a line break inside, and plain blanks. None of them may be kept as the link.
    /// </summary>
    [Theory]
    [InlineData("javascript:alert(1)")]
    [InlineData("file:///etc/passwd")]
    [InlineData("privacy.html")]
    [InlineData("https://x.example/a b\n--flag")]
    [InlineData("   ")]
    public void An_unusable_policy_link_falls_back_to_the_test_page(string link)
    {
        SetupGame.Load(key => key == SetupGame.KeyLinkPolicy ? link : Publisher[key]);

        Assert.Equal(SetupGame.TestLinkPolicy, SetupGame._LinkPolicy);
        // The fallback works key by key: the good app identifier next to the bad link is kept. A
        // single replaced value is still enough to turn UsesTestValues on.
        Assert.Equal(Publisher[SetupGame.KeyADapp], SetupGame.ADapp);
        Assert.True(SetupGame.UsesTestValues);
    }

    [Fact]
    public void An_identifier_with_control_characters_falls_back_with_a_warning()
    {
        // The null character sits at the end of an otherwise plausible identifier. Trimming white
        // space would not remove it, so it needs a check of its own.
        SetupGame.Load(key => key == SetupGame.KeyADinter ? "ca-app-pub-1/2\u0000" : Publisher[key]);

        Assert.Equal(SetupGame.TestADinter, SetupGame.ADinter);
        Assert.Contains(_log, line => line.StartsWith("warning:") && line.Contains(SetupGame.KeyADinter));
    }

    [Fact]
    public void A_failing_settings_store_gives_the_test_values_instead_of_a_crash()
    {
        // The lookup throws for every key. Load must catch this, keep the test values and put the
        // exception's message in the log.
        SetupGame.Load(_ => throw new System.IO.IOException("disk gone"));

        Assert.Equal(SetupGame.TestADapp, SetupGame.ADapp);
        Assert.Contains(_log, line => line.Contains("disk gone"));
    }

    [Fact]
    public void No_value_is_ever_empty()
    {
        SetupGame.Load(_ => "");
        Assert.All(Values(), v => Assert.False(string.IsNullOrWhiteSpace(v)));
    }

    [Fact]
    public void Values_come_from_the_settings_store_of_the_running_app()
    {
        EngineContext.Reset(1);
        // Settings are written after the reset and before the load, as they belong to the context
        // that is current at that moment.
        Settings.SetString(SetupGame.KeyADbannerYandex, "R-M-123456-7");
        Settings.SetString(SetupGame.KeyLinkPolicy, "https://publisher.example.org/privacy");

        SetupGame.LoadFromSettings();

        Assert.Equal("R-M-123456-7", SetupGame.ADbannerYandex);
        Assert.Equal("https://publisher.example.org/privacy", SetupGame._LinkPolicy);
        // Only two keys were stored, so the banner keeps its test value and the set as a whole
        // still counts as using test values.
        Assert.Equal(SetupGame.TestADbanner, SetupGame.ADbanner);
        Assert.True(SetupGame.UsesTestValues);
    }
}
