/*
 * Builds the two scripted camera flights, each a single object with a camera, a timeline and the
 * component whose methods that timeline calls. Both durations are constants used for the last
 * movement key and the closing event alike, so changing one keeps flight and event together.
 */
using Nightlatch.Game.Chapters.GameBonus;

namespace Nightlatch.Content.Scenes.GameBonus;

/// <summary>The bonus chapter's intro (down the dark corridor to the classroom) and ending (out over the yard fence).</summary>
public static class GameBonusCinema
{
    public const float IntroSeconds = 6f;
    public const float EndingSeconds = 5f;

    public static GameObject Build(Transform world)
    {
        var promo = new GameObject("GBPromo");
        promo.Transform.SetParent(world, false);
        var cam = promo.AddComponent<Camera>();
        cam.Depth = 20f;
        cam.FieldOfView = 60f;
        var line = promo.AddComponent<Timeline>();
        line.AddTransformTrack(promo.Transform, Interpolation.Smooth)
            .Key(0f, new Vector3(13f, 1.7f, 7.1f), new Vector3(5, -90, 0))
            .Key(3.5f, new Vector3(-6f, 1.7f, 7.1f), new Vector3(5, -90, 0))
            .Key(IntroSeconds, new Vector3(-9f, 1.7f, 5f), new Vector3(10, 200, 0));
        // The calls come at 5.2 and 6 seconds, so _WhiteBlack has 0.8 seconds before _ClosePromo
        // arrives with the last key.
        line.AddEventTrack().At(IntroSeconds - 0.8f, nameof(GB_Promo._WhiteBlack)).At(IntroSeconds, nameof(GB_Promo._ClosePromo));
        var intro = promo.AddComponent<GB_Promo>();
        intro._Promo = promo;
        return promo;
    }

    /// <summary>The ending's camera, shown by the final trigger; its flight ends on the win panel.</summary>
    public static GameObject Ending(Transform world)
    {
        var end = new GameObject("GBPromoFinal");
        end.Transform.SetParent(world, false);
        var cam = end.AddComponent<Camera>();
        cam.Depth = 30f;
        cam.FieldOfView = 62f;
        var line = end.AddComponent<Timeline>();
        // On the straight line between the keys the camera is about 4.8 metres up where it crosses
        // the north fence at z 26, well over its 2.2 metres, and it ends looking back at the
        // school.
        line.AddTransformTrack(end.Transform, Interpolation.Smooth)
            .Key(0f, new Vector3(8f, 1.8f, 16f), new Vector3(5, 0, 0))
            .Key(EndingSeconds, new Vector3(8f, 6f, 30f), new Vector3(20, 180, 0));
        line.AddEventTrack().At(EndingSeconds, nameof(GB_FinishCamera._Finish));
        end.AddComponent<GB_FinishCamera>();
        return end;
    }
}
