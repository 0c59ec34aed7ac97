namespace Nightlatch.Engine.Animation;

/// <summary>How a transform track moves between keys.</summary>
public enum Interpolation
{
    /// <summary>Straight lines at even speed.</summary>
    Linear,
    /// <summary>A curve through the keys (Catmull-Rom) that eases in and out of each rotation.</summary>
    Smooth,
    /// <summary>Holds each key until the next.</summary>
    Step,
}
