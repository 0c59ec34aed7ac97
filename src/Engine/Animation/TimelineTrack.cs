namespace Nightlatch.Engine.Animation;

/// <summary>One track of a timeline, evaluated at a time in seconds.</summary>
public abstract class TimelineTrack
{
    /// <summary>Time of the track's last key or range end.</summary>
    public abstract float Duration { get; }

    /// <summary>Puts the target where the track says it is at this time.</summary>
    public abstract void Evaluate(float time);
}
