using Nightlatch.Content.LevelKit;
using L = Nightlatch.Content.Scenes.Game2.Game2Layout;

namespace Nightlatch.Content.Scenes.Game2;

/// <summary>The named and tagged points of "Game2": the player's start, the son's rounds and where loose things may lie.</summary>
public static class Game2Points
{
    public sealed record Set(GameObject BreakFloor, GameObject SonSpawn, GameObject BoySpot);

    /// <summary>
    /// The corridor behind the push-button door, and the hall once that door is open: until the player
    /// opens it the son keeps to the corridor and the hall is quiet.
    /// </summary>
    static readonly Vector3[] SonPoints =
    {
        new(13.6f, 0, 0.5f), new(15.5f, 0, -0.6f), new(17.6f, 0, 0.6f), new(16.4f, 0, 0.9f), new(8.5f, 0, 1.2f), new(3f, 0, -1.8f), new(-3f, 0, 1.8f),
    };

    /// <summary>Beyond the red-wire doors: the son's round once the wire is cut.</summary>
    static readonly Vector3[] SonPoints2 = { new(20.5f, 0, 0f), new(23.3f, 0, -0.5f), new(22f, 0, 4.5f) };

    // Loose fuses lie 0.4 further south than their point (the fuse's own placement), so points keep clear of south walls.
    static readonly (string Tag, Vector3 At)[] ItemPoints =
    {
        ("RedDiodPoints", new(-9.4f, 0.05f, -2.1f)),
        ("RedDiodPoints", new(-15.4f, 0.89f, 2.95f)),
        ("GreenDiodPoints", new(9.4f, 0.05f, 2.8f)),
        ("GreenDiodPoints", new(14.2f, 0.05f, 1.3f)),
        ("BlueDiodPoint", new(-12.6f, 0.89f, -2.2f)),
        ("BlueDiodPoint", new(0.5f, 0.05f, -2.2f)),
        ("YellowDiodPoint", new(16.2f, 0.05f, -0.6f)),
        ("YellowDiodPoint", new(-4.5f, 0.05f, 2.8f)),
        ("RuchkaPoint", new(-5.5f, 0.05f, -2.5f)),
        ("RuchkaPoint", new(15.3f, 0.05f, 1.1f)),
    };

    public static Set Build(Transform world)
    {
        var points = Kit.Group("Points", world, Vector3.Zero).Transform;
        for (int i = 0; i < SonPoints.Length; i++) Point("SonPoint" + i, points, SonPoints[i], "SonPoint");
        for (int i = 0; i < SonPoints2.Length; i++) Point("SonPointWing" + i, points, SonPoints2[i], "SonPoint2");
        for (int i = 0; i < ItemPoints.Length; i++) Point(ItemPoints[i].Tag + i, points, ItemPoints[i].At, ItemPoints[i].Tag);
        return new Set(
            Point("PointGoBreakFloor", points, L.PointGoBreakFloor, "Untagged"),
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
