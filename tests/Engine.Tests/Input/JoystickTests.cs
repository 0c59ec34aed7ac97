/*
 * Drives the two on-screen sticks with simulated touches, keys, pad axes and mouse motion, and
 * checks the direction they report. A test first builds its stick on the fixture's canvas with
 * Walk or Look, then presses or sets input and steps frames, because a set key or axis counts once
 * a frame has run. LookMoved events from the UI are gathered in one list, so the look tests can
 * check their number and order as well as the stick's values.
 */
using Nightlatch.Engine.Tests.UI;

namespace Nightlatch.Engine.Tests.Input;

public class JoystickTests
{
    readonly UiFixture _f = new();
    /// <summary>
    /// Arguments of LookMoved in order of arrival. xUnit makes a new instance for each test case,
    /// so the list starts empty every time.
    /// </summary>
    readonly List<bool> _moved = new();

    public JoystickTests() => _f.Ui.LookMoved += _moved.Add;

    /// <summary>A walking stick: background of radius 100 centred at (300, 300).</summary>
    FixedJoystick Walk()
    {
        // The size of 200 gives the radius of 100 that offsets are divided by, and the position of
        // 200 puts the centre at 300.
        var go = UiFixture.Element("Fixed Joystick", _f.Canvas.Transform, new(0, 0), new(200, 200), new(200, 200));
        go.AddComponent<Image>().Shape = ImageShape.Circle;
        var j = go.AddComponent<FixedJoystick>();
        j.Background = go.GetComponent<RectTransform>();
        var handle = UiFixture.Element("Handle", go.Transform, new(0.5f, 0.5f), Vector2.Zero, new(80, 80));
        // The handle lies over the centre, so it is taken out of raycasts to let a press at (300,
        // 300) reach the circle behind it.
        handle.AddComponent<Image>().RaycastTarget = false;
        j.Handle = handle.GetComponent<RectTransform>();
        return j;
    }

    /// <summary>A looking stick over the right half of the screen, background radius 100.</summary>
    DynamicJoystick Look()
    {
        var area = new GameObject("Dynamic Joystick");
        area.Transform.SetParent(_f.Canvas.Transform, false);
        area.AddComponent<RectTransform>().Stretch(left: 960);
        // Invisible, but the image gives the area a surface that touches can hit.
        area.AddComponent<Image>().Color = Color.Clear;
        var j = area.AddComponent<DynamicJoystick>();
        var bg = UiFixture.Element("Background", area.Transform, new(0.5f, 0.5f), Vector2.Zero, new(200, 200));
        // Touches must land on the area, not on the background that moves about inside it.
        bg.AddComponent<Image>().RaycastTarget = false;
        j.Background = bg.GetComponent<RectTransform>();
        return j;
    }

    /// <summary>
    /// For (0, 600) the offset is (-300, 300), or (-3, 3) over the radius of 100; cut to length 1
    /// that is (-0.7071, 0.7071). Y grows upwards, so (300, 200) gives -1.
    /// </summary>
    [Theory]
    [InlineData(300, 300, 0, 0)]
    [InlineData(350, 300, 0.5, 0)]
    [InlineData(300, 200, 0, -1)]
    [InlineData(800, 300, 1, 0)]          // far past the rim: clamped
    [InlineData(0, 600, -0.7071, 0.7071)] // diagonal: on the unit circle
    public void Fixed_stick_direction_is_the_offset_over_the_radius_clamped(float x, float y, float ex, float ey)
    {
        var j = Walk();
        _f.PressAt(new(300, 300));
        _f.MoveTo(new(x, y));
        Assert.Equal(ex, j.Horizontal, 3);
        Assert.Equal(ey, j.Vertical, 3);
        // The small excess over 1 allows for float rounding.
        Assert.InRange(j.Direction.Length(), 0f, 1.0001f);
        _f.Release();
        Assert.Equal(Vector2.Zero, j.Direction);
    }

    /// <summary>
    /// W and D together would be (1, 1), which is brought down to length 1; A and D cancel out.
    /// </summary>
    [Theory]
    [InlineData(new[] { Key.W }, 0, 1)]
    [InlineData(new[] { Key.Down }, 0, -1)]
    [InlineData(new[] { Key.A }, -1, 0)]
    [InlineData(new[] { Key.W, Key.D }, 0.7071, 0.7071)]
    [InlineData(new[] { Key.A, Key.D }, 0, 0)]
    public void Walking_keys_feed_the_fixed_stick(Key[] keys, float ex, float ey)
    {
        var j = Walk();
        foreach (var k in keys) _f.Sim.SetKey(k, true);
        _f.Step();
        Assert.Equal(ex, j.Horizontal, 3);
        Assert.Equal(ey, j.Vertical, 3);
    }

