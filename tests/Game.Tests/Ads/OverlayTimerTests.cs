/*
 * Checks when the covers shown around adverts remove themselves: after their own timer, or early
 * once a shared static is raised. Each test puts a cover or an ad manager on a fresh object, steps
 * the loop through AdsFixture and reads the outcome from the object or the statics.
 */
using Nightlatch.Game.Ads;
using Nightlatch.Game.Core;

namespace Nightlatch.Game.Tests.Ads;

public class OverlayTimerTests : AdsFixture
{
    GameObject Cover<T>() where T : Behaviour, new()
    {
        var go = new GameObject("Cover");
        go.AddComponent<T>();
        Frames(1);
        return go;
    }

    [Theory]
    [InlineData("ADSDestroy", 2.9f, 3.1f)]
    [InlineData("ADSloadingDestroy", 4.9f, 5.1f)]
    [InlineData("UI_Admob_loading", 5.9f, 6.1f)]
    public void Each_cover_removes_itself_when_its_timer_runs_out(string kind, float stillThere, float gone)
    {
        var go = kind switch
        {
            "ADSDestroy" => Cover<ADSDestroy>(),
            "ADSloadingDestroy" => Cover<ADSloadingDestroy>(),
            _ => Cover<UI_Admob_loading>(),
        };
        // Cover has already run one frame, so this wait is one frame shorter. For ADSDestroy the
        // checks fall at about 2.9 and 3.1 seconds of life, bracketing a timer near 3.
        Seconds(stillThere - 1f / 60f);
        Assert.True(go);
        Seconds(gone - stillThere);
        Assert.False(go);
    }

    [Fact]
    public void The_loading_cover_goes_at_the_providers_word_and_clears_it()
    {
        var go = Cover<ADSloadingDestroy>();
        ADSBrontevix._LoadingDestroy = true;
        Frames(2);
        Assert.False(go);
        Assert.False(ADSBrontevix._LoadingDestroy);
    }

    [Fact]
    public void The_admob_loading_cover_goes_when_an_interstitial_is_reported_shown()
    {
        var go = Cover<UI_Admob_loading>();
        VariblesGlobal.AdmobInterShow = 1;
        Frames(2);
        Assert.False(go);
        Assert.Equal(0, VariblesGlobal.AdmobInterShow);
    }

    [Fact]
    public void A_manager_disabled_while_a_reward_waits_for_the_resume_gives_nothing()
    {
        var m = Manager();
        int lives = VariblesGlobal.LIFE;
        Application.SetPaused(true);
        m._GetReward();
        Frames(2);
        // The manager goes off while the game is still paused, with the reward pending. Lives
        // staying equal after both resume and reactivation shows the reward was dropped, not just
        // delayed.
        m.GameObject.SetActive(false);
        Application.SetPaused(false);
        Frames(2);
        m.GameObject.SetActive(true);
        Frames(2);
        Assert.Equal(lives, VariblesGlobal.LIFE);
    }
}
