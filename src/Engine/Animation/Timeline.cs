using Nightlatch.Engine.Core;

namespace Nightlatch.Engine.Animation;

/// <summary>
/// A cut-scene: transform, activation and event tracks played against one clock. Events fire
/// once as the playhead crosses them, to the target's <see cref="IAnimationEventReceiver"/>
/// behaviours and to actions bound by name. <see cref="Finished"/> is raised at the end.
/// </summary>
public sealed class Timeline : Behaviour
{
    readonly List<TimelineTrack> _tracks = new();
    readonly Dictionary<string, List<Action>> _actions = new();
    readonly HashSet<string> _unheard = new();
    float _time;
    float? _duration;
    bool _fresh;

    /// <summary>Starts when the object first runs.</summary>
    public bool PlayOnAwake { get; set; } = true;

    public bool Loop { get; set; }

    public AnimatorUpdateMode UpdateMode { get; set; } = AnimatorUpdateMode.Normal;

    public bool IsPlaying { get; private set; }

    /// <summary>Raised once each time the timeline reaches its end (not when looping).</summary>
    public event Action? Finished;

    public IReadOnlyList<TimelineTrack> Tracks => _tracks;

    /// <summary>Length in seconds: set explicitly, or the last key of any track.</summary>
    public float Duration
    {
        get => _duration ?? (_tracks.Count == 0 ? 0f : _tracks.Max(t => t.Duration));
        set => _duration = float.IsNaN(value) || value < 0f ? null : value;
    }

