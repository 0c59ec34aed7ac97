using Nightlatch.Content.Art.Props;
using Nightlatch.Game.Objects.Breakables;
using Nightlatch.Game.Objects.Special;

namespace Nightlatch.Content.LevelKit;

/// <summary>Things that give way to the right tool: crates, the weak wall, the vent grate, the screwed lid; and the vending machine.</summary>
public static class Breakables
{
    /// <summary>A breakable crate of the handler's kind standing on the local point.</summary>
    public static T Crate<T>(string name, Transform parent, Vector3 at, string nameClass, float size = 0.6f, float yaw = 0f)
        where T : Behaviour, new()
    {
        var root = Kit.Group(name, parent, at, yaw);
        BreakableModels.Crate(size).Transform.SetParent(root.Transform, false);
        var box = root.AddComponent<BoxCollider>();
        box.Size = new Vector3(size);
        box.Center = new Vector3(0, size * 0.5f, 0);
        WorldObjects.Marker(root, nameClass, "Box ");
        return root.AddComponent<T>();
    }

    /// <summary>Weak brickwork filling a wall hole (centre at the local point), its rubble hidden at its foot.</summary>
    public static wallbreak WeakWall(string name, Transform parent, Vector3 centre, float yaw, float width = 1.2f, float height = 2.1f)
    {
        var root = Kit.Group(name, parent, centre, yaw);
        BreakableModels.WeakWall(width, height).Transform.SetParent(root.Transform, false);
        root.AddComponent<BoxCollider>().Size = new Vector3(width, height, 0.22f);
        WorldObjects.Marker(root, "WallBreak", "Weak brickwork");
        var rubble = Kit.Group(name + "Rubble", parent, centre - new Vector3(0, height * 0.5f, 0), yaw);
        BreakableModels.Rubble(width).Transform.SetParent(rubble.Transform, false);
        rubble.SetActive(false);
        var wall = root.AddComponent<wallbreak>();
        wall.Breaks = rubble;
        return wall;
    }

    /// <summary>A vent grate over a hole, hinged along its top edge (the local point is its centre).</summary>
    public static reshetka Grate(string name, Transform parent, Vector3 centre, float yaw, float width = 0.6f, float height = 0.45f)
    {
        var root = Kit.Group(name, parent, centre, yaw);
        BreakableModels.Grate(width, height).Transform.SetParent(root.Transform, false);
        var box = root.AddComponent<BoxCollider>();
        box.Size = new Vector3(width, height, 0.08f);
        WorldObjects.Marker(root, "Reshetka", "Vent");
        var grate = root.AddComponent<reshetka>();
        grate.Angle = -75f;
        grate._BoxCollider = box;
        grate._PrefabSound = SoundOnCopy.Original("Sound/ReshetkaOpen", root.Transform);
        return grate;
    }

    /// <summary>A lid on a wall held by four screws at its corners.</summary>
    public static krishka Lid(string name, Transform parent, Vector3 centre, float yaw, float width = 0.7f, float height = 0.5f)
    {
        var root = Kit.Group(name, parent, centre, yaw);
        BreakableModels.Lid(width, height).Transform.SetParent(root.Transform, false);
        root.AddComponent<BoxCollider>().Size = new Vector3(width, height, 0.03f);
        var lid = root.AddComponent<krishka>();
        lid.SoundPrefab = SoundOnCopy.Original("Sound/KrishkaFall", parent);
        int i = 0;
        foreach (var (x, y) in new[] { (-1, -1), (1, -1), (-1, 1), (1, 1) })
        {
            var s = Kit.Group(name + "Screw" + i++, parent, centre, yaw);
            s.Transform.Position = root.Transform.TransformPoint(new Vector3(x * (width * 0.5f - 0.05f), y * (height * 0.5f - 0.05f), 0.025f));
            BreakableModels.Screw().Transform.SetParent(s.Transform, false);
            var box = s.AddComponent<BoxCollider>();
            box.Size = new Vector3(0.08f, 0.08f, 0.05f);
            box.IsTrigger = true;
            WorldObjects.Marker(s, "Screw", "Screw");
            s.AddComponent<screw>().KrishkaOBJ = root;
        }
        return lid;
    }

    /// <summary>The vending machine facing +z, with its drop point.</summary>
    public static VendingVoda Vending(string name, Transform parent, Vector3 at, float yaw)
    {
        var root = Kit.Group(name, parent, at, yaw);
        MachineModels.VendingMachine().Transform.SetParent(root.Transform, false);
        var box = root.AddComponent<BoxCollider>();
        box.Size = new Vector3(0.9f, 1.9f, 0.75f);
        box.Center = new Vector3(0, 0.95f, 0);
        WorldObjects.Marker(root, "VendingVoda", "Vending machine");
        var machine = root.AddComponent<VendingVoda>();
        machine._PositionSpawn = Kit.Group("CanDrop", root.Transform, new Vector3(-0.1f, 0.5f, 0.6f));
        return machine;
    }
}
