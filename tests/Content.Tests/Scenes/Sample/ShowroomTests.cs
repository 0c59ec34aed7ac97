/*
 * Picks up, uses, throws and drops the showroom's items with simulated keys and checks the hand,
 * the buttons and the game state after each action. The constructor loads the scene for each test
 * and keeps the player and its controller; Dispose releases the world. A test first calls LookAt,
 * because E acts on what is in view, then uses Tap for the key and runs the loop while an item
 * travels. Outcomes are read from objects found by name and from the static VariblesGlobal.
 */
using Nightlatch.Game.Core;
using Nightlatch.Game.Core.Hud;
using Nightlatch.Tests.Shared;

namespace Nightlatch.Content.Tests.Scenes.Sample;

/// <summary>The showroom of the sample scene, played with the keys: the can, the stone, the stun gun.</summary>
public sealed class ShowroomTests : IDisposable
{
    const float Dt = 1f / 60f;
    readonly TestWorld _world;
    readonly EngineContext _ctx;
    readonly GameLoop _loop;
    readonly GameObject _player;
    readonly FPSController _controller;

    public ShowroomTests()
    {
        _world = TestWorld.Load("SampleScene", 5);
        _ctx = _world.Context;
        _loop = _world.Loop;
        _player = GameObject.FindWithTag("Player")!;
        _controller = _player.GetComponent<FPSController>()!;
        _world.Run(5);
    }

    public void Dispose() => _world.Dispose();

    InputState Sim => _world.Input;
    Transform Eye => _player.Transform.Find("FirstPersonCharacter")!;

    void Tap(Key key)
    {
        Sim.SetKey(key, true);
        _loop.Run(1, Dt);
        Sim.SetKey(key, false);
        _loop.Run(2, Dt);
    }

    /// <summary>Turns the view onto the object and lets the smoothing settle.</summary>
    void LookAt(string name)
    {
        var target = GameObject.Find(name)!.Transform.Position;
        var d = target - Eye.Position;
        // Yaw runs from +Z towards +X and pitch is the rise over the flat distance, both in
        // degrees. A target 1 m along X and 1 m along Z gives a yaw of 45; one 1 m below the eye
        // at 1 m flat distance gives a pitch of -45.
        _controller.bodyRotationX = MathF.Atan2(d.X, d.Z) * 180f / MathF.PI;
        _controller.camRotationY = MathF.Atan2(d.Y, MathF.Sqrt(d.X * d.X + d.Z * d.Z)) * 180f / MathF.PI;
        _loop.Run(40, Dt);
    }

    /// <summary>
    /// Tells whether an object of that name is found in the scene, not whether it is drawn on the
    /// screen.
    /// </summary>
    static bool Shown(string name) => GameObject.Find(name) is not null;
    /// <summary>
    /// Throws if the description object is missing, so read it after LookAt has brought something
    /// into view.
    /// </summary>
    static string Description => GameObject.Find(MePlayer.TextPointName)!.GetComponent<Text>()!.Value;

    [Fact]
    public void The_can_in_view_is_described_and_drunk_with_E_then_X()
    {
        LookAt("BankaEnergy");
        Assert.Equal("Energy drink ", Description);
        Assert.True(Shown(MePlayer.ActionButtonName));

        // E stores the can, raising the count to 1 and bringing up its button; X below uses it up,
        // so the count returns to 0 and the button goes.
        Tap(Key.E);
        Assert.Equal(1, VariblesGlobal.EnergyDrinks);
        Assert.Null(GameObject.Find("BankaEnergy"));
        var button = GameObject.Find("ClickEnergetik");
        Assert.NotNull(button);
        Assert.Same(GameObject.Find("Canvas")!.Transform, button!.Transform.Parent);
        Assert.Equal("1", button.GetComponent<ClickEnergy>()!.TextBankaEnergy!.Value);

        Tap(Key.X);
        Assert.True(VariblesGlobal.EnergyClick);
        Assert.Equal(0, VariblesGlobal.EnergyDrinks);
        Assert.Null(GameObject.Find("ClickEnergetik"));
    }

    [Fact]
    public void The_stone_flies_into_the_hand_and_is_thrown_with_G()
    {
        LookAt("Stone");
        Assert.Equal("Stone", Description);
        Tap(Key.E);
        // The item flies to the hand over a number of frames, so parent and layer are read after a
        // second.
        _loop.RunSeconds(1f, Dt);
        var stone = GameObject.Find("Stone")!;
        Assert.Equal("Stone", VariblesGlobal.SelectObject);
        Assert.Equal("FPSHand2", stone.Transform.Parent!.GameObject.Name);
        Assert.Equal(GameLayers.FPS, stone.Layer);
        Assert.True(Shown(MePlayer.DropButtonName));
        Assert.True(Shown(MePlayer.ThrowButtonName));

        // Taken while the stone is still held; the distance below covers the three frames of Tap
        // and the half second after it.
        var from = stone.Transform.Position;
        Tap(Key.G);
        Assert.Equal("World", stone.Transform.Parent!.GameObject.Name);
        Assert.Equal(GameLayers.Dropped, stone.Layer);
        Assert.Equal("", VariblesGlobal.SelectObject);
        Assert.False(Shown(MePlayer.ThrowButtonName));
        _loop.RunSeconds(0.5f, Dt);
        Assert.True(Vector3.Distance(from, stone.Transform.Position) > 0.5f);
    }

    [Fact]
    public void The_wrench_is_put_down_with_Q_at_the_feet()
    {
        LookAt("Wrench");
        Tap(Key.E);
        _loop.RunSeconds(1f, Dt);
        Assert.Equal("Wrench", VariblesGlobal.SelectObject);
        Tap(Key.Q);
        var wrench = GameObject.Find("Wrench")!;
        Assert.Equal("World", wrench.Transform.Parent!.GameObject.Name);
        // The wrench must lie within 5 cm of the player's FPSDown marker as soon as Tap returns,
        // with no further time to settle.
        Assert.True(Vector3.Distance(_player.Transform.Find("FPSDown")!.Position, wrench.Transform.Position) < 0.05f);
        Assert.Null(VariblesGlobal.SelectObject_gm);
    }

    [Fact]
    public void The_stun_gun_offers_the_shoot_button_and_F_fires_a_dart()
    {
        LookAt("Mp5");
        Tap(Key.E);
        _loop.RunSeconds(1f, Dt);
        Assert.True(Shown(MePlayer.ShootButtonName));
        Tap(Key.F);
        Assert.Equal(0, VariblesGlobal.PistolBullet);
        // The dart is looked for within the three frames of Tap, while it is still in flight.
        Assert.NotNull(GameObject.FindWithTag(ClickShoot.BulletTag));
        Assert.NotNull(GameObject.Find("RebootPoint"));
    }
}
