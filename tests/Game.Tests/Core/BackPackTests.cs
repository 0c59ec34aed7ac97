/*
 * Checks the backpack view, from its row of slots to taking, storing and swapping items, with a
 * new BackPackFixture in each test. The usual path is to store or hold items, open the view at a
 * slot, press the action button and run frames until the flight ends, then compare the slot's OBJ
 * flag, the item's marker and SelectObject. BackPackTests uses the fixture's own axe and wrench,
 * while BackPackWithGameItemsTests repeats the swap with the game's classes. Both restore the
 * registrations and the static state in Dispose.
 */
using Nightlatch.Game.Core;

namespace Nightlatch.Game.Tests.Core.BackPackView;

public class BackPackTests : IDisposable
{
    // The templates and scenes this test stands in go back to the game's own after it.
    readonly RegistrySnapshot _registrations = SharedRegistrations.Take();

    /// <summary>
    /// xUnit creates the class anew for each test, so the snapshot field is filled before the
    /// fixture registers anything, and this runs after the test even when it fails.
    /// </summary>
    public void Dispose()
    {
        _registrations.Dispose();
        VariblesGlobal.ResetForTests();
    }

    [Fact]
    public void The_row_has_21_free_slots_one_unit_apart_from_ShopPos_towards_negative_x()
    {
        var f = new BackPackFixture();
        Assert.Equal(BackPack.SlotCount, f.Table.ArrayObj.Count);
        for (int i = 0; i < BackPack.SlotCount; i++)
        {
            var p = BackPackFixture.ShopPosAt;
            // For slot 3 this expects (37, -20, 29.6): three units down in x from ShopPos and 0.4
            // nearer to the camera.
            Assert.Equal(new Vector3(p.X - i, p.Y, p.Z - 0.4f), f.Table.ArrayObj[i].Pos);
            Assert.False(f.Table.ArrayObj[i].OBJ);
        }
    }

    [Fact]
    public void At_creation_the_button_links_and_hides_the_camera_and_the_action_button()
    {
        var f = new BackPackFixture();
        Assert.Same(f.View.GameObject, f.Load.linkCameraBackPack);
        Assert.Same(f.ActionButton, f.Load.linkClickActionBackPack);
        Assert.False(f.CameraShop.ActiveSelf);
        Assert.False(f.ActionButton.ActiveSelf);
        Assert.Equal(0, VariblesGlobal.ScrollBackPack);
    }

    /// <summary>
    /// One and the same ClickClick opens and closes, so the second half must bring back the walking
    /// joystick and leave neither scroll button to be found.
    /// </summary>
    [Fact]
    public void Opening_shows_the_camera_and_scroll_buttons_and_stops_walking_closing_undoes_it()
    {
        var f = new BackPackFixture();
        f.Button.ClickClick();
        f.Frames(1);
        Assert.True(VariblesGlobal.ShowBackPack);
        Assert.True(f.CameraShop.ActiveSelf);
        Assert.False(f.Joystick.ActiveSelf);
        // The buttons come from registered templates, so their parent shows that opening has
        // placed them on this scene's canvas.
        Assert.Same(f.Canvas.Transform, GameObject.Find("ClickBackPackRight")!.Transform.Parent);
        Assert.Same(f.Canvas.Transform, GameObject.Find("ClickBackPackLeft")!.Transform.Parent);

        f.Button.ClickClick();
        f.Frames(1);
        Assert.False(VariblesGlobal.ShowBackPack);
        Assert.False(f.CameraShop.ActiveSelf);
        Assert.True(f.Joystick.ActiveSelf);
        Assert.False(f.ActionButton.ActiveSelf);
        Assert.Null(GameObject.Find("ClickBackPackRight"));
        Assert.Null(GameObject.Find("ClickBackPackLeft"));
    }

    /// <summary>
    /// Left presses count down from 0 and move the camera one unit each. The limit of 23 lies three
    /// past the last slot, index 20.
    /// </summary>
    [Fact]
    public void Scrolling_left_stops_after_23_presses_and_right_stops_at_the_start()
    {
        var f = new BackPackFixture();
        f.Button.ClickClick();
        f.Frames(1);
        float x0 = f.CameraShop.Transform.Position.X;
        for (int i = 0; i < 23; i++) f.Scroll.ClickLeft();
        Assert.Equal(-23, VariblesGlobal.ScrollBackPack);
        Assert.Equal(x0 - 23, f.CameraShop.Transform.Position.X, 4);
        // The 24th press must change neither the counter nor the camera; if only one of them
        // stopped, the view and the chosen slot would drift apart.
        f.Scroll.ClickLeft();
        Assert.Equal(-23, VariblesGlobal.ScrollBackPack);
        Assert.Equal(x0 - 23, f.CameraShop.Transform.Position.X, 4);

        // Of these 30 presses 23 lead back to 0 and the other seven must have no effect.
        for (int i = 0; i < 30; i++) f.Scroll.ClickRight();
        Assert.Equal(0, VariblesGlobal.ScrollBackPack);
        Assert.Equal(x0, f.CameraShop.Transform.Position.X, 4);
    }

