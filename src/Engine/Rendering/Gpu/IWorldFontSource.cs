using RlColor = Raylib_cs.Color;

namespace Nightlatch.Engine.Rendering.Gpu;

/// <summary>
/// Measures and draws lines of 3D text for the renderer (the UI's glyph atlases, one face per script).
/// Register one as a context service; without it 3D text uses raylib's built-in font.
/// </summary>
public interface IWorldFontSource
{
    /// <summary>Width in pixels of one line (in reading order) at a font size in pixels.</summary>
    float Width(string line, float fontPx);

    /// <summary>Draws one line with the top-left corner of its glyph box at a pixel (y down).</summary>
    void Draw(string line, Vector2 topLeft, float fontPx, RlColor color);
}
