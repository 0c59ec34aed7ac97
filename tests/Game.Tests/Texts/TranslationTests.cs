/*
 * Compares the message and label tables with their English versions, position by position, for
 * equal numbers, and checks that translations use the expected script. Messages and Labels switch
 * their set to a language and return its texts as an array, so two languages can be compared side
 * by side. The switch changes static state, which the fixture clears after each test.
 */
using System.Text.RegularExpressions;
using Nightlatch.Game.Shell;
using Nightlatch.Game.Texts;

namespace Nightlatch.Game.Tests.Texts;

/// <summary>Translations keep what the English says in numbers and are written in their own script.</summary>
public class TranslationTests : TextSetFixture
{
    /// <summary>
    /// Skip(1) relies on English being first in the list; a language placed before it would go
    /// unchecked.
    /// </summary>
    public static TheoryData<string> MessageLanguages => new(VariblesGlobalText.Languages.Skip(1));
    public static TheoryData<string> LabelLanguages => new(VariblesGlobalTextConst.Languages.Skip(1));

    [Theory]
    [MemberData(nameof(MessageLanguages))]
    public void Messages_keep_every_number(string language)
    {
        var english = Messages("English");
        var translated = Messages(language);
        for (var i = 0; i < english.Length; i++)
            Assert.True(Numbers(english[i]) == Numbers(translated[i]), $"Text{i + 1} in {language}: {translated[i]}");
    }

    [Theory]
    [MemberData(nameof(LabelLanguages))]
    public void Labels_keep_every_number(string language)
    {
        var english = Labels("English");
        var translated = Labels(language);
        for (var i = 0; i < english.Length; i++)
            Assert.True(Numbers(english[i]) == Numbers(translated[i]), $"label {i} in {language}: {translated[i]}");
    }

    [Theory]
    [InlineData("Russian", "Cyrillic")]
    [InlineData("Japanese", "Japanese")]
    [InlineData("Spanish", "Latin")]
    [InlineData("French", "Latin")]
    public void Translated_messages_are_in_their_own_script(string language, string script)
    {
        var english = Messages("English");
        var translated = Messages(language);
        // A message equal to the English has no translation to judge and is passed over. The label
        // test below has no such exception.
        for (var i = 0; i < english.Length; i++)
            if (translated[i] != english[i])
                Assert.True(IsWritten(translated[i], script), $"Text{i + 1} in {language}: {translated[i]}");
    }

    [Theory]
    [InlineData("Russian", "Cyrillic")]
    [InlineData("Chinese", "Han")]
    [InlineData("Japanese", "Japanese")]
    [InlineData("Korean", "Hangul")]
    [InlineData("Arabic", "Arabic")]
    [InlineData("German", "Latin")]
    [InlineData("Indonesian", "Latin")]
    public void Labels_are_in_their_own_script(string language, string script)
    {
        Assert.All(Labels(language), text => Assert.True(IsWritten(text, script), $"{language}: {text}"));
    }

    static string[] Messages(string language)
    {
        VariblesGlobalText._SetTranslate(language);
        return AllMessages();
    }

    static string[] Labels(string language)
    {
        VariblesGlobalTextConst._SetTranslate(language);
        // Only the first TextCount entries are compared, and ToArray takes them out before the
        // next language is set.
        return VariblesGlobalTextConst._T.Take(VariblesGlobalTextConst.TextCount).ToArray();
    }

    /// <summary>
    /// Compares runs of digits as sorted text, so a translation may change their order but not drop
    /// or repeat one: "5 of 10" and "10 / 5" both give "10,5". Digits of another script also match
    /// \d but do not equal 0-9, so they show up as a difference.
    /// </summary>
    static string Numbers(string text) => string.Join(",", Regex.Matches(text, @"\d+").Select(m => m.Value).Order());

    // Needs at least one letter of the script and no letter of another one (digits and marks aside).
    static bool IsWritten(string text, string script)
    {
        var letters = text.Where(char.IsLetter).ToArray();
        // Latin letters are let through for Japanese and Han here, and for Cyrillic in InScript,
        // so names and abbreviations may stay. Hangul and Arabic texts may hold none. A text with
        // no letters at all fails.
        return letters.Length > 0 && letters.All(c => InScript(c, script) || script is "Japanese" or "Han" && IsLatin(c));
    }

    /// <summary>
    /// An unknown script name matches no letter, so a misspelt row fails instead of passing
    /// unnoticed.
    /// </summary>
    static bool InScript(char c, string script) => script switch
    {
        "Latin" => IsLatin(c),
        "Cyrillic" => c is >= '\u0400' and <= '\u04FF' || IsLatin(c),
        "Han" => c is >= '\u4E00' and <= '\u9FFF',
        "Japanese" => c is >= '\u3040' and <= '\u30FF' || c is >= '\u4E00' and <= '\u9FFF',
        "Hangul" => c is >= '\uAC00' and <= '\uD7A3',
        "Arabic" => c is >= '\u0600' and <= '\u06FF',
        _ => false,
    };

    /// <summary>
    /// Covers plain and accented letters such as é (U+00E9). Digits and marks lie below the limit
    /// too, but IsWritten has already filtered them out.
    /// </summary>
    static bool IsLatin(char c) => c < '\u0250';
}
