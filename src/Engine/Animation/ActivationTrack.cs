using Nightlatch.Engine.Core;

namespace Nightlatch.Engine.Animation;

/// <summary>Shows an object during its ranges of time and hides it outside them.</summary>
public sealed class ActivationTrack : TimelineTrack
{
    readonly List<(float start, float end)> _ranges = new();

    public ActivationTrack(GameObject target) => Target = target;

    public GameObject Target { get; }

    public override float Duration => _ranges.Count == 0 ? 0f : _ranges.Max(r => r.end);

    /// <summary>Active from start (inclusive) to end (exclusive), in seconds.</summary>
    public ActivationTrack Active(float start, float end)
    {
        if (!(end > start)) (start, end) = (MathF.Min(start, end), MathF.Max(start, end));
        _ranges.Add((MathF.Max(0f, start), end));
        return this;
    }

    public bool IsActiveAt(float time)
    {
        foreach (var (s, e) in _ranges)
            if (time >= s && time < e) return true;
        return false;
    }

    public override void Evaluate(float time)
    {
        if (Target.IsDestroyed) return;
        bool active = IsActiveAt(time);
        if (Target.ActiveSelf != active) Target.SetActive(active);
    }
}
