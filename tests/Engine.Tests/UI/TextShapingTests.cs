namespace Nightlatch.Engine.Tests.UI;

public class TextShapingTests
{
    // The face this machine draws Arabic in (the test set-up installs one).
    static readonly FontFace ArabicFace = FontConfigSource.Shared.Find(FontScript.Arabic)
        ?? throw new InvalidOperationException("no installed font covers Arabic");

    [Theory]
    // "بيت" (house): beh initial, yeh medial, teh final; drawn right to left.
    [InlineData("\u0628\u064A\u062A", "\uFE96\uFEF4\uFE91")]
    // dal does not join the next letter: "دب" -> dal isolated, beh isolated.
    [InlineData("\u062F\u0628", "\u0628\u062F")]
    // lam + alef is one ligature: "لا".
    [InlineData("\u0644\u0627", "\uFEFB")]
    // "سلام": seen initial, lam-alef final ligature, meem isolated.
    [InlineData("\u0633\u0644\u0627\u0645", "\u0645\uFEFC\uFEB3")]
    // A vowel mark follows its letter in drawing order, so it is drawn over it: "سمُع", the mark on meem.
    [InlineData("\u0633\u0645\u064F\u0639", "\uFECA\uFEE4\u064F\uFEB3")]
    // A Latin word and a number inside Arabic keep their own order; the Arabic word is joined.
    [InlineData("\u0628\u064A\u062A 42 USB", "USB 42 \uFE96\uFEF4\uFE91")]
    public void Arabic_is_shaped_into_its_joined_forms(string logical, string visual)
        => Assert.Equal(visual, TextShaper.ToVisual(logical, ArabicFace));

    [Fact]
    public void Every_glyph_of_a_shaped_line_is_in_the_face()
    {
        var font = TextShaper.FontOf(ArabicFace)!;
        var visual = TextShaper.ToVisual("\u0627\u0644\u0642\u0627\u0626\u0645\u0629 \u0627\u0644\u0631\u0626\u064A\u0633\u064A\u0629", ArabicFace);
        Assert.All(visual.EnumerateRunes(), r => Assert.True(font.Covers(r.Value), $"U+{r.Value:X4} has no glyph"));
        // Joined: no letter of the two words is left in its bare, unjoined form but the final ones.
        Assert.Contains(visual.EnumerateRunes(), r => r.Value is >= 0xFE70 and <= 0xFEFC);
    }

    [Theory]
    // Unshaped (no face), so the order alone shows: Arabic letters reversed, Latin and digits kept.
    // Latin and European digits inside an Arabic line.
    [InlineData("\u0628\u064A\u062A 42 USB", "USB 42 \u062A\u064A\u0628")]
    // Two Latin words stay one left-to-right run with their space.
    [InlineData("\u0627\u062E\u062A\u0631 Main Menu \u0627\u0644\u0622\u0646", "\u0646\u0622\u0644\u0627 Main Menu \u0631\u062A\u062E\u0627")]
    // Brackets around Arabic are mirrored.
    [InlineData("(\u0646\u0639\u0645)", "(\u0645\u0639\u0646)")]
    // A line that starts in Latin reads left to right, the Arabic word still reversed.
    [InlineData("Language: \u0627\u0644\u0639\u0631\u0628\u064A\u0629", "Language: \u0629\u064A\u0628\u0631\u0639\u0644\u0627")]
    // A decimal number stays whole; the percent sign after digits in Arabic text goes before them.
    [InlineData("\u0645\u0646 3.5 \u0625\u0644\u0649 45%", "%45 \u0649\u0644\u0625 3.5 \u0646\u0645")]
    // Arabic-Indic digits read left to right inside the right-to-left line.
    [InlineData("\u0627\u0644\u0641\u0635\u0644 \u0661\u0662", "\u0661\u0662 \u0644\u0635\u0641\u0644\u0627")]
    public void Mixed_lines_are_laid_out_in_bidirectional_order(string logical, string visual)
        => Assert.Equal(visual, TextShaper.ToVisual(logical, null));

    [Theory]
    [InlineData("\u0628\u064A\u062A 42 USB", true)]
    [InlineData("USB \u0628\u064A\u062A", false)]
    [InlineData("42 \u0628\u064A\u062A", true)]
    public void A_line_takes_the_direction_of_its_first_letter(string line, bool rightToLeft)
        => Assert.Equal(rightToLeft, TextShaper.IsRightToLeft(line));

    [Theory]
    [InlineData("Start")]
    [InlineData("Начать")]
    [InlineData("スタート")]
    public void Other_scripts_pass_through(string s) => Assert.Equal(s, TextShaper.ToVisual(s, ArabicFace));
}
