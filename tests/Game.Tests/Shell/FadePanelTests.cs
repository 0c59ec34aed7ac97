/*
 * Checks the two full-screen fades by stepping game time and reading their alpha: one goes from
 * black to clear, the other from clear to black, and each destroys its own object at the end. Each
 * test gets a fresh engine from the base fixture, so frame count and game time start anew.
 */
using Nightlatch.Game.Shell;

namespace Nightlatch.Game.Tests.Shell;

public class FadePanelTests : PanelFixture
{
    [Fact]
    public void Black_to_clear_lowers_the_alpha_keeps_the_colour_and_is_gone_after_two_seconds()
    {
        var fade = Panel<PanelBlackWhite>("PanelBlackWhite");
        var image = fade.GetComponent<Image>()!;
        // The fixture's panel is black, which would hide a fade that resets the colour channels,
        // so a distinct colour is set first.
        image.Color = new Color(0.1f, 0.2f, 0.3f, 1f);
        Seconds(1f);
        Assert.InRange(image.Color.A, 0.49f, 0.51f);
        Assert.Equal((0.1f, 0.2f, 0.3f), (image.Color.R, image.Color.G, image.Color.B));
        Seconds(0.9f);
        // At 1.9 s the alpha is still about 0.05, so the panel must exist; 2.05 s is just past the
        // end.
        Assert.False(fade.GameObject.IsDestroyed);
        Seconds(0.15f);
        Assert.True(fade.GameObject.IsDestroyed);
    }

    [Fact]
    public void Black_to_clear_shows_full_black_on_its_first_frame_and_a_stalled_frame_moves_it_on_by_a_tenth_of_a_second_at_most()
    {
        var fade = Panel<PanelBlackWhite>("PanelBlackWhite");
        var image = fade.GetComponent<Image>()!;
        Loop.Step(1f / 60);
        Assert.Equal(1f, image.Color.A);
        // A frame of a whole second: its game time is a third of one, of which the fade takes a tenth.
        Loop.Step(1f);
        Assert.Equal(1f - 0.5f * PanelBlackWhite.MaxStep, image.Color.A, 4);
        Loop.Step(1f / 60);
        Assert.Equal(1f - 0.5f * (PanelBlackWhite.MaxStep + 1f / 60), image.Color.A, 4);
    }

    [Fact]
    public void Clear_to_black_starts_clear_and_is_removed_in_the_frame_it_becomes_opaque()
    {
        var fade = Panel<PanelWhiteBlack>("PanelWhiteBlack");
        var image = fade.GetComponent<Image>()!;
        Loop.Step(1f / 60);
        Assert.InRange(image.Color.A, 0f, 0.01f);
        // The 300-frame cap, five seconds at this step, stops a fade that never ends from hanging
        // the run.
        while (!fade.GameObject.IsDestroyed && Context.Time.FrameCount < 300)
        {
            Loop.Step(1f / 60);
            if (!fade.GameObject.IsDestroyed) Assert.True(fade.Alpha < 1f);
        }
        Assert.True(fade.Alpha >= 1f);
        Assert.InRange(Context.Time.GameTime, 1.95, 2.05);
    }

    [Fact]
    public void Overlapping_fades_each_remove_themselves()
    {
        var a = Panel<PanelBlackWhite>("A");
        Seconds(1f);
        var b = Panel<PanelBlackWhite>("B");
        // Now A is 2.1 s old and B only 1.1 s.
        Seconds(1.1f);
        Assert.True(a.GameObject.IsDestroyed);
        Assert.False(b.GameObject.IsDestroyed);
        Seconds(1f);
        Assert.True(b.GameObject.IsDestroyed);
    }
}
