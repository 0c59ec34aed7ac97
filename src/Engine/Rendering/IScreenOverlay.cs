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
}
