namespace Nightlatch.App.Tests;

/// <summary>Only a game started on its menus in a window makes every chapter's sounds ahead.</summary>
public class SoundWarmupChoiceTests
{
    [Theory]
    [InlineData("", true)]
    [InlineData("--scene Main", false)]
    [InlineData("--scene Game0", false)]
    [InlineData("--autoplay Game0", false)]
    [InlineData("--headless", false)]
    public void The_menus_warm_the_sounds_a_chapter_or_a_headless_run_does_not(string args, bool warms)
    {
        var o = CommandLine.Parse(args.Split(' ', StringSplitOptions.RemoveEmptyEntries), out var error);
        Assert.True(o is not null, error);
        Assert.Equal(warms, Program.WarmsSounds(o!));
    }
}
