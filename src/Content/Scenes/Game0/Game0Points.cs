/*
 * Creates the empty marker objects that give the level its positions. Build turns the coordinate
 * tables into tagged, numbered objects under one group, then makes five single points and hands
 * them back in a Set, since their shared "Untagged" tag cannot tell them apart. Point names,
 * places and tags both kinds. The tables hold world positions, which works because the group sits
 * at the origin.
 */
using Nightlatch.Content.LevelKit;
using L = Nightlatch.Content.Scenes.Game0.Game0Layout;

namespace Nightlatch.Content.Scenes.Game0;

/// <summary>The named and tagged points of "Game0": spawns, patrols and the places the items may lie.</summary>
public static class Game0Points
{
    public sealed record Set(GameObject SpawnPlayer, GameObject BreakFloor, GameObject SpawnPodval, GameObject SonSpawn, GameObject BoySpot);

    /// <summary>
    /// These lie within the yard's bounds and outside the footprints of the house and the shed, so
    /// keep new ones clear of both.
    /// </summary>
    static readonly Vector3[] DogPoints =
    {
        new(-14f, 0, -12f), new(0f, 0, -12f), new(14f, 0, -12f), new(16f, 0, 4f), new(10f, 0, 18f), new(-14f, 0, 16f), new(-15f, 0, 0f),
    };

    static readonly Vector3[] SonPoints =
    {
        new(-4f, 0, 4f), new(-3f, 0, 8.5f), new(3f, 0, 7f), new(-3f, 0, -4f), new(6f, 0, -8f), new(-10f, 0, -2f),
    };

    static readonly Vector3[] SonPoints2 =
    {
        new(-6.5f, L.Upper, 8.5f), new(-1.5f, L.Upper, 7.5f), new(-1.5f, L.Upper, 2.2f), new(-6.5f, L.Upper, 6.5f),
    };

    /// <summary>
    /// Heights follow what the item lies on: the two ventilmal points are above the crate that
    /// Game0Puzzles puts in the niche at (-4, 0, 10.8).
    /// </summary>
    static readonly (string Tag, Vector3 At)[] ItemPoints =
    {
        ("PickLockPoint", new(5.6f, L.Cellar + 0.72f, 0.7f)),
        ("PickLockPoint", new(0.0f, L.Cellar + 0.02f, 9.3f)),
        ("FleshkaPoint", new(-0.1f, L.Upper + 0.62f, 9.6f)),
        ("FleshkaPoint", new(0.5f, L.Upper + 0.92f, 5.4f)),
        ("FleshkaPoint", new(-1.6f, L.Upper + 0.02f, 6.6f)),
        ("ventilmal", new(-4.15f, 0.82f, 10.8f)),
        ("ventilmal", new(-3.85f, 0.82f, 10.8f)),
        ("JerrycanPoint", new(11.2f, 0f, -2.6f)),
        ("JerrycanPoint", new(12.4f, 0f, -5.5f)),
        ("JerrycanPoint", new(11.0f, 0f, -4.9f)),
        ("RedKeyPoints", new(2.25f, 0.03f, -0.9f)),
        ("RedKeyPoints", new(2.8f, 0.03f, -1.05f)),
    };

    public static Set Build(Transform world)
    {
        var points = Kit.Group("Points", world, Vector3.Zero).Transform;
        for (int i = 0; i < DogPoints.Length; i++) Point("DogPoint" + i, points, DogPoints[i], "DogPoint");
        for (int i = 0; i < SonPoints.Length; i++) Point("SonPoint" + i, points, SonPoints[i], "SonPoint");
        for (int i = 0; i < SonPoints2.Length; i++) Point("SonPointUp" + i, points, SonPoints2[i], "SonPoint2");
        // The number is the index in the whole table, not within its tag: the first FleshkaPoint
        // is named FleshkaPoint2. The tag is what groups them.
        for (int i = 0; i < ItemPoints.Length; i++) Point(ItemPoints[i].Tag + i, points, ItemPoints[i].At, ItemPoints[i].Tag);
        return new Set(
            Point("SpawnPlayer", points, L.SpawnPlayer, "Untagged"),
            Point("PointGoBreakFloor", points, L.PointGoBreakFloor, "Untagged"),
            Point("PointSpawnPodval", points, L.PointSpawnPodval, "Untagged"),
            Point("SonSpawn", points, L.SonSpawn, "Untagged"),
            Point("BoySpot", points, L.BoySpot, "Untagged"));
    }

    static GameObject Point(string name, Transform parent, Vector3 at, string tag)
    {
        var go = Kit.Group(name, parent, at);
        go.Tag = tag;
        return go;
    }
}
