namespace Nightlatch.Game.Core;

/// <summary>
/// The build's configuration strings: the privacy-policy and menu links and the ad-network identifiers.
/// They are publisher settings, read once from the settings store under the keys below. A key that is
/// missing or unusable falls back to a test value: the public development identifiers the ad networks
/// document, and a placeholder policy page. Nothing of the publisher's is built in.
/// </summary>
public static class SetupGame
{
    public const string KeyLinkPolicy = "Publisher.LinkPolicy";
    public const string KeyADapp = "Publisher.AdMob.App";
    public const string KeyADbanner = "Publisher.AdMob.Banner";
    public const string KeyADinter = "Publisher.AdMob.Interstitial";
    public const string KeyADrewad = "Publisher.AdMob.Rewarded";
    public const string KeyADbannerYandex = "Publisher.Yandex.Banner";
    public const string KeyADinterYandex = "Publisher.Yandex.Interstitial";
    public const string KeyADrewadYandex = "Publisher.Yandex.Rewarded";
    public const string KeyLinkRateGame = "Publisher.Link.RateGame";
    public const string KeyLinkMoreGame = "Publisher.Link.MoreGame";
    public const string KeyLinkDisqord = "Publisher.Link.Chat";
    public const string KeyLinkTikTok = "Publisher.Link.ShortVideo";
    public const string KeyLinkYoutube = "Publisher.Link.Video";
    public const string KeyLinkInstagram = "Publisher.Link.Photo";

    // TEST VALUES: AdMob's published sample ids, Yandex's demo blocks and a placeholder page.
    // They never earn or track anything; a release sets the keys above in the settings store.
    public const string TestLinkPolicy = "https://example.com/nightlatch/privacy-policy";
    public const string TestADapp = "ca-app-pub-3940256099942544~3347511713";
    public const string TestADbanner = "ca-app-pub-3940256099942544/6300978111";
    public const string TestADinter = "ca-app-pub-3940256099942544/1033173712";
    public const string TestADrewad = "ca-app-pub-3940256099942544/5224354917";
    public const string TestADbannerYandex = "demo-banner-yandex";
    public const string TestADinterYandex = "demo-interstitial-yandex";
    public const string TestADrewadYandex = "demo-rewarded-yandex";
    public const string TestLinkRateGame = "https://example.com/nightlatch/store";
    public const string TestLinkMoreGame = "https://example.com/nightlatch/developer";
    public const string TestLinkDisqord = "https://example.com/nightlatch/chat";
    public const string TestLinkTikTok = "https://example.com/nightlatch/short-video";
    public const string TestLinkYoutube = "https://example.com/nightlatch/video";
    public const string TestLinkInstagram = "https://example.com/nightlatch/photo";

    public static string _LinkPolicy { get; private set; } = TestLinkPolicy;
    public static string ADapp { get; private set; } = TestADapp;
    public static string ADbanner { get; private set; } = TestADbanner;
    public static string ADinter { get; private set; } = TestADinter;
    public static string ADrewad { get; private set; } = TestADrewad;
    public static string ADbannerYandex { get; private set; } = TestADbannerYandex;
    public static string ADinterYandex { get; private set; } = TestADinterYandex;
    public static string ADrewadYandex { get; private set; } = TestADrewadYandex;

    /// <summary>The menu's outbound pages: the game's store page, the developer's store page, chat, short video, video, photos.</summary>
    public static string _LinkRateGame { get; private set; } = TestLinkRateGame;
    public static string _LinkMoreGame { get; private set; } = TestLinkMoreGame;
    public static string _LinkDisqord { get; private set; } = TestLinkDisqord;
    public static string _LinkTikTok { get; private set; } = TestLinkTikTok;
    public static string _LinkYoutube { get; private set; } = TestLinkYoutube;
    public static string _LinkInstagram { get; private set; } = TestLinkInstagram;

    /// <summary>True while any value is a test value rather than the publisher's own.</summary>
    public static bool UsesTestValues { get; private set; } = true;

    static SetupGame() => LoadFromSettings();

    /// <summary>Reads every value from the settings store of the running app.</summary>
    internal static void LoadFromSettings() => Load(ReadPublisherSetting);

    /// <summary>Fills every value from <paramref name="read"/> (null means the key is absent).</summary>
    internal static void Load(Func<string, string?> read)
    {
        var missing = new List<string>();
        _LinkPolicy = Pick(read, KeyLinkPolicy, TestLinkPolicy, IsWebLink, missing);
        ADapp = Pick(read, KeyADapp, TestADapp, IsIdentifier, missing);
        ADbanner = Pick(read, KeyADbanner, TestADbanner, IsIdentifier, missing);
        ADinter = Pick(read, KeyADinter, TestADinter, IsIdentifier, missing);
        ADrewad = Pick(read, KeyADrewad, TestADrewad, IsIdentifier, missing);
        ADbannerYandex = Pick(read, KeyADbannerYandex, TestADbannerYandex, IsIdentifier, missing);
        ADinterYandex = Pick(read, KeyADinterYandex, TestADinterYandex, IsIdentifier, missing);
        ADrewadYandex = Pick(read, KeyADrewadYandex, TestADrewadYandex, IsIdentifier, missing);
        _LinkRateGame = Pick(read, KeyLinkRateGame, TestLinkRateGame, IsWebLink, missing);
        _LinkMoreGame = Pick(read, KeyLinkMoreGame, TestLinkMoreGame, IsWebLink, missing);
        _LinkDisqord = Pick(read, KeyLinkDisqord, TestLinkDisqord, IsWebLink, missing);
        _LinkTikTok = Pick(read, KeyLinkTikTok, TestLinkTikTok, IsWebLink, missing);
        _LinkYoutube = Pick(read, KeyLinkYoutube, TestLinkYoutube, IsWebLink, missing);
        _LinkInstagram = Pick(read, KeyLinkInstagram, TestLinkInstagram, IsWebLink, missing);
        UsesTestValues = missing.Count > 0;
        if (!UsesTestValues) return;
        // Said once a run, and short: most players never set these.
        string notice = missing.Count == 14
            ? "publisher settings: none given, test values in use (Publisher.* keys, see the README)"
            : "publisher settings: test values in use for " + string.Join(", ", missing);
        var said = EngineContext.Current.Service<SaidNotices>();
        if (said.Lines.Add(notice)) Debug.Log(notice);
    }

    /// <summary>Notices already given in this run.</summary>
    sealed class SaidNotices
    {
        public readonly HashSet<string> Lines = new(StringComparer.Ordinal);
    }

    static string Pick(Func<string, string?> read, string key, string testValue,
        Func<string, bool> isValid, List<string> missing)
    {
        string? value;
        try { value = read(key)?.Trim(); }
        catch (Exception e) when (e is System.IO.IOException or InvalidOperationException or FormatException)
        {
            Debug.LogWarning($"SetupGame: could not read setting '{key}': {e.Message}");
            value = null;
        }

        if (string.IsNullOrEmpty(value))
        {
            missing.Add(key);
            return testValue;
        }
        if (!isValid(value))
        {
            Debug.LogWarning($"SetupGame: setting '{key}' holds an unusable value; using the test value");
            missing.Add(key);
            return testValue;
        }
        return value;
    }

    // The link goes to the desktop's opener, so it must be an address the opener will take.
    static bool IsWebLink(string value) => Application.IsWebAddress(value, out _, out _);

    static bool IsIdentifier(string value) => value.Length <= 256 && !value.Any(char.IsControl);

    static string? ReadPublisherSetting(string key)
        => Settings.HasKey(key) ? Settings.GetString(key) : null;
}
