using Nightlatch.Content.LevelKit;
using Nightlatch.Content.Scenes.Sample;
using Nightlatch.Engine.Rendering.Primitives;
using W = Nightlatch.Content.Scenes.Game1.WoodLayout;

namespace Nightlatch.Content.Scenes.Game1;

/// <summary>
/// The outbuildings of the wood: the long barn and the stable row that bar the way, each with two doors
/// of which one stays locked (a red cross "Krest1".."Krest4" daubed on the locked one), fences that close
/// the gaps to the trees, and the small sheds and privies with wardrobes to hide in.
/// </summary>
public static class WoodBuildings
{
    public static void Build(Transform world)
    {
        var b = Kit.Group("Outbuildings", world, Vector3.Zero).Transform;
        Rooms.Build(b, new RoomSpec("Barn", W.BarnCentre, W.BarnSize, WorksLook.Shed)
        {
            South = W.BarnDoors.Select(x => WallOpening.Door(x)).ToArray(),
            North = W.BarnDoors.Select(x => WallOpening.Door(x, 1.6f, 2.4f)).ToArray(),
            West = new[] { WallOpening.Window(0f, 1f, 1.2f, 2f) },
            Exterior = WorksLook.OldBoards,
        });
        Rooms.Build(b, new RoomSpec("Stable", W.StableCentre, W.StableSize, WorksLook.Shed)
        {
            South = W.StableDoors.Select(x => WallOpening.Door(x)).ToArray(),
            North = W.StableDoors.Select(x => WallOpening.Door(x, 1.6f, 2.4f)).ToArray(),
            Exterior = WorksLook.OldBoards,
        });
        // Door pairs: the cross marks the door that will stay shut.
        Door(b, "DoorDoor1", new Vector3(W.BarnDoors[0], 0, W.BarnSouthZ), "Krest2");
        Door(b, "DoorDoor2", new Vector3(W.BarnDoors[1], 0, W.BarnSouthZ), "Krest1");
        Door(b, "DoorDoor3", new Vector3(W.StableDoors[0], 0, W.StableSouthZ), "Krest4");
        Door(b, "DoorDoor4", new Vector3(W.StableDoors[1], 0, W.StableSouthZ), "Krest3");

        float barnHalf = W.BarnSize.X * 0.5f + 0.2f, stableHalf = W.StableSize.X * 0.5f + 0.2f;
        WorksLook.Fence("BarnFenceW", b, new Vector3(W.MinX, 0, 0), new Vector3(-barnHalf, 0, 0), 2.2f, WorksLook.OldBoards);
        WorksLook.Fence("BarnFenceE", b, new Vector3(barnHalf, 0, 0), new Vector3(W.MaxX, 0, 0), 2.2f, WorksLook.OldBoards);
        WorksLook.Fence("StableFenceW", b, new Vector3(W.MinX, 0, 18f), new Vector3(-stableHalf, 0, 18f), 2.2f, WorksLook.OldBoards);
        WorksLook.Fence("StableFenceE", b, new Vector3(stableHalf, 0, 18f), new Vector3(W.MaxX, 0, 18f), 2.2f, WorksLook.OldBoards);

        BarnInside(b);
        StableInside(b);
        Shed(b, "WoodShed", new Vector3(-8f, 0, -22f), 0f);
        Shed(b, "Privy", new Vector3(13f, 0, 9f), -90f);
        Shed(b, "ToolShed", new Vector3(-14f, 0, 27f), 90f);
        // A lantern over each door: the light leads to them.
        foreach (var x in W.BarnDoors) Lamps.Hanging("BarnLantern", b, new Vector3(x + 1.1f, 3.1f, W.BarnSouthZ - 0.35f), 0.3f, 1.8f, 8f, flicker: x > 0);
        foreach (var x in W.StableDoors) Lamps.Hanging("StableLantern", b, new Vector3(x + 1.1f, 2.8f, W.StableSouthZ - 0.35f), 0.3f, 1.6f, 7f, flicker: x < 0);
        Lamps.Hanging("BarnInside", b, new Vector3(-6f, W.BarnSize.Y, 0f), 0.5f, 1.0f, 7f, flicker: true);
    }

    static void Door(Transform parent, string name, Vector3 at, string cross)
    {
        var door = HingedDoor.Build(name, parent, at, 0f, locked: true);
        var leaf = door.Transform;
        // Daubed on the outside of the leaf, two strokes of red.
        var mark = Kit.Group(cross, leaf, new Vector3(0.54f, 1.35f, -0.06f));
        foreach (float tilt in new[] { 40f, -40f })
        {
            var stroke = Kit.Block("Stroke", mark.Transform, Vector3.Zero, new Vector3(0.08f, 0.75f, 0.015f), WorksLook.CrossPaint, solid: false, isStatic: false);
            stroke.Transform.LocalRotation = MathEx.Euler(0, 0, tilt);
        }
    }

    static void BarnInside(Transform b)
    {
        var c = W.BarnCentre;
        for (int i = 0; i < 5; i++)
            Kit.Block("HayBale" + i, b, c + new Vector3(-10f + (i % 3) * 1.3f, 0.45f + (i / 3) * 0.9f, 1.2f), new Vector3(1.2f, 0.9f, 1.8f), WorksLook.Hay);
        Kit.Block("Cart", b, c + new Vector3(0f, 0.7f, 0.6f), new Vector3(1.8f, 0.5f, 2.6f), WorksLook.OldBoards);
        foreach (float x in new[] { -1.05f, 1.05f })
            Kit.Part("Wheel", b, PrimitiveMeshes.Cylinder(0.5f, 0.1f, 12), WorksLook.Bark, c + new Vector3(x, 0.5f, 0.6f)).Transform.LocalRotation = MathEx.Euler(0, 0, 90f);
        SampleWardrobe.Build(b, c + new Vector3(9.5f, 0, 2.1f), 180f);
        LevelKit.Props.Crate("BarnCrate", b, c + new Vector3(-3f, 0, 1.6f), 0.8f, 15f);
    }

    static void StableInside(Transform b)
    {
        var c = W.StableCentre;
        for (int i = 0; i < 4; i++)
            Kit.Block("Stall" + i, b, c + new Vector3(-8f + i * 5.3f, 0.7f, 0.5f), new Vector3(0.1f, 1.4f, 2.8f), WorksLook.OldBoards);
        Kit.Block("Trough", b, c + new Vector3(6.5f, 0.35f, 1.4f), new Vector3(2f, 0.7f, 0.6f), WorksLook.OldBoards);
        SampleWardrobe.Build(b, c + new Vector3(-9.2f, 0, 1.5f), 180f);
    }

    /// <summary>A plank shed open at the front with a wardrobe inside to hide in.</summary>
    static void Shed(Transform b, string name, Vector3 at, float yaw)
    {
        var shed = Kit.Group(name, b, at, yaw).Transform;
        Rooms.Build(shed, new RoomSpec(name + "Room", Vector3.Zero, new Vector3(2.6f, 2.4f, 2.2f), WorksLook.Shed)
        {
            South = new[] { WallOpening.Door(0f, 1.2f, 2.1f) },
            Exterior = WorksLook.OldBoards,
        });
        SampleWardrobe.Build(shed, new Vector3(0, 0, 0.7f), 180f);
    }
}
