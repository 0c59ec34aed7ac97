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
        ("Sound/AlarmSound", SoundNames.Alarm, 1f),
        ("Sound/EngineStall", SoundNames.EngineOff, 1f),
    };

    static GameObject Copyable(string name, string clip, float pitch)
    {
        var go = new GameObject(name);
        var sound = go.AddComponent<LevelKit.SoundOnCopy>();
        sound.Clip = clip;
        sound.Pitch = pitch;
        return go;
    }

    public static void Register(TemplateRegistry templates)
    {
        foreach (var (path, clip, pitch) in Sounds)
        {
            var name = path["Sound/".Length..];
            templates.Register(path, OneShotSound.Template(name, clip, pitch: pitch, spatialBlend: 0.6f));
        }
        // Kept in scenes as silent originals and copied when a lid falls or a grate gives.
        templates.Register("Sound/KrishkaFall", () => Copyable("KrishkaFall", SoundNames.Knock, 0.6f));
        templates.Register("Sound/ReshetkaOpen", () => Copyable("ReshetkaOpen", SoundNames.Creak, 0.8f));
    }
}
