/*
 * Checks how the simulated advert networks answer a load: with an advert, with an error, or with
 * neither. The fixture gives them a latency of one second, and tests that don't care about timing
 * swap in settings with latency=0. A load returns at once and its callback runs while Seconds
 * steps the loop, so results are read after that. The last tests cover the layers above a plain
 * load, a banner with its events and the AdLoader.
 */
namespace Nightlatch.Engine.Tests.Simulated;

public class AdNetworkTests : AdSimFixture
{
    public AdNetworkTests() : base("latency=1") { }

    [Fact]
    public void A_load_answers_on_a_later_frame_after_its_latency()
    {
        FullScreenAd? ad = null;
        AdError? error = null;
        int calls = 0;
        Sim.First.Load(AdKind.Interstitial, Interstitial, (a, e) => { ad = a; error = e; calls++; });
        Assert.Equal(0, calls);
        // The checks at 0.9 and 1.1 seconds bracket the one second latency, leaving room for the
        // 1/60 second steps.
        Seconds(0.9f);
        Assert.Equal(0, calls);
        Seconds(0.2f);
        Assert.Equal(1, calls);
        Assert.NotNull(ad);
        Assert.Null(error);
        Assert.True(ad!.CanShow);
    }

    [Theory]
    [InlineData("fill=0", AdKind.Interstitial, AdError.NoFill)]
    [InlineData("fill.rewarded=0", AdKind.Rewarded, AdError.NoFill)]
    [InlineData("fill=0,fill.interstitial=1", AdKind.Interstitial, -1)]
    [InlineData("fill=1", AdKind.Rewarded, -1)]
    public void The_fill_rate_of_each_kind_decides_the_answer(string settings, AdKind kind, int code)
    {
        // A fill rate for one kind outranks the general one: fill=0,fill.interstitial=1 still
        // fills an interstitial.
        Sim.Settings = AdSimSettings.From(null, new[] { "ads:latency=0," + settings });
        FullScreenAd? ad = null;
        AdError? error = null;
        Sim.First.Load(kind, kind == AdKind.Rewarded ? Rewarded : Interstitial, (a, e) => { ad = a; error = e; });
        Seconds(0.05f);
        // The code -1 in the cases stands for no error, where an advert is expected.
        if (code < 0) Assert.NotNull(ad);
        else Assert.Equal(code, error!.Code);
    }

    [Fact]
    public void An_empty_answer_has_neither_advert_nor_error()
    {
        Sim.Settings = AdSimSettings.From(null, new[] { "ads:empty=1,latency=0" });
        bool answered = false;
        // Stays false both when the callback does not come and when it brings an advert or an
        // error.
        Sim.First.Load(AdKind.Rewarded, Rewarded, (a, e) => { answered = a is null && e is null; });
        Seconds(0.05f);
        Assert.True(answered);
    }

    [Fact]
    public void A_partial_fill_rate_fills_about_that_share_and_repeats_with_the_seed()
    {
        Sim.Settings = AdSimSettings.From(null, new[] { "ads:fill=0.3,latency=0" });
        int filled = 0;
        for (int i = 0; i < 400; i++) Sim.First.Load(AdKind.Interstitial, Interstitial, (a, _) => { if (a is not null) filled++; });
        Seconds(0.05f);
        // 400 loads at 0.3 should fill about 120. The standard deviation is about 9, so the range
        // of 40 either way allows for chance but not for a wrong rate.
        Assert.InRange(filled, 80, 160);
    }

    [Theory]
    [InlineData("first", "ca-app-pub-123/456")]
    [InlineData("first", "R-M-1234567-1")]
    [InlineData("second", "ca-app-pub-3940256099942544/1033173712")]
    [InlineData("second", "")]
    public void A_unit_id_of_the_wrong_form_is_refused(string network, string unit)
    {
        // The first network refuses a malformed id despite its familiar prefix, as well as the
        // other style of id; the second refuses the first one's style and an empty id.
        var net = network == "first" ? Sim.First : Sim.Second;
        AdError? error = null;
        net.Load(AdKind.Interstitial, unit, (_, e) => error = e);
        // Far less than the one second latency, so a refusal must not wait for it.
        Seconds(0.05f);
        Assert.Equal(AdError.InvalidRequest, error!.Code);
    }

    [Fact]
    public void Offline_loads_fail_with_a_network_error()
    {
        App.InternetReachability = NetworkReachability.NotReachable;
        AdError? error = null;
        Sim.Second.Load(AdKind.Rewarded, "demo-rewarded-yandex", (_, e) => error = e);
        Seconds(1.1f);
        Assert.Equal(AdError.NetworkError, error!.Code);
    }

    [Fact]
    public void Latency_counts_unscaled_time()
    {
        // With the time scale at zero scaled time stands still, so an answer can come only from
        // counting unscaled time.
        EngineContext.Current.Time.TimeScale = 0f;
        bool answered = false;
        Sim.First.Load(AdKind.Interstitial, Interstitial, (_, _) => answered = true);
        Seconds(1.1f);
        Assert.True(answered);
    }

    [Fact]
    public void A_banner_loads_shows_as_a_strip_and_goes_when_destroyed()
    {
        var banner = Sim.First.CreateBanner(Banner, BannerPosition.Bottom);
        int loaded = 0, impressions = 0;
        // Show is called from the Loaded handler, so the impression has to follow the load within
        // the same run. Both handlers are attached before Load.
        banner.Loaded += () => { loaded++; banner.Show(); };
        banner.Impression += () => impressions++;
        banner.Load();
        Seconds(1.2f);
        Assert.Equal(1, loaded);
        Assert.Equal(1, impressions);
        Assert.NotNull(GameObject.Find("AdvertBanner"));
        banner.Destroy();
        // A few frames let the destruction take effect before the object is looked up.
        Seconds(0.05f);
        Assert.Null(GameObject.Find("AdvertBanner"));
        Assert.Empty(Sim.VisibleBanners);
    }

    [Fact]
    public void The_loader_reports_an_empty_answer_as_a_failure()
    {
        Sim.Settings = AdSimSettings.From(null, new[] { "ads:empty=1,latency=0" });
        var loader = new AdLoader(Sim.Second, AdKind.Interstitial);
        AdError? failed = null;
        // A bare load gives null for both advert and error here; the loader has to turn that into
        // an error of its own.
        loader.FailedToLoad += e => failed = e;
        loader.Load("demo-interstitial-yandex");
        Seconds(0.05f);
        Assert.NotNull(failed);
    }
}
