using System.Reflection;

namespace Nightlatch.Engine.Core;

/// <summary>
/// Behaviours in creation order. Passes take the count at their start, so behaviours added while
/// a pass runs wait for the next pass; removal happens only at the end of the frame.
/// Besides the full list, each per-frame hook keeps the list of behaviours whose class overrides it,
/// so the thousands of renderers and colliders of a level cost nothing in Update and LateUpdate.
/// </summary>
internal sealed class BehaviourList
{
    readonly List<Behaviour> _items = new();

    /// <summary>Behaviours whose class overrides FixedUpdate, Update and LateUpdate, each in creation order.</summary>
    public readonly List<Behaviour> FixedUpdaters = new();
    public readonly List<Behaviour> Updaters = new();
    public readonly List<Behaviour> LateUpdaters = new();

    [Flags]
    enum Hooks { None = 0, Fixed = 1, Update = 2, Late = 4 }

    // Which hooks a class overrides, worked out once per class (the calls themselves stay virtual).
    static readonly Dictionary<Type, Hooks> HooksByType = new();
    static readonly object Gate = new();

    public int Count => _items.Count;
    public Behaviour this[int i] => _items[i];

    public void Add(Behaviour b)
    {
        _items.Add(b);
        var hooks = HooksOf(b.GetType());
        if ((hooks & Hooks.Fixed) != 0) FixedUpdaters.Add(b);
        if ((hooks & Hooks.Update) != 0) Updaters.Add(b);
        if ((hooks & Hooks.Late) != 0) LateUpdaters.Add(b);
    }

    public void RemoveDestroyed()
    {
        _items.RemoveAll(static b => b.IsDestroyed);
        FixedUpdaters.RemoveAll(static b => b.IsDestroyed);
        Updaters.RemoveAll(static b => b.IsDestroyed);
        LateUpdaters.RemoveAll(static b => b.IsDestroyed);
    }

    public void Clear()
    {
        _items.Clear();
        FixedUpdaters.Clear();
        Updaters.Clear();
        LateUpdaters.Clear();
    }

    static Hooks HooksOf(Type type)
    {
        lock (Gate)
        {
            if (HooksByType.TryGetValue(type, out var known)) return known;
            var hooks = Hooks.None;
            if (Overrides(type, nameof(Behaviour.FixedUpdate))) hooks |= Hooks.Fixed;
            if (Overrides(type, nameof(Behaviour.Update))) hooks |= Hooks.Update;
            if (Overrides(type, nameof(Behaviour.LateUpdate))) hooks |= Hooks.Late;
            HooksByType[type] = hooks;
            return hooks;
        }
    }

    static bool Overrides(Type type, string hook)
    {
        var m = type.GetMethod(hook, BindingFlags.Public | BindingFlags.Instance, Type.EmptyTypes);
        return m is not null && m.GetBaseDefinition().DeclaringType == typeof(Behaviour) && m.DeclaringType != typeof(Behaviour);
    }
}
