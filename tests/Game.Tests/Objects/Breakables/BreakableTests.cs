/*
 * Checks objects that change or give way when tapped with the right tool, together with the
 * vending machine and the temporary physics body. ItemFixture spawns the items, Hold selects a
 * tool and Tap delivers the interaction, after which tests look at the objects and the static
 * VariblesGlobal fields. Destruction is checked after a further frame, while effects of the tap
 * itself, such as moved objects or spent money, are often read at once.
 */
using Nightlatch.Game.Core;
using Nightlatch.Game.Shell;
using Nightlatch.Game.Objects.Breakables;
using Nightlatch.Game.Objects.Items;
using Nightlatch.Game.Objects.Special;
using Nightlatch.Game.Texts;

namespace Nightlatch.Game.Tests.Objects.Breakables;

public class BreakableTests
{
    readonly ItemFixture _f = new();

    [Fact]
    public void The_fourth_screw_drops_the_lid_which_vanishes_3_s_later()
    {
        var lid = new GameObject("Lid").AddComponent<krishka>();
        lid.GameObject.AddComponent<BoxCollider>();
        lid.Transform.Position = new Vector3(0, 2, 4);
        var screws = Enumerable.Range(0, 4).Select(i =>
        {
            var s = _f.Item<screw>("Screw", new Vector3(i * 0.2f, 2, 4));
            s.KrishkaOBJ = lid.GameObject;
            return s;
        }).ToList();
        _f.Frames();
        _f.Hold("Wrench");

        foreach (var s in screws.Take(3)) ItemFixture.Tap(s);
        _f.Frames();
        // ColsScrew counts the screws still holding: three taps leave 1, and the lid has no
        // Rigidbody until the last one goes.
        Assert.Equal(1, lid.ColsScrew);
        Assert.Null(lid.GetComponent<Rigidbody>());
        Assert.All(screws.Take(3), s => Assert.True(s.IsDestroyed));

        ItemFixture.Tap(screws[3]);
        Assert.NotNull(lid.GetComponent<Rigidbody>());
        // After one second the lid has fallen but still exists; 2.2 s more makes 3.2 s, past its
        // three-second life.
        _f.Seconds(1f);
        Assert.True(lid.Transform.Position.Y < 2f);
        Assert.False(lid.IsDestroyed);
        _f.Seconds(2.2f);
        Assert.True(lid.IsDestroyed);
    }

    [Fact]
    public void A_screw_without_the_wrench_stays()
    {
        var s = _f.Item<screw>("Screw");
        _f.Frames();
        _f.Hold("Screwdriver");
        ItemFixture.Tap(s);
        _f.Frames();
        Assert.False(s.IsDestroyed);
        Assert.Equal("Need a wrench", VariblesGlobal.infoboxText);
    }

    [Theory]
    [InlineData(typeof(crate), "Crate")]
    [InlineData(typeof(CrateGame), "CrateGame")]
    [InlineData(typeof(CrateV2), "CrateV2")]
    [InlineData(typeof(CrateGameBonus), "CrateGameBonus")]
    public void Crates_break_only_under_the_axe_and_give_no_feedback_otherwise(Type cls, string nameClass)
    {
        var box = _f.Item(cls, nameClass);
        _f.Frames();
        _f.Hold("Crowbar");
        ItemFixture.Tap(box);
        _f.Frames();
        Assert.False(box.IsDestroyed);
        // An empty info text is the point here: unlike the screw, a crate does not say which tool
        // it needs.
        Assert.Equal("", VariblesGlobal.infoboxText);

        _f.Hold("Axe");
        ItemFixture.Tap(box);
        _f.Frames();
        Assert.True(box.IsDestroyed);
        // Breaking a crate does not use up the axe, which stays selected.
        Assert.Equal("Axe", VariblesGlobal.SelectObject);
    }

    [Fact]
    public void The_tenth_bonus_crate_reveals_the_crowbar_and_the_eleventh_tap_moves_it()
    {
        // The crowbar waits below the floor at y = -5, so any reveal shows up as a change of
        // position.
        var crowbar = _f.Item<crowbar>("Crowbar", new Vector3(0, -5, 0));
        var crates = Enumerable.Range(0, 12).Select(i =>
        {
            var c = _f.Item<CrateGameBonus>("CrateGameBonus", new Vector3(i * 2, 0.5f, 8));
            c._crowbar = crowbar.GameObject;
            return c;
        }).ToList();
        _f.Frames();
        _f.Hold("Axe");

        // Nine taps on nine different crates advance one shared static count, and the crowbar must
        // not have moved yet.
        for (int i = 0; i < 9; i++) ItemFixture.Tap(crates[i]);
        Assert.Equal(new Vector3(0, -5, 0), crowbar.Transform.Position);

        ItemFixture.Tap(crates[9]);
        Assert.Equal(crates[9].Transform.Position, crowbar.Transform.Position);

        // The wrench does not break a crate, yet with the count already at ten the tap still
        // brings the crowbar over. _Index stays at 10 because this tap is not counted.
        _f.Hold("Wrench");
        ItemFixture.Tap(crates[10]);
        Assert.Equal(crates[10].Transform.Position, crowbar.Transform.Position);
        Assert.Equal(10, CrateGameBonus._Index);
    }

