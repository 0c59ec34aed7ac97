/*
 * Drives a police car: G2PoliceCar holds the position, Speed and Stop, CarControll turns pedal and
 * gear into movement, and the fence and rear triggers block the way. The constructor builds the
 * car and both triggers, and tests that need the pedal add the controls with Panel. Stop carries
 * the block between them: 0 is free, 1 bars driving forward and 2 bars reversing, and moving off
 * in the opposite gear clears it. The triggers are fired by calling TakeObject, without a
 * collision.
 */
using Nightlatch.Game.Chapters.Game2;
using Nightlatch.Game.Core;
using Nightlatch.Game.Enemies;
using Nightlatch.Game.Texts;
using Nightlatch.Game.Tests.Chapters.Game0;

namespace Nightlatch.Game.Tests.Chapters.Game2;

/// <summary>The police car: getting in, the pedal and gears, the fence in three stages, the rear stop.</summary>
public class PoliceCarTests
{
    const float Dt = 1f / 60f;
    readonly Game0Fixture _g = new("Game2");
    readonly G2PoliceCar _car;
    readonly G2TriggerCarOne _fence;
    readonly G2TriggerCarTwo _rear;

    public PoliceCarTests()
    {
        _car = _g.Item<G2PoliceCar>("G2PoliceCar", "CarPolicy", new Vector3(0, 0, 2));
        _car.GameObject.AddComponent<AudioSource>();
        _fence = new GameObject("Zabor").AddComponent<G2TriggerCarOne>();
        _fence._car = _car.GameObject;
        _fence._Zabor0_1 = new GameObject("Zabor0_1");
        _fence._Zabor0_2 = new GameObject("Zabor0_2");
        // The damaged stages start hidden, because the fence begins whole with its two Zabor0
        // parts showing.
        _fence._Zabor1 = Hidden("Zabor1");
        _fence._Zabor2 = Hidden("Zabor2");
        _fence._Zabor3 = Hidden("Zabor3");
        _rear = new GameObject("RearStop").AddComponent<G2TriggerCarTwo>();
        _rear._car = _car.GameObject;
        _g.Frames();
    }

    static GameObject Hidden(string name)
    {
        var go = new GameObject(name);
        go.SetActive(false);
        return go;
    }

    /// <summary>
    /// The gear images are assigned before the frame runs, so they are there at start-up. No car is
    /// passed in, so the panel has to reach it by itself.
    /// </summary>
    CarControll Panel()
    {
        var panel = new GameObject("PanelCar").AddComponent<CarControll>();
        panel._PeredachaDrive = new GameObject("Drive").AddComponent<Image>();
        panel._PeredachReverce = new GameObject("Reverce").AddComponent<Image>();
        _g.Frames();
        return panel;
    }

    /// <summary>
    /// Driving forward raises X and reversing lowers it, which is how the tests tell the direction.
    /// </summary>
    float X => _car.Transform.Position.X;

    /// <summary>
    /// Message 18 answers a boy who is not freed and 101 the missing keys; when both are lacking,
    /// both appear in that order.
    /// </summary>
    [Theory]
    [InlineData(false, false, new[] { 18, 101 })]
    [InlineData(false, true, new[] { 18 })]
    [InlineData(true, false, new[] { 101 })]
    [InlineData(true, true, new int[0])]
    public void Getting_in_wants_Bill_freed_and_the_car_keys_in_the_hand(bool freed, bool keys, int[] messages)
    {
        var boy = new GameObject("gm_boy").AddComponent<Boy>();
        // The 101 here is a state of the boy, not the message number 101.
        boy.State = freed ? 1 : 101;
        var son = new GameObject("Son");
        var walk = new GameObject("Fixed Joystick");
        var camera = Hidden("CarCamera");
        (_car._Boy, _car._Son, _car._Joystick, _car._CameraCar) = (boy.GameObject, son, walk, camera);
        if (keys) _g.F.Hold(G2PoliceCar.Keys);

        Game0Fixture.Tap(_car);
        _g.Frames();

        Assert.Equal(messages.Select(VariblesGlobalText.Get), _g.Messages());
        bool driving = freed && keys;
        Assert.Equal(driving, _car.Driving);
        Assert.Equal(driving, VariblesGlobal.PlayerHide);
        Assert.Equal(driving, camera.ActiveSelf);
        // A refused tap must leave the boy, the son and the walking joystick active.
        Assert.Equal(!driving, boy.GameObject.ActiveSelf && son.ActiveSelf && walk.ActiveSelf);
        Assert.Equal(driving, _g.F.Canvas.Transform.FindDeep("PanelCar") is not null);
        // The keys stay in the hand, whether or not the car is entered.
        if (keys) Assert.Equal(G2PoliceCar.Keys, VariblesGlobal.SelectObject);
    }

