/*
 * Creates the chapter's four characters at the points it is given and wires them to each other.
 * The boy comes first because the links need him, and both sons then share one SonLinks. The
 * boards object is looked up by name, so it must be in the scene before Build runs, or its wiring
 * is silently skipped.
 */
using Nightlatch.Content.Scenes.Enemy;
using Nightlatch.Game.Chapters.Game0;
using Nightlatch.Content.Scenes.Menus;
using L = Nightlatch.Content.Scenes.Game0.Game0Layout;

namespace Nightlatch.Content.Scenes.Game0;

/// <summary>The people of "Game0": the boy upstairs, the dog in the yard, the son and the shotgun son (the chapter keeps one cast).</summary>
public static class Game0Cast
{
    /// <summary>
    /// Holds the game objects, not the actor components; Game0 passes the dog and both sons on to
    /// the enemy choice.
    /// </summary>
    public sealed record Set(GameObject Dog, GameObject Son, GameObject SonSquid, GameObject Boy);

    public static Set Build(Game0Points.Set points, GameObject player, GameObject? canvas, GameObject loadGame)
    {
        var boy = EnemyActors.Boy(points.BoySpot.Transform.Position, points.BoySpot, player);
        var links = new EnemyActors.SonLinks(player, canvas, loadGame, boy, points.SonSpawn, points.SpawnPodval, points.BreakFloor);
        var dog = EnemyActors.Dog("Dog", L.DogStart, 90f);
        var son = EnemyActors.Son("Son", points.SonSpawn.Transform.Position, links);
        // Moved 0.8 along x so that the two sons, who share a spawn point, do not stand inside
        // each other.
        var squid = EnemyActors.SonSquid("SonSquid", points.SonSpawn.Transform.Position + new Vector3(0.8f, 0, 0), links);

        var boards = GameObject.Find("DoskiBreak")?.GetComponent<G0DoskiBreak1>();
        if (boards is not null)
        {
            boards.Son = son.GameObject;
            boards.SonSquid = squid.GameObject;
        }
        return new Set(dog.GameObject, son.GameObject, squid.GameObject, boy.GameObject);
    }
}
