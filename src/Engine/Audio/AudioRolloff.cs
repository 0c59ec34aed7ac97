namespace Nightlatch.Engine.Audio;

/// <summary>How a spatial source fades with distance between its minimum and maximum distance.</summary>
public enum AudioRolloff
{
    /// <summary>Inverse distance (MinDistance / d), silent beyond MaxDistance.</summary>
    Logarithmic,
    /// <summary>Full up to MinDistance, falling in a straight line to silence at MaxDistance.</summary>
    Linear,
}
