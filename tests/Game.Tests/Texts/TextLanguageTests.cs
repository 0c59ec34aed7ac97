/*
 * Checks which language the message set and the label set settle on, and what they then show. The
 * player's choice in VariblesGlobal.SelectLanguage comes first, then the device language, and
 * English is used when neither is given or no installed font can draw the result. Each test sets
 * the choice, fonts or system language before initialising the sets, since these are read at that
 * point.
 */
using Nightlatch.Game.Core;
using Nightlatch.Game.Shell;
using Nightlatch.Game.Texts;

namespace Nightlatch.Game.Tests.Texts;

public class TextLanguageTests : TextSetFixture
{
    [Theory]
    // panel choice, device language, language used by both sets, message Text19, label 20
    [InlineData("", "English", "English", "Start", "Loading")]
    [InlineData("", "Russian", "Russian", "Старт", "Загрузка")]
    [InlineData("", "German", "German", "Start", "Laden")]
    [InlineData("", "Chinese", "Chinese", "Start", "加载中")]
    [InlineData("", "ChineseSimplified", "Chinese", "Start", "加载中")]
    [InlineData("", "ChineseTraditional", "Chinese", "Start", "加载中")]
    [InlineData("", "Japanese", "Japanese", "スタート", "読み込み中")]
    [InlineData("", "Arabic", "Arabic", "Start", "جار التحميل")]
    [InlineData("", "Unknown", "Unknown", "Start", "Loading")]
    [InlineData("", "", "English", "Start", "Loading")]
    [InlineData("Spanish", "Russian", "Spanish", "Comienzo", "Cargando")]
    [InlineData("English", "Russian", "English", "Start", "Loading")]
    [InlineData("Portuguese", "ChineseSimplified", "Portuguese", "Iniciar ", "Carregando")]
    // The panel's choice is taken as written: no folding.
    [InlineData("ChineseSimplified", "English", "ChineseSimplified", "Start", "Loading")]
    public void Both_sets_resolve_the_language(string selected, string device, string used,
        string text19, string label20)
    {
        // "Spanish" on a Russian device gives Spanish. With an empty choice the device decides,
        // and there ChineseTraditional is folded to Chinese. "Unknown" stays as the language name
        // although the texts shown are English.
        VariblesGlobal.SelectLanguage = selected;
        InitialiseBoth(device);

        Assert.Equal(used, VariblesGlobalText.SelectLanguage);
        Assert.Equal(used, VariblesGlobalTextConst.SelectLanguage);
        Assert.Equal(text19, VariblesGlobalText.Text19);
        Assert.Equal(label20, VariblesGlobalTextConst._T[20]);
    }

    [Fact]
    public void The_two_sets_can_be_in_different_languages()
    {
        // After the same German start the label is German while the message reads as in English:
        // each set uses its own table, so neither text tells which language the other will show.
        InitialiseBoth("German");
        Assert.Equal("Start", VariblesGlobalText.Text19);
        Assert.Equal("Laden", VariblesGlobalTextConst._T[20]);
    }

    [Theory]
    [InlineData(SystemLanguage.Russian, "Russian", "Загрузка")]
    [InlineData(SystemLanguage.ChineseTraditional, "Chinese", "加载中")]
    [InlineData(SystemLanguage.Unknown, "Unknown", "Loading")]
    public void Without_a_given_language_the_system_language_applies(SystemLanguage system, string used, string label20)
    {
        // UseFonts resets the engine, so the system language has to be set on the context it
        // returns. The calls below pass no language and take it from there.
        UseFonts(FixedFontSource.Every()).Service<ApplicationService>().SystemLanguage = system;

        VariblesGlobalText._Initialization();
        VariblesGlobalTextConst._Initialization();

        Assert.Equal(used, VariblesGlobalText.SelectLanguage);
        Assert.Equal(used, VariblesGlobalTextConst.SelectLanguage);
        Assert.Equal(label20, VariblesGlobalTextConst._T[20]);
    }

    [Theory]
    // panel choice, device language, language used, label 20; only Latin and Cyrillic fonts installed
    [InlineData("", "Japanese", "English", "Loading")]
    [InlineData("", "ChineseSimplified", "English", "Loading")]
    [InlineData("", "Arabic", "English", "Loading")]
    [InlineData("Korean", "Russian", "English", "Loading")]
    [InlineData("", "Russian", "Russian", "Загрузка")]
    [InlineData("German", "Japanese", "German", "Laden")]
    public void A_language_no_installed_font_draws_falls_back_to_English_with_a_log_line(string selected, string device, string used, string label20)
    {
        // Replaces the full font set the fixture installed, so Japanese, Chinese, Arabic and
        // Korean can no longer be drawn.
        UseFonts(new FixedFontSource(FontScript.Latin, FontScript.Cyrillic));
        var log = new List<string>();
        Debug.Logged += log.Add;
        try
        {
            // Korean chosen on a Russian device gives English, not Russian, even though Cyrillic
            // can be drawn: the fallback does not try the device language.
            VariblesGlobal.SelectLanguage = selected;
            InitialiseBoth(device);
        }
        finally { Debug.Logged -= log.Add; }

        Assert.Equal(used, VariblesGlobalText.SelectLanguage);
        Assert.Equal(used, VariblesGlobalTextConst.SelectLanguage);
        Assert.Equal(label20, VariblesGlobalTextConst._T[20]);
        // The player's choice is kept: a later run with the fonts installed shows it.
        Assert.Equal(selected, VariblesGlobal.SelectLanguage);
        // Each row that ends in English got there by falling back, so the result also tells
        // whether a log line is due. A row that asks for English directly would break this check.
        Assert.Equal(used == "English", log.Any(l => l.Contains("showing English texts")));
    }
}
