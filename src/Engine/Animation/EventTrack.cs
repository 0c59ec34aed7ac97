using Nightlatch.Engine.Core;

namespace Nightlatch.Engine.Animation;

/// <summary>Named events at times in seconds, sent to a target object's receivers (the timeline's own object by default).</summary>
public sealed class EventTrack : TimelineTrack
{
    readonly List<(float time, string name)> _keys = new();

    public EventTrack(GameObject? target = null) => Target = target;

    /// <summary>Where the events go; null means the timeline's object.</summary>
    public GameObject? Target { get; }

    public IReadOnlyList<(float time, string name)> Keys => _keys;

    public override float Duration => _keys.Count == 0 ? 0f : _keys[^1].time;

    public EventTrack At(float time, string name)
    {
        time = float.IsNaN(time) || time < 0f ? 0f : time;
        _keys.Add((time, name ?? ""));
        _keys.Sort((a, b) => a.time.CompareTo(b.time));
        return this;
    }

    /// <summary>Events only fire as the playhead crosses them.</summary>
    public override void Evaluate(float time) { }
}
