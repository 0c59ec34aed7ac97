/*
 * Bursts the pumpkin when "Axe" or "Molotok" is held, otherwise shows a message. The drink depends
 * on HalloweenGlobal.PumkinBee, a count shared by all pumpkins, so the order of bursting decides
 * which one leaves it.
 */
using Nightlatch.Game.Core;
using Nightlatch.Game.Enemies.Skeletons;
using Nightlatch.Game.Texts;

namespace Nightlatch.Game.Chapters.Halloween;

/// <summary>A pumpkin: the axe or the hammer bursts it; the first, fourth, seventh and so on leave an energy drink.</summary>
public sealed class HG_pumpkin : Behaviour, ITakeObject
{
    public const string BurstPath = "PumpBoom";
    public const string DrinkPath = "Objects/BankaEnergy";
    public const float DrinkLift = 0.3f;

    public void TakeObject()
    {
        var held = VariblesGlobal.SelectObject;
        if (held != "Axe" && held != "Molotok")
        {
            infoboxText.Show(VariblesGlobalText.Text110);
            return;
        }
        var at = Transform.Position;
        Spawn.Sound("Sound/SoundBreakPump", 0f, at);
        EngineObject.Instantiate(Resources.Load(BurstPath), at, Quaternion.Identity);

        // The wrap must come before the test for 0: the count runs 0 (drink), 1, 2, then 3 becomes
        // 0 and the fourth pumpkin gives a drink.
        if (HalloweenGlobal.PumkinBee >= 3) HalloweenGlobal.PumkinBee = 0;
        if (HalloweenGlobal.PumkinBee == 0)
            EngineObject.Instantiate(Resources.Load(DrinkPath), at + new Vector3(0, DrinkLift, 0), Transform.LocalRotation);
        HalloweenGlobal.PumkinBee += 1;

        GameObject.SetActive(false);
        EngineObject.Destroy(GameObject);
    }
}