    /// <summary>
    /// Closing and opening again must not reset the scroll. The camera's x is compared exactly, as
    /// nothing may move it between the two openings.
    /// </summary>
    [Fact]
    public void The_scroll_and_the_camera_place_carry_over_to_the_next_opening()
    {
        var f = new BackPackFixture();
        f.OpenAt(4);
        float x = f.CameraShop.Transform.Position.X;
        f.Button.ClickClick();
        f.Frames(1);
        f.Button.ClickClick();
        f.Frames(1);
        Assert.Equal(-4, VariblesGlobal.ScrollBackPack);
        Assert.Equal(x, f.CameraShop.Transform.Position.X);
    }

    /// <summary>
    /// Five wrenches fill slots 0 to 4. Once slot 3 is emptied, both 3 and 5 are free, and the next
    /// take must pick the lower one.
    /// </summary>
    [Fact]
    public void With_the_hand_empty_taking_from_slot_3_frees_it_for_the_next_take_with_a_full_hand()
    {
        var f = new BackPackFixture();
        var stored = Enumerable.Range(0, 5).Select(_ => f.Stored<wrench>("Wrench")).ToList();
        Assert.Equal(3, stored[3].GetComponent<gObject>()!.IndexBackPack);

        f.OpenAt(3);
        Assert.True(f.ActionButton.ActiveSelf);
        f.PressAction();
        Assert.False(f.Table.ArrayObj[3].OBJ);
        Assert.False(stored[3].GetComponent<gObject>()!.InBackPack);
        // The selection changes at the press, while the wrench is still on its way to the hand.
        Assert.Equal("Wrench", VariblesGlobal.SelectObject);
        Assert.True(f.Hand.TransformObj);
        f.FinishFlight();
        Assert.Same(f.Hand2.Transform, stored[3].Transform.Parent);

        var next = f.Item<axe>("Axe");
        // The hand now holds the wrench, so this take goes to the backpack and not to the hand.
        next.TakeObject();
        Assert.Equal(3, next.GetComponent<gObject>()!.IndexBackPack);
        Assert.True(f.Table.ArrayObj[3].OBJ);
        Assert.Equal(f.Table.ArrayObj[3].Pos, next.Transform.Position);
    }

    [Fact]
    public void Swapping_the_held_axe_with_the_wrench_in_slot_5_leaves_the_axe_there_and_flies_the_wrench_in_fast()
    {
        var f = new BackPackFixture();
        // Fills slots 0 to 4 so that the wrench lands in slot 5. Stored puts SelectObject back
        // each time, so the hand is still empty when the last axe is taken.
        for (int i = 0; i < 5; i++) f.Stored<axe>("Axe");
        var wrench = f.Stored<wrench>("Wrench");
        var axeOffset = new Vector3(0.05f, -0.1f, 0.2f);
        var axe = f.Item<axe>("Axe", axeOffset);
        axe.TakeObject();
        f.FinishFlight();
        // A child on the hand's layer shows whether putting the axe down changes the layer of its
        // children as well as its own.
        var axeChild = new GameObject("Blade") { Layer = GameLayers.FPS };
        axeChild.Transform.SetParent(axe.Transform, false);
        Assert.Equal("Axe", VariblesGlobal.SelectObject);

        f.OpenAt(5);
        // Read before the press because PressAction runs a frame itself. That frame and the one
        // below together must move the wrench by a single flight step of 99 / 60 = 1.65 units; at
        // 9 units a second it would be 0.15.
        var before = wrench.Transform.Position;
        f.PressAction();

        var axeMarker = axe.GetComponent<gObject>()!;
        Assert.Equal(f.Table.ArrayObj[5].Pos + axeOffset, axe.Transform.Position);
        Assert.Same(f.World.Transform, axe.Transform.Parent);
        Assert.Equal(Quaternion.Identity, axe.Transform.LocalRotation);
        Assert.Equal(GameLayers.Dropped, axe.GameObject.Layer);
        Assert.Equal(GameLayers.Dropped, axeChild.Layer);
        Assert.True(axeMarker.InBackPack);
        Assert.Equal(5, axeMarker.IndexBackPack);
        Assert.True(f.Table.ArrayObj[5].OBJ);

        Assert.Equal("Wrench", VariblesGlobal.SelectObject);
        Assert.Same(wrench.GameObject, VariblesGlobal.SelectObject_gm);
        Assert.False(wrench.GetComponent<gObject>()!.InBackPack);
        Assert.True(f.Hand.TransformObj);
        f.Frames(1);
        // One frame at 99 units a second, not 9.
        Assert.Equal(99f / 60f, Vector3.Distance(before, wrench.Transform.Position), 2);
    }

