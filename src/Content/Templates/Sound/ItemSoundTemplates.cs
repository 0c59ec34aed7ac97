using Nightlatch.Content.Art.Sounds;

namespace Nightlatch.Content.Templates.Sound;

/// <summary>One-shot sounds of the items and world objects; each removes itself when its clip is over.</summary>
public static class ItemSoundTemplates
{
    static readonly (string Path, string Clip, float Pitch)[] Sounds =
    {
        ("Sound/BreakWood", SoundNames.WoodBreak, 1f),
        ("Sound/WallBreak", SoundNames.WallBreak, 1f),
        ("Sound/Cabinet", SoundNames.Cabinet, 1f),
        ("Sound/doorMebel", SoundNames.Creak, 1.3f),
        ("Sound/VendingSound", SoundNames.Knock, 0.8f),
        ("Sound/fireworkcrack", SoundNames.Firework, 1f),
        ("Sound/KrishkaFall", SoundNames.Knock, 0.6f),
        ("Sound/ReshetkaOpen", SoundNames.Creak, 0.8f),
    };

    public static void Register(TemplateRegistry templates)
    {
        foreach (var (path, clip, pitch) in Sounds)
        {
            var name = path["Sound/".Length..];
            templates.Register(path, OneShotSound.Template(name, clip, pitch: pitch, spatialBlend: 0.6f));
        }
    }
}
