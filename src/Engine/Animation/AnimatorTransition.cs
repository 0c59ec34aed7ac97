namespace Nightlatch.Engine.Animation;

/// <summary>
/// A rule: from a state (or any state) to another when every condition holds, blending over a
/// cross-fade time.
/// </summary>
public sealed class AnimatorTransition
{
    internal readonly List<(string parameter, bool value)> Bools = new();
    internal readonly List<string> Triggers = new();
    internal readonly List<(string parameter, bool greater, float threshold)> Floats = new();

    internal AnimatorTransition(string? from, string to, float fade)
    {
        From = from;
        To = to;
        FadeTime = fade;
    }

    /// <summary>The source state, or null for any state.</summary>
    public string? From { get; }
    public string To { get; }
    public float FadeTime { get; set; }

    /// <summary>When set, the rule waits until the source state's normalised time reaches it.</summary>
    public float? ExitTime { get; private set; }

    /// <summary>Whether an any-state rule may restart the state it leads to.</summary>
    public bool CanTransitionToSelf { get; set; }

    public AnimatorTransition When(string parameter, bool value = true)
    {
        Bools.Add((parameter, value));
        return this;
    }

    public AnimatorTransition WhenTrigger(string trigger)
    {
        Triggers.Add(trigger);
        return this;
    }

    public AnimatorTransition WhenGreater(string parameter, float threshold)
    {
        Floats.Add((parameter, true, threshold));
        return this;
    }

    public AnimatorTransition WhenLess(string parameter, float threshold)
    {
        Floats.Add((parameter, false, threshold));
        return this;
    }

    public AnimatorTransition AfterExitTime(float normalizedTime)
    {
        ExitTime = normalizedTime;
        return this;
    }

    internal IEnumerable<string> Parameters
        => Bools.Select(b => b.parameter).Concat(Triggers).Concat(Floats.Select(f => f.parameter));
}