    [Fact]
    public void The_pedal_gathers_0_2_a_second_and_the_car_moves_its_speed_every_frame()
    {
        var panel = Panel();
        panel._GasDown();
        float x0 = X, moved = 0f;
        for (int i = 0; i < 60; i++)
        {
            _g.Frames();
            // Summing the speed after each frame gives the expected distance: 0.2 / 60 * (1 + 2 +
            // ... + 60), about 6.1.
            moved += panel._speed;
        }
        Assert.Equal(0.2f, panel._speed, 3);
        Assert.Equal(moved, X - x0, 2);
        // The car's Speed is ten times the panel's, so the 3.3 the fence asks for is 0.33 here,
        // about 1.65 seconds on the pedal from rest.
        Assert.Equal(panel._speed * 10f, _car.Speed, 3);
    }

    [Fact]
    public void Let_go_at_0_5_the_car_rolls_on_for_half_a_second()
    {
        var panel = Panel();
        panel._speed = 0.5f;
        float x0 = X;
        int frames = 0;
        for (; frames < 120 && (frames == 0 || panel._speed > 0f); frames++) _g.Frames();
        // Losing 0.5 in about 30 frames is 1 a second, five times as fast as the pedal gathers it;
        // one frame is allowed either way.
        Assert.InRange(frames, 29, 31);
        // A mean speed of 0.25 over 30 frames gives 7.5, and 10 percent either way for frame steps
        // makes it 6.75 to 8.25.
        Assert.InRange(X - x0, 0.5f * 0.5f * 60f * 0.5f * 0.9f, 0.5f * 0.5f * 60f * 0.5f * 1.1f);
    }

    /// <summary>
    /// 3.29 just misses and 3.3 counts, while 9 still breaks a single stage, so spare speed is not
    /// carried over.
    /// </summary>
    [Theory]
    [InlineData(3.29f, 0)]
    [InlineData(3.3f, 1)]
    [InlineData(9f, 1)]
    public void The_fence_gives_a_stage_only_at_speed_3_3_and_stops_the_car(float speed, int stage)
    {
        _car.Speed = speed;
        _fence.TakeObject();
        Assert.Equal(stage, _fence.State);
        Assert.Equal(stage == 0, _fence._Zabor0_1 is { IsDestroyed: false } && _fence._Zabor0_1.ActiveSelf);
        Assert.Equal(stage == 1, _fence._Zabor1!.ActiveSelf);
        // The car is halted whether the fence gave way or not.
        Assert.Equal(0f, _car.Speed);
        Assert.Equal(1, _car.Stop);
        if (stage == 0) Assert.Equal(VariblesGlobalText.Text104, _g.Messages().Last());
    }

    [Fact]
    public void After_the_third_stage_the_fence_lets_the_car_through_without_a_word()
    {
        for (int hit = 1; hit <= 3; hit++)
        {
            // The first two hits leave the car blocked and at speed 0, so both values are set
            // afresh before the next one.
            _car.Stop = 0;
            _car.Speed = 3.3f;
            _fence.TakeObject();
            Assert.Equal(hit, _fence.State);
            Assert.Equal(hit < 3 ? 1 : 0, _car.Stop);
        }
        Assert.True(_fence._Zabor3!.ActiveSelf);
        Assert.False(_fence._Zabor2!.ActiveSelf);
        // With the third stage reached, touching the fence keeps the speed at 1 and adds no
        // message.
        _car.Speed = 1f;
        _fence.TakeObject();
        Assert.Equal(1f, _car.Speed);
        Assert.Empty(_g.Messages());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Against_the_fence_the_car_stays_put_in_drive_until_it_backs_away(bool pedal)
    {
        var panel = Panel();
        panel._speed = 0.4f;
        _car.Stop = 1;
        if (pedal) panel._GasDown();
        float x0 = X;
        _g.Frames(30);
        // Compared exactly: the car must not creep even with the pedal held, and the 0.4 it came
        // with is dropped.
        Assert.Equal(x0, X);
        Assert.Equal(0f, panel._speed);

        panel._Reverce();
        panel._GasDown();
        _g.Frames(30);
        Assert.True(X < x0);
        Assert.Equal(0, _car.Stop);
    }

    [Fact]
    public void The_rear_stop_blocks_reversing_until_the_car_drives_forward_again()
    {
        var panel = Panel();
        panel._Reverce();
        panel._GasDown();
        _g.Frames(20);
        _rear.TakeObject();
        Assert.Equal(2, _car.Stop);
        float x0 = X;
        _g.Frames(20);
        Assert.Equal(x0, X);

        // The pedal is not pressed again, so it has to stay down through the change of gear for
        // the car to move forward.
        panel._Drive();
        _g.Frames(20);
        Assert.True(X > x0);
        Assert.Equal(0, _car.Stop);
    }

    [Fact]
    public void Changing_gear_keeps_the_speed()
    {
        var panel = Panel();
        panel._speed = 0.3f;
        panel._GasDown();
        panel._Reverce();
        float x0 = X;
        _g.Frames();
        // The panel's speed has no sign: it goes on growing from 0.3 in reverse, and the -1 in
        // _skorost gives the direction.
        Assert.True(panel._speed > 0.3f);
        Assert.True(X < x0);
        Assert.Equal(-1, panel._skorost);
        // The chosen gear's image is fully opaque and the other is dimmed.
        Assert.Equal(1f, panel._PeredachReverce!.Color.A);
        Assert.Equal(CarControll.Dim, panel._PeredachaDrive!.Color.A, 3);
    }
}
