using Nightlatch.Game.Core;
using Nightlatch.Game.Shell;
using Nightlatch.Game.Objects.Items;
using Nightlatch.Game.Texts;

namespace Nightlatch.Game.Objects.Special;

/// <summary>
/// The meat station: with the meat hatchet in hand a tap cuts a fresh piece, which brings the meat
/// (wherever it is, the backpack included) back here clean of pills.
/// </summary>
public sealed class Steak : Behaviour, ITakeObject
{
    public LoadGame? linkLoadGame;
    public GameObject? Meat;
    /// <summary>Where a freshly cut piece lies.</summary>
    public GameObject? PositionSet;

    public const string MeatName = "gm_meat";
    public const string ToolName = "Chopper";

    public override void Start()
    {
        linkLoadGame ??= GameObject.Find("#LOADGAME")?.GetComponent<LoadGame>();
        Meat ??= GameObject.Find(MeatName);
    }

    public void TakeObject()
    {
        if (VariblesGlobal.SelectObject != ToolName)
        {
            infoboxText.Show(VariblesGlobalText.Text9);
            return;
        }
        Meat ??= GameObject.Find(MeatName);
        if (!Meat)
        {
            Debug.LogWarning("Steak: no meat in the scene to cut");
            return;
        }
        Meat!.GetComponent<Meat>()?.HideTablet();
        if (PositionSet) Meat.Transform.Position = PositionSet!.Transform.Position;
        var marker = Meat.GetComponent<gObject>();
        if (marker is not null && marker.InBackPack)
        {
            marker.InBackPack = false;
            FreeSlot(marker.IndexBackPack);
        }
        Spawn.Sound("Sound/Take", 1f, Transform.Position);
    }

    void FreeSlot(int index)
    {
        var holder = linkLoadGame ? linkLoadGame!.linkBackPackIn : GameObject.Find("BackPackIn");
        var table = holder?.GetComponent<BackPack>();
        if (table is null || index < 0 || index >= table.ArrayObj.Count) return;
        table.ArrayObj[index].OBJ = false;
    }
}
