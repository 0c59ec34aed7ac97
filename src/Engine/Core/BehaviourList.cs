namespace Nightlatch.Engine.Core;

/// <summary>
/// Behaviours in creation order. Passes take the count at their start, so behaviours added while
/// a pass runs wait for the next pass; removal happens only at the end of the frame.
/// </summary>
internal sealed class BehaviourList
{
    readonly List<Behaviour> _items = new();

    public int Count => _items.Count;
    public Behaviour this[int i] => _items[i];
    public void Add(Behaviour b) => _items.Add(b);
    public void RemoveDestroyed() => _items.RemoveAll(b => b.IsDestroyed);
    public void Clear() => _items.Clear();
}
