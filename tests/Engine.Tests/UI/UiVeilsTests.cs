/*
 * Feeds lists of graphics to UiVeils.Take and checks the share of light left to the world and,
 * through ShadeAt, to each graphic by its index in the list. One test varies a single rectangle to
 * find which are taken as veils; the other stacks two veils between three badges to check how
 * their darkening multiplies. A share of 1 means untouched, and Clear must bring that back.
 */
namespace Nightlatch.Engine.Tests.UI;

/// <summary>
/// Which full-window rectangles a frame's UI hands to the world as darkening (plain black ones over the
/// whole window) and how much each graphic under them is darkened.
/// </summary>
public class UiVeilsTests
{
    public static TheoryData<string, bool> Cases => new()
    {
        { "black, half see-through", true },
        { "larger than the window", true },
        { "dark grey", false },
        { "red", false },
        { "textured", false },
        { "rounded corners", false },
        { "a pixel short of the top", false },
        { "clear", false },
        { "disabled image", false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Only_a_plain_black_rectangle_over_the_whole_window_is_taken(string name, bool taken)
    {
        var f = new UiFixture(1280, 720);
        var go = new GameObject("fade");
        go.Transform.SetParent(f.Canvas.Transform, false);
        go.AddComponent<RectTransform>().Stretch(
            top: name == "a pixel short of the top" ? 1f : name == "larger than the window" ? -40f : 0f,
            left: name == "larger than the window" ? -40f : 0f);
        var img = go.AddComponent<Image>();
        // Names without a colour of their own get black at alpha 0.5, so those cases differ from
        // an accepted veil only in shape, texture, size or enabled state.
        img.Color = name switch
        {
            "dark grey" => new Color(0.02f, 0.02f, 0.02f, 0.5f),
            "red" => new Color(0.8f, 0f, 0f, 0.5f),
            "clear" => new Color(0f, 0f, 0f, 0f),
            _ => new Color(0f, 0f, 0f, 0.5f),
        };
        switch (name)
        {
            case "textured": img.Texture = new UiTexture(4, 4); break;
            case "rounded corners": img.Shape = ImageShape.RoundedRect; break;
            case "disabled image": img.Enabled = false; break;
        }
        var veils = new UiVeils();
        // A taken veil of alpha 0.5 leaves the world 1 - 0.5 = 0.5 of its light, and its own entry
        // reads 0; one that is refused leaves both at 1.
        float world = veils.Take([(img, 1f)], f.Ui.ScreenSize);
        Assert.Equal(taken ? 0.5f : 1f, world, 4);
        Assert.Equal(taken ? 0f : 1f, veils.ShadeAt(0));
    }

    [Fact]
    public void Each_graphic_is_darkened_by_the_veils_drawn_after_it_and_the_world_by_all()
    {
        var f = new UiFixture(1280, 720);
        Graphic Veil(float alpha)
        {
            var go = new GameObject("veil");
            go.Transform.SetParent(f.Canvas.Transform, false);
            go.AddComponent<RectTransform>().Stretch();
            var img = go.AddComponent<Image>();
            img.Color = new Color(0f, 0f, 0f, alpha);
            return img;
        }
        Graphic Badge() => UiFixture.Element("badge", f.Canvas.Transform, new(0.5f, 0.5f), Vector2.Zero, new(50, 50)).AddComponent<Image>();

        // List order is drawing order, so a veil darkens the entries before it and not those
        // after.
        var frame = new List<(Graphic, float)> { (Badge(), 1f), (Veil(0.5f), 1f), (Badge(), 1f), (Veil(0.75f), 1f), (Badge(), 1f) };
        var veils = new UiVeils();
        Assert.Equal(0.125f, veils.Take(frame, f.Ui.ScreenSize), 4);
        // The veils let through 0.5 and 0.25. The first badge lies under both, 0.5 * 0.25 = 0.125,
        // the same as the world; the middle one lies under the second only, 0.25; the last is over
        // both and keeps 1. The zeros are the veils themselves.
        float[] expected = [0.125f, 0f, 0.25f, 0f, 1f];
        for (int i = 0; i < expected.Length; i++) Assert.Equal(expected[i], veils.ShadeAt(i), 4);

        // After Clear the earlier frame's shares are gone: index 0, which held 0.125, reads 1
        // again.
        veils.Clear();
        Assert.False(veils.Taken);
        Assert.Equal(1f, veils.ShadeAt(0));
    }
}
