/*
 * Tests the ADSadmob provider, through the manager or by direct calls, by counting and timing the
 * requests that reach the first simulated network. It covers the one-time initialisation, retries
 * after failed loads, the delayed reload after a close or failed show, and rewards. Request counts
 * are noted before an event and compared after it, since earlier loads have already added to them.
 * Many waits end just before or just after an expected moment, so a changed delay in the provider
 * needs changed waits here.
 */
using Nightlatch.Game.Ads;
using Nightlatch.Game.Core;

namespace Nightlatch.Game.Tests.Ads;

public class ADSadmobTests : AdsFixture
{
    public ADSadmobTests() : base("latency=0.5,init=0.3,watch=2,rewardwatch=3") { }

    ADSadmob Provider(ADSBrontevix m) => Assert.IsType<ADSadmob>(m._ADSclass);

    double[] Times(AdKind kind) => Sim.First.Requests.Where(r => r.kind == kind).Select(r => r.time).ToArray();

    [Fact]
    public void The_sdk_is_initialised_once_per_run_and_then_each_kind_is_requested()
    {
        var m = Manager(banner: true);
        Frames(1);
        // Initialisation takes 0.3 s, so after a single frame no request may have gone out yet;
        // the 0.4 s that follow let it finish.
        Assert.Empty(Sim.First.Requests);
        Seconds(0.4f);
        Assert.True(ADSadmob.InitAdmob);
        Assert.Equal(new[] { AdKind.Banner, AdKind.Interstitial, AdKind.Rewarded }, Sim.First.Requests.Select(r => r.kind));
        Assert.Equal(1, Lines("#### Admob Initialize"));

        // A later scene's manager: no new initialisation, its kinds are asked for at once.
        EngineObject.Destroy(m.GameObject);
        Frames(1);
        Manager();
        Frames(1);
        // InitAdmob is static and outlives the first manager, so the second one skips the
        // initialisation, logs the "Admob 2" line and requests an interstitial of its own, the
        // second in total.
        Assert.Equal(1, Sim.First.InitializeCalls);
        Assert.Equal(1, Lines("#### Admob 2 Initialize"));
        Assert.Equal(2, Sim.First.RequestCount(AdKind.Interstitial));
    }

    [Fact]
    public void Five_failed_interstitial_loads_in_a_row_are_retried_every_ten_seconds_then_stop()
    {
        Settings("latency=0.5,init=0,fill=0");
        var m = Manager();
        Seconds(70f);
        var times = Times(AdKind.Interstitial);
        Assert.Equal(5, times.Length);
        // A load fails after 0.5 s and the retry waits another 10, hence 10.5 between requests.
        // Five requests end near 42.5 s, so the 70 s run would have shown a sixth.
        for (int i = 1; i < times.Length; i++) Assert.InRange(times[i] - times[i - 1], 10.4, 10.6);
        Assert.Equal(5, Provider(m)._CathCountLoadInter);
        Assert.True(Provider(m).interstitialError);
    }

    [Fact]
    public void A_successful_load_resets_the_failure_count()
    {
        Settings("latency=0.5,init=0,fill=0");
        var m = Manager();
        // The requests at 0 and 10.5 s have failed by 11 s, which gives the count of two. The next
        // one goes out at about 21 s, under the new settings, and succeeds before the 23 s mark.
        Seconds(12f);
        Assert.Equal(2, Provider(m)._CathCountLoadInter);
        Settings("latency=0.5,init=0,fill=1");
        Seconds(11f);
        Assert.Equal(0, Provider(m)._CathCountLoadInter);
        Assert.False(Provider(m).interstitialError);
        Assert.True(m._GetStateInter());
    }

    [Fact]
    public void A_closed_interstitial_releases_the_cover_and_is_reloaded_two_seconds_later()
    {
        var m = Manager();
        Seconds(1.5f);
        m._ShowInter();
        Seconds(2.5f);
        // Taken while the advert is still open, so a reload started by the show itself would not
        // be mistaken for the one after the close.
        int before = Sim.First.RequestCount(AdKind.Interstitial);
        CloseAdvert();
        Frames(1);
        Assert.Equal(0, Count("LoadingAD"));
        // One frame plus 1.9 s falls just short of the two-second delay; the next 0.2 s passes it.
        Seconds(1.9f);
        Assert.Equal(before, Sim.First.RequestCount(AdKind.Interstitial));
        Seconds(0.2f);
        Assert.Equal(before + 1, Sim.First.RequestCount(AdKind.Interstitial));
    }

