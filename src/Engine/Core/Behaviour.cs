using Nightlatch.Engine.Physics;

namespace Nightlatch.Engine.Core;

/// <summary>
/// A component with a lifecycle. Override the hooks; the engine calls them in this order:
/// Awake (object first active) → OnEnable → Start (before the first Update, on the frame after
/// creation) → FixedUpdate (each 0.02 s step) / Update → coroutines → LateUpdate → OnDisable → OnDestroy.
/// </summary>
public abstract class Behaviour : Component
{
    bool _enabled = true;
    internal bool Awoken;
    internal bool Started;
    internal bool EnabledCalled;

    /// <summary>Whether the engine runs this behaviour's updates.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            Context.EnabledChanged(this);
        }
    }

    /// <summary>Enabled and its object active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => _enabled && !IsDestroyed && GameObject.ActiveInHierarchy;

    /// <summary>Once, when the object is first active (or at the end of the build that made it).</summary>
    public virtual void Awake() { }
    /// <summary>Each time the behaviour becomes enabled and active.</summary>
    public virtual void OnEnable() { }
    /// <summary>Once, before the first Update, on the frame after the behaviour was created.</summary>
    public virtual void Start() { }
    /// <summary>Every frame.</summary>
    public virtual void Update() { }
    /// <summary>Every frame after all Updates and coroutines.</summary>
    public virtual void LateUpdate() { }
    /// <summary>Every fixed step (Time.FixedDeltaTime of game time).</summary>
    public virtual void FixedUpdate() { }
    /// <summary>When the behaviour stops being enabled and active, and before OnDestroy.</summary>
    public virtual void OnDisable() { }
    /// <summary>When the behaviour or its object is removed (end of the frame).</summary>
    public virtual void OnDestroy() { }

    // The contact hooks name the physics types, the one use of Physics from Core: a Collider is itself a
    // Behaviour, and every trigger and contact behaviour overrides these with those types.

    /// <summary>After the fixed step in which another collider began to overlap this trigger (or this collider entered a trigger).</summary>
    public virtual void OnTriggerEnter(Collider other) { }
    public virtual void OnTriggerStay(Collider other) { }
    public virtual void OnTriggerExit(Collider other) { }
    /// <summary>After the fixed step in which a solid contact with another collider began.</summary>
    public virtual void OnCollisionEnter(Collision collision) { }
    public virtual void OnCollisionStay(Collision collision) { }
    public virtual void OnCollisionExit(Collision collision) { }

    /// <summary>When the pointer is pressed on this object's collider (and no UI element took it).</summary>
    public virtual void OnPointerDown() { }
    /// <summary>When a press that began on this object is released.</summary>
    public virtual void OnPointerUp() { }

    /// <summary>When the application loses (true) or regains (false) the foreground.</summary>
    public virtual void OnApplicationPause(bool paused) { }

    // --- timed sequences ----------------------------------------------------------

    /// <summary>Runs the sequence at once up to its first yield, then resumes it each frame after Update.</summary>
    public Coroutine StartCoroutine(IEnumerator routine)
    {
        var co = new Coroutine(this, routine);
        Context.Coroutines.Add(co);
        co.Advance(Context.Time);
        return co;
    }

    public void StopCoroutine(Coroutine? co)
    {
        if (co is not null) co.Finished = true;
    }

    public void StopAllCoroutines()
    {
        foreach (var co in Context.Coroutines)
            if (co.Owner == this) co.Finished = true;
    }

    /// <summary>Calls the action after the delay in game seconds (stops with the behaviour).</summary>
    public Coroutine Invoke(Action action, float delay) => StartCoroutine(InvokeLater(action, delay));

    /// <summary>Calls the action after the delay, then every interval.</summary>
    public Coroutine InvokeRepeating(Action action, float delay, float interval) => StartCoroutine(Repeat(action, delay, interval));

    static IEnumerator InvokeLater(Action action, float delay)
    {
        if (delay > 0) yield return new WaitForSeconds(delay);
        action();
    }

    static IEnumerator Repeat(Action action, float delay, float interval)
    {
        if (delay > 0) yield return new WaitForSeconds(delay);
        while (true)
        {
            action();
            if (interval > 0) yield return new WaitForSeconds(interval);
            else yield return null;
        }
    }
}
