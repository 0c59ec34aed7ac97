/*
 * Checks who receives a pointer press: the topmost UI element, one beneath it, or an object in the
 * world. Most tests put a box in front of a camera and buttons on a canvas, tap a point, and
 * compare click counts with the probe's counts. A press goes to the world only when no UI element
 * takes it, or when the pointer is captured.
 */
using Nightlatch.Engine.Rendering;

namespace Nightlatch.Engine.Tests.UI;

public class PointerRoutingTests
{
    /// <summary>
    /// Counts the pointer calls that reach a world object, so a test can tell an unpaired press
    /// from a full one.
    /// </summary>
    sealed class PressProbe : Behaviour
    {
        public int Downs, Ups;
        public override void OnPointerDown() => Downs++;
        public override void OnPointerUp() => Ups++;
    }

    /// <summary>A camera at the origin looking along +Z at a 2-unit box 5 units away: the box fills the middle of the view.</summary>
    static PressProbe WorldBox(UiFixture f)
    {
        var cam = new GameObject("Main Camera");
        cam.AddComponent<Camera>();
        var box = new GameObject("Box");
        box.Transform.Position = new Vector3(0, 0, 5);
        box.AddComponent<BoxCollider>().Size = new Vector3(2, 2, 2);
        return box.AddComponent<PressProbe>();
    }

    [Fact]
    public void The_topmost_element_takes_the_press_and_the_world_does_not()
    {
        var f = new UiFixture();
        var probe = WorldBox(f);
        var below = f.NewButton("below", new(960, 540), new(300, 300));
        // Both buttons share a centre and a canvas, so the later sibling lies on top. It reaches
        // 100 units to each side, the lower one 150, and the second tap at +130 meets only the
        // lower one.
        var above = f.NewButton("above", new(960, 540), new(200, 200));
        int belowClicks = 0, aboveClicks = 0;
        below.OnClick.AddListener(() => belowClicks++);
        above.OnClick.AddListener(() => aboveClicks++);

        f.Tap(new(960, 540));
        Assert.Equal((0, 1), (belowClicks, aboveClicks));
        f.Tap(new(960 + 130, 540)); // outside the upper one, inside the lower one
        Assert.Equal((1, 1), (belowClicks, aboveClicks));
        Assert.Equal(0, probe.Downs);
    }

    [Fact]
    public void A_higher_sort_order_wins_over_hierarchy_order()
    {
        var f = new UiFixture();
        var top = f.NewCanvas("Top", 5);
        var onTop = f.NewButton("onTop", new(500, 500), new(100, 100), top.Transform);
        // Created after the other canvas, so hierarchy order alone would put it in front; sort
        // order 5 against 0 must decide instead.
        var later = f.NewCanvas("Later", 0);
        var underneath = f.NewButton("underneath", new(500, 500), new(100, 100), later.Transform);
        int a = 0, b = 0;
        onTop.OnClick.AddListener(() => a++);
        underneath.OnClick.AddListener(() => b++);
        f.Tap(new(500, 500));
        Assert.Equal((1, 0), (a, b));
    }

    [Fact]
    public void A_graphic_that_is_no_raycast_target_lets_the_press_through()
    {
        var f = new UiFixture();
        var button = f.NewButton("button", new(300, 300), new(100, 100));
        // Covers the whole canvas and comes after the button, so only its RaycastTarget flag
        // decides whether the button is reached.
        var overlay = UiFixture.Element("overlay", f.Canvas.Transform, new(0, 0), Vector2.Zero, new(1920, 1080));
        overlay.AddComponent<Image>().RaycastTarget = false;
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        f.Tap(new(300, 300));
        Assert.Equal(1, clicks);

        overlay.GetComponent<Image>()!.RaycastTarget = true;
        f.Tap(new(300, 300));
        // The count stays at 1 because the overlay now takes the second tap.
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_press_that_hits_no_UI_reaches_the_world_object()
    {
        var f = new UiFixture();
        var probe = WorldBox(f);
        f.NewButton("corner", new(100, 100), new(100, 100));

        f.PressAt(new(960, 540));
        Assert.Equal((1, 0), (probe.Downs, probe.Ups));
        // The release goes to the object that took the press, so its counts pair up.
        f.Release();
        Assert.Equal((1, 1), (probe.Downs, probe.Ups));

        f.Tap(new(1800, 1000)); // nothing there
        Assert.Equal((1, 1), (probe.Downs, probe.Ups));
    }

    [Fact]
    public void The_held_item_in_front_of_the_camera_does_not_take_the_press()
    {
        var f = new UiFixture();
        var probe = WorldBox(f);
        // Registration gives the Held layer its PressThrough flag, which lets the press pass the
        // axe.
        TestLayers.Register();
        var held = new GameObject("Axe") { Layer = TestLayers.Held };
        // At z = 1 the axe stands nearer than the box, whose front face is at z = 4, so by
        // distance alone it would be hit first.
        held.Transform.Position = new Vector3(0, 0, 1);
        held.AddComponent<BoxCollider>();
        var heldProbe = held.AddComponent<PressProbe>();
        f.Tap(new(960, 540));
        Assert.Equal((1, 0), (probe.Downs, heldProbe.Downs));
    }

    [Fact]
    public void With_the_pointer_captured_a_press_goes_to_the_world_under_the_crosshair()
    {
        var f = new UiFixture();
        var probe = WorldBox(f);
        f.NewButton("over the centre", new(960, 540), new(400, 400));
        Cursor.Locked = true;
        // The button covers the centre and the tap names a corner, yet the box is hit: capture
        // bypasses both the UI and the given position.
        f.Tap(new(10, 10)); // a captured pointer has no position of its own
        Assert.Equal(1, probe.Downs);
    }

    [Fact]
    public void A_hidden_element_takes_no_press()
    {
        var f = new UiFixture();
        var probe = WorldBox(f);
        var b = f.NewButton("b", new(960, 540), new(100, 100));
        // The button lies right over the box, so the box can be reached only if an inactive
        // element is ignored.
        b.GameObject.SetActive(false);
        f.Tap(new(960, 540));
        Assert.Equal(1, probe.Downs);
    }

    [Fact]
    public void A_failing_picker_is_logged_and_play_goes_on()
    {
        var f = new UiFixture();
        var lines = new List<string>();
        Debug.Logged += lines.Add;
        try
        {
            f.Ui.WorldPicker = _ => throw new InvalidOperationException("boom");
            // No UI element is at this point, so the tap goes on to the world picker, which
            // throws. Tap must return normally.
            f.Tap(new(10, 10));
            // Debug.Logged is static, so the handler is removed in the finally block even when
            // this assertion fails.
            Assert.Contains(lines, l => l.Contains("picking failed"));
        }
        finally { Debug.Logged -= lines.Add; }
    }
}
