using System.Text.RegularExpressions;
using Nightlatch.Engine.Core;
using Nightlatch.Engine.Platform;

namespace Nightlatch.Engine.Simulated;

/// <summary>
/// The stand-in for the mobile ad and consent SDKs, one per engine context: two networks (the first
/// takes unit ids of the form "ca-app-pub-<16 digits>/<10 digits>", the second "R-M-<digits>-<digits>"
/// or "demo-..."), the consent flow, the cards they advertise, and the advert in front. Settings come
/// from the settings store and the command line (<see cref="AdSimSettings"/>).
/// </summary>
public sealed partial class AdsSimulator
{
    static readonly AdCreative[] DefaultCards =
    {
        new("Sample advert", "A card the game has not filled in.", "", new Color(0.45f, 0.12f, 0.1f)),
        new("Another advert", "Cards come round in turn.", "", new Color(0.15f, 0.2f, 0.35f)),
    };

    AdSimSettings? _settings;
    System.Random? _rng;
    int _nextCard;

    public AdsSimulator()
    {
        First = new AdNetwork(this, "first", FirstUnit().IsMatch);
        Second = new AdNetwork(this, "second", SecondUnit().IsMatch);
        Consent = new ConsentFlow(this);
    }

    /// <summary>The simulator of the current context.</summary>
    public static AdsSimulator Current => EngineContext.Current.Service<AdsSimulator>();

    /// <summary>The settings; read from the settings store on first use unless set.</summary>
    public AdSimSettings Settings
    {
        get => _settings ??= AdSimSettings.From(EngineContext.Current.FindService<SettingsStore>(), null);
        set => _settings = value ?? new AdSimSettings();
    }

    /// <summary>The network with ad-unit ids (banner, interstitial, rewarded; initialised once).</summary>
    public AdNetwork First { get; }
    /// <summary>The network with block ids and loader objects.</summary>
    public AdNetwork Second { get; }
    public ConsentFlow Consent { get; }

    /// <summary>The cards of this context's adverts, in turn; when empty, <see cref="GameCards"/>, else a generic few.</summary>
    public List<AdCreative> Cards { get; } = new();

    /// <summary>The game's own cards for its chapters, registered once per process by the content.</summary>
    public static List<AdCreative> GameCards { get; } = new();

    /// <summary>The game asked for events on the main thread (they always arrive there; kept for the record).</summary>
    public bool RaiseAdEventsOnMainThread { get; set; }

    /// <summary>The request configuration the game handed over (test devices, content rating), or null.</summary>
    public IReadOnlyDictionary<string, string>? RequestConfiguration { get; set; }

    /// <summary>Writes the simulator's own lines when the app runs with --debug.</summary>
    public bool Verbose { get; set; }

    internal AdCreative NextCard()
    {
        IList<AdCreative> list;
        lock (GameCards) list = Cards.Count > 0 ? Cards : GameCards.Count > 0 ? GameCards.ToArray() : DefaultCards;
        return list[_nextCard++ % list.Count];
    }

    internal void Post(float delay, Action action) => EngineContext.Current.System<AdsSystem>().Post(delay, action);

    internal bool Roll(float chance)
    {
        if (chance >= 1f) return true;
        if (chance <= 0f) return false;
        _rng ??= new System.Random(EngineContext.Current.Seed ^ 0x0AD5);
        return _rng.NextDouble() < chance;
    }

    internal void Log(string line)
    {
        if (Verbose || Application.IsDebug) Debug.Log("ads-sim " + line);
    }

    [GeneratedRegex(@"^ca-app-pub-\d{16}/\d{10}$")]
    private static partial Regex FirstUnit();

    [GeneratedRegex(@"^(R-M-\d{1,10}-\d{1,6}|demo-[a-z0-9-]{1,40})$")]
    private static partial Regex SecondUnit();
}
