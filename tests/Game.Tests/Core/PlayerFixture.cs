/*
 * Builds a small playable world for player tests and drives it with simulated input. The
 * constructor creates the world first, then floor, rescue point, player and HUD, and links them.
 * Tests afterwards change Sim through the helpers and advance time with Step or Seconds. Input
 * takes effect only when a frame runs, and disposing the fixture disposes the world.
 */
using Nightlatch.Engine.Audio;
using Nightlatch.Engine.Input;
using Nightlatch.Engine.UI;
using Nightlatch.Game.Core;
using Nightlatch.Tests.Shared;

namespace Nightlatch.Game.Tests.Core;

/// <summary>
/// A floor, the player template standing on it and the HUD, stepped at 60 frames a second with
/// simulated input. Shared state starts clean and is cleaned again afterwards.
/// </summary>
public sealed class PlayerFixture : IDisposable
{
    public const float Dt = 1f / 60f;

    public PlayerFixture(string floorName = "Floor", Vector3? start = null, bool settle = true, float yaw = 0f)
    {
        _world = TestWorld.Empty(1234);
        Input = Context.System<InputSystem>();
        // A fixed screen size gives the screen positions passed to PressAt and DragTo the same
        // meaning on every machine.
        Context.System<UiSystem>().ScreenSize = new Vector2(1920, 1080);

        Floor = new GameObject(floorName);
        // The box is 0.5 high and centred at -0.25, so its top face lies exactly at y = 0.
        Floor.Transform.Position = new Vector3(0, -0.25f, 0);
        Floor.AddComponent<BoxCollider>().Size = new Vector3(60, 0.5f, 60);

        RescuePoint = new GameObject("PointGoBreakFloor");
        RescuePoint.Transform.Position = new Vector3(3, 0, 4);

        Player = EngineObject.Instantiate(Resources.Load("Objects/FPSController"), start ?? new Vector3(0, 0.96f, 0), MathEx.Euler(0, yaw, 0))!;
        Controller = Player.GetComponent<FPSController>()!;
        Controller._PointGoBreakFloor = RescuePoint;
        Body = Player.GetComponent<CharacterController>()!;
        Camera = Player.Transform.Find("FirstPersonCharacter")!;
        Canvas = EngineObject.Instantiate(Resources.Load("UI/HUD"))!;
        // The HUD is published in the static field before the first frame runs, so code that reads
        // it while stepping finds it set.
        VariblesGlobal._Canvas = Canvas;
        // With settle false no frame has run yet, and the test sees the player exactly as placed.
        if (settle) Step(3);
    }

    readonly TestWorld _world;
    public EngineContext Context => _world.Context;
    public GameLoop Loop => _world.Loop;
    public InputSystem Input { get; }
    public InputState Sim => Input.Simulated;
    public GameObject Floor { get; }
    public GameObject RescuePoint { get; }
    public GameObject Player { get; }
    public FPSController Controller { get; }
    public CharacterController Body { get; }
    public Transform Camera { get; }
    public GameObject Canvas { get; }
    public IReadOnlyList<PlayRecord> Played => Context.System<AudioSystem>().Played;

    public Vector3 Position => Player.Transform.Position;

    public void Step(int frames = 1) => _world.Run(frames);
    public void Seconds(float s) => _world.RunSeconds(s);

    /// <summary>Mouse motion for one frame (the pointer is captured while playing).</summary>
    public void Mouse(Vector2 delta)
    {
        Sim.MouseDelta = delta;
        Step();
    }

    /// <summary>
    /// Only changes the key state; a Step must follow before the game can react. The key stays down
    /// until Hold is called again with down set to false.
    /// </summary>
    public void Hold(Key key, bool down = true) => Sim.SetKey(key, down);

    /// <summary>Frees the pointer, as Esc does, so presses reach the on-screen controls.</summary>
    public void FreePointer() => Nightlatch.Engine.Input.Cursor.Free();

    /// <summary>
    /// Leaves the pointer down after its frame, so a DragTo that follows is a drag. Release must
    /// end the gesture.
    /// </summary>
    public void PressAt(Vector2 screen)
    {
        Sim.PointerPosition = screen;
        Sim.PointerDown = true;
        Step();
    }

    public void DragTo(Vector2 screen)
    {
        Sim.PointerPosition = screen;
        Step();
    }

    public void Release()
    {
        Sim.PointerDown = false;
        Step();
    }

    /// <summary>
    /// Drops the height, so that horizontal movement can be compared without the effect of falling
    /// or stepping.
    /// </summary>
    public static Vector3 Flat(Vector3 v) => new(v.X, 0, v.Z);

    public void Dispose() => _world.Dispose();
}
