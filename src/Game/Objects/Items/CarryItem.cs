using Nightlatch.Game.Core;

namespace Nightlatch.Game.Objects.Items;

/// <summary>
/// The take protocol every carryable item shares. A tap with an empty hand flies the item into its hand
/// slot; with the hand full it goes into the first free backpack slot, and the held item stays. Each
/// item class says only its selection name, slot, spawn placement and backpack offset, plus what it adds.
/// </summary>
public abstract class CarryItem : Behaviour, ITakeObject
{
    public GameObject? Player;
    public GameObject? FPSHand1;
    public GameObject? FPSHand2;
    public GameObject? FirstPersonCharacter;
    public GameObject? MoveToPlayerHand;
    /// <summary>The item's local rotation in the hand, Euler angles in degrees.</summary>
    public Vector3 HandPosition;
    public LoadGame? linkLoadGame;
    public float clickTime;
    /// <summary>Set by a scene that keeps the item where it put it, though the item's class has spawn points.</summary>
    public bool StayPut;

    /// <summary>What SelectObject holds while this item is in the hand.</summary>
    public abstract string SelectionName { get; }
    /// <summary>The slot the item flies to (1, 2 or 3).</summary>
    public virtual int HandSlot => 2;
    /// <summary>The slot that becomes its parent on arrival.</summary>
    public virtual int ParentSlot => HandSlot;
    public virtual ItemPlacement Placement => ItemPlacement.None;
    public virtual string SpawnTag => "";
    public virtual BackPackOffset Offset => BackPackOffset.None;
    /// <summary>A few items set themselves up the moment they are created, the rest just before their first frame.</summary>
    protected virtual bool SetUpAtCreation => false;

    public const float HiddenMarkerShiftZ = -0.4f;
    public const float LoweredShiftY = -0.24f;

    protected gObject? Marker => GetComponent<gObject>();

    public override void Awake()
    {
        if (SetUpAtCreation) SetUp();
    }

    public override void Start()
    {
        if (!SetUpAtCreation) SetUp();
    }

    /// <summary>Links, the remembered rotation and the spawn placement.</summary>
    protected virtual void SetUp()
    {
        FindLinks();
        var marker = Marker;
        if (marker is not null) marker.DefaultRotation = Transform.Rotation;
        Place();
    }

    protected virtual void FindLinks()
    {
        Player ??= GameObject.Find("FPSController");
        MoveToPlayerHand ??= GameObject.Find("MoveToPlayerHand");
        FirstPersonCharacter ??= GameObject.Find("FirstPersonCharacter");
        FPSHand1 ??= GameObject.Find("FPSHand1");
        FPSHand2 ??= GameObject.Find("FPSHand2");
        linkLoadGame ??= GameObject.Find("#LOADGAME")?.GetComponent<LoadGame>();
    }

    void Place()
    {
        if (StayPut || Placement == ItemPlacement.None || SpawnTag.Length == 0) return;
        var points = GameObject.FindGameObjectsWithTag(SpawnTag);
        if (points.Length == 0) return;
        var at = points[Random.Range(0, points.Length)].Transform.Position;
        switch (Placement)
        {
            case ItemPlacement.RandomPoint:
                Transform.Position = at;
                break;
            case ItemPlacement.RandomPointHideMarkers:
                Transform.Position = at + new Vector3(0, 0, HiddenMarkerShiftZ);
                foreach (var p in points) p.SetActive(false);
                break;
            case ItemPlacement.RandomPointLowered:
                Transform.Position = at + new Vector3(0, LoweredShiftY, 0);
                break;
        }
    }

    /// <summary>The dispatch target: into the backpack when the hand is full, else into the hand.</summary>
    public virtual void TakeObject()
    {
        if (VariblesGlobal.SelectObject.Length > 0) TakeObjectBackPack();
        else TakeObjectOld();
    }

    protected MoveToPlayerHand? Carrier
        => (MoveToPlayerHand ??= GameObject.Find("MoveToPlayerHand"))?.GetComponent<MoveToPlayerHand>();

    /// <summary>True while another item is flying into the hand; a take then does nothing.</summary>
    protected bool FlightInProgress => Carrier is { } c && c.TransformObj;

