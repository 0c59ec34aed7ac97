namespace Nightlatch.Engine.UI;

/// <summary>Finds a font for a script.</summary>
public interface IFontSource
{
    /// <summary>The face to use for the script, or null when no installed font draws it.</summary>
    FontFace? Find(FontScript script);
}
