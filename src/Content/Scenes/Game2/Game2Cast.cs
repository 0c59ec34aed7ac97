using Nightlatch.Content.Scenes.Enemy;
using Nightlatch.Game.Core;

namespace Nightlatch.Content.Scenes.Game2;

/// <summary>The people of "Game2": Bill in his cell and the son on his round (the shotgun son when he was the one chosen).</summary>
public static class Game2Cast
{
    public sealed record Set(GameObject Son, GameObject Boy);

    public static Set Build(Game2Points.Set points, GameObject player, GameObject? canvas, GameObject loadGame)
    {
        var boy = EnemyActors.Boy(points.BoySpot.Transform.Position, points.BoySpot, player);
        points.BoySpot.Transform.LocalRotation = MathEx.Euler(0, 180f, 0);
        var links = new EnemyActors.SonLinks(player, canvas, loadGame, boy, points.SonSpawn, points.BreakFloor, points.BreakFloor);
        var at = points.SonSpawn.Transform.Position;
        GameObject son = VariblesGlobal.GameModeEnemy == 1
            ? EnemyActors.SonSquid("SonSquid", at, links, -90f).GameObject
            : EnemyActors.Son("Son", at, links, -90f).GameObject;
        return new Set(son, boy.GameObject);
    }
}
