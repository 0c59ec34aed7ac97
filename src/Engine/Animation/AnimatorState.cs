namespace Nightlatch.Engine.Animation;

/// <summary>A state of an animator: a clip played at a speed, looping or holding its last pose.</summary>
public sealed class AnimatorState
{
    internal AnimatorState(string name, AnimationClip? clip, bool loop, float speed)
    {
        Name = name;
        Clip = clip;
        Loop = loop;
        Speed = speed;
    }

    public string Name { get; }
    public AnimationClip? Clip { get; }
    public bool Loop { get; set; }

    /// <summary>Multiplies the clip's own pace; 0 holds the pose.</summary>
    public float Speed { get; set; }

    /// <summary>Seconds of one round at this state's speed.</summary>
    public float Length => Clip?.Length ?? 1f;
}
