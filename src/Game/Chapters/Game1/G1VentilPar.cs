using Nightlatch.Game.Chapters.Game0;
using Nightlatch.Game.Core;
using Nightlatch.Game.Objects.Items;
using Nightlatch.Game.Objects.Doors;
using Nightlatch.Game.Shell;
using Nightlatch.Game.Texts;

namespace Nightlatch.Game.Chapters.Game1;

/// <summary>
/// A steam pipe that takes a valve. Once enough valves are fitted (two on Easy, four otherwise) the
/// steam jet "ParPar" that blocks the way stops. Any valve fits any pipe; a pipe with its valve
/// ignores further taps.
/// </summary>
public sealed class G1VentilPar : Behaviour, ITakeObject
{
    public GameObject? Player;
    public GameObject? MoveToPlayerHand;
    public GameObject? Ventil;
    public GameObject? Dantchik;
    public Material? Green;
    public int State;

    public const string ValveName = "VentilBig";
    public const string SteamName = "ParPar";

    public override void Start()
    {
        VariblesGlobal.G1_ColsVentil = 0;
        Player = GameObject.Find("FPSController");
        MoveToPlayerHand = GameObject.Find("MoveToPlayerHand");
        G0Hand.Show(Ventil, false);
    }

    /// <summary>Valves it takes to stop the steam on a difficulty.</summary>
    public static int ValvesNeeded(int gameMode) => gameMode == 3 ? 2 : 4;

    public void TakeObject()
    {
        if (State != 0) return;
        if (G0Hand.CarryInFlight(MoveToPlayerHand) || G0Hand.Held != ValveName)
        {
            infoboxText.Show(VariblesGlobalText.Text61);
            return;
        }
        State = 1;
        G0Hand.Paint(Dantchik, Green);
        HeldItem.UseUp();
        G0Hand.Show(Ventil, true);
        VariblesGlobal.G1_ColsVentil += 1;
        Spawn.Sound("Sound/Take", 2f, Transform.Position);
        if (VariblesGlobal.G1_ColsVentil >= ValvesNeeded(VariblesGlobal.GameMode))
        {
            var steam = GameObject.Find(SteamName);
            if (steam is not null) EngineObject.Destroy(steam);
        }
    }
}
