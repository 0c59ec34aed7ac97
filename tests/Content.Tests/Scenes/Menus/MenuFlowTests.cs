using System.IO;
using Nightlatch.Game.Ads;
using Nightlatch.Game.Core;
using Nightlatch.Tests.Shared;

namespace Nightlatch.Content.Tests.Scenes.Menus;

/// <summary>
/// A first start of the game played with the mouse and the keys: the consent form, the main menu,
/// the chapter menu and the difficulty screen, past the interstitial into the chosen chapter.
/// </summary>
public sealed class MenuFlowTests : IDisposable
{
    const float Dt = 1f / 60f;
    readonly string _folder = Path.Combine(Path.GetTempPath(), "nightlatch-flow-" + Guid.NewGuid().ToString("N"));
    readonly TestWorld _world;
    readonly EngineContext _ctx;
    readonly GameLoop _loop;
    // A stand-in chapter goes after the test.
    readonly RegistrySnapshot _registrations = SharedRegistrations.Take();

    public MenuFlowTests()
    {
        _world = TestWorld.Empty(3);
        _ctx = _world.Context;
        _ctx.Service<ApplicationService>().SystemLanguage = SystemLanguage.English;
        _ctx.SetService(new SettingsStore(Path.Combine(_folder, "settings.json")));
        _ctx.SetService(new SaveFileStore(Path.Combine(_folder, "save.json")));
        // Other tests of this run stand small scenes in for the menus; put the game's own back.
        _ctx.Scenes.Register(new Content.Scenes.Menus.Policy());
        _ctx.Scenes.Register(new Content.Scenes.Menus.Main());
        _ctx.Scenes.Register(new Content.Scenes.Menus.Chapters());
        _ctx.Scenes.Register(new Content.Scenes.Menus.GameMode());
        _loop = _world.Loop;
    }

    public void Dispose()
    {
        _world.Dispose();
        _registrations.Dispose();
        try { Directory.Delete(_folder, true); } catch (IOException) { }
    }

    InputState Sim => _world.Input;

    void Tap(Key key, int times = 1)
    {
        for (int i = 0; i < times; i++)
        {
            Sim.SetKey(key, true);
            _loop.Run(1, Dt);
            Sim.SetKey(key, false);
            _loop.Run(1, Dt);
        }
    }

    void Click(string objectName)
    {
        var rect = GameObject.Find(objectName)!.GetComponent<RectTransform>()!.ScreenRect;
        Sim.PointerPosition = new Vector2(rect.X + rect.Width / 2, rect.Y + rect.Height / 2);
        Sim.MouseButtons.Add(MouseButton.Left);
        _loop.Run(1, Dt);
        Sim.MouseButtons.Remove(MouseButton.Left);
        _loop.Run(1, Dt);
    }

    void Until(string scene, float seconds)
    {
        for (int i = 0; i < seconds * 60 && SceneManager.ActiveSceneName != scene; i++) _loop.Run(1, Dt);
        Assert.Equal(scene, SceneManager.ActiveSceneName);
        _loop.Run(1, Dt);
    }

    [Fact]
    public void From_the_start_up_screen_through_the_menus_into_a_chapter()
    {
        // A build without the chapter still shows the way through: a stand-in scene takes its place.
        if (!_ctx.Scenes.Contains("GameSquid"))
        {
            _ctx.Scenes.Register("GameSquid", () => new GameObject("GameSquidStandIn"));
        }
        AdsSimulator.Current.Settings = new AdSimSettings { ConsentRequired = true, ConsentLatency = 0.2f, Latency = 0.2f };
        Assert.True(SceneManager.LoadSceneImmediate("Policy"));
        _loop.RunSeconds(1f, Dt);

        Assert.True(AdsSimulator.Current.Consent.FormShowing);
        Click("Consent");
        Until("Main", 2f);
        Assert.True(ConsertController._StateAD);

        _loop.RunSeconds(9.1f, Dt);
        Assert.NotNull(GameObject.Find("MainPanel"));
        Tap(Key.Down);
        Tap(Key.Enter);
        Until("Chapters", 0.5f);

        // The chapters stand in a grid of three by two: across the top row, then down to the last one.
        Tap(Key.Right, 3);
        Tap(Key.Down);
        Tap(Key.Enter);
        Assert.Equal("GameSquid", VariblesGlobal.LoadScene);
        Until("GameMode", 3f);
        Assert.Equal(1, VariblesGlobal.GameMode);

        // Up from Back to Start and on into the grid of four, then across to Hard.
        Tap(Key.Up, 3);
        Tap(Key.Right);
        Tap(Key.Enter);
        Assert.Equal(2, VariblesGlobal.GameMode);
        _loop.RunSeconds(1.5f, Dt);
        Tap(Key.Down);
        Tap(Key.Enter);
        // The interstitial on the way into the chapter; the chapter loads once it is closed.
        _loop.RunSeconds(1f, Dt);
        Assert.NotNull(AdsSimulator.Current.Showing);
        Assert.Equal("GameMode", SceneManager.ActiveSceneName);
        AdsSimulator.Current.CloseShowing();
        Until("GameSquid", 4f);
    }

    [Fact]
    public void Esc_walks_back_from_the_mode_screen_to_the_main_menu()
    {
        VariblesGlobal.MainLoadCols = 1;
        Assert.True(SceneManager.LoadSceneImmediate("GameMode"));
        _loop.Run(2, Dt);
        Tap(Key.Escape);
        Until("Chapters", 0.5f);
        Tap(Key.Escape);
        Until("Main", 0.5f);
        Assert.NotNull(GameObject.Find("MainPanel"));
    }
}
