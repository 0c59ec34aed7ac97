using Raylib_cs;

namespace Nightlatch.Engine.Rendering.Gpu;

/// <summary>raylib's built-in bitmap font, for 3D text when no glyph atlases are installed.</summary>
internal sealed class BuiltinWorldFont : IWorldFontSource
{
    public static readonly BuiltinWorldFont Instance = new();

    // The bitmap font needs a little space between letters.
    static float Spacing(float px) => px / 10f;

    public float Width(string line, float fontPx) => Raylib.MeasureTextEx(Raylib.GetFontDefault(), line, fontPx, Spacing(fontPx)).X;

    public void Draw(string line, Vector2 topLeft, float fontPx, Color color) =>
        Raylib.DrawTextEx(Raylib.GetFontDefault(), line, topLeft, fontPx, Spacing(fontPx), color);
}
