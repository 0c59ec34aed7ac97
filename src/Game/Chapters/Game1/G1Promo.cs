using Nightlatch.Game.Core;

namespace Nightlatch.Game.Chapters.Game1;

/// <summary>
/// The chapter's intro: two seconds in, the boiler blows the door "doorBoomPromo" out of its frame
/// and the hunt begins; at four seconds the intro object is gone.
/// </summary>
public sealed class G1Promo : Behaviour
{
    public float Timer;
    public int State;
    public GameObject? doorBoomPromo;

    public const float BlastAt = 2f;
    public const float SettleAt = 3f;
    public const float EndAt = 4f;
    public const float BlastForce = 600f;
    /// <summary>An iron door's heft: the blast throws it a few metres, not across the hall.</summary>
    public const float DoorMass = 4f;

    public override void Start() => doorBoomPromo = GameObject.Find("doorBoomPromo");

    public override void Update()
    {
        Timer += Time.DeltaTime;
        if (Timer >= BlastAt && State == 0)
        {
            State = 1;
            if (doorBoomPromo)
            {
                var body = doorBoomPromo!.GetComponent<Rigidbody>();
                if (body is null)
                {
                    body = doorBoomPromo.AddComponent<Rigidbody>();
                    body.Mass = DoorMass;
                }
                body.AddForce(doorBoomPromo.Transform.Forward * BlastForce);
            }
            VariblesGlobal.GamePause = false;
        }
        if (Timer >= SettleAt && State == 1) State = 2;
        if (Timer >= EndAt && State == 2)
        {
            GameObject.SetActive(false);
            Destroy(GameObject);
        }
    }
}
