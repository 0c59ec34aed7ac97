using Nightlatch.Game.Core;

namespace Nightlatch.Game.Autoplay;

/// <summary>
/// A chapter's walkthrough as an ordered list of goals. Each turn the first goal that is not done
/// and may be tried now takes one step: fetch its item (from the world or the backpack), or use the
/// item on its target, or run its own step. A goal undone again (a death sends the player back) simply
/// comes up again.
/// </summary>
public sealed class GoalList
{
    public GoalList(IEnumerable<Goal> goals) => Goals = goals.ToList();

    public IReadOnlyList<Goal> Goals { get; }

    /// <summary>The goal of the step under way (null when all are done).</summary>
    public Goal? Current { get; private set; }

    /// <summary>The first goal that is not done and may be tried now.</summary>
    public Goal? Pick() => Goals.FirstOrDefault(g => !g.Done() && (g.When?.Invoke() ?? true));

    public IEnumerator Next(Hands hands)
    {
        var goal = Current = Pick();
        if (goal is null) { yield return hands.Idle(); yield break; }
        if (goal.Step is not null) { yield return goal.Step(hands); yield break; }
        if (goal.Item is not null && Hands.Held != goal.Item)
        {
            yield return hands.Take(goal.ItemAt?.Invoke(), goal.Item);
            yield break;
        }
        yield return hands.Act(goal.Target?.Invoke());
    }
}
