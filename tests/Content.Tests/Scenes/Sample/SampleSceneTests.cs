/*
 * Plays the loaded sample scene through simulated input and checks where the player ends up, which
 * camera is active and which clips sound. xUnit builds a new instance for each test, so the
 * constructor loads the scene afresh, finds the player by tag and runs five frames before the test
 * body starts; Dispose releases that world. A test places the player with Warp, sets keys on Sim
 * and steps the loop by hand, since nothing moves between steps. Results are read from scene
 * objects found by name and from the static VariblesGlobal.
 */
using Nightlatch.Engine.Audio;
using Nightlatch.Game.Core;
using Nightlatch.Tests.Shared;

namespace Nightlatch.Content.Tests.Scenes.Sample;

/// <summary>Walks the sample house as a player would: up the stairs, into the wardrobe, down the pit.</summary>
public sealed class SampleSceneTests : IDisposable
{
    const float Dt = 1f / 60f;
    readonly TestWorld _world;
    readonly EngineContext _ctx;
    readonly GameLoop _loop;
    readonly GameObject _player;

    public SampleSceneTests()
    {
        _world = TestWorld.Load("SampleScene", 5);
        _ctx = _world.Context;
        _loop = _world.Loop;
        _player = GameObject.FindWithTag("Player")!;
        _world.Run(5);
    }

    public void Dispose() => _world.Dispose();

    InputState Sim => _world.Input;
    Vector3 Position => _player.Transform.Position;

    /// <summary>
    /// The character controller is off while the position is written, so it has no part in the
    /// jump, and is switched on again before the loop runs. The 30 frames, half a second at Dt, let
    /// the player settle on the floor below.
    /// </summary>
    void Warp(Vector3 at)
    {
        var body = _player.GetComponent<CharacterController>()!;
        body.Enabled = false;
        _player.Transform.Position = at;
        body.Enabled = true;
        _loop.Run(30, Dt);
    }

    /// <summary>
    /// Holds the key for a single frame, then runs two more with it up, so the effects of the press
    /// are in the scene when the caller asserts.
    /// </summary>
    void Tap(Key key)
    {
        Sim.SetKey(key, true);
        _loop.Run(1, Dt);
        Sim.SetKey(key, false);
        _loop.Run(2, Dt);
    }

    [Fact]
    public void The_player_starts_standing_in_the_yard_with_the_hud_on_the_canvas()
    {
        Assert.Equal("FPSController", _player.Name);
        Assert.True(_player.GetComponent<CharacterController>()!.IsGrounded);
        Assert.InRange(Position.Y, 0.9f, 1.0f);
        Assert.Same(GameObject.Find("Canvas"), VariblesGlobal._Canvas);
        Assert.NotNull(GameObject.Find("Fixed Joystick"));
        Assert.NotNull(GameObject.Find("Dynamic Joystick"));
        Assert.Same(_player.Transform.Find("FirstPersonCharacter")!.GetComponent<Camera>(), Camera.Active);
    }

    [Fact]
    public void Walking_up_the_staircase_reaches_the_upper_floor()
    {
        Warp(new Vector3(-5.25f, 1f, 1.1f));
        Sim.SetKey(Key.W, true);
        _loop.RunSeconds(2.2f, Dt);
        Sim.SetKey(Key.W, false);
        // The key is already up here, so the player comes to rest before height and grounding are
        // read.
        _loop.Run(20, Dt);
        Assert.True(Position.Y > SampleHouseTop, $"only reached {Position}");
        Assert.True(_player.GetComponent<CharacterController>()!.IsGrounded);
    }

    /// <summary>
    /// Resting height of the player's origin is 0.9 to 1.0 above the ground, so 0.85 above the
    /// upper floor leaves 5 cm of slack.
    /// </summary>
    static float SampleHouseTop => Nightlatch.Content.Scenes.Sample.SampleHouse.UpperFloor + 0.85f;

    [Fact]
    public void Hiding_in_the_wardrobe_switches_to_its_camera_until_space_leaves()
    {
        Warp(new Vector3(-3.1f, 4.2f, 6.3f));
        var playerCamera = _player.Transform.Find("FirstPersonCharacter")!.GetComponent<Camera>();

        Tap(Key.E);
        Assert.True(VariblesGlobal.PlayerHide);
        var inside = GameObject.Find("ShkaffCamera");
        Assert.NotNull(inside);
        Assert.Same(inside!.GetComponent<Camera>(), Camera.Active);
        var leave = GameObject.Find("ClickHide");
        Assert.NotNull(leave);
        Assert.Same(GameObject.Find("Canvas")!.Transform, leave!.Transform.Parent);

        Tap(Key.Space);
        Assert.False(VariblesGlobal.PlayerHide);
        Assert.Null(GameObject.Find("ShkaffCamera"));
        Assert.Null(GameObject.Find("ClickHide"));
        Assert.Same(playerCamera, Camera.Active);
    }

    [Fact]
    public void Falling_down_the_pit_wakes_the_player_in_the_living_room()
    {
        var point = GameObject.Find("PointGoBreakFloor")!.Transform.Position;
        Warp(new Vector3(7.25f, 1f, -10.75f));
        // Steps frame by frame until the player is within 1 cm of the point, height ignored, and
        // gives up after 900 frames, 15 seconds at Dt. A timeout then fails the distance check
        // below.
        for (int i = 0; i < 900 && PlayerFixtureFlat(Position - point).Length() > 0.01f; i++) _loop.Run(1, Dt);
        Assert.Equal(0f, PlayerFixtureFlat(Position - point).Length(), 2);
        Assert.NotNull(GameObject.Find("PanelSleep"));
        _loop.RunSeconds(1f, Dt);
        Assert.InRange(Position.Y, point.Y + 0.9f, point.Y + 1.0f);
    }

    static Vector3 PlayerFixtureFlat(Vector3 v) => new(v.X, 0, v.Z);

    [Theory]
    [InlineData(5f, -5f, "ground")]    // the yard, "Land"
    [InlineData(-6.5f, -7.5f, "water")]  // the puddle
    [InlineData(-3.5f, 5f, "wood")]      // the living room floor
    public void Footsteps_sound_like_the_ground_under_them(float x, float z, string surface)
    {
        var audio = _ctx.System<AudioSystem>();
        Warp(new Vector3(x, 1f, z));
        // Clears what was played during the warp, so the list holds the steps of the walk alone.
        audio.ClearPlayed();
        Sim.SetKey(Key.D, true);
        _loop.RunSeconds(0.5f, Dt);
        Sim.SetKey(Key.D, false);
        var steps = audio.Played.Where(p => p.ObjectName == "FPSController").ToList();
        // Needed before Assert.All, which passes on an empty list.
        Assert.NotEmpty(steps);
        Assert.All(steps, s => Assert.Contains(surface, s.ClipName));
    }
}
