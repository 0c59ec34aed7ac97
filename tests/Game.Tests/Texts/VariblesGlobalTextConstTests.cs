/*
 * Checks the static label list that the game's fixed texts are read from. The tests fill it
 * through _Initialization and then read _T by index, where index 20 serves as the probe for which
 * language is loaded. List and flag are static, so they outlive a single call: while the flag is
 * set, another _Initialization does nothing. Each test therefore needs to begin with the flag
 * clear and the list empty.
 */
using Nightlatch.Game.Shell;
using Nightlatch.Game.Texts;

namespace Nightlatch.Game.Tests.Texts;

public class VariblesGlobalTextConstTests : TextSetFixture
{
    public static TheoryData<string> Languages => new(VariblesGlobalTextConst.Languages);

    [Theory]
    [MemberData(nameof(TextRows.EnglishLabels), MemberType = typeof(TextRows))]
    public void English_labels_are_exact(int index, string text)
    {
        VariblesGlobalTextConst._Initialization("English");
        Assert.Equal(text, VariblesGlobalTextConst._T[index]);
    }

    [Theory]
    [MemberData(nameof(TextRows.LoadingLabel), MemberType = typeof(TextRows))]
    public void Loading_label_is_exact_in_every_language(string language, string text)
    {
        VariblesGlobalTextConst._Initialization(language);
        Assert.Equal(text, VariblesGlobalTextConst._T[20]);
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void List_has_201_entries_texts_up_to_60_and_dashes_after(string language)
    {
        VariblesGlobalTextConst._Initialization(language);

        var list = VariblesGlobalTextConst._T;
        Assert.Equal(201, list.Count);
        // Take(61) covers indexes 0 to 60, which must hold real text; the remaining 140 entries,
        // 61 to 200, are filler dashes.
        Assert.All(list.Take(61), text => Assert.False(string.IsNullOrWhiteSpace(text) || text == "-"));
        Assert.All(list.Skip(61), text => Assert.Equal("-", text));
    }

    [Fact]
    public void Every_reinitialisation_rebuilds_the_list_rather_than_extending_it()
    {
        VariblesGlobalTextConst._Initialization("German");
        var first = VariblesGlobalTextConst._T;
        // The extra entry makes the old list 202 long, so a rebuild that appended to it or reused
        // it would miss the count of 201 below.
        first.Add("left over");

        // Without clearing the flag the next call would return early and the German list would
        // stay.
        VariblesGlobalTextConst._InitializationVariblesGlobal = false;
        VariblesGlobalTextConst._Initialization("Korean");

        Assert.NotSame(first, VariblesGlobalTextConst._T);
        Assert.Equal(201, VariblesGlobalTextConst._T.Count);
        Assert.Equal("로딩 중", VariblesGlobalTextConst._T[20]);
    }

    [Fact]
    public void A_second_initialisation_changes_nothing_while_the_flag_is_set()
    {
        VariblesGlobalTextConst._Initialization("German");
        var list = VariblesGlobalTextConst._T;
        VariblesGlobalTextConst._Initialization("Arabic");
        Assert.Same(list, VariblesGlobalTextConst._T);
        // The same reference alone would not reveal entries overwritten in place, so the German
        // text is checked too.
        Assert.Equal("Laden", list[20]);
    }

    [Fact]
    public void Translating_before_the_list_exists_builds_it_instead_of_failing()
    {
        Assert.Empty(VariblesGlobalTextConst._T);
        VariblesGlobalTextConst._SetTranslate("Italian");
        Assert.Equal(201, VariblesGlobalTextConst._T.Count);
        Assert.Equal("Caricamento", VariblesGlobalTextConst._T[20]);
    }

    [Theory]
    [InlineData("Dutch")]
    [InlineData("Unknown")]
    public void A_language_without_labels_leaves_English(string language)
    {
        VariblesGlobalTextConst._Initialization(language);
        Assert.Equal("Loading", VariblesGlobalTextConst._T[20]);
        Assert.Equal("Need a shovel", VariblesGlobalTextConst._T[0]);
        // The requested name is kept even when the texts fall back to English.
        Assert.Equal(language, VariblesGlobalTextConst.SelectLanguage);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(201)]
    public void Reading_outside_the_list_gives_a_dash(int index)
    {
        VariblesGlobalTextConst._Initialization("English");
        // Valid indexes run from 0 to 200, so -1 and 201 sit just outside either end.
        Assert.Equal("-", VariblesGlobalTextConst.Get(index));
    }
}
