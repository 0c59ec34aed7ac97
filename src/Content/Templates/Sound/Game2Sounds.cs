using Nightlatch.Content.Art.Sounds;

namespace Nightlatch.Content.Templates.Sound;

/// <summary>One-shot sounds of the prison and the road after it; each removes itself when its clip is over.</summary>
public static class Game2Sounds
{
    static readonly (string Path, string Clip, float Pitch, float Volume)[] Sounds =
    {
        ("Sound/KnockDoor2", SoundNames.Knock, 0.9f, 1f),
        ("Sound/KageSound", SoundNames.DoorClose, 0.6f, 0.9f),
        ("Sound/AlarmSound", SoundNames.Alarm, 1f, 1f),
        ("Sound/OpenCode", SoundNames.Chime, 1.1f, 1f),
        ("Sound/engineOff", SoundNames.EngineOff, 1f, 1f),
        ("Sound/granny_laugh2", SoundNames.Laugh, 1.45f, 1f),
    };

    public static void Register(TemplateRegistry templates)
    {
        foreach (var (path, clip, pitch, volume) in Sounds)
            templates.Register(path, OneShotSound.Template(path["Sound/".Length..], clip, volume, pitch, spatialBlend: 0.5f));
    }
}
