using Nightlatch.Content.LevelKit;
using Nightlatch.Content.Scenes.Enemy;
using Nightlatch.Game.Ads;
using Nightlatch.Game.Core;
using Nightlatch.Game.Enemies;

namespace Nightlatch.Content.Scenes.Game1;

/// <summary>What every scene of the second chapter carries: the texts, "World", the player and his HUD, the hand, the backpack, "#LOADGAME", the ads and Bill.</summary>
public static class ChapterRig
{
    public sealed record Set(GameObject World, GameObject Player, GameObject Canvas, GameObject LoadGame, Boy Bill);

    public static Set Build(Vector3 spawn, float yaw, Vector3 boySpot)
    {
        Game.Texts.VariblesGlobalText._Initialization();
        Game.Texts.VariblesGlobalTextConst._Initialization();
        var world = new GameObject("World");
        var player = EngineObject.Instantiate(Resources.Load("Objects/FPSController"), spawn + new Vector3(0, 1.0f, 0), MathEx.Euler(0, yaw, 0))!;
        var canvas = EngineObject.Instantiate(Resources.Load("UI/HUD"))!;
        VariblesGlobal._Canvas = canvas;
        new GameObject("MoveToPlayerHand").AddComponent<MoveToPlayerHand>();
        BackPackArea.Build(world.Transform, new Vector3(60f, -30f, 60f));
        var loadGame = new GameObject("#LOADGAME");
        loadGame.AddComponent<LoadGame>()._Canvas = canvas;
        new GameObject("ADS").AddComponent<ADSBrontevix>();
        // Bill got out of the farmhouse with the player: freed, he comes to his spot and follows.
        var spot = Kit.Group("BoySpot", world.Transform, boySpot);
        var bill = EnemyActors.Boy(boySpot, spot, player);
        bill.State = 2;
        return new Set(world, player, canvas, loadGame, bill);
    }
}