    /// <summary>Into the hand: the selection is set at once, the flight carries the object.</summary>
    public virtual void TakeObjectOld()
    {
        if (FlightInProgress) return;
        BeforeHandTake();
        SetLayer(GameObject, GameLayers.FPS);
        VariblesGlobal.SelectObject = SelectionName;
        VariblesGlobal.SelectObject_gm = GameObject;
        AfterSelect();
        StartFlight();
    }

    /// <summary>Runs after the flight test, before the item is selected.</summary>
    protected virtual void BeforeHandTake() { }

    /// <summary>Runs right after SelectObject is set (guns offer the shot, throwables the throw).</summary>
    protected virtual void AfterSelect() { }

    void StartFlight()
    {
        var carrier = Carrier;
        if (carrier is null)
        {
            Debug.LogWarning($"{GetType().Name}: no \"MoveToPlayerHand\" in the scene; the item goes straight to the hand");
            var parent = Slot(ParentSlot);
            Transform.SetParent(parent ? parent!.Transform : null, true);
            var to = Slot(HandSlot);
            if (to) Transform.Position = to!.Transform.Position;
            Transform.LocalRotation = MathEx.Euler(HandPosition);
            return;
        }
        carrier.MoveObj = GameObject;
        carrier.MoveObjTo = Slot(HandSlot);
        carrier.HandPosition = HandPosition;
        carrier.ParentObj = Slot(ParentSlot);
        carrier.TransformObj = true;
    }

    /// <summary>The hand slot object by number.</summary>
    protected virtual GameObject? Slot(int n) => n switch
    {
        1 => FPSHand1 ??= GameObject.Find("FPSHand1"),
        2 => FPSHand2 ??= GameObject.Find("FPSHand2"),
        _ => GameObject.Find("FPSHand" + n),
    };

    /// <summary>Into the first free backpack slot; a full backpack leaves the item in the world.</summary>
    public virtual void TakeObjectBackPack() => StoreInBackPack();

    /// <summary>The backpack take; false when there was no free slot (or no backpack).</summary>
    protected bool StoreInBackPack()
    {
        BeforeBackPackTake();
        var table = BackPackTable();
        if (table is null) return false;
        int index = table.FirstFree();
        if (index < 0) return false;

        var marker = Marker;
        if (marker is not null) marker.IndexBackPack = index;
        table.ArrayObj[index].OBJ = true;
        Transform.LocalRotation = Quaternion.Identity;
        Transform.Position = table.ArrayObj[index].Pos + BackPackShift(marker);
        return true;
    }

    /// <summary>Runs before the backpack take (the stone and the firecracker drop their physics body).</summary>
    protected virtual void BeforeBackPackTake() { }

    Vector3 BackPackShift(gObject? marker)
    {
        if (marker is null) return Vector3.Zero;
        return Offset switch
        {
            BackPackOffset.Full => marker.PosInBackPack,
            BackPackOffset.ZOnly => new Vector3(0, 0, marker.PosInBackPack.Z),
            _ => Vector3.Zero,
        };
    }

    protected BackPack? BackPackTable()
    {
        linkLoadGame ??= GameObject.Find("#LOADGAME")?.GetComponent<LoadGame>();
        var holder = linkLoadGame ? linkLoadGame!.linkBackPackIn : null;
        holder ??= GameObject.Find("BackPackIn");
        var table = holder?.GetComponent<BackPack>();
        if (table is null) Debug.LogWarning($"{GetType().Name}: no backpack in the scene; the item stays where it is");
        return table;
    }

    /// <summary>Removes the item's physics body at once (a thrown item lands with one).</summary>
    protected void DropPhysicsBody()
    {
        var body = GetComponent<Rigidbody>();
        if (body is null) return;
        body.Enabled = false;
        DestroyImmediate(body);
    }

    /// <summary>The object and its direct children go to the layer.</summary>
    public static void SetLayer(GameObject item, int layer)
    {
        item.Layer = layer;
        foreach (var child in item.Transform.Children) child.GameObject.Layer = layer;
    }
}
