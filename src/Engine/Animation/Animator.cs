using Nightlatch.Engine.Core;

namespace Nightlatch.Engine.Animation;

/// <summary>
/// Plays procedural clips over the rig under its object: states by name, parameters (bools,
/// floats, triggers), transitions with cross-fades, and events at normalised times delivered once
/// per crossing to the <see cref="IAnimationEventReceiver"/> behaviours of this object.
/// Evaluated once a frame after every Update.
/// </summary>
public sealed partial class Animator : Behaviour
{
    readonly Dictionary<string, AnimatorState> _states = new();
    readonly List<AnimatorTransition> _transitions = new();
    readonly Dictionary<string, bool> _bools = new();
    readonly Dictionary<string, float> _floats = new();
    readonly HashSet<string> _triggers = new();
    readonly HashSet<string> _warned = new();

    /// <summary>Multiplies every state's pace.</summary>
    public float Speed { get; set; } = 1f;

    public AnimatorUpdateMode UpdateMode { get; set; } = AnimatorUpdateMode.Normal;

    /// <summary>The state entered when the animator first runs (the first one added unless set).</summary>
    public string? DefaultState { get; set; }

    /// <summary>Raised for every event crossed, after the receivers were called.</summary>
    public event Action<string>? EventFired;

    public IReadOnlyCollection<AnimatorState> States => _states.Values;

    // --- set-up --------------------------------------------------------------------

    /// <summary>Adds (or replaces) a state playing a clip; loop defaults to the clip's own setting.</summary>
    public AnimatorState AddState(string name, AnimationClip? clip, bool? loop = null, float speed = 1f)
    {
        var state = new AnimatorState(name, clip, loop ?? clip?.Loop ?? true, speed);
        _states[name] = state;
        DefaultState ??= name;
        return state;
    }

    /// <summary>Adds a rule from a state (null: from any state) to another; rules are tried in the order added.</summary>
    public AnimatorTransition AddTransition(string? from, string to, float fadeTime = 0.15f)
    {
        if (!_states.ContainsKey(to)) Warn($"transition to unknown state '{to}'");
        var t = new AnimatorTransition(from, to, MathF.Max(0f, fadeTime));
        _transitions.Add(t);
        return t;
    }

    public bool HasState(string name) => _states.ContainsKey(name);

    // --- parameters ----------------------------------------------------------------

    public void SetBool(string name, bool value)
    {
        CheckParameter(name);
        _bools[name] = value;
    }

    public bool GetBool(string name) => _bools.TryGetValue(name, out var v) && v;

    public void SetFloat(string name, float value)
    {
        CheckParameter(name);
        _floats[name] = float.IsNaN(value) ? 0f : value;
    }

    public float GetFloat(string name) => _floats.TryGetValue(name, out var v) ? v : 0f;

    /// <summary>Sets a trigger; the first transition that uses it consumes it.</summary>
    public void SetTrigger(string name)
    {
        CheckParameter(name);
        _triggers.Add(name);
    }

    public void ResetTrigger(string name) => _triggers.Remove(name);

    public bool GetTrigger(string name) => _triggers.Contains(name);

    // A misspelt parameter would silently do nothing: say so once.
    void CheckParameter(string name)
    {
        if (_transitions.Count == 0 || _bools.ContainsKey(name) || _floats.ContainsKey(name)) return;
        foreach (var t in _transitions)
            if (t.Parameters.Contains(name)) return;
        Warn($"parameter '{name}' is used by no transition");
    }

    // --- playback queries ------------------------------------------------------------

    /// <summary>The state playing (the one being left, during a cross-fade), or "" before the first frame with no state.</summary>
    public string CurrentStateName => _current?.State.Name ?? "";

    /// <summary>The state being faded in, or "".</summary>
    public string NextStateName => _next?.State.Name ?? "";

    public bool IsInTransition => _next is not null;

    /// <summary>
    /// Normalised time of the current state: 0 to 1 over one round; a looping state counts on
    /// (2.25 is a quarter into its third round); a non-looping one stops at 1.
    /// </summary>
    public float NormalizedTime => (float)(_current?.Time ?? 0);

    /// <summary>True when the current state has this name.</summary>
    public bool IsName(string state) => CurrentStateName == state;

    // --- commands --------------------------------------------------------------------

    /// <summary>Jumps to a state at a normalised time, at once and without a fade. Only the base layer exists.</summary>
    public void Play(string state, int layer = 0, float normalizedTime = 0f)
    {
        if (layer is not (0 or -1)) Warn($"layer {layer} does not exist; playing '{state}' on the base layer");
        if (!_states.TryGetValue(state ?? "", out var s))
        {
            Warn($"Play: no state '{state}'");
            return;
        }
        Enter(s, Sanitize(normalizedTime));
    }

    /// <summary>Blends into a state over the fade time, starting it at a normalised time.</summary>
    public void CrossFade(string state, float fadeTime, int layer = 0, float normalizedTime = 0f)
    {
        if (layer is not (0 or -1)) Warn($"layer {layer} does not exist; fading to '{state}' on the base layer");
        if (!_states.TryGetValue(state ?? "", out var s))
        {
            Warn($"CrossFade: no state '{state}'");
            return;
        }
        StartFade(s, fadeTime, Sanitize(normalizedTime));
    }

    /// <summary>Forgets the bones found so far (after the rig under the object was rebuilt).</summary>
    public void Rebind() => _bones.Clear();

    public override void OnEnable() => Context.System<AnimationSystem>().Add(this);

    public override void OnDisable() => Context.System<AnimationSystem>().Remove(this);

    static float Sanitize(float t) => float.IsNaN(t) || t < 0f ? 0f : t;

    void Warn(string message)
    {
        if (_warned.Add(message)) Debug.LogWarning($"Animator on '{(IsDestroyed ? "(destroyed)" : Name)}': {message}");
    }
}
