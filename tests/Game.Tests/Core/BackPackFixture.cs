/*
 * Builds a small scene around the game's backpack view, drives it as a player would and supplies
 * items to carry. The constructor resets the shared state, registers the scene and the scroll
 * button templates, loads the scene through Build and runs a frame, after which the properties
 * hold the created objects. Items choose between hand and slot by the static
 * VariblesGlobal.SelectObject, so the result of a take depends on the calls before it. The
 * registrations outlive the fixture, so the test class that creates it has to restore them.
 */
using Nightlatch.Game.Core;
using Nightlatch.Game.Core.Hud;

namespace Nightlatch.Game.Tests.Core.BackPackView;

/// <summary>
/// A chapter scene reduced to what the backpack needs: "#LOADGAME", "World", the hand driver and its
/// slots, the shelf row from "ShopPos" with its table and camera, a back board behind the row, and
/// the HUD's canvas, walking joystick, backpack button and backpack action button.
/// </summary>
internal sealed class BackPackFixture
{
    /// <summary>
    /// Slots are counted from here: slot i lies at X - i and Z - 0.4, so slot 5 is at (35, -20,
    /// 29.6).
    /// </summary>
    public static readonly Vector3 ShopPosAt = new(40, -20, 30);
    public const string SceneName = "BackPackFixture";

    /// <summary>
    /// The order matters: the context is reset before the loop takes it, and the scene and
    /// templates are registered before the load. Without a camera, View stays null.
    /// </summary>
    public BackPackFixture(bool withCamera = true)
    {
        VariblesGlobal.ResetForTests();
        Context = EngineContext.Reset(9);
        Loop = new GameLoop(Context);
        Context.Scenes.Register(SceneName, () => Build(withCamera));
        Context.Scenes.Register("Elsewhere", () => new GameObject("Other"));
        Resources.Register(ClickBackPack.RightTemplate, () => ScrollButton("ClickBackPackRight", right: true));
        Resources.Register(ClickBackPack.LeftTemplate, () => ScrollButton("ClickBackPackLeft", right: false));
        SceneManager.LoadSceneImmediate(SceneName);
        // Tests rely on this frame having run: they expect the camera and the action button to be
        // hidden as soon as the constructor returns.
        Frames(1);
    }

    public EngineContext Context { get; }
    public GameLoop Loop { get; }
    public LoadGame Load { get; private set; } = null!;
    public BackPack Table { get; private set; } = null!;
    public CameraBackPack View { get; private set; } = null!;
    public MoveToPlayerHand Hand { get; private set; } = null!;
    public ClickBackPack Button { get; private set; } = null!;
    public GameObject ActionButton { get; private set; } = null!;
    public GameObject Joystick { get; private set; } = null!;
    public GameObject Canvas { get; private set; } = null!;
    public GameObject World { get; private set; } = null!;
    public GameObject Hand1 { get; private set; } = null!;
    public GameObject Hand2 { get; private set; } = null!;

    void Build(bool withCamera)
    {
        // TestCarryable looks up "#LOADGAME" and "MoveToPlayerHand" by name, so a rename here has
        // to be made there too.
        Load = new GameObject("#LOADGAME").AddComponent<LoadGame>();
        World = new GameObject("World");
        Hand = new GameObject("MoveToPlayerHand").AddComponent<MoveToPlayerHand>();
        Hand1 = new GameObject("FPSHand1");
        Hand1.Transform.Position = new Vector3(0.3f, 1.3f, 0.5f);
        Hand2 = new GameObject("FPSHand2");
        Hand2.Transform.Position = new Vector3(0.2f, 1.3f, 0.45f);

        new GameObject("ShopPos").Transform.Position = ShopPosAt;
        Table = new GameObject("BackPackIn").AddComponent<BackPack>();
        var board = new GameObject("BackBoard");
        // Centred 10 units along the row and 24 wide, the board reaches from 2 units before slot 0
        // to 2 beyond slot 20, so it backs the whole row.
        board.Transform.Position = ShopPosAt + new Vector3(-10, 0, 0.6f);
        board.AddComponent<BoxCollider>().Size = new Vector3(24, 2, 0.1f);
        if (withCamera)
        {
            var cam = new GameObject("CameraShop");
            cam.Transform.Position = ShopPosAt + new Vector3(0, 0, -2f);
            cam.AddComponent<Camera>().Depth = 10;
            View = cam.AddComponent<CameraBackPack>();
        }

        Canvas = new GameObject("Canvas");
        Canvas.AddComponent<Canvas>();
        Joystick = Under(Canvas, "Fixed Joystick");
        Button = Under(Canvas, "ClickBackPack").AddComponent<ClickBackPack>();
        ActionButton = Under(Canvas, "ClickActionBackPack");
        ActionButton.AddComponent<ClickActionBackPack>();
    }

