/*
 * Checks how group volume, master volume and a global pause reach sources that are already
 * playing. The constructor resets the engine context before it builds the loop, so the loop and
 * the Audio lookup work on the same context. Playing starts a source by hand, and the loop then
 * moves its time forward.
 */
using Nightlatch.Engine.Audio;

namespace Nightlatch.Engine.Tests.Audio;

public class MixerGroupTests
{
    const float Dt = 1f / 60f;
    readonly GameLoop _loop;

    public MixerGroupTests()
    {
        EngineContext.Reset(1);
        _loop = new GameLoop(EngineContext.Current);
    }

    static AudioSystem Audio => EngineContext.Current.System<AudioSystem>();

    static AudioSource Playing(AudioGroup group)
    {
        // 22050 samples at 22050 per second last one second, while the longest test steps 12
        // frames, or 0.2 s, so the clip can't run out midway.
        var clip = AudioClip.FromSamples(group.ToString(), new float[22050], 22050);
        clip.Group = group;
        var s = new GameObject("s").AddComponent<AudioSource>();
        s.PlayOnAwake = false;
        s.Clip = clip;
        s.Play();
        return s;
    }

    [Theory]
    [InlineData(AudioGroup.Effects)]
    [InlineData(AudioGroup.Music)]
    [InlineData(AudioGroup.Voice)]
    public void A_group_volume_scales_only_its_own_group_at_once(AudioGroup group)
    {
        var mine = Playing(group);
        var other = Playing(group == AudioGroup.Music ? AudioGroup.Effects : AudioGroup.Music);
        _loop.Step(Dt);
        float before = mine.HeardVolume;
        Assert.True(before > 0.1f);

        // No step comes between this and the reads below, so a volume that only took effect on the
        // next frame would fail.
        Audio.SetGroupVolume(group, 0.25f);
        Assert.Equal(before * 0.25f, mine.HeardVolume, 4);
        Assert.Equal(before, other.HeardVolume, 4);

        Audio.MasterVolume = 0.5f;
        Assert.Equal(before * 0.25f * 0.5f, mine.HeardVolume, 4);
    }

    [Fact]
    public void Pausing_all_holds_what_was_sounding_and_lets_new_sounds_play()
    {
        var music = Playing(AudioGroup.Music);
        _loop.Step(Dt);
        Audio.PauseAll();
        Assert.False(music.IsPlaying);
        float at = music.Time;
        for (int i = 0; i < 10; i++) _loop.Step(Dt);
        Assert.Equal(at, music.Time);

        // Started after PauseAll, so the pause must hold only what was sounding then, not block
        // the group.
        var click = Playing(AudioGroup.Effects);
        Assert.True(click.IsPlaying);

        Audio.ResumeAll();
        Assert.True(music.IsPlaying);
        _loop.Step(Dt);
        Assert.True(music.Time > at);
    }
}
