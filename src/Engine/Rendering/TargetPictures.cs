namespace Nightlatch.Engine.Rendering;

/// <summary>
/// Which pictures of cameras that draw into textures (monitors, mirrors) can be seen this frame. A
/// picture shown on nothing in view is not drawn again: it costs a whole pass of the world, and
/// nobody can tell that it stood still while nobody looked at it.
/// </summary>
public static class TargetPictures
{
    /// <summary>True when some visible renderer in the view shows the picture.</summary>
    public static bool InView(RenderTarget picture, IReadOnlyList<MeshRenderer> renderers, ViewVolume view)
    {
        foreach (var r in renderers)
            if (r.Material?.RenderTarget == picture && r.IsVisible && view.Sees(r.WorldBounds)) return true;
        return false;
    }
}
