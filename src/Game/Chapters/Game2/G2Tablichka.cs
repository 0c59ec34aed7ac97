namespace Nightlatch.Game.Chapters.Game2;

/// <summary>The colour sign on a cell door; blank until the switchboard deals the colours.</summary>
public sealed class G2Tablichka : Behaviour
{
    public GameObject? Door;
    public GameObject? RandomColor;
    public string CODE = "";
}
