/*
 * Checks how a Button turns pointer, key and pad input into press, release and click. Make builds
 * a fixture with one button and logs its three events in the order they are raised, and the tests
 * compare the whole log, so an extra or misplaced event fails them. Pointer helpers such as
 * PressAt take effect at once, while SetKey and SetButton only set the simulated state and need a
 * Step before the button reacts.
 */
namespace Nightlatch.Engine.Tests.UI;

public class ButtonTests
{
    /// <summary>
    /// The button is centred on (200, 200) and 100 units wide, so it spans 150 to 250 on both axes.
    /// </summary>
    static (UiFixture f, Button b, List<string> log) Make()
    {
        var f = new UiFixture();
        var b = f.NewButton("b", new(200, 200), new(100, 100));
        var log = new List<string>();
        b.OnPress.AddListener(() => log.Add("press"));
        b.OnRelease.AddListener(() => log.Add("release"));
        b.OnClick.AddListener(() => log.Add("click"));
        return (f, b, log);
    }

    [Fact]
    public void Press_and_release_on_the_button_click_it()
    {
        var (f, b, log) = Make();
        f.PressAt(new(200, 200));
        Assert.Equal(["press"], log);
        Assert.True(b.IsPressed);
        f.Step(3); // holding raises nothing more
        Assert.Equal(["press"], log);
        f.Release();
        Assert.Equal(["press", "release", "click"], log);
        Assert.False(b.IsPressed);
    }

    [Fact]
    public void Releasing_away_from_the_button_does_not_click()
    {
        var (f, _, log) = Make();
        f.PressAt(new(200, 200));
        // Well outside the button. The release is still reported, so code that pairs it with the
        // press is not left waiting; only the click is lost.
        f.MoveTo(new(600, 600));
        f.Release();
        Assert.Equal(["press", "release"], log);
    }

    [Fact]
    public void A_button_that_is_not_interactable_takes_the_press_but_does_nothing()
    {
        var (f, b, log) = Make();
        b.Interactable = false;
        // Binding the action as well lets the test try both routes, the pointer and then the E
        // key.
        b.Bind(GameAction.Action);
        f.Tap(new(200, 200));
        f.Sim.SetKey(Key.E, true); f.Step();
        f.Sim.SetKey(Key.E, false); f.Step();
        Assert.Empty(log);
    }

    /// <summary>
    /// Each row pairs an action with a key that triggers it by default. Crouch has two rows because
    /// either key must work alone.
    /// </summary>
    [Theory]
    [InlineData(GameAction.Action, Key.E)]
    [InlineData(GameAction.Drop, Key.Q)]
    [InlineData(GameAction.Throw, Key.G)]
    [InlineData(GameAction.Shoot, Key.F)]
    [InlineData(GameAction.Crouch, Key.C)]
    [InlineData(GameAction.Crouch, Key.LeftControl)]
    [InlineData(GameAction.Backpack, Key.Tab)]
    [InlineData(GameAction.Energy, Key.X)]
    [InlineData(GameAction.Hide, Key.Space)]
    [InlineData(GameAction.Settings, Key.Escape)]
    [InlineData(GameAction.Fullscreen, Key.F11)]
    public void A_bound_key_presses_the_button(GameAction action, Key key)
    {
        var (f, b, log) = Make();
        b.Bind(action);
        f.Sim.SetKey(key, true);
        f.Step();
        Assert.Equal(["press"], log);
        // A further step with the key still down must add nothing: the final log holds a single
        // press.
        f.Step();
        f.Sim.SetKey(key, false);
        f.Step();
        Assert.Equal(["press", "release", "click"], log);
    }

    [Theory]
    [InlineData(GameAction.Action, GamepadButton.A)]
    [InlineData(GameAction.Drop, GamepadButton.B)]
    [InlineData(GameAction.Throw, GamepadButton.X)]
    [InlineData(GameAction.Backpack, GamepadButton.Y)]
    [InlineData(GameAction.Shoot, GamepadButton.RightTrigger)]
    [InlineData(GameAction.Crouch, GamepadButton.LeftStick)]
    [InlineData(GameAction.Energy, GamepadButton.DPadUp)]
    [InlineData(GameAction.Hide, GamepadButton.DPadDown)]
    [InlineData(GameAction.Settings, GamepadButton.Back)]
    [InlineData(GameAction.Pause, GamepadButton.Start)]
    public void A_bound_pad_button_clicks_the_button(GameAction action, GamepadButton pad)
    {
        var (f, b, log) = Make();
        b.Bind(action);
        f.Sim.SetButton(pad, true); f.Step();
        f.Sim.SetButton(pad, false); f.Step();
        Assert.Equal(["press", "release", "click"], log);
    }

    [Fact]
    public void The_mouse_button_presses_the_action_only_while_the_pointer_is_captured()
    {
        var (f, b, log) = Make();
        b.Bind(GameAction.Action);
        // Free pointer, pressing away from the button: a UI click elsewhere, not the action.
        f.Tap(new(1500, 900));
        Assert.Empty(log);
        Cursor.Locked = true;
        f.Tap(new(1500, 900));
        Assert.Equal(["press", "release", "click"], log);
    }

    [Fact]
    public void A_hidden_button_gives_no_press_for_its_key()
    {
        var (f, b, log) = Make();
        b.Bind(GameAction.Drop);
        b.GameObject.SetActive(false);
        f.Sim.SetKey(Key.Q, true); f.Step();
        f.Sim.SetKey(Key.Q, false); f.Step();
        Assert.Empty(log);
    }

    [Fact]
    public void A_held_button_that_is_hidden_lets_go_without_a_click()
    {
        var (f, b, log) = Make();
        f.PressAt(new(200, 200));
        // Hiding the button while it is held must still yield one release, but no click. The log
        // is read after the pointer release, so the test does not pin which of the two steps
        // raised it.
        b.GameObject.SetActive(false);
        f.Release();
        Assert.Equal(["press", "release"], log);
    }

    [Fact]
    public void Key_and_pointer_together_press_once()
    {
        var (f, b, log) = Make();
        b.Bind(GameAction.Action);
        // No step follows, so the key and the pointer arrive together when PressAt runs.
        f.Sim.SetKey(Key.E, true);
        f.PressAt(new(200, 200));
        f.Sim.SetKey(Key.E, false);
        f.Step();
        // Letting go of the key ends nothing while the pointer still holds the button. Release and
        // click come once, when the last holder lets go.
        Assert.Equal(["press"], log);
        f.Release();
        Assert.Equal(["press", "release", "click"], log);
    }

    [Fact]
    public void Pressing_tints_the_graphic()
    {
        var (f, b, _) = Make();
        var img = b.GetComponent<Image>()!;
        f.PressAt(new(200, 200));
        // The image's red is 1 at rest, as the last assertion shows, so a multiplied tint leaves
        // the tint's own red. Both are compared to three decimals.
        Assert.Equal(b.PressedTint.R, img.DrawColor.R, 3);
        f.Release();
        Assert.Equal(1f, img.DrawColor.R, 3);
    }

    [Fact]
    public void A_failing_listener_does_not_stop_the_others()
    {
        var (f, b, log) = Make();
        // Registered between the listener from Make that logs "click" and the one that logs
        // "after", so the log shows that calls go on past the exception and that Tap itself does
        // not throw.
        b.OnClick.AddListener(() => throw new InvalidOperationException("bad listener"));
        b.OnClick.AddListener(() => log.Add("after"));
        f.Tap(new(200, 200));
        Assert.Equal(["press", "release", "click", "after"], log);
    }
}
