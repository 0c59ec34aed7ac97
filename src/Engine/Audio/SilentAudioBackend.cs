namespace Nightlatch.Engine.Audio;

/// <summary>Plays nothing; the audio system's clock still runs every voice for its length.</summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    static readonly object Handle = new();

    public bool IsSilent => true;
    public object? Start(AudioClip clip, float gain, float pan, float pitch, bool loop = false) => Handle;
    public void Update(object handle, float gain, float pan, float pitch, bool loop) { }
    public void Pause(object handle) { }
    public void Resume(object handle) { }
    public void Stop(object handle) { }
    public void Shutdown() { }
}
