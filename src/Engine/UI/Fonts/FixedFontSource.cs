namespace Nightlatch.Engine.UI;

/// <summary>A fixed set of faces, one per listed script (tests, and machines whose fonts are known in advance).</summary>
public sealed class FixedFontSource : IFontSource
{
    readonly HashSet<FontScript> _have;

    public FixedFontSource(params FontScript[] have) => _have = new HashSet<FontScript>(have);

    /// <summary>A face for every script the texts use.</summary>
    public static FixedFontSource Every() => new(Enum.GetValues<FontScript>());

    public FontFace? Find(FontScript script) => _have.Contains(script) ? new FontFace("/fonts/" + script + ".ttf", 0, script.ToString()) : null;
}
