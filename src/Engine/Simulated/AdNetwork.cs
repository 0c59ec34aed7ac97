using System.Globalization;
using Nightlatch.Engine.Core;
using Nightlatch.Engine.Platform;

namespace Nightlatch.Engine.Simulated;

/// <summary>
/// One simulated ad network: initialisation and loads of banners, interstitials and rewarded adverts.
/// Results depend on the settings (fill rate, empty answers, latency) and the internet switch of the
/// application; nothing touches a real network. Every result arrives through the frame's event queue.
/// </summary>
public sealed class AdNetwork
{
    readonly Func<string, bool> _validUnit;
    readonly List<(AdKind kind, string unit, double time)> _requests = new();
    int _served;

    internal AdNetwork(AdsSimulator simulator, string name, Func<string, bool> validUnit)
    {
        Simulator = simulator;
        Name = name;
        _validUnit = validUnit;
    }

    public AdsSimulator Simulator { get; }
    public string Name { get; }
    public bool IsInitialized { get; private set; }
    public int InitializeCalls { get; private set; }

    /// <summary>Every load asked of this network, with its unscaled time (tests read the retry rhythm here).</summary>
    public IReadOnlyList<(AdKind kind, string unit, double time)> Requests => _requests;

    public int RequestCount(AdKind kind) => _requests.Count(r => r.kind == kind);

    /// <summary>Initialises the network; the callback follows after the initialisation latency.</summary>
    public void Initialize(Action? onComplete)
    {
        InitializeCalls++;
        Simulator.Post(Simulator.Settings.InitLatency, () =>
        {
            IsInitialized = true;
            Simulator.Log($"{Name}: initialised");
            onComplete?.Invoke();
        });
    }

    /// <summary>Loads an interstitial or rewarded advert: the callback gets an advert, an error, or (rarely) neither.</summary>
    public void Load(AdKind kind, string unitId, Action<FullScreenAd?, AdError?> callback)
    {
        var error = Check(kind, unitId);
        if (kind == AdKind.Banner) error ??= new AdError(AdError.InvalidRequest, "Banners load through a banner view.");
        var settings = Simulator.Settings;
        if (error is not null)
        {
            Simulator.Post(0f, () => callback(null, error));
            return;
        }
        Simulator.Post(settings.Latency, () =>
        {
            if (Simulator.Roll(settings.Empty))
            {
                Simulator.Log($"{Name}: {kind} answered with nothing");
                callback(null, null);
            }
            else if (!Online)
                callback(null, new AdError(AdError.NetworkError, "Network error."));
            else if (Simulator.Roll(settings.FillOf(kind)))
            {
                var ad = new FullScreenAd(this, kind, unitId, Simulator.NextCard(), Response(kind));
                Simulator.Log($"{Name}: {kind} loaded");
                callback(ad, null);
            }
            else
            {
                Simulator.Log($"{Name}: {kind} not filled");
                callback(null, new AdError(AdError.NoFill, "No fill."));
            }
        });
    }

    public BannerAd CreateBanner(string unitId, BannerPosition position) => new(this, unitId, position);

    internal void LoadBanner(BannerAd banner)
    {
        if (banner.IsDestroyed) return;
        var error = Check(AdKind.Banner, banner.UnitId);
        var settings = Simulator.Settings;
        Simulator.Post(error is null ? settings.Latency : 0f, () =>
        {
            if (banner.IsDestroyed) return;
            var e = error ?? (!Online ? new AdError(AdError.NetworkError, "Network error.")
                : Simulator.Roll(settings.FillOf(AdKind.Banner)) ? null : new AdError(AdError.NoFill, "No fill."));
            if (e is not null)
            {
                banner.RaiseFailedToLoad(e);
                return;
            }
            banner.Card = Simulator.NextCard();
            banner.ResponseInfo = Response(AdKind.Banner);
            banner.IsLoaded = true;
            banner.RaiseLoaded();
        });
    }

    AdError? Check(AdKind kind, string? unitId)
    {
        _requests.Add((kind, unitId ?? "", EngineContext.Current.Time.UnscaledTime));
        if (string.IsNullOrEmpty(unitId) || !_validUnit(unitId))
            return new AdError(AdError.InvalidRequest, $"Invalid ad unit id '{unitId}'.");
        return null;
    }

    static bool Online => Application.InternetReachability != NetworkReachability.NotReachable;

    string Response(AdKind kind) => string.Create(CultureInfo.InvariantCulture, $"{{ network: {Name}, kind: {kind}, response: sim-{++_served} }}");
}
