/*
 * Follows an item on its way into and out of the player's hand: put down, thrown, or flying to its
 * slot. The tests work through shared state: Hold fills the hand and the selection in
 * VariblesGlobal, the test raises a request flag such as ActionDropDown or IcoPunchDrop, and
 * Frames runs the loop so that the components answer it. Flights skip the take and are started by
 * StartFlight, which writes the fields of MoveToPlayerHand. Checks then read the item's parent,
 * layer and pose and the flags that were cleared or kept.
 */
using Nightlatch.Game.Core;
using Nightlatch.Game.Core.Hud;
using Nightlatch.Game.Objects.Items;
using Nightlatch.Game.Objects.Special;

namespace Nightlatch.Game.Tests.Core;

public class HandCarryTests : IDisposable
{
    // The templates and scenes this test stands in go back to the game's own after it.
    readonly RegistrySnapshot _registrations = SharedRegistrations.Take();
    /// <summary>
    /// Field initialisers run in order, so the registrations are captured before the fixture is
    /// built. xUnit makes a new instance for each case, so each one starts with an empty hand and
    /// reset globals.
    /// </summary>
    readonly HandFixture f = new();

    public void Dispose() => _registrations.Dispose();

    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 0f)]
    [InlineData(false, 90f)]
    public void Put_down_goes_under_World_at_FPSDown_turned_as_the_player(bool crouching, float yaw)
    {
        f.Player.Transform.Rotation = MathEx.Euler(0, yaw, 0);
        // Crouching is imitated by moving the put-down point to the height it has in the crouched
        // posture; PlayerSit is not touched.
        if (crouching) f.Down.Transform.LocalPosition = new Vector3(0, -0.3f, -0.16f);
        var item = f.Hold("Stone", canThrow: true, "Handle");
        // Raised beforehand, like SelectObjectDrop through canThrow, so that the check at the end
        // proves the put-down clears them.
        VariblesGlobal.SelectObjectShoot = true;
        VariblesGlobal.ActionDropDown = true;

        f.Frames();

        Assert.Same(f.World.Transform, item.Transform.Parent);
        Assert.True(Vector3.Distance(f.Down.Transform.Position, item.Transform.Position) < 1e-4f);
        // "World" is not rotated, so the item's local rotation equals its world rotation and can
        // be compared with the player's.
        Assert.True(MathEx.Angle(f.Player.Transform.Rotation, item.Transform.LocalRotation) < 0.01f);
        Assert.Equal(GameLayers.Dropped, item.Layer);
        Assert.Equal(GameLayers.Dropped, item.Transform.GetChild(0).GameObject.Layer);
        Assert.Equal("", VariblesGlobal.SelectObject);
        Assert.Null(VariblesGlobal.SelectObject_gm);
        Assert.False(VariblesGlobal.SelectObjectDrop || VariblesGlobal.SelectObjectShoot || VariblesGlobal.ActionDropDown);
        // Without a Rigidbody the item stays where it was put, unlike a thrown one.
        Assert.Null(item.GetComponent<Rigidbody>());
    }

    [Fact]
    public void A_crouching_put_down_lands_higher()
    {
        var standing = f.Down.Transform.Position.Y;
        // Raising the point from -0.9 to -0.3 lifts it by 0.6, which is why the item must land
        // more than 0.5 above the standing height.
        f.Down.Transform.LocalPosition = new Vector3(0, -0.3f, -0.16f);
        var item = f.Hold("Stone");
        VariblesGlobal.ActionDropDown = true;
        f.Frames();
        Assert.True(item.Transform.Position.Y > standing + 0.5f);
    }

    [Fact]
    public void Throw_makes_the_item_solid_and_sends_it_along_the_throw_origin()
    {
        // A yaw of 90 degrees turns forward from +Z to +X, so the throw has to show up in X and
        // leave Z nearly unchanged.
        f.Player.Transform.Rotation = MathEx.Euler(0, 90, 0);
        var item = f.Hold("Stone", canThrow: true, "Chip");
        VariblesGlobal.SelectObjectShoot = true;
        VariblesGlobal.IcoPunchDrop = true;
        // Read before the throw, as the start from which the travelled distance is measured.
        var from = f.Kick.Transform.Position;

        f.Frames();

        Assert.Same(f.World.Transform, item.Transform.Parent);
        Assert.Equal(GameLayers.Dropped, item.Layer);
        Assert.Equal(GameLayers.Dropped, item.Transform.GetChild(0).GameObject.Layer);
        Assert.False(item.GetComponent<BoxCollider>()!.IsTrigger);
        var body = item.GetComponent<Rigidbody>();
        Assert.NotNull(body);
        Assert.Equal("", VariblesGlobal.SelectObject);
        Assert.Null(VariblesGlobal.SelectObject_gm);
        Assert.False(VariblesGlobal.IcoPunchDrop || VariblesGlobal.SelectObjectDrop);
        Assert.True(VariblesGlobal.SelectObjectShoot); // left as it was
        Assert.False(f.ThrowButton.ActiveSelf);

        // Seven frames have run after this, a little over 0.1 s, so 0.2 units asks for real speed
        // and not just a drop from the hand.
        f.Frames(6);
        var travelled = item.Transform.Position - from;
        Assert.True(travelled.X > 0.2f, $"moved {travelled}");
        Assert.True(MathF.Abs(travelled.Z) < 0.05f, $"moved {travelled}");
    }

    [Fact]
    public void A_throw_request_waits_until_the_item_can_be_thrown()
    {
        // canThrow false leaves SelectObjectDrop false. The request must then neither release the
        // item nor be lost, so its flag stays raised.
        var item = f.Hold("Axe", canThrow: false);
        VariblesGlobal.IcoPunchDrop = true;
        f.Frames();
        Assert.Same(f.Hand1.Transform, item.Transform.Parent);
        Assert.True(VariblesGlobal.IcoPunchDrop);
    }

    [Fact]
    public void A_thrown_firecracker_is_dead_to_the_look_ray_and_starts_its_fuse()
    {
        // Replaces the game's template with a bare fuse object, so the test can find the one the
        // throw spawns. Dispose puts the registration back.
        Resources.Register("Objects/PitardBoom", () =>
        {
            var go = new GameObject("PitardBoom");
            go.AddComponent<PitardBoom>();
            return go;
        });
        var firecracker = f.Hold("Pitarda", canThrow: true);
        VariblesGlobal.IcoPunchDrop = true;
        f.Frames();

        Assert.False(firecracker.GetComponent<gObject>()!.Enabled);
        var fuse = GameObject.FindObjectOfType<PitardBoom>();
        Assert.NotNull(fuse);
        Assert.Same(firecracker, fuse!.Pitarda);

        // Lying in view it shows nothing and a tap is dropped.
        firecracker.GetComponent<Rigidbody>()!.IsKinematic = true;
        firecracker.Transform.Position = HandFixture.Eye + new Vector3(0, 0, 1.5f);
        VariblesGlobal.IcoPunch = true;
        f.Frames();
        Assert.Equal("", f.Description.Value);
        Assert.False(f.ActionButton.ActiveSelf);
        // The tap is used up although nothing was taken; left raised, it could act on the next
        // thing looked at.
        Assert.False(VariblesGlobal.IcoPunch);
    }

    [Theory]
    [InlineData(false, 9f)]
    [InlineData(true, 99f)]
    public void The_flight_covers_9_or_99_units_a_second(bool fromBackPack, float speed)
    {
        VariblesGlobal.ShowBackPack = fromBackPack;
        // The item starts 20 units from the slot, so even the fast flight, 1.65 units a frame,
        // cannot arrive within the one frame measured.
        var item = HandFixture.Box("Key", f.Hand1.Transform.Position + new Vector3(0, 0, 20), Vector3.One * 0.1f, trigger: true);
        StartFlight(item);
        var before = Vector3.Distance(item.Transform.Position, f.Hand1.Transform.Position);
        f.Frames();
        var after = Vector3.Distance(item.Transform.Position, f.Hand1.Transform.Position);
        // One frame is 1/60 s: 9 / 60 = 0.15 units, and 99 / 60 = 1.65 units from the backpack.
        Assert.Equal(speed / 60f, before - after, 3);
        Assert.True(f.Hand.TransformObj);
    }

    [Fact]
    public void Arrival_parents_the_item_to_its_slot_at_the_hand_rotation()
    {
        var item = HandFixture.Box("Key", f.Hand1.Transform.Position + new Vector3(0, 0, 1), Vector3.One * 0.1f, trigger: true);
        StartFlight(item);
        // Despite its name, HandPosition holds Euler angles: on arrival they become the item's
        // local rotation in the slot.
        f.Hand.HandPosition = new Vector3(0, 90, 0);
        // At 9 units a second the one unit takes about 7 frames, so 30 leave plenty of margin.
        f.Frames(30);
        Assert.False(f.Hand.TransformObj);
        Assert.Same(f.Hand1.Transform, item.Transform.Parent);
        Assert.True(Vector3.Distance(f.Hand1.Transform.Position, item.Transform.Position) < 1e-4f);
        Assert.True(MathEx.Angle(MathEx.Euler(0, 90, 0), item.Transform.LocalRotation) < 0.01f);
    }

    [Fact]
    public void A_flight_whose_item_is_removed_ends_without_error()
    {
        var item = HandFixture.Box("Key", new Vector3(0, 1, 5), Vector3.One * 0.1f, trigger: true);
        StartFlight(item);
        // The item goes at once while TransformObj is still true, so the next frame finds a flight
        // whose MoveObj is destroyed.
        EngineObject.DestroyImmediate(item);
        f.Frames();
        Assert.False(f.Hand.TransformObj);
    }

    /// <summary>
    /// Writes the state of a flight without a take before it. Hand1 serves both as the target and
    /// as the parent given on arrival; nothing moves until Frames runs.
    /// </summary>
    void StartFlight(GameObject item)
    {
        f.Hand.MoveObj = item;
        f.Hand.MoveObjTo = f.Hand1;
        f.Hand.ParentObj = f.Hand1;
        f.Hand.PositionOld = item.Transform.Position;
        f.Hand.TransformObj = true;
    }
}
