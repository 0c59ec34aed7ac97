using Nightlatch.Engine.Core;

namespace Nightlatch.Engine.Animation;

/// <summary>
/// A procedural clip: a pose function of normalised time (0 to 1) over bones named on a rig,
/// with named events at normalised times.
/// </summary>
public sealed class AnimationClip
{
    readonly Action<float, Pose> _sample;
    readonly List<AnimationEvent> _events = new();

    /// <param name="name">Clip name, for logs.</param>
    /// <param name="length">Seconds at speed 1.</param>
    /// <param name="sample">Writes the pose at a normalised time into the pose given.</param>
    /// <param name="loop">Whether states playing the clip wrap round by default.</param>
    public AnimationClip(string name, float length, Action<float, Pose>? sample, bool loop = true)
    {
        Name = name ?? "";
        if (!(length > 0.001f))
        {
            Debug.LogWarning($"AnimationClip '{Name}': length {length} is unusable, using 1 s");
            length = 1f;
        }
        Length = length;
        _sample = sample ?? ((_, _) => { });
        Loop = loop;
    }

    public string Name { get; }
    public float Length { get; }
    public bool Loop { get; }

    /// <summary>Events in time order.</summary>
    public IReadOnlyList<AnimationEvent> Events => _events;

    /// <summary>Adds an event; times outside [0, 1] are clamped with a log line.</summary>
    public AnimationClip AddEvent(float normalizedTime, string name)
    {
        if (float.IsNaN(normalizedTime) || normalizedTime < 0f || normalizedTime > 1f)
        {
            Debug.LogWarning($"AnimationClip '{Name}': event '{name}' at {normalizedTime} moved into [0, 1]");
            normalizedTime = float.IsNaN(normalizedTime) ? 0f : Math.Clamp(normalizedTime, 0f, 1f);
        }
        _events.Add(new AnimationEvent(normalizedTime, name ?? ""));
        _events.Sort((a, b) => a.NormalizedTime.CompareTo(b.NormalizedTime));
        return this;
    }

    /// <summary>Writes the pose at a normalised time into <paramref name="pose"/> (cleared first).</summary>
    public void Sample(float normalizedTime, Pose pose)
    {
        pose.Clear();
        try { _sample(Math.Clamp(normalizedTime, 0f, 1f), pose); }
        catch (Exception e) { Debug.LogError($"AnimationClip '{Name}': pose function failed: {e.Message}"); }
    }
}