    [Fact]
    public void The_left_stick_feeds_the_fixed_stick_outside_its_dead_zone()
    {
        var j = Walk();
        _f.Sim.SetAxis(GamepadAxis.LeftX, 0.1f);
        _f.Step();
        // 0.1 lies inside the dead zone and must give exactly zero, not a small drift.
        Assert.Equal(Vector2.Zero, j.Direction);
        _f.Sim.SetAxis(GamepadAxis.LeftX, 2f); // out of range readings are clamped
        _f.Sim.SetAxis(GamepadAxis.LeftY, -0.5f);
        _f.Step();
        // Clamped by axis, the reading (1, -0.5) is still about 1.12 long, so the length has to be
        // limited to 1 as well.
        Assert.InRange(j.Direction.Length(), 0.99f, 1.0001f);
        Assert.True(j.Horizontal > 0 && j.Vertical < 0);
    }

    [Fact]
    public void A_hidden_walking_stick_gives_no_direction()
    {
        var j = Walk();
        _f.Sim.SetKey(Key.W, true);
        _f.Step();
        // W is still held here, so the direction must be cleared by the hiding and not by a key
        // release.
        j.GameObject.SetActive(false);
        _f.Step();
        Assert.Equal(Vector2.Zero, j.Direction);
    }

    [Fact]
    public void Look_touch_signals_begin_false_then_drag_true_and_end_cleared()
    {
        var j = Look();
        // The press alone signals twice, a begin (false) and a first drag (true), though the
        // finger has not moved.
        _f.PressAt(new(1400, 500));
        Assert.Equal([false, true], _moved);
        Assert.Equal(Vector2.Zero, j.Direction); // zero where the touch began

        // 50 px from where the touch began, over the radius of 100, is 0.5.
        _f.MoveTo(new(1450, 500));
        Assert.Equal([false, true, true], _moved);
        Assert.Equal(0.5f, j.Horizontal, 3);

        _f.Step(); // resting finger: no drag
        Assert.Equal(3, _moved.Count);

        // 300 px below the start would be -3 and is clamped to -1.
        _f.MoveTo(new(1400, 200));
        Assert.Equal(-1f, j.Vertical, 3);

        _f.Release();
        Assert.Equal([false, true, true, true, false], _moved);
        Assert.False(j.Moved);
        Assert.Equal(Vector2.Zero, j.Direction);
    }

    [Fact]
    public void The_look_stick_centres_itself_under_the_touch_and_returns()
    {
        var j = Look();
        // Read before the press, since the press moves the background.
        var rest = j.Background!.ScreenRect.Center;
        _f.PressAt(new(1200, 300));
        Assert.Equal(new Vector2(1200, 300), j.Background.ScreenRect.Center);
        _f.Release();
        Assert.Equal(rest, j.Background.ScreenRect.Center);
    }

    [Fact]
    public void Mouse_look_is_one_processed_drag_per_frame_with_motion()
    {
        var j = Look();
        // Mouse motion turns the view while the pointer is captured; the next test covers the free
        // pointer.
        Cursor.Locked = true;
        _f.Sim.MouseDelta = new(10, -5);
        _f.Step();
        Assert.Equal([true], _moved);
        // Motion is divided by 50 here: 10 gives 0.2 and -5 gives -0.1, while 5000 further down
        // would give 100 and is clamped to 1.
        Assert.Equal(0.2f, j.Horizontal, 4);
        Assert.Equal(-0.1f, j.Vertical, 4);
        // MouseDelta is not reset by the test, so this holds because the motion was used up by the
        // frame before.
        _f.Step(); // no motion this frame
        Assert.Single(_moved);
        Assert.Equal(Vector2.Zero, j.Direction);
        _f.Sim.MouseDelta = new(5000, 0);
        _f.Step();
        Assert.Equal(1f, j.Horizontal, 3);
    }

    [Fact]
    public void Mouse_motion_does_not_look_while_the_pointer_is_free()
    {
        var j = Look();
        Cursor.Locked = true;
        // Captured first and then freed, so the case tested is a game that wants the pointer but
        // does not have it.
        Cursor.Free(); // Esc
        _f.Sim.MouseDelta = new(10, 0);
        _f.Step();
        Assert.Empty(_moved);
        Assert.Equal(Vector2.Zero, j.Direction);
    }

    [Fact]
    public void The_right_stick_looks_each_frame_it_is_deflected()
    {
        var j = Look();
        _f.Sim.SetAxis(GamepadAxis.RightX, -0.8f);
        _f.Step(2);
        // A held axis signals again in each of the two frames, with no leading false as a touch
        // has.
        Assert.Equal([true, true], _moved);
        Assert.Equal(-0.8f, j.Horizontal, 3);
    }
}
