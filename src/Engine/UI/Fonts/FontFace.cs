namespace Nightlatch.Engine.UI;

/// <summary>A font file on the system (with the face index inside a collection).</summary>
public sealed record FontFace(string File, int Index, string Family)
{
    public string Key => Index == 0 ? File : $"{File}#{Index}";
}
