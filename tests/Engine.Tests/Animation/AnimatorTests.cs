/*
 * Drives an Animator by hand and checks which state it is in, how far the clip has run, how the
 * head bone is turned and which clip events are heard. A test builds its figure with Figure(),
 * adds states and transitions, then calls Step with chosen seconds, so no real clock is involved.
 * The last test runs a GameLoop instead, because it is about the order of work within a frame.
 * xUnit makes a new instance for each test, so the constructor gives each one a fresh engine
 * context before any object exists. Where no state is asked for, the one added first plays.
 */
using Nightlatch.Engine.Animation;

namespace Nightlatch.Engine.Tests.Animation;

public class AnimatorTests
{
    public AnimatorTests() => EngineContext.Reset(1);

    /// <summary>
    /// OnEvent runs inside the animator's own dispatch, after the name is stored, so a test can
    /// change state while events are still being delivered.
    /// </summary>
    sealed class Listener : Behaviour, IAnimationEventReceiver
    {
        public readonly List<string> Heard = new();
        public Action<string>? OnEvent;
        public void OnAnimationEvent(string name)
        {
            Heard.Add(name);
            OnEvent?.Invoke(name);
        }
    }

    /// <summary>A figure with a head bone; each clip turns the head by (angle × normalised time) about Y.</summary>
    static (Animator animator, Transform head, Listener listener) Figure()
    {
        var root = new GameObject("Figure");
        var head = new GameObject("Head");
        head.Transform.SetParent(root.Transform);
        // The height is not zero, so a rest position lost by the animator would show when a test
        // compares it.
        head.Transform.LocalPosition = new Vector3(0, 1.7f, 0);
        var animator = root.AddComponent<Animator>();
        var listener = root.AddComponent<Listener>();
        return (animator, head.Transform, listener);
    }

    /// <summary>
    /// The angle follows normalised time, not seconds: 90 degrees at 0.6 gives 54 whatever the
    /// length. The bone is found by name, so "Head" must match the object made in Figure().
    /// </summary>
    static AnimationClip Turn(string name, float degrees, float length = 1f, bool loop = true)
        => new(name, length, (t, pose) => pose.Rotate("Head", 0, degrees * t, 0), loop);

    static float Yaw(Transform t) => MathEx.ToEuler(t.LocalRotation).Y;

    [Fact]
    public void Bool_parameters_drive_transitions_from_any_state_and_from_one_state()
    {
        var (a, _, _) = Figure();
        a.AddState("idle", Turn("idle", 0));
        a.AddState("walk", Turn("walk", 10));
        a.AddState("hook", Turn("hook", 20, loop: false));
        // A null source makes the rule apply from any state, and a fade of 0 switches within the
        // step that sees the bool.
        a.AddTransition(null, "walk", 0).When("walk");
        a.AddTransition(null, "hook", 0).When("hook");
        a.AddTransition("hook", "idle", 0).When("hook", false).When("walk", false);

        a.Step(0.1f);
        Assert.Equal("idle", a.CurrentStateName);
        a.SetBool("walk", true);
        a.Step(0.1f);
        Assert.Equal("walk", a.CurrentStateName);
        a.Step(0.1f);
        Assert.Equal("walk", a.CurrentStateName); // an any-state rule does not restart its own state
        // The step that takes the transition also advances the new clip, so two steps of 0.1 on a
        // 1 s clip give 0.2. A restart on the second step would leave 0.1.
        Assert.Equal(0.2f, a.NormalizedTime, 3);

        // The any-state rule for "walk" would still hold if this bool stayed true, so it is
        // cleared before "hook" is set.
        a.SetBool("walk", false);
        a.SetBool("hook", true);
        a.Step(0.1f);
        Assert.Equal("hook", a.CurrentStateName);
        // With both bools false neither any-state rule holds, which leaves the rule from "hook" as
        // the way back to "idle".
        a.SetBool("hook", false);
        a.Step(0.1f);
        Assert.Equal("idle", a.CurrentStateName);
        Assert.False(a.GetBool("hook"));
    }

    [Fact]
    public void A_cross_fade_blends_the_two_poses_and_then_switches()
    {
        var (a, head, _) = Figure();
        a.AddState("left", new AnimationClip("left", 1f, (_, p) => p.Rotate("Head", 0, 0, 0)));
        a.AddState("right", new AnimationClip("right", 1f, (_, p) => p.Rotate("Head", 0, 80, 0)));
        a.AddTransition(null, "right", 0.4f).When("go");

        a.Step(0.1f);
        a.SetBool("go", true);
        a.Step(0.2f);
        Assert.True(a.IsInTransition);
        Assert.Equal(("left", "right"), (a.CurrentStateName, a.NextStateName));
        // Half of the 0.4 s fade has passed, so the head stands half way between 0 and 80 degrees.
        // Until the fade ends, the current name is still the old state's.
        Assert.Equal(40f, Yaw(head), 1);
        a.Step(0.2f);
        Assert.False(a.IsInTransition);
        Assert.Equal("right", a.CurrentStateName);
        Assert.Equal(80f, Yaw(head), 1);
    }

