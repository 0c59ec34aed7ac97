/*
 * Checks that while KeysHeldBy is set, keys, pad buttons and the walking stick read as idle to the
 * game, though Raw still shows what is pressed. Simulated input is set first and a frame run
 * before it is queried.
 */
namespace Nightlatch.Engine.Tests.Input;

public class KeysHeldTests
{
    readonly GameLoop _loop;
    readonly InputSystem _input;

    public KeysHeldTests()
    {
        var ctx = EngineContext.Reset(1);
        _loop = new GameLoop(ctx);
        _input = ctx.System<InputSystem>();
    }

    void Frame() => _loop.Run(1, 1f / 60f);

    [Fact]
    public void A_holder_hides_keys_pad_and_sticks_from_the_game_but_not_from_itself()
    {
        var holder = new object();
        _input.KeysHeldBy = holder;
        _input.Simulated.SetKey(Key.W, true);
        _input.Simulated.SetButton(GamepadButton.A, true);
        _input.Simulated.SetAxis(GamepadAxis.LeftX, 1f);
        Frame();
        Assert.False(GameInput.GetKey(Key.W));
        Assert.False(_input.IsDown(GamepadButton.A));
        Assert.Equal(Vector2.Zero, _input.WalkAxes);
        // The holder reads its own keys from here.
        Assert.Contains(Key.W, _input.Raw.Keys);
    }

    [Fact]
    public void A_key_held_when_the_holder_lets_go_stays_hidden_until_released()
    {
        _input.KeysHeldBy = new object();
        _input.Simulated.SetKey(Key.Enter, true);
        Frame();
        // Enter stays down across this change, so it must read neither as held nor as a new press
        // until it has been let go and pressed again.
        _input.KeysHeldBy = null;
        Frame();
        Assert.False(_input.IsDown(Key.Enter));
        Assert.False(_input.WentDown(Key.Enter));
        _input.Simulated.SetKey(Key.Enter, false);
        Frame();
        _input.Simulated.SetKey(Key.Enter, true);
        Frame();
        Assert.True(_input.WentDown(Key.Enter));
    }
}
