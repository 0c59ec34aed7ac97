/*
 * Drives the sample scene's backpack, panel board and settings key, mixing simulated key presses
 * with direct calls to markers and buttons. SampleBackPackTests shares one loaded world per test,
 * with Press and FinishFlight stepping the loop until a key or a moving object has had its effect.
 * SampleSettingsKeyTests builds its own context and checks how Escape ties the settings panel to
 * the pointer lock. Results are read from VariblesGlobal, the markers and the active state of
 * linked objects.
 */
using Nightlatch.Game.Core.Hud;
using Nightlatch.Content.Scenes.Sample;
using Nightlatch.Game.Core;
using Nightlatch.Game.Shell;
using Nightlatch.Game.Texts;
using Nightlatch.Tests.Shared;

namespace Nightlatch.Content.Tests.Scenes.Sample;

/// <summary>The showroom's backpack, driven by the keys a player presses.</summary>
public class SampleBackPackTests : IDisposable
{
    readonly TestWorld _world;
    readonly EngineContext _ctx;
    readonly GameLoop _loop;

    public SampleBackPackTests()
    {
        _world = TestWorld.Load("SampleScene", 4);
        _ctx = _world.Context;
        _loop = _world.Loop;
        Frames(5);
    }

    public void Dispose() => _world.Dispose();

    void Frames(int n) => _loop.Run(n, 1f / 60f);

    /// <summary>
    /// The frame after the release lets the game see the key up, so pressing the same key again
    /// counts as a new press.
    /// </summary>
    void Press(Key key)
    {
        var sim = _ctx.System<InputSystem>().Simulated;
        sim.SetKey(key, true);
        Frames(1);
        sim.SetKey(key, false);
        Frames(1);
    }

    static gObject Marker(string name) => GameObject.Find(name)!.GetComponent<gObject>()!;

    /// <summary>
    /// Steps until the hand has no object in flight, for at most 600 frames or ten seconds. Running
    /// out of frames does not fail here; the asserts that follow would show it.
    /// </summary>
    void FinishFlight()
    {
        var hand = GameObject.Find("MoveToPlayerHand")!.GetComponent<MoveToPlayerHand>()!;
        for (int i = 0; i < 600 && hand.TransformObj; i++) Frames(1);
    }

    [Fact]
    public void The_scene_holds_the_backpack_place_out_of_sight_with_its_named_objects()
    {
        Assert.NotNull(GameObject.Find("ShopPos"));
        Assert.NotNull(GameObject.Find("BackPackIn")!.GetComponent<BackPack>());
        var load = GameObject.Find("#LOADGAME")!.GetComponent<LoadGame>()!;
        Assert.NotNull(load.linkCameraBackPack!.GetComponent<CameraBackPack>());
        Assert.False(load.linkCameraBackPack.ActiveSelf);
        Assert.False(load.linkClickActionBackPack!.ActiveSelf);
        var player = GameObject.Find("FPSController")!.Transform.Position;
        // The backpack place lies more than 20 below the player, which keeps it out of view.
        Assert.True(GameObject.Find("ShopPos")!.Transform.Position.Y < player.Y - 20f);
    }

