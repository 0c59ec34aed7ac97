/*
 * Sets up the small world shared by the chapter's tests and offers helpers to step it, place
 * things and count objects by name. The constructor creates the world first, since the floor,
 * player and canvas are made inside it. Tests then add their own objects with Point or Trigger and
 * move time with Frames, Seconds, RunTo or Until. Some game state lives in static globals, so each
 * test class resets them when it is disposed.
 */
using Nightlatch.Game.Core;
using Nightlatch.Tests.Shared;

namespace Nightlatch.Game.Tests.Chapters.GameSquid;

/// <summary>
/// A flat floor with the player's body ("FPSController", tagged "Player"), its camera tagged
/// "MainCamera", a canvas and the course's counters at zero; stepped at 60 frames a second.
/// </summary>
internal sealed class SquidFixture
{
    /// <summary>
    /// Tests use this step length to work out limits per frame.
    /// </summary>
    public const float Dt = 1f / 60f;

    public SquidFixture(int gameMode = 1, int seed = 7)
    {
        World = TestWorld.Empty(seed, () =>
        {
            VariblesGlobal.GameMode = gameMode;
            VariblesGlobal.LIFE = 10;
        });

        var floor = new GameObject("Floor");
        // The box is 1 high and centred at -0.5, so its top is at y 0. It reaches 60 units each
        // way from the origin, with no ground beyond that.
        floor.Transform.Position = new Vector3(0, -0.5f, 0);
        floor.AddComponent<BoxCollider>().Size = new Vector3(120, 1, 120);

        Player = new GameObject("FPSController") { Tag = "Player", Layer = GameLayers.FPS };
        // The position is the middle of a body 1.8 high, so 0.9 puts the feet on the floor.
        // PlacePlayer adds the same 0.9; changing the height means changing both.
        Player.Transform.Position = new Vector3(0, 0.9f, 0);
        Body = Player.AddComponent<CharacterController>();
        Body.Height = 1.8f;
        Body.Radius = 0.35f;
        var eye = new GameObject("FirstPersonCharacter") { Tag = "MainCamera" };
        eye.Transform.SetParent(Player.Transform, false);
        eye.Transform.LocalPosition = new Vector3(0, 0.7f, 0);
        Canvas = new GameObject("Canvas");
        // Panels and messages reach the canvas through this global, so it is set before any test
        // object is made.
        VariblesGlobal._Canvas = Canvas;
    }

    public TestWorld World { get; }
    public EngineContext Context => World.Context;
    public GameLoop Loop => World.Loop;
    public GameObject Player { get; }
    public CharacterController Body { get; }
    public GameObject Canvas { get; }

    public void Frames(int n = 1) => World.Run(n);
    public void Seconds(float s) => World.RunSeconds(s);

    /// <summary>Steps until the game clock reads at least t seconds.</summary>
    public void RunTo(float t)
    {
        while (Time.GameTime < t) Frames();
    }

    public bool Until(Func<bool> condition, float seconds) => World.Until(condition, seconds);

    public GameObject Point(string name, Vector3 at, string tag = "Untagged")
    {
        var go = new GameObject(name) { Tag = tag };
        go.Transform.Position = at;
        return go;
    }

    /// <summary>
    /// The box is set up before the behaviour is added, so the behaviour finds its collider in
    /// place. The IgnoreRaycast layer keeps the trigger out of the way of rays that skip that
    /// layer.
    /// </summary>
    public T Trigger<T>(string name, Vector3 at, Vector3 size) where T : Behaviour, new()
    {
        var go = Point(name, at);
        go.Layer = LayerMask.IgnoreRaycast;
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = true;
        return go.AddComponent<T>();
    }

    /// <summary>Moves the player's body there (its feet), collider off during the move.</summary>
    public void PlacePlayer(Vector3 feet) => Nightlatch.Game.Enemies.EnemyDeath.MovePlayer(Player, feet + new Vector3(0, 0.9f, 0), Body);

    /// <summary>
    /// Matches the exact name across the objects found in the scene. Tests use it to tell whether
    /// an effect or panel appeared once, several times or not at all.
    /// </summary>
    public int Count(string name) => GameObject.FindObjectsOfType<Transform>().Count(t => t.GameObject.Name == name);

    public bool Has(string name) => Count(name) > 0;
}
