using Nightlatch.Content.Art.Sounds;

namespace Nightlatch.Content.Templates.Sound;

/// <summary>
/// The enemies' one-shot sounds ("Sound/dogAttack", "Sound/SoundKick", "Sound/LaughSon1", "Sound/shotgun",
/// "Sound/shotgunreload") and "Sound/Step3D", an empty world-placed source for one footstep. Each
/// removes itself after its clip.
/// </summary>
public static class EnemySounds
{
    static readonly (string Path, string Clip)[] Paths =
    {
        ("Sound/dogAttack", SoundNames.DogAttack),
        ("Sound/SoundKick", SoundNames.HookHit),
        ("Sound/LaughSon1", SoundNames.Laugh),
        ("Sound/shotgun", SoundNames.Shotgun),
        ("Sound/shotgunreload", SoundNames.Reload),
        ("Sound/Scream", SoundNames.Scream),
    };

    public const string Step3D = "Sound/Step3D";

    public static void Register(TemplateRegistry templates)
    {
        foreach (var (path, clip) in Paths)
            templates.Register(path, () => HandSounds.Build(path, clip));
        templates.Register(Step3D, BuildStep);
    }

    static GameObject BuildStep()
    {
        var go = new GameObject("Step3D");
        var source = go.AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        source.SpatialBlend = 1f;
        source.MaxDistance = 30f;
        EngineObject.Destroy(go, 1.5f);
        return go;
    }
}
