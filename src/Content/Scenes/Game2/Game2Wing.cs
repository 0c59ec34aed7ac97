/*
 * Builds the way out east of the hall, plus the sliding door on the hall's west side, as one
 * "Wing" group. Build runs four steps in turn, each placing walls, lights and props and then
 * handing gameplay components the objects they refer to. Leaf and Button serve the first two
 * steps: a leaf is made first, then given to its button or to the red wire. MonitorRoom also needs
 * the yard camera, which Game2Yard.Build returns, so the yard has to be built before the wing. In
 * AlarmCorridor the trap and the ten keypad keys share one grate.
 */
using Nightlatch.Content.Art.Materials;
using Nightlatch.Content.LevelKit;
using Nightlatch.Engine.Rendering;
using Nightlatch.Engine.Rendering.Primitives;
using Nightlatch.Game.Chapters.Game2;
using Nightlatch.Game.Core;
using L = Nightlatch.Content.Scenes.Game2.Game2Layout;

namespace Nightlatch.Content.Scenes.Game2;

/// <summary>
/// The way out east of the hall: the push-button doors, the corridor with the red-wire doors, the
/// monitoring room, the card door, and the alarm corridor with its trap, keypad and falling grate.
/// </summary>
public static class Game2Wing
{
    /// <summary>
    /// Dimmer than Glow would make it: 0.35 red emission for a colour of 0.55, where Glow's factor
    /// of 0.9 would give about 0.5. One material serves both buttons, so a change to it shows on
    /// both lamps.
    /// </summary>
    static readonly Material LampOff = new("ButtonLampRed") { Color = new Color(0.55f, 0.06f, 0.05f), Emission = new Color(0.35f, 0.02f, 0.02f), Unlit = true };
    /// <summary>
    /// Handed to each button as _Green but put on no lamp here, so a lamp starts red and stays so
    /// until its material is swapped.
    /// </summary>
    static readonly Material LampGreen = PrisonKit.Glow("ButtonLampGreen", new Color(0.15f, 0.95f, 0.3f));

    /// <summary>
    /// The group sits at zero offset, so layout positions can be used unchanged by everything
    /// parented straight to the wing. The yard camera is only passed through to the monitor.
    /// </summary>
    public static void Build(Transform world, GameObject yardCamera)
    {
        var wing = Kit.Group("Wing", world, Vector3.Zero).Transform;
        SwitchRoomDoor(wing);
        Corridor(wing);
        MonitorRoom(wing, yardCamera);
        AlarmCorridor(wing);
    }

    /// <summary>A sliding steel leaf standing in a doorway across x, spanning z (its centre given).</summary>
    static GameObject Leaf(string name, Transform parent, Vector3 centre, float width, float height = 2.3f)
    {
        // The group's origin is the foot of the leaf, which is why the plate is raised by half its
        // height: at 2.3 it spans y 0 to 2.3. The parts are non-static so that the whole leaf can
        // be moved.
        var leaf = Kit.Group(name, parent, centre);
        var t = leaf.Transform;
        Kit.Block("Plate", t, new Vector3(0, height * 0.5f, 0), new Vector3(0.1f, height, width), PrisonKit.Enamel, isStatic: false);
        // Thicker than the 0.1 plate, as is the stripe at 0.115, so one block stands proud of both
        // faces and doesn't fight with the plate for the same plane.
        Kit.Block("Window", t, new Vector3(0, 1.6f, 0), new Vector3(0.12f, 0.4f, width * 0.4f), PrisonKit.Bars, solid: false, isStatic: false);
        Kit.Block("Stripe", t, new Vector3(0, 0.25f, 0), new Vector3(0.115f, 0.12f, width), PrisonKit.Glow("HazardStripe", new Color(0.6f, 0.5f, 0.05f)), solid: false, isStatic: false);
        // Carving cuts the leaf's footprint out of the navigation mesh, so agents don't plan a
        // path through the closed door. The depth of 0.4 is wider than the plate and leaves a
        // margin on both sides.
        var obstacle = leaf.AddComponent<NavMeshObstacle>();
        obstacle.Size = new Vector3(0.4f, height, width);
        obstacle.Center = new Vector3(0, height * 0.5f, 0);
        obstacle.Carve = true;
        return leaf;
    }

