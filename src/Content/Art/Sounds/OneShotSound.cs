using Nightlatch.Engine.Audio;

namespace Nightlatch.Content.Art.Sounds;

/// <summary>
/// Objects that play one library sound and remove themselves when it has finished (the "Sound/..."
/// templates are these). Looping ones stay until removed by whoever made them.
/// </summary>
public static class OneShotSound
{
    /// <summary>Builds the object now: an audio source that starts at once, flat (2D) unless given a spatial blend.</summary>
    public static GameObject Build(string objectName, string soundName, float volume = 1f, float pitch = 1f,
        bool loop = false, float spatialBlend = 0f)
    {
        var go = new GameObject(objectName);
        var source = go.AddComponent<AudioSource>();
        source.Volume = volume;
        source.Pitch = pitch;
        source.Loop = loop;
        source.SpatialBlend = spatialBlend;
        source.MaxDistance = 30f;
        var clip = SoundLibrary.Get(soundName);
        source.Clip = clip; // PlayOnAwake starts it once the object is placed
        if (!loop) EngineObject.Destroy(go, (clip?.Length ?? 0f) / source.Pitch + 0.1f);
        return go;
    }

    /// <summary>A template builder for <see cref="Build"/>, to register under a path.</summary>
    public static Func<GameObject> Template(string objectName, string soundName, float volume = 1f, float pitch = 1f,
        bool loop = false, float spatialBlend = 0f)
        => () => Build(objectName, soundName, volume, pitch, loop, spatialBlend);
}
