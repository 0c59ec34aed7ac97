/*
 * Checks the layout arithmetic of a canvas with a 1920×1080 reference size: its scale for a
 * window, and the rectangles of elements inside it. Rect is in reference units with y counted up
 * from the bottom, and ScreenRect is the same rectangle multiplied by the scale. The tests set
 * anchors, pivot, position and size, then read the result straight away without stepping the
 * engine.
 */
namespace Nightlatch.Engine.Tests.UI;

public class CanvasLayoutTests
{
    /// <summary>
    /// The scale blends the ratios window/reference as widthRatio^(1 - match) × heightRatio^match.
    /// For 1920×540 the ratios are 1 and 0.5, so match 0.5 gives √0.5 = 0.7071.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 0.5f, 1f)]
    [InlineData(960, 540, 0.5f, 0.5f)]
    [InlineData(3840, 2160, 0.5f, 2f)]
    [InlineData(1280, 720, 0.5f, 0.6667f)]
    [InlineData(1920, 540, 0.5f, 0.7071f)]   // wide: the geometric mean of the two ratios
    [InlineData(1920, 540, 0f, 1f)]          // match width
    [InlineData(1920, 540, 1f, 0.5f)]        // match height
    [InlineData(1080, 1920, 0.5f, 1f)]       // portrait: the ratios cancel
    [InlineData(0, 0, 0.5f, 1f)]             // a minimised window keeps a usable scale
    public void Canvas_scale_matches_the_window(float w, float h, float match, float expected)
    {
        var f = new UiFixture(w, h);
        f.Canvas.MatchWidthOrHeight = match;
        Assert.Equal(expected, f.Canvas.ScaleFactor, 3);
    }

    [Fact]
    public void Canvas_rect_covers_the_window_in_reference_units()
    {
        var f = new UiFixture(1280, 720);
        var r = f.Canvas.CanvasRect;
        // The scale is 0.6667 here, and 1280 / 0.6667 = 1920.
        Assert.Equal(1920, r.Width, 2);
        Assert.Equal(1080, r.Height, 2);
    }

    /// <summary>
    /// Size is the parent's size times the anchor span, plus SizeDelta; the pivot then sits at the
    /// anchor point plus the position. In the stretched row the width is 1920 - 40 = 1880 and the
    /// left edge is 960 - 940 = 20.
    /// </summary>
    [Theory]
    // anchorMin, anchorMax, pivot, position, size -> rect x, y, w, h (parent 1920×1080)
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f, 10f, 20f, 100f, 50f, 10f, 20f, 100f, 50f)]           // bottom-left corner
    [InlineData(1f, 1f, 1f, 1f, 1f, 1f, -10f, -20f, 100f, 50f, 1810f, 1010f, 100f, 50f)]     // top-right corner
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 200f, 100f, 860f, 490f, 200f, 100f)] // centred
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0f, 1f, 0f, 0f, 200f, 100f, 960f, 440f, 200f, 100f)] // pivot top-left at centre
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, -40f, -20f, 20f, 10f, 1880f, 1060f)]     // stretched with margins
    [InlineData(0f, 0f, 0.5f, 1f, 0.5f, 0.5f, 0f, 0f, 0f, 0f, 0f, 0f, 960f, 1080f)]          // left half
    public void Anchors_and_pivot_place_the_rect(float minX, float minY, float maxX, float maxY, float px, float py,
        float posX, float posY, float w, float h, float ex, float ey, float ew, float eh)
    {
        var f = new UiFixture();
        var go = new GameObject("e");
        go.Transform.SetParent(f.Canvas.Transform, false);
        var rt = go.AddComponent<RectTransform>();
        rt.AnchorMin = new(minX, minY);
        rt.AnchorMax = new(maxX, maxY);
        rt.Pivot = new(px, py);
        rt.AnchoredPosition = new(posX, posY);
        rt.SizeDelta = new(w, h);
        Assert.Equal(new UiRect(ex, ey, ew, eh), rt.Rect);
    }

    [Fact]
    public void Children_lay_out_inside_their_parent_and_scale_to_the_window()
    {
        var f = new UiFixture(960, 540);
        var panel = UiFixture.Element("panel", f.Canvas.Transform, new(1, 0), new(-100, 100), new(400, 300));
        var child = new GameObject("child");
        child.Transform.SetParent(panel.Transform, false);
        // The margins run left, bottom, right, top: the width is 400 - 10 - 30 = 360 and the
        // height 300 - 20 - 40 = 240.
        child.AddComponent<RectTransform>().Stretch(10, 20, 30, 40);
        // panel: x 1420..1820, y 100..400; child inset by the margins.
        Assert.Equal(new UiRect(1430, 120, 360, 240), child.GetComponent<RectTransform>()!.Rect);
        // A 960×540 window has scale 0.5, so each number is halved.
        Assert.Equal(new UiRect(715, 60, 180, 120), child.GetComponent<RectTransform>()!.ScreenRect);
    }

    [Fact]
    public void A_plain_object_between_elements_passes_the_rect_through()
    {
        var f = new UiFixture();
        var panel = UiFixture.Element("panel", f.Canvas.Transform, new(0, 0), new(100, 100), new(400, 300));
        // This object has no RectTransform, so the leaf is anchored to the panel's top-right
        // corner (500, 400), and its own size of 50 puts it at (450, 350).
        var group = new GameObject("group");
        group.Transform.SetParent(panel.Transform, false);
        var leaf = UiFixture.Element("leaf", group.Transform, new(1, 1), Vector2.Zero, new(50, 50));
        Assert.Equal(new UiRect(450, 350, 50, 50), leaf.GetComponent<RectTransform>()!.Rect);
    }
}
