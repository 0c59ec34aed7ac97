namespace Nightlatch.Engine.Animation;

/// <summary>
/// Which timed events a step of time passes. An event fires once for each time the playhead
/// crosses it: in (from, to], and also at <c>from</c> itself on the step that starts playback.
/// </summary>
public static class EventCrossing
{
    /// <summary>Most wraps of a looping clip counted in one step (a guard against tiny clips and long frames).</summary>
    public const int MaxCycles = 64;

    /// <summary>
    /// Visits the events passed between two unwrapped normalised times, in order. For a looping
    /// clip the times may exceed 1 (2.25 is a quarter into the third round). The visitor returns
    /// false to stop (a handler changed the state).
    /// </summary>
    public static void Visit(IReadOnlyList<AnimationEvent> events, double from, double to, bool includeStart, bool loop,
        Func<AnimationEvent, bool> visit)
        => Visit(events, from, to, includeStart, loop, visit, static (v, e) => v(e));

    /// <summary>As above, with the visitor's state passed in, so a per-frame caller allocates nothing.</summary>
    public static void Visit<TState>(IReadOnlyList<AnimationEvent> events, double from, double to, bool includeStart, bool loop,
        TState state, Func<TState, AnimationEvent, bool> visit)
    {
        if (events.Count == 0 || to < from) return;
        if (!loop)
        {
            from = Math.Clamp(from, 0, 1);
            to = Math.Clamp(to, 0, 1);
            for (int i = 0; i < events.Count; i++)
                if (Passed(events[i].NormalizedTime, from, to, includeStart) && !visit(state, events[i])) return;
            return;
        }
        long first = Math.Max(0, (long)Math.Floor(from));
        long last = Math.Min((long)Math.Floor(to), first + MaxCycles);
        for (long k = first; k <= last; k++)
            for (int i = 0; i < events.Count; i++)
            {
                // An event at 1 is the end of round k, the same moment as the start of round k + 1.
                double at = k + events[i].NormalizedTime;
                if (Passed(at, from, to, includeStart) && !visit(state, events[i])) return;
            }
    }

    static bool Passed(double at, double from, double to, bool includeStart)
        => (at > from || (includeStart && at == from)) && at <= to;
}
