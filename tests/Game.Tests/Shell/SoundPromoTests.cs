/*
 * Checks the promo sound's life on game time: a steady volume for four seconds, a fade of 0.2 a
 * second, and removal at ten seconds, with or without an AudioSource. Make adds the source before
 * SoundPromo so that it is there when the component starts.
 */
using Nightlatch.Engine.Audio;
using Nightlatch.Game.Shell;

namespace Nightlatch.Game.Tests.Shell;

public class SoundPromoTests : PanelFixture
{
    (SoundPromo promo, AudioSource source) Make(float volume)
    {
        var go = new GameObject("Promo");
        var source = go.AddComponent<AudioSource>();
        source.Volume = volume;
        return (go.AddComponent<SoundPromo>(), source);
    }

    [Fact]
    public void The_volume_holds_for_four_seconds_then_falls_by_a_fifth_a_second()
    {
        var (promo, source) = Make(0.9f);
        Seconds(3.9f);
        Assert.Equal(0.9f, source.Volume);
        Seconds(3f);
        // At 6.9 s the fade has run for 2.9 s, so 0.9 - 0.58 leaves 0.32; the 0.01 margin absorbs
        // frame rounding.
        Assert.InRange(source.Volume, 0.9f - 0.2f * 2.9f - 0.01f, 0.9f - 0.2f * 2.9f + 0.01f);
        Assert.False(promo.GameObject.IsDestroyed);
    }

    [Fact]
    public void The_sound_object_is_gone_after_ten_seconds()
    {
        var (promo, source) = Make(1f);
        Seconds(9.9f);
        Assert.False(promo.GameObject.IsDestroyed);
        Seconds(0.2f);
        Assert.True(promo.GameObject.IsDestroyed);
        Assert.InRange(source.Volume, 0f, 0.01f);
    }

    [Fact]
    public void Without_an_audio_source_it_still_removes_itself()
    {
        var promo = new GameObject("Promo").AddComponent<SoundPromo>();
        Seconds(10.1f);
        Assert.True(promo.GameObject.IsDestroyed);
    }
}