    [Fact]
    public void Tab_opens_the_view_A_scrolls_E_swaps_the_held_wrench_with_the_stored_stone_and_Tab_closes()
    {
        // The wrench must finish its flight into the hand first. With the hand taken, the stone
        // goes to slot 0 and the Mp5 to slot 1.
        Marker("Wrench").Action();
        FinishFlight();
        Marker("Stone").Action();
        var table = GameObject.Find("BackPackIn")!.GetComponent<BackPack>()!;
        Assert.True(table.ArrayObj[0].OBJ);
        Marker("Mp5").Action();
        Assert.Equal(1, Marker("Mp5").IndexBackPack);

        Press(Key.Tab);
        Assert.True(VariblesGlobal.ShowBackPack);
        Assert.NotNull(GameObject.Find("ClickBackPackLeft"));
        // Scrolling runs from 0 downwards: A moves to -1 and D returns to 0, which puts the
        // stone's slot in front again before E is pressed.
        Press(Key.A);
        Assert.Equal(-1, VariblesGlobal.ScrollBackPack);
        Press(Key.D);
        Assert.Equal(0, VariblesGlobal.ScrollBackPack);

        var load = GameObject.Find("#LOADGAME")!.GetComponent<LoadGame>()!;
        Assert.True(load.linkClickActionBackPack!.ActiveSelf);
        // E trades the held object for the one in the chosen slot, so the wrench must end up with
        // the index the stone had.
        Press(Key.E);
        FinishFlight();
        Assert.Equal("Stone", VariblesGlobal.SelectObject);
        Assert.True(Marker("Wrench").InBackPack);
        Assert.Equal(0, Marker("Wrench").IndexBackPack);
        // The resting place is the slot's position plus the object's own offset.
        Assert.Equal(table.ArrayObj[0].Pos + Marker("Wrench").PosInBackPack, GameObject.Find("Wrench")!.Transform.Position);

        Press(Key.Tab);
        Assert.False(VariblesGlobal.ShowBackPack);
        Assert.Null(GameObject.Find("ClickBackPackLeft"));
        Assert.False(load.linkCameraBackPack!.ActiveSelf);
    }

    /// <summary>
    /// The slot number is 1 minus the scroll, so -5 shows 6 and -20 shows the last of 21. One step
    /// further, -21, is past the end and shows a dash.
    /// </summary>
    [Theory]
    [InlineData(0, "1 / 21")]
    [InlineData(-5, "6 / 21")]
    [InlineData(-20, "21 / 21")]
    [InlineData(-21, "– / 21")]
    public void The_backpack_panel_names_the_slot_in_front_of_the_camera(int scroll, string shown)
        => Assert.Equal(shown, BackPackSlotLabel.Format(scroll));

    [Theory]
    [InlineData("UI/PanelWin", typeof(PanelWin))]
    [InlineData("UI/PanelSleep", typeof(PanelSleep))]
    [InlineData("UI/PanelSetup", typeof(PanelSetup))]
    public void The_showroom_board_raises_every_panel(string path, Type behaviour)
    {
        var button = GameObject.Find(ShowroomPanels.ButtonName(path))!.GetComponent<Button>()!;
        button.OnClick.Invoke();
        Frames(1);
        // Compares exact types, so a subclass of the panel would not count.
        Assert.Contains(GameObject.FindObjectsOfType<Behaviour>(), b => b.GetType() == behaviour);
    }
}

/// <summary>The settings key on the showroom's HUD.</summary>
public class SampleSettingsKeyTests : IDisposable
{
    /// <summary>
    /// This class has no TestWorld to tidy up after it, so it clears the static variables and text
    /// tables itself.
    /// </summary>
    public void Dispose()
    {
        VariblesGlobal.ResetForTests();
        VariblesGlobalText.ResetForTests();
        VariblesGlobalTextConst.ResetForTests();
    }

    [Fact]
    public void Esc_opens_the_settings_with_the_pointer_free_and_Esc_again_closes_them_back_to_mouse_look()
    {
        VariblesGlobal.ResetForTests();
        var ctx = EngineContext.Reset(4);
        ContentRegistry.RegisterAll();
        SceneManager.LoadSceneImmediate("SampleScene");
        var loop = new GameLoop(ctx);
        loop.Run(5, 1f / 60f);
        var input = ctx.System<InputSystem>();
        // The starting point matters: without a locked pointer here, the later checks could not
        // show that opening the panel frees it.
        Assert.True(input.PointerLocked);

        // Holds Escape for one frame and runs two more after the release, so the panel has opened
        // or closed before it is counted.
        void Esc()
        {
            input.Simulated.SetKey(Key.Escape, true);
            loop.Run(1, 1f / 60f);
            input.Simulated.SetKey(Key.Escape, false);
            loop.Run(2, 1f / 60f);
        }

        Esc();
        Assert.Single(GameObject.FindObjectsOfType<PanelSetup>());
        Assert.False(input.PointerLocked);
        Esc();
        Assert.Empty(GameObject.FindObjectsOfType<PanelSetup>());
        Assert.True(input.PointerLocked);
    }
}
