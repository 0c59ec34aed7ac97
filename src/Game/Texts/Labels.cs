namespace Nightlatch.Game.Texts;

/// <summary>
/// The short texts of the screens that the two text sets do not carry (option names, key hints, menu
/// buttons, panel titles), keyed by their English text, in every language the short labels have.
/// <see cref="Message"/> gives a message as the screen shows it: the message set's own text where it has
/// one for the language, else our translation of the English text, so no menu falls back to English.
/// A new label: its English text in <see cref="English"/> and a line in every language's table (a test
/// holds the tables complete, another every menu and panel free of English in the other languages).
/// </summary>
public static partial class Labels
{
    /// <summary>The language the screens are in: the one the messages were filled in.</summary>
    public static string Language
        => VariblesGlobalText.SelectLanguage is { Length: > 0 } m ? m
        : VariblesGlobalTextConst.SelectLanguage is { Length: > 0 } c ? c
        : "English";

    /// <summary>The language the screens show: <see cref="Language"/>, or English for one the game has no texts for.</summary>
    public static string Shown => Languages.Contains(Language) ? Language : "English";

    /// <summary>Every language with screen texts, English first; the language panel offers exactly these.</summary>
    public static IReadOnlyList<string> Languages => VariblesGlobalTextConst.Languages;

    /// <summary>Whether the language is read right to left, so its menus and panels are laid out mirrored.</summary>
    public static bool ReadsRightToLeft(string language) => language is "Arabic";

    /// <summary>The label in the language in force; the English text itself where the language has none.</summary>
    public static string Of(string english) => In(Language, english);

    /// <summary>The label in the given language.</summary>
    public static string In(string language, string english)
        => TableFor(language) is { } table && table.TryGetValue(english, out var t) && t.Length > 0 ? t : english;

    /// <summary>Whether the language has its own text for the label (English always has).</summary>
    public static bool Has(string language, string english)
        => language == "English" ? English.Contains(english) : TableFor(language)?.ContainsKey(english) == true;

    /// <summary>Message key N (1 to 119) as a menu or panel shows it in the language in force.</summary>
    public static string Message(int key)
    {
        if (VariblesGlobalText.HasOwnText(Language, key)) return VariblesGlobalText.Get(key);
        var english = VariblesGlobalText.EnglishOf(key);
        return In(Language, english.Trim()) is var t && t != english.Trim() ? t : VariblesGlobalText.Get(key);
    }

    /// <summary>The labels one language has, or null.</summary>
    internal static IReadOnlyDictionary<string, string>? TableFor(string language) => language switch
    {
        "Russian" => Russian,
        "German" => German,
        "French" => French,
        "Spanish" => Spanish,
        "Italian" => Italian,
        "Portuguese" => Portuguese,
        "Japanese" => Japanese,
        "Chinese" => Chinese,
        "Korean" => Korean,
        "Indonesian" => Indonesian,
        "Arabic" => Arabic,
        _ => null,
    };
}