    /// <summary>
    /// T chooses the button behaviour, and its type name also goes into the marker, so renaming the
    /// class changes the marker too. The door must exist already. Local +z is the face of the
    /// button; a yaw of -90 turns it towards -x.
    /// </summary>
    static GameObject Button<T>(string name, Transform parent, Vector3 at, float yaw, GameObject door) where T : G2DoorButton, new()
    {
        var plate = Kit.Group(name, parent, at, yaw);
        var t = plate.Transform;
        Kit.Block("Box", t, Vector3.Zero, new Vector3(0.22f, 0.3f, 0.08f), PrisonKit.Steel, solid: false, isStatic: false);
        // The quarter turn about x lays the cylinder's axis along local z, so it sticks out of the
        // box with its round end showing.
        Kit.Part("Push", t, PrimitiveMeshes.Cylinder(0.05f, 0.05f, 10), PrisonKit.Glow("PushYellow", new Color(0.85f, 0.7f, 0.1f)), new Vector3(0, -0.04f, 0.05f), isStatic: false)
            .Transform.LocalRotation = MathEx.Euler(90, 0, 0);
        var lamp = Kit.Block("Lampochka", t, new Vector3(0, 0.1f, 0.045f), new Vector3(0.06f, 0.04f, 0.02f), LampOff, solid: false, isStatic: false);
        // The blocks of the button have no colliders, so this box is what a ray or touch can find.
        // It is larger than the 0.22 by 0.3 plate to be easy to hit, and as a trigger it doesn't
        // block walking.
        var box = plate.AddComponent<BoxCollider>();
        box.Size = new Vector3(0.3f, 0.4f, 0.2f);
        box.IsTrigger = true;
        WorldObjects.Marker(plate, typeof(T).Name, "Door open button");
        // The fields are filled in only after the component has been added, so T can't count on
        // them while it is being constructed.
        var button = plate.AddComponent<T>();
        button.OpenDoor = door;
        button._Lampochka = lamp;
        button._Green = LampGreen;
        return plate;
    }

    static void SwitchRoomDoor(Transform wing)
    {
        // The leaf reaches to z 0.75, and the button at z 1.25 clears it to the side. The button
        // also lies 0.16 further west than the leaf, on the side away from the hall.
        var leaf = Leaf("DoorSwitchRoom", wing, new Vector3(-L.HallHalfX - 0.1f, 0, 0), 1.5f);
        // The button is inside: the player wakes in this room.
        Button<G2OpenDoor1>("ButtonSwitchRoom", wing, new Vector3(-L.HallHalfX - 0.26f, 1.35f, 1.25f), -90f, leaf);
    }

