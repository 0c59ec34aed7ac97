using Nightlatch.Game.Ads;
using Nightlatch.Game.Chapters.GameSquid;
using Nightlatch.Game.Core;
using Nightlatch.Game.Enemies.Skeletons;
using Nightlatch.Game.Objects.Breakables;
using Nightlatch.Game.Texts;

namespace Nightlatch.Game;

/// <summary>
/// The one reset of the game's process-wide records, as they stand when the process starts: the shared
/// state, both text sets, the ad managers' instances and flags, the consent answers and the chapters'
/// own statics. Tests call it between cases; the game itself never does. A new static record of the
/// game gets its line here.
/// </summary>
public static class SharedState
{
    public static void ResetForTests()
    {
        VariblesGlobal.ResetForTests();
        VariblesGlobalText.ResetForTests();
        VariblesGlobalTextConst.ResetForTests();
        ConsertController.ResetForTests();
        ADSBrontevix.instance = null;
        ADSBrontevix._StateInternet = true;
        ADSBrontevix._LoadingDestroy = false;
        ADSRewardGift.instance = null;
        ADSadmob.InitAdmob = false;
        LoadGame._CanvasStatic = null;
        CrateGameBonus._Index = 0;
        HalloweenGlobal.Reset();
        GS_Doll._DollSee = false;
        GS_Doll._DollSeeCols = 0;
        GS_Controller._GameSquidTime = 0;
        GS_Controller._GameSquidDeath = 0;
    }
}
