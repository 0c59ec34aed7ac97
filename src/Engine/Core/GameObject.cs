/*
 * Holds one scene object: a component list that starts with its Transform, whose parent and child
 * links form the hierarchy. Every constructor ends in the private one, which registers the object
 * with its context, and later components pass through AttachComponent, which informs the context
 * as well. Component lookups scan that list in the order of adding and skip destroyed entries,
 * while the static finders scan the current context's objects. Whether an object is active is
 * worked out from its own flag and those of its ancestors on each read.
 */
namespace Nightlatch.Engine.Core;

/// <summary>An object of the scene: a transform and its components.</summary>
public sealed class GameObject : EngineObject
{
    internal readonly List<Component> Components = new();
    string _name;
    bool _activeSelf = true;
    /// <summary>
    /// Set on the root by DontDestroyOnLoad. SwitchScene reads it only on objects without a parent,
    /// so it does not protect an object that has since been placed under another one.
    /// </summary>
    internal bool KeepOnLoad;
    internal bool Awoken;

    public GameObject(string name = "GameObject") : this(name, EngineContext.Current) { }

    public GameObject(string name, params Type[] componentTypes) : this(name, EngineContext.Current)
    {
        // A type that is not a Component is skipped silently here, whereas AddComponent(Type)
        // throws on the cast.
        foreach (var t in componentTypes)
            if (Activator.CreateInstance(t) is Component c) AttachComponent(c);
    }

    GameObject(string name, EngineContext ctx) : base(ctx)
    {
        // The transform is attached and listed before the object is registered, so OnObjectCreated
        // already sees an object with a usable Transform.
        _name = name ?? "";
        Transform = new Transform();
        Transform.Attach(this);
        Components.Add(Transform);
        ctx.Objects.Add(this);
        ctx.OnObjectCreated(this);
    }

    public override string Name { get => _name; set => _name = value ?? ""; }

    public string Tag { get; set; } = "Untagged";

    /// <summary>Layer index, 0 to 31 (see <see cref="LayerMask"/>).</summary>
    public int Layer { get; set; }

    public Transform Transform { get; }

    /// <summary>The template this object was built from, if any.</summary>
    public Template? SourceTemplate { get; internal set; }

    public bool ActiveSelf => _activeSelf;

    public bool ActiveInHierarchy
    {
        get
        {
            // Climbs from this object to the root and stops at the first flag that is off, so the
            // cost grows with depth.
            for (var t = Transform; t is not null; t = t.Parent)
                if (!t.GameObject._activeSelf) return false;
            return !IsDestroyed;
        }
    }

    public bool CompareTag(string tag) => Tag == tag;

    /// <summary>Activates or deactivates the object; OnEnable / OnDisable run for behaviours whose state changes.</summary>
    public void SetActive(bool value)
    {
        if (_activeSelf == value || IsDestroyed) return;
        // Compares the effective state before and after, not the flag. Under an inactive parent,
        // SetActive(false) changes _activeSelf but both readings are false, so ActivationChanged
        // is not called; the stored flag counts once the parent is active again.
        bool wasActive = ActiveInHierarchy;
        _activeSelf = value;
        bool nowActive = ActiveInHierarchy;
        if (wasActive != nowActive) Context.ActivationChanged(this, nowActive);
    }

    // --- components -------------------------------------------------------------

    public T AddComponent<T>() where T : Component, new()
    {
        var c = new T();
        AttachComponent(c);
        return c;
    }

    public Component AddComponent(Type type)
    {
        var c = (Component)(Activator.CreateInstance(type) ?? throw new ArgumentException($"cannot create {type}"));
        AttachComponent(c);
        return c;
    }

    void AttachComponent(Component c)
    {
        // The context is told last, when the component is attached and listed, so code run from
        // OnComponentAdded can already find it with GetComponent.
        c.Attach(this);
        Components.Add(c);
        Context.OnComponentAdded(c);
    }

    /// <summary>
    /// Must not run while a foreach walks Components, because changing a List makes its enumerator
    /// throw.
    /// </summary>
    internal void RemoveComponent(Component c) => Components.Remove(c);

