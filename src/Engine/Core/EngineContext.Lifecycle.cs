/*
 * Drives behaviours through their hooks as objects are built, switched on or off, and destroyed.
 * Activate and Deactivate are the two gates: the flags on each behaviour make Awake and Start run
 * once and keep OnEnable and OnDisable paired, whichever path leads there. Activation queues a
 * behaviour for RunStarts, while removals gather in queues that ProcessDestroys empties before it
 * compacts the shared lists. Hooks run through Call, which logs exceptions, and may change the
 * object tree, so loops here work on copies or on counts taken with care.
 */
namespace Nightlatch.Engine.Core;

public sealed partial class EngineContext
{
    /// <summary>
    /// Builds may nest; only the EndBuild that brings this back to zero activates the objects.
    /// </summary>
    int _buildDepth;
    readonly List<GameObject> _built = new();
    readonly List<Behaviour> _toStart = new();

    /// <summary>While building a scene or template, Awake and OnEnable wait until the whole build is placed.</summary>
    internal void BeginBuild() => _buildDepth++;

    internal void EndBuild()
    {
        if (--_buildDepth > 0) return;
        // Copied and cleared first, because an Awake below may run a build of its own that fills
        // _built again.
        var built = _built.ToArray();
        _built.Clear();
        foreach (var go in built)
            if (!go.IsDestroyed && go.ActiveInHierarchy) ActivateComponents(go);
    }

    internal bool Building => _buildDepth > 0;

    internal void OnObjectCreated(GameObject go)
    {
        if (Building) _built.Add(go);
    }

    internal void OnComponentAdded(Component c)
    {
        if (c is not Behaviour b) return;
        // Listed even during a build; only the hooks wait for EndBuild.
        Behaviours.Add(b);
        if (Building) return;
        if (b.GameObject.ActiveInHierarchy) Activate(b);
    }

    void ActivateComponents(GameObject go)
    {
        // Copy: Awake may add components.
        foreach (var c in go.Components.ToArray())
            if (c is Behaviour b && !b.IsDestroyed) Activate(b);
    }

    void Activate(Behaviour b)
    {
        if (!b.Awoken)
        {
            // Set before the call, so that an Awake which leads back here does not run twice.
            // Awake runs even on a disabled behaviour.
            b.Awoken = true;
            Call(b, static x => x.Awake(), "Awake");
        }
        // Tested after Awake, which may have disabled or destroyed the behaviour or switched its
        // object off.
        if (b.Enabled && !b.EnabledCalled && !b.IsDestroyed && b.GameObject.ActiveInHierarchy)
        {
            b.EnabledCalled = true;
            Call(b, static x => x.OnEnable(), "OnEnable");
            // Switching off and on again before RunStarts queues the behaviour twice; the Started
            // test there skips the second entry.
            if (!b.Started) _toStart.Add(b);
        }
    }

    void Deactivate(Behaviour b)
    {
        // A behaviour that never had OnEnable gets no OnDisable.
        if (!b.EnabledCalled) return;
        b.EnabledCalled = false;
        StopCoroutinesOf(b);
        Call(b, static x => x.OnDisable(), "OnDisable");
    }

    internal void ActivationChanged(GameObject go, bool nowActive)
    {
        // EndBuild will activate what is active by then; switching off is still handled at once.
        if (Building && nowActive) return;
        Walk(go, nowActive);

        void Walk(GameObject g, bool active)
        {
            if (active && !g.ActiveSelf) return;
            foreach (var c in g.Components.ToArray())
            {
                if (c is not Behaviour b || b.IsDestroyed) continue;
                if (active) Activate(b); else Deactivate(b);
            }
            // A child that is itself switched off was inactive before and stays so, and its whole
            // subtree is skipped in both directions.
            foreach (var child in g.Transform.Children.ToArray())
                if (child.GameObject.ActiveSelf) Walk(child.GameObject, active);
        }
    }

    internal void EnabledChanged(Behaviour b)
    {
        if (b.IsDestroyed) return;
        if (b.Enabled)
        {
            // A behaviour not yet awake waits for EndBuild, so that its hooks find the whole build
            // in place.
            if (Building && !b.Awoken) return;
            if (b.GameObject.ActiveInHierarchy) Activate(b);
        }
        else Deactivate(b);
    }

    void StopCoroutinesOf(Behaviour b)
    {
        foreach (var co in Coroutines)
            if (co.Owner == b) co.Finished = true;
    }

    /// <summary>Calls Start on behaviours that became active before this frame.</summary>
    internal void RunStarts()
    {
        if (_toStart.Count == 0) return;
        var batch = _toStart.ToArray();
        // Emptied before the loop, so behaviours activated by a Start wait for the next call.
        _toStart.Clear();
        foreach (var b in batch)
        {
            if (b.Started || b.IsDestroyed) continue;
            if (!b.IsActiveAndEnabled) continue; // queued again when it is enabled
            b.Started = true;
            Call(b, static x => x.Start(), "Start");
        }
    }

