/*
 * Checks that taking a fuse out of a switchboard block resets the block it sits in, whatever the
 * fuse's own colour. The fuse's diod_value points to its block through _Block, and a tap that
 * succeeds calls _Reset there and clears the link. The constructor builds a blue fuse and a red
 * block that counts its resets; PlaceBlueInRed then links the two. The tests compare that count
 * with the G2_diod_red and G2_diod_blue states.
 */
using Nightlatch.Game.Core;
using Nightlatch.Game.Objects.Items.Diods;

namespace Nightlatch.Game.Tests.Objects.Items;

/// <summary>A stand-in for the switchboard's red block: reset sets its colour's state to 0.</summary>
internal sealed class TestRedBlock : Behaviour, IFuseBlock
{
    /// <summary>
    /// Counts the calls, because the colour's state alone cannot tell one reset from two.
    /// </summary>
    public int Resets;
    public void _Reset()
    {
        Resets++;
        VariblesGlobal.G2_diod_red = 0;
    }
}

public class DiodTests
{
    readonly ItemFixture _f = new();
    readonly diod_blue _blue;
    readonly TestRedBlock _red;

    public DiodTests()
    {
        _blue = _f.Item<diod_blue>("DiodBlue");
        _blue.GameObject.AddComponent<diod_value>();
        // The object's name matters: a block that is not named as expected is not reset, as the
        // Shelf test shows.
        _red = new GameObject("BlockRed").AddComponent<TestRedBlock>();
        _f.Frames();
    }

    void PlaceBlueInRed()
    {
        // Both states start away from 0, so a reset of either block shows up. A reset chosen by
        // the fuse's colour would wrongly zero the blue one.
        VariblesGlobal.G2_diod_red = -1;
        VariblesGlobal.G2_diod_blue = 1; // another fuse sits in the blue block
        _blue._DiodValue!._Block = _red.GameObject;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_blue_fuse_taken_from_the_red_block_empties_that_block_and_no_other(bool handFull)
    {
        PlaceBlueInRed();
        // Covers both ways out of the block, into the hand and into backpack slot 0.
        if (handFull) _f.Hold("Axe");

        ItemFixture.Tap(_blue);

        Assert.Equal(1, _red.Resets);
        Assert.Equal(0, VariblesGlobal.G2_diod_red);
        // The fuse in the blue block is still there, so that block keeps its state.
        Assert.Equal(1, VariblesGlobal.G2_diod_blue);
        // With the link gone, taking the fuse again finds no block to reset.
        Assert.Null(_blue._DiodValue!._Block);
        if (handFull) Assert.True(_f.BackPack.ArrayObj[0].OBJ);
        else Assert.Equal("DiodBlue", VariblesGlobal.SelectObject);
    }

    [Fact]
    public void A_free_fuse_touches_no_block()
    {
        VariblesGlobal.G2_diod_red = -1;
        VariblesGlobal.G2_diod_blue = 1;
        ItemFixture.Tap(_blue);
        Assert.Equal(0, _red.Resets);
        Assert.Equal(-1, VariblesGlobal.G2_diod_red);
        Assert.Equal(1, VariblesGlobal.G2_diod_blue);
        Assert.Equal("DiodBlue", VariblesGlobal.SelectObject);
    }

    [Fact]
    public void A_fuse_that_has_nowhere_to_go_stays_in_its_block()
    {
        PlaceBlueInRed();
        _f.Hold("Axe");
        // With hand and backpack both full the take is refused, and the block must not be reset
        // before that is known.
        foreach (var slot in _f.BackPack.ArrayObj) slot.OBJ = true;
        var at = _blue.Transform.Position;

        ItemFixture.Tap(_blue);

        Assert.Equal(0, _red.Resets);
        Assert.Equal(-1, VariblesGlobal.G2_diod_red);
        Assert.Same(_red.GameObject, _blue._DiodValue!._Block);
        Assert.Equal(at, _blue.Transform.Position);
    }

    [Fact]
    public void A_block_with_another_name_is_left_set()
    {
        PlaceBlueInRed();
        // The link still points to the block, so only the changed name can stop the reset.
        _red.GameObject.Name = "Shelf";
        ItemFixture.Tap(_blue);
        Assert.Equal(0, _red.Resets);
        Assert.Same(_red.GameObject, _blue._DiodValue!._Block);
        Assert.Equal(-1, VariblesGlobal.G2_diod_red);
    }
}
