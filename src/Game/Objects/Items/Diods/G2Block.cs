using Nightlatch.Game.Core;

namespace Nightlatch.Game.Objects.Items.Diods;

/// <summary>
/// A fuse socket of the prison switchboard, one class per colour. A fuse from the hand is mounted at
/// <see cref="DiodPos"/> under <see cref="World"/>; the socket's colour state becomes 1 for its own
/// colour and −1 for any other. A socket holds one fuse: while one sits in it, another is refused.
/// </summary>
public abstract class G2Block : Behaviour, ITakeObject, IFuseBlock
{
    public GameObject? Obj;
    public GameObject? DiodPos;
    public GameObject? World;

    /// <summary>The fuse mounted here, if it is still here.</summary>
    public GameObject? _Mounted;

    /// <summary>"Black", "White", "Red", "Green", "Blue" or "Yellow".</summary>
    public abstract string Colour { get; }

    /// <summary>This socket's global state (0 empty, 1 right fuse, −1 wrong fuse).</summary>
    protected abstract int State { get; set; }

    public static readonly IReadOnlyList<string> FuseNames = new[]
    {
        "DiodBlack", "DiodWhite", "DiodRed", "DiodGreen", "DiodBlue", "DiodYellow",
    };

    public bool Occupied => _Mounted && _Mounted!.GetComponent<diod_value>()?._Block == GameObject;

    public void TakeObject()
    {
        var held = VariblesGlobal.SelectObject;
        if (!FuseNames.Contains(held)) return;
        // A second fuse pushed into a full socket would leave the first one's state lost; it stays in the hand.
        if (Occupied) return;
        var fuse = VariblesGlobal.SelectObject_gm;
        if (!fuse) return;

        State = held == "Diod" + Colour ? 1 : -1;
        CarryItem.SetLayer(fuse!, GameLayers.Dropped);
        VariblesGlobal.SelectObjectDrop = false;
        VariblesGlobal.ActionDropDown = false;
        VariblesGlobal.SelectObject = "";
        var world = World ?? GameObject.Find(HeldItem.WorldName);
        fuse!.Transform.SetParent(world?.Transform, false);
        var mount = DiodPos ? DiodPos!.Transform : Transform;
        fuse.Transform.SetPositionAndRotation(mount.Position, mount.Rotation);
        var value = fuse.GetComponent<diod_value>();
        if (value is not null) value._Block = GameObject;
        _Mounted = fuse;
        VariblesGlobal.SelectObject_gm = null;
        Spawn.Sound("Sound/Action", 1f, Transform.Position);
    }

    public void _Reset()
    {
        State = 0;
        _Mounted = null;
    }
}
