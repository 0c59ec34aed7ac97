namespace Nightlatch.Game.Core;

/// <summary>One backpack slot: whether something lies in it, and where.</summary>
public sealed class BackValues
{
    public bool OBJ;
    public Vector3 Pos;
}
