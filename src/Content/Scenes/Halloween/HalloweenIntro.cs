/*
 * Builds the fly-over as one object that holds a camera, the timeline that moves it, and the
 * HG_promo component whose _DestroyPromo method the timeline calls by name at the end.
 */
using Nightlatch.Game.Chapters.Halloween;
using L = Nightlatch.Content.Scenes.Halloween.HalloweenLayout;

namespace Nightlatch.Content.Scenes.Halloween;

/// <summary>The intro "HGPromo": a flight from the chained gate over the graves and the house down into the herb garden.</summary>
public static class HalloweenIntro
{
    public const float Seconds = 6f;

    public static GameObject Build(Transform world)
    {
        var promo = new GameObject("HGPromo");
        promo.Transform.SetParent(world, false);
        var cam = promo.AddComponent<Camera>();
        cam.Depth = 20f;
        cam.FieldOfView = 60f;
        var line = promo.AddComponent<Timeline>();
        // The last key lands at (-20, 1.7, 23.2) with yaw 180, above the player's spawn point and
        // with the player's starting heading, so the flight ends about where play begins.
        line.AddTransformTrack(promo.Transform, Interpolation.Smooth)
            .Key(0f, new Vector3(-4.6f, 2.4f, L.GardenMinZ - 4f), new Vector3(2, 0, 0))
            .Key(2.5f, new Vector3(6f, 7f, -6f), new Vector3(18, -35, 0))
            .Key(4.5f, new Vector3(-8f, 9f, 10f), new Vector3(30, -70, 0))
            .Key(Seconds, L.SpawnPlayer + new Vector3(0, 1.7f, 0.2f), new Vector3(6, 180, 0));
        line.AddEventTrack().At(Seconds, nameof(HG_promo._DestroyPromo));
        var intro = promo.AddComponent<HG_promo>();
        intro._Promo = promo;
        return promo;
    }
}
