/*
 * Checks TargetPictures.InView against one camera and one screen, varied by the case name: ahead,
 * behind, switched off, or showing another picture. The view is built after the scene is arranged,
 * then tested against the current RenderWorld's renderers.
 */
using Nightlatch.Engine.Rendering.Primitives;

namespace Nightlatch.Engine.Tests.Rendering;

/// <summary>A monitor's picture counts as seen only when a visible screen showing it is in the view.</summary>
public class TargetPictureTests
{
    public TargetPictureTests() => EngineContext.Reset(1);

    public static TheoryData<string, bool> Cases => new()
    {
        { "in front", true },
        { "behind", false },
        { "hidden", false },
        { "other picture", false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_picture_is_in_view_only_on_a_visible_screen_before_the_eye(string screen, bool seen)
    {
        var picture = new RenderTarget(64, 64);
        var cam = new GameObject("eye").AddComponent<Camera>();
        var go = new GameObject("screen");
        // The camera keeps its starting pose and looks along +Z, so 5 is ahead of it and -5
        // behind.
        go.Transform.Position = new Vector3(0, 0, screen == "behind" ? -5 : 5);
        var r = go.AddComponent<MeshRenderer>();
        r.Mesh = PrimitiveMeshes.Box(1, 1, 0.1f);
        // The other picture is a separate RenderTarget, so a screen in plain view still does not
        // count for this one.
        r.Material = new Material("screen") { RenderTarget = screen == "other picture" ? new RenderTarget(32, 32) : picture };
        if (screen == "hidden") go.SetActive(false);

        var view = new ViewVolume(cam, 16f / 9f);
        Assert.Equal(seen, TargetPictures.InView(picture, RenderWorld.Current.AllRenderers, view));
    }
}
