namespace Nightlatch.Engine.Tests.UI;

public class TextShapingTests
{
    [Theory]
    // "بيت" (house): beh initial, yeh medial, teh final; drawn right to left.
    [InlineData("\u0628\u064A\u062A", "\uFE96\uFEF4\uFE91")]
    // dal does not join the next letter: "دب" -> dal isolated, beh isolated.
    [InlineData("\u062F\u0628", "\uFE8F\uFEA9")]
    // lam + alef is one ligature: "لا".
    [InlineData("\u0644\u0627", "\uFEFB")]
    // "سلام": seen initial, lam-alef final ligature, meem isolated.
    [InlineData("\u0633\u0644\u0627\u0645", "\uFEE1\uFEFC\uFEB3")]
    public void Arabic_takes_its_contextual_forms_right_to_left(string logical, string visual)
        => Assert.Equal(visual, TextShaper.ToVisual(logical));

    [Fact]
    public void Latin_words_and_numbers_inside_Arabic_keep_their_order()
    {
        // "بيت 42 USB" -> "USB 42 " then the Arabic word, reversed as a whole line.
        var v = TextShaper.ToVisual("\u0628\u064A\u062A 42 USB");
        Assert.Equal("USB 42 \uFE96\uFEF4\uFE91", v);
    }

    [Theory]
    [InlineData("Start")]
    [InlineData("Начать")]
    [InlineData("スタート")]
    public void Other_scripts_pass_through(string s) => Assert.Equal(s, TextShaper.ToVisual(s));
}
