/*
 * Adds up a fixed advance per character, in ems, scaled by the font size; it keeps no state.
 */
namespace Nightlatch.Engine.UI;

/// <summary>Width estimates without fonts (headless): wide CJK cells, narrow Latin ones.</summary>
public sealed class EstimatedTextMeasurer : ITextMeasurer
{
    public static readonly EstimatedTextMeasurer Instance = new();

    public float Width(string visual, float fontSize)
    {
        float w = 0;
        // Runes, not chars, so a surrogate pair counts once.
        foreach (var r in visual.EnumerateRunes()) w += Advance(r.Value) * fontSize;
        return w;
    }

    /// <summary>
    /// The first matching arm wins: "mA" at size 10 measures 8.5 + 5.6 = 14.1.
    /// </summary>
    public static float Advance(int cp) => cp switch
    {
        ' ' => 0.28f,
        _ when FontScripts.IsCjk(cp) => 1f,
        _ when cp is 'i' or 'l' or 'j' or '.' or ',' or '\'' or '!' or '|' => 0.3f,
        _ when cp is 'm' or 'w' or 'M' or 'W' => 0.85f,
        _ => 0.56f,
    };
}