    /// <summary>
    /// T need only be a class type, so a base class or an interface works too; with several matches
    /// the one added first wins.
    /// </summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var c in Components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var c in Components)
            if (type.IsInstanceOfType(c) && !c.IsDestroyed) return c;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        // The ! only quiets the compiler: component is null when the method returns false.
        component = GetComponent<T>()!;
        return component is not null;
    }

    /// <summary>Adds the live components of type T to the list, in order, without a list of its own.</summary>
    internal void CollectComponents<T>(List<T> into) where T : class
    {
        foreach (var c in Components)
            if (c is T t && !c.IsDestroyed) into.Add(t);
    }

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in Components)
            if (c is T t && !c.IsDestroyed) list.Add(t);
        return list;
    }

    /// <summary>First T on this object or its descendants (depth first); inactive ones only when asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // Tests the whole parent chain, so an object whose own flag is on still gives null under
        // an inactive parent.
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        // Each child's subtree is searched fully before the next sibling, so a deep match under
        // the first child beats a shallow one under the second.
        foreach (var child in Transform.Children)
        {
            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        Collect(this, list, includeInactive);
        return list;

        static void Collect(GameObject go, List<T> into, bool inactive)
        {
            // Leaving here skips the whole subtree, which is right because nothing below an
            // inactive object can be active.
            if (!inactive && !go.ActiveInHierarchy) return;
            foreach (var c in go.Components)
                if (c is T t && !c.IsDestroyed) into.Add(t);
            foreach (var child in go.Transform.Children) Collect(child.GameObject, into, inactive);
        }
    }

    public T? GetComponentInParent<T>() where T : class
    {
        // Starts with this object itself and ignores active state, so components on inactive
        // ancestors are found.
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var found = t.GameObject.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    // --- finding ----------------------------------------------------------------

    /// <summary>The first active object with this name, or a path "Parent/Child"; null when none.</summary>
    public static GameObject? Find(string name)
    {
        if (string.IsNullOrEmpty(name)) return null;
        var ctx = EngineContext.Current;
        if (name.Contains('/'))
        {
            // Cuts at the first slash only: "/Hall/Door/Lock" gives "Hall", matched against root
            // names, and "Door/Lock", which Transform.Find resolves below that root.
            var parts = name.TrimStart('/').Split('/', 2);
            foreach (var o in ctx.Objects)
            {
                if (o.IsDestroyed || o.DestroyPending || o.Transform.Parent is not null || o.Name != parts[0] || !o.ActiveInHierarchy) continue;
                var child = o.Transform.Find(parts[1]);
                // A root without an active match does not end the search; another root of the same
                // name may still have one.
                if (child is not null && child.GameObject.ActiveInHierarchy) return child.GameObject;
            }
            return null;
        }
        foreach (var o in ctx.Objects)
            if (!o.IsDestroyed && o.Name == name && o.ActiveInHierarchy) return o;
        return null;
    }

    /// <summary>The first active object with the tag, or null.</summary>
    public static GameObject? FindWithTag(string tag)
    {
        foreach (var o in EngineContext.Current.Objects)
            if (!o.IsDestroyed && o.Tag == tag && o.ActiveInHierarchy) return o;
        return null;
    }

    public static GameObject? FindGameObjectWithTag(string tag) => FindWithTag(tag);

    /// <summary>Every active object with the tag, in creation order.</summary>
    public static GameObject[] FindGameObjectsWithTag(string tag)
    {
        var list = new List<GameObject>();
        foreach (var o in EngineContext.Current.Objects)
            if (!o.IsDestroyed && o.Tag == tag && o.ActiveInHierarchy) list.Add(o);
        return list.ToArray();
    }

    /// <summary>Every live component of type T on active objects, in creation order.</summary>
    public static List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        foreach (var o in EngineContext.Current.Objects)
        {
            // With includeInactive the active test is skipped, and with it the climb through the
            // parents; destroyed objects are left out either way.
            if (o.IsDestroyed || (!includeInactive && !o.ActiveInHierarchy)) continue;
            foreach (var c in o.Components)
                if (c is T t && !c.IsDestroyed) list.Add(t);
        }
        return list;
    }

    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        foreach (var o in EngineContext.Current.Objects)
        {
            if (o.IsDestroyed || (!includeInactive && !o.ActiveInHierarchy)) continue;
            // Returns at the first match without building a list, so it is cheaper than taking the
            // first item of FindObjectsOfType.
            foreach (var c in o.Components)
                if (c is T t && !c.IsDestroyed) return t;
        }
        return null;
    }
}