    /// <summary>Removes an object (and its children) or a component now, with OnDisable and OnDestroy.</summary>
    internal void DestroyNow(EngineObject obj)
    {
        if (obj.IsDestroyed) return;
        switch (obj)
        {
            case GameObject go:
                DestroyTree(go);
                go.Transform.DetachForDestroy();
                break;
            case Transform t:
                // A transform cannot go alone: destroying it destroys its whole object.
                DestroyNow(t.GameObject);
                break;
            case Component c:
                if (c is Behaviour b)
                {
                    Deactivate(b);
                    Call(b, static x => x.OnDestroy(), "OnDestroy");
                }
                c.IsDestroyed = true;
                c.GameObject.RemoveComponent(c);
                _anyDestroyed = true;
                break;
        }
    }

    /// <summary>
    /// Parents go before children, and flags are set last so hooks can still reach their object.
    /// With enabled A and B on the parent and C on a child, the order is A and B OnDisable, A and B
    /// OnDestroy, then C OnDisable and OnDestroy.
    /// </summary>
    void DestroyTree(GameObject go)
    {
        foreach (var c in go.Components.ToArray())
            if (c is Behaviour b) Deactivate(b);
        foreach (var c in go.Components.ToArray())
            if (c is Behaviour b && !b.IsDestroyed) Call(b, static x => x.OnDestroy(), "OnDestroy");
        foreach (var child in go.Transform.Children.ToArray()) DestroyTree(child.GameObject);
        foreach (var c in go.Components) c.IsDestroyed = true;
        go.IsDestroyed = true;
        _anyDestroyed = true;
    }

    bool _anyDestroyed;

    /// <summary>End of frame: timed removals, queued removals, then compaction.</summary>
    internal void ProcessDestroys()
    {
        if (DelayedDestroys.Count > 0)
        {
            // Runs backwards so that RemoveAt does not shift entries still to be visited.
            for (int i = DelayedDestroys.Count - 1; i >= 0; i--)
            {
                var (go, due) = DelayedDestroys[i];
                if (go.IsDestroyed) { DelayedDestroys.RemoveAt(i); continue; }
                // The tolerance absorbs rounding in summed time: ten steps of 0.1 add up to
                // 0.9999999999999999, which still counts as due at 1.0.
                if (Time.GameTime + 1e-9 >= due)
                {
                    DelayedDestroys.RemoveAt(i);
                    EngineObject.Destroy(go);
                }
            }
        }
        // Destroy handlers may queue more removals; take them in the same frame.
        for (int i = 0; i < DestroyQueue.Count; i++) DestroyNow(DestroyQueue[i]);
        DestroyQueue.Clear();
        Compact();
    }

    void Compact()
    {
        // The scans of the full lists are skipped when nothing was destroyed since the last
        // compaction.
        if (!_anyDestroyed) return;
        _anyDestroyed = false;
        Objects.RemoveAll(o => o.IsDestroyed);
        Behaviours.RemoveDestroyed();
        Coroutines.RemoveAll(c => c.Finished || c.Owner.IsDestroyed);
    }

    /// <summary>Calls a hook of every live, active and enabled behaviour on the object.</summary>
    public void SendToBehaviours(GameObject go, Action<Behaviour> call, string what)
        => SendToBehaviours(go, call, static (b, c) => c(b), what);

    /// <summary>
    /// As above, with the call's state passed in (a static lambda and its state allocate nothing). The
    /// components are copied into a pooled buffer first: a hook may add or remove components.
    /// </summary>
    public void SendToBehaviours<TState>(GameObject go, TState state, Action<Behaviour, TState> call, string what)
    {
        if (go.IsDestroyed) return;
        var list = go.Components;
        int n = list.Count;
        var buffer = global::System.Buffers.ArrayPool<Component>.Shared.Rent(n);
        try
        {
            list.CopyTo(buffer);
            // Bounded by n, as a rented buffer may be longer. Activity is tested at each turn, so
            // a component disabled by an earlier hook is passed over.
            for (int i = 0; i < n; i++)
                if (buffer[i] is Behaviour b && b.IsActiveAndEnabled) Call(b, state, call, what);
        }
        finally
        {
            // Cleared so that the shared pool does not keep removed components alive.
            Array.Clear(buffer, 0, n);
            global::System.Buffers.ArrayPool<Component>.Shared.Return(buffer);
        }
    }

    /// <summary>Calls OnApplicationPause on every active behaviour.</summary>
    public void BroadcastApplicationPause(bool paused)
    {
        // The count is taken once, so behaviours added by a hook are not called in this pass.
        int n = Behaviours.Count;
        for (int i = 0; i < n; i++)
        {
            var b = Behaviours[i];
            if (b.IsActiveAndEnabled) Call(b, x => x.OnApplicationPause(paused), "OnApplicationPause");
        }
    }

    /// <summary>One faulty behaviour must not stop the game: its exception is logged and play goes on.</summary>
    internal static void Call<TState>(Behaviour b, TState state, Action<Behaviour, TState> hook, string what)
    {
        try { hook(b, state); }
        catch (Exception e)
        {
            string where = b.IsDestroyed ? "(destroyed)" : b.GameObject.Name;
            Debug.LogError($"{b.GetType().Name}.{what} on '{where}': {e}");
        }
    }

    internal static void Call(Behaviour b, Action<Behaviour> hook, string what)
    {
        try { hook(b); }
        catch (Exception e)
        {
            // The hook may have destroyed its own behaviour before throwing, so that is checked
            // before asking for the name.
            string where = b.IsDestroyed ? "(destroyed)" : b.GameObject.Name;
            Debug.LogError($"{b.GetType().Name}.{what} on '{where}': {e}");
        }
    }
}
