/*
 * Checks the table that links an interactable's name to its handler class and description, and the
 * lookup of that handler on an object. Find returns a row by name, and HandlerOn goes from the
 * name to a component of the matching class on the given object. The engine context is reset
 * before each test because GameObjects are created in it.
 */
using Nightlatch.Game.Core;

namespace Nightlatch.Game.Tests;

public class InteractionTableTests
{
    /// <summary>
    /// The lower-case class name matters: the "Axe" row names its handler "axe", and components are
    /// matched by class name.
    /// </summary>
    sealed class axe : Behaviour, ITakeObject
    {
        public int Taken;
        public void TakeObject() => Taken++;
    }

    public InteractionTableTests() => EngineContext.Reset(1);

    [Fact]
    public void Names_are_unique_and_the_table_is_complete()
    {
        Assert.Equal(86, InteractionTable.Entries.Count);
        // Comparison is ordinal, so names differing only in case would count as two. Getting 86
        // again proves that no name repeats.
        Assert.Equal(86, InteractionTable.Entries.Select(e => e.NameClass).Distinct(StringComparer.Ordinal).Count());
    }

    /// <summary>
    /// Each row fills only what its kind uses: key 27 for a TextKey, "*" for a Literal, and
    /// otherwise 0 and an empty string.
    /// </summary>
    [Theory]
    [InlineData("Axe", "axe", InteractionTable.DescriptionKind.TextKey, 27, "")]
    [InlineData("Boy", "Boy", InteractionTable.DescriptionKind.Unchanged, 0, "")]
    [InlineData("EnterCodeKey", "EnterCodeKey", InteractionTable.DescriptionKind.Literal, 0, "*")]
    [InlineData("HGBone", "HG_bone", InteractionTable.DescriptionKind.Literal, 0, "Bone")]
    [InlineData("CrateGame", "CrateGame", InteractionTable.DescriptionKind.Empty, 0, "")]
    [InlineData("KeyCar", "keycar", InteractionTable.DescriptionKind.TextKey, 103, "")]
    public void Rows_hold_their_handler_and_description(string name, string handler, InteractionTable.DescriptionKind kind, int key, string literal)
    {
        var e = InteractionTable.Find(name);
        Assert.NotNull(e);
        Assert.Equal(handler, e!.Value.Handler);
        Assert.Equal(kind, e.Value.Description.Kind);
        Assert.Equal(key, e.Value.Description.TextKey);
        Assert.Equal(literal, e.Value.Description.Literal);
    }

    [Theory]
    [InlineData("Axe", true)]
    [InlineData("axe", false)]     // case-sensitive
    [InlineData("Wrench", false)]  // handler not on the object
    [InlineData("Nothing", false)] // not a name of the game
    [InlineData("", false)]
    public void Dispatch_finds_the_handler_by_its_class_name_on_the_same_object(string name, bool found)
    {
        var go = new GameObject("item");
        var h = go.AddComponent<axe>();
        var handler = InteractionTable.HandlerOn(go, name);
        Assert.Equal(found, handler is not null);
        handler?.TakeObject();
        // The counter is read from the component added above, so a found handler must be that very
        // instance.
        Assert.Equal(found ? 1 : 0, h.Taken);
    }
}
