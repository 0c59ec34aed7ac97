/*
 * Checks that a registry snapshot restores scenes and templates when it is disposed. Entries are
 * registered and looked up first, then replaced, removed and added inside the using block, and
 * looked up again after it.
 */
namespace Nightlatch.Engine.Tests.Core;

public class RegistrySnapshotTests
{
    [Fact]
    public void Scenes_and_templates_replaced_or_removed_come_back_on_dispose()
    {
        EngineContext.Reset(1);
        SceneRegistry.Shared.Register("SnapKept", () => new GameObject("RealKept"));
        SceneRegistry.Shared.Register("SnapGone", () => new GameObject("RealGone"));
        TemplateRegistry.Shared.Register("Snap/Panel", () => new GameObject("RealPanel"));
        // These references are kept so that the checks after the block can compare identity; an
        // equal entry registered anew would not pass.
        var scene = SceneRegistry.Shared.Find("SnapKept");
        var gone = SceneRegistry.Shared.Find("SnapGone");
        var template = TemplateRegistry.Shared.Find("Snap/Panel");

        using (RegistrySnapshot.Take())
        {
            SceneRegistry.Shared.Register("SnapKept", () => new GameObject("StandIn"));
            SceneRegistry.Shared.Remove("SnapGone");
            TemplateRegistry.Shared.Register("Snap/Panel", () => new GameObject("StandInPanel"));
            // Names first added inside the block have nothing to go back to, so dispose must drop
            // them.
            SceneRegistry.Shared.Register("SnapNew", () => { });
            TemplateRegistry.Shared.Register("Snap/New", () => new GameObject("New"));
            Assert.NotSame(scene, SceneRegistry.Shared.Find("SnapKept"));
        }

        Assert.Same(scene, SceneRegistry.Shared.Find("SnapKept"));
        Assert.Same(gone, SceneRegistry.Shared.Find("SnapGone"));
        Assert.Same(template, TemplateRegistry.Shared.Find("Snap/Panel"));
        Assert.False(SceneRegistry.Shared.Contains("SnapNew"));
        Assert.Null(TemplateRegistry.Shared.Find("Snap/New"));
        // Dispose has put both scenes back, so they are removed by hand to keep them out of the
        // shared registry for later tests.
        SceneRegistry.Shared.Remove("SnapKept");
        SceneRegistry.Shared.Remove("SnapGone");
    }
}
