using Nightlatch.Game.Core;

namespace Nightlatch.Content.Scenes.Sample;

/// <summary>The showroom items' take with a full hand: into the first free backpack slot, as the chapters' items do.</summary>
public static class ShowroomBackPack
{
    /// <summary>False when there is no backpack or all 21 slots are taken (the item stays where it is).</summary>
    public static bool Store(Behaviour item)
    {
        var table = GameObject.Find("#LOADGAME")?.GetComponent<LoadGame>()?.linkBackPackIn?.GetComponent<BackPack>();
        var marker = item.GetComponent<gObject>();
        if (table is null || marker is null) return false;
        int free = table.FirstFree();
        if (free < 0) return false;
        marker.IndexBackPack = free;
        table.ArrayObj[free].OBJ = true;
        item.Transform.LocalRotation = Quaternion.Identity;
        item.Transform.Position = table.ArrayObj[free].Pos + marker.PosInBackPack;
        Spawn.Sound("Sound/Take", 1f);
        return true;
    }
}
