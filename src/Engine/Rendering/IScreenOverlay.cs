using Nightlatch.Engine.Core;

namespace Nightlatch.Engine.Rendering;

/// <summary>
/// A system that draws over the world at the window's native resolution (the UI canvas, the HUD).
/// The window calls every such system of the context once per frame, after the world, in order of
/// <see cref="OverlayOrder"/>.
/// </summary>
public interface IScreenOverlay
{
    int OverlayOrder => 0;

    /// <summary>Draws in screen pixels; called only in a window, between the world and the frame's end.</summary>
    void DrawOverlay(int screenWidth, int screenHeight);

    /// <summary>Whether what it draws this frame hides the whole window (an opaque full-window panel), so the world behind it cannot be seen.</summary>
    bool Covers(int screenWidth, int screenHeight) => false;

    /// <summary>
    /// The share of the world's light left under the full-window black veils it draws this frame (a
    /// fade): 1 when there are none. Once asked, the overlay leaves those veils out of this frame's
    /// drawing and darkens what it draws under them instead, and the world is drawn darkened by the
    /// share: the same picture without blending a veil over every pixel of the window, which costs a
    /// software rasteriser as much as the upscale. Asked at most once a frame, before
    /// <see cref="DrawOverlay"/>, and only by a renderer that will draw the world darkened.
    /// </summary>
    float TakeWorldShade(int screenWidth, int screenHeight) => 1f;
}
