/*
 * Checks a Timeline's tracks, events and end behaviour by moving its time in three ways: setting
 * Time directly, calling Advance with chosen seconds, or letting a GameLoop step it. Make()
 * supplies a timeline that waits for the test, plus a camera to animate. Setting Time is enough to
 * pose a transform track, while the event tests call Play before time moves. The constructor
 * resets the shared engine context first, so each test's objects and loop belong to a fresh one.
 */
using Nightlatch.Engine.Animation;

namespace Nightlatch.Engine.Tests.Animation;

public class TimelineTests
{
    public TimelineTests() => EngineContext.Reset(1);

    sealed class Promo : Behaviour, IAnimationEventReceiver
    {
        public readonly List<string> Heard = new();
        public void OnAnimationEvent(string name) => Heard.Add(name);
    }

    /// <summary>
    /// Interpolated positions carry float rounding, so they are compared by distance, with 0.001
    /// allowed.
    /// </summary>
    static void Near(Vector3 expected, Vector3 actual)
        => Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");

    static Timeline Make(out Transform camera)
    {
        var cam = new GameObject("IntroCamera");
        camera = cam.Transform;
        var timeline = new GameObject("Intro").AddComponent<Timeline>();
        // Playback then begins when the test calls Play, after its tracks and handlers are in
        // place.
        timeline.PlayOnAwake = false;
        return timeline;
    }

    /// <summary>
    /// At 1 s the time is half way between the keys at 0 and 2 s, so x is 5 and yaw 45. From 2 to 3
    /// s only y moves, because both keys share the same x and rotation.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 0f)]
    [InlineData(1f, 5f, 0f, 45f)]
    [InlineData(2f, 10f, 0f, 90f)]
    [InlineData(3f, 10f, 4f, 90f)]
    [InlineData(9f, 10f, 4f, 90f)]   // after the last key it holds
    public void A_linear_transform_track_passes_through_its_keys(float time, float x, float y, float yaw)
    {
        var tl = Make(out var cam);
        tl.AddTransformTrack(cam)
            .Key(0f, Vector3.Zero, Vector3.Zero)
            .Key(2f, new Vector3(10, 0, 0), new Vector3(0, 90, 0))
            .Key(3f, new Vector3(10, 4, 0), new Vector3(0, 90, 0));
        tl.Time = time;
        Near(new Vector3(x, y, 0), cam.LocalPosition);
        Assert.Equal(yaw, MathEx.ToEuler(cam.LocalRotation).Y, 1);
    }

    [Fact]
    public void A_smooth_track_meets_its_keys_and_eases_rotation()
    {
        var tl = Make(out var cam);
        var track = tl.AddTransformTrack(cam, Interpolation.Smooth)
            .Key(0f, Vector3.Zero, Vector3.Zero)
            .Key(1f, new Vector3(2, 0, 0), new Vector3(0, 90, 0))
            .Key(2f, new Vector3(2, 2, 0), new Vector3(0, 90, 0));
        Near(new Vector3(2, 0, 0), track.PositionAt(1f));
        Near(new Vector3(2, 2, 0), track.PositionAt(2f));
        float early = MathEx.ToEuler(track.RotationAt(0.25f)).Y;
        // Linear turning would give 0.25 × 90 = 22.5 degrees, so the upper bound sits just under
        // that. The lower bound shows that the turn has begun.
        Assert.InRange(early, 0.1f, 22.4f); // slower than linear at the start
    }

    [Fact]
    public void Events_fire_once_and_the_end_is_reported_once()
    {
        var tl = Make(out _);
        var promo = tl.GameObject.AddComponent<Promo>();
        var panel = new List<string>();
        tl.AddEventTrack().At(0f, "Begin").At(1.5f, "DestroyMe");
        // No Duration is set, so this last event gives the timeline its 3 s length.
        tl.AddEventTrack().At(3f, "ShowPanelFinish");
        // A bound callback runs in addition to the receivers on the timeline's object:
        // "ShowPanelFinish" is expected in both lists.
        tl.Bind("ShowPanelFinish", () => panel.Add("shown"));
        int finished = 0;
        tl.Finished += () => finished++;

        tl.Play();
        var loop = new GameLoop(EngineContext.Current);
        loop.Run(60, 0.1f); // 6 s, twice the length
        Assert.Equal(new[] { "Begin", "DestroyMe", "ShowPanelFinish" }, promo.Heard);
        Assert.Equal(new[] { "shown" }, panel);
        Assert.Equal(1, finished);
        Assert.False(tl.IsPlaying);
        Assert.Equal(3f, tl.Time, 3);
    }

    [Fact]
    public void A_long_frame_fires_every_event_it_skips_in_order()
    {
        var tl = Make(out _);
        var promo = tl.GameObject.AddComponent<Promo>();
        tl.AddEventTrack().At(0.2f, "a").At(0.4f, "b").At(0.9f, "c");
        tl.Play();
        // The first advance stops short of every event, so the second must deliver all three even
        // though it runs far past the last one.
        tl.Advance(0.1f);
        tl.Advance(5f);
        Assert.Equal(new[] { "a", "b", "c" }, promo.Heard);
    }

    [Fact]
    public void Activation_tracks_show_objects_only_within_their_ranges()
    {
        var tl = Make(out _);
        var title = new GameObject("Title");
        tl.AddActivationTrack(title).Active(1f, 2f);
        // The extra second after the range keeps the timeline running at 2.5 s, so the title is
        // hidden by its range and not by the timeline ending.
        tl.Duration = 3f;
        tl.Play();
        // Play already applies time 0, which lies outside 1 to 2 s, before any Advance.
        Assert.False(title.ActiveSelf);
        tl.Advance(1.5f);
        Assert.True(title.ActiveSelf);
        tl.Advance(1f);
        Assert.False(title.ActiveSelf);
    }

    [Fact]
    public void Stop_rewinds_and_unscaled_timelines_run_while_the_game_is_paused()
    {
        var tl = Make(out var cam);
        tl.AddTransformTrack(cam).Position(0f, Vector3.Zero).Position(1f, Vector3.UnitY);
        tl.UpdateMode = AnimatorUpdateMode.UnscaledTime;
        tl.Play();
        Time.TimeScale = 0f;
        new GameLoop(EngineContext.Current).Run(30, 1f / 60f);
        // Thirty frames of 1/60 s are 0.5 s of unscaled time; scaled time would have stayed at 0.
        Assert.Equal(0.5f, tl.Time, 2);
        tl.Stop();
        Assert.False(tl.IsPlaying);
        Assert.Equal(0f, tl.Time);
    }

    [Fact]
    public void A_looping_timeline_wraps_and_fires_its_events_each_round()
    {
        var tl = Make(out _);
        var promo = tl.GameObject.AddComponent<Promo>();
        tl.Loop = true;
        tl.Duration = 1f;
        tl.AddEventTrack().At(0.5f, "flash");
        tl.Play();
        // 2.75 s crosses the event at 0.5, 1.5 and 2.5 s, then leaves 0.75 s after two whole
        // rounds.
        tl.Advance(2.75f);
        Assert.Equal(3, promo.Heard.Count);
        Assert.Equal(0.75f, tl.Time, 3);
        Assert.True(tl.IsPlaying);
    }
}
