namespace Nightlatch;

/// <summary>One screenshot: a scene, the frame it is taken on, and optionally a held view.</summary>
public sealed record Shot(string Name, string Scene, int Frames, ShotPose? Pose = null);

/// <summary>
/// The pictures --shots writes: every registered scene early and once it has settled, and the
/// farmhouse's places at fixed views (the player's road from the cellar to the shed). The light
/// targets are measured on the views marked as interiors and yard.
/// </summary>
public static class ShotList
{
    /// <summary>Frames after which a chapter's opening cut-scene is over and its HUD has faded in.</summary>
    public const int Settled = 480;

    /// <summary>Farmhouse views: the player stands 1 m above the floor.</summary>
    public static readonly IReadOnlyList<Shot> Game0Views = new Shot[]
    {
        new("game0-cellar-wake", "Game0", Settled, new ShotPose(new Vector3(2.0f, -2.2f, 7.5f), 200f, -5f)),
        new("game0-cellar-corner", "Game0", Settled, new ShotPose(new Vector3(4.8f, -2.2f, 1.2f), 300f, -10f)),
        new("game0-living", "Game0", Settled, new ShotPose(new Vector3(-2.0f, 1f, 1.2f), -25f, -5f)),
        new("game0-kitchen", "Game0", Settled, new ShotPose(new Vector3(0.2f, 1f, 7.5f), 90f, -5f)),
        new("game0-workshop", "Game0", Settled, new ShotPose(new Vector3(-0.2f, 1f, 2.5f), 120f, -8f)),
        new("game0-bedroom", "Game0", Settled, new ShotPose(new Vector3(-4.0f, 4.2f, 7.5f), 90f, -5f)),
        new("game0-boyroom", "Game0", Settled, new ShotPose(new Vector3(3.0f, 4.2f, 3.0f), 30f, -5f)),
        new("game0-yard-house", "Game0", Settled, new ShotPose(new Vector3(-2.0f, 1f, -9.0f), 0f, 2f)),
        new("game0-yard-shed", "Game0", Settled, new ShotPose(new Vector3(2.0f, 1f, -10.0f), 60f, 0f)),
        new("game0-shed", "Game0", Settled, new ShotPose(new Vector3(11.0f, 1f, -4.0f), 90f, -10f)),
    };

    /// <summary>The views whose mean brightness stands for the interior and for the yard.</summary>
    public static readonly IReadOnlyList<string> InteriorViews = new[] { "game0-living", "game0-kitchen", "game0-cellar-wake" };
    public static readonly IReadOnlyList<string> YardViews = new[] { "game0-yard-house", "game0-yard-shed" };
    /// <summary>Playable spots that are meant to be the darkest: they must still show the way.</summary>
    public static readonly IReadOnlyList<string> DarkestViews = new[] { "game0-cellar-corner", "game0-cellar-wake" };

    /// <summary>
    /// The light targets, on the middle of the picture (the HUD's corners left out), brightness 0 to 255:
    /// the interior views average no more than 1.6 times the yard's (the house was 3.1 times before it
    /// was lit in pools) and no less than 0.7 times (the rooms stay lit enough to find the way), and
    /// each darkest playable view keeps a mean of 7 or more with its brightest twentieth at 16 or more,
    /// so the walls, the door and the lamp that lead on still show.
    /// </summary>
    public static class LightTargets
    {
        public const float MaxInteriorToYard = 1.6f;
        public const float MinInteriorToYard = 0.7f;
        public const float DarkestMean = 7f;
        public const float DarkestP95 = 16f;
        /// <summary>The measured part of a picture: its middle, where the world is and the HUD is not.</summary>
        public static readonly (float X, float Y, float W, float H) Region = (0.2f, 0.15f, 0.6f, 0.7f);
    }

    public static IEnumerable<Shot> All(IEnumerable<string> sceneNames)
    {
        foreach (var scene in sceneNames)
        {
            yield return new Shot(scene.ToLowerInvariant() + "-start", scene, 60);
            yield return new Shot(scene.ToLowerInvariant() + "-settled", scene, Settled);
        }
        foreach (var s in Game0Views) yield return s;
    }

    public static Shot? Find(string name) => Game0Views.FirstOrDefault(s => s.Name == name);
}
