/*
 * Checks how a look at a marker plus a request in VariblesGlobal.IcoPunch becomes one handler
 * call, and which HUD text and buttons go with it. The tests build a scene through HandFixture,
 * set the static flags directly, step frames, then read call counters, flags and HUD state.
 * IcoPunch is the state shared between test and game code: raised as a tap would raise it, it must
 * be cleared once dealt with, but survive while a flight runs or nothing can be looked at. Frames
 * have to run between a change and its assertion, because the results appear only as the loop
 * steps.
 */
using Nightlatch.Game.Core;

namespace Nightlatch.Game.Tests.Core;

public class MePlayerTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for every fact and every theory row, so no scene
    /// is carried from one case to the next through this field.
    /// </summary>
    readonly HandFixture f = new();

    [Fact]
    public void Looking_at_a_marker_shows_its_description_and_a_tap_dispatches_once()
    {
        var door = f.Marker("Door", desk: "Door").GameObject.AddComponent<HandFixture.Door>();
        f.Frames();
        Assert.Equal("Door", f.Description.Value);
        Assert.True(f.ActionButton.ActiveSelf);

        // One request is followed by three frames. A call count of exactly 1 shows that the
        // request is used up by its first handling and not repeated while the player keeps
        // looking.
        VariblesGlobal.IcoPunch = true;
        f.Frames(3);
        Assert.Equal(1, door.Calls);
        Assert.False(VariblesGlobal.IcoPunch);
    }

    [Fact]
    public void Buttons_start_hidden_and_nothing_in_view_hides_action_and_text()
    {
        f.Frames();
        Assert.False(f.ActionButton.ActiveSelf);
        Assert.False(f.ThrowButton.ActiveSelf);
        Assert.False(f.DropButton.ActiveSelf);
        Assert.Equal("", f.Description.Value);
    }

    [Fact]
    public void A_request_made_during_a_flight_waits_for_the_flight_to_end()
    {
        var door = f.Marker("Door").GameObject.AddComponent<HandFixture.Door>();
        var flying = HandFixture.Box("Flying", new Vector3(3, 1, 3), Vector3.One * 0.1f, trigger: true);
        flying.Layer = GameLayers.FPS;
        // The flight is set up by writing the hand's fields, without a pickup. TransformObj marks
        // it as running, and its return to false is how the test later knows that it has ended.
        f.Hand.MoveObj = flying;
        f.Hand.MoveObjTo = f.Hand1;
        f.Hand.ParentObj = f.Hand1;
        f.Hand.PositionOld = flying.Transform.Position;
        f.Hand.TransformObj = true;
        VariblesGlobal.IcoPunch = true;

        // The door is already in view, since its description shows, yet the action button stays
        // hidden and the request stays raised. The flight postpones the tap and does not drop it.
        f.Frames();
        Assert.Equal(0, door.Calls);
        Assert.True(VariblesGlobal.IcoPunch);
        Assert.False(f.ActionButton.ActiveSelf);
        Assert.Equal("a thing", f.Description.Value);

        // 120 frames are an upper bound for the flight. IcoPunch is not raised again here, so the
        // single call can come only from the request that was waiting.
        f.Frames(120);
        Assert.False(f.Hand.TransformObj);
        Assert.Equal(1, door.Calls);
        Assert.False(VariblesGlobal.IcoPunch);
    }

    [Theory]
    [InlineData("no marker")]
    [InlineData("marker switched off")]
    public void Looking_at_an_object_without_a_working_marker_clears_the_request(string kind)
    {
        // Both variants put something solid in the line of sight: a plain box two units ahead, or
        // a marker whose component is disabled although its handler is present. Hitting such an
        // object uses up the request, unlike a ray that hits nothing, which leaves it pending.
        if (kind == "no marker") HandFixture.Box("Wall", HandFixture.Eye + new Vector3(0, 0, 2), Vector3.One);
        else
        {
            var marker = f.Marker("Door");
            marker.GameObject.AddComponent<HandFixture.Door>();
            marker.Enabled = false;
        }
        VariblesGlobal.IcoPunch = true;
        f.Frames();
        Assert.False(VariblesGlobal.IcoPunch);
        Assert.Equal("", f.Description.Value);
        Assert.False(f.ActionButton.ActiveSelf);
    }

    [Theory]
    [InlineData("nothing in view")]
    [InlineData("hidden")]
    [InlineData("too far")]
    public void A_request_stays_pending_while_the_ray_finds_nothing_or_the_player_hides(string kind)
    {
        // The distances lie on either side of the reach: 2 is near enough in the other tests, 3.5
        // must not be.
        var door = f.Marker("Door", distance: kind == "too far" ? 3.5f : 2f).GameObject.AddComponent<HandFixture.Door>();
        // Deactivating the whole object leaves the ray nothing to hit. Disabling just the marker
        // would be the other case, where the request is cleared.
        if (kind == "nothing in view") door.GameObject.SetActive(false);
        VariblesGlobal.PlayerHide = kind == "hidden";
        VariblesGlobal.IcoPunch = true;
        f.Frames(2);
        Assert.True(VariblesGlobal.IcoPunch);
        Assert.Equal(0, door.Calls);
    }

    [Theory]
    [InlineData("Axe")]          // in the table, its handler is not on the object
    [InlineData("NoSuchThing")]  // not in the table at all
    [InlineData("")]
    public void A_name_whose_handler_is_missing_does_nothing(string nameClass)
    {
        var marker = f.Marker(nameClass);
        var door = marker.GameObject.AddComponent<HandFixture.Door>(); // a handler of another name must not be reached
        VariblesGlobal.IcoPunch = true;
        f.Frames();
        Assert.Equal(0, door.Calls);
        // The request is used up even though no handler ran, so a marker with a bad name cannot
        // leave a tap waiting for the next object.
        Assert.False(VariblesGlobal.IcoPunch);
    }

    [Theory]
    [InlineData("Wrench", false, "Screwdriver")]  // a takeable item records what the hand held
    [InlineData("Wrench", true, "")]              // unless the marker says not to
    [InlineData("Door", false, "")]               // doors and the like never record it
    public void The_previous_hand_content_is_recorded_only_for_takeable_items(string nameClass, bool dontTake, string expected)
    {
        // The hand must be filled before the request is raised, since this is the content that may
        // be recorded as the previous one.
        f.Hold("Screwdriver");
        var marker = f.Marker(nameClass);
        marker.DontTake = dontTake;
        var door = marker.GameObject.AddComponent<HandFixture.Door>();
        // Both handlers sit on the same object, so the sum of 1 below also proves that only the
        // one named by the marker was called.
        var wr = marker.GameObject.AddComponent<HandFixture.wrench>();
        VariblesGlobal.IcoPunch = true;
        f.Frames();
        // PreSeen holds what the handler saw while it ran. The test needs it because
        // SelectObjectPRE has been reset by the time the frame is over, as the last assertion
        // checks.
        Assert.Equal(expected, nameClass == "Door" ? door.PreSeen : wr.PreSeen);
        Assert.Equal(1, door.Calls + wr.Calls);
        Assert.Equal("", VariblesGlobal.SelectObjectPRE);
    }

    [Theory]
    [InlineData(false, false, false, false, false)]
    [InlineData(true, false, false, true, false)]
    [InlineData(true, true, true, true, true)]
    public void Drop_throw_and_shoot_buttons_follow_the_hand(bool holding, bool canThrow, bool gun, bool dropShown, bool throwShown)
    {
        if (holding) f.Hold("Stone", canThrow);
        // The gun flag is set apart from the held object, and the shoot button is compared with
        // that flag alone. Drop needs something held; throw also needs it to be throwable, which
        // is what separates the second row from the third.
        VariblesGlobal.SelectObjectShoot = gun;
        f.Frames();
        Assert.Equal(dropShown, f.DropButton.ActiveSelf);
        Assert.Equal(throwShown, f.ThrowButton.ActiveSelf);
        Assert.Equal(gun, f.ShootButton.ActiveSelf);
    }

    [Fact]
    public void With_the_backpack_open_no_description_and_no_world_buttons_are_shown()
    {
        // A marker in view, a throwable object in the hand and the gun flag would together bring
        // up all four buttons, so their absence can be put down to ShowBackPack.
        f.Marker("Door").GameObject.AddComponent<HandFixture.Door>();
        f.Hold("Stone", canThrow: true);
        VariblesGlobal.SelectObjectShoot = true;
        VariblesGlobal.ShowBackPack = true;
        f.Frames();
        Assert.Equal("", f.Description.Value);
        Assert.False(f.ActionButton.ActiveSelf);
        Assert.False(f.DropButton.ActiveSelf);
        Assert.False(f.ThrowButton.ActiveSelf);
        Assert.False(f.ShootButton.ActiveSelf);
    }
}