    static GameObject Under(GameObject parent, string name)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent.Transform, false);
        return go;
    }

    static GameObject ScrollButton(string name, bool right)
    {
        var go = new GameObject(name);
        go.AddComponent<ClickBackPackRight>();
        return go;
    }

    public void Frames(int n = 1) => Loop.Run(n, 1f / 60f);

    /// <summary>
    /// Goes through the link set when the button is created, so tests see the object that the game
    /// itself switches on and off.
    /// </summary>
    public GameObject CameraShop => Load.linkCameraBackPack!;

    /// <summary>
    /// Works only while the view is open, because the left button cannot be found once it closes.
    /// The component has both ClickLeft and ClickRight, so this one button serves for either
    /// direction.
    /// </summary>
    public ClickBackPackRight Scroll => GameObject.Find("ClickBackPackLeft")!.GetComponent<ClickBackPackRight>()!;

    /// <summary>An item lying in the world, taken by the game's take protocol when tapped.</summary>
    public T Item<T>(string nameClass, Vector3? offset = null) where T : TestCarryable, new()
    {
        var go = new GameObject(nameClass);
        go.Transform.Position = new Vector3(5, 0.5f, 5);
        go.AddComponent<BoxCollider>().Size = new Vector3(0.3f, 0.3f, 0.3f);
        go.GetComponent<BoxCollider>()!.IsTrigger = true;
        var marker = go.AddComponent<gObject>();
        marker.NameClass = nameClass;
        marker.PosInBackPack = offset ?? Vector3.Zero;
        var item = go.AddComponent<T>();
        item.Slot = Hand2;
        return item;
    }

    /// <summary>Stores an item in the next free slot as a take with a full hand does.</summary>
    public T Stored<T>(string nameClass, Vector3? offset = null) where T : TestCarryable, new()
    {
        var item = Item<T>(nameClass, offset);
        string held = VariblesGlobal.SelectObject;
        // Any non-empty text sends TakeObject down its backpack branch. The old value is put back
        // afterwards, and SelectObject_gm needs no such care because storing does not write it.
        VariblesGlobal.SelectObject = "Something";
        item.TakeObject();
        VariblesGlobal.SelectObject = held;
        return item;
    }

    /// <summary>Opens the view and scrolls to the slot.</summary>
    public void OpenAt(int slot)
    {
        // ClickClick toggles, so the view must be closed at this point. The presses add to the
        // scroll kept from the last opening: slot 4 is reached only from scroll 0, which ends at
        // -4.
        Button.ClickClick();
        Frames(1);
        for (int i = 0; i < slot; i++) Scroll.ClickLeft();
        Frames(1);
    }

    public void PressAction()
    {
        // The frame after the press carries it out, unless an item is in flight; then the press
        // stays pending.
        ActionButton.GetComponent<ClickActionBackPack>()!.mAction();
        Frames(1);
    }

    public void FinishFlight()
    {
        // The limit is 600 frames, ten seconds at 60 a second. Reaching it raises no error, so a
        // flight that never ends shows only in the asserts that follow.
        for (int i = 0; i < 600 && Hand.TransformObj; i++) Frames(1);
    }
}

/// <summary>The take protocol of carryable items: an empty hand flies it in, a full one stores it in the first free slot.</summary>
internal abstract class TestCarryable : Behaviour, ITakeObject
{
    public GameObject? Slot;
    public Vector3 HandPosition = new(0, 90, 0);
    /// <summary>
    /// Written to SelectObject when the item goes to the hand. It must not be empty, or the hand
    /// would still count as free.
    /// </summary>
    protected abstract string Selection { get; }

    public void TakeObject()
    {
        // SelectObject is filled when a flight starts, not when it ends, so a second item taken
        // meanwhile goes to the backpack.
        if (VariblesGlobal.SelectObject.Length > 0) TakeObjectBackPack();
        else TakeObjectOld();
    }

    void TakeObjectOld()
    {
        var hand = GameObject.Find("MoveToPlayerHand")!.GetComponent<MoveToPlayerHand>()!;
        // A flight in progress is left alone: the item keeps its layer and SelectObject stays
        // empty.
        if (hand.TransformObj) return;
        GameObject.Layer = GameLayers.FPS;
        VariblesGlobal.SelectObject = Selection;
        VariblesGlobal.SelectObject_gm = GameObject;
        hand.MoveObj = GameObject;
        hand.MoveObjTo = Slot;
        hand.ParentObj = Slot;
        hand.HandPosition = HandPosition;
        // Set last, when the object, its target and its parent are in place, because this flag
        // marks the flight as running.
        hand.TransformObj = true;
    }

    void TakeObjectBackPack()
    {
        var table = GameObject.Find("#LOADGAME")!.GetComponent<LoadGame>()!.linkBackPackIn!.GetComponent<BackPack>()!;
        int free = table.FirstFree();
        // A full row gives a negative index. The item then stays where it lies and no slot or
        // marker changes.
        if (free < 0) return;
        var marker = GetComponent<gObject>()!;
        marker.IndexBackPack = free;
        table.ArrayObj[free].OBJ = true;
        Transform.LocalRotation = Quaternion.Identity;
        // The marker's offset shifts the item within its slot: (0.05, -0.1, 0.2) in slot 5 puts it
        // at (35.05, -20.1, 29.8).
        Transform.Position = table.ArrayObj[free].Pos + marker.PosInBackPack;
    }
}

internal sealed class axe : TestCarryable
{
    protected override string Selection => "Axe";
}

internal sealed class wrench : TestCarryable
{
    protected override string Selection => "Wrench";
}
