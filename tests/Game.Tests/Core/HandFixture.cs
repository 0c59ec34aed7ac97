/*
 * Builds the named and tagged objects of an interaction scene in a fresh engine context and gives
 * tests the means to fill it and run it. The constructor resets the engine and VariblesGlobal, so
 * a test sets its flags only after creating the fixture. From there Marker gives something to look
 * at, Hold gives something already carried, and Frames lets the components react. The nested
 * handlers record the calls they get through ITakeObject.
 */
using Nightlatch.Game.Core;

namespace Nightlatch.Game.Tests.Core;

/// <summary>
/// A small room for the interaction tests: a floor, "World", "MoveToPlayerHand", a player with its
/// camera, hand slot, throw origin and put-down point, and the HUD buttons the driver shows and hides.
/// The player looks along +Z from (0, 1.6, 0).
/// </summary>
internal sealed class HandFixture
{
    /// <summary>
    /// The player stands at y 1 and the camera sits 0.6 above that, which gives 1.6. Change this
    /// together with those two positions in the constructor, as items are placed in view from it.
    /// </summary>
    public static readonly Vector3 Eye = new(0, 1.6f, 0);

    public HandFixture(int seed = 3)
    {
        // The reset comes before any object is made, so that they all belong to the new context
        // and nothing from an earlier test is found by name.
        Context = EngineContext.Reset(seed);
        Loop = new GameLoop(Context);
        VariblesGlobal.ResetForTests();

        // One unit thick and centred at -0.5, so its top face lies at y 0.
        Floor = Box("Floor", new Vector3(0, -0.5f, 0), new Vector3(30, 1, 30));
        World = new GameObject("World");
        Hand = new GameObject("MoveToPlayerHand").AddComponent<MoveToPlayerHand>();

        Player = new GameObject("FPSController") { Tag = "Player", Layer = GameLayers.FPS };
        Player.Transform.Position = new Vector3(0, 1, 0);
        Camera = Child(Player, "FirstPersonCharacter", new Vector3(0, 0.6f, 0));
        Camera.AddComponent<Camera>();
        Hand1 = Child(Camera, "FPSHand1", new Vector3(0.3f, -0.3f, 0.5f));
        Kick = Child(Camera, "FPSKick", new Vector3(0, 0, 0.6f));
        // Hangs from the player and not from the camera, so looking up or down does not move it.
        // Its world height is 1 - 0.9 = 0.1, just above the floor.
        Down = Child(Player, "FPSDown", new Vector3(0, -0.9f, -0.16f));

        // The names come from the constants of MePlayer, so the objects still match if a name is
        // changed there.
        ActionButton = new GameObject(MePlayer.ActionButtonName);
        ThrowButton = new GameObject(MePlayer.ThrowButtonName);
        DropButton = new GameObject(MePlayer.DropButtonName);
        ShootButton = new GameObject(MePlayer.ShootButtonName);
        Description = new GameObject(MePlayer.TextPointName).AddComponent<Text>();

        // Added last, so that the camera, the slots and the buttons exist by the time the
        // component starts up.
        Me = Player.AddComponent<MePlayer>();
    }

    public EngineContext Context { get; }
    public GameLoop Loop { get; }
    public GameObject Floor { get; }
    public GameObject World { get; }
    public MoveToPlayerHand Hand { get; }
    public GameObject Player { get; }
    public GameObject Camera { get; }
    public GameObject Hand1 { get; }
    public GameObject Kick { get; }
    public GameObject Down { get; }
    public GameObject ActionButton { get; }
    public GameObject ThrowButton { get; }
    public GameObject DropButton { get; }
    public GameObject ShootButton { get; }
    public Text Description { get; }
    public MePlayer Me { get; }

    public void Frames(int n = 1) => Loop.Run(n, 1f / 60f);

    /// <summary>An interactable box straight ahead of the eye, at the distance.</summary>
    public gObject Marker(string nameClass, float distance = 2f, string desk = "a thing", string name = "Item")
    {
        // The distance is to the centre: with the default of 2, the near face of the 0.4 cube is
        // 1.8 from the eye.
        var go = Box(name, Eye + new Vector3(0, 0, distance), new Vector3(0.4f, 0.4f, 0.4f), trigger: true);
        var marker = go.AddComponent<gObject>();
        marker.NameClass = nameClass;
        marker.Desk = desk;
        return marker;
    }

    /// <summary>Puts an item in the hand the way a finished take leaves it.</summary>
    public GameObject Hold(string selection, bool canThrow = false, params string[] children)
    {
        // Writes the end state directly, so no flight and no take handler runs.
        var item = Box(selection, Hand1.Transform.Position, new Vector3(0.2f, 0.2f, 0.2f), trigger: true);
        item.Layer = GameLayers.FPS;
        item.AddComponent<gObject>().NameClass = selection;
        // Keeps the world pose: if the player was turned beforehand, the item stays unturned in
        // the world, so a later put-down has to set its rotation to match the player.
        item.Transform.SetParent(Hand1.Transform, true);
        foreach (var c in children)
        {
            var child = new GameObject(c) { Layer = GameLayers.FPS };
            child.Transform.SetParent(item.Transform, false);
        }
        VariblesGlobal.SelectObject = selection;
        VariblesGlobal.SelectObject_gm = item;
        // Whether the item can be thrown is carried by SelectObjectDrop, not by SelectObjectShoot.
        VariblesGlobal.SelectObjectDrop = canThrow;
        return item;
    }

    public static GameObject Box(string name, Vector3 position, Vector3 size, bool trigger = false)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        var box = go.AddComponent<BoxCollider>();
        // The size goes to the collider and the scale stays 1, so children attached later are not
        // stretched.
        box.Size = size;
        box.IsTrigger = trigger;
        return go;
    }

    static GameObject Child(GameObject parent, string name, Vector3 local)
    {
        var go = new GameObject(name) { Layer = GameLayers.FPS };
        go.Transform.SetParent(parent.Transform, false);
        go.Transform.LocalPosition = local;
        return go;
    }

    /// <summary>Handlers with the table's class names that count their calls.</summary>
    public sealed class Door : Behaviour, ITakeObject
    {
        public int Calls;
        public string PreSeen = "";
        /// <summary>
        /// Copies SelectObjectPRE during the call, because its value may have changed by the time
        /// the test looks.
        /// </summary>
        public void TakeObject() { Calls++; PreSeen = VariblesGlobal.SelectObjectPRE; }
    }

    /// <summary>
    /// Records the same as Door under a second class name, so a test can tell which of the two was
    /// called.
    /// </summary>
    public sealed class wrench : Behaviour, ITakeObject
    {
        public int Calls;
        public string PreSeen = "";
        public void TakeObject() { Calls++; PreSeen = VariblesGlobal.SelectObjectPRE; }
    }
}
