/*
 * Checks that a gObject marker swaps the description set in the scene for one from the text table
 * about three seconds after it was created. The tests add a marker, run the game loop to either
 * side of that moment and read Desk. Names that the table does not cover keep their scene text.
 */
using Nightlatch.Game.Core;
using Nightlatch.Game.Shell;
using Nightlatch.Game.Texts;

namespace Nightlatch.Game.Tests.Core;

public class gObjectTests : IDisposable
{
    readonly GameLoop loop;

    public gObjectTests()
    {
        loop = new GameLoop(EngineContext.Reset(5));
        VariblesGlobal.ResetForTests();
        VariblesGlobalText.ResetForTests();
        // The language is chosen after the texts are reset, as the expected descriptions are the
        // English ones.
        VariblesGlobalText._SetTranslate("English");
    }

    public void Dispose() => VariblesGlobalText.ResetForTests();

    [Theory]
    [InlineData("Axe", "Axe")]
    [InlineData("BankaEnergy", "Energy drink ")]
    [InlineData("EnterCodeKey", "*")]
    [InlineData("HGBone", "Bone")]
    [InlineData("cardsquid", "")]
    [InlineData("Boy", "scene text")]
    [InlineData("NotAName", "scene text")]
    public void The_description_is_replaced_from_the_table_3_s_after_creation(string nameClass, string expected)
    {
        var marker = new GameObject("thing").AddComponent<gObject>();
        marker.NameClass = nameClass;
        marker.Desk = "scene text";

        // 2.9 s and then 0.2 s more bracket the swap: still the old text just before 3 s, the new
        // one by 3.1 s.
        loop.RunSeconds(2.9f);
        Assert.Equal("scene text", marker.Desk);
        loop.RunSeconds(0.2f);
        Assert.Equal(expected, marker.Desk);
    }

    [Fact]
    public void The_texts_current_at_that_moment_are_used()
    {
        var marker = new GameObject("thing").AddComponent<gObject>();
        marker.NameClass = "Door";
        loop.RunSeconds(1f);
        // The language changes at 1 s and the swap comes later, within the 3.5 s run in total. A
        // marker that fetched its text at creation would show the English one.
        VariblesGlobalText._SetTranslate("Russian");
        loop.RunSeconds(2.5f);
        Assert.Equal(VariblesGlobalText.Text13, marker.Desk);
        Assert.NotEqual("Door", marker.Desk);
    }
}
