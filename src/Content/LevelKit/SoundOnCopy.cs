using Nightlatch.Content.Art.Sounds;

namespace Nightlatch.Content.LevelKit;

/// <summary>
/// A sound kept in the scene to be copied: every copy plays the clip once where it is made and goes.
/// The scene's own original is disarmed, so it stays silent and can be copied again.
/// </summary>
public sealed class SoundOnCopy : Behaviour
{
    public string Clip = "";
    public float Pitch = 1f;
    public bool Armed = true;

    public override void Start()
    {
        if (!Armed) return;
        var sound = OneShotSound.Build(Name + "Play", Clip, pitch: Pitch, spatialBlend: 0.6f);
        sound.Transform.Position = Transform.Position;
        Destroy(GameObject);
    }

    /// <summary>The silent original a scene links as its object's sound.</summary>
    public static GameObject? Original(string path, Transform parent)
    {
        var go = EngineObject.Instantiate(Resources.Load(path), parent);
        var sound = go?.GetComponent<SoundOnCopy>();
        if (sound is not null) sound.Armed = false;
        return go;
    }
}
