namespace Nightlatch.Engine.Audio;

/// <summary>One clip sounding from a source: the main clip or a one-shot.</summary>
internal sealed class AudioVoice
{
    public AudioSource Source = null!;
    public AudioClip Clip = null!;
    public bool OneShot;
    public float VolumeScale = 1f;
    /// <summary>Seconds into the clip at pitch 1.</summary>
    public float Position;
    public bool Paused;
    public bool Finished;
    public int StartFrame;
    public object? Handle;

    public bool Loop => !OneShot && Source.Loop;
}
