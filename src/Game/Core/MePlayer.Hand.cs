
/*
 * Empties the player's hand in two ways, both triggered from Update: PutDown on ActionDropDown,
 * Throw when SelectObjectDrop and IcoPunchDrop are both set. Each clears its request flags before
 * checking for an item, so a request made with an empty hand is used up and does not repeat every
 * frame. The held item is described by SelectObject, its name, and SelectObject_gm, its object,
 * and the two are cleared together.
 */
namespace Nightlatch.Game.Core;

/// <summary>Putting the held item down and throwing it.</summary>
public sealed partial class MePlayer
{
    public const float ThrowForce = 200f;
    public const string FirecrackerName = "Pitarda";

    /// <summary>Puts the held item down at "FPSDown" under "World", turned as the player is.</summary>
    public void PutDown()
    {
        var item = VariblesGlobal.SelectObject_gm;
        VariblesGlobal.SelectObjectDrop = false;
        VariblesGlobal.SelectObjectShoot = false;
        VariblesGlobal.ActionDropDown = false;
        VariblesGlobal.SelectObject = "";
        if (!item)
        {
            VariblesGlobal.SelectObject_gm = null;
            return;
        }

        SetLayer(item!, GameLayers.Dropped);
        item!.Transform.SetParent(_World ? _World!.Transform : null, true);
        // Without an FPSDown link the item stays at the position it had in the hand.
        if (_FPSDown) item.Transform.Position = _FPSDown!.Position;
        item.Transform.LocalRotation = Transform.Rotation;
        VariblesGlobal.SelectObject_gm = null;
        Spawn.Sound("Sound/SoundPut", 0f, item.Transform.Position);
    }

    /// <summary>Throws the held item from the throw origin along its forward axis.</summary>
    public void Throw()
    {
        var item = VariblesGlobal.SelectObject_gm;
        VariblesGlobal.IcoPunchDrop = false;
        VariblesGlobal.SelectObjectDrop = false;
        Show(_DropAction, false);
        if (!item)
        {
            Debug.LogWarning("MePlayer: nothing in the hand to throw");
            VariblesGlobal.SelectObject = "";
            VariblesGlobal.SelectObject_gm = null;
            return;
        }

        SetLayer(item!, GameLayers.Dropped);
        item!.Transform.SetParent(_World ? _World!.Transform : null, true);
        var origin = _FPSKick ? _FPSKick! : Transform;
        item.Transform.Position = origin.Position;

        var box = item.GetComponent<BoxCollider>();
        // A trigger would pass through things, so the box is made solid before the push.
        if (box is not null) box.IsTrigger = false;
        // A body left from an earlier throw is reused.
        var body = item.GetComponent<Rigidbody>() ?? item.AddComponent<Rigidbody>();
        body.AddForce(Vector3.Normalize(origin.Forward) * ThrowForce, ForceMode.Force);

        // Reads the name, so it must run before SelectObject is cleared below.
        if (VariblesGlobal.SelectObject == FirecrackerName) LightFuse(item);

        VariblesGlobal.SelectObject = "";
        VariblesGlobal.SelectObject_gm = null;
    }

    static void LightFuse(GameObject firecracker)
    {
        // LookAndAct ignores a disabled marker, so a lit firecracker can no longer be tapped.
        var marker = firecracker.GetComponent<gObject>();
        if (marker is not null) marker.Enabled = false;
        var fuse = EngineObject.Instantiate(Resources.Load("Objects/PitardBoom"));
        var boom = fuse?.GetComponent<IFuse>();
        if (boom is not null) boom.Pitarda = firecracker;
    }

    /// <summary>The item and its direct children go to the layer.</summary>
    static void SetLayer(GameObject item, int layer)
    {
        // Deeper descendants keep their old layer.
        item.Layer = layer;
        foreach (var child in item.Transform.Children) child.GameObject.Layer = layer;
    }
}
