using Nightlatch.Content.LevelKit;
using L = Nightlatch.Content.Scenes.Halloween.HalloweenLayout;

namespace Nightlatch.Content.Scenes.Halloween;

/// <summary>
/// The named and tagged points of "halloween": the skeletons' spawn points (and where the trap floor
/// moves them), the son's patrols above and below, the places the bones may lie, the respawn points.
/// </summary>
public static class HalloweenPoints
{
    public sealed record Set(GameObject[] SpawnBot, GameObject[] SpawnBotNew, GameObject PointSpawnPodval, GameObject SpawnPlayerNew,
        GameObject SonSpawn, GameObject SonSpawnNew, GameObject TeleportTarvok, GameObject FallTo);

    static readonly Vector3[] SpawnBot = { new(-11f, 0, -9f), new(11f, 0, -2f), new(12f, 0, 18f), new(-9f, 0, 20f) };
    static readonly Vector3[] SpawnBotNew = { new(-8f, L.Cellar, 3f), new(-8f, L.Cellar, 13f), new(-5f, L.Cellar, 3f), new(-5.5f, L.Cellar, 13f) };

    static readonly Vector3[] SonPoints =
    {
        new(-10f, 0, -10f), new(0f, 0, -14f), new(12f, 0, -8f), new(16f, 0, 6f), new(8f, 0, 20f), new(-10f, 0, 21f), new(-13f, 0, 2f),
    };

    static readonly Vector3[] SonPoints2 =
    {
        new(-7f, L.Cellar, 3.5f), new(-7f, L.Cellar, 12.5f), new(-3f, L.Cellar, 12.5f), new(-3f, L.Cellar, 3.5f),
    };

    /// <summary>Where the bones may lie: on the hall table, in a hall corner, on the parlour sofa, by the parlour shelf.</summary>
    static readonly Vector3[] AxePoints =
    {
        new(-7.0f, 0.8f, 6.2f), new(-1.2f, 0.03f, 2.7f), new(5.3f, 0.56f, 3.0f), new(8.1f, 0.03f, 7.2f),
    };

    public static Set Build(Transform world)
    {
        var points = Kit.Group("Points", world, Vector3.Zero).Transform;
        var spawn = SpawnBot.Select((p, i) => Point("SpawnBot" + (i + 1), points, p, "SpawnBot")).ToArray();
        var spawnNew = SpawnBotNew.Select((p, i) => Point("SpawnBotNew" + (i + 1), points, p, "Untagged")).ToArray();
        for (int i = 0; i < SonPoints.Length; i++) Point("SonPoint" + i, points, SonPoints[i], "SonPoint");
        for (int i = 0; i < SonPoints2.Length; i++) Point("SonPointCellar" + i, points, SonPoints2[i], "SonPoint2");
        for (int i = 0; i < AxePoints.Length; i++) Point("axepoint" + i, points, AxePoints[i], "axepoint");
        return new Set(spawn, spawnNew,
            Point("PointSpawnPodval", points, L.PointSpawnPodval, "Untagged"),
            Point("SpawnPlayerNew", points, new Vector3(-2.4f, L.Cellar + 1f, 8f), "Untagged"),
            Point("SonSpawn", points, L.SonSpawn, "Untagged"),
            Point("SonSpawnNew", points, new Vector3(-7.5f, L.Cellar, 8f), "Untagged"),
            Point("TeleportTarvok", points, new Vector3(-7.5f, L.Cellar, 8f), "Untagged"),
            Point("PosPlayer", points, L.FallTo, "Untagged"));
    }

    static GameObject Point(string name, Transform parent, Vector3 at, string tag)
    {
        var go = Kit.Group(name, parent, at);
        go.Tag = tag;
        return go;
    }
}
