/*
 * Follows Start on the difficulty screen through a simulated interstitial into a small registered
 * chapter. The constructor allows adverts, sets short simulator timings and names the chapter in
 * VariblesGlobal.LoadScene; the test then steps the loop and checks the advert and the active
 * scene at chosen moments.
 */
using Nightlatch.Game.Ads;
using Nightlatch.Game.Core;
using Nightlatch.Tests.Shared;

namespace Nightlatch.Content.Tests.Scenes.Menus;

/// <summary>The difficulty screen's Start with advertising allowed: an interstitial in front, then the chapter.</summary>
public sealed class GameModeAdvertTests : IDisposable
{
    const float Dt = 1f / 60f;
    readonly TestWorld _world;
    readonly EngineContext _ctx;
    readonly GameLoop _loop;
    // The stand-in chapter goes after the test.
    readonly RegistrySnapshot _registrations = SharedRegistrations.Take();

    /// <summary>
    /// The registration snapshot is a field initialiser, so it is taken before this body registers
    /// scenes, and Dispose can undo them.
    /// </summary>
    public GameModeAdvertTests()
    {
        _world = TestWorld.Empty(5);
        _ctx = _world.Context;
        _ctx.Service<ApplicationService>().SystemLanguage = SystemLanguage.English;
        _ctx.SetService(new SettingsStore());
        _ctx.Scenes.Register(new Content.Scenes.Menus.GameMode());
        _ctx.Scenes.Register("AdsStandInChapter", () => new GameObject("StandIn"));
        AdsSimulator.Current.Settings = new AdSimSettings { Latency = 0.3f, InitLatency = 0.1f, Watch = 1f, Close = AdCloseMode.Auto };
        ConsertController._StateAD = true;
        VariblesGlobal.LoadScene = "AdsStandInChapter";
        _loop = _world.Loop;
    }

    public void Dispose()
    {
        _world.Dispose();
        _registrations.Dispose();
    }

    [Fact]
    public void Start_shows_the_interstitial_over_the_loading_panel_and_the_chapter_follows_once_it_closes()
    {
        Assert.True(SceneManager.LoadSceneImmediate("GameMode"));
        // Longer than the start-up delay of 0.1 and the load delay of 0.3 together, so an
        // interstitial is ready before Start.
        _loop.RunSeconds(1f, Dt);
        Assert.True(ADSBrontevix.Current!._GetStateInter());
        GameObject.Find("GameModeScene")!.GetComponent<Nightlatch.Game.Chapters.Menus.GameModeScene>()!.StartGame();
        _loop.RunSeconds(0.3f, Dt);
        Assert.NotNull(AdsSimulator.Current.Showing);
        Assert.Equal("GameMode", SceneManager.ActiveSceneName);
        // With a watch time of 1 and automatic closing, the advert is gone 1.3 seconds after
        // Start, yet the chapter has not loaded.
        _loop.RunSeconds(1f, Dt);
        Assert.Null(AdsSimulator.Current.Showing);
        Assert.Equal("GameMode", SceneManager.ActiveSceneName);
        // Waits at most 180 frames, three seconds, and stops early when the chapter appears.
        for (int i = 0; i < 180 && SceneManager.ActiveSceneName != "AdsStandInChapter"; i++) _loop.Run(1, Dt);
        Assert.Equal("AdsStandInChapter", SceneManager.ActiveSceneName);
        // Focus and normal time must be back once the advert is over.
        Assert.True(Application.IsFocused);
        Assert.Equal(1f, Time.TimeScale);
    }
}
