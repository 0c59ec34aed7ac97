namespace Nightlatch.Engine.UI;

/// <summary>Widths of text in canvas units at a font size.</summary>
public interface ITextMeasurer
{
    float Width(string visual, float fontSize);

    /// <summary>Rises when widths may have changed (new glyphs), so kept layouts are redone.</summary>
    int Generation => 0;
}
