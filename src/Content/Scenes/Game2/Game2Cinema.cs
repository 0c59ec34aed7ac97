/*
 * Builds a single object carrying its own camera, sound, timeline and G2PromoGame script, and
 * returns it for LoadGame to hold. The timeline moves the camera west down the hall and calls the
 * script's methods by name at set times.
 */
using Nightlatch.Content.Art.Sounds;
using Nightlatch.Game.Chapters.Game2;
using L = Nightlatch.Content.Scenes.Game2.Game2Layout;

namespace Nightlatch.Content.Scenes.Game2;

/// <summary>
/// The intro "G2PromoGame": someone walks in from the corridor along the cell hall, stops at the
/// switchboard room's shut door and knocks, and laughs; then the player wakes inside that room.
/// </summary>
public static class Game2Cinema
{
    /// <summary>
    /// Seconds from the start, which must stay in rising order: the walk ends at 6.5, the knock
    /// comes half a second later, and the last camera key shares its time with the removal.
    /// </summary>
    public const float WalkSeconds = 6.5f;
    public const float KnockAt = 7f;
    public const float EndAt = 8.6f;

    public static GameObject Promo(Transform world)
    {
        var promo = new GameObject("G2PromoGame");
        promo.Transform.SetParent(world, false);
        promo.Transform.LocalPosition = new Vector3(16f, 1.65f, 0f);
        var cam = promo.AddComponent<Camera>();
        // A higher depth draws over cameras of lower depth while the intro exists.
        cam.Depth = 20f;
        cam.FieldOfView = 62f;
        var audio = promo.AddComponent<AudioSource>();
        audio.SpatialBlend = 0f;
        audio.Volume = 0.7f;
        var line = promo.AddComponent<Timeline>();
        line.AddTransformTrack(promo.Transform, Interpolation.Smooth)
            .Key(0f, new Vector3(16f, 1.65f, 0f), new Vector3(4, -90, 0))
            .Key(2.5f, new Vector3(8f, 1.65f, 0.3f), new Vector3(-6, -70, 0))
            .Key(4.5f, new Vector3(2f, 1.65f, -0.4f), new Vector3(2, -115, 0))
            .Key(WalkSeconds, new Vector3(-8.2f, 1.65f, 0f), new Vector3(5, -90, 0))
            .Key(EndAt, new Vector3(-8.6f, 1.6f, 0f), new Vector3(8, -90, 0));
        var events = line.AddEventTrack();
        events.At(KnockAt, nameof(G2PromoGame.PlayKnockDoor));
        events.At(EndAt, nameof(G2PromoGame.DestroyPromo));
        var intro = promo.AddComponent<G2PromoGame>();
        intro.m_AudioSource = audio;
        // Clips that are not found are dropped, so the array can be shorter than two or empty.
        intro.m_FootstepSounds = new[] { SoundNames.FootstepGround1, SoundNames.FootstepGround2 }
            .Select(n => SoundLibrary.Get(n)).Where(c => c is not null).Select(c => c!).ToArray();
        return promo;
    }
}
