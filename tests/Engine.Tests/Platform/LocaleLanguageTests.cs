/*
 * Checks how LocaleLanguage turns text into a SystemLanguage by three routes: a POSIX locale
 * string, a lookup of environment variables, and a name given explicitly. The routes differ on
 * failure: unrecognised locales and an empty environment give Unknown, while an unrecognised
 * explicit name is logged and gives English.
 */
namespace Nightlatch.Engine.Tests.Platform;

public class LocaleLanguageTests
{
    /// <summary>
    /// The encoding after the dot and the modifier after @ do not affect the result. The region
    /// matters for Chinese: CN and SG give simplified, TW and HK traditional, and a bare zh the
    /// general value. C and POSIX count as English.
    /// </summary>
    [Theory]
    [InlineData("ru_RU.UTF-8", SystemLanguage.Russian)]
    [InlineData("en_US.UTF-8", SystemLanguage.English)]
    [InlineData("es_MX", SystemLanguage.Spanish)]
    [InlineData("pt_BR.utf8", SystemLanguage.Portuguese)]
    [InlineData("de_DE@euro", SystemLanguage.German)]
    [InlineData("ja_JP.eucJP", SystemLanguage.Japanese)]
    [InlineData("ko_KR", SystemLanguage.Korean)]
    [InlineData("zh_CN.UTF-8", SystemLanguage.ChineseSimplified)]
    [InlineData("zh_SG", SystemLanguage.ChineseSimplified)]
    [InlineData("zh_TW.UTF-8", SystemLanguage.ChineseTraditional)]
    [InlineData("zh_HK", SystemLanguage.ChineseTraditional)]
    [InlineData("zh", SystemLanguage.Chinese)]
    [InlineData("uk_UA", SystemLanguage.Ukrainian)]
    [InlineData("nb_NO", SystemLanguage.Norwegian)]
    [InlineData("sr_RS@latin", SystemLanguage.SerboCroatian)]
    [InlineData("ar_EG", SystemLanguage.Arabic)]
    [InlineData("tr_TR", SystemLanguage.Turkish)]
    [InlineData("C.UTF-8", SystemLanguage.English)]
    [InlineData("POSIX", SystemLanguage.English)]
    [InlineData("xx_YY", SystemLanguage.Unknown)]
    [InlineData("", SystemLanguage.Unknown)]
    public void Locale_strings_name_the_language(string locale, SystemLanguage expected)
        => Assert.Equal(expected, LocaleLanguage.FromLocale(locale));

    /// <summary>
    /// The first variable with text wins. An empty LC_ALL counts as unset, so the second row falls
    /// through to LC_MESSAGES.
    /// </summary>
    [Theory]
    [InlineData("fr_FR.UTF-8", "ru_RU.UTF-8", "en_US.UTF-8", SystemLanguage.French)]
    [InlineData("", "ru_RU.UTF-8", "en_US.UTF-8", SystemLanguage.Russian)]
    [InlineData(null, null, "it_IT.UTF-8", SystemLanguage.Italian)]
    [InlineData(null, null, null, SystemLanguage.Unknown)]
    public void LC_ALL_then_LC_MESSAGES_then_LANG(string? all, string? messages, string? lang, SystemLanguage expected)
    {
        var env = new Dictionary<string, string?> { ["LC_ALL"] = all, ["LC_MESSAGES"] = messages, ["LANG"] = lang };
        // The lookup is passed in as a function, so the result does not depend on the environment
        // of the machine running the tests.
        Assert.Equal(expected, LocaleLanguage.FromEnvironment(k => env.GetValueOrDefault(k)));
    }

    /// <summary>
    /// Language names match without regard to case, and a locale string is accepted as well.
    /// Neither may leave a line in the log.
    /// </summary>
    [Theory]
    [InlineData("Russian", SystemLanguage.Russian)]
    [InlineData("chinesesimplified", SystemLanguage.ChineseSimplified)]
    [InlineData("ChineseTraditional", SystemLanguage.ChineseTraditional)]
    [InlineData("ru_RU", SystemLanguage.Russian)]
    public void Language_names_and_locales_are_taken_as_given(string name, SystemLanguage expected)
    {
        using var log = new LogCapture();
        Assert.Equal(expected, LocaleLanguage.FromName(name));
        Assert.Empty(log.Lines);
    }

    /// <summary>
    /// A plain Enum.TryParse would accept "7" as a number and "Russian,English" as a combination of
    /// values, so these two rows make sure that only real single names pass.
    /// </summary>
    [Theory]
    [InlineData("Klingon")]
    [InlineData("7")]
    [InlineData("Russian,English")]
    public void An_unknown_name_is_logged_and_gives_English(string name)
    {
        using var log = new LogCapture();
        Assert.Equal(SystemLanguage.English, LocaleLanguage.FromName(name));
        Assert.True(log.Has(name));
    }
}