    static void Corridor(Transform wing)
    {
        // Openings are given as offsets from the middle of their wall, so the monitoring room's
        // world x has the corridor's own x taken off it. The east opening stays at 0, where the
        // card door is hung.
        Rooms.Build(wing, new RoomSpec("Corridor", new Vector3(L.CorridorX, 0, 0), new Vector3(14f, L.CorridorHeight, 3f), PrisonKit.Style)
        {
            NoWest = true,
            North = new[] { WallOpening.Door(L.MonitorRoom.X - L.CorridorX, 1.4f, 2.3f) },
            East = new[] { WallOpening.Door(0f, 1.2f, 2.2f) },
        });
        // The tubes hang at x 11.5, 17 and 22.5; the middle one flickers and the last one makes no
        // sound.
        for (int i = 0; i < 3; i++) PrisonKit.Tube("CorridorTube" + i, wing, new Vector3(11.5f + i * 5.5f, L.CorridorHeight, 0), 0f, 1.3f, 7f, flicker: i == 1, hum: i != 2);

        // The push-button door across the corridor.
        Walls.Build("Gate2Wall", wing, new Vector3(L.Gate2X, 0, 0), 3f, L.CorridorHeight, 0.2f, PrisonKit.Wall, 90f, WallOpening.Door(0f, 1.4f, 2.3f));
        // At 1.5 the leaf is 0.1 wider than its opening, so it overlaps the wall by 0.05 on each
        // side and leaves no slit. Being thinner than the 0.2 wall, it stays inside the wall's
        // depth.
        var gate = Leaf("DoorCorridor", wing, new Vector3(L.Gate2X, 0, 0), 1.5f);
        // On the west face of the wall, for a player coming from the hall. At z -1.1 it sits on
        // the strip between the opening's edge at -0.7 and the corridor side at -1.5.
        Button<G2OpenDoor2>("ButtonCorridor", wing, new Vector3(L.Gate2X - 0.16f, 1.35f, -1.1f), -90f, gate);

        // The pair of doors a red wire holds shut.
        Walls.Build("RedWireWall", wing, new Vector3(L.RedWireX, 0, 0), 3f, L.CorridorHeight, 0.2f, PrisonKit.Wall, 90f, WallOpening.Door(0f, 2.4f, 2.3f));
        // Each leaf is 1.25 wide and centred 0.62 from the middle. Together they cover z -1.245 to
        // 1.245, slightly more than the 2.4 opening, and overlap by 0.01 where they meet.
        var door1 = Leaf("RedWireDoor1", wing, new Vector3(L.RedWireX, 0, -0.62f), 1.25f);
        var door2 = Leaf("RedWireDoor2", wing, new Vector3(L.RedWireX, 0, 0.62f), 1.25f);
        // The wire lies west of the leaves, level with the wall's face, and runs 0.8 to each side
        // of the middle. Its two clamps therefore fall on different leaves, so it visibly ties
        // them together.
        var wire = Kit.Group("RedCabel", wing, new Vector3(L.RedWireX - 0.1f, 1.15f, 0));
        Kit.Part("Wire", wire.Transform, PrimitiveMeshes.Cylinder(0.015f, 1.6f, 6), PrisonKit.Glow("WireRed", new Color(0.8f, 0.05f, 0.04f)), Vector3.Zero, isStatic: false)
            .Transform.LocalRotation = MathEx.Euler(90, 0, 0);
        Kit.Block("Clamp1", wire.Transform, new Vector3(0, 0, -0.8f), new Vector3(0.06f, 0.08f, 0.06f), PrisonKit.Steel, solid: false, isStatic: false);
        Kit.Block("Clamp2", wire.Transform, new Vector3(0, 0, 0.8f), new Vector3(0.06f, 0.08f, 0.06f), PrisonKit.Steel, solid: false, isStatic: false);
        // One trigger covers the whole wire and both clamps, since the 1.5 cm wire would be very
        // hard to aim at and its parts aren't solid.
        var box = wire.AddComponent<BoxCollider>();
        box.Size = new Vector3(0.2f, 0.25f, 1.7f);
        box.IsTrigger = true;
        WorldObjects.Marker(wire, "G2RedCabel", "Red wire");
        // One wire refers to both leaves, so the pair has to be handled together; neither has a
        // button.
        var cabel = wire.AddComponent<G2RedCabel>();
        cabel._Door1 = door1;
        cabel._Door2 = door2;
        Kit.Block("Warning", wing, new Vector3(L.RedWireX - 0.11f, 2.5f, 0), new Vector3(0.01f, 0.25f, 1.2f), PrisonKit.Glow("WarningRed", new Color(0.6f, 0.06f, 0.04f)), solid: false);
    }

