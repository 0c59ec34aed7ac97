namespace Nightlatch.App.Tests;

/// <summary>A window that loses the focus pauses the game, unless nobody is at it or its pictures must repeat.</summary>
public sealed class FocusRuleTests
{
    [Theory]
    [InlineData("", false)]
    [InlineData("--scene Game0", false)]
    [InlineData("--scene Game0 --bench", false)]
    [InlineData("--fixed-step", true)]
    [InlineData("--pose 0,1,0,0,0", true)]
    [InlineData("--autoplay Game0", true)]
    [InlineData("--autoplay Game0 --bench", true)]
    [InlineData("--through-menus Game2 --bench", true)]
    public void A_run_plays_on_without_the_focus_only_when_scripted_or_fixed(string line, bool playsOn)
    {
        var o = CommandLine.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries), out var error);
        Assert.True(o is not null, error);
        Assert.Equal(playsOn, WindowFollower.IgnoresFocus(o!));
    }
}
