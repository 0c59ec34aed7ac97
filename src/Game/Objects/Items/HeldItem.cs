using Nightlatch.Game.Core;
using Nightlatch.Game.Core.Hud;

namespace Nightlatch.Game.Objects.Items;

/// <summary>The two ways doors and chapter objects take the held item from the hand.</summary>
public static class HeldItem
{
    public const string WorldName = "World";

    /// <summary>The held item is spent: the hand empties and the object is removed.</summary>
    public static void UseUp()
    {
        VariblesGlobal.SelectObjectDrop = false;
        VariblesGlobal.ActionDropDown = false;
        VariblesGlobal.SelectObject = "";
        var item = VariblesGlobal.SelectObject_gm;
        if (item)
        {
            item!.SetActive(false);
            EngineObject.Destroy(item);
        }
        VariblesGlobal.SelectObject_gm = null;
    }

    /// <summary>The held item is placed at the mount point, under "World", as a dropped object.</summary>
    public static void PlaceAt(Transform mount)
    {
        var item = VariblesGlobal.SelectObject_gm;
        VariblesGlobal.SelectObjectDrop = false;
        VariblesGlobal.ActionDropDown = false;
        VariblesGlobal.SelectObject = "";
        if (item)
        {
            CarryItem.SetLayer(item!, GameLayers.Dropped);
            var world = GameObject.Find(WorldName);
            item!.Transform.SetParent(world?.Transform, true);
            item.Transform.SetPositionAndRotation(mount.Position, mount.Rotation);
        }
        VariblesGlobal.SelectObject_gm = null;
    }
}
