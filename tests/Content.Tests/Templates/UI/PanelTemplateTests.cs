using Nightlatch.Content.Templates.UI;
using Nightlatch.Game.Shell;
using Nightlatch.Game.Texts;
using Nightlatch.Tests.Shared;

namespace Nightlatch.Content.Tests.Templates.UI;

public class PanelTemplateTests : IDisposable
{
    readonly TestWorld _world;
    readonly EngineContext _ctx;
    readonly GameLoop _loop;
    readonly GameObject _canvas;
    // The stand-in "Main" goes back to the game's own after the test.
    readonly RegistrySnapshot _registrations = SharedRegistrations.Take();

    public PanelTemplateTests()
    {
        _world = TestWorld.Empty(5, () =>
        {
            // The tests compare labels with English wording such as "Settings" and "Victory", so
            // both text tables are set to English while the world is being made.
            VariblesGlobalText._Initialization("English");
            VariblesGlobalTextConst._Initialization("English");
        });
        _ctx = _world.Context;
        _ctx.Scenes.Register("Main", () => new GameObject("MainMenuMarker"));
        _loop = _world.Loop;
        _canvas = new GameObject("Canvas");
        _canvas.AddComponent<Canvas>();
    }

    public void Dispose()
    {
        _world.Dispose();
        _registrations.Dispose();
    }

    GameObject Make(string path)
    {
        var go = EngineObject.Instantiate(Resources.Load(path), _canvas.Transform);
        Assert.NotNull(go);
        // One frame passes before the panel is handed over, so tests see it after its first update
        // rather than just as it was created.
        _loop.Step(1f / 60);
        return go!;
    }

    /// <summary>
    /// Presses at the centre of the button's screen rectangle and lets go a frame later. Press and
    /// release need a frame each, or the input would never be seen held down. Both frames are over
    /// on return, so callers assert the result straight away.
    /// </summary>
    void Click(GameObject root, string buttonName)
    {
        var button = root.Transform.FindDeep(buttonName)!.GameObject;
        var centre = button.GetComponent<RectTransform>()!.ScreenRect.Center;
        var sim = _ctx.System<InputSystem>().Simulated;
        sim.PointerPosition = centre;
        sim.PointerDown = true;
        _loop.Step(1f / 60);
        sim.PointerDown = false;
        _loop.Step(1f / 60);
    }

    static string TextOf(GameObject root, string name) => root.Transform.FindDeep(name)!.GameObject.GetComponent<Text>()!.Value;

    [Theory]
    [InlineData("UI/PanelSetup", typeof(PanelSetup))]
    [InlineData("UI/PanelWin", typeof(PanelWin))]
    [InlineData("UI/PanelSleep", typeof(PanelSleep))]
    [InlineData("UI/PanelBlackWhite", typeof(PanelBlackWhite))]
    [InlineData("UI/PanelWhiteBlack", typeof(PanelWhiteBlack))]
    [InlineData("E/UI/CanvasLoading", typeof(CanvasLoading))]
    public void Each_panel_template_carries_its_behaviour_on_the_root(string path, Type behaviour)
        => Assert.NotNull(Make(path).GetComponent(behaviour));

    [Fact]
    public void The_settings_panel_steps_the_sensitivity_through_its_buttons_and_closes_on_continue()
    {
        var root = Make("UI/PanelSetup");
        Assert.Equal("Settings", TextOf(root, "SetupTitileText"));
        Assert.Equal("0.7", TextOf(root, "SensInfo"));
        Click(root, "PlusPlus");
        Assert.Equal("0.75", TextOf(root, "SensInfo"));
        // Two presses take 0.75 down by 0.05 each, through the starting 0.7 to 0.65, so the lower
        // button is shown to work below the starting value too.
        Click(root, "MinusMinus");
        Click(root, "MinusMinus");
        Assert.Equal("0.65", TextOf(root, "SensInfo"));
        Click(root, "Graphics2");
        // The fallback of -1 differs from the expected 2, so a button that stores nothing fails
        // here.
        Assert.Equal(2, Settings.GetInt("graphics", -1));
        Click(root, "CloseClose");
        Assert.True(root.IsDestroyed);
    }

