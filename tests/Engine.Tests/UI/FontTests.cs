/*
 * Checks which texts and languages the available fonts can serve, and how a font file is read. The
 * first tests reset the engine context and then install a source with a fixed set of scripts, or
 * one that throws, so their results do not depend on the machine. The Fontconfig and collection
 * tests use the fonts really installed and are skipped when the needed one is absent. The last
 * test writes a damaged file of its own.
 */
using System.IO;

namespace Nightlatch.Engine.Tests.UI;

public class FontTests
{
    [Theory]
    [InlineData("Start", true)]
    [InlineData("Начать", true)]
    [InlineData("You can’t hide, you are visible!", true)] // typographic quote is Latin punctuation
    [InlineData("12 / 3 = 4?", true)]
    [InlineData("スタート", false)]
    [InlineData("开始", false)]
    [InlineData("시작", false)]
    [InlineData("ابدأ", false)]
    [InlineData("", true)]
    public void Can_draw_only_texts_whose_scripts_have_a_font(string text, bool expected)
    {
        EngineContext.Reset(1);
        Fonts.UseSource(new FixedFontSource(FontScript.Latin, FontScript.Cyrillic));
        Assert.Equal(expected, Fonts.CanDraw(text));
    }

    [Theory]
    [InlineData("Japanese", "English")]
    [InlineData("Chinese", "English")]
    [InlineData("Korean", "Korean")]
    [InlineData("Arabic", "English")]
    [InlineData("Russian", "Russian")]
    [InlineData("Spanish", "Spanish")]
    public void A_language_no_font_draws_falls_back_to_English(string language, string expected)
    {
        EngineContext.Reset(1);
        Fonts.UseSource(new FixedFontSource(FontScript.Latin, FontScript.Cyrillic, FontScript.Hangul));
        var log = LogCapture.During(() => Assert.Equal(expected, Fonts.LanguageOrEnglish(language)));
        // A warning naming both the language and English must appear exactly when a fallback took
        // place, so a supported language must log no such line.
        Assert.Equal(expected != language, log.Any(l => l.Contains(language) && l.Contains("English")));
    }

    [Fact]
    public void The_fallback_is_logged_once_per_language()
    {
        EngineContext.Reset(1);
        Fonts.UseSource(new FixedFontSource(FontScript.Latin));
        var log = LogCapture.During(() =>
        {
            Fonts.LanguageOrEnglish("Japanese");
            Fonts.LanguageOrEnglish("Japanese");
        });
        // Single covers the whole capture: the second call adds no line, and nothing else is
        // logged either.
        Assert.Single(log);
    }

    [Fact]
    public void A_source_that_fails_counts_as_no_font()
    {
        EngineContext.Reset(1);
        Fonts.UseSource(new ThrowingSource());
        var log = LogCapture.During(() => Assert.False(Fonts.CanDraw("Start")));
        Assert.Contains(log, l => l.Contains("fonts:"));
    }

    /// <summary>
    /// Fails for every script, so CanDraw has to turn the exception into "no font" and log it.
    /// </summary>
    sealed class ThrowingSource : IFontSource
    {
        public FontFace? Find(FontScript script) => throw new IOException("disk gone");
    }

    [SkippableFact]
    public void Fontconfig_finds_a_latin_font_on_this_machine()
    {
        var face = FontConfigSource.Shared.Find(FontScript.Latin);
        Skip.If(face is null, "no fontconfig or no fonts installed");
        Assert.True(File.Exists(face!.File));
        // Only a missing Latin font skips the test; once one is found, a Cyrillic font is required
        // too.
        Assert.True(FontConfigSource.Shared.Find(FontScript.Cyrillic) is not null);
    }

    [SkippableFact]
    public void A_face_of_a_font_collection_is_copied_out_whole()
    {
        var face = FontConfigSource.Shared.Find(FontScript.Han);
        Skip.If(face is null || !face.File.EndsWith(".ttc", StringComparison.OrdinalIgnoreCase), "no CJK font collection installed (fonts-noto-cjk)");
        var bytes = FontCollection.Load(face!, out var error);
        Assert.Null(error);
        Assert.NotNull(bytes);
        // A standalone font: sfnt version first, then a table directory whose tables lie inside the copy.
        uint version = System.Buffers.Binary.BinaryPrimitives.ReadUInt32BigEndian(bytes!);
        // OpenType allows these two versions: 0x00010000 for TrueType outlines and 0x4F54544F
        // ("OTTO") for CFF.
        Assert.True(version is 0x00010000 or 0x4F54544F, $"version {version:x}");
        int tables = System.Buffers.Binary.BinaryPrimitives.ReadUInt16BigEndian(bytes.AsSpan(4));
        for (int i = 0; i < tables; i++)
        {
            // The directory starts after a 12-byte header and has 16-byte records, with the
            // table's offset at byte 8 and its length at byte 12. For i = 1 the record starts at
            // byte 28. Offsets must count from the start of the copy, not of the collection.
            var rec = bytes.AsSpan(12 + 16 * i);
            uint off = System.Buffers.Binary.BinaryPrimitives.ReadUInt32BigEndian(rec[8..]);
            uint len = System.Buffers.Binary.BinaryPrimitives.ReadUInt32BigEndian(rec[12..]);
            Assert.True(off + len <= bytes.Length);
        }
    }

    [Fact]
    public void An_unreadable_or_damaged_font_file_is_refused_with_a_reason()
    {
        string dir = Path.Combine(Path.GetTempPath(), "nl-font-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        try
        {
            string bad = Path.Combine(dir, "bad.ttc");
            // Collection header fields are big-endian 32-bit numbers: the face count at bytes 8 to
            // 11 and the first offset at 12 to 15. Setting the last byte of each gives 1 and 200,
            // and 200 lies beyond the 64 bytes.
            var data = new byte[64];
            "ttcf"u8.CopyTo(data);
            data[11] = 1;              // one face
            data[15] = 200;            // at an offset past the end
            File.WriteAllBytes(bad, data);
            Assert.Null(FontCollection.Load(new FontFace(bad, 0, "Bad"), out var e1));
            Assert.NotNull(e1);
            // This file is never created, so the load must report a reason instead of throwing.
            Assert.Null(FontCollection.Load(new FontFace(Path.Combine(dir, "missing.ttf"), 0, "None"), out var e2));
            Assert.NotNull(e2);
        }
        finally { Directory.Delete(dir, true); }
    }
}
