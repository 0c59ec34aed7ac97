/*
 * Furnishes the item gallery with the fixed things that the carried items are tried on. Build
 * makes one group and passes it to four steps, for doors, furnishings, breakables and special
 * objects, and none of them needs another's result. Pieces with their own behaviour get it as a
 * component here or from the shared builders, and Interactable prepares the small objects the
 * player can use. Places are written as plain numbers, so things that rest on one another must be
 * moved together.
 */
using Nightlatch.Content.Art.Characters;
using Nightlatch.Content.Art.Props;
using Nightlatch.Content.LevelKit;
using Nightlatch.Content.Templates.Objects;
using Nightlatch.Engine.Rendering;
using Nightlatch.Game.Core;
using Nightlatch.Game.Objects.Breakables;
using Nightlatch.Game.Objects.Doors;
using Nightlatch.Game.Objects.Items;
using Nightlatch.Game.Objects.Special;

namespace Nightlatch.Content.Scenes.Items;

/// <summary>The world objects of the gallery: doors and the safe, furniture, breakables, the machine, money, the dog.</summary>
public static class ItemsFixtures
{
    public static void Build(Transform world)
    {
        // The group sits at the world's origin without a turn, so positions given to its direct
        // children can be read as room coordinates.
        var t = Kit.Group("Fixtures", world, Vector3.Zero).Transform;
        Doors(t);
        Furnishings(t);
        Breaking(t);
        Specials(t);
    }

    static void Doors(Transform t)
    {
        WorldObjects.Door("DoorDoor1", t, new Vector3(ItemsRooms.DoorOffset - 0.5f, 0, 5.1f), 0f, WorldObjects.DoorKind.Wooden, "KeyRed", obstacle: true);
        WorldObjects.Door("DoorDoor2", t, new Vector3(6.1f, 0, 7.8f), 90f, WorldObjects.DoorKind.Metal, "KeyBlue", angle: -95f);

        // The safe: a steel box in the back room, its door locked (the screwdriver is its key).
        var safe = Kit.Group("Safe", t, new Vector3(-2.5f, 0, 8.6f), 180f).Transform;
        var steel = PropKit.Mat("SafeBody", new Color(0.25f, 0.3f, 0.27f), Art.Textures.TextureLibrary.Metal);
        // The safe is turned 180 degrees, so its local +Z faces world -Z: the door at local z 0.33
        // ends up at world z 8.27.
        Kit.Block("Body", safe, new Vector3(0, 0.45f, 0), new Vector3(0.7f, 0.9f, 0.6f), steel);
        // A dark block stands in for the hollow. Its front is at z 0.32, just ahead of the body's
        // 0.3, so it shows once the door swings away.
        Kit.Block("Inside", safe, new Vector3(0, 0.5f, 0.2f), new Vector3(0.56f, 0.56f, 0.24f), PropKit.Mat("SafeInside", new Color(0.05f, 0.05f, 0.05f)), solid: false);
        var door = WorldObjects.Door("SafeDoor", safe, new Vector3(-0.3f, 0.2f, 0.33f), 0f, WorldObjects.DoorKind.Safe, "Screwdriver", angle: -100f, width: 0.6f);
        // Replaces the label after the door is built. The door must carry a gObject, or this line
        // throws.
        door.GetComponent<gObject>()!.Desk = "Safe";
        var doc = Kit.Group("DocSquid", safe, new Vector3(0, 0.25f, 0.12f));
        PaperModels.Document().Transform.SetParent(doc.Transform, false);
        Interactable(doc, "DocSquid", "", new Vector3(0.24f, 0.04f, 0.3f)).AddComponent<DocSquid>();
    }

    static void Furnishings(Transform t)
    {
        var cabinet = Furniture.Cabinet("Cabinet", t, new Vector3(-1.2f, 0, -4.6f), 0f, 0.9f, 0.9f, 0.5f);
        // Both fronts are children of the cabinet and sit at z 0.27, just ahead of its 0.25 half
        // depth. The first is placed at mid-height, the second near the foot because it turns
        // about X.
        WorldObjects.Front("CabinetDoorL", cabinet.Transform, new Vector3(-0.45f, 0.45f, 0.27f), new Vector3(0.44f, 0.8f, 0.03f), -100f);
        WorldObjects.Front("CabinetDrawer", cabinet.Transform, new Vector3(0.02f, 0.06f, 0.27f), new Vector3(0.42f, 0.8f, 0.03f), 60f, aboutX: true);

        Sample.SampleWardrobe.Build(t, new Vector3(-5.5f, 0, 4.1f), 90f);

        // The meat station: a butcher's block with a board where a fresh piece lies.
        var block = Kit.Block("Steak", t, new Vector3(0.8f, 0.4f, -1.2f), new Vector3(0.8f, 0.8f, 0.6f), PropKit.Wood);
        // Offsets count from the block's centre, not the floor: the block's top is at 0.4, so the
        // board centred at 0.42 lies on it, and PositionSet at 0.5 is just above the board.
        PropKit.Box(block.Transform, "Board", new Vector3(0.6f, 0.04f, 0.4f), PropKit.Mat("Board", new Color(0.85f, 0.75f, 0.6f), Art.Textures.TextureLibrary.WoodPlanks), new Vector3(0, 0.42f, 0));
        WorldObjects.Marker(block, "Steak", "Meat");
        block.AddComponent<Steak>().PositionSet = Kit.Group("PositionSet", block.Transform, new Vector3(0, 0.5f, 0));
    }

