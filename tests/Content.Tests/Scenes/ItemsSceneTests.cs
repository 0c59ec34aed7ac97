/*
 * Checks the item gallery scene on an engine context it sets up itself. The constructor clears the
 * global variables, makes a fresh context, registers the content, loads ItemsScene and runs five
 * frames; the tests then look up markers, handlers and named objects, or step the loop to watch
 * the dog flee. Dispose clears the globals again because they are static and would carry over into
 * later tests.
 */
using Nightlatch.Content;
using Nightlatch.Content.Templates.Objects;
using Nightlatch.Game.Core;
using Nightlatch.Game.Objects;

namespace Nightlatch.Content.Tests.Scenes;

public sealed class ItemsSceneTests : IDisposable
{
    const float Dt = 1f / 60f;
    readonly GameLoop _loop;

    public ItemsSceneTests()
    {
        VariblesGlobal.ResetForTests();
        var ctx = EngineContext.Reset(11);
        // Has to come before the load, which finds the scene by its registered name.
        ContentRegistry.RegisterAll();
        Assert.True(SceneManager.LoadSceneImmediate("ItemsScene"));
        _loop = new GameLoop(ctx);
        _loop.Run(5, Dt);
    }

    public void Dispose() => VariblesGlobal.ResetForTests();

    /// <summary>The handler names of the items, doors, breakables and special items.</summary>
    public static IEnumerable<object[]> Handlers() => new[]
    {
        "Door", "DoorMebel", "Shkaff", "screw", "crate", "CrateGame", "CrateGameBonus", "CrateV2", "wallbreak",
        "reshetka", "VendingVoda", "Steak", "flashlight", "Dollar", "DocSquid",
    }.Concat(ItemCatalog.All.Select(s => InteractionTable.Find(s.NameClass)!.Value.Handler)).Distinct().Select(h => new object[] { h });

    [Theory]
    [MemberData(nameof(Handlers))]
    public void Every_object_can_be_acted_on_through_its_marker(string handler)
    {
        // Resolves each marker's name through the table, so names that share a handler land in one
        // list and unknown names drop out.
        var markers = GameObject.FindObjectsOfType<gObject>()
            .Where(m => InteractionTable.Find(m.NameClass)?.Handler == handler).ToList();
        // Without this, a handler with no marker in the scene would pass the checks below on an
        // empty list.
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
        var fuse = EngineObject.Instantiate(Resources.Load("Objects/PitardBoom"))!;
        // The fuse is given its cracker by hand, standing in for the throw.
        fuse.GetComponent<PitardBoom>()!.Pitarda = cracker;

        // The state is checked after 2.2 seconds and the distance a second later, since the dog
        // needs time to get more than 2 away from home.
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
