
namespace Nightlatch.Game.Core;

/// <summary>
/// The backpack camera "CameraShop". While it is on it looks 5 units ahead: over an item it offers
/// the backpack's action button, and on a press takes the item into the empty hand or swaps it with
/// the held one.
/// </summary>
public sealed class CameraBackPack : Behaviour
{
    public const float LookDistance = 5f;

    public RaycastHit hit;
    public GameObject? linkLoadGame;
    public GameObject? MoveToPlayerHand;
    public GameObject? World;

    /// <summary>Every layer an ordinary ray meets.</summary>
    public static readonly int OrdinaryLayers = LayerMask.AllBut(LayerMask.IgnoreRaycast);

    LoadGame? Load => linkLoadGame ? linkLoadGame!.GetComponent<LoadGame>() : null;

    public override void Awake()
    {
        linkLoadGame = GameObject.Find("#LOADGAME");
        MoveToPlayerHand = GameObject.Find("MoveToPlayerHand");
        World = GameObject.Find("World");
    }

    public override void Update()
    {
        var load = Load;
        // Settled over the frame and applied once, so a key held on the button is not let go.
        bool shown = Look(load);
        var button = load?.linkClickActionBackPack;
        if (button && button!.ActiveSelf != shown) button.SetActive(shown);
    }

    /// <summary>Steps 2 to 7 of the frame; true when the action button is to be seen.</summary>
    bool Look(LoadGame? load)
    {
        var direction = Vector3.Normalize(Transform.Forward);
        if (!Physics.Raycast(Transform.Position, direction, out hit, LookDistance, OrdinaryLayers)) return false;
        var target = hit.GameObject.GetComponent<gObject>();
        if (target is null) return false;

        var hand = MoveToPlayerHand ? MoveToPlayerHand!.GetComponent<MoveToPlayerHand>() : null;
        if (hand is not null && hand.TransformObj) return false;

        if (!VariblesGlobal.IcoPunchBackPack) return true;
        VariblesGlobal.IcoPunchBackPack = false;

        if (VariblesGlobal.SelectObject.Length == 0)
        {
            target.Action();
            target.InBackPack = false;
            var table = Table(load);
            if (table is not null && table.IsSlot(target.IndexBackPack)) table.ArrayObj[target.IndexBackPack].OBJ = false;
        }
        else
        {
            // The held item takes the target's place; the slot stays occupied.
            if (!DropToBackPack(target.IndexBackPack)) return true;
            target.Action();
            target.InBackPack = false;
        }
        return true;
    }

    /// <summary>Puts the held item into the slot, emptying the hand. False (logged) when it cannot.</summary>
    public bool DropToBackPack(int tmpIndex)
    {
        var held = VariblesGlobal.SelectObject_gm;
        var table = Table(Load);
        if (!held || table is null || !table.IsSlot(tmpIndex))
        {
            Debug.LogWarning($"CameraBackPack: cannot put the held item into slot {tmpIndex} (no item, no table or no such slot)");
            return false;
        }
        var item = held!;
        item.Layer = GameLayers.Dropped;
        foreach (var child in item.Transform.Children) child.GameObject.Layer = GameLayers.Dropped;
        var marker = item.GetComponent<gObject>();
        if (marker is not null) marker.InBackPack = true;

        VariblesGlobal.SelectObjectDrop = false;
        VariblesGlobal.SelectObjectShoot = false;
        VariblesGlobal.ActionDropDown = false;
        VariblesGlobal.SelectObject = "";

        item.Transform.SetParent(World ? World!.Transform : null, true);
        item.Transform.Position = table.ArrayObj[tmpIndex].Pos + (marker?.PosInBackPack ?? Vector3.Zero);
        item.Transform.LocalRotation = Quaternion.Identity;
        if (marker is not null) marker.IndexBackPack = tmpIndex;
        VariblesGlobal.SelectObject_gm = null;
        return true;
    }

    public override void OnDisable()
    {
        var button = Load?.linkClickActionBackPack;
        if (button) button!.SetActive(false);
    }

    static BackPack? Table(LoadGame? load)
    {
        var inObj = load?.linkBackPackIn;
        if (!inObj) inObj = GameObject.Find("BackPackIn");
        return inObj ? inObj!.GetComponent<BackPack>() : null;
    }
}
