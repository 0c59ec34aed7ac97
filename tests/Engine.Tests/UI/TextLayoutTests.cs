/*
 * Checks how TextLayout.Compute splits a text into lines, places them and picks a font size, with
 * a fixed-width measurer so that the expected numbers follow from arithmetic. MakeText resets the
 * engine and builds one Text element under a new canvas; a test then adjusts its properties and
 * lays it out against its own rect. The last test goes through Text.Layout instead, to see when an
 * earlier result is reused.
 */
namespace Nightlatch.Engine.Tests.UI;

public class TextLayoutTests
{
    /// <summary>Every character 0.5 em wide, so widths are easy to reason about.</summary>
    sealed class HalfEm : ITextMeasurer
    {
        public float Width(string visual, float size) => visual.Length * size * 0.5f;
    }

    static Text MakeText(string value, float w, float h, float size = 20)
    {
        // Run for its side effects: it resets the engine context and creates the "Canvas" object
        // that the next line finds by name, so it has to come first.
        new UiFixture();
        var go = UiFixture.Element("t", GameObject.Find("Canvas")!.Transform, new(0, 0), Vector2.Zero, new(w, h));
        var t = go.AddComponent<Text>();
        t.Value = value;
        t.FontSize = size;
        return t;
    }

    [Fact]
    public void Wrapping_breaks_at_spaces_to_fit_the_width()
    {
        // A character is 20 × 0.5 = 10 wide. "aaaa bbbb" takes 90 of the 100, while adding " cccc"
        // would need 140. The space at the break ends up in neither line.
        var t = MakeText("aaaa bbbb cccc", 100, 200); // 10 chars a line at size 20
        var lines = TextLayout.Compute(t, t.RectTransform.Rect, new HalfEm()).Lines.Select(l => l.Visual);
        Assert.Equal(["aaaa bbbb", "cccc"], lines);
        t.Wrap = false;
        Assert.Single(TextLayout.Compute(t, t.RectTransform.Rect, new HalfEm()).Lines);
    }

    [Fact]
    public void Japanese_wraps_between_characters()
    {
        var t = MakeText("スタートボタン", 40, 200); // 4 characters a line
        var lines = TextLayout.Compute(t, t.RectTransform.Rect, new HalfEm()).Lines.Select(l => l.Visual);
        Assert.Equal(["スタート", "ボタン"], lines);
    }

    [Theory]
    // A closing bracket, a comma or a small kana never begins a line: it stays with the character before.
    [InlineData("スキップ（長押し）", 40, new[] { "スキップ", "（長押", "し）" })]
    [InlineData("はい、いいえ", 20, new[] { "は", "い、", "いい", "え" })]
    [InlineData("ちょっと", 20, new[] { "ちょっ", "と" })]
    public void Japanese_keeps_closing_marks_off_the_start_of_a_line(string text, float width, string[] expected)
    {
        // At width 20 two characters fit. "はい" would leave "、" to open the next line, so the break
        // comes after "は"; "ちょっ" keeps its small kana together even though it is 30 wide.
        var t = MakeText(text, width, 400);
        var lines = TextLayout.Compute(t, t.RectTransform.Rect, new HalfEm()).Lines.Select(l => l.Visual);
        Assert.Equal(expected, lines);
    }

    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0, 100)]
    [InlineData(TextAnchor.UpperCenter, 40, 100)]
    [InlineData(TextAnchor.UpperRight, 80, 100)]
    [InlineData(TextAnchor.MiddleLeft, 0, 62)]
    [InlineData(TextAnchor.MiddleCenter, 40, 62)]
    [InlineData(TextAnchor.LowerRight, 80, 24)]
    [InlineData(TextAnchor.LowerLeft, 0, 24)]
    public void Alignment_places_the_line_in_its_rect(TextAnchor anchor, float x, float top)
    {
        var t = MakeText("ab", 100, 100); // 20 wide, 24 high
        t.Alignment = anchor;
        var line = TextLayout.Compute(t, t.RectTransform.Rect, new HalfEm()).Lines.Single();
        // The free width is 100 - 20 = 80, so the line starts at 0, 40 or 80. Y is the top of the
        // line measured up from the bottom of the rect: 100, (100 + 24) / 2 = 62, or 24.
        Assert.Equal(x, line.Origin.X, 3);
        Assert.Equal(top, line.Origin.Y, 3);
    }

    [Fact]
    public void Best_fit_shrinks_the_size_until_the_text_fits()
    {
        var t = MakeText("a long label", 60, 30, size: 40);
        t.BestFit = true;
        t.MaxSize = 40;
        t.MinSize = 4;
        t.Wrap = false;
        var layout = TextLayout.Compute(t, t.RectTransform.Rect, new HalfEm());
        Assert.InRange(layout.FontSize, 4f, 10f); // 12 chars × 0.5 em in 60 wide: at most 10
        // The extra 0.01 allows for float rounding when the chosen size fills the width exactly.
        Assert.True(layout.Lines[0].Width <= 60.01f);
    }

    [Fact]
    public void Nonsense_sizes_and_null_texts_lay_out_safely()
    {
        // One layout has to cope with both the NaN size and the null text set below; the empty
        // result still holds one line, so callers can read Lines[0].
        var t = MakeText("x", 100, 100, size: float.NaN);
        t.Value = null!;
        var layout = TextLayout.Compute(t, t.RectTransform.Rect, new HalfEm());
        Assert.True(float.IsFinite(layout.FontSize) && layout.FontSize > 0);
        Assert.Equal("", layout.Lines.Single().Visual);
    }

    [Fact]
    public void The_layout_is_redone_when_the_text_or_its_rect_changes()
    {
        var t = MakeText("ab", 100, 100);
        var first = t.Layout();
        Assert.Same(first, t.Layout());
        t.Value = "abc";
        var second = t.Layout();
        Assert.NotSame(first, second);
        // The text stays "abc" here, so a new layout can only come from the changed rect.
        t.RectTransform.SizeDelta = new Vector2(10, 100);
        Assert.NotSame(second, t.Layout());
    }
}
