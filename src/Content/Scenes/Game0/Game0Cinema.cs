using Nightlatch.Content.Art.Sounds;
using Nightlatch.Game.Chapters.Game0;
using Nightlatch.Content.Scenes.Menus;
using L = Nightlatch.Content.Scenes.Game0.Game0Layout;

namespace Nightlatch.Content.Scenes.Game0;

/// <summary>
/// The chapter's two cut-scenes as timelines: the intro "G0Promo" (a slow flight from the gate to the
/// house at night, then it removes itself) and the ending "G0Finish" (from the shed, the gate grille
/// gone, out of the yard; then the win panel).
/// </summary>
public static class Game0Cinema
{
    public const float PromoSeconds = 6f;
    public const float FinishSeconds = 6f;
    /// <summary>When the starting clip has revved up and settles into the idle.</summary>
    public const float EngineCaughtSeconds = 1.75f;

    public static GameObject Promo(Transform world)
    {
        var promo = new GameObject("G0Promo");
        promo.Transform.SetParent(world, false);
        var cam = promo.AddComponent<Camera>();
        cam.Depth = 20f;
        cam.FieldOfView = 60f;
        var line = promo.AddComponent<Timeline>();
        line.AddTransformTrack(promo.Transform, Interpolation.Smooth)
            .Key(0f, new Vector3(0f, 2.2f, L.YardMinZ - 3f), new Vector3(4, 0, 0))
            .Key(3f, new Vector3(-6f, 4.5f, -9f), new Vector3(12, 20, 0))
            .Key(PromoSeconds, new Vector3(-2f, 2.2f, -4.5f), new Vector3(8, 0, 0));
        line.AddEventTrack().At(PromoSeconds, nameof(G0DestroyPromo.DestroyMe));
        promo.AddComponent<G0DestroyPromo>().G0Promo = promo;
        return promo;
    }

    public static GameObject Finish(Transform world)
    {
        var finish = new GameObject("G0Finish");
        finish.SetActive(false);
        finish.Transform.SetParent(world, false);
        var cam = finish.AddComponent<Camera>();
        cam.Depth = 30f;
        cam.FieldOfView = 62f;
        var engine = finish.AddComponent<Engine.Audio.AudioSource>();
        engine.Clip = SoundLibrary.Get(SoundNames.EngineStart);
        // Once it has caught, the engine ticks over for the rest of the ending.
        var idle = finish.AddComponent<Engine.Audio.AudioSource>();
        idle.Clip = SoundLibrary.Get(SoundNames.EngineIdle);
        idle.Loop = true;
        idle.Volume = 0.8f;
        var line = finish.AddComponent<Timeline>();
        line.AddEventTrack().At(EngineCaughtSeconds, "EngineIdle");
        line.Bind("EngineIdle", () => idle.Play());
        line.AddTransformTrack(finish.Transform, Interpolation.Smooth)
            .Key(0f, new Vector3(11.5f, 1.8f, -5.6f), new Vector3(8, 60, 0))
            .Key(2.5f, new Vector3(8f, 3f, -10f), new Vector3(15, 200, 0))
            .Key(FinishSeconds, new Vector3(0f, 2.5f, L.YardMinZ - 6f), new Vector3(6, 0, 0));
        line.AddEventTrack().At(FinishSeconds, nameof(G1Finish.ShowPanelFinish));
        finish.AddComponent<G1Finish>();
        return finish;
    }
}
