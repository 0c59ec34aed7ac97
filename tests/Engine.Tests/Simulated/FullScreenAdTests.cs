/*
 * Checks simulated full-screen adverts from loading to closing: the pay, the order of events, the
 * pause of the app and its game clock, and where the Enter key goes. A test loads an advert
 * through the fixture, shows it and moves time on with Seconds, so the waits in the settings
 * string decide what has happened by each assertion. Watch attaches handlers between load and
 * show, and they write to a list that is compared in order. A test that needs other behaviour
 * replaces Sim.Settings before it loads.
 */
namespace Nightlatch.Engine.Tests.Simulated;

public class FullScreenAdTests : AdSimFixture
{
    /// <summary>
    /// xUnit builds a new instance for each test, so both lists start empty and hold the events of
    /// one test.
    /// </summary>
    readonly List<string> _events = new();
    readonly List<bool> _pauses = new();

    public FullScreenAdTests() : base("latency=0.2,watch=2,rewardwatch=3")
    {
        Application.PauseChanged += _pauses.Add;
    }

    FullScreenAd Watch(FullScreenAd ad)
    {
        ad.Opened += () => _events.Add("opened");
        ad.Closed += () => _events.Add("closed");
        ad.Impression += () => _events.Add("impression");
        ad.Rewarded += _ => _events.Add("rewarded");
        ad.FailedToShow += e => _events.Add("failed");
        return ad;
    }

    [Fact]
    public void A_rewarded_advert_watched_to_the_end_pays_once_then_closes_and_resumes()
    {
        var ad = Watch(LoadOne(AdKind.Rewarded, Rewarded));
        int paid = 0;
        ad.Show(_ => paid++);
        Seconds(0.1f);
        Assert.Same(ad, Sim.Showing);
        Assert.False(Application.IsFocused);
        Assert.NotNull(GameObject.Find("AdvertScreen"));
        // The two waits add up to 3.2 s, just past rewardwatch=3, so the reward falls due while
        // the advert is still open.
        Seconds(3.1f);
        Assert.Equal(1, paid);
        Sim.CloseShowing();
        Seconds(0.1f);
        Assert.Equal(1, paid);
        Assert.True(Application.IsFocused);
        Assert.Null(GameObject.Find("AdvertScreen"));
        Assert.Equal(new[] { "opened", "impression", "rewarded", "closed" }, _events);
        // Exactly one pause and one resume: a repeated notice of either kind would lengthen the
        // list.
        Assert.Equal(new[] { true, false }, _pauses);
    }

    [Fact]
    public void A_rewarded_advert_closed_early_pays_nothing()
    {
        var ad = Watch(LoadOne(AdKind.Rewarded, Rewarded));
        int paid = 0;
        ad.Show(_ => paid++);
        // 2.5 s falls short of the 3 s reward watch, and the 2 s after closing leave room for a
        // late reward to show up.
        Seconds(2.5f);
        Sim.CloseShowing();
        Seconds(2f);
        Assert.Equal(0, paid);
        Assert.False(ad.RewardEarned);
        Assert.DoesNotContain("rewarded", _events);
        Assert.Contains("closed", _events);
    }

    [Fact]
    public void Early_close_mode_closes_at_once_without_pay()
    {
        Sim.Settings = AdSimSettings.From(null, new[] { "ads:latency=0.2,close=early,rewardwatch=3" });
        var ad = Watch(LoadOne(AdKind.Rewarded, Rewarded));
        int paid = 0;
        ad.Show(_ => paid++);
        Seconds(4f);
        Assert.Equal(0, paid);
        Assert.Null(Sim.Showing);
        Assert.True(Application.IsFocused);
    }

    [Fact]
    public void An_interstitial_can_be_closed_only_after_its_countdown_and_auto_close_waits_for_it()
    {
        Sim.Settings = AdSimSettings.From(null, new[] { "ads:latency=0.2,watch=2,close=auto" });
        var ad = Watch(LoadOne(AdKind.Interstitial, Interstitial));
        ad.Show();
        // With watch=2 the close button exists but is off at 1.5 s. By 2.5 s the advert has closed
        // itself, with no CloseShowing call.
        Seconds(1.5f);
        Assert.Same(ad, Sim.Showing);
        var close = GameObject.Find("Close")!.GetComponent<Button>()!;
        Assert.False(close.Interactable);
        Seconds(1f);
        Assert.Null(Sim.Showing);
        Assert.Equal(new[] { "opened", "impression", "closed" }, _events);
    }

