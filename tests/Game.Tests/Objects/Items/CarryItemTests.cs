/*
 * Checks where a tapped item ends up. With an empty hand it is selected at once and flown to a
 * hand slot by MoveToPlayerHand; with a full hand it jumps straight to the first free backpack
 * slot, or stays put if there is none. The tests follow this through VariblesGlobal.SelectObject,
 * SelectObject_gm and the OBJ flags in BackPack.ArrayObj. They create the items, run a frame so
 * that start-up and spawn placement happen, and then tap. The last two tests cover the ways out of
 * the hand, HeldItem.UseUp and HeldItem.PlaceAt.
 */
using Nightlatch.Game.Core;
using Nightlatch.Game.Objects.Items;
using Nightlatch.Game.Objects.Items.Diods;

namespace Nightlatch.Game.Tests.Objects.Items;

public class CarryItemTests
{
    readonly ItemFixture _f = new();

    /// <summary>
    /// Positions are sums of floats, so they are compared by distance, with a tolerance just under
    /// 0.001 units, instead of for equality.
    /// </summary>
    static void AssertNear(Vector3 expected, Vector3 actual)
        => Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");

    [Fact]
    public void Holding_the_axe_and_tapping_the_wrench_stores_the_wrench()
    {
        var axe = _f.Item<axe>("Axe");
        var wrench = _f.Item<wrench>("Wrench", new Vector3(1, 1, 2));
        _f.Frames();
        // The axe's flight must be over before the wrench is tapped, since a take during a flight
        // is ignored.
        _f.TapAndSettle(axe);

        ItemFixture.Tap(wrench);

        Assert.Equal("Axe", VariblesGlobal.SelectObject);
        Assert.Same(axe.GameObject, VariblesGlobal.SelectObject_gm);
        Assert.Equal(0, wrench.GetComponent<gObject>()!.IndexBackPack);
        Assert.True(_f.BackPack.ArrayObj[0].OBJ);
        // Slot 0 lies at (50, 0, 49.6): ShopPos moved back by 0.4. No frame is run after the tap,
        // so storing has to move the item immediately.
        AssertNear(ItemFixture.SlotPos(0), wrench.Transform.Position);
        Assert.False(_f.Carrier.TransformObj);
    }

    [Fact]
    public void With_slots_0_and_2_taken_the_next_item_goes_to_slot_1()
    {
        // Only the flags are set, with no items behind them, because the search for a free slot
        // goes by OBJ. Slot 1 is the first gap, at (49, 0, 49.6).
        _f.BackPack.ArrayObj[0].OBJ = true;
        _f.BackPack.ArrayObj[2].OBJ = true;
        _f.Hold("Axe");
        var key = _f.Item<keyred>("KeyRed");
        _f.Frames();

        ItemFixture.Tap(key);

        Assert.Equal(1, key.GetComponent<gObject>()!.IndexBackPack);
        Assert.True(_f.BackPack.ArrayObj[1].OBJ);
        AssertNear(ItemFixture.SlotPos(1), key.Transform.Position);
    }

    [Fact]
    public void The_22nd_item_stays_in_the_world()
    {
        _f.Hold("Axe");
        // One item more than the backpack holds: items 0 to 20 fill the slots and item 21 is
        // refused. ToList matters, since a lazy query would create the items anew each time it was
        // enumerated.
        var items = Enumerable.Range(0, 22).Select(i => _f.Item<molotok>("Molotok", new Vector3(i, 1, 3))).ToList();
        _f.Frames();

        foreach (var item in items) ItemFixture.Tap(item);

        Assert.All(_f.BackPack.ArrayObj, slot => Assert.True(slot.OBJ));
        AssertNear(new Vector3(21, 1, 3), items[21].Transform.Position);
        Assert.Equal("Axe", VariblesGlobal.SelectObject);
    }

