/*
 * Runs the advert manager against simulated networks and checks what the player sees and gets:
 * covers, "not ready" notices, lives, the choice of provider, consent and cleanup. A typical test
 * creates a manager, lets simulated time pass so that adverts load, makes a request, then counts
 * objects by name or lines in the log. Settings replaces the simulated networks' behaviour and is
 * called here before Manager, so that the first loads already follow it. A second class checks
 * that a manager from a replaced engine context is no longer reported as current.
 */
using Nightlatch.Game.Ads;
using Nightlatch.Game.Core;
using Nightlatch.Game.Shell;
using Nightlatch.Game.Texts;

namespace Nightlatch.Game.Tests.Ads;

public class ADSBrontevixTests : AdsFixture
{
    /// <summary>
    /// The waits in the tests depend on these values: 1.5 s outlasts the 0.5 load latency, and a
    /// rewarded advert has to stay open for 3 s to earn its reward.
    /// </summary>
    public ADSBrontevixTests() : base("latency=0.5,watch=2,rewardwatch=3") { }

    [Fact]
    public void Two_quick_interstitial_requests_put_up_one_loading_cover_and_both_ask_the_provider()
    {
        var m = Manager();
        Seconds(1.5f);
        Assert.True(m._GetStateInter());
        // No frame runs between the two calls, so the second has to notice the cover that the
        // first has only just put up.
        m._ShowInter();
        m._ShowInter();
        Assert.Equal(1, Count("LoadingAD"));
        Assert.Equal("-= " + VariblesGlobalTextConst.Get(20) + " =-", TextOf("LoadingAD"));
        Seconds(0.15f);
        Assert.Equal(2, Lines("#### Admob _ShowInter()"));
        Assert.NotNull(Sim.Showing);
        Assert.Equal(1, Count("LoadingAD"));
    }

    [Fact]
    public void The_loading_cover_goes_when_the_advert_closes()
    {
        var m = Manager();
        Seconds(1.5f);
        m._ShowInter();
        Seconds(2.5f);
        // The advert is still open at this point, which shows that the cover waits for the close
        // and not for a time limit.
        Assert.Equal(1, Count("LoadingAD"));
        CloseAdvert();
        Frames(3);
        Assert.Equal(0, Count("LoadingAD"));
        // The flag is static and outlives the manager, so a value left at true would carry over to
        // the next cover.
        Assert.False(ADSBrontevix._LoadingDestroy);
    }

    [Fact]
    public void A_reward_request_offline_shows_no_internet_for_three_seconds_and_asks_no_provider()
    {
        var m = Manager();
        Seconds(1.5f);
        // The connection is cut after the loading time has passed, so the refusal comes from the
        // reachability check and not from an empty provider.
        App.InternetReachability = NetworkReachability.NotReachable;
        int lives = VariblesGlobal.LIFE;
        m._ShowReward();
        Frames(1);
        Assert.Equal("No Internet! Reward not ready!", TextOf("RewardDontReady"));
        Assert.Equal(0, Lines("#### Admob _GetStateReward()"));
        // One frame plus 2.8 s is about 2.82 s, still inside the three seconds; the next 0.3 s
        // brings it to about 3.12 s, just past them.
        Seconds(2.8f);
        Assert.Equal(1, Count("RewardDontReady"));
        Seconds(0.3f);
        Assert.Equal(0, Count("RewardDontReady"));
        Assert.Null(Sim.Showing);
        Assert.Equal(lives, VariblesGlobal.LIFE);
    }

    [Fact]
    public void A_reward_request_with_nothing_loaded_shows_the_failure_count()
    {
        Settings("latency=0.5,fill.rewarded=0");
        var m = Manager();
        Seconds(1.2f);
        m._ShowReward();
        Frames(1);
        Assert.Equal("Reward not ready! (1)", TextOf("RewardDontReady"));
        Assert.Null(Sim.Showing);
    }