    /// <summary>The playhead in seconds. Setting it poses every track there without firing events.</summary>
    public float Time
    {
        get => _time;
        set
        {
            _time = Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, Duration);
            _fresh = true;
            EvaluateTracks();
        }
    }

    public T Add<T>(T track) where T : TimelineTrack
    {
        _tracks.Add(track);
        return track;
    }

    public TransformTrack AddTransformTrack(Transform target, Interpolation mode = Interpolation.Linear) => Add(new TransformTrack(target, mode));
    public ActivationTrack AddActivationTrack(GameObject target) => Add(new ActivationTrack(target));
    public EventTrack AddEventTrack(GameObject? target = null) => Add(new EventTrack(target));

    /// <summary>Calls the action whenever an event of this name fires.</summary>
    public void Bind(string eventName, Action action)
    {
        if (!_actions.TryGetValue(eventName, out var list)) _actions[eventName] = list = new List<Action>();
        list.Add(action);
    }

    /// <summary>Plays from where the playhead is (from the start if it had finished).</summary>
    public void Play()
    {
        if (_time >= Duration && Duration > 0f) _time = 0f;
        if (!IsPlaying) _fresh = true;
        IsPlaying = true;
        EvaluateTracks();
    }

    public void Pause() => IsPlaying = false;

    /// <summary>A cut-scene the player may skip (hold the skip control); gameplay timelines are not.</summary>
    public bool Skippable { get; set; }

    /// <summary>
    /// Goes straight to the end: every event still ahead fires in order, the tracks take their last poses and
    /// <see cref="Finished"/> is raised, so the scene reaches the state it would have reached by playing on.
    /// </summary>
    public void SkipToEnd()
    {
        if (!IsPlaying || Loop || IsDestroyed) return;
        Advance(MathF.Max(0f, Duration - _time) + 1e-4f);
    }

    /// <summary>Stops and rewinds to the start.</summary>
    public void Stop()
    {
        IsPlaying = false;
        _time = 0f;
    }

    public override void Start()
    {
        if (PlayOnAwake && !IsPlaying) Play();
    }

    /// <summary>The enabled timelines of the current context, so a cut-scene can be found without walking the scene.</summary>
    public static IReadOnlyList<Timeline> AllEnabled => EngineContext.Current.Service<EnabledTimelines>().List;

    sealed class EnabledTimelines
    {
        public readonly List<Timeline> List = new();
    }

    public override void OnEnable()
    {
        var list = Context.Service<EnabledTimelines>().List;
        if (!list.Contains(this)) list.Add(this);
    }

    public override void OnDisable() => Context.Service<EnabledTimelines>().List.Remove(this);

    public override void Update()
    {
        if (!IsPlaying) return;
        float dt = UpdateMode == AnimatorUpdateMode.UnscaledTime ? Core.Time.UnscaledDeltaTime : Core.Time.DeltaTime;
        Advance(dt);
    }

    /// <summary>Moves the playhead on by dt seconds: tracks, crossed events, then the end.</summary>
    public void Advance(float dt)
    {
        if (!IsPlaying || IsDestroyed) return;
        if (dt < 0f || float.IsNaN(dt)) dt = 0f;
        float duration = Duration;
        float from = _time;
        float to = from + dt;
        bool includeStart = _fresh;
        _fresh = false;

        if (Loop && duration > 0f && to >= duration)
        {
            // Play the rest of this round, then carry on from the start.
            int rounds = 0;
            while (to >= duration && rounds++ < EventCrossing.MaxCycles)
            {
                if (!Span(from, duration, includeStart)) return;
                to -= duration;
                from = 0f;
                includeStart = true;
            }
            _time = to % duration;
            EvaluateTracks();
            Span(0f, _time, includeStart, evaluate: false);
            return;
        }

        bool ends = to >= duration;
        _time = MathF.Min(to, duration);
        EvaluateTracks();
        if (!FireEvents(from, _time, includeStart)) return;
        if (ends)
        {
            IsPlaying = false;
            try { Finished?.Invoke(); }
            catch (Exception e) { Debug.LogError($"Timeline on '{Name}': Finished handler failed: {e}"); }
        }
    }

    bool Span(float from, float to, bool includeStart, bool evaluate = true)
    {
        if (evaluate)
        {
            _time = to;
            EvaluateTracks();
        }
        return FireEvents(from, to, includeStart);
    }

    void EvaluateTracks()
    {
        foreach (var t in _tracks)
        {
            if (t is EventTrack) continue;
            try { t.Evaluate(_time); }
            catch (Exception e) { Debug.LogError($"Timeline on '{Name}': track failed: {e.Message}"); }
        }
    }

    /// <summary>Fires the events in (from, to] (or [from, to] on the first step); false if the timeline was stopped or removed.</summary>
    bool FireEvents(float from, float to, bool includeStart)
    {
        // The list is kept between frames; a handler that steps this timeline again gets one of its own.
        var due = _firing ? new List<(float time, int order, string name, GameObject target)>() : _due;
        due.Clear();
        foreach (var t in _tracks)
        {
            if (t is not EventTrack et) continue;
            var keys = et.Keys;
            for (int i = 0; i < keys.Count; i++)
            {
                var (time, name) = keys[i];
                if ((time > from || (includeStart && time == from)) && time <= to)
                    due.Add((time, due.Count, name, et.Target ?? GameObject));
            }
        }
        if (due.Count == 0) return true;
        due.Sort(static (a, b) => a.time != b.time ? a.time.CompareTo(b.time) : a.order.CompareTo(b.order));
        bool outer = !_firing;
        _firing = true;
        try
        {
            foreach (var (_, _, name, target) in due)
            {
                Fire(name, target);
                if (IsDestroyed || !IsPlaying) return false;
            }
            return true;
        }
        finally
        {
            if (outer) { _firing = false; _due.Clear(); }
        }
    }

    readonly List<(float time, int order, string name, GameObject target)> _due = new();
    bool _firing;

    void Fire(string name, GameObject target)
    {
        bool heard = false;
        if (!target.IsDestroyed)
        {
            Context.SendToBehaviours(target, b =>
            {
                if (b is IAnimationEventReceiver r) { heard = true; r.OnAnimationEvent(name); }
            }, "OnAnimationEvent");
        }
        if (_actions.TryGetValue(name, out var list))
        {
            foreach (var a in list.ToArray())
            {
                heard = true;
                try { a(); }
                catch (Exception e) { Debug.LogError($"Timeline on '{Name}': action '{name}' failed: {e}"); }
            }
        }
        if (!heard && _unheard.Add(name)) Debug.LogWarning($"Timeline on '{Name}': nothing answers the event '{name}'");
    }
}
