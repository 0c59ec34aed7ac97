namespace Nightlatch.Engine.Audio;

/// <summary>A backend that makes its sound as the game's clock runs (a file), not as a device asks for it.</summary>
public interface IClockedAudioBackend
{
    /// <summary>Makes the sound of the next stretch of real time.</summary>
    void Advance(float seconds);
}
