using Nightlatch.Engine.UI;

namespace Nightlatch.Engine.Rendering.Gpu;

/// <summary>3D text drawn from the UI's glyph atlases, so signs show every script the UI shows.</summary>
public sealed class AtlasWorldFont : IWorldFontSource
{
    readonly FontAtlases _atlases;

    public AtlasWorldFont(FontAtlases atlases) => _atlases = atlases;

    public float Width(string line, float fontPx)
    {
        var visual = TextShaper.ToVisual(line);
        // New characters get their glyphs before the text is first drawn.
        _atlases.Require(visual);
        _atlases.Flush();
        return _atlases.Width(visual, fontPx);
    }

    public void Draw(string line, Vector2 topLeft, float fontPx, Raylib_cs.Color color) =>
        _atlases.Draw(TextShaper.ToVisual(line), topLeft, fontPx, fontPx, color);
}
