namespace Nightlatch.Engine.Simulated;

/// <summary>A loader object for one kind of full-screen advert, the shape the second network uses.</summary>
public sealed class AdLoader
{
    public AdLoader(AdNetwork network, AdKind kind)
    {
        if (kind == AdKind.Banner) throw new ArgumentException("banners load by themselves", nameof(kind));
        Network = network;
        Kind = kind;
    }

    public AdNetwork Network { get; }
    public AdKind Kind { get; }

    public event Action<FullScreenAd>? Loaded;
    public event Action<AdError>? FailedToLoad;

    /// <summary>Asks for one advert; Loaded or FailedToLoad follows (an empty answer counts as a failure).</summary>
    public void Load(string unitId) => Network.Load(Kind, unitId, (ad, error) =>
    {
        if (ad is not null) Loaded?.Invoke(ad);
        else FailedToLoad?.Invoke(error ?? new AdError(AdError.InternalError, "The network answered with nothing."));
    });
}