    static void MonitorRoom(Transform wing, GameObject yardCamera)
    {
        // No south wall is built because the corridor's north wall already holds the doorway to
        // this room; a wall here would need a matching opening.
        var room = Rooms.Build(wing, new RoomSpec("MonitorRoom", L.MonitorRoom, new Vector3(5f, L.CorridorHeight, 6f), PrisonKit.Style) { NoSouth = true });
        var t = room.Transform;
        PrisonKit.Tube("MonitorTube", t, new Vector3(0, L.CorridorHeight, 0.5f), 0f, 0.9f, 6f, flicker: true);
        var desk = Kit.Group("Desk", t, new Vector3(0, 0, 2.4f)).Transform;
        Kit.Block("Top", desk, new Vector3(0, 0.78f, 0), new Vector3(3.2f, 0.06f, 0.8f), MaterialLibrary.Furniture);
        Kit.Block("Base", desk, new Vector3(0, 0.38f, 0.1f), new Vector3(3f, 0.76f, 0.5f), PrisonKit.Enamel);
        Furniture.Chair("MonitorChair", t, new Vector3(-0.3f, 0, 1.4f), 180f);
        PrisonKit.Locker("MonitorLocker1", t, new Vector3(-2.1f, 0, -1.8f), 90f);
        PrisonKit.Locker("MonitorLocker2", t, new Vector3(-2.1f, 0, -1.2f), 90f);

        var screenOn = PrisonKit.Glow("MonitorScreen", new Color(0.25f, 0.55f, 0.35f));
        // The screens stand at x -1.1, 0 and 1.1, the middle one raised by 0.05. The glass has to
        // use the same height expression as its case, and sits just in front of the case's face at
        // z 0.05.
        for (int i = 0; i < 3; i++)
        {
            var x = -1.1f + i * 1.1f;
            Kit.Block("Screen" + i, desk, new Vector3(x, 1.45f + (i == 1 ? 0.05f : 0f), 0.2f), new Vector3(0.8f, 0.55f, 0.3f), PrisonKit.Steel, solid: false);
            Kit.Block("Glass" + i, desk, new Vector3(x, 1.45f + (i == 1 ? 0.05f : 0f), 0.04f), new Vector3(0.7f, 0.45f, 0.01f), screenOn, solid: false);
        }
        // The trigger is 0.8 wide and centred on the desk, so only the middle screen can be used;
        // the outer two are scenery.
        var monitor = Kit.Group("G2Monitor", desk, new Vector3(0, 1.5f, 0.05f));
        var box = monitor.AddComponent<BoxCollider>();
        box.Size = new Vector3(0.8f, 0.55f, 0.2f);
        box.IsTrigger = true;
        WorldObjects.Marker(monitor, "G2Monitor", "Video monitoring");
        monitor.AddComponent<G2Monitor>()._camera = yardCamera;
        // Placed in front of the glass, towards the room, so the glow falls on the desk and
        // whoever stands there. The unlit screen material gives off no light by itself.
        var light = Kit.Group("ScreenGlow", desk, new Vector3(0, 1.5f, -0.4f)).AddComponent<Light>();
        light.Type = LightType.Point;
        light.Color = new Color(0.4f, 0.9f, 0.55f);
        light.Intensity = 0.8f;
        light.Range = 3f;

        // The card reader by the door at the corridor's end.
        var door = WorldObjects.Door("DoorAccess", wing, new Vector3(L.AccessDoorX, 0, -0.6f), -90f, WorldObjects.DoorKind.Metal, EnterAccess.NoKey, width: 1.2f, obstacle: true);
        // Like the door, the reader is parented to the wing, not to the room, so its position is
        // in corridor coordinates. At z 1.05 it clears the opening's edge at 0.6, and its face
        // looks west.
        var reader = Kit.Group("EnterAccess", wing, new Vector3(L.AccessDoorX - 0.15f, 1.3f, 1.05f), -90f);
        var r = reader.Transform;
        Kit.Block("Body", r, Vector3.Zero, new Vector3(0.16f, 0.24f, 0.05f), PrisonKit.Steel, solid: false, isStatic: false);
        Kit.Block("Slot", r, new Vector3(0, -0.05f, 0.03f), new Vector3(0.1f, 0.015f, 0.01f), new Material("ReaderSlot") { Color = new Color(0.02f, 0.02f, 0.02f) }, solid: false, isStatic: false);
        // Both lamps are built visible, side by side; EnterAccess receives the two objects and
        // nothing here chooses between them.
        var red = Kit.Block("StateRed", r, new Vector3(-0.035f, 0.07f, 0.03f), new Vector3(0.04f, 0.04f, 0.01f), PrisonKit.Glow("ReaderRed", new Color(0.95f, 0.1f, 0.08f)), solid: false, isStatic: false);
        var green = Kit.Block("StateGreen", r, new Vector3(0.035f, 0.07f, 0.03f), new Vector3(0.04f, 0.04f, 0.01f), PrisonKit.Glow("ReaderGreen", new Color(0.1f, 0.95f, 0.3f)), solid: false, isStatic: false);
        var rbox = reader.AddComponent<BoxCollider>();
        rbox.Size = new Vector3(0.26f, 0.34f, 0.16f);
        rbox.IsTrigger = true;
        WorldObjects.Marker(reader, "EnterAccess", "Electric lock");
        var access = reader.AddComponent<EnterAccess>();
        access.StateRed = red;
        access.StateGreen = green;
        access.Door = door.GameObject;
    }

