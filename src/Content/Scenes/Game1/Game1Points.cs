/*
 * Turns tables of coordinates into marker objects under one "Points" group, so that other code can
 * find them by name or tag. Build walks the patrol and valve tables, passes each position to Point
 * and returns the three spawn markers in a Set. Game1after calls Point directly to make markers of
 * its own.
 */
using Nightlatch.Content.LevelKit;
using L = Nightlatch.Content.Scenes.Game1.Game1Layout;

namespace Nightlatch.Content.Scenes.Game1;

/// <summary>The named and tagged points of "Game1": spawns, the dog's and the son's rounds, and the spots the valves may lie on.</summary>
public static class Game1Points
{
    public sealed record Set(GameObject SpawnPlayer, GameObject SonSpawn, GameObject DogSpawn);

    static readonly Vector3[] Patrol =
    {
        new(-7f, 0, -6f), new(7f, 0, -6f), new(0f, 0, 6f), new(-7.5f, 0, 6.5f), new(7.5f, 0, 5f),
        new(-14f, 0, -5f), new(-14f, 0, 4f), new(-21f, 0, 0f), new(14f, 0, -6f), new(14f, 0, 6f), new(21f, 0, -4f), new(20f, 0, 5f),
    };

    /// <summary>Benches, shelves and crates where a valve may have been left.</summary>
    public static readonly Vector3[] ValveSpots =
    {
        new(-16.5f, 0.82f, -6f), new(-12f, 0.82f, 7f), new(-19.7f, 0.82f, -3f), new(-19.4f, 0.72f, 8f),
        new(16.5f, 0.82f, -6.5f), new(12.5f, 0.05f, 6.5f), new(21.3f, 0.49f, -5.5f), new(22.1f, 0.72f, 4f),
        new(8.6f, 0.92f, 7.2f), new(8.9f, 0.82f, 1.5f),
    };

    public static Set Build(Transform world)
    {
        var points = Kit.Group("Points", world, Vector3.Zero).Transform;
        for (int i = 0; i < Patrol.Length; i++)
        {
            // Dog and son get separate markers at the same spots, told apart by name and tag:
            // Patrol[3] gives DogPoint3 and SonPoint3, both at (-7.5, 0, 6.5).
            Point("DogPoint" + i, points, Patrol[i], "DogPoint");
            Point("SonPoint" + i, points, Patrol[i], "SonPoint");
        }
        for (int i = 0; i < ValveSpots.Length; i++) Point("FleshkaPoint" + i, points, ValveSpots[i], "FleshkaPoint");
        Point("PointSpawnPodval", points, L.SpawnPlayer, "Untagged");
        Point("PointGoBreakFloor", points, L.SpawnPlayer, "Untagged");
        // The son and the dog start from the same layout value, DogPointSpawn at (21, 0, 0), so
        // moving it moves both.
        return new Set(
            Point("SpawnPlayer", points, L.SpawnPlayer, "Untagged"),
            Point("SonSpawn", points, L.DogPointSpawn, "Untagged"),
            Point("DogPointSpawn", points, L.DogPointSpawn, "Untagged"));
    }

    public static GameObject Point(string name, Transform parent, Vector3 at, string tag)
    {
        var go = Kit.Group(name, parent, at);
        go.Tag = tag;
        return go;
    }
}
