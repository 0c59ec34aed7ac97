/*
 * Checks the static message texts, which can be read by number through Get or by name through
 * fields such as Text19. A fill puts English in place and lays the chosen language over it, so
 * keys without a translation stay English. Some languages reach past key 67, others stop there,
 * and unknown ones change nothing. The texts are static and guarded by a flag, so switching
 * language within a test goes through ChooseLanguage or _SetTranslate, not a second
 * _Initialization.
 */
using Nightlatch.Game.Core;
using Nightlatch.Game.Shell;
using Nightlatch.Game.Texts;

namespace Nightlatch.Game.Tests.Texts;

public class VariblesGlobalTextTests : TextSetFixture
{
    [Theory]
    [MemberData(nameof(TextRows.EnglishMessages), MemberType = typeof(TextRows))]
    public void English_messages_are_exact(int key, string text)
    {
        VariblesGlobalText._Initialization("English");
        Assert.Equal(text, VariblesGlobalText.Get(key));
    }

    [Theory]
    [MemberData(nameof(TextRows.TranslatedMessages), MemberType = typeof(TextRows))]
    public void Given_translations_are_exact(string language, int key, string text)
    {
        VariblesGlobalText._Initialization(language);
        Assert.Equal(text, VariblesGlobalText.Get(key));
    }

    [Fact]
    public void Named_fields_read_the_same_texts_as_their_keys()
    {
        VariblesGlobalText._Initialization("Russian");
        Assert.Equal("Старт", VariblesGlobalText.Text19);
        Assert.Equal("Главное меню", VariblesGlobalText.Text69);
        Assert.Equal("Выберите врага", VariblesGlobalText.Text117);
        // Both sides are read from the code under test, so this holds the field and the key
        // together without fixing the wording.
        Assert.Equal(VariblesGlobalText.Get(89), VariblesGlobalText.Text89);
    }

    [Theory]
    [InlineData("English")]
    [InlineData("Russian")]
    [InlineData("Spanish")]
    [InlineData("Italian")]
    [InlineData("Portuguese")]
    [InlineData("French")]
    [InlineData("Japanese")]
    public void Every_message_has_a_text(string language)
    {
        VariblesGlobalText._Initialization(language);
        // A lone dash passes as text here; the English message 71 is one.
        Assert.All(AllMessages(), text => Assert.False(string.IsNullOrWhiteSpace(text)));
    }

    [Fact]
    public void Messages_are_empty_before_the_first_fill()
    {
        // Needs a start where no fill has run, since the texts are static.
        Assert.All(AllMessages(), text => Assert.Equal("", text));
        Assert.Equal("", VariblesGlobalText.Get(0));
        Assert.Equal("", VariblesGlobalText.Get(120));
    }

    [Theory]
    [InlineData("Italian")]
    [InlineData("Portuguese")]
    [InlineData("French")]
    [InlineData("Japanese")]
    public void Partial_languages_translate_up_to_67_and_leave_the_rest_English(string language)
    {
        VariblesGlobalText._Initialization("English");
        var english = AllMessages();
        // Called directly because _Initialization would do nothing now that the English fill has
        // set the flag.
        VariblesGlobalText._SetTranslate(language);
        var translated = AllMessages();

        // Messages are numbered from 1 but the array from 0, so key 20 is at index 19.
        for (var key = 20; key <= 24; key++)
            Assert.NotEqual(english[key - 1], translated[key - 1]);
        // Index 67 holds key 68, so this range starts at the first key a partial language leaves
        // alone.
        Assert.Equal(english[67..], translated[67..]);
        Assert.Equal("Main Menu", VariblesGlobalText.Text69);
        Assert.Equal("Choose an enemy", VariblesGlobalText.Text117);
    }

    [Theory]
    [InlineData("Russian")]
    [InlineData("Spanish")]
    public void Full_languages_translate_past_67(string language)
    {
        VariblesGlobalText._Initialization(language);
        // Keys 89 and 119 both lie beyond 67, where a partial language would still show English.
        Assert.NotEqual("Need a key card", VariblesGlobalText.Text89);
        Assert.NotEqual("New enemy unlocked", VariblesGlobalText.Text119);
    }

    [Theory]
    [InlineData("German")]
    [InlineData("Chinese")]
    [InlineData("Korean")]
    [InlineData("Klingon")]
    public void A_language_without_messages_leaves_English(string systemLanguage)
    {
        VariblesGlobalText._Initialization(systemLanguage);
        Assert.Equal("Start", VariblesGlobalText.Text19);
        // The double space is part of the expected text; tidying it here would break the match.
        Assert.Equal("You need  a can to fill with gas.", VariblesGlobalText.Text1);
    }

    [Fact]
    public void A_second_initialisation_keeps_the_first_language_until_the_flag_is_cleared()
    {
        VariblesGlobalText._Initialization("Russian");
        VariblesGlobal.SelectLanguage = "Spanish";
        // Asks for Russian while the selection says Spanish; the flag is still set, so neither is
        // applied and the Russian text stays.
        VariblesGlobalText._Initialization("Russian");
        Assert.Equal("Старт", VariblesGlobalText.Text19);

        // The first argument is the one that takes effect: Spanish text appears although Russian
        // is passed second.
        ChooseLanguage("Spanish", "Russian");
        Assert.Equal("Comienzo", VariblesGlobalText.Text19);
    }

    [Fact]
    public void Choosing_English_after_Russian_leaves_no_Russian_text()
    {
        InitialiseBoth("Russian");
        ChooseLanguage("English", "Russian");

        Assert.Equal("English", VariblesGlobalText.SelectLanguage);
        // Each row holds a boxed key and its text. Going through all of them catches a Russian
        // message that the English fill failed to overwrite.
        foreach (var row in TextRows.EnglishMessages)
            Assert.Equal(row[1], VariblesGlobalText.Get((int)row[0]));
        Assert.Equal("-", VariblesGlobalText.Text71);
        Assert.Equal("Loading", VariblesGlobalTextConst._T[20]);
    }

    [Fact]
    public void A_partial_language_after_a_full_one_does_not_keep_its_later_keys()
    {
        ChooseLanguage("Russian", "English");
        ChooseLanguage("French", "English");
        // French has nothing for key 89, so the Russian text would still show here unless English
        // was written back first. Key 66 is within the French range and proves the switch took
        // place.
        Assert.Equal("Need a key card", VariblesGlobalText.Text89);
        Assert.Equal("Chapitres", VariblesGlobalText.Text66);
    }
}