    static void AlarmCorridor(Transform wing)
    {
        // The east opening, 2 wide and 2.6 high at z 0, has the same size and place as the one in
        // the yard's west wall. Change both together or the way into the yard narrows.
        Rooms.Build(wing, new RoomSpec("AlarmCorridor", new Vector3(L.AlarmCorridorX, 0, 0), new Vector3(13.8f, L.CorridorHeight, 3f), PrisonKit.Style)
        {
            NoWest = true,
            East = new[] { WallOpening.Door(0f, 2f, 2.6f) },
        });
        for (int i = 0; i < 2; i++) PrisonKit.Tube("AlarmTube" + i, wing, new Vector3(27f + i * 7f, L.CorridorHeight, 0), 0f, 1.2f, 7f, hum: i == 0);
        var siren = Kit.Group("Siren", wing, new Vector3(L.GrateX - 0.6f, 2.9f, 1.35f));
        Kit.Part("Dome", siren.Transform, PrimitiveMeshes.Sphere(0.1f, 8), PrisonKit.Glow("SirenRed", new Color(0.7f, 0.08f, 0.05f)), Vector3.Zero, isStatic: false);

        // The grate hangs in its housing until the trap drops it (to y 2.2, its foot on the floor).
        var grate = Kit.Group("AlarmGrate", wing, new Vector3(L.GrateX, L.GrateUpY, 0));
        var g = grate.Transform;
        // BarGrid draws along local x, so this child is turned by 90° to span the corridor's
        // width. Turning the child and not the grate keeps the grate's own axes, and its collider
        // below, in line with the world.
        var bars = Kit.Group("Bars", g, Vector3.Zero, 90f);
        PrisonKit.BarGrid(bars.Transform, Vector3.Zero, 3f, 4.4f, 0.16f);
        // BarGrid only draws, so this box does the blocking. It matches the grid, 4.4 high and 3
        // wide, and moves with the grate because it sits on the same object.
        grate.AddComponent<BoxCollider>().Size = new Vector3(0.15f, 4.4f, 3f);
        // It moves: never part of the baked floor.
        grate.AddComponent<NavMeshModifier>().Mode = NavMeshModifierMode.Ignore;
        // Starts at the corridor's ceiling and is as tall as the grate, with 0.2 to spare at each
        // side, so it can hide the raised bars.
        Kit.Block("Housing", wing, new Vector3(L.GrateX, L.CorridorHeight + 2.2f, 0), new Vector3(0.6f, 4.4f, 3.4f), PrisonKit.Wall);

        var trap = Kit.Group("TriggerReshetka", wing, new Vector3(L.TrapX, 1f, 0));
        // Keeps aiming rays from stopping at this invisible box, which would otherwise cover the
        // keypad placed inside its length.
        trap.Layer = LayerMask.IgnoreRaycast;
        // Reaches from the floor to y 2 and across the full width of 3, so nobody can walk past
        // without touching it.
        var tbox = trap.AddComponent<BoxCollider>();
        tbox.Size = new Vector3(1.6f, 2f, 3f);
        tbox.IsTrigger = true;
        trap.AddComponent<G2TriggerReshetka>().Door = grate;

        var pad = Kit.Group("AlarmKeypad", wing, new Vector3(L.TrapX + 0.6f, 1.35f, 1.45f), 180f);
        var p = pad.Transform;
        Kit.Block("Plate", p, new Vector3(0, 0, 0.01f), new Vector3(0.36f, 0.5f, 0.02f), PrisonKit.Steel, solid: false);
        Kit.Block("Display", p, new Vector3(0, 0.2f, -0.005f), new Vector3(0.28f, 0.06f, 0.01f), PrisonKit.Glow("KeypadDisplay", new Color(0.2f, 0.6f, 0.3f)), solid: false);
        // Made once before the loop and shared by the ten caps.
        var key = new Material("AlarmKey") { Texture = MaterialLibrary.Metal.Texture, Color = new Color(0.75f, 0.75f, 0.72f) };
        for (int d = 0; d <= 9; d++)
        {
            // Telephone layout: 1 to 9 fill three rows of three, and 0 sits alone under the 8. For
            // 7, (7 - 1) / 3 gives row 2 and 6 % 3 gives column 0; 0 has to be handled apart
            // because the formula would put it at column -1.
            int row = d == 0 ? 3 : (d - 1) / 3;
            int col = d == 0 ? 1 : (d - 1) % 3;
            var button = Kit.Group("CodeKey" + d, p, new Vector3(-0.11f + col * 0.11f, 0.09f - row * 0.095f, -0.01f));
            // Smaller than the key pitch of 0.11 by 0.095, so neighbouring triggers never overlap
            // and a ray finds one digit only.
            var bbox = button.AddComponent<BoxCollider>();
            bbox.Size = new Vector3(0.085f, 0.075f, 0.04f);
            bbox.IsTrigger = true;
            WorldObjects.Marker(button, "EnterCodeKey", "*");
            Kit.Block("Cap", button.Transform, Vector3.Zero, new Vector3(0.08f, 0.07f, 0.02f), key, solid: false, isStatic: false);
            var label = new GameObject("Digit");
            label.Transform.SetParent(button.Transform, false);
            label.Transform.LocalPosition = new Vector3(0, 0, -0.012f);
            var text = label.AddComponent<TextMesh>();
            text.Text = d.ToString();
            text.CharacterSize = 0.045f;
            text.Color = new Color(0.1f, 0.1f, 0.1f);
            // Each key carries its own digit and the same grate as the trap. A replacement grate
            // has to be given to all of them.
            var code = button.AddComponent<EnterCodeKey>();
            code.NumberEnter = d;
            code.Door = grate;
        }
    }
}
