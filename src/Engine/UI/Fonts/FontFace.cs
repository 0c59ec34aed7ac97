namespace Nightlatch.Engine.UI;

/// <summary>A font file on the system (with the face index inside a collection).</summary>
public sealed record FontFace(string File, int Index, string Family)
{
    public string Key => Index == 0 ? File : $"{File}#{Index}";
}

/// <summary>Finds a font for a script.</summary>
public interface IFontSource
{
    /// <summary>The face to use for the script, or null when no installed font draws it.</summary>
    FontFace? Find(FontScript script);
}