    [Fact]
    public void The_win_panel_button_leads_to_the_main_menu()
    {
        var root = Make("UI/PanelWin");
        Assert.Equal("Victory", TextOf(root, "Title"));
        Click(root, "ShowFinish");
        // The scene must have changed within the two frames of the click, as no further frame is
        // run.
        Assert.Equal("Main", SceneManager.ActiveSceneName);
    }

    [Fact]
    public void The_wake_up_panel_closes_on_its_button()
    {
        var root = Make("UI/PanelSleep");
        Assert.Equal("It was a dream?...", TextOf(root, "_Text1"));
        Click(root, "_ClosePanel");
        Assert.True(root.IsDestroyed);
    }

    [Fact]
    public void The_loading_canvas_has_its_own_canvas_on_top_and_the_loading_panel_sits_in_the_scene_canvas()
    {
        // Created without a parent, unlike what Make does, so that it can be seen to stay at the
        // root. The frame run by Make on the next line updates this canvas as well.
        var canvas = EngineObject.Instantiate(Resources.Load("E/UI/CanvasLoading"))!;
        var panel = Make("UI/PanelLoad");
        Assert.Null(canvas.Transform.Parent);
        Assert.Equal(LoadingTemplates.CanvasSortOrder, canvas.GetComponent<Canvas>()!.SortOrder);
        Assert.Equal(_canvas.Transform, panel.Transform.Parent);
        // Decided by namespace: the loading panel and its children may carry engine behaviours
        // such as Text, but none from the game.
        Assert.DoesNotContain(panel.GetComponentsInChildren<Behaviour>(), b => b.GetType().Namespace!.StartsWith("Nightlatch.Game", StringComparison.Ordinal));
        Assert.Equal("Loading...", TextOf(panel, "LoadingText"));
        Assert.Equal("Loading...", TextOf(canvas, "LoadingText"));
    }

    [Theory]
    [InlineData("UI/PanelBlackWhite")]
    [InlineData("UI/PanelWhiteBlack")]
    public void A_fade_does_not_take_presses_from_the_buttons_under_it(string path)
    {
        Make(path);
        // The fade is the only thing under the canvas, so null means that the hit test passes
        // through it at this point.
        Assert.Null(_ctx.System<UiSystem>().HitTest(new Vector2(960, 540)));
    }

    [Fact]
    public void A_fade_is_a_canvas_of_its_own_that_still_covers_the_screen_while_the_hud_it_was_put_under_is_hidden()
    {
        var fade = Make("UI/PanelBlackWhite");
        // Switched off only after the fade has been created under it, so the fade has to outlast
        // its parent's canvas. The list below then holds the fade alone, although its transform
        // still hangs under the hidden canvas.
        _canvas.GetComponent<Canvas>()!.Enabled = false;
        var ui = _ctx.System<UiSystem>();
        Assert.Same(_canvas.Transform, fade.Transform.Parent);
        Assert.Equal(new[] { fade }, ui.CanvasesInOrder().Select(c => c.GameObject));
        Assert.True(ui.CoversScreen());
    }

    [Fact]
    public void A_styled_button_lightens_under_the_free_pointer()
    {
        var root = Make("UI/PanelWin");
        var button = root.Transform.FindDeep("ShowFinish")!.GameObject;
        var face = button.GetComponent<Image>()!;
        // The pointer is parked near a corner, off the button, so the first colour read is the
        // resting one. Each move needs a frame before the colour is read again.
        _ctx.System<InputSystem>().Simulated.PointerPosition = new Vector2(5, 5);
        _loop.Step(1f / 60);
        Assert.Equal(PanelStyle.ButtonFace, face.Color);
        _ctx.System<InputSystem>().Simulated.PointerPosition = button.GetComponent<RectTransform>()!.ScreenRect.Center;
        _loop.Step(1f / 60);
        Assert.Equal(PanelStyle.ButtonHover, face.Color);
    }
}