    [Fact]
    public void A_reward_earned_in_the_background_is_given_once_after_the_resume()
    {
        var m = Manager();
        Seconds(1.5f);
        int lives = VariblesGlobal.LIFE;
        m._ShowReward();
        Seconds(0.4f);
        Assert.True(m._ApplicationPause);
        Seconds(3.5f);
        Assert.Equal(1, Lines("#### ADS _GetReward"));
        // The reward has been reported, but the manager is paused behind the advert, so the life
        // is held back until the close resumes the game.
        Assert.Equal(lives, VariblesGlobal.LIFE);
        CloseAdvert();
        Frames(1);
        Assert.Equal(lives + 1, VariblesGlobal.LIFE);
        // The extra second shows that the held reward was cleared when it was paid and is not paid
        // again on later frames.
        Seconds(1f);
        Assert.Equal(lives + 1, VariblesGlobal.LIFE);
    }

    [Fact]
    public void A_reward_reported_while_in_front_is_given_at_once()
    {
        var m = Manager();
        int lives = VariblesGlobal.LIFE;
        // Called directly with no advert open, so the manager is not paused and the life is added
        // within the call, without a frame.
        m._GetReward();
        Assert.Equal(lives + 1, VariblesGlobal.LIFE);
    }

    [Fact]
    public void A_rewarded_advert_closed_early_gives_nothing()
    {
        var m = Manager();
        Seconds(1.5f);
        int lives = VariblesGlobal.LIFE;
        m._ShowReward();
        Seconds(1.5f);
        CloseAdvert();
        // Together with the 1.5 s before the close this makes 3.5 s since the show, past the 3 s
        // at which the reward would have come.
        Seconds(2f);
        Assert.Equal(lives, VariblesGlobal.LIFE);
        Assert.Equal(0, Lines("#### ADS _GetReward"));
    }

    [Fact]
    public void Three_completed_rewarded_adverts_give_three_lives()
    {
        Settings("latency=0.5,rewardwatch=1,close=auto");
        var m = Manager();
        int lives = VariblesGlobal.LIFE;
        for (int i = 0; i < 3; i++)
        {
            // Long enough for a reload, which starts two seconds after the last close and then
            // takes the 0.5 latency. The 1.6 s after the show cover the one-second watch and the
            // automatic close.
            Seconds(3f);
            m._ShowReward();
            Seconds(1.6f);
        }
        Seconds(0.5f);
        Assert.Equal(lives + 3, VariblesGlobal.LIFE);
    }

    [Theory]
    [InlineData(0.2f, 1.0f, 1.1f)]
    [InlineData(3f, 3.0f, 3.6f)]
    public void The_wait_cover_stays_over_a_second_and_until_an_interstitial_is_ready(float latency, float atLeast, float atMost)
    {
        // Formatted with the invariant culture because a decimal comma would clash with the comma
        // that separates settings.
        Settings($"latency={latency.ToString(System.Globalization.CultureInfo.InvariantCulture)}");
        Manager(wait: true);
        Assert.Equal("- " + VariblesGlobalTextConst.Get(20) + " -", TextOf("WaitLoadingADS"));
        float t = 0;
        // Time is counted in frames of 1/60 s. The limit of 12 s ends the loop if the cover never
        // goes, so the range check fails instead of the test hanging. With a latency of 0.2 the
        // one-second minimum decides; with 3 the load does.
        while (Count("WaitLoadingADS") > 0 && t < 12f)
        {
            Frames(1);
            t += 1f / 60f;
        }
        Assert.InRange(t, atLeast, atMost);
    }

    [Fact]
    public void The_wait_cover_goes_after_ten_seconds_when_nothing_loads()
    {
        Settings("latency=0.5,fill=0");
        Manager(wait: true);
        // The two waits bracket the limit: the cover is still there at 9.8 s and gone at 10.1 s.
        Seconds(9.8f);
        Assert.Equal(1, Count("WaitLoadingADS"));
        Seconds(0.3f);
        Assert.Equal(0, Count("WaitLoadingADS"));
    }

