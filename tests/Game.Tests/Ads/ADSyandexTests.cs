/*
 * Tests ADSyandex, the provider chosen for a Russian device, by counting the requests that reach
 * the second simulated network. Unlike ADSadmob it starts the next load at once, after a show, a
 * reward, a dismissal or a failed rewarded load. For interstitials this depends on the manager's
 * "more" argument, which the tests set both ways. Counts are noted before an event and compared
 * after it.
 */
using Nightlatch.Game.Ads;
using Nightlatch.Game.Core;

namespace Nightlatch.Game.Tests.Ads;

public class ADSyandexTests : AdsFixture
{
    public ADSyandexTests() : base("latency=0.5,watch=2,rewardwatch=3", SystemLanguage.Russian) { }

    ADSyandex Provider(ADSBrontevix m) => Assert.IsType<ADSyandex>(m._ADSclass);

    [Fact]
    public void Four_presses_with_nothing_loaded_count_one_to_four_and_the_first_three_start_a_load()
    {
        // With this latency the first load stays pending for the whole test, so each press finds
        // nothing ready.
        Settings("latency=100");
        var m = Manager();
        Frames(1);
        int before = Sim.Second.RequestCount(AdKind.Rewarded);
        var texts = new List<string?>();
        for (int i = 0; i < 4; i++)
        {
            m._ShowReward();
            Frames(1);
            // Notices from earlier presses can still be up under the same name, so the last one
            // found is read as that of the latest press.
            texts.Add(GameObject.FindObjectsOfType<Canvas>().Last(c => c.GameObject.Name == "RewardDontReady").GetComponentInChildren<Text>()!.Value);
        }
        Assert.Equal(new[] { "Reward not ready! (1)", "Reward not ready! (2)", "Reward not ready! (3)", "Reward not ready! (4)" }, texts);
        // The fourth press still raises the number shown but no longer starts a load, so four
        // presses add three requests.
        Assert.Equal(before + 3, Sim.Second.RequestCount(AdKind.Rewarded));
        Assert.Empty(Sim.First.Requests);
        Assert.Equal(0, Sim.First.InitializeCalls);
    }

    [Fact]
    public void A_rewarded_advert_watched_to_the_end_rewards_once_resets_the_count_and_reloads()
    {
        var m = Manager();
        Seconds(1f);
        var p = Provider(m);
        p._CathCountLoadReward = 2;
        int lives = VariblesGlobal.LIFE;
        int before = Sim.Second.RequestCount(AdKind.Rewarded);
        m._ShowReward();
        Seconds(3.5f);
        Assert.Equal(0, p._CathCountLoadReward);
        Assert.Equal(1, Lines("#### ADS _GetReward"));
        // Counted while the advert is still open, so this load was started by the reward and not
        // by the close.
        Assert.Equal(before + 1, Sim.Second.RequestCount(AdKind.Rewarded));
        CloseAdvert();
        Frames(2);
        Assert.Equal(lives + 1, VariblesGlobal.LIFE);
        // The dismissal reloads as well.
        Assert.Equal(before + 2, Sim.Second.RequestCount(AdKind.Rewarded));
    }

    [Fact]
    public void A_failed_rewarded_load_resets_the_count_and_reloads_at_once()
    {
        Settings("latency=0.5,fill.rewarded=0");
        var m = Manager();
        var p = Provider(m);
        p._CathCountLoadReward = 2;
        // Just past the first 0.5 s load: its failure has been handled and the replacement
        // requested, but that second load has not been answered yet.
        Seconds(0.55f);
        Assert.Equal(0, p._CathCountLoadReward);
        Assert.Equal(2, Sim.Second.RequestCount(AdKind.Rewarded));
        Settings("latency=100");
        Seconds(0.6f);
        m._ShowReward();
        Frames(1);
        // The failure cleared the preset 2, so this press shows 1 and not 3.
        Assert.Equal("Reward not ready! (1)", TextOf("RewardDontReady"));
    }

    [Fact]
    public void A_shown_interstitial_releases_the_cover_and_loads_the_next_at_once()
    {
        var m = Manager();
        Seconds(1f);
        int before = Sim.Second.RequestCount(AdKind.Interstitial);
        m._ShowInter();
        Seconds(0.2f);
        Assert.NotNull(Sim.Showing);
        // The advert is still on screen, so here the cover goes when the advert is shown, not when
        // it closes.
        Assert.Equal(0, Count("LoadingAD"));
        Assert.Equal(before + 1, Sim.Second.RequestCount(AdKind.Interstitial));
        Assert.Equal(0, Provider(m)._CathCountLoadInter);
    }

    [Fact]
    public void Failed_interstitial_loads_are_retried_at_once_only_with_more_interstitials()
    {
        Settings("latency=0.5,fill.interstitial=0");
        Manager(more: true);
        Seconds(2.6f);
        // With 0.5 s per failed load, requests fall at about 0, 0.5, 1, 1.5, 2 and 2.5 s. Frame
        // rounding can push the sixth past the 2.6 s, so five is accepted too.
        Assert.InRange(Sim.Second.RequestCount(AdKind.Interstitial), 5, 6);
    }

    [Fact]
    public void Without_more_interstitials_one_is_loaded_and_stays_ready_after_it_was_shown()
    {
        var m = Manager(more: false);
        Seconds(1f);
        m._ShowInter();
        Seconds(2.5f);
        CloseAdvert();
        Seconds(1f);
        // Neither the show nor the close has loaded a replacement, so the ready answer checked
        // next still rests on the advert already used.
        Assert.Equal(1, Sim.Second.RequestCount(AdKind.Interstitial));
        Assert.True(m._GetStateInter());
        // Asked again, the network refuses the used advert and the cover goes.
        m._ShowInter();
        Seconds(0.3f);
        Assert.Null(Sim.Showing);
        Assert.Equal(0, Count("LoadingAD"));
    }

    [Fact]
    public void The_banner_comes_from_the_second_network_and_goes_with_the_manager()
    {
        var m = Manager(banner: true);
        Seconds(1f);
        var banner = Assert.Single(Sim.VisibleBanners);
        Assert.Same(Sim.Second, banner.Network);
        Assert.Equal(1, Lines("HandleAdLoaded event received"));
        EngineObject.Destroy(m.GameObject);
        // The visible banner is tracked by the simulated network and not by the scene, so it only
        // disappears if the provider releases it when its object is destroyed.
        Frames(2);
        Assert.Empty(Sim.VisibleBanners);
    }
}
