namespace Nightlatch.Game.Autoplay;

/// <summary>
/// One step of a chapter's walkthrough: a name, when it is done, and either an item to bring and a
/// target to use it on (or only a target to press), or a step of its own. Built fluently:
/// <c>Goal.To("cut the chain").Until(() => Find("Chain") is null).With("Boltorez", "BoltCutter").On("Chain")</c>.
/// </summary>
public sealed class Goal
{
    Goal(string name) => Name = name;

    public string Name { get; }
    public Func<bool> Done { get; private set; } = () => false;
    public Func<bool>? When { get; private set; }
    public string? Item { get; private set; }
    public Func<GameObject?>? ItemAt { get; private set; }
    public Func<GameObject?>? Target { get; private set; }
    public Func<Hands, IEnumerator>? Step { get; private set; }

    public static Goal To(string name) => new(name);

    /// <summary>The goal is finished (or no longer needed) while this holds.</summary>
    public Goal Until(Func<bool> done) { Done = done; return this; }

    /// <summary>The goal is tried only while this holds; otherwise the next one is.</summary>
    public Goal If(Func<bool> when) { When = when; return this; }

    /// <summary>The item, by its selection name, to have in the hand, and the scene object it is taken from.</summary>
    public Goal With(string selection, string itemObject) => With(selection, () => GameObject.Find(itemObject));

    public Goal With(string selection, Func<GameObject?> item) { Item = selection; ItemAt = item; return this; }

    /// <summary>The scene object to press the action on.</summary>
    public Goal On(string target) => On(() => GameObject.Find(target));

    public Goal On(Func<GameObject?> target) { Target = target; return this; }

    /// <summary>A step of the chapter's own, run once each time the goal comes up.</summary>
    public Goal Do(Func<Hands, IEnumerator> step) { Step = step; return this; }

    public override string ToString() => Name;
}
