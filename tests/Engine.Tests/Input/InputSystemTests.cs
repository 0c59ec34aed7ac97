/*
 * Checks what the input system makes of raw device state on each step. Tests change the simulated
 * input or swap the window backend, step the fixture once, then read the result through GameInput.
 * Changes are not visible before that step, and edges come from comparing one frame with the one
 * before.
 */
using Nightlatch.Engine.Tests.UI;

namespace Nightlatch.Engine.Tests.Input;

public class InputSystemTests
{
    [Fact]
    public void Presses_and_releases_are_edges_between_frames()
    {
        var f = new UiFixture();
        f.Sim.SetKey(Key.Q, true);
        f.Step();
        Assert.True(GameInput.GetKeyDown(Key.Q) && GameInput.GetKey(Key.Q));
        Assert.True(GameInput.WentDown(GameAction.Drop));
        // Nothing changed since the last step, so the press edge must be gone while the action
        // still reads as held.
        f.Step();
        Assert.False(GameInput.GetKeyDown(Key.Q));
        Assert.True(GameInput.IsDown(GameAction.Drop));
        f.Sim.SetKey(Key.Q, false);
        f.Step();
        Assert.True(GameInput.GetKeyUp(Key.Q));
        Assert.False(GameInput.IsDown(GameAction.Drop));
    }

    [Fact]
    public void Mouse_motion_counts_for_one_frame_only()
    {
        var f = new UiFixture();
        f.Sim.MouseDelta = new(3, 4);
        f.Step();
        Assert.Equal(new Vector2(3, 4), GameInput.MouseDelta);
        // The delta is not set back by the test, so the step itself must use it up.
        f.Step();
        Assert.Equal(Vector2.Zero, GameInput.MouseDelta);
    }

    [Fact]
    public void Nonsense_from_a_device_keeps_the_pointer_still()
    {
        var f = new UiFixture();
        f.Sim.PointerPosition = new(100, 200);
        f.Step();
        f.Sim.PointerPosition = new(float.NaN, 5);
        f.Sim.MouseDelta = new(float.PositiveInfinity, 0);
        f.Sim.SetAxis(GamepadAxis.LeftX, float.NaN);
        f.Step();
        // Only X was NaN, yet the whole position is refused: Y stays 200 and does not become 5.
        Assert.Equal(new Vector2(100, 200), GameInput.MousePosition);
        Assert.Equal(Vector2.Zero, GameInput.MouseDelta);
        Assert.Equal(Vector2.Zero, GameInput.Walk);
    }

    /// <summary>
    /// Plays the part of a window device with W held and the right stick at 0.3 on each poll, so
    /// results can be told apart from the simulated input.
    /// </summary>
    sealed class HeldW : IInputBackend
    {
        public void Poll(InputState into)
        {
            into.Clear();
            into.SetKey(Key.W, true);
            into.SetAxis(GamepadAxis.RightX, 0.3f);
        }
    }

    [Fact]
    public void A_scripted_player_adds_to_the_window_devices()
    {
        var f = new UiFixture();
        f.InputSys.Backend = new HeldW();
        f.Sim.SetKey(Key.E, true);
        f.Sim.SetAxis(GamepadAxis.RightX, -0.9f);
        f.Step();
        Assert.True(GameInput.GetKey(Key.W) && GameInput.GetKey(Key.E));
        // Keys from both sources count together, but axes are not summed: 0.3 and -0.9 give -0.9,
        // not -0.6.
        Assert.Equal(-0.9f, GameInput.GetAxis(GamepadAxis.RightX), 3);
    }

    sealed class BrokenBackend : IInputBackend
    {
        public void Poll(InputState into) => throw new InvalidOperationException("device gone");
    }

    [Fact]
    public void A_failing_device_reads_as_idle_with_a_log_line()
    {
        var f = new UiFixture();
        f.InputSys.Backend = new HeldW();
        // A good frame with W held comes first, so the later check proves that the key was let go
        // and not merely never pressed.
        f.Step();
        Assert.True(GameInput.GetKey(Key.W));
        f.InputSys.Backend = new BrokenBackend();
        var lines = new List<string>();
        Debug.Logged += lines.Add;
        // Nothing here catches the exception, so the input system has to contain it or the test
        // fails.
        try { f.Step(); }
        finally { Debug.Logged -= lines.Add; }
        Assert.False(GameInput.GetKey(Key.W));
        Assert.Contains(lines, l => l.Contains("input"));
    }
}
