/*
 * Plays the animator's states one step at a time. Step enters the default state if nothing plays,
 * tries the transitions, advances one playhead (two during a fade) and writes the resulting pose
 * to the bones. Advancing fires clip events, whose handlers may call Play or CrossFade and so swap
 * the playheads in the middle of a step; the order of work and the checks after each advance exist
 * for that.
 */
using Nightlatch.Engine.Core;

namespace Nightlatch.Engine.Animation;

public sealed partial class Animator
{
    sealed class Playhead
    {
        public required AnimatorState State;
        /// <summary>Unwrapped normalised time.</summary>
        public double Time;
        /// <summary>True until its first step: events at the start time fire on it.</summary>
        public bool Fresh = true;
    }

    sealed class Bone
    {
        /// <summary>
        /// Null when no such bone was found; the entry is kept all the same, so the search is not
        /// repeated until Rebind.
        /// </summary>
        public Transform? Transform;
        public Quaternion RestRotation;
        public Vector3 RestPosition;
        public bool Posed;
    }

    Playhead? _current;
    /// <summary>
    /// Set only during a fade, and then _current is set too.
    /// </summary>
    Playhead? _next;
    float _fadeTime;
    float _fadeElapsed;
    readonly Dictionary<string, Bone> _bones = new();
    readonly Pose _poseA = new();
    readonly Pose _poseB = new();
    readonly Pose _pose = new();

    void Enter(AnimatorState state, float normalizedTime)
    {
        _current = new Playhead { State = state, Time = normalizedTime };
        _next = null;
        _fadeElapsed = _fadeTime = 0f;
    }

    void StartFade(AnimatorState state, float fadeTime, float normalizedTime)
    {
        // Zero, negative and NaN fade times all fail this test and become a plain jump.
        if (_current is null || !(fadeTime > 0f))
        {
            Enter(state, normalizedTime);
            return;
        }
        // A new fade while one runs: the one running completes at once.
        if (_next is not null) _current = _next;
        _next = new Playhead { State = state, Time = normalizedTime };
        _fadeTime = fadeTime;
        _fadeElapsed = 0f;
    }

    /// <summary>Moves the animator on by dt seconds: transitions, time, events, then the pose.</summary>
    internal void Step(float dt)
    {
        if (_states.Count == 0) return;
        if (dt < 0f || float.IsNaN(dt)) dt = 0f;
        if (_current is null)
        {
            if (DefaultState is null || !_states.TryGetValue(DefaultState, out var first))
            {
                Warn($"default state '{DefaultState}' does not exist");
                return;
            }
            Enter(first, 0f);
        }

        // Runs before time moves, so a state entered here already advances by this step's dt.
        TryTransitions();

        // Held in locals because handlers run by Advance can replace the fields.
        var current = _current!;
        var next = _next;
        if (!Advance(current, dt)) return; // an event handler changed the state
        if (next is not null)
        {
            if (!Advance(next, dt)) return;
            _fadeElapsed += dt;
            // A handler may have started another fade, making next the current state and resetting
            // the fade clock; the second test keeps that new fade from being ended here.
            if (_fadeElapsed >= _fadeTime && _next == next)
            {
                _current = next;
                _next = null;
            }
        }
        ApplyPose();
    }

    /// <summary>Advances a playhead and fires the events it crosses; false when a handler switched state.</summary>
    bool Advance(Playhead p, float dt)
    {
        var state = p.State;
        double from = p.Time;
        // Rounds per second: a 2 s clip at state speed 1 and animator speed 1.5 gives 0.75, so 0.1
        // s adds 0.075. A negative speed holds still instead of playing backwards.
        double rate = state.Length > 0 ? Math.Max(0f, state.Speed * Speed) / state.Length : 0;
        double to = from + dt * rate;
        if (!state.Loop) to = Math.Min(to, 1.0);
        // Stored before the events fire, so handlers read the new time.
        p.Time = to;
        bool includeStart = p.Fresh;
        p.Fresh = false;
        var clip = state.Clip;
        if (clip is null || clip.Events.Count == 0) return true;

        _stepping = p;
        _steppingUnchanged = true;
        EventCrossing.Visit(clip.Events, from, to, includeStart, state.Loop, this, static (a, e) =>
        {
            a.Fire(e.Name);
            // The playhead still counts as playing if a handler merely moved it from next to
            // current.
            return a._steppingUnchanged = !a.IsDestroyed && (a._current == a._stepping || a._next == a._stepping);
        });
        _stepping = null;
        return _steppingUnchanged;
    }

