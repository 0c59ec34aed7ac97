using Nightlatch.Engine.Core;

namespace Nightlatch.Engine.Platform;

/// <summary>Turns locale strings ("ru_RU.UTF-8") and language names ("Russian") into a <see cref="SystemLanguage"/>.</summary>
public static class LocaleLanguage
{
    static readonly Dictionary<string, SystemLanguage> ByCode = new(StringComparer.OrdinalIgnoreCase)
    {
        ["af"] = SystemLanguage.Afrikaans, ["ar"] = SystemLanguage.Arabic, ["eu"] = SystemLanguage.Basque,
        ["be"] = SystemLanguage.Belarusian, ["bg"] = SystemLanguage.Bulgarian, ["ca"] = SystemLanguage.Catalan,
        ["cs"] = SystemLanguage.Czech, ["da"] = SystemLanguage.Danish, ["nl"] = SystemLanguage.Dutch,
        ["en"] = SystemLanguage.English, ["et"] = SystemLanguage.Estonian, ["fo"] = SystemLanguage.Faroese,
        ["fi"] = SystemLanguage.Finnish, ["fr"] = SystemLanguage.French, ["de"] = SystemLanguage.German,
        ["el"] = SystemLanguage.Greek, ["he"] = SystemLanguage.Hebrew, ["iw"] = SystemLanguage.Hebrew,
        ["hu"] = SystemLanguage.Hungarian, ["is"] = SystemLanguage.Icelandic, ["id"] = SystemLanguage.Indonesian,
        ["in"] = SystemLanguage.Indonesian, ["it"] = SystemLanguage.Italian, ["ja"] = SystemLanguage.Japanese,
        ["ko"] = SystemLanguage.Korean, ["lv"] = SystemLanguage.Latvian, ["lt"] = SystemLanguage.Lithuanian,
        ["no"] = SystemLanguage.Norwegian, ["nb"] = SystemLanguage.Norwegian, ["nn"] = SystemLanguage.Norwegian,
        ["pl"] = SystemLanguage.Polish, ["pt"] = SystemLanguage.Portuguese, ["ro"] = SystemLanguage.Romanian,
        ["ru"] = SystemLanguage.Russian, ["sr"] = SystemLanguage.SerboCroatian, ["hr"] = SystemLanguage.SerboCroatian,
        ["bs"] = SystemLanguage.SerboCroatian, ["sh"] = SystemLanguage.SerboCroatian, ["sk"] = SystemLanguage.Slovak,
        ["sl"] = SystemLanguage.Slovenian, ["es"] = SystemLanguage.Spanish, ["sv"] = SystemLanguage.Swedish,
        ["th"] = SystemLanguage.Thai, ["tr"] = SystemLanguage.Turkish, ["uk"] = SystemLanguage.Ukrainian,
        ["vi"] = SystemLanguage.Vietnamese, ["hi"] = SystemLanguage.Hindi,
    };

    /// <summary>
    /// The language of the locale variables, in the order the C library reads them:
    /// LC_ALL, then LC_MESSAGES, then LANG (empty ones are skipped). Unknown when none names a language.
    /// </summary>
    public static SystemLanguage FromEnvironment(Func<string, string?> env)
    {
        foreach (var name in new[] { "LC_ALL", "LC_MESSAGES", "LANG" })
        {
            string? v = env(name);
            if (!string.IsNullOrWhiteSpace(v)) return FromLocale(v);
        }
        return SystemLanguage.Unknown;
    }

    /// <summary>"ru_RU.UTF-8" is Russian, "zh_TW" ChineseTraditional, "zh_CN" ChineseSimplified, "zh" Chinese.</summary>
    public static SystemLanguage FromLocale(string locale)
    {
        string s = locale.Trim();
        int cut = s.IndexOfAny(new[] { '.', '@' });
        if (cut >= 0) s = s[..cut];
        // The C and POSIX locales are the system's untranslated English.
        if (s is "C" or "POSIX") return SystemLanguage.English;
        var parts = s.Split('_', '-');
        string code = parts[0];
        if (code.Equals("zh", StringComparison.OrdinalIgnoreCase))
        {
            foreach (var p in parts.Skip(1))
            {
                switch (p.ToUpperInvariant())
                {
                    case "TW" or "HK" or "MO" or "HANT": return SystemLanguage.ChineseTraditional;
                    case "CN" or "SG" or "HANS": return SystemLanguage.ChineseSimplified;
                }
            }
            return SystemLanguage.Chinese;
        }
        return ByCode.TryGetValue(code, out var lang) ? lang : SystemLanguage.Unknown;
    }

    /// <summary>
    /// A --lang value: a language name ("Russian", any case) or a locale ("ru_RU"). Anything else is
    /// logged and gives English.
    /// </summary>
    public static SystemLanguage FromName(string name)
    {
        string n = name.Trim();
        foreach (var lang in Enum.GetValues<SystemLanguage>())
            if (string.Equals(lang.ToString(), n, StringComparison.OrdinalIgnoreCase)) return lang;
        var fromLocale = FromLocale(n);
        if (fromLocale != SystemLanguage.Unknown && n.Length > 0) return fromLocale;
        Debug.LogWarning($"unknown language '{LogText.Shown(name)}'; using English");
        return SystemLanguage.English;
    }
}
