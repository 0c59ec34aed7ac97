/*
 * Checks the table that ties game actions to keys, mouse buttons and pad buttons: rebinding,
 * conflicts, saving and loading, and the hints shown for a binding. Some tests use the table
 * alone, while others go through a UI fixture, where a simulated key press has to travel through
 * the input system to a button, the walk vector or the look stick. Changes to the table need no
 * restart, as the next step already uses them.
 */
using Nightlatch.Engine.Tests.UI;

namespace Nightlatch.Engine.Tests.Input;

public class ControlsTableTests
{
    static (UiFixture f, Button b, List<string> log) ButtonFor(GameAction action)
    {
        var f = new UiFixture();
        var b = f.NewButton("b", new(200, 200), new(100, 100));
        var log = new List<string>();
        b.OnClick.AddListener(() => log.Add("click"));
        // Ties the button to the action rather than to a key, so a rebound key must reach it
        // through the table.
        b.Bind(action);
        return (f, b, log);
    }

    static void Tap(UiFixture f, Key key)
    {
        // Down and up each get their own step, because a press is seen only as a change between
        // frames; without the release a second tap of the same key would go unnoticed.
        f.Sim.SetKey(key, true);
        f.Step();
        f.Sim.SetKey(key, false);
        f.Step();
    }

    [Fact]
    public void A_rebound_key_drives_the_action_and_the_old_one_no_longer_does()
    {
        var (f, _, log) = ButtonFor(GameAction.Drop);
        f.InputSys.Controls.Set(GameAction.Drop, 0, InputBinding.Of(Key.K));

        Tap(f, Key.Q);
        Assert.Empty(log);
        Assert.False(GameInput.IsDown(GameAction.Drop));

        Tap(f, Key.K);
        Assert.Equal(["click"], log);

        f.InputSys.Controls.ResetToDefaults();
        Tap(f, Key.Q);
        // The log is not cleared, so the second entry is the click by Q after the reset.
        Assert.Equal(["click", "click"], log);
    }

    [Fact]
    public void Rebound_walking_keys_walk()
    {
        var f = new UiFixture();
        f.InputSys.Controls.Set(GameAction.WalkForward, 0, InputBinding.Of(Key.I));
        f.InputSys.Controls.Remove(GameAction.WalkForward, 1);
        f.Sim.SetKey(Key.W, true);
        f.Step();
        Assert.Equal(Vector2.Zero, GameInput.Walk);
        // W is still held here and must add nothing to the result.
        f.Sim.SetKey(Key.I, true);
        f.Step();
        Assert.Equal(new Vector2(0, 1), GameInput.Walk);
    }

    [Fact]
    public void Conflicts_are_found_except_for_keys_shared_by_design()
    {
        var t = new ControlsTable();
        Assert.DoesNotContain(ControlsTable.Actions, t.HasConflict);

        t.Set(GameAction.Throw, 0, InputBinding.Of(Key.Q));
        // Set does not take Q away from Drop: both actions keep it, and the conflict is reported
        // from either side. The list names the other action only, not Throw itself.
        Assert.Equal([GameAction.Drop], t.ConflictsOf(GameAction.Throw, InputBinding.Of(Key.Q)));
        Assert.True(t.HasConflict(GameAction.Drop));
        // A and D scroll the backpack and walk: never wanted at once.
        Assert.Empty(t.ConflictsOf(GameAction.WalkLeft, InputBinding.Of(Key.A)));
    }

    [Theory]
    [InlineData("Key:K,Mouse:Middle,Pad:LeftShoulder", true)]
    [InlineData("", true)]
    [InlineData("Key:Nonsense", false)]
    [InlineData("Key:None", false)]
    [InlineData("Mouse:7", false)]
    [InlineData("K", false)]
    [InlineData("Key:A,Key:B,Key:C,Key:D,Key:E", false)]
    public void Stored_bindings_load_whole_or_not_at_all(string value, bool ok)
    {
        var t = new ControlsTable();
        string before = t.Save(GameAction.Drop);
        // A refused text must leave the old bindings whole, and an accepted one must save back
        // unchanged. The five keys A to E are each valid alone, so that row is refused for its
        // length, while three bindings are accepted.
        Assert.Equal(ok, t.Load(GameAction.Drop, value));
        Assert.Equal(ok ? value : before, t.Save(GameAction.Drop));
    }

    [Fact]
    public void Hints_name_the_bound_keys()
    {
        var t = new ControlsTable();
        Assert.Equal("E / LMB / Pad A", t.Describe(GameAction.Action));
        // KeyHint gives the key alone, while Describe joins all the bindings of the action.
        Assert.Equal("E", t.KeyHint(GameAction.Action));
        t.Set(GameAction.Action, 0, InputBinding.Of(Key.LeftShift));
        Assert.Equal("Shift", t.KeyHint(GameAction.Action));
        t.Load(GameAction.Action, "");
        Assert.Equal("—", t.KeyHint(GameAction.Action));
    }

    [Fact]
    public void Mouse_speed_and_invert_shape_the_look()
    {
        var f = new UiFixture();
        var go = UiFixture.Element("look", f.Canvas.Transform, new(0.5f, 0.5f), Vector2.Zero, new(400, 400));
        var stick = go.AddComponent<DynamicJoystick>();
        f.InputSys.LockWanted = true;
        f.InputSys.MouseSpeed = 2f;
        f.InputSys.InvertLookY = true;
        f.Sim.MouseDelta = new Vector2(5, 5);
        f.Step();
        // Invert flips only Y and the speed scales both axes: (5, 5) becomes (10, -10) before the
        // stick's own scale is applied.
        Assert.Equal(new Vector2(5, -5) * stick.MouseLookScale * 2f, stick.Direction);
    }
}
