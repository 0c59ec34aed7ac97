/*
 * Builds the context, the services, the simulator and the loop for a test class that passes its
 * settings as text. The order matters: the context is reset first, the services go into it before
 * the simulator is made, and the loop comes last over the finished context.
 */
namespace Nightlatch.Engine.Tests.Simulated;

/// <summary>A fresh context with the ad simulator set up as a test asks, and a loop to step it.</summary>
public abstract class AdSimFixture
{
    protected const string Interstitial = "ca-app-pub-3940256099942544/1033173712";
    protected const string Rewarded = "ca-app-pub-3940256099942544/5224354917";
    protected const string Banner = "ca-app-pub-3940256099942544/6300978111";

    protected readonly GameLoop Loop;
    protected readonly AdsSimulator Sim;
    protected readonly ApplicationService App = new();

    protected AdSimFixture(string ads = "", string consent = "")
    {
        EngineContext.Reset(7);
        EngineContext.Current.SetService(App);
        EngineContext.Current.SetService(new SettingsStore());
        Sim = new AdsSimulator();
        var extra = new List<string>();
        // A bare "latency=1" becomes "ads:latency=1"; an empty text adds nothing and leaves the
        // defaults.
        if (ads.Length > 0) extra.Add("ads:" + ads);
        if (consent.Length > 0) extra.Add("consent:" + consent);
        Sim.Settings = AdSimSettings.From(null, extra);
        EngineContext.Current.SetService(Sim);
        Loop = new GameLoop(EngineContext.Current);
    }

    /// <summary>
    /// Steps are a fixed 1/60 second, so 0.05 is about three frames.
    /// </summary>
    protected void Seconds(float s) => Loop.RunSeconds(s, 1f / 60f);

    protected FullScreenAd LoadOne(AdKind kind, string unit)
    {
        FullScreenAd? got = null;
        Sim.First.Load(kind, unit, (ad, _) => got = ad);
        Seconds(Sim.Settings.Latency + 0.1f);
        Assert.NotNull(got);
        return got!;
    }
}
