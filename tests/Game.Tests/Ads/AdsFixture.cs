using Nightlatch.Content;
using Nightlatch.Game.Ads;
using Nightlatch.Game.Core;
using Nightlatch.Game.Shell;

namespace Nightlatch.Game.Tests.Ads;

/// <summary>
/// A fresh context with the game's content, the ad simulator set as a test asks, the shared state at
/// its process-start values, and an ad manager on its own object once <see cref="Manager"/> is called.
/// </summary>
public abstract class AdsFixture : IDisposable
{
    protected readonly GameLoop Loop;
    protected readonly AdsSimulator Sim;
    protected readonly ApplicationService App;
    protected readonly List<string> Log = new();

    protected AdsFixture(string ads = "latency=0.5", SystemLanguage language = SystemLanguage.English)
    {
        EngineContext.Reset(11);
        ContentRegistry.RegisterAll();
        VariblesGlobal.ResetForTests();
        VariblesGlobal._DEBUG = true;
        ConsertController.ResetForTests();
        ConsertController._StateAD = true;
        ADSadmob.InitAdmob = false;
        ADSBrontevix._LoadingDestroy = false;
        ADSBrontevix._StateInternet = true;
        ADSBrontevix.instance = null;
        ADSRewardGift.instance = null;
        App = new ApplicationService { SystemLanguage = language };
        var ctx = EngineContext.Current;
        ctx.SetService(App);
        ctx.SetService(new SettingsStore());
        Sim = new AdsSimulator();
        Settings(ads);
        ctx.SetService(Sim);
        Loop = new GameLoop(ctx);
        Debug.Logged += Log.Add;
    }

    protected void Settings(string ads, string consent = "latency=0.2")
        => Sim.Settings = AdSimSettings.From(null, new[] { "ads:" + ads, "consent:" + consent });

    /// <summary>A manager object like a scene's, started by one frame.</summary>
    protected ADSBrontevix Manager(bool banner = false, bool more = true, bool wait = false, bool testAdmob = false)
    {
        var go = new GameObject("ADSBrontevix");
        var m = go.AddComponent<ADSBrontevix>();
        m.showBanner = banner;
        m.showInterstitial = true;
        m.showReward = true;
        m.moreInterstitials = more;
        m.waitInterstitial = wait;
        m.testAdmob = testAdmob;
        Frames(1);
        return m;
    }

    protected void Frames(int n) => Loop.Run(n, 1f / 60f);

    protected void Seconds(float s) => Loop.RunSeconds(s, 1f / 60f);

    protected static int Count(string name) => GameObject.FindObjectsOfType<Canvas>().Count(c => c.GameObject.Name == name);

    protected static string? TextOf(string name)
        => GameObject.Find(name)?.GetComponentInChildren<Text>()?.Value;

    protected int Lines(string line) => Log.Count(l => l == line);

    public void Dispose()
    {
        Debug.Logged -= Log.Add;
        // The statics outlive the context: leave no manager for the next test's scenes to find.
        ADSBrontevix.instance = null;
        ADSRewardGift.instance = null;
        ConsertController.ResetForTests();
        ADSadmob.InitAdmob = false;
        GC.SuppressFinalize(this);
    }

    /// <summary>Closes the advert in front, as the player's close button does.</summary>
    protected void CloseAdvert() => Sim.CloseShowing();
}
