namespace Nightlatch.Game.Texts;

/// <summary>Picks the language both text sets are filled in.</summary>
public static class TextLanguage
{
    /// <summary>
    /// Reads the language panel's choice ("" for none), which the game keeps as VariblesGlobal.SelectLanguage;
    /// that class sets this when it is first used, and until then no choice has been made.
    /// </summary>
    public static Func<string> Selected { get; set; } = static () => "";

    /// <summary>
    /// The player's choice from the language panel wins as written; with none, the device language
    /// applies, every Chinese variant folded into "Chinese".
    /// </summary>
    public static string Resolve(string? selectLanguage, string? systemLanguage)
    {
        if (!string.IsNullOrEmpty(selectLanguage)) return selectLanguage;
        var device = string.IsNullOrWhiteSpace(systemLanguage) ? "English" : systemLanguage.Trim();
        return device is "Chinese" or "ChineseSimplified" or "ChineseTraditional" ? "Chinese" : device;
    }

    /// <summary>
    /// The language the set is filled in: the panel's choice, else the given language, else the system's;
    /// English (logged) when no installed font can draw it, so the texts never show as empty boxes.
    /// </summary>
    internal static string Current(string? systemLanguage)
        => Fonts.LanguageOrEnglish(Resolve(Selected(), systemLanguage ?? DeviceLanguage()));

    static string DeviceLanguage() => Application.SystemLanguage.ToString();
}
