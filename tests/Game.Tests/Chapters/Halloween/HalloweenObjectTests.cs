/*
 * Builds the Halloween house's tappable objects one at a time in a Game0Fixture, puts a named item
 * in the player's hand with Hold, delivers a Tap and reads back states, messages and scene
 * objects. Fixture() comes first in each test because the lever count lives in the static
 * HalloweenGlobal. Objects are wired by hand before a frame is stepped, and another frame runs
 * before a test checks that something was destroyed. Levers share a count through HalloweenGlobal,
 * while the cellar buttons share one board object.
 */
using Nightlatch.Game.Objects.Items;
using Nightlatch.Game.Chapters.Halloween;
using Nightlatch.Game.Core;
using Nightlatch.Game.Enemies.Skeletons;
using Nightlatch.Game.Tests.Chapters.Game0;
using Nightlatch.Game.Texts;

namespace Nightlatch.Game.Tests.Chapters.Halloween;

/// <summary>The Halloween house's tap handlers: broken and plain levers, pumpkins, boards, the cellar buttons.</summary>
public sealed class HalloweenObjectTests
{
    /// <summary>
    /// HalloweenGlobal is static, so its counters outlive a test. The lever test expects
    /// DoorsRichag to be exactly 1 and then 2, which holds only when the count starts from zero.
    /// </summary>
    static Game0Fixture Fixture()
    {
        var f = new Game0Fixture("halloween");
        HalloweenGlobal.Reset();
        return f;
    }

    /// <summary>
    /// The handle is created active and the door attached before the frame is stepped; after that
    /// frame the lever has hidden its handle. A test that skipped the frame would still see the
    /// handle showing.
    /// </summary>
    static HG_Lever2 Broken(Game0Fixture f, string name, out GameObject handle)
    {
        var lever = f.Item<HG_Lever2>("HGLever2", name, new Vector3(0, 1.3f, 1.5f));
        handle = new GameObject(name + "Handle");
        handle.Transform.SetParent(lever.Transform, false);
        lever._Richag = handle;
        lever._Door = f.Door(name + "Door");
        f.Frames(1);
        return lever;
    }

    [Fact]
    public void Broken_levers_need_a_bone_each_and_open_their_doors_once_both_are_pulled()
    {
        var f = Fixture();
        var first = Broken(f, "LeverA", out var handleA);
        var second = Broken(f, "LeverB", out _);
        Assert.False(handleA.ActiveSelf);

        // With nothing in hand the tap leaves the state at 0 and only posts a message.
        Game0Fixture.Tap(first);
        Assert.Equal(0, first._State);
        Assert.Equal(VariblesGlobalText.Text113, f.Messages().Last());

        // The bone is used up: the state goes from 0 to 1, the handle appears and the held
        // selection becomes empty, so the second lever needs a bone of its own.
        var bone = f.F.Hold("BoneLever");
        Game0Fixture.Tap(first);
        f.Frames(1);
        Assert.Equal(1, first._State);
        Assert.True(handleA.ActiveSelf);
        Assert.True(bone.IsDestroyed);
        Assert.Equal("", VariblesGlobal.SelectObject);

        // The next tap needs no item and pulls the lever, state 1 to 2. The count is now 1 of the
        // 2 required, so the door stays locked.
        Game0Fixture.Tap(first);
        Assert.Equal(2, first._State);
        Assert.Equal(1, HalloweenGlobal.DoorsRichag);
        Assert.Equal(MathEx.Euler(HG_Lever.PulledAngle, 0, 0), handleA.Transform.LocalRotation);
        Assert.True(first._Door!.Lock);

        // Two taps take the second lever from 0 through 1 to 2 and raise the count to 2, which
        // unlocks its own door only. The first lever was pulled while the count was 1, so its door
        // waits for another tap.
        f.F.Hold("BoneLever");
        Game0Fixture.Tap(second);
        Game0Fixture.Tap(second);
        Assert.False(second._Door!.Lock);
        Assert.True(first._Door.Lock);

        // Tapping a lever already at state 2 opens its door but must not count again: DoorsRichag
        // stays at 2.
        Game0Fixture.Tap(first);
        Assert.False(first._Door.Lock);
        Assert.Equal(2, HalloweenGlobal.DoorsRichag);
    }

    [Fact]
    public void The_plain_lever_opens_its_door_once_and_a_tap_the_action_button_answered_is_not_taken_again()
    {
        var f = Fixture();
        var lever = f.Item<HG_Lever>("HGLever", "Lever", new Vector3(0, 1.3f, 1.5f));
        lever._Door = f.Door("LeverDoor");
        var broken = Broken(f, "LeverBroken", out _);
        f.Frames(1);

        // A press on the lever that the action button also dispatched: one action, not two.
        f.F.Hold("BoneLever");
        // The Tap lands between pointer down and pointer up. If both were answered, the first
        // would fit the bone and the second would pull the lever, leaving state 2 instead of 1.
        broken.OnPointerDown();
        Game0Fixture.Tap(broken);
        f.Frames(3);
        broken.OnPointerUp();
        Assert.Equal(1, broken._State);

        // Here no Tap comes in between, so the pointer press alone has to work the lever.
        lever.OnPointerDown();
        f.Frames(3);
        lever.OnPointerUp();
        Assert.Equal(1, lever._State);
        Assert.False(lever._Door!.Lock);
    }

