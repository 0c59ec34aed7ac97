/*
 * Tests the item gallery in two ways. ItemsSceneTests inspects the loaded scene: markers must lead
 * to handlers, named objects must exist, and a lit firecracker must scare the dog.
 * ItemsScenePlayTests goes through input instead, placing the player, turning the view onto a
 * target and pressing E, then reading the result from VariblesGlobal and the scene. Both
 * constructors load a world and run five frames before the test body, and Dispose ends it.
 */
using Nightlatch.Content.Templates.Objects;
using Nightlatch.Game.Core;
using Nightlatch.Game.Objects.Breakables;
using Nightlatch.Game.Objects.Items;
using Nightlatch.Game.Objects.Special;
using Nightlatch.Tests.Shared;

namespace Nightlatch.Content.Tests.Scenes.Items;

public sealed class ItemsSceneTests : IDisposable
{
    const float Dt = 1f / 60f;
    readonly TestWorld _world;
    readonly GameLoop _loop;

    /// <summary>
    /// xUnit builds a new instance for each test case, so each handler row gets its own freshly
    /// loaded scene.
    /// </summary>
    public ItemsSceneTests()
    {
        _world = TestWorld.Load("ItemsScene", 11).Run(5);
        _loop = _world.Loop;
    }

    public void Dispose() => _world.Dispose();

    /// <summary>The handler names of the items, doors, breakables and special items.</summary>
    public static IEnumerable<object[]> Handlers() => new[]
    {
        "Door", "DoorMebel", "Shkaff", "screw", "crate", "CrateGame", "CrateGameBonus", "CrateV2", "wallbreak",
        "reshetka", "VendingVoda", "Steak", "flashlight", "Dollar", "DocSquid",
    }.Concat(ItemCatalog.All.Select(s => InteractionTable.Find(s.NameClass)!.Value.Handler)).Distinct().Select(h => new object[] { h });

    /// <summary>
    /// The rows join the fixed list with the handler of each ItemCatalog entry, without repeats. A
    /// catalogue name that InteractionTable lacks throws while the rows are being built, before any
    /// scene is checked.
    /// </summary>
    [Theory]
    [MemberData(nameof(Handlers))]
    public void Every_object_can_be_acted_on_through_its_marker(string handler)
    {
        // Matches on the handler a marker resolves to, not on its own name, so different names
        // sharing one handler are checked together. A name absent from the table gives null and is
        // left out.
        var markers = GameObject.FindObjectsOfType<gObject>()
            .Where(m => InteractionTable.Find(m.NameClass)?.Handler == handler).ToList();
        // Needed because Assert.All passes on an empty list.
        Assert.NotEmpty(markers);
        Assert.All(markers, m => Assert.NotNull(InteractionTable.HandlerOn(m.GameObject, m.NameClass)));
        // The look ray finds the marker through a collider on the same object.
        Assert.All(markers, m => Assert.NotNull(m.GetComponent<Collider>()));
    }

    [Fact]
    public void A_thrown_firecracker_frightens_the_dog_stand_in()
    {
        var dog = GameObject.Find("DogHunter")!;
        var state = dog.GetComponents<Component>().OfType<IEnemyState>().Single();
        var home = dog.Transform.Position;
        var cracker = GameObject.FindObjectOfType<Pitarda>()!.GameObject;
        // Spawns the burning fuse directly and hands it the cracker, so the test covers the fright
        // without taking or throwing anything.
        var fuse = EngineObject.Instantiate(Resources.Load("Objects/PitardBoom"))!;
        fuse.GetComponent<PitardBoom>()!.Pitarda = cracker;

        // At 60 steps a second this is about 132 frames, by which time the dog must have changed
        // state. The further second gives it time to run from the home position recorded earlier.
        _loop.RunSeconds(2.2f, Dt);
        Assert.Equal(PitardBoom.DogFrightened, state.State);
        _loop.RunSeconds(1f, Dt);
        Assert.True(Vector3.Distance(home, dog.Transform.Position) > 2f);
    }

    [Fact]
    public void The_scene_has_what_the_take_protocol_and_the_wardrobe_need()
    {
        foreach (var name in new[] { "World", "MoveToPlayerHand", "#LOADGAME", "BackPackIn", "ShopPos", "FPSHand1", "FPSHand2", "FPSHand3", "Canvas", "gm_meat" })
            Assert.NotNull(GameObject.Find(name));
        Assert.Equal(21, GameObject.Find("BackPackIn")!.GetComponent<BackPack>()!.ArrayObj.Count);
        Assert.False(GameObject.FindObjectOfType<Shkaff>()!.Cam!.ActiveSelf);
    }
}