    [Fact]
    public void A_close_and_a_show_failure_in_quick_succession_give_one_reload()
    {
        var m = Manager();
        Seconds(1.5f);
        var p = Provider(m);
        int before = Sim.First.RequestCount(AdKind.Interstitial);
        // The coroutine is started twice, one frame apart, as a close and a show failure would do.
        // Both two-second waits end within the 2.5 s, yet one request may come out of them.
        p.StartCoroutine(p.InterstitialLoadIE());
        Frames(1);
        p.StartCoroutine(p.InterstitialLoadIE());
        Seconds(2.5f);
        Assert.Equal(before + 1, Sim.First.RequestCount(AdKind.Interstitial));
    }

    [Fact]
    public void A_show_failure_releases_the_cover_and_reloads()
    {
        Settings("latency=0.5,init=0.3,showfail=1");
        var m = Manager();
        Seconds(1.5f);
        int before = Sim.First.RequestCount(AdKind.Interstitial);
        m._ShowInter();
        // The advert never opens, so the cover has to go on the failure itself. With the 2 s that
        // follow, the reload delay has passed as well.
        Seconds(0.3f);
        Assert.Equal(0, Count("LoadingAD"));
        Seconds(2f);
        Assert.Equal(before + 1, Sim.First.RequestCount(AdKind.Interstitial));
    }

    [Fact]
    public void A_rewarded_advert_watched_to_the_end_rewards_once_and_reloads_after_it_closes()
    {
        var m = Manager();
        Seconds(1.5f);
        var p = Provider(m);
        // Set after the loads have finished, so the later zero can only come from the earned
        // reward and not from a successful load.
        p._CathCountLoadReward = 3;
        int lives = VariblesGlobal.LIFE;
        m._ShowReward();
        Seconds(3.5f);
        Assert.Equal(0, p._CathCountLoadReward);
        Assert.Equal(1, Lines("#### Admob _GetReward"));
        // Noted after the reward but before the close, which ties the reload to the close.
        int before = Sim.First.RequestCount(AdKind.Rewarded);
        CloseAdvert();
        Seconds(1.9f);
        Assert.Equal(before, Sim.First.RequestCount(AdKind.Rewarded));
        Seconds(0.2f);
        Assert.Equal(before + 1, Sim.First.RequestCount(AdKind.Rewarded));
        Assert.Equal(lives + 1, VariblesGlobal.LIFE);
    }

    [Fact]
    public void Rewarded_loads_stop_after_five_failures_and_none_is_asked_above_seven()
    {
        Settings("latency=0.5,init=0,fill.rewarded=0");
        var m = Manager();
        Seconds(70f);
        Assert.Equal(5, Sim.First.RequestCount(AdKind.Rewarded));
        var p = Provider(m);
        // The retries have already stopped, so RequestRewarded is called directly with the count
        // above seven to reach the limit inside the request itself; the total stays at five.
        p._CathCountLoadReward = 8;
        p.RequestRewarded();
        Seconds(1f);
        Assert.Equal(5, Sim.First.RequestCount(AdKind.Rewarded));
    }

    [Fact]
    public void Before_anything_is_loaded_shows_do_nothing_and_queries_answer_false()
    {
        Settings("latency=5,init=0");
        var m = Manager();
        var p = Provider(m);
        Assert.False(p._GetStateInter());
        Assert.False(p._GetStateReward());
        // Called on the provider and not on the manager, so its own readiness check is what keeps
        // an advert from opening.
        p._ShowInter();
        p._ShowReward();
        Frames(2);
        Assert.Null(Sim.Showing);
        Assert.Equal(1, Lines("#### Admob Inter Not Ready"));
    }

    [Fact]
    public void An_interstitial_offer_removes_the_banner_for_the_scene()
    {
        var m = Manager(banner: true);
        Seconds(1.5f);
        Assert.Single(Sim.VisibleBanners);
        m._ShowInter();
        Frames(1);
        Assert.Empty(Sim.VisibleBanners);
        // Still the first request: the banner was removed and no replacement was asked for.
        Assert.Equal(1, Sim.First.RequestCount(AdKind.Banner));
    }
}
