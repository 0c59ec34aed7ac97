using Nightlatch.Engine.Core;

namespace Nightlatch.Engine.UI;

/// <summary>The fonts as game code asks about them.</summary>
public static class Fonts
{
    static FontLibrary L => EngineContext.Current.Service<FontLibrary>();

    /// <summary>Whether every character of the text has an installed font (spaces, digits and ASCII punctuation always do).</summary>
    public static bool CanDraw(string text) => L.CanDraw(text);

    /// <summary>Whether an installed font draws the language ("Japanese", "Arabic", ...).</summary>
    public static bool CanDrawLanguage(string language) => L.CanDrawLanguage(language);

    /// <summary>The language, or "English" with a log line when no installed font draws it.</summary>
    public static string LanguageOrEnglish(string language) => L.LanguageOrEnglish(language);

    /// <summary>
    /// Adds a language's texts to the glyph atlases in one rebuild (call when the text set is
    /// filled), so no message waits for its glyphs later.
    /// </summary>
    public static void Preload(IEnumerable<string> texts)
    {
        foreach (var t in texts) L.Preload(t);
    }

    public static FontFace? FaceFor(FontScript script) => L.FaceFor(script);

    public static ITextMeasurer Measurer => L.Measurer;

    /// <summary>Where fonts come from (tests put a fixed set here).</summary>
    public static void UseSource(IFontSource source) => L.Source = source;
}