    static void Breaking(Transform t)
    {
        Breakables.Crate<crate>("Crate", t, new Vector3(2.2f, 0, 3.9f), "Crate");
        Breakables.Crate<CrateV2>("CrateV2", t, new Vector3(3.1f, 0, 3.9f), "CrateV2", 0.55f, 20f);
        Breakables.Crate<CrateGame>("CrateGame", t, new Vector3(4.0f, 0, 3.9f), "CrateGame", 0.5f);

        // A single crowbar, parked 3 m below the level the crates stand on. The loop gives this
        // same instance to all ten bonus crates.
        var crowbar = EngineObject.Instantiate(Resources.Load(ItemTemplates.Prefix + "Crowbar"), new Vector3(5.3f, -3f, 0f), Quaternion.Identity, t);
        for (int i = 0; i < 10; i++)
        {
            // The row runs along z from -3.2 to 2.38 in steps of 0.62, each crate turned 9 degrees
            // more than the one before.
            var bonus = Breakables.Crate<CrateGameBonus>("CrateGameBonus" + i, t, new Vector3(5.35f, 0, -3.2f + i * 0.62f), "CrateGameBonus", 0.45f, i * 9f);
            bonus._crowbar = crowbar;
        }

        // The height of 1.05 is half of 2.1, which puts the wall's foot on the floor. It shares z
        // 5.1 with DoorDoor1.
        Breakables.WeakWall("WallBreak", t, new Vector3(ItemsRooms.WeakWallOffset, 1.05f, 5.1f), 0f, 1.3f, 2.1f);
        Breakables.Grate("Reshetka", t, new Vector3(5.92f, 0.62f, 0f), -90f);
        Breakables.Lid("Krishka", t, new Vector3(2.4f, 1.3f, -4.93f), 0f);
    }

    static void Specials(Transform t)
    {
        Breakables.Vending("VendingVoda", t, new Vector3(4.4f, 0, -4.5f), 0f);
        Kit.Block("MoneyBox", t, new Vector3(3.2f, 0.35f, -4.5f), new Vector3(0.6f, 0.7f, 0.5f), PropKit.Wood);
        for (int i = 0; i < 2; i++)
        {
            // The notes lie at 0.72, just above the box's top at 0.7. If the box moves or changes
            // height, these numbers must follow.
            var note = Kit.Group("Dollar" + i, t, new Vector3(3.05f + i * 0.3f, 0.72f, -4.45f), 20f * i);
            PaperModels.Banknote().Transform.SetParent(note.Transform, false);
            Interactable(note, "Dollar", "Money", new Vector3(0.18f, 0.04f, 0.1f)).AddComponent<Dollar>();
        }

        // Rests on the meat block's board, whose top is at 0.84, so it must move with the block.
        var torch = Kit.Group("Flashlight", t, new Vector3(1.0f, 0.86f, -1.3f), 30f);
        GearModels.Flashlight().Transform.SetParent(torch.Transform, false);
        Interactable(torch, "Flashlight", "", new Vector3(0.3f, 0.08f, 0.1f)).AddComponent<flashlight>();

        var fur = PropKit.Mat("DogFur", new Color(0.42f, 0.3f, 0.2f), Art.Textures.TextureLibrary.Fabric);
        var muzzle = PropKit.Mat("DogMuzzle", new Color(0.12f, 0.09f, 0.07f), Art.Textures.TextureLibrary.Fabric);
        // The with expression makes a changed copy, so the shared Dog proportions keep their own
        // colours.
        var dog = QuadrupedRig.Build("DogHunter", QuadrupedProportions.Dog with { Fur = fur, Dark = muzzle }, t);
        // Must be set before the dog's Start runs, because DogStandIn takes its Post from the
        // position it finds then.
        dog.Transform.Position = new Vector3(1.2f, 0, 2.4f);
        dog.Transform.Rotation = MathEx.Euler(0, 200, 0);
        dog.Tag = "Bot";
        var standIn = dog.AddComponent<DogStandIn>();
        // A world position, like the one DogStandIn moves. It lies about 6.2 m from the post, so
        // at 6 m/s the dog arrives in just over a second and waits out the rest of its fright
        // there.
        standIn.Kennel = new Vector3(-0.5f, 0, 8.4f);
    }

    /// <summary>
    /// Adds a trigger box, which can be detected but does not block movement, and the marker. It
    /// returns the same object, so callers can chain the component that gives it its behaviour.
    /// </summary>
    static GameObject Interactable(GameObject go, string nameClass, string desk, Vector3 box)
    {
        var c = go.AddComponent<BoxCollider>();
        c.Size = box;
        c.IsTrigger = true;
        WorldObjects.Marker(go, nameClass, desk);
        return go;
    }
}
