using Nightlatch.Content.Art.Sounds;

namespace Nightlatch.Content.Templates.Sound;

/// <summary>One-shot sounds of the first chapter's machines and puzzles; each removes itself when its clip is over.</summary>
public static class Game0Sounds
{
    static readonly (string Path, string Clip, float Pitch)[] Sounds =
    {
        ("Sound/Action", SoundNames.Click, 0.8f),
        ("Sound/Secret", SoundNames.Chime, 1f),
        ("Sound/Beep", SoundNames.Beep, 1f),
        ("Sound/DestrWooden", SoundNames.WoodBreak, 0.85f),
        ("Sound/nalivanie_v_kanistry", SoundNames.Pour, 1f),
    };

    public static void Register(TemplateRegistry templates)
    {
        foreach (var (path, clip, pitch) in Sounds)
            templates.Register(path, OneShotSound.Template(path["Sound/".Length..], clip, pitch: pitch, spatialBlend: 0.6f));
    }
}
