/*
 * Builds one stretched image per named case, changes a single property of it or its surroundings,
 * and checks whether the UI reports the screen as covered. The case name is the only switch: it
 * picks the canvas, the offsets, the colour and the final change, so a new name needs both a row
 * in the table and a matching branch, or it runs as the plain opaque cover.
 */
namespace Nightlatch.Engine.Tests.UI;

/// <summary>Only an opaque plain rectangle over the whole screen hides the world behind the canvases.</summary>
public class ScreenCoverTests
{
    public static TheoryData<string, bool> Cases => new()
    {
        { "opaque full screen", true },
        { "larger than the screen", true },
        { "on a second canvas above a small panel", true },
        { "see-through", false },
        { "fading out", false },
        { "textured", false },
        { "rounded corners", false },
        { "a pixel short of the top", false },
        { "hidden object", false },
        { "disabled image", false },
        { "disabled canvas", false },
        { "nothing", false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void An_opaque_full_screen_rectangle_covers_the_screen(string name, bool covers)
    {
        var f = new UiFixture(1280, 720);
        // With no cover made at all, the fixture's bare canvas must not count as covering.
        if (name == "nothing")
        {
            Assert.False(f.Ui.CoversScreen());
            return;
        }
        var canvas = f.Canvas;
        if (name == "on a second canvas above a small panel")
        {
            // The small panel stays on the first canvas and the cover moves to the second, so the
            // answer must not depend on the first canvas alone.
            UiFixture.Element("panel", canvas.Transform, new(0.5f, 0.5f), Vector2.Zero, new(200, 100)).AddComponent<Image>();
            canvas = f.NewCanvas("Top", 3);
        }
        var go = new GameObject("cover");
        go.Transform.SetParent(canvas.Transform, false);
        // A positive offset pulls an edge inwards and a negative one pushes it out: 1 leaves one
        // row bare at the top, while -40 on top and left reaches past the screen there.
        var rt = go.AddComponent<RectTransform>().Stretch(
            top: name == "a pixel short of the top" ? 1f : name == "larger than the screen" ? -40f : 0f,
            left: name == "larger than the screen" ? -40f : 0f);
        var img = go.AddComponent<Image>();
        img.Color = new Color(0.02f, 0.02f, 0.02f, name == "see-through" ? 0.9f : 1f);
        switch (name)
        {
            case "fading out": img.Fade = 0.5f; break;
            case "textured": img.Texture = new UiTexture(4, 4); break;
            case "rounded corners": img.Shape = ImageShape.RoundedRect; break;
            case "hidden object": go.SetActive(false); break;
            case "disabled image": img.Enabled = false; break;
            case "disabled canvas": canvas.Enabled = false; break;
        }
        // Guards against a rectangle with no width, which would make the negative cases pass for
        // the wrong reason.
        Assert.True(rt.ScreenRect.Width > 0);
        Assert.Equal(covers, f.Ui.CoversScreen());
    }
}
