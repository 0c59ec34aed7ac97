/*
 * Follows the meat from being drugged and stored to being cut at the Steak station. Tapping it
 * with another item in hand puts it in the backpack, and if that item is Tablets the meat is
 * drugged and shows its pills. Tapping the station with the Chopper in hand moves the meat to
 * PositionSet, undoes the drugging and frees its slot. The marker's InBackPack and IndexBackPack
 * tie the meat to that slot, so both must agree with BackPack.ArrayObj.
 */
using Nightlatch.Game.Core;
using Nightlatch.Game.Shell;
using Nightlatch.Game.Objects.Items;
using Nightlatch.Game.Objects.Special;
using Nightlatch.Game.Texts;

namespace Nightlatch.Game.Tests.Objects.Items;

public class MeatTests
{
    readonly ItemFixture _f = new();
    readonly Meat _meat;
    readonly GameObject _pills;

    public MeatTests()
    {
        // No test hands the station a reference to the meat, so the station has to find it in the
        // scene by itself.
        _meat = _f.Item<Meat>("Meat", name: "gm_meat");
        _pills = new GameObject("Tablet");
        _pills.Transform.SetParent(_meat.Transform, false);
        // Assigned before the first frame, which hides the pills.
        _meat.Tablet = _pills;
        _f.Frames();
    }

    /// <summary>The driver records the hand content before the tap, as the action button does.</summary>
    void TapWith(string held)
    {
        // A full hand sends the meat to the backpack instead of into the hand.
        _f.Hold(held);
        VariblesGlobal.SelectObjectPRE = held;
        ItemFixture.Tap(_meat);
        // Cleared again so that a later tap does not act on an old hand content.
        VariblesGlobal.SelectObjectPRE = "";
    }

    /// <summary>
    /// The meat is stored in slot 0 in all three cases; what is held decides only whether it is
    /// drugged. The held item stays in the hand, so the pills are not used up.
    /// </summary>
    [Theory]
    [InlineData("Tablets", true)]
    [InlineData("Axe", false)]
    [InlineData("Chopper", false)]
    public void The_meat_is_drugged_only_with_the_pills_in_hand(string held, bool drugged)
    {
        Assert.False(_pills.ActiveSelf);
        TapWith(held);

        Assert.Equal(drugged, _meat.TabletBool);
        Assert.Equal(drugged, _pills.ActiveSelf);
        Assert.Equal(held, VariblesGlobal.SelectObject);
        Assert.True(_meat.GetComponent<gObject>()!.InBackPack);
        Assert.True(_f.BackPack.ArrayObj[0].OBJ);
    }

    [Fact]
    public void Cutting_at_the_station_frees_the_meats_slot_and_brings_it_back()
    {
        // Occupies slot 0 so that the meat goes to slot 1. The cut must then free slot 1 and leave
        // slot 0 taken, which shows that it goes by the stored index.
        _f.BackPack.ArrayObj[0].OBJ = true;
        TapWith("Tablets");
        var marker = _meat.GetComponent<gObject>()!;
        Assert.Equal(1, marker.IndexBackPack);

        var station = _f.Item<Steak>("Steak", new Vector3(5, 1, 5));
        var cutPlace = new GameObject("PositionSet");
        // Differs from the station's own position, so the meat's final place shows that
        // PositionSet was used.
        cutPlace.Transform.Position = new Vector3(5, 1.1f, 5.2f);
        station.PositionSet = cutPlace;
        _f.Frames();
        _f.Hold("Chopper");

        ItemFixture.Tap(station);

        Assert.False(_f.BackPack.ArrayObj[1].OBJ);
        Assert.True(_f.BackPack.ArrayObj[0].OBJ);
        Assert.False(marker.InBackPack);
        Assert.False(_meat.TabletBool);
        Assert.False(_pills.ActiveSelf);
        Assert.Equal(cutPlace.Transform.Position, _meat.Transform.Position);
        Assert.Equal("Chopper", VariblesGlobal.SelectObject);
    }

    [Fact]
    public void The_station_without_the_hatchet_asks_for_it()
    {
        var station = _f.Item<Steak>("Steak", new Vector3(5, 1, 5));
        _f.Frames();
        _f.Hold("Axe");
        var before = _meat.Transform.Position;

        ItemFixture.Tap(station);

        Assert.Equal(VariblesGlobalText.Text9, VariblesGlobal.infoboxText);
        // Pins the wording as well, since the check above would pass with whatever text the table
        // held.
        Assert.Equal("You need a knife or a meat hatchet.", VariblesGlobalText.Text9);
        Assert.Equal(before, _meat.Transform.Position);
    }

    [Fact]
    public void Meat_refused_by_a_full_backpack_is_not_marked_as_stored()
    {
        // Every slot is taken and the hand is full, so the meat has nowhere to go and must not be
        // marked.
        foreach (var slot in _f.BackPack.ArrayObj) slot.OBJ = true;
        TapWith("Axe");
        Assert.False(_meat.GetComponent<gObject>()!.InBackPack);

        // So cutting it later frees nobody else's slot.
        var station = _f.Item<Steak>("Steak", new Vector3(5, 1, 5));
        _f.Frames();
        _f.Hold("Chopper");
        ItemFixture.Tap(station);
        Assert.All(_f.BackPack.ArrayObj, slot => Assert.True(slot.OBJ));
    }

    [Fact]
    public void Taking_the_meat_into_the_hand_clears_its_stored_mark()
    {
        var marker = _meat.GetComponent<gObject>()!;
        // Sets the mark by hand, without a slot behind it, to show that a take into the empty hand
        // clears it.
        marker.InBackPack = true;
        ItemFixture.Tap(_meat);
        Assert.False(marker.InBackPack);
        Assert.Equal("Meat", VariblesGlobal.SelectObject);
        // No frame has run since the tap, so the meat has not moved yet and DefaultPos must equal
        // the place it was taken from.
        Assert.Equal(_meat.Transform.Position, _meat.DefaultPos);
    }
}
