namespace Nightlatch.Engine.Simulated;

/// <summary>
/// A loaded interstitial or rewarded advert of a simulated network. It shows once, as a full-screen
/// panel; every event arrives on the main thread through the frame's event queue.
/// </summary>
public sealed class FullScreenAd
{
    internal FullScreenAd(AdNetwork network, AdKind kind, string unitId, AdCreative card, string responseInfo)
    {
        Network = network;
        Kind = kind;
        UnitId = unitId;
        Card = card;
        ResponseInfo = responseInfo;
    }

    public AdNetwork Network { get; }
    public AdKind Kind { get; }
    public string UnitId { get; }
    public AdCreative Card { get; }
    /// <summary>The network's description of the answer, for logs.</summary>
    public string ResponseInfo { get; }
    public bool IsDestroyed { get; private set; }
    public bool WasShown { get; internal set; }
    /// <summary>The reward was earned (rewarded adverts watched to the end).</summary>
    public bool RewardEarned { get; internal set; }

    /// <summary>The panel is up (the app pauses).</summary>
    public event Action? Opened;
    /// <summary>The player closed it (the app resumes).</summary>
    public event Action? Closed;
    public event Action<AdError>? FailedToShow;
    public event Action? Impression;
    public event Action<AdValue>? Paid;
    public event Action? Clicked;
    /// <summary>A rewarded advert was watched to the end.</summary>
    public event Action<AdReward>? Rewarded;

    /// <summary>Not destroyed and not shown yet.</summary>
    public bool CanShow => !IsDestroyed && !WasShown;

    internal Action<AdReward>? OnReward;

    /// <summary>Puts the advert in front; a rewarded one calls <paramref name="onReward"/> when watched to the end.</summary>
    public void Show(Action<AdReward>? onReward = null) => Network.Simulator.Show(this, onReward);

    /// <summary>Releases the advert; a destroyed advert cannot be shown.</summary>
    public void Destroy() => IsDestroyed = true;

    internal void RaiseOpened() => Opened?.Invoke();
    internal void RaiseClosed() => Closed?.Invoke();
    internal void RaiseFailedToShow(AdError e) => FailedToShow?.Invoke(e);
    internal void RaiseImpression() => Impression?.Invoke();
    internal void RaisePaid(AdValue v) => Paid?.Invoke(v);
    internal void RaiseClicked() => Clicked?.Invoke();
    internal void RaiseRewarded(AdReward r)
    {
        OnReward?.Invoke(r);
        Rewarded?.Invoke(r);
    }
}