    /// <summary>
    /// The target is the slot whose position the item reaches, the parent the slot it hangs under.
    /// They can differ: the card and the meat fly to FPSHand1 but become children of FPSHand2.
    /// </summary>
    [Theory]
    [InlineData(typeof(axe), "Axe", "FPSHand2", "FPSHand2")]
    [InlineData(typeof(Benzin), "Benzin", "FPSHand3", "FPSHand3")]
    [InlineData(typeof(ElectricalCard), "ElectricalCard", "FPSHand1", "FPSHand2")]
    [InlineData(typeof(Meat), "Meat", "FPSHand1", "FPSHand2")]
    [InlineData(typeof(fleshka), "Flashka", "FPSHand1", "FPSHand1")]
    [InlineData(typeof(g2richag), "G2Richag", "FPSHand2", "FPSHand2")]
    [InlineData(typeof(noutprovod), "NoutProvod", "FPSHand2", "FPSHand2")]
    [InlineData(typeof(HG_bone), "BoneLever", "FPSHand2", "FPSHand2")]
    public void A_hand_take_selects_the_item_and_flies_it_to_its_slot(Type cls, string selection, string target, string parent)
    {
        // The marker needs the name the interaction table lists for the class, which may differ
        // from the selection name, so it is looked up. First throws if a class has no entry.
        var nameClass = Nightlatch.Game.Core.InteractionTable.Entries.First(e => e.Handler == cls.Name).NameClass;
        var item = _f.Item(cls, nameClass);
        // A child object shows that the layer change reaches the item's parts too.
        var child = new GameObject("Part");
        child.Transform.SetParent(item.Transform, false);
        _f.Frames();

        ItemFixture.Tap(item);
        Assert.Equal(selection, VariblesGlobal.SelectObject);
        Assert.Same(item.GameObject, VariblesGlobal.SelectObject_gm);
        // Selection and flight start within the tap itself, while arrival, parent and layer are
        // checked after 90 frames, when the carrier has cleared TransformObj.
        Assert.True(_f.Carrier.TransformObj);
        _f.Frames(90);

        Assert.False(_f.Carrier.TransformObj);
        Assert.Equal(parent, item.Transform.Parent!.GameObject.Name);
        AssertNear(GameObject.Find(target)!.Transform.Position, item.Transform.Position);
        Assert.Equal(GameLayers.FPS, item.GameObject.Layer);
        Assert.Equal(GameLayers.FPS, child.Layer);
    }

    /// <summary>
    /// Every case sets the same PosInBackPack, but the classes use it differently: the axe ignores
    /// it, Cepp2 and the white fuse add all of it, and the stone adds only Z. The stone therefore
    /// lands at 49.6 + 0.3 = 49.9 on Z.
    /// </summary>
    [Theory]
    [InlineData(typeof(axe), "Axe", 0f, 0f, 0f)]
    [InlineData(typeof(Cepp2), "Cepp2", 0.1f, 0.2f, 0.3f)]
    [InlineData(typeof(diod_white), "DiodWhite", 0.1f, 0.2f, 0.3f)]
    [InlineData(typeof(Stone), "Stone", 0f, 0f, 0.3f)]
    public void The_backpack_position_adds_the_items_offset(Type cls, string nameClass, float x, float y, float z)
    {
        _f.Hold("Wrench");
        var item = _f.Item(cls, nameClass);
        item.GetComponent<gObject>()!.PosInBackPack = new Vector3(0.1f, 0.2f, 0.3f);
        // Starts the item turned by 40 degrees so that the reset to no rotation can be seen.
        item.Transform.Rotation = MathEx.Euler(0, 40, 0);
        _f.Frames();

        ItemFixture.Tap(item);

        AssertNear(ItemFixture.SlotPos(0) + new Vector3(x, y, z), item.Transform.Position);
        Assert.Equal(Quaternion.Identity, item.Transform.LocalRotation);
    }

    [Fact]
    public void A_take_during_a_flight_is_ignored()
    {
        var axe = _f.Item<axe>("Axe");
        var key = _f.Item<keyblue>("KeyBlue", new Vector3(1, 1, 2));
        _f.Frames();
        ItemFixture.Tap(axe);
        // Empties the selection while the axe is still flying. Otherwise the full hand would
        // decide the key's fate, and the test would not show that the flight blocks it.
        VariblesGlobal.SelectObject = "";

        ItemFixture.Tap(key);

        Assert.NotEqual("KeyBlue", VariblesGlobal.SelectObject);
        AssertNear(new Vector3(1, 1, 2), key.Transform.Position);
    }

    /// <summary>
    /// The two flags are set in the tap, so the tests need not wait for the flight. The crowbar is
    /// the control case that sets neither.
    /// </summary>
    [Theory]
    [InlineData(typeof(electroshoker), "Electroshoker", true, false)]
    [InlineData(typeof(mp5), "Mp5", true, false)]
    [InlineData(typeof(Stone), "Stone", false, true)]
    [InlineData(typeof(Pitarda), "Pitarda", false, true)]
    [InlineData(typeof(crowbar), "Crowbar", false, false)]
    public void Guns_offer_the_shot_and_throwables_the_throw(Type cls, string nameClass, bool shoot, bool drop)
    {
        var item = _f.Item(cls, nameClass);
        _f.Frames();
        ItemFixture.Tap(item);
        Assert.Equal(shoot, VariblesGlobal.SelectObjectShoot);
        Assert.Equal(drop, VariblesGlobal.SelectObjectDrop);
    }

