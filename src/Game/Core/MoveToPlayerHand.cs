namespace Nightlatch.Game.Core;

/// <summary>
/// Flies a taken item into the hand. A take fills MoveObj, MoveObjTo, HandPosition and ParentObj and
/// sets TransformObj; while it is true no other take, tap or backpack action runs. The flight ends
/// when the item covers less than 0.1 in a frame: it is parented to its hand slot and placed there.
/// </summary>
public sealed class MoveToPlayerHand : Behaviour
{
    public GameObject? MoveObj;
    public GameObject? MoveObjTo;
    public GameObject? ParentObj;
    /// <summary>Local rotation of the item in the hand, Euler angles in degrees.</summary>
    public Vector3 HandPosition;
    public GameObject? FPSHand1;
    public Vector3 PositionOld;
    public bool TransformObj;
    public float step;

    public const float Speed = 9f;
    /// <summary>Out of the backpack view the item comes eleven times faster.</summary>
    public const float SpeedFromBackPack = 99f;
    const float ArrivalStep = 0.1f;

    public override void Awake() => FPSHand1 = GameObject.Find("FPSHand1");

    public override void Update()
    {
        if (!TransformObj) return;
        if (!MoveObj)
        {
            // The item vanished mid-flight (a scene script removed it): free the hand for other takes.
            Debug.LogWarning("MoveToPlayerHand: the item in flight is gone; flight ended");
            TransformObj = false;
            return;
        }
        if (!FPSHand1) FPSHand1 = GameObject.Find("FPSHand1");
        if (!FPSHand1)
        {
            Debug.LogWarning("MoveToPlayerHand: no \"FPSHand1\" in the scene; the item is placed at once");
            Arrive(MoveObj!);
            return;
        }

        var item = MoveObj!.Transform;
        step = Time.DeltaTime * (VariblesGlobal.ShowBackPack ? SpeedFromBackPack : Speed);
        item.Position = MathEx.MoveTowards(item.Position, FPSHand1!.Transform.Position, step);
        if (Vector3.Distance(item.Position, PositionOld) < ArrivalStep) Arrive(MoveObj);
        PositionOld = item.Position;
    }

    void Arrive(GameObject item)
    {
        item.Transform.SetParent(ParentObj ? ParentObj!.Transform : null, true);
        if (MoveObjTo) item.Transform.Position = MoveObjTo!.Transform.Position;
        item.Transform.LocalRotation = MathEx.Euler(HandPosition);
        TransformObj = false;
    }
}
