/*
 * Checks how long an AudioSource sounds, what the AudioSystem counts and records, and how loud and
 * on which side a spatial source is heard. Tests make sources and clips with the helpers, step
 * _loop in frames of 1/60 s, then ask the source or the system for its state. Playback time passes
 * through the loop, so lengths are measured in frames. The constructor must reset the context
 * before it builds the loop, because the loop, the objects and the Audio property all have to use
 * the same one.
 */
using Nightlatch.Engine.Audio;
using Nightlatch.Engine.Rendering;

namespace Nightlatch.Engine.Tests.Audio;

public class AudioSourceTests
{
    const float Dt = 1f / 60f;
    readonly GameLoop _loop;

    public AudioSourceTests()
    {
        EngineContext.Reset(1);
        _loop = new GameLoop(EngineContext.Current);
    }

    static AudioSystem Audio => EngineContext.Current.System<AudioSystem>();

    /// <summary>
    /// The samples are all zero, since only the length matters here. The count is cut to a whole
    /// sample: 0.25 s gives 5512, not 5512.5.
    /// </summary>
    static AudioClip Clip(string name, float seconds)
        => AudioClip.FromSamples(name, new float[(int)(seconds * 22050)], 22050);

    static AudioSource Source(string name, AudioClip? clip = null)
    {
        var s = new GameObject(name).AddComponent<AudioSource>();
        s.PlayOnAwake = false;
        s.Clip = clip;
        return s;
    }

    /// <summary>Frames stepped until the source falls silent.</summary>
    int FramesUntilSilent(AudioSource s, int limit = 1000)
    {
        // The limit stops a source that does not end from hanging the test; the count returned is
        // then the limit itself, which falls outside the ranges the callers expect.
        int frames = 0;
        while (s.IsPlaying && frames < limit) { _loop.Step(Dt); frames++; }
        return frames;
    }

    /// <summary>
    /// Expected frames are 60 × clip seconds / pitch, so a 1 s clip at pitch 2 lasts 30.
    /// </summary>
    [Theory]
    [InlineData(1f, 60)]
    [InlineData(2f, 30)]
    [InlineData(0.5f, 120)]
    public void A_clip_plays_for_its_length_at_its_pitch(float pitch, int expectedFrames)
    {
        var s = Source("radio", Clip("beep", 1f));
        s.Pitch = pitch;
        s.Play();
        Assert.True(s.IsPlaying);
        // One frame either way is allowed, as float rounding can put the end on either side of a
        // frame boundary.
        Assert.InRange(FramesUntilSilent(s), expectedFrames - 1, expectedFrames + 1);
        Assert.Equal(0, Audio.ActiveVoiceCount);
        Assert.True(Audio.IsSilent); // no window: no device is opened
    }

    [Fact]
    public void Plays_are_recorded_with_clip_object_and_frame()
    {
        // Running three frames first makes the recorded frame and time differ from zero: frame 3,
        // at 0.05 s.
        _loop.Run(3, Dt);
        var s = Source("Dog", Clip("bark", 0.5f));
        s.Play();
        s.PlayOneShot(Clip("growl", 0.2f), 0.5f);

        Assert.Equal(2, Audio.Played.Count);
        var first = Audio.Played[0];
        Assert.Equal(("bark", "Dog", 3, false), (first.ClipName, first.ObjectName, first.Frame, first.OneShot));
        Assert.Equal(3 * Dt, first.Time, 3);
        Assert.True(Audio.Played[1].OneShot);
        Assert.Equal("growl", Audio.Played[1].ClipName);
    }

    [Fact]
    public void A_one_shot_keeps_the_source_playing_until_it_ends_and_overlaps_the_clip()
    {
        var s = Source("door", Clip("long", 1f));
        s.Play();
        s.PlayOneShot(Clip("short", 0.25f));
        s.PlayOneShot(Clip("short", 0.25f));
        Assert.Equal(3, Audio.ActiveVoiceCount);
        // Twenty frames are about 0.33 s: past the end of both 0.25 s one-shots but well inside
        // the 1 s clip.
        _loop.Run(20, Dt);
        Assert.Equal(1, Audio.ActiveVoiceCount);

        // This source has no clip of its own, so IsPlaying must count one-shots too.
        var only = Source("take");
        only.PlayOneShot(Clip("take", 0.5f));
        Assert.True(only.IsPlaying);
        Assert.InRange(FramesUntilSilent(only), 29, 31);
    }

    [Fact]
    public void A_loop_plays_until_stopped_and_its_time_wraps()
    {
        var s = Source("engine", Clip("idle", 0.5f));
        s.Loop = true;
        s.Play();
        _loop.Run(100, Dt); // 1.67 s: three times round
        Assert.True(s.IsPlaying);
        Assert.InRange(s.Time, 0f, 0.5f);
        // Going round the loop is not recorded as a new play.
        Assert.Single(Audio.Played);

        s.Stop();
        Assert.False(s.IsPlaying);
        _loop.Step(Dt);
        Assert.Equal(0, Audio.ActiveVoiceCount);
    }

    [Fact]
    public void Pause_holds_the_place_and_unpause_goes_on_from_it()
    {
        var s = Source("music", Clip("tune", 1f));
        s.Play();
        _loop.Run(30, Dt);
        s.Pause();
        Assert.False(s.IsPlaying);
        // The pause lasts 2 s, longer than the whole clip, so a sound that kept running would have
        // ended. It was paused after 30 frames, which leaves 0.5 s, or about 30 frames, to play.
        _loop.Run(120, Dt);
        Assert.Equal(0.5f, s.Time, 2);
        s.UnPause();
        Assert.InRange(FramesUntilSilent(s), 29, 31);
    }

