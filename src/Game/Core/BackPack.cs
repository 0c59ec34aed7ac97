namespace Nightlatch.Game.Core;

/// <summary>
/// The backpack's slot table ("BackPackIn"): 21 slots in a row one unit apart, running from "ShopPos"
/// towards -x, 0.4 nearer on z. Items taken with a full hand go into the first free one.
/// </summary>
public sealed class BackPack : Behaviour
{
    public const int SlotCount = 21;

    public readonly List<BackValues> ArrayObj = new();
    public GameObject? ShopPos;

    public override void Awake()
    {
        ShopPos ??= GameObject.Find("ShopPos");
        var origin = ShopPos ? ShopPos!.Transform.Position : Transform.Position;
        if (!ShopPos) Debug.LogWarning("BackPack: no \"ShopPos\" in the scene; the row starts at the backpack object");
        ArrayObj.Clear();
        for (int i = 0; i < SlotCount; i++)
            ArrayObj.Add(new BackValues { OBJ = false, Pos = new Vector3(origin.X - i, origin.Y, origin.Z - 0.4f) });
    }

    /// <summary>The first free slot, or -1 when all are taken.</summary>
    public int FirstFree()
    {
        for (int i = 0; i < ArrayObj.Count; i++)
            if (!ArrayObj[i].OBJ) return i;
        return -1;
    }

    /// <summary>Whether the index names a slot of the table.</summary>
    public bool IsSlot(int index) => index >= 0 && index < ArrayObj.Count;
}
