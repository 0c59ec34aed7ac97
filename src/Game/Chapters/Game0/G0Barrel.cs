/*
 * TakeObject decides by the barrel's own BenzinFull and State (0 until the valve is fitted, 1
 * after) and by the item in hand. Fitting uses up the valve; filling only raises the shared flag
 * G0_Benzin_Kanistra, which G0Engine checks when the can is poured. Start has to come before the
 * first tap, because it clears that flag and hides the fitted tap.
 */
using Nightlatch.Game.Core;
using Nightlatch.Game.Shell;
using Nightlatch.Game.Objects.Items;
using Nightlatch.Game.Texts;

namespace Nightlatch.Game.Chapters.Game0;

/// <summary>
/// A petrol barrel with a broken tap. One of the three holds petrol (chosen at chapter load); there the
/// tap valve is fitted and the jerrycan filled. The jerrycan stays in the hand; only the flag says it is full.
/// </summary>
public sealed class G0Barrel : Behaviour, ITakeObject, IFuelBarrel
{
    public GameObject? Player;
    public GameObject? FPSHand1;
    public GameObject? FPSHand2;
    public GameObject? FPSHand3;
    public GameObject? FirstPersonCharacter;
    public GameObject? MoveToPlayerHand;
    public Vector3 HandPosition;
    public bool BenzinFull;
    public GameObject? Kran;
    public int State;

    bool IFuelBarrel.BenzinFull { get => BenzinFull; set => BenzinFull = value; }

    public override void Start()
    {
        VariblesGlobal.G0_Benzin_Kanistra = 0;
        G0Hand.Show(Kran, false);
        Player ??= GameObject.Find("FPSController");
        MoveToPlayerHand ??= GameObject.Find("MoveToPlayerHand");
        FirstPersonCharacter ??= GameObject.Find("FirstPersonCharacter");
        FPSHand1 ??= GameObject.Find("FPSHand1");
        FPSHand2 ??= GameObject.Find("FPSHand2");
        FPSHand3 ??= GameObject.Find("FPSHand3");
        var marker = GetComponent<gObject>();
        if (marker is not null) marker.DefaultRotation = Transform.Rotation;
    }

    public void TakeObject()
    {
        // An item still on its way into the hand blocks the tap, so nothing is used up in
        // mid-flight.
        if (G0Hand.CarryInFlight(MoveToPlayerHand)) return;
        // Tested before the hand, so a dry barrel never consumes the valve. G0Plan recognises this
        // answer by Text3 and crosses the barrel off.
        if (!BenzinFull)
        {
            infoboxText.Show(VariblesGlobalText.Text3);
            return;
        }
        if (State == 1)
        {
            if (G0Hand.Held == "Benzin")
            {
                VariblesGlobal.G0_Benzin_Kanistra = 1;
                infoboxText.Show(VariblesGlobalText.Text2);
                Spawn.Sound("Sound/nalivanie_v_kanistry", 3f, Transform.Position);
            }
            else infoboxText.Show(VariblesGlobalText.Text1);
            return;
        }
        if (G0Hand.Held == "VentilKran")
        {
            // From now on taps take the filling branch above; the valve itself is gone from the
            // hand.
            State = 1;
            G0Hand.Show(Kran, true);
            HeldItem.UseUp();
            infoboxText.Show(VariblesGlobalText.Text7);
            Spawn.Sound("Sound/Take", 2f, Transform.Position);
        }
        else infoboxText.Show(VariblesGlobalText.Text8);
    }
}
