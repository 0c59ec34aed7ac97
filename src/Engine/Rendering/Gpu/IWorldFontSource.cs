namespace Nightlatch.Engine.Rendering.Gpu;

/// <summary>
/// Gives the renderer a font that can draw a text (the UI's glyph atlas). Register one as a context
/// service; without it 3D text uses raylib's built-in font.
/// </summary>
public interface IWorldFontSource
{
    bool TryGetFont(string text, out Raylib_cs.Font font);
}
