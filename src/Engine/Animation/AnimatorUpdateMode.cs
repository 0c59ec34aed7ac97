namespace Nightlatch.Engine.Animation;

/// <summary>Which clock drives an animator or a timeline.</summary>
public enum AnimatorUpdateMode
{
    /// <summary>Game time: slows and stops with the time scale.</summary>
    Normal,
    /// <summary>Real frame time: keeps running while the game is paused.</summary>
    UnscaledTime,
}
