/*
 * Turns a tap on the can into one more drink in VariblesGlobal.EnergyDrinks, then updates the
 * button or creates it and removes the can.
 */
using Nightlatch.Game.Core;
using Nightlatch.Game.Core.Hud;

namespace Nightlatch.Game.Objects.Items;

/// <summary>An energy-drink can in the world ("BankaEnergy"): a tap adds a drink and shows the energy button.</summary>
public sealed class BankaEnergy : Behaviour, ITakeObject
{
    public MoveToPlayerHand? MoveToPlayerHand;
    public LoadGame? linkLoadGame;

    public const string ButtonTemplate = LoadGame.EnergyButtonTemplate;

    public override void Awake()
    {
        // Scene links win; otherwise the objects are found by these exact names.
        MoveToPlayerHand ??= GameObject.Find("MoveToPlayerHand")?.GetComponent<MoveToPlayerHand>();
        linkLoadGame ??= GameObject.Find("#LOADGAME")?.GetComponent<LoadGame>();
    }

    public void TakeObject()
    {
        Spawn.Sound("Sound/Take", 1f, Transform.Position);
        // While the hand holds something, the can stays and no drink is counted.
        if (MoveToPlayerHand && MoveToPlayerHand!.TransformObj) return;

        VariblesGlobal.EnergyDrinks += 1;
        // The scene is searched for a button just when there is no LoadGame.
        var button = linkLoadGame ? linkLoadGame!.linkIcoEnegry : GameObject.FindObjectOfType<ClickEnergy>()?.GameObject;
        if (!button)
        {
            button = Spawn.UnderCanvas(ButtonTemplate, GameObject.Find("Canvas"));
            // Remembered so that the next can updates this button instead of adding another.
            if (linkLoadGame) linkLoadGame!.linkIcoEnegry = button;
        }
        else
        {
            button!.GetComponent<ClickEnergy>()?.ShowCount();
        }

        GameObject.SetActive(false);
        EngineObject.Destroy(GameObject);
    }
}