    [Theory]
    [InlineData("Molotok", true)]
    [InlineData("Axe", false)]
    public void The_weak_wall_gives_way_to_the_hammer(string held, bool breaks)
    {
        var wall = _f.Item<wallbreak>("WallBreak");
        // The rubble starts inactive, so finding it active can only be the wall's doing.
        var rubble = new GameObject("Rubble");
        rubble.SetActive(false);
        wall.Breaks = rubble;
        _f.Frames();
        _f.Hold(held);

        ItemFixture.Tap(wall);
        _f.Frames();

        Assert.Equal(breaks, wall.IsDestroyed);
        Assert.Equal(breaks, rubble.ActiveSelf);
        Assert.Equal(breaks ? "" : VariblesGlobalText.Text76, VariblesGlobal.infoboxText);
    }

    [Fact]
    public void The_crowbar_opens_the_grate_once_and_it_can_no_longer_be_looked_at()
    {
        var grate = _f.Item<reshetka>("Reshetka");
        grate.Angle = 70f;
        _f.Frames();
        _f.Hold("Crowbar");

        ItemFixture.Tap(grate);

        Assert.Equal(1, grate.State);
        Assert.Equal(70f, grate.Transform.LocalEulerAngles.X, 2);
        // Items spawn at height 1 by default here, so a drop of 0.65 leaves the grate at 0.35.
        Assert.Equal(1f - 0.65f, grate.Transform.Position.Y, 3);
        // With its collider off, a look can no longer find the grate. Tap still reaches the
        // handler, which is how the second attempt below is possible.
        Assert.False(grate.GetComponent<BoxCollider>()!.Enabled);

        ItemFixture.Tap(grate);
        Assert.Equal(VariblesGlobalText.Text73, VariblesGlobal.infoboxText);
        // The height is still 0.35; a second opening would have lowered it to -0.3.
        Assert.Equal(1f - 0.65f, grate.Transform.Position.Y, 3);
    }

    [Fact]
    public void Exactly_one_dollar_buys_one_can()
    {
        var machine = _f.Item<VendingVoda>("VendingVoda");
        var slot = new GameObject("Slot");
        slot.Transform.Position = new Vector3(0, 1, 1.5f);
        machine._PositionSpawn = slot;
        var dollar = _f.Item<Dollar>("Dollar", new Vector3(2, 1, 2));
        _f.Frames();

        ItemFixture.Tap(dollar);
        Assert.Equal(1, VariblesGlobal.Money);
        Assert.Equal(VariblesGlobalText.Text94, VariblesGlobal.infoboxText);

        ItemFixture.Tap(machine);
        Assert.Equal(0, VariblesGlobal.Money);
        var can = GameObject.FindObjectOfType<BankaEnergy>();
        Assert.NotNull(can);
        // The can carries the temporary body, so it drops out of the slot and later comes to rest.
        Assert.NotNull(can!.GetComponent<mRigidBody>());

        ItemFixture.Tap(machine);
        // The balance stays at zero instead of going negative, and no second can appears.
        Assert.Equal(0, VariblesGlobal.Money);
        Assert.Equal("Not enough money", VariblesGlobal.infoboxText);
        Assert.Single(GameObject.FindObjectsOfType<BankaEnergy>());
    }

    [Fact]
    public void A_temporary_body_lets_a_trigger_fall_solid_and_leaves_it_a_trigger_where_it_lies()
    {
        var can = new GameObject("Can");
        can.Transform.Position = new Vector3(0, 2, 0);
        var box = can.AddComponent<BoxCollider>();
        box.Size = new Vector3(0.1f, 0.15f, 0.1f);
        box.IsTrigger = true;
        can.AddComponent<mRigidBody>().TimerLeft = 3f;
        _f.Frames(2);
        // While the temporary body lasts the box is solid; as a trigger it would fall through the
        // floor.
        Assert.False(box.IsTrigger);
        Assert.NotNull(can.GetComponent<Rigidbody>());

        // Past the three seconds the trigger flag is restored and both the Rigidbody and the
        // helper itself are removed.
        _f.Seconds(3.2f);
        Assert.True(box.IsTrigger);
        Assert.Null(can.GetComponent<Rigidbody>());
        Assert.Null(can.GetComponent<mRigidBody>());
        // Dropped from 2, the can must end on the floor: below 0 it would have fallen through,
        // above 0.3 it would still be hanging.
        Assert.InRange(can.Transform.Position.Y, 0f, 0.3f);
    }
}