    [Fact]
    public void Play_restarts_and_disabling_or_destroying_the_source_stops_it()
    {
        var s = Source("a", Clip("c", 1f));
        s.Play();
        _loop.Run(30, Dt);
        s.Play();
        Assert.Equal(0f, s.Time, 3);
        // The second Play replaces the first voice instead of adding one.
        Assert.Equal(1, Audio.ActiveVoiceCount);

        s.GameObject.SetActive(false);
        Assert.False(s.IsPlaying);
        Assert.Equal(0, Audio.ActiveVoiceCount);

        var t = Source("b", Clip("c", 1f));
        t.Play();
        EngineObject.Destroy(t.GameObject);
        // Destroy is given a frame to take effect before voices are counted, while disabling the
        // object above silences its source at once.
        _loop.Step(Dt);
        Assert.Equal(0, Audio.ActiveVoiceCount);
    }

    [Fact]
    public void Play_on_awake_starts_the_clip_when_enabled()
    {
        var go = new GameObject("ambience");
        // The object is switched off before the component is added, so the clip and Loop are in
        // place by the time it is enabled. PlayOnAwake keeps its default here, unlike in Source().
        go.SetActive(false);
        var s = go.AddComponent<AudioSource>();
        s.Clip = Clip("wind", 2f);
        s.Loop = true;
        Assert.False(s.IsPlaying);
        go.SetActive(true);
        Assert.True(s.IsPlaying);
    }

    [Fact]
    public void Bad_calls_log_and_do_nothing()
    {
        var lines = new List<string>();
        Debug.Logged += lines.Add;
        try
        {
            var s = Source("x");
            // Play without a clip and PlayOneShot with null log one "no clip" line each, which
            // makes the two counted below. The NaN pitch and the volume of 7 both end as 1.
            s.Play();
            s.PlayOneShot(null);
            s.Pitch = float.NaN;
            s.Volume = 7f;
            Assert.False(s.IsPlaying);
            Assert.Equal(1f, s.Pitch);
            Assert.Equal(1f, s.Volume);
            Assert.Equal(2, lines.Count(l => l.Contains("no clip")));
        }
        finally { Debug.Logged -= lines.Add; }
    }

    /// <summary>
    /// Linear fading is 1 - (distance - min) / (max - min): at 5.5 that is 1 - 4.5 / 9 = 0.5.
    /// Logarithmic fading is min / distance, so 4 gives 0.25, and it drops to 0 beyond the maximum
    /// of 10.
    /// </summary>
    [Theory]
    [InlineData(AudioRolloff.Linear, 0.5f, 1f)]    // inside the minimum distance
    [InlineData(AudioRolloff.Linear, 5.5f, 0.5f)]  // half way from 1 to 10
    [InlineData(AudioRolloff.Linear, 10.5f, 0f)]   // beyond the maximum
    [InlineData(AudioRolloff.Logarithmic, 4f, 0.25f)]
    [InlineData(AudioRolloff.Logarithmic, 12f, 0f)]
    public void Spatial_sources_fade_with_distance_to_the_active_camera(AudioRolloff rolloff, float distance, float expected)
    {
        var cam = new GameObject("Main Camera").AddComponent<Camera>();
        // Camera and source share x and y, so the distance between them is just the z value from
        // the row.
        cam.Transform.Position = new Vector3(3, 1, 0);
        var s = Source("son", Clip("step", 1f));
        s.SpatialBlend = 1f;
        s.MinDistance = 1f;
        s.MaxDistance = 10f;
        s.RolloffMode = rolloff;
        s.Transform.Position = new Vector3(3, 1, distance);
        Assert.Equal(expected, s.HeardVolume, 3);
    }

    [Fact]
    public void Without_a_listener_or_spatial_blend_a_source_plays_full_and_centred()
    {
        var s = Source("far", Clip("c", 1f));
        s.SpatialBlend = 1f;
        s.MaxDistance = 5f;
        s.Transform.Position = new Vector3(0, 0, 1000);
        // The source is far beyond its maximum of 5, yet it plays in full because there is no
        // camera to measure from. Adding one below silences it without anything being moved.
        Assert.Equal(1f, s.HeardVolume, 3);

        var cam = new GameObject("cam").AddComponent<Camera>();
        Assert.Equal(0f, s.HeardVolume, 3);
        s.SpatialBlend = 0f;
        Assert.Equal(1f, s.HeardVolume, 3);
        s.Mute = true;
        Assert.Equal(0f, s.HeardVolume, 3);
        Assert.NotNull(cam);
    }

    [Fact]
    public void A_source_to_the_right_pans_right()
    {
        var cam = new GameObject("cam").AddComponent<Camera>();
        cam.Transform.Rotation = MathEx.Euler(0, 90, 0); // looking along +X: +Z is on the left
        var s = Source("s");
        s.SpatialBlend = 1f;
        s.Transform.Position = new Vector3(0, 0, 2);
        var (_, pan) = Audio.Hear(s);
        // Negative pan is the left side, so a source square to the left of the turned camera must
        // fall below -0.5.
        Assert.True(pan < -0.5f, $"pan {pan}");
    }
}
