/*
 * Checks that the menus show translated text and read in the right direction. Labels looks texts
 * up by their English wording, while VariblesGlobalText holds numbered messages that may lack a
 * translation; Labels.Message joins the two. ChooseLanguage from the fixture clears the
 * initialised flags and fills both sets again, so a test can switch language more than once.
 */
using Nightlatch.Game.Core;
using Nightlatch.Game.Texts;

namespace Nightlatch.Game.Tests.Texts;

public class LabelsTests : TextSetFixture
{
    /// <summary>
    /// English is left out because its texts are the keys the other tables are checked against.
    /// </summary>
    public static TheoryData<string> OtherLanguages() => new(Labels.Languages.Where(l => l != "English"));

    [Theory]
    [MemberData(nameof(OtherLanguages))]
    public void Every_label_has_its_own_text_in_every_language(string language)
    {
        // A blank translation counts as missing, and the whole list is collected so that one
        // failure names each gap.
        var missing = Labels.English.Where(k => !Labels.Has(language, k) || Labels.In(language, k).Trim().Length == 0).ToList();
        Assert.True(missing.Count == 0, $"{language} lacks: " + string.Join(", ", missing));
        // A label with a place for a value keeps it.
        Assert.All(Labels.English.Where(k => k.Contains("{0}")), k => Assert.Contains("{0}", Labels.In(language, k)));
    }

    [Theory]
    [MemberData(nameof(OtherLanguages))]
    public void Every_message_the_menus_show_is_in_the_language(string language)
    {
        ChooseLanguage(language, "English");
        // A message passes if the message set has its own text or the labels translate its English
        // wording. That wording is trimmed first, so blanks around it do not hide a matching
        // label.
        var english = Labels.ShownMessages.Where(k => !VariblesGlobalText.HasOwnText(language, k) && !Labels.Has(language, VariblesGlobalText.EnglishOf(k).Trim()));
        Assert.Empty(english);
    }

    [Theory]
    // language, message key, as the screens show it, as the message set keeps it
    [InlineData("Japanese", 70, "続ける", "Continue")]
    [InlineData("Italian", 69, "Menu principale", "Main Menu")]
    [InlineData("Italian", 19, "Start", "Start")]
    [InlineData("Portuguese", 19, "Iniciar ", "Iniciar ")]
    [InlineData("Spanish", 23, "Normal", "Normal")]
    [InlineData("Russian", 70, "Продолжить", "Продолжить")]
    [InlineData("German", 19, "Start", "Start")]
    [InlineData("Chinese", 66, "章节", "Chapters")]
    [InlineData("Arabic", 20, "وضع اللعب", "Game mode")]
    [InlineData("Korean", 117, "적을 선택하세요", "Choose an enemy")]
    [InlineData("English", 70, "Continue", "Continue")]
    // A language the game has no texts for shows the English messages.
    [InlineData("Unknown", 70, "Continue", "Continue")]
    public void A_message_shows_in_the_language_while_the_message_set_keeps_its_own_table(string language, int key, string shown, string kept)
    {
        ChooseLanguage(language, "English");
        // For Japanese and key 70 the message set still holds "Continue", yet the screen shows 続ける
        // from the labels. Showing a label must not write it back into the message set.
        Assert.Equal(shown, Labels.Message(key));
        Assert.Equal(kept, VariblesGlobalText.Get(key));
    }

    [Theory]
    [InlineData("French", "Options", "Options")]
    [InlineData("Russian", "Back", "Назад")]
    [InlineData("Arabic", "Quit to desktop", "الخروج إلى سطح المكتب")]
    [InlineData("Unknown", "Back", "Back")]
    // A text no table has stays as written.
    [InlineData("Russian", "1280x720", "1280x720")]
    public void A_label_follows_the_language_in_force(string language, string english, string shown)
    {
        ChooseLanguage(language, "English");
        Assert.Equal(shown, Labels.Of(english));
    }

    [Theory]
    [InlineData("Arabic", true)]
    [InlineData("English", false)]
    [InlineData("Japanese", false)]
    public void Filling_the_texts_sets_which_way_the_screens_read(string language, bool rightToLeft)
    {
        // Arabic comes first to turn right-to-left on, so the English and Japanese rows prove that
        // a later choice turns it off again.
        ChooseLanguage("Arabic", "English");
        ChooseLanguage(language, "English");
        Assert.Equal(rightToLeft, EngineContext.Current.System<UiSystem>().RightToLeft);
    }
}
