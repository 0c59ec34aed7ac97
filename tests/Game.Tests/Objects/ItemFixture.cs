using Nightlatch.Game.Core;
using Nightlatch.Game.Texts;
using Nightlatch.Tests.Shared;

namespace Nightlatch.Game.Tests.Objects;

/// <summary>
/// A small storeroom for the item tests: a floor, "World", the hand-carry driver, a player with its
/// camera and three hand slots, the backpack row from "ShopPos" and the load-game object. Items are
/// trigger boxes with a marker and their class, tapped through the marker's dispatch.
/// </summary>
internal sealed class ItemFixture
{
    public const float Dt = 1f / 60f;
    public static readonly Vector3 ShopPos = new(50, 0, 50);

    public ItemFixture(int seed = 7)
    {
        _world = TestWorld.Empty(seed, () => VariblesGlobalText._Initialization("English"));

        var floor = new GameObject("Floor");
        floor.Transform.Position = new Vector3(0, -0.5f, 0);
        floor.AddComponent<BoxCollider>().Size = new Vector3(200, 1, 200);

        World = new GameObject("World");
        Carrier = new GameObject("MoveToPlayerHand").AddComponent<MoveToPlayerHand>();
        Player = new GameObject("FPSController") { Tag = "Player" };
        Player.Transform.Position = new Vector3(0, 1, 0);
        Camera = Child(Player, "FirstPersonCharacter", new Vector3(0, 0.6f, 0));
        Hand1 = Child(Camera, "FPSHand1", new Vector3(0.3f, -0.3f, 0.5f));
        Hand2 = Child(Camera, "FPSHand2", new Vector3(0.35f, -0.35f, 0.55f));
        Hand3 = Child(Camera, "FPSHand3", new Vector3(0.4f, -0.6f, 0.4f));
        Canvas = new GameObject("Canvas");
        VariblesGlobal._Canvas = Canvas;

        var shop = new GameObject("ShopPos");
        shop.Transform.Position = ShopPos;
        BackPack = new GameObject("BackPackIn").AddComponent<BackPack>();
        LoadGame = new GameObject("#LOADGAME").AddComponent<LoadGame>();
        VariblesGlobal.GamePause = false;
    }

    readonly TestWorld _world;
    public EngineContext Context => _world.Context;
    public GameLoop Loop => _world.Loop;
    public GameObject World { get; }
    public MoveToPlayerHand Carrier { get; }
    public GameObject Player { get; }
    public GameObject Camera { get; }
    public GameObject Hand1 { get; }
    public GameObject Hand2 { get; }
    public GameObject Hand3 { get; }
    public GameObject Canvas { get; }
    public BackPack BackPack { get; }
    public LoadGame LoadGame { get; }

    public void Frames(int n = 1) => _world.Run(n);
    public void Seconds(float s) => _world.RunSeconds(s);

    /// <summary>An interactable object with its handler, two metres ahead by default.</summary>
    public T Item<T>(string nameClass, Vector3? at = null, string? name = null) where T : Behaviour, new()
    {
        var go = new GameObject(name ?? nameClass);
        go.Transform.Position = at ?? new Vector3(0, 1, 2);
        var box = go.AddComponent<BoxCollider>();
        box.Size = new Vector3(0.3f, 0.3f, 0.3f);
        box.IsTrigger = true;
        go.AddComponent<gObject>().NameClass = nameClass;
        return go.AddComponent<T>();
    }

    /// <summary>An interactable object with a handler given by type.</summary>
    public Behaviour Item(Type handler, string nameClass, Vector3? at = null)
    {
        var go = new GameObject(nameClass);
        go.Transform.Position = at ?? new Vector3(0, 1, 2);
        var box = go.AddComponent<BoxCollider>();
        box.Size = new Vector3(0.3f, 0.3f, 0.3f);
        box.IsTrigger = true;
        go.AddComponent<gObject>().NameClass = nameClass;
        return (Behaviour)go.AddComponent(handler);
    }

    /// <summary>The action button on the object: dispatch by its interaction name.</summary>
    public static void Tap(Component target) => target.GetComponent<gObject>()!.Action();

    /// <summary>Tap, then let any flight into the hand finish.</summary>
    public void TapAndSettle(Component target)
    {
        Tap(target);
        Frames(60);
    }

    /// <summary>Something already in the hand, as a finished take leaves it.</summary>
    public GameObject Hold(string selection)
    {
        var item = new GameObject("Held " + selection) { Layer = GameLayers.FPS };
        item.Transform.SetParent(Hand2.Transform, false);
        item.AddComponent<gObject>().NameClass = selection;
        VariblesGlobal.SelectObject = selection;
        VariblesGlobal.SelectObject_gm = item;
        return item;
    }

    public static Vector3 SlotPos(int i) => new(ShopPos.X - i, ShopPos.Y, ShopPos.Z - 0.4f);

    static GameObject Child(GameObject parent, string name, Vector3 local)
    {
        var go = new GameObject(name) { Layer = GameLayers.FPS };
        go.Transform.SetParent(parent.Transform, false);
        go.Transform.LocalPosition = local;
        return go;
    }
}