    [Fact]
    public void A_thrown_stone_loses_its_body_and_is_a_trigger_again_when_taken()
    {
        var stone = _f.Item<Stone>("Stone");
        // A solid collider and a Rigidbody are the state a throw leaves behind. Taking the stone
        // must undo both.
        stone.GetComponent<BoxCollider>()!.IsTrigger = false;
        stone.GameObject.AddComponent<Rigidbody>();
        _f.Frames();

        ItemFixture.Tap(stone);

        // Checked without running a frame, so the body has to be removed at once and not at the
        // end of a frame.
        Assert.Null(stone.GetComponent<Rigidbody>());
        Assert.True(stone.GetComponent<BoxCollider>()!.IsTrigger);
        Assert.Equal("Stone", VariblesGlobal.SelectObject);
    }

    [Fact]
    public void Tapping_a_stone_with_a_stone_in_hand_does_nothing()
    {
        // Any other held item would send the stone to the backpack; a second stone is refused
        // there as well.
        _f.Hold("Stone");
        var stone = _f.Item<Stone>("Stone");
        _f.Frames();
        ItemFixture.Tap(stone);
        Assert.False(_f.BackPack.ArrayObj[0].OBJ);
        AssertNear(new Vector3(0, 1, 2), stone.Transform.Position);
    }

    /// <summary>
    /// The offset is added to the chosen point: VentilKran at Point1 ends at (11, 0.26, 10). The
    /// last value tells whether the markers stay active after the placement.
    /// </summary>
    [Theory]
    [InlineData(typeof(wrench), "Wrench", "WrenchPoints", 0f, 0f, -0.4f, false)]
    [InlineData(typeof(diod_red), "DiodRed", "RedDiodPoints", 0f, 0f, -0.4f, false)]
    [InlineData(typeof(axe), "Axe", "axepoint", 0f, 0f, 0f, true)]
    [InlineData(typeof(VentilKran), "VentilKran", "ventilmal", 0f, -0.24f, 0f, true)]
    [InlineData(typeof(picklock), "Picklock", "PickLockPoint", 0f, 0f, 0f, true)]
    public void Spawn_placement_moves_to_a_tagged_point(Type cls, string nameClass, string tag, float dx, float dy, float dz, bool markersStay)
    {
        // The points must exist before the item's first frame, when it looks for its tag.
        var points = Enumerable.Range(0, 3).Select(i =>
        {
            var p = new GameObject("Point" + i) { Tag = tag };
            p.Transform.Position = new Vector3(10 + i, 0.5f, 10);
            return p;
        }).ToList();
        var item = _f.Item(cls, nameClass);
        _f.Frames();

        var offset = new Vector3(dx, dy, dz);
        // Which point is chosen is left open, so a match with one of the three is enough.
        Assert.Contains(points, p => Vector3.Distance(p.Transform.Position + offset, item.Transform.Position) < 1e-3f);
        Assert.All(points, p => Assert.Equal(markersStay, p.ActiveSelf));
    }

    [Fact]
    public void Without_spawn_points_an_item_stays_where_the_scene_put_it()
    {
        var wrench = _f.Item<wrench>("Wrench", new Vector3(3, 1, 4));
        _f.Frames();
        AssertNear(new Vector3(3, 1, 4), wrench.Transform.Position);
    }

    [Fact]
    public void Use_up_empties_the_hand_and_removes_the_item()
    {
        var held = _f.Hold("KeyRed");
        // Hold does not set this flag, so it is raised by hand to make its clearing visible.
        VariblesGlobal.SelectObjectDrop = true;
        HeldItem.UseUp();
        // The hand is emptied right away, but the object's destruction is checked only after a
        // frame.
        _f.Frames();
        Assert.Equal("", VariblesGlobal.SelectObject);
        Assert.Null(VariblesGlobal.SelectObject_gm);
        Assert.False(VariblesGlobal.SelectObjectDrop);
        Assert.True(held.IsDestroyed);
    }

    [Fact]
    public void Place_at_a_mount_point_puts_the_item_under_World_on_the_dropped_layer()
    {
        var held = _f.Hold("DiodRed");
        // Starts on the hand layer, so PlaceAt has to change the layer of the children too.
        var part = new GameObject("Cap") { Layer = GameLayers.FPS };
        part.Transform.SetParent(held.Transform, false);
        var mount = new GameObject("Mount");
        mount.Transform.SetPositionAndRotation(new Vector3(4, 1.2f, 6), MathEx.Euler(0, 90, 0));

        HeldItem.PlaceAt(mount.Transform);

        Assert.Equal("", VariblesGlobal.SelectObject);
        Assert.Null(VariblesGlobal.SelectObject_gm);
        // The mount lends only its place. The item's parent is World, so it does not hang under
        // the mount.
        Assert.Same(_f.World.Transform, held.Transform.Parent);
        AssertNear(mount.Transform.Position, held.Transform.Position);
        Assert.Equal(GameLayers.Dropped, held.Layer);
        Assert.Equal(GameLayers.Dropped, part.Layer);
    }
}