    [Theory]
    [InlineData(SystemLanguage.Russian, false, typeof(ADSyandex))]
    [InlineData(SystemLanguage.Russian, true, typeof(ADSadmob))]
    [InlineData(SystemLanguage.English, false, typeof(ADSadmob))]
    [InlineData(SystemLanguage.German, false, typeof(ADSadmob))]
    public void The_provider_follows_the_device_language(SystemLanguage language, bool testAdmob, Type provider)
    {
        App.SystemLanguage = language;
        var m = Manager(testAdmob: testAdmob);
        Assert.IsType(provider, m._ADSclass);
        // Providers are components on the manager's own object, so a second one left beside the
        // chosen provider would be found here.
        Assert.Single(m.GameObject.GetComponents<ADSclass>());
    }

    [Fact]
    public void Without_consent_two_requests_start_one_consent_controller_that_turns_ads_on()
    {
        // Cleared before the manager is created, because with consent already given the manager
        // has its provider as soon as it exists.
        ConsertController._StateAD = false;
        Settings("latency=0.5", "required=false,latency=0.2");
        var m = Manager();
        Assert.Null(m._ADSclass);
        int lives = VariblesGlobal.LIFE;
        m._ShowInter();
        m._ShowInter();
        Frames(1);
        Assert.Single(GameObject.FindObjectsOfType<ConsertController>());
        Assert.Equal(lives, VariblesGlobal.LIFE);
        // Outlasts the 0.2 consent latency. The controller then removes itself, and the same
        // manager gets its provider without being created again.
        Seconds(0.5f);
        Assert.True(ConsertController._StateAD);
        Assert.Empty(GameObject.FindObjectsOfType<ConsertController>());
        Assert.IsType<ADSadmob>(m._ADSclass);
    }

    [Fact]
    public void Without_consent_and_offline_nothing_is_started()
    {
        ConsertController._StateAD = false;
        var m = Manager();
        App.InternetReachability = NetworkReachability.NotReachable;
        m._ShowInter();
        m._ShowReward();
        Frames(2);
        Assert.Empty(GameObject.FindObjectsOfType<ConsertController>());
        Assert.Null(m._ADSclass);
        // With no provider attached, the query still has to answer false instead of failing.
        Assert.False(m._GetStateInter());
    }

    [Fact]
    public void A_removed_manager_clears_its_instance_and_releases_the_banner()
    {
        var m = Manager(banner: true);
        Seconds(1.5f);
        Assert.Single(Sim.VisibleBanners);
        EngineObject.Destroy(m.GameObject);
        Frames(2);
        Assert.Null(ADSBrontevix.Current);
        Assert.Empty(Sim.VisibleBanners);
    }

    [Fact]
    public void Debug_lines_are_written_only_under_the_debug_switch()
    {
        var m = Manager();
        VariblesGlobal._DEBUG = false;
        m._ShowInter();
        Assert.DoesNotContain(Log, l => l.StartsWith("####", StringComparison.Ordinal));
        // The exact count of one after this also shows that the call made with the switch off left
        // no line behind.
        VariblesGlobal._DEBUG = true;
        m._ShowInter();
        Assert.Equal(1, Lines("#### ADS ShowInter"));
    }
}

public class StaleManagerTests : AdsFixture
{
    [Fact]
    public void A_manager_left_from_a_replaced_context_is_not_the_current_one()
    {
        Manager();
        Assert.NotNull(ADSBrontevix.Current);
        // The static field keeps pointing at the old manager after the reset, so code that needs a
        // manager of the running context has to ask Current, which answers null here.
        var old = ADSBrontevix.instance;
        EngineContext.Reset(12);
        Assert.Same(old, ADSBrontevix.instance);
        Assert.Null(ADSBrontevix.Current);
    }
}