    [Fact]
    public void Game_time_stands_still_while_an_advert_is_in_front()
    {
        var ad = LoadOne(AdKind.Interstitial, Interstitial);
        ad.Show();
        Seconds(0.1f);
        double before = EngineContext.Current.Time.GameTime;
        Seconds(1f);
        // Exact equality is meant: the clock must not move at all, not merely run slowly.
        Assert.Equal(before, EngineContext.Current.Time.GameTime);
        // Brings the total to 2.6 s, past the 2 s countdown, before closing.
        Seconds(1.5f);
        Sim.CloseShowing();
        Assert.Equal(1f, EngineContext.Current.Time.TimeScale);
    }

    [Theory]
    [InlineData("destroyed")]
    [InlineData("shown")]
    [InlineData("showfail")]
    public void A_show_that_cannot_happen_reports_failed_to_show_and_leaves_the_app_running(string why)
    {
        if (why == "showfail") Sim.Settings = AdSimSettings.From(null, new[] { "ads:latency=0.2,showfail=1" });
        var ad = Watch(LoadOne(AdKind.Interstitial, Interstitial));
        if (why == "destroyed") ad.Destroy();
        if (why == "shown")
        {
            ad.Show();
            Seconds(2.5f);
            Sim.CloseShowing();
            Seconds(0.1f);
            // Drops the events of the first, successful showing, so that only the outcome of the
            // second Show is compared.
            _events.Clear();
        }
        ad.Show();
        Seconds(0.1f);
        Assert.Equal(new[] { "failed" }, _events);
        Assert.Null(Sim.Showing);
        Assert.True(Application.IsFocused);
    }

    [Fact]
    public void A_second_advert_cannot_open_over_the_first()
    {
        // This advert has no handlers, so the single "failed" below can only come from the second
        // one.
        var a = LoadOne(AdKind.Interstitial, Interstitial);
        var b = Watch(LoadOne(AdKind.Interstitial, Interstitial));
        a.Show();
        b.Show();
        Seconds(0.1f);
        Assert.Same(a, Sim.Showing);
        Assert.Equal(new[] { "failed" }, _events);
    }

    [Fact]
    public void The_advert_stays_in_front_across_a_scene_load()
    {
        EngineContext.Current.Scenes.Register("AdsEmptyScene", () => { });
        var ad = LoadOne(AdKind.Interstitial, Interstitial);
        ad.Show();
        Seconds(0.1f);
        SceneManager.LoadScene("AdsEmptyScene");
        Seconds(0.1f);
        Assert.NotNull(GameObject.Find("AdvertScreen"));
    }
}

public class AdvertKeysTests : AdSimFixture
{
    public AdvertKeysTests() : base("latency=0.2,watch=1") { }

    [Fact]
    public void Enter_closes_the_advert_after_its_countdown_and_never_reaches_a_button_underneath()
    {
        var canvas = new GameObject("Hud");
        canvas.AddComponent<Canvas>();
        var under = new GameObject("UnderButton");
        under.Transform.SetParent(canvas.Transform, false);
        under.AddComponent<Image>();
        var button = under.AddComponent<Button>().Bind(InputBinding.Of(Key.Enter));
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        var input = EngineContext.Current.System<InputSystem>();

        var ad = LoadOne(AdKind.Interstitial, Interstitial);
        ad.Show();
        Seconds(0.2f);
        // This press and release end about 0.4 s after Show, inside the 1 s countdown, so Enter
        // must not close the advert yet.
        input.Simulated.SetKey(Key.Enter, true);
        Seconds(0.1f);
        input.Simulated.SetKey(Key.Enter, false);
        Seconds(0.1f);
        Assert.Same(ad, Sim.Showing);
        Seconds(1f);
        // About 1.4 s have now passed, so the same key closes it.
        input.Simulated.SetKey(Key.Enter, true);
        Seconds(0.1f);
        Assert.Null(Sim.Showing);
        input.Simulated.SetKey(Key.Enter, false);
        // A button clicks on release, so the count is read only after Enter has come up with the
        // advert already gone.
        Seconds(0.1f);
        Assert.Equal(0, clicks);
        Assert.Null(input.KeysHeldBy);
    }
}