    [Fact]
    public void The_first_fourth_and_seventh_pumpkin_broken_leave_an_energy_drink()
    {
        var f = Fixture();
        var drinks = new List<int>();
        // Odd pumpkins are broken with the Axe and even ones with the Molotok, so both tools are
        // covered. The length of drinks doubles as the number of drinks seen so far: pumpkin 1
        // makes one drink (1 > 0, recorded), 2 and 3 add none, and pumpkin 4 makes the second (2 >
        // 1, recorded).
        for (int i = 1; i <= 7; i++)
        {
            var pumpkin = f.Item<HG_pumpkin>("HGpumpkin", "Pumpkin" + i, new Vector3(i, 0.3f, 3));
            f.F.Hold(i % 2 == 0 ? "Molotok" : "Axe");
            Game0Fixture.Tap(pumpkin);
            f.Frames(1);
            Assert.True(pumpkin.GameObject.IsDestroyed);
            if (GameObject.FindObjectsOfType<BankaEnergy>().Count > drinks.Count) drinks.Add(i);
        }
        Assert.Equal(new[] { 1, 4, 7 }, drinks);
        Assert.NotNull(GameObject.Find("PumpBoom"));
    }

    /// <summary>
    /// Each row pairs a target with a tool that does not work on it and the index of the expected
    /// message. The Molotok breaks pumpkins but not boards.
    /// </summary>
    [Theory]
    [InlineData("HGpumpkin", "Bat", 110)]
    [InlineData("HGbreakwood", "Molotok", 109)]
    public void A_wrong_tool_says_what_is_needed(string nameClass, string held, int text)
    {
        var f = Fixture();
        Behaviour target = nameClass == "HGpumpkin" ? f.Item<HG_pumpkin>(nameClass) : f.Item<HG_breakwood>(nameClass);
        f.F.Hold(held);
        Game0Fixture.Tap(target);
        f.Frames(1);
        Assert.False(target.GameObject.IsDestroyed);
        Assert.Equal(VariblesGlobalText.Get(text), f.Messages().Last());
    }

    [Fact]
    public void The_axe_breaks_the_boards_into_loose_planks()
    {
        var f = Fixture();
        var boards = f.Item<HG_breakwood>("HGbreakwood", "Boards");
        boards._DoskiBreakHG = Resources.Load("Objects/DoskiBreakHG");
        f.F.Hold("Axe");
        Game0Fixture.Tap(boards);
        f.Frames(1);
        Assert.True(boards.GameObject.IsDestroyed);
        Assert.NotNull(GameObject.Find("DoskiBreakHG"));
    }

    [Fact]
    public void The_cellar_buttons_light_the_lamps_in_order_and_the_third_slides_the_door_aside()
    {
        var f = Fixture();
        // All three buttons report to this one board, which holds the progress in _Index. The
        // lamps are painted red by the first frame, not by the setup.
        var board = new GameObject("LampBoard").AddComponent<HG_Controllerlampi>();
        board._Red = Game0Fixture.Red;
        board._Green = Game0Fixture.Green;
        var lamps = new[] { "Lamp1", "Lamp2", "Lamp3" }.Select(n => Game0Fixture.Painted(n)).ToArray();
        board._Lamp1 = lamps[0].GetComponent<MeshRenderer>();
        board._Lamp2 = lamps[1].GetComponent<MeshRenderer>();
        board._Lamp3 = lamps[2].GetComponent<MeshRenderer>();
        board._Door = new GameObject("PodvalDoor");
        board._Door.Transform.Position = new Vector3(0, 0, 5);
        var buttons = Enumerable.Range(1, 3).Select(i => f.Item<HG_ButtonPodaval>("HG_ButtonPodaval", "Button" + i, new Vector3(i, 1, 2))).ToArray();
        foreach (var b in buttons) b._HG_Controllerlampi = board;
        f.Frames(1);
        Assert.All(lamps, l => Assert.Same(Game0Fixture.Red, Game0Fixture.MaterialOf(l)));

        // The middle button is tapped first, and twice. Lamp 1 lights rather than lamp 2, and the
        // index stops at 1, so lamps follow the number of buttons pressed, not their positions,
        // and a button counts once.
        Game0Fixture.Tap(buttons[1]);
        Game0Fixture.Tap(buttons[1]);
        Assert.Equal(1, board._Index);
        Assert.Same(Game0Fixture.Green, Game0Fixture.MaterialOf(lamps[0]));
        Assert.Same(Game0Fixture.Red, Game0Fixture.MaterialOf(lamps[1]));
        // This is the second button to count, and the door has not moved yet. The third lights the
        // last lamp and shifts the door along Z from 5 to 5 - Slide.
        Game0Fixture.Tap(buttons[0]);
        Assert.Equal(new Vector3(0, 0, 5), board._Door.Transform.Position);
        Game0Fixture.Tap(buttons[2]);
        Assert.All(lamps, l => Assert.Same(Game0Fixture.Green, Game0Fixture.MaterialOf(l)));
        Assert.Equal(new Vector3(0, 0, 5 - HG_Controllerlampi.Slide), board._Door.Transform.Position);
    }
}
