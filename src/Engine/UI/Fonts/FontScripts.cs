namespace Nightlatch.Engine.UI;

/// <summary>Which script a character belongs to, and which script a language is written in.</summary>
public static class FontScripts
{
    /// <summary>The script of a character; null for spaces, digits and ASCII punctuation, which any font draws.</summary>
    public static FontScript? Of(int cp)
    {
        if (cp < 0x80) return char.IsAsciiLetter((char)cp) ? FontScript.Latin : null;
        if (cp <= 0x24F || cp is >= 0x1E00 and <= 0x1EFF || cp is >= 0x2000 and <= 0x206F || cp is >= 0x20A0 and <= 0x20CF) return FontScript.Latin;
        if (cp is >= 0x400 and <= 0x52F) return FontScript.Cyrillic;
        if (cp is >= 0x600 and <= 0x6FF || cp is >= 0x750 and <= 0x77F || cp is >= 0xFB50 and <= 0xFDFF || cp is >= 0xFE70 and <= 0xFEFF) return FontScript.Arabic;
        if (cp is >= 0x1100 and <= 0x11FF || cp is >= 0x3130 and <= 0x318F || cp is >= 0xAC00 and <= 0xD7AF) return FontScript.Hangul;
        if (IsCjk(cp)) return FontScript.Han;
        return FontScript.Latin;
    }

    /// <summary>Han, kana, CJK punctuation and full-width forms (Hangul syllables too, for line breaking).</summary>
    public static bool IsCjk(int cp)
        => cp is >= 0x2E80 and <= 0x9FFF || cp is >= 0xAC00 and <= 0xD7AF || cp is >= 0xF900 and <= 0xFAFF || cp is >= 0xFF00 and <= 0xFFEF || cp is >= 0x20000 and <= 0x2FFFF;

    /// <summary>The script of a language name as the system-language list spells it.</summary>
    public static FontScript OfLanguage(string language) => language switch
    {
        "Russian" or "Ukrainian" or "Belarusian" or "Bulgarian" or "SerboCroatian" => FontScript.Cyrillic,
        "Japanese" or "Chinese" or "ChineseSimplified" or "ChineseTraditional" => FontScript.Han,
        "Korean" => FontScript.Hangul,
        "Arabic" => FontScript.Arabic,
        _ => FontScript.Latin,
    };

    /// <summary>The scripts a text needs.</summary>
    public static HashSet<FontScript> In(string text)
    {
        var set = new HashSet<FontScript>();
        foreach (var r in text.EnumerateRunes())
            if (Of(r.Value) is { } s) set.Add(s);
        return set;
    }
}
