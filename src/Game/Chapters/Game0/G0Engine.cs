/*
 * Records the two deliveries as the shared flags G0_Engine_Cepp and G0_Engine_Benzin, which
 * G0StartEngine requires for the win and G0Plan uses to pick its stage. Start clears both.
 */
using Nightlatch.Game.Core;
using Nightlatch.Game.Objects.Items;

namespace Nightlatch.Game.Chapters.Game0;

/// <summary>The engine in the shed: takes the chain and the petrol. Other items do nothing, silently.</summary>
public sealed class G0Engine : Behaviour, ITakeObject
{
    public GameObject? Cepp3;

    public override void Start()
    {
        G0Hand.Show(Cepp3, false);
        VariblesGlobal.G0_Engine_Cepp = 0;
        VariblesGlobal.G0_Engine_Benzin = 0;
    }

    public void TakeObject()
    {
        if (G0Hand.Held == "Cepp2")
        {
            VariblesGlobal.G0_Engine_Cepp = 1;
            G0Hand.Show(Cepp3, true);
            HeldItem.UseUp();
            Spawn.Sound("Sound/Take", 2f, Transform.Position);
        }
        // The can alone is not enough: G0Barrel must have set its flag, and an unfilled can stays
        // in the hand.
        if (G0Hand.Held == "Benzin" && VariblesGlobal.G0_Benzin_Kanistra == 1)
        {
            VariblesGlobal.G0_Engine_Benzin = 1;
            HeldItem.UseUp();
            Spawn.Sound("Sound/nalivanie_v_kanistry", 3f, Transform.Position);
        }
    }
}