/// <summary>The gallery played with the keys: look at a thing, press E.</summary>
public sealed class ItemsScenePlayTests : IDisposable
{
    const float Dt = 1f / 60f;
    readonly TestWorld _world;
    readonly GameLoop _loop;
    readonly GameObject _player;

    /// <summary>
    /// The player is looked up by tag before the five frames run, and kept for LookFrom.
    /// </summary>
    public ItemsScenePlayTests()
    {
        _world = TestWorld.Load("ItemsScene", 12);
        _loop = _world.Loop;
        _player = GameObject.FindWithTag("Player")!;
        _world.Run(5);
    }

    public void Dispose() => _world.Dispose();

    InputState Sim => _world.Input;

    /// <summary>Stands the player at the spot and turns the view onto the target.</summary>
    void LookFrom(Vector3 feet, Vector3 target)
    {
        var body = _player.GetComponent<CharacterController>()!;
        // The controller is switched off while the position is overwritten, so the jump is not
        // made with an active body.
        body.Enabled = false;
        _player.Transform.Position = feet;
        body.Enabled = true;
        // Lets the body settle first, because the eye position read next depends on where the
        // player ends up standing.
        _loop.Run(10, Dt);
        var eye = _player.Transform.Find("FirstPersonCharacter")!.Position;
        var to = target - eye;
        var fpc = _player.GetComponent<FPSController>()!;
        // Angles are in degrees. Yaw is measured from +Z towards +X, so a target straight along +X
        // gives 90; pitch is positive upwards, so one unit up over one unit along gives 45.
        fpc.bodyRotationX = MathF.Atan2(to.X, to.Z) * 180f / MathF.PI;
        fpc.camRotationY = MathF.Atan2(to.Y, new Vector2(to.X, to.Z).Length()) * 180f / MathF.PI;
        // A second and a half for the view to reach the new angles before E is pressed.
        _loop.Run(90, Dt);
    }

    /// <summary>
    /// E is down for exactly one frame; the 60 frames after it leave time for what the press
    /// started, such as the axe reaching the hand.
    /// </summary>
    void PressE()
    {
        Sim.SetKey(Key.E, true);
        _loop.Run(1, Dt);
        Sim.SetKey(Key.E, false);
        _loop.Run(60, Dt);
    }

    [Fact]
    public void The_axe_taken_from_the_table_breaks_a_crate()
    {
        var axe = GameObject.Find("Axe")!;
        var at = axe.Transform.Position;
        LookFrom(new Vector3(at.X, 1f, at.Z + 1.1f), at);
        PressE();
        Assert.Equal("Axe", VariblesGlobal.SelectObject);
        Assert.Same(GameObject.Find("FPSHand2")!.Transform, axe.Transform.Parent);

        var crate = GameObject.Find("Crate")!;
        // Stands 1.3 to the side of the crate and aims 0.3 above its origin rather than at the
        // origin itself.
        LookFrom(crate.Transform.Position + new Vector3(-1.3f, 1f, 0), crate.Transform.Position + new Vector3(0, 0.3f, 0));
        PressE();
        Assert.True(crate.IsDestroyed);
        Assert.NotNull(GameObject.Find("CratePrefab"));
        // The axe must survive the blow and still be the selected object.
        Assert.Equal("Axe", VariblesGlobal.SelectObject);
    }

    [Fact]
    public void A_dollar_from_the_box_buys_a_can_from_the_machine()
    {
        var note = GameObject.Find("Dollar0")!;
        LookFrom(note.Transform.Position + new Vector3(0, 0, 1.2f), note.Transform.Position);
        PressE();
        Assert.Equal(1, VariblesGlobal.Money);

        var machine = GameObject.Find("VendingVoda")!;
        LookFrom(machine.Transform.Position + new Vector3(0, 0, 1.4f), machine.Transform.Position + new Vector3(0, 1.2f, 0));
        PressE();
        // The note took Money from 0 to 1 and the can costs that one, so the balance ends at 0.
        Assert.Equal(0, VariblesGlobal.Money);
        Assert.NotNull(GameObject.FindObjectOfType<BankaEnergy>());
    }
}
