namespace Nightlatch.Engine.Audio;

/// <summary>What actually makes the sound. The audio system keeps the bookkeeping; a backend only plays.</summary>
public interface IAudioBackend
{
    /// <summary>True when nothing is heard (headless, or no device).</summary>
    bool IsSilent { get; }

    /// <summary>Starts a voice (a loop or a sound heard once); returns a handle, or null when it could not start.</summary>
    object? Start(AudioClip clip, float gain, float pan, float pitch, bool loop = false);

    /// <summary>Applies the current gain, pan and pitch; restarts a looping voice the device finished.</summary>
    void Update(object handle, float gain, float pan, float pitch, bool loop);

    void Pause(object handle);
    void Resume(object handle);
    void Stop(object handle);

    void Shutdown();
}
