/*
 * Checks when an on-screen control is visible and when it takes presses. Control builds a button
 * with a key chip as its child and adds OnScreenControl last; the tests then step the engine and
 * read Fade, where 0 is hidden and 1 fully shown.
 */
namespace Nightlatch.Engine.Tests.UI;

public class OnScreenControlTests
{
    static (UiFixture f, Button b, Image chip) Control()
    {
        var f = new UiFixture();
        var b = f.NewButton("Round", new(200, 200), new(100, 100));
        var keys = UiFixture.Element("Keys", b.Transform, new(0.5f, 0f), Vector2.Zero, new(60, 30));
        var chip = keys.AddComponent<Image>();
        b.GameObject.AddComponent<OnScreenControl>();
        return (f, b, chip);
    }

    [Fact]
    public void In_auto_mode_a_control_shows_only_once_the_pointer_uses_it_and_its_key_chip_always_shows()
    {
        var (f, b, chip) = Control();
        f.Step(2);
        var plate = b.GetComponent<Image>()!;
        Assert.Equal(0f, plate.Fade);
        Assert.Equal(1f, chip.Fade);
        // The hidden plate must stay a press target, or the first press could never bring it up.
        Assert.True(plate.RaycastTarget);

        f.PressAt(new(200, 200));
        f.Release();
        // Gives the fade time to reach its end.
        f.Step(30);
        Assert.Equal(1f, plate.Fade);

        f.Loop.RunSeconds(OnScreenControls.ShowFor + 1f);
        Assert.Equal(0f, plate.Fade);
    }

    [Theory]
    [InlineData(OnScreenControlsMode.Always, 1f, true)]
    [InlineData(OnScreenControlsMode.Never, 0f, false)]
    public void Always_and_never(OnScreenControlsMode mode, float fade, bool takesPresses)
    {
        var (f, b, _) = Control();
        // No step has run yet, so the mode is in force from the first one.
        OnScreenControls.Current.Mode = mode;
        f.Step(2);
        var plate = b.GetComponent<Image>()!;
        Assert.Equal((fade, takesPresses), (plate.Fade, plate.RaycastTarget));
    }
}
