
namespace Nightlatch.Game.Core;

/// <summary>
/// The interaction driver on the player. Each frame it casts a 3-unit look ray from the camera, shows
/// the description of the marker in view with the action button, dispatches a pending action request
/// to the marker's handler, and offers the drop, throw and shoot buttons for what the hand holds.
/// Links left unset in the scene are found by their usual names when play starts.
/// </summary>
public sealed partial class MePlayer : Behaviour
{
    public RaycastHit hit;
    public string TMP_text = "";
    public int layerMask = LayerMask.AllBut(GameLayers.FPS, LayerMask.IgnoreRaycast);
    public Camera? _CameraFPS;
    public GameObject? _IcoShoot;
    public Transform? _FPSKick;
    public Text? _TextPoint;
    public Transform? _FirstPersonCharacterTransofrm;
    public Transform? _FPSDown;
    public GameObject? _World;
    public GameObject? _ClickAction;
    public GameObject? _DropAction;
    public GameObject? _IcoDropDown;
    public MoveToPlayerHand? _MoveToPlayerHand;

    public const float LookDistance = 3f;

    bool _actionShown;

    /// <summary>The enabled marker the look ray rests on this frame, or null.</summary>
    public gObject? Looked { get; private set; }

    // Names of the HUD and scene objects the driver links to when the scene left them unset.
    public const string ActionButtonName = "ButtonAction";
    public const string ThrowButtonName = "ButtonThrow";
    public const string DropButtonName = "ButtonDrop";
    public const string ShootButtonName = "ButtonShoot";
    public const string TextPointName = "TextPoint";

    /// <summary>Objects whose tap never records the previous hand content.</summary>
    static readonly HashSet<string> KeepsHand = new(StringComparer.Ordinal)
    {
        "Door", "DoorMebel", "Crate", "G0Engine", "G0Cepp", "G0Barrel", "NoutBook", "BankaEnergy", "Steak", "G0CodeDoor", "Boy",
    };

    public override void Start()
    {
        LinkMissing();
        if (_CameraFPS)
        {
            _CameraFPS!.Enabled = false;
            _CameraFPS.Enabled = true;
        }
        Show(_ClickAction, false);
        Show(_DropAction, false);
        Show(_IcoDropDown, false);
        layerMask = LayerMask.AllBut(GameLayers.FPS, LayerMask.IgnoreRaycast);
    }

    void LinkMissing()
    {
        var t = Transform;
        _FirstPersonCharacterTransofrm ??= t.FindDeep("FirstPersonCharacter") ?? t;
        _CameraFPS ??= _FirstPersonCharacterTransofrm.GameObject.GetComponent<Camera>();
        _FPSKick ??= t.FindDeep("FPSKick");
        _FPSDown ??= t.FindDeep("FPSDown");
        _World ??= GameObject.Find("World");
        _MoveToPlayerHand ??= GameObject.Find("MoveToPlayerHand")?.GetComponent<MoveToPlayerHand>();
        _ClickAction ??= GameObject.Find(ActionButtonName);
        _DropAction ??= GameObject.Find(ThrowButtonName);
        _IcoDropDown ??= GameObject.Find(DropButtonName);
        _IcoShoot ??= GameObject.Find(ShootButtonName);
        _TextPoint ??= GameObject.Find(TextPointName)?.GetComponent<Text>();
    }

    public override void Update()
    {
        // 1. A drop request from the button or from a handler.
        if (VariblesGlobal.ActionDropDown) PutDown();

        // 2. Visibility is settled over the frame and applied once, so a held key is not let go.
        TMP_text = "";
        _actionShown = false;
        Looked = null;

        // 3-5.
        LookAndAct();
        Show(_ClickAction, _actionShown);

        // 6.
        if (_TextPoint) _TextPoint!.Value = TMP_text;

        bool backPack = VariblesGlobal.ShowBackPack;
        // 7.
        Show(_IcoDropDown, VariblesGlobal.SelectObject.Length > 0 && !backPack);

        // 8.
        bool throwShown = false;
        if (VariblesGlobal.SelectObjectDrop)
        {
            throwShown = !backPack;
            if (VariblesGlobal.IcoPunchDrop)
            {
                Throw();
                throwShown = false;
            }
        }
        Show(_DropAction, throwShown);

        // 9.
        Show(_IcoShoot, VariblesGlobal.SelectObjectShoot && !backPack);
    }

    void LookAndAct()
    {
        var eye = _FirstPersonCharacterTransofrm;
        if (!eye) return;
        var direction = Vector3.Normalize(eye!.Forward);
        if (!Physics.Raycast(eye.Position, direction, out hit, LookDistance, layerMask)) return;
        if (VariblesGlobal.PlayerHide) return;

        var marker = hit.GameObject.GetComponent<gObject>();
        if (marker is null || !marker.Enabled)
        {
            VariblesGlobal.IcoPunch = false;
            return;
        }
        if (!VariblesGlobal.ShowBackPack) TMP_text = marker.Desk;
        Looked = marker;

        // A tap during a flight stays pending until the item has arrived.
        if (_MoveToPlayerHand && _MoveToPlayerHand!.TransformObj) return;

        if (!VariblesGlobal.ShowBackPack && !VariblesGlobal.PlayerHide) _actionShown = true;

        if (!VariblesGlobal.IcoPunch) return;
        if (VariblesGlobal.SelectObject.Length > 0 && !marker.DontTake && !KeepsHand.Contains(marker.NameClass))
            VariblesGlobal.SelectObjectPRE = VariblesGlobal.SelectObject;
        VariblesGlobal.IcoPunch = false;
        marker.Action();
        VariblesGlobal.SelectObjectPRE = "";
    }

    static void Show(GameObject? button, bool shown)
    {
        if (button) button!.SetActive(shown);
    }
}
