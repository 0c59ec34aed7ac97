/*
 * Checks both outcomes of Links.Open by swapping the application service's URL launcher. A
 * launcher that returns false must make Open return false and put the address on screen, while one
 * that accepts must receive the address once and leave the screen without the message.
 */
using Nightlatch.Game.Shell;

namespace Nightlatch.Game.Tests.Shell;

public class LinksTests : PanelFixture
{
    sealed class NoBrowser : IUrlLauncher
    {
        public bool Launch(string url) => false;
    }

    [Fact]
    public void Without_a_browser_the_page_is_shown_on_screen()
    {
        Context.Service<ApplicationService>().UrlLauncher = new NoBrowser();
        Assert.False(Links.Open("https://example.com/rate"));
        Loop.Step(1f / 60);
        // The search covers the Text objects in the scene, so the test does not depend on which
        // object carries the message.
        var shown = GameObject.FindObjectsOfType<Text>().Select(t => t.Value).ToList();
        Assert.Contains(shown, v => v.Contains(Links.NoBrowserText, StringComparison.Ordinal) && v.Contains("https://example.com/rate", StringComparison.Ordinal));
    }

    [Fact]
    public void With_a_browser_nothing_is_shown()
    {
        var launcher = new RecordingUrlLauncher();
        Context.Service<ApplicationService>().UrlLauncher = launcher;
        Assert.True(Links.Open("https://example.com/rate"));
        Loop.Step(1f / 60);
        Assert.Equal(["https://example.com/rate"], launcher.Opened);
        Assert.DoesNotContain(GameObject.FindObjectsOfType<Text>(), t => t.Value.Contains(Links.NoBrowserText, StringComparison.Ordinal));
    }
}
