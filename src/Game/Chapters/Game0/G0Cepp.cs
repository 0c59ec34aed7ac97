using Nightlatch.Game.Core;

namespace Nightlatch.Game.Chapters.Game0;

/// <summary>
/// The chain that hangs high up: the bolt cutter cuts it, and the loose chain "Cepp2" drops 2.4 below,
/// where it can be picked up. The bolt cutter stays in the hand.
/// </summary>
public sealed class G0Cepp : Behaviour, ITakeObject
{
    public GameObject? Player;
    public GameObject? FPSHand1;
    public GameObject? FPSHand2;
    public GameObject? FPSHand3;
    public GameObject? FirstPersonCharacter;
    public GameObject? MoveToPlayerHand;
    public GameObject? Cepp2;
    public Vector3 HandPosition;

    public const float Drop = 2.4f;

    public override void Start()
    {
        Player ??= GameObject.Find("FPSController");
        MoveToPlayerHand ??= GameObject.Find("MoveToPlayerHand");
        FirstPersonCharacter ??= GameObject.Find("FirstPersonCharacter");
        FPSHand1 ??= GameObject.Find("FPSHand1");
        FPSHand2 ??= GameObject.Find("FPSHand2");
        FPSHand3 ??= GameObject.Find("FPSHand3");
        var marker = GetComponent<gObject>();
        if (marker is not null) marker.DefaultRotation = Transform.Rotation;
        Cepp2 ??= GameObject.Find("Cepp2");
        if (!Cepp2) Debug.LogWarning($"G0Cepp '{Name}': no \"Cepp2\" in the scene; cutting leaves no chain");
    }

    public void TakeObject()
    {
        if (G0Hand.CarryInFlight(MoveToPlayerHand) || G0Hand.Held != "Boltorez") return;
        Spawn.Sound("Sound/Take", 1f, Transform.Position);
        if (Cepp2) Cepp2!.Transform.Position = Transform.Position - new Vector3(0, Drop, 0);
        G0Hand.Remove(GameObject);
    }
}
