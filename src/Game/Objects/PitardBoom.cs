namespace Nightlatch.Game.Objects;

/// <summary>The burning fuse of a thrown firecracker ("Objects/PitardBoom"); the throw hands it the firecracker.</summary>
public sealed class PitardBoom : Behaviour
{
    /// <summary>Seconds to the bang.</summary>
    public float TimerLeft = 2f;
    /// <summary>The thrown firecracker.</summary>
    public GameObject? Pitarda;
}