    // The playhead whose events are being fired, and whether it still plays.
    Playhead? _stepping;
    bool _steppingUnchanged;

    void Fire(string name)
    {
        if (IsDestroyed) return;
        Context.SendToBehaviours(GameObject, name, static (b, n) =>
        {
            if (b is IAnimationEventReceiver r) r.OnAnimationEvent(n);
        }, "OnAnimationEvent");
        // A throwing handler is logged and the step goes on.
        try { EventFired?.Invoke(name); }
        catch (Exception e) { Debug.LogError($"Animator on '{Name}': handler of event '{name}' failed: {e}"); }
    }

    void TryTransitions()
    {
        // During a fade, rules are matched against the state being faded in, not the one being
        // left.
        var effective = (_next ?? _current)!;
        foreach (var t in _transitions)
        {
            if (t.From is null)
            {
                // Without this, an any-state rule whose conditions stay true would restart its
                // target every step.
                if (t.To == effective.State.Name && !t.CanTransitionToSelf) continue;
            }
            else if (t.From != effective.State.Name) continue;
            if (!Holds(t, effective)) continue;
            if (!_states.TryGetValue(t.To, out var target)) continue;
            // Triggers are used up only when the rule is taken; otherwise they stay set for later
            // steps.
            foreach (var trig in t.Triggers) _triggers.Remove(trig);
            StartFade(target, t.FadeTime, 0f);
            return;
        }
    }

    bool Holds(AnimatorTransition t, Playhead from)
    {
        foreach (var (p, v) in t.Bools)
            if (GetBool(p) != v) return false;
        foreach (var trig in t.Triggers)
            if (!_triggers.Contains(trig)) return false;
        foreach (var (p, greater, threshold) in t.Floats)
            if (greater ? !(GetFloat(p) > threshold) : !(GetFloat(p) < threshold)) return false;
        // Compares unwrapped time: an exit time of 0.9 holds at 0.95 and also at 1.2, in a loop's
        // second round.
        if (t.ExitTime is { } exit && from.Time < exit) return false;
        return true;
    }

    void ApplyPose()
    {
        Sample(_current!, _poseA);
        if (_next is not null)
        {
            Sample(_next, _poseB);
            // The weight is the share of the fade elapsed: 0.05 s of 0.2 s gives 0.25.
            _pose.SetBlend(_poseA, _poseB, _fadeTime > 0 ? _fadeElapsed / _fadeTime : 1f);
        }
        else _pose.CopyFrom(_poseA);

        foreach (var b in _bones.Values) b.Posed = false;
        foreach (var (name, bp) in _pose.Map)
        {
            var bone = BoneOf(name);
            if (bone.Transform is null || bone.Transform.IsDestroyed) continue;
            // Poses are relative to rest, so writing them every frame does not accumulate.
            bone.Transform.LocalRotation = bone.RestRotation * bp.Rotation;
            bone.Transform.LocalPosition = bone.RestPosition + bp.Offset;
            bone.Posed = true;
        }
        // Bones the new pose leaves alone go back to rest.
        foreach (var b in _bones.Values)
        {
            if (b.Posed || b.Transform is null || b.Transform.IsDestroyed) continue;
            if (b.Transform.LocalRotation != b.RestRotation) b.Transform.LocalRotation = b.RestRotation;
            if (b.Transform.LocalPosition != b.RestPosition) b.Transform.LocalPosition = b.RestPosition;
        }
    }

    static void Sample(Playhead p, Pose into)
    {
        if (p.State.Clip is null) { into.Clear(); return; }
        double t = p.Time;
        // A loop at 2.25 samples 0.25; a non-looping state stays at 1, which wrapping would turn
        // into 0.
        float local = p.State.Loop ? (float)(t - Math.Floor(t)) : (float)Math.Clamp(t, 0, 1);
        p.State.Clip.Sample(local, into);
    }

    // Bones are found by name once; the rest pose is what they held then.
    Bone BoneOf(string name)
    {
        if (_bones.TryGetValue(name, out var b)) return b;
        // An empty name or the object's own name means the animator's own transform.
        var t = name.Length == 0 || name == GameObject.Name ? Transform : Transform.FindDeep(name);
        if (t is null) Warn($"no bone '{name}' under the rig");
        // After Rebind, whatever the bone holds at its next lookup becomes its rest pose.
        b = new Bone { Transform = t, RestRotation = t?.LocalRotation ?? Quaternion.Identity, RestPosition = t?.LocalPosition ?? Vector3.Zero };
        _bones[name] = b;
        return b;
    }
}
