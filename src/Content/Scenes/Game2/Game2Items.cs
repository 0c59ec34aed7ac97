using Nightlatch.Content.LevelKit;
using Nightlatch.Game.Chapters.Game2;
using L = Nightlatch.Content.Scenes.Game2.Game2Layout;

namespace Nightlatch.Content.Scenes.Game2;

/// <summary>
/// The things to carry in "Game2". The black and white fuses and the nippers wait in the switchboard
/// room; the coloured fuses and the lever handle go to one of their points; the key card and the car
/// keys are locked in cells; the photo frame stands on the monitoring desk. The son's hammer and
/// crowbar wait out of sight until he drops one.
/// </summary>
public static class Game2Items
{
    public static readonly Vector3 ToolsParked = new(-14f, -20f, 0f);

    public static void Build(Transform world)
    {
        Item(world, "DiodBlack", new Vector3(-14.2f, 0.89f, -2.5f), 20f);
        Item(world, "DiodWhite", new Vector3(-13.4f, 0.89f, -2.6f), -10f);
        Item(world, "Nippers", new Vector3(-12.5f, 0.89f, -2.5f), 80f);
        foreach (var fuse in new[] { "DiodRed", "DiodGreen", "DiodBlue", "DiodYellow" }) Item(world, fuse, new Vector3(0, 0.05f, 0));
        Item(world, "LeverHandle", new Vector3(0, 0.05f, 0));
        Item(world, "KeyCard", new Vector3(L.CellX[3] + 1.1f, 0.05f, -5.2f), 30f);
        Item(world, "CarKeys", new Vector3(L.CellX[1] - 0.4f, 0.05f, -5.6f), -40f);
        Item(world, "PhotoFrame", new Vector3(L.MonitorRoom.X + 1.1f, 0.82f, L.MonitorRoom.Z + 2.3f), 180f);
        Item(world, "Stone", new Vector3(-8.8f, 0.1f, 2.2f));
        var hammer = Item(world, "Hammer", ToolsParked);
        if (hammer is not null) hammer.Name = "gm_hammer";
        var crowbar = Item(world, "Crowbar", ToolsParked + new Vector3(1f, 0, 0));
        if (crowbar is not null) crowbar.Name = "gm_crowbar";

        var drop = Kit.Group("DropTurmaTrigger", world, new Vector3(5.5f, 1f, 0f));
        drop.Layer = LayerMask.IgnoreRaycast;
        var box = drop.AddComponent<BoxCollider>();
        box.Size = new Vector3(1.5f, 2f, 5.6f);
        box.IsTrigger = true;
        drop.AddComponent<G2DropTurmaTrigger>();
    }

    static GameObject? Item(Transform world, string name, Vector3 at, float yaw = 0f)
    {
        var go = EngineObject.Instantiate(Resources.Load("Objects/Items/" + name), at, MathEx.Euler(0, yaw, 0), world);
        if (go is null) Debug.LogWarning($"Game2: no item template \"Objects/Items/{name}\"");
        return go;
    }
}
