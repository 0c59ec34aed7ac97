namespace Nightlatch.Engine.Simulated;

/// <summary>A banner of a simulated network: a strip at the bottom of the screen once loaded and shown.</summary>
public sealed class BannerAd
{
    internal BannerAd(AdNetwork network, string unitId, BannerPosition position)
    {
        Network = network;
        UnitId = unitId;
        Position = position;
    }

    public AdNetwork Network { get; }
    public string UnitId { get; }
    public BannerPosition Position { get; }
    public bool IsLoaded { get; internal set; }
    public bool IsVisible { get; internal set; }
    public bool IsDestroyed { get; private set; }
    public AdCreative? Card { get; internal set; }
    public string ResponseInfo { get; internal set; } = "";

    public event Action? Loaded;
    public event Action<AdError>? FailedToLoad;
    public event Action<AdValue>? Paid;
    public event Action? Impression;
    public event Action? Clicked;
    public event Action? Opened;
    public event Action? Closed;

    /// <summary>Asks the network for a banner; Loaded or FailedToLoad follows after the latency.</summary>
    public void Load() => Network.LoadBanner(this);

    /// <summary>Shows the strip (once loaded); the impression follows.</summary>
    public void Show() => Network.Simulator.ShowBanner(this);

    public void Hide() => Network.Simulator.HideBanner(this);

    public void Destroy()
    {
        if (IsDestroyed) return;
        Hide();
        IsDestroyed = true;
    }

    internal void RaiseLoaded() => Loaded?.Invoke();
    internal void RaiseFailedToLoad(AdError e) => FailedToLoad?.Invoke(e);
    internal void RaisePaid(AdValue v) => Paid?.Invoke(v);
    internal void RaiseImpression() => Impression?.Invoke();
    internal void RaiseClicked() => Clicked?.Invoke();
    internal void RaiseOpened() => Opened?.Invoke();
    internal void RaiseClosed() => Closed?.Invoke();
}
