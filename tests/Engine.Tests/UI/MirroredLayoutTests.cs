namespace Nightlatch.Engine.Tests.UI;

/// <summary>A canvas that allows it is laid out mirrored while the screens read right to left.</summary>
public class MirroredLayoutTests
{
    [Theory]
    // canvas allows mirroring, screens right to left -> the button's left edge, its child's, the label's alignment
    [InlineData(true, true, 1310f, 1460f, TextAnchor.MiddleRight)]
    [InlineData(true, false, 410f, 430f, TextAnchor.MiddleLeft)]
    [InlineData(false, true, 410f, 430f, TextAnchor.MiddleLeft)]
    public void Elements_trade_sides_and_left_aligned_text_turns_right(bool allows, bool rightToLeft, float buttonX, float childX, TextAnchor shown)
    {
        var f = new UiFixture();
        f.Canvas.MirrorForRightToLeft = allows;
        f.Ui.RightToLeft = rightToLeft;
        // A 200-wide button 450 left of the centre, with a 30-wide child 20 in from its left edge (from its right edge, mirrored).
        var button = UiFixture.Element("Button", f.Canvas.Transform, new(0.5f, 0.5f), new(-450, 0), new(200, 80));
        var child = UiFixture.Element("Mark", button.Transform, new(0f, 0.5f), new(20, 0), new(30, 30));
        var label = button.AddComponent<Text>();
        label.Alignment = TextAnchor.MiddleLeft;

        Assert.Equal(buttonX, button.GetComponent<RectTransform>()!.Rect.X, 2);
        Assert.Equal(childX, child.GetComponent<RectTransform>()!.Rect.X, 2);
        Assert.Equal(shown, label.ShownAlignment);
    }

    [Fact]
    public void A_press_finds_the_button_where_it_is_drawn()
    {
        var f = new UiFixture();
        f.Canvas.MirrorForRightToLeft = true;
        f.Ui.RightToLeft = true;
        var go = UiFixture.Element("Button", f.Canvas.Transform, new(0.5f, 0.5f), new(-450, 0), new(200, 80));
        go.AddComponent<Image>();
        var button = go.AddComponent<Button>();
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        // Drawn at x 1310..1510 of the 1920 canvas: a click there presses it, one where it would stand unmirrored does not.
        foreach (var x in new[] { 510f, 1410f })
        {
            f.PressAt(new(x, 540));
            f.Release();
        }
        Assert.Equal(1, clicks);
    }
}
