using Nightlatch.Content.Art.Sounds;
using Nightlatch.Engine.Audio;
using Nightlatch.Game.Core;

namespace Nightlatch.Content.Templates.Sound;

/// <summary>
/// One-shot sounds of the hand and the HUD: "Sound/SoundPut", "Sound/Take", "Sound/Drink",
/// "Sound/electricsound". Each plays its clip once and removes itself when the clip is over.
/// </summary>
public static class HandSounds
{
    static readonly (string Path, string Clip)[] Paths =
    {
        ("Sound/SoundPut", SoundNames.Put),
        ("Sound/Take", SoundNames.Take),
        ("Sound/Drink", SoundNames.Drink),
        ("Sound/electricsound", SoundNames.Zap),
    };

    public static void Register(TemplateRegistry templates)
    {
        foreach (var (path, clip) in Paths)
            templates.Register(path, () => Build(path, clip));
    }

    /// <summary>A sound object that plays the clip at once and removes itself after it.</summary>
    public static GameObject Build(string path, string clipName)
    {
        var go = new GameObject(path.Substring(path.IndexOf('/') + 1));
        var clip = SoundLibrary.Get(clipName);
        var source = go.AddComponent<AudioSource>();
        source.Clip = clip;
        source.PlayOnAwake = true;
        source.SpatialBlend = 0f;
        go.AddComponent<DestroyObjectM>()._Time = (clip?.Length ?? 0f) + 0.1f;
        return go;
    }
}