    /// <summary>
    /// The wrench lies in slot 0 but the view stands at slot 2, so there is nothing to act on. The
    /// button must stay hidden over several frames, not just in the first.
    /// </summary>
    [Fact]
    public void The_action_button_never_shows_without_a_marker_in_view_nor_during_a_flight()
    {
        var f = new BackPackFixture();
        f.Stored<wrench>("Wrench");
        f.OpenAt(2);
        for (int i = 0; i < 5; i++)
        {
            f.Frames(1);
            Assert.False(f.ActionButton.ActiveSelf);
        }
        // The method is called directly although the button is hidden, and still nothing may be
        // taken.
        f.PressAction();
        Assert.False(f.Hand.TransformObj);
        Assert.Equal("", VariblesGlobal.SelectObject);

        // Two presses bring the scroll from -2 back to 0, where the wrench is in view. The button
        // then shows until the axe takes off.
        for (int i = 0; i < 2; i++) f.Scroll.ClickRight();
        f.Frames(1);
        Assert.True(f.ActionButton.ActiveSelf);
        f.Item<axe>("Axe").TakeObject();
        f.Frames(1);
        Assert.True(f.Hand.TransformObj);
        Assert.False(f.ActionButton.ActiveSelf);
    }

    [Fact]
    public void A_press_during_a_flight_is_kept_until_it_ends()
    {
        var f = new BackPackFixture();
        var stored = f.Stored<wrench>("Wrench");
        f.OpenAt(0);
        var flying = f.Item<axe>("Axe");
        flying.TakeObject();
        f.PressAction();
        Assert.True(f.Hand.TransformObj);
        Assert.True(VariblesGlobal.IcoPunchBackPack);
        f.FinishFlight();
        // FinishFlight stops as soon as the flight flag drops, so one more frame lets the kept
        // press run.
        f.Frames(1);
        // Carried out once the axe is in the hand: a swap with the wrench in slot 0.
        Assert.False(VariblesGlobal.IcoPunchBackPack);
        Assert.Equal("Wrench", VariblesGlobal.SelectObject);
        Assert.Equal(0, flying.GetComponent<gObject>()!.IndexBackPack);
        Assert.True(flying.GetComponent<gObject>()!.InBackPack);
    }

    /// <summary>
    /// ShowBackPack is static and would outlive the scene's objects, so leaving the scene has to
    /// clear it.
    /// </summary>
    [Fact]
    public void Leaving_the_scene_with_the_view_open_does_not_carry_it_into_the_next_one()
    {
        var f = new BackPackFixture();
        f.Button.ClickClick();
        f.Frames(1);
        SceneManager.LoadScene("Elsewhere");
        f.Frames(1);
        Assert.False(VariblesGlobal.ShowBackPack);
    }

    /// <summary>
    /// The click must be refused as a whole: neither the flag nor the button's own State may
    /// change, and the player can still walk.
    /// </summary>
    [Fact]
    public void A_scene_without_a_backpack_camera_keeps_the_view_closed()
    {
        var f = new BackPackFixture(withCamera: false);
        f.Button.ClickClick();
        f.Frames(1);
        Assert.False(VariblesGlobal.ShowBackPack);
        Assert.False(f.Button.State);
        Assert.True(f.Joystick.ActiveSelf);
    }
}

public class BackPackWithGameItemsTests : IDisposable
{
    // The templates and scenes this test stands in go back to the game's own after it.
    readonly RegistrySnapshot _registrations = RegistrySnapshot.Take();

    public void Dispose()
    {
        _registrations.Dispose();
        VariblesGlobal.ResetForTests();
    }

    /// <summary>
    /// Sets up the collider and marker as the fixture's Item does, but adds a class of the game and
    /// no slot offset, so a stored item lies exactly at its slot's position.
    /// </summary>
    static T Real<T>(string nameClass, Vector3 at) where T : Behaviour, new()
    {
        var go = new GameObject(nameClass);
        go.Transform.Position = at;
        var box = go.AddComponent<BoxCollider>();
        box.Size = new Vector3(0.3f, 0.3f, 0.3f);
        box.IsTrigger = true;
        go.AddComponent<gObject>().NameClass = nameClass;
        return go.AddComponent<T>();
    }

    [Fact]
    public void The_games_own_axe_and_wrench_swap_through_the_view()
    {
        var f = new BackPackFixture();
        // The full name is needed because plain axe and wrench mean the fixture's classes in this
        // namespace.
        var axe = Real<Nightlatch.Game.Objects.Items.axe>("Axe", new Vector3(3, 0.5f, 3));
        var wrench = Real<Nightlatch.Game.Objects.Items.wrench>("Wrench", new Vector3(4, 0.5f, 3));
        f.Frames(1);
        axe.GetComponent<gObject>()!.Action();
        f.FinishFlight();
        // With the axe in hand, the same Action that filled the hand now stores the wrench, in
        // slot 0 because the row is empty.
        wrench.GetComponent<gObject>()!.Action();
        Assert.Equal(0, wrench.GetComponent<gObject>()!.IndexBackPack);

        f.OpenAt(0);
        f.PressAction();
        f.FinishFlight();
        Assert.Equal("Wrench", VariblesGlobal.SelectObject);
        Assert.Same(f.Hand2.Transform, wrench.Transform.Parent);
        Assert.Equal(f.Table.ArrayObj[0].Pos, axe.Transform.Position);
        Assert.True(axe.GetComponent<gObject>()!.InBackPack);
        Assert.True(f.Table.ArrayObj[0].OBJ);
    }
}