    [Fact]
    public void Play_jumps_to_a_state_at_a_normalised_time()
    {
        var (a, head, _) = Figure();
        a.AddState("idle", Turn("idle", 0));
        a.AddState("look", Turn("look", 90, length: 2f, loop: false));
        a.Step(0.1f);

        a.Play("look", 0, 0.5f);
        Assert.Equal("look", a.CurrentStateName);
        Assert.Equal(0.5f, a.NormalizedTime, 3);
        a.Step(0.2f); // 0.1 of a 2 s clip
        Assert.Equal(0.6f, a.NormalizedTime, 3);
        // 0.6 of the way through a 90 degree turn is 54.
        Assert.Equal(54f, Yaw(head), 1);
        a.Step(5f);
        Assert.Equal(1f, a.NormalizedTime, 3); // a clip that does not loop holds its end

        // An unknown state name throws nothing and leaves the current state in place.
        a.Play("nothing");
        Assert.Equal("look", a.CurrentStateName);
    }

    [Fact]
    public void Bones_the_new_state_leaves_alone_return_to_rest()
    {
        var (a, head, _) = Figure();
        a.AddState("turn", Turn("turn", 90));
        // With no pose function this clip writes no bone, so the head can return to rest only if
        // the animator puts it there.
        a.AddState("still", new AnimationClip("still", 1f, null));
        a.Step(0.5f);
        Assert.Equal(45f, Yaw(head), 1);
        a.Play("still");
        a.Step(0.1f);
        Assert.Equal(Quaternion.Identity, head.LocalRotation);
        Assert.Equal(new Vector3(0, 1.7f, 0), head.LocalPosition);
    }

    /// <summary>
    /// Event times are normalised, so 0.5 in a 0.25 s clip is 0.125 s in. A single 2.6 s step over
    /// a 1 s loop crosses 0.5, 1.5 and 2.5, which is 3 fires. For a loop's start, 24 steps of 0.125
    /// s make 3 s: one fire at the beginning plus wraps at 1, 2 and 3 s make 4. That step is exact
    /// in binary, so the sums land right on the wraps without rounding.
    /// </summary>
    [Theory]
    // clip length, looping, event time, step, steps, expected fires
    [InlineData(1f, false, 0.5f, 0.1f, 20, 1)]   // ordinary frames, clip played once
    [InlineData(1f, false, 0.5f, 0.9f, 1, 1)]    // one long frame skips over it
    [InlineData(1f, true, 0.5f, 2.6f, 1, 3)]     // a frame longer than the clip: each round counts
    [InlineData(0.25f, true, 0.5f, 1f / 3f, 6, 8)] // capped long frames over a short loop: 2 s of 0.25 s rounds
    [InlineData(1f, false, 1f, 0.25f, 12, 1)]    // the end of a clip that holds fires once
    [InlineData(1f, true, 0f, 0.125f, 24, 4)]    // a loop's start: at playback start and each wrap over 3 rounds
    [InlineData(1f, true, 1f, 0.125f, 24, 3)]    // a loop's end: once per round
    public void Events_fire_once_per_crossing(float length, bool loop, float at, float step, int steps, int expected)
    {
        var (a, _, listener) = Figure();
        a.AddState("s", new AnimationClip("s", length, null, loop).AddEvent(at, "PlayStepSound"));
        for (int i = 0; i < steps; i++) a.Step(step);
        Assert.Equal(expected, listener.Heard.Count(n => n == "PlayStepSound"));
    }

    [Fact]
    public void Events_reach_only_receivers_on_the_animators_object_in_order()
    {
        var (a, head, listener) = Figure();
        var other = head.GameObject.AddComponent<Listener>();
        var fired = new List<string>();
        a.EventFired += fired.Add;
        // The later event is added first and one step crosses both, so the expected order must
        // come from event time, not from the order of adding.
        a.AddState("walk", new AnimationClip("walk", 1f, null).AddEvent(0.75f, "right").AddEvent(0.25f, "left"));
        a.Step(0.9f);
        Assert.Equal(new[] { "left", "right" }, listener.Heard);
        Assert.Equal(listener.Heard, fired);
        Assert.Empty(other.Heard);
    }

    [Fact]
    public void A_handler_that_switches_state_stops_the_old_states_later_events()
    {
        var (a, _, listener) = Figure();
        a.AddState("shoot", new AnimationClip("shoot", 1f, null, loop: false).AddEvent(0.2f, "Shot").AddEvent(0.8f, "Reload"));
        a.AddState("idle", new AnimationClip("idle", 1f, null));
        // The 1 s step crosses both 0.2 and 0.8. Play runs while "Shot" is being delivered, so
        // "Reload" then belongs to a state that is no longer current and must be dropped.
        listener.OnEvent = n => { if (n == "Shot") a.Play("idle"); };
        a.Step(1f);
        Assert.Equal(new[] { "Shot" }, listener.Heard);
        Assert.Equal("idle", a.CurrentStateName);
    }

    [Fact]
    public void The_animator_runs_after_every_update_so_a_bool_set_this_frame_counts()
    {
        var (a, _, _) = Figure();
        a.AddState("idle", Turn("idle", 0));
        a.AddState("run", Turn("run", 30));
        a.AddTransition(null, "run", 0).When("isWalking");
        var driver = new GameObject("Dog").AddComponent<Driver>();
        driver.Target = a;
        var loop = new GameLoop(EngineContext.Current);
        loop.Step(1f / 60f);
        loop.Step(1f / 60f); // the driver's first Update sets the bool
        // This holds only if the animator steps after Driver.Update in the same frame. Stepped
        // earlier, it would still read the bool as false and stay in "idle" until a third frame.
        Assert.Equal("run", a.CurrentStateName);
    }

    /// <summary>
    /// Target must be set before the first frame that runs Update, since it is used without a null
    /// check.
    /// </summary>
    sealed class Driver : Behaviour
    {
        public Animator? Target;
        public override void Update() => Target!.SetBool("isWalking", true);
    }
}
