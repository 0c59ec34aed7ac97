namespace Nightlatch.Engine.Core;

/// <summary>
/// Base of game objects and components. A destroyed object compares equal to null, as engine
/// code expects ("if (door != null)").
/// </summary>
public abstract class EngineObject
{
    protected EngineObject(EngineContext context)
    {
        Context = context;
        InstanceId = context.NextInstanceId++;
    }

    internal EngineContext Context { get; }
    public long InstanceId { get; }

    /// <summary>Made in the current context; a static link kept from a replaced context (tests) is not.</summary>
    public bool InCurrentContext => ReferenceEquals(Context, EngineContext.Current);

    /// <summary>Set when Destroy has removed the object (end of the frame).</summary>
    public bool IsDestroyed { get; internal set; }

    internal bool DestroyPending;

    public abstract string Name { get; set; }

    public static bool operator ==(EngineObject? a, EngineObject? b)
    {
        bool aNull = a is null || a.IsDestroyed;
        bool bNull = b is null || b.IsDestroyed;
        if (aNull || bNull) return aNull && bNull;
        return ReferenceEquals(a, b);
    }

    public static bool operator !=(EngineObject? a, EngineObject? b) => !(a == b);

    public override bool Equals(object? obj) => obj is EngineObject o ? this == o : obj is null && IsDestroyed;
    public override int GetHashCode() => InstanceId.GetHashCode();

    /// <summary>True while the object lives.</summary>
    public static implicit operator bool(EngineObject? o) => o is not null && !o.IsDestroyed;

    public override string ToString() => Name;

    // --- creation and removal -------------------------------------------------

    /// <summary>Builds a copy of the template; Awake and OnEnable run once it is placed.</summary>
    public static GameObject? Instantiate(Template? template) => Instantiate(template, null, null, null, false);

    public static GameObject? Instantiate(Template? template, Transform? parent, bool worldPositionStays = false)
        => Instantiate(template, null, null, parent, worldPositionStays);

    public static GameObject? Instantiate(Template? template, Vector3 position, Quaternion rotation)
        => Instantiate(template, position, rotation, null, true);

    public static GameObject? Instantiate(Template? template, Vector3 position, Quaternion rotation, Transform? parent)
        => Instantiate(template, position, rotation, parent, true);

    /// <summary>Copies an object made from a template by building that template again at its place.</summary>
    public static GameObject? Instantiate(GameObject? original)
    {
        if (original is null || original.IsDestroyed) return null;
        if (original.SourceTemplate is null)
        {
            Debug.LogWarning($"Instantiate: '{original.Name}' was not made from a template and cannot be copied");
            return null;
        }
        return Instantiate(original.SourceTemplate, original.Transform.Position, original.Transform.Rotation, original.Transform.Parent);
    }

    public static GameObject? Instantiate(GameObject? original, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        if (original is null || original.IsDestroyed) return null;
        if (original.SourceTemplate is null)
        {
            Debug.LogWarning($"Instantiate: '{original.Name}' was not made from a template and cannot be copied");
            return null;
        }
        return Instantiate(original.SourceTemplate, position, rotation, parent);
    }

    static GameObject? Instantiate(Template? template, Vector3? position, Quaternion? rotation, Transform? parent, bool worldPlacement)
    {
        if (template is null)
        {
            Debug.LogWarning("Instantiate: no template (was the path right?)");
            return null;
        }
        var ctx = EngineContext.Current;
        ctx.BeginBuild();
        GameObject root;
        try
        {
            root = template.Build();
            root.SourceTemplate = template;
            if (parent is not null && parent.IsDestroyed) parent = null;
            if (parent is not null) root.Transform.SetParent(parent, worldPlacement && position.HasValue);
            if (position.HasValue) root.Transform.Position = position.Value;
            if (rotation.HasValue) root.Transform.Rotation = rotation.Value;
        }
        finally
        {
            ctx.EndBuild();
        }
        return root;
    }

    /// <summary>Removes the object at the end of this frame, or after the delay in game seconds.</summary>
    public static void Destroy(EngineObject? obj, float delay = 0f)
    {
        if (obj is null || obj.IsDestroyed) return;
        var ctx = obj.Context;
        if (delay > 0f && obj is GameObject go)
        {
            ctx.DelayedDestroys.Add((go, ctx.Time.GameTime + delay));
            return;
        }
        if (obj.DestroyPending) return;
        obj.DestroyPending = true;
        ctx.DestroyQueue.Add(obj);
    }

    /// <summary>Removes the object at once (tests and teardown).</summary>
    public static void DestroyImmediate(EngineObject? obj)
    {
        if (obj is null || obj.IsDestroyed) return;
        obj.Context.DestroyNow(obj);
    }

    /// <summary>Keeps a root object alive across scene loads.</summary>
    public static void DontDestroyOnLoad(GameObject? obj)
    {
        if (obj is null) return;
        obj.Transform.Root.GameObject.KeepOnLoad = true;
    }
}
