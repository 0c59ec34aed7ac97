/*
 * Assembles the house's puzzle objects from simple blocks and wires each one to the game component
 * that runs it. Build first has the doors and the shed machinery made, then calls one method per
 * puzzle, all under a group at the origin so that world positions can be used directly. Each
 * method creates the visible parts and trigger boxes, adds the component and fills its fields with
 * the objects and materials it works on. The rules of the puzzles are in those components; here
 * only the references, numbers and starting looks are set.
 */
using Nightlatch.Content.LevelKit;
using Nightlatch.Content.Art.Materials;
using Nightlatch.Content.Art.Sounds;
using Nightlatch.Engine.Rendering;
using Nightlatch.Game.Chapters.Game0;
using Nightlatch.Game.Core;
using Nightlatch.Content.Scenes.Menus;
using L = Nightlatch.Content.Scenes.Game0.Game0Layout;
using M = Nightlatch.Content.Scenes.Game0.Game0Machines;

namespace Nightlatch.Content.Scenes.Game0;

/// <summary>
/// The puzzles in the house: the lever board in the workshop, the statuettes and the false wall in the
/// living room, the laptop in the study, the keypad by the bathroom door, the radio, the boarded
/// workshop doorway and the trigger at the top of the stairs.
/// </summary>
public static class Game0Puzzles
{
    public static readonly Vector3 LeverBoardAt = new(3.76f, 0, 2.5f);
    public static readonly Vector3 KeypadAt = new(4.85f, 1.35f, 5.03f);
    public static readonly Vector3 LaptopAt = new(-1f, L.Upper + 0.8f, 4.45f);
    public static readonly Vector3 RadioAt = new(-7.65f, 0.87f, 7.5f);
    /// <summary>
    /// Three entries, matching the loop in Statues. The guide figures take only X from here, so
    /// moving a statuette sideways moves its guide too.
    /// </summary>
    public static readonly Vector3[] StatuesAt = { new(-2.6f, 0.8f, 6.5f), new(-2f, 0.8f, 6.5f), new(-1.4f, 0.8f, 6.5f) };
    /// <summary>
    /// Repeats Game0Layout.LivingToWorkshop, the doorway the planks cross, so the two must change
    /// together.
    /// </summary>
    public static readonly Vector3 BoardsAt = new(-0.9f, 0, 2.5f);

    public static void Build(Transform world)
    {
        var p = Kit.Group("Puzzles", world, Vector3.Zero).Transform;
        // Doors come before StairTrigger, which looks one of them up by name and needs it to exist
        // by then.
        Game0Doors.Build(world);
        M.Build(world);
        Levers(p);
        Statues(p);
        Laptop(p);
        Keypad(p);
        Radio(p);
        Boards(p);
        StairTrigger(p);
    }

    /// <summary>
    /// Unlit keeps the colour independent of the room's lights, so lamps and screens stay readable
    /// in the dark. Emission is the same colour at 0.8: green (0.1, 0.9, 0.2) emits (0.08, 0.72,
    /// 0.16).
    /// </summary>
    static Material Glow(string name, Color c) => new(name) { Color = c, Emission = c * 0.8f, Unlit = true };

    static void Levers(Transform p)
    {
        var board = Kit.Group("LeverBoard", p, LeverBoardAt, -90f);
        var t = board.Transform;
        Kit.Block("Panel", t, new Vector3(0, 1.35f, 0.02f), new Vector3(1.6f, 0.9f, 0.04f), MaterialLibrary.Metal, solid: false);
        // The board's component is created and given its materials before the loop, because the
        // loop reads Black and Green back from it and hands it to each lever.
        var all = board.AddComponent<G0AllRichag>();
        all.Black = new Material("LampOff") { Color = new Color(0.05f, 0.05f, 0.05f) };
        all.Green = Glow("LampGreen", new Color(0.1f, 0.9f, 0.2f));
        // One material shared by the five knobs and by each lever's Red field, so changing its
        // colour in place would change them all.
        var red = Glow("LampRed", new Color(0.95f, 0.1f, 0.08f));
        var levers = new GameObject[5];
        var lamps = new GameObject[5];
        for (int i = 0; i < 5; i++)
        {
            // Five columns 0.3 apart, centred on the panel: -0.6, -0.3, 0, 0.3 and 0.6, inside its
            // half width of 0.8. Each lamp is directly above its lever.
            float x = -0.6f + i * 0.3f;
            lamps[i] = Kit.Block("Lamp" + (i + 1), t, new Vector3(x, 1.65f, 0.06f), new Vector3(0.09f, 0.09f, 0.05f), all.Black, solid: false, isStatic: false);
            var lever = Kit.Group("Richag" + (i + 1), t, new Vector3(x, 1.2f, 0.06f));
            Kit.Block("Handle", lever.Transform, new Vector3(0, 0.16f, 0), new Vector3(0.04f, 0.32f, 0.04f), MaterialLibrary.Metal, solid: false, isStatic: false);
            Kit.Block("Knob", lever.Transform, new Vector3(0, 0.33f, 0), new Vector3(0.07f, 0.07f, 0.07f), red, solid: false, isStatic: false);
            var box = lever.AddComponent<BoxCollider>();
            // The lever's origin is the foot of its handle, so the box is raised to cover handle
            // and knob: it runs from -0.02 to 0.38, and the knob ends at 0.365.
            box.Center = new Vector3(0, 0.18f, 0);
            box.Size = new Vector3(0.12f, 0.4f, 0.12f);
            box.IsTrigger = true;
            var marker = lever.AddComponent<gObject>();
            marker.NameClass = "G0CodeRichag";
            marker.Desk = "Lever";
            var code = lever.AddComponent<G0CodeRichag>();
            // Each lever gets its own lamp but the same board and materials.
            code.Lamp = lamps[i];
            code.AllRichag = all;
            code.Green = all.Green;
            code.Red = red;
            levers[i] = lever;
        }
        // The component has separate numbered fields instead of arrays, so array index 0 goes to
        // number 1. A sixth lever would need new fields there as well as a longer loop.
        all.Lamp1 = lamps[0]; all.Lamp2 = lamps[1]; all.Lamp3 = lamps[2]; all.Lamp4 = lamps[3]; all.Lamp5 = lamps[4];
        all.But1 = levers[0]; all.But2 = levers[1]; all.But3 = levers[2]; all.But4 = levers[3]; all.But5 = levers[4];
    }

    static void Statues(Transform p)
    {
        var stone = new Material("StatueStone") { Texture = MaterialLibrary.Stone.Texture, Color = new Color(0.75f, 0.72f, 0.66f) };
        var bronze = new Material("StatueBronze") { Texture = MaterialLibrary.Metal.Texture, Color = new Color(0.55f, 0.38f, 0.2f) };
        for (int i = 0; i < 3; i++)
        {
            // The guide is a bronze figure at the same x as its statuette but at z 9.6, near the
            // north wall. It has no trigger or marker, so only the stone one can be worked.
            var guide = Dog("Vedomii" + (i + 1), p, new Vector3(StatuesAt[i].X, 1.0f, 9.6f), bronze);
            var statue = M.Interactable("MonumentDog" + (i + 1), p, StatuesAt[i], new Vector3(0.34f, 0.34f, 0.34f), "G0MonumentDog", "Statuette");
            Dog("Figure", statue.Transform, Vector3.Zero, stone);
            var dog = statue.AddComponent<G0MonumentDog>();
            // Numbers run from 1 to 3 in the order of StatuesAt and match the suffixes of the
            // object names.
            dog.Number = i + 1;
            dog.Vedomii = guide;
        }

        // The false wall across the niche in the north wall, and the niche behind it.
        var wall = Kit.Block("HideWallG0123", p, new Vector3(-4f, 1.0f, 10.1f), new Vector3(1.14f, 2.02f, 0.2f), MaterialLibrary.Wallpaper, isStatic: false);
        // Leaves the wall out of the navigation mesh build, so it does not count as an obstacle
        // between the living room and the niche.
        wall.AddComponent<NavMeshModifier>().Mode = NavMeshModifierMode.Ignore;
        // The niche spans z 10.3 to 11.2, just behind the false wall, which ends at 10.2. NoSouth
        // leaves its front open, so the false wall is what closes it.
        Rooms.Build(p, new RoomSpec("Niche", new Vector3(-4f, 0, 10.75f), new Vector3(1.3f, 2.2f, 0.9f), RoomStyle.Living) { NoSouth = true, Exterior = MaterialLibrary.Brick });
        // The ventilmal points in Game0Points lie above this crate; move them along with it.
        Props.Crate("NicheCrate", p, new Vector3(-4f, 0, 10.8f), 0.55f, 0f);
    }

    /// <summary>A small sitting dog of boxes facing local +Z.</summary>
    static GameObject Dog(string name, Transform parent, Vector3 at, Material m)
    {
        var root = Kit.Group(name, parent, at);
        var t = root.Transform;
        // Shortens the calls below: the blocks share one material, do not collide and are placed
        // relative to the root, so the figure moves as a whole.
        void B(string n, Vector3 c, Vector3 s) => Kit.Block(n, t, c, s, m, solid: false, isStatic: false);
        B("Plinth", new Vector3(0, 0.02f, 0), new Vector3(0.26f, 0.04f, 0.3f));
        B("Body", new Vector3(0, 0.12f, -0.02f), new Vector3(0.12f, 0.14f, 0.2f));
        B("Chest", new Vector3(0, 0.19f, 0.06f), new Vector3(0.11f, 0.12f, 0.08f));
        B("Head", new Vector3(0, 0.27f, 0.1f), new Vector3(0.09f, 0.08f, 0.1f));
        B("Snout", new Vector3(0, 0.255f, 0.17f), new Vector3(0.05f, 0.04f, 0.06f));
        B("EarL", new Vector3(-0.03f, 0.33f, 0.08f), new Vector3(0.025f, 0.05f, 0.02f));
        B("EarR", new Vector3(0.03f, 0.33f, 0.08f), new Vector3(0.025f, 0.05f, 0.02f));
        B("LegL", new Vector3(-0.04f, 0.08f, 0.09f), new Vector3(0.03f, 0.1f, 0.03f));
        B("LegR", new Vector3(0.04f, 0.08f, 0.09f), new Vector3(0.03f, 0.1f, 0.03f));
        B("Tail", new Vector3(0, 0.1f, -0.14f), new Vector3(0.02f, 0.02f, 0.08f));
        return root;
    }

    static void Laptop(Transform p)
    {
        // The origin is the middle of the touch box, not the table top, which is why the base sits
        // at -0.13, near the box's lower edge at -0.15.
        var laptop = M.Interactable("Laptop", p, LaptopAt, new Vector3(0.42f, 0.3f, 0.34f), "NoutBook", "Laptop");
        var t = laptop.Transform;
        var shell = new Material("LaptopShell") { Texture = MaterialLibrary.Metal.Texture, Color = new Color(0.2f, 0.2f, 0.22f) };
        Kit.Block("Base", t, new Vector3(0, -0.13f, 0), new Vector3(0.36f, 0.025f, 0.25f), shell, solid: false, isStatic: false);
        var lid = Kit.Block("Lid", t, new Vector3(0, 0.0f, 0.13f), new Vector3(0.36f, 0.25f, 0.02f), shell, solid: false, isStatic: false);
        lid.Transform.LocalRotation = MathEx.Euler(-12, 0, 0);
        // A child of the lid, so it tilts with it. The lid's face is at -0.01 and the screen
        // reaches -0.0145, which keeps it just in front of the surface.
        var screen = Kit.Block("Ekran", lid.Transform, new Vector3(0, 0.005f, -0.012f), new Vector3(0.32f, 0.2f, 0.005f), shell, solid: false, isStatic: false);
        var cord = Kit.Block("Provod", t, new Vector3(0.22f, -0.135f, 0.02f), new Vector3(0.12f, 0.015f, 0.015f), new Material("CordBlack") { Color = new Color(0.05f, 0.05f, 0.05f) }, solid: false, isStatic: false);
        var stick = Kit.Block("FleshkaIn", t, new Vector3(-0.2f, -0.13f, -0.04f), new Vector3(0.05f, 0.015f, 0.02f), Glow("StickBlue", new Color(0.2f, 0.4f, 0.9f)), solid: false, isStatic: false);
        var book = laptop.AddComponent<NoutBook>();
        // NoutBook gets the cord, stick and screen as objects and four screen materials. The
        // screen itself starts in the shell material.
        book.Provod = cord;
        book.Fleshka = stick;
        book.Ekran = screen;
        book.mat0 = new Material("ScreenDark") { Color = new Color(0.02f, 0.02f, 0.03f) };
        book.mat1 = Glow("ScreenBoot", new Color(0.1f, 0.2f, 0.55f));
        book.mat2 = Glow("ScreenFile", new Color(0.75f, 0.75f, 0.8f));
        book.mat3 = Glow("ScreenPassword", new Color(0.2f, 0.7f, 0.3f));
    }

    static void Keypad(Transform p)
    {
        var pad = Kit.Group("Keypad", p, KeypadAt, 180f).Transform;
        Kit.Block("Plate", pad, new Vector3(0, 0, 0.01f), new Vector3(0.36f, 0.46f, 0.02f), MaterialLibrary.Metal, solid: false);
        var key = new Material("KeyGrey") { Texture = MaterialLibrary.Metal.Texture, Color = new Color(0.7f, 0.7f, 0.68f) };
        for (int d = 0; d <= 9; d++)
        {
            // Phone layout: 1 to 9 fill three rows of three, and 0 goes alone in the middle of a
            // fourth. For example, 7 gives row 2, column 0, at x -0.11 and y -0.04.
            int row = d == 0 ? 3 : (d - 1) / 3;
            int col = d == 0 ? 1 : (d - 1) % 3;
            var at = new Vector3(-0.11f + col * 0.11f, 0.16f - row * 0.1f, -0.01f);
            // Keys are 0.11 apart across and 0.1 down, more than the box size of 0.085 by 0.075,
            // so the touch boxes do not overlap.
            var button = M.Interactable("Key" + d, pad, at, new Vector3(0.085f, 0.075f, 0.04f), "G0CodeDoor", "Code");
            Kit.Block("Cap", button.Transform, Vector3.Zero, new Vector3(0.08f, 0.07f, 0.02f), key, solid: false, isStatic: false);
            var label = new GameObject("Digit");
            label.Transform.SetParent(button.Transform, false);
            // Local -Z is the front of the pad. The cap's face is at -0.01, so the digit floats 2
            // mm before it and is not hidden inside.
            label.Transform.LocalPosition = new Vector3(0, 0, -0.012f);
            var text = label.AddComponent<TextMesh>();
            text.Text = d.ToString();
            text.CharacterSize = 0.045f;
            text.Color = new Color(0.1f, 0.1f, 0.1f);
            // Each key has its own component, told apart by the digit as text.
            button.AddComponent<G0CodeDoor>().NameB = d.ToString();
        }
    }

    static void Radio(Transform p)
    {
        var radio = M.Interactable("Radio", p, RadioAt, new Vector3(0.3f, 0.24f, 0.46f), "G0radio1222uy2", "Radio");
        radio.Transform.LocalRotation = MathEx.Euler(0, 90, 0);
        var t = radio.Transform;
        Kit.Block("Cabinet", t, new Vector3(0, 0.1f, 0), new Vector3(0.44f, 0.22f, 0.2f), MaterialLibrary.Furniture, solid: false, isStatic: false);
        Kit.Block("Grille", t, new Vector3(-0.08f, 0.1f, 0.101f), new Vector3(0.2f, 0.14f, 0.005f), MaterialLibrary.Fabric, solid: false, isStatic: false);
        Kit.Block("Dial", t, new Vector3(0.12f, 0.12f, 0.101f), new Vector3(0.1f, 0.06f, 0.005f), Glow("DialGlow", new Color(0.9f, 0.6f, 0.2f)), solid: false, isStatic: false);
        // The source loops and is fully positional, so the music comes from the radio's place in
        // the room. It is only configured here and then given to the radio's component.
        var music = radio.AddComponent<Engine.Audio.AudioSource>();
        music.Clip = SoundLibrary.Get(SoundNames.RadioMusic);
        music.Loop = true;
        music.SpatialBlend = 1f;
        music.MaxDistance = 14f;
        radio.AddComponent<G0radio1222uy2>().Music = music;
    }

    static void Boards(Transform p)
    {
        var boards = Kit.Group("DoskiBreak", p, BoardsAt, -90f);
        // Keeps default raycasts from stopping at the trigger box, which fills the doorway from
        // the floor to 2.2. The planks are set one by one below because a layer does not pass to
        // children.
        boards.Layer = LayerMask.IgnoreRaycast;
        var box = boards.AddComponent<BoxCollider>();
        box.Center = new Vector3(0, 1.1f, 0);
        box.Size = new Vector3(1.1f, 2.2f, 0.5f);
        box.IsTrigger = true;
        for (int i = 0; i < 4; i++)
        {
            var plank = Kit.Block("Plank" + i, boards.Transform, new Vector3(0, 0.5f + i * 0.42f, -0.12f), new Vector3(1.15f, 0.14f, 0.035f), MaterialLibrary.Furniture, solid: false, isStatic: false);
            // Alternate tilts make the planks look nailed up in haste; they sit at heights 0.5,
            // 0.92, 1.34 and 1.76.
            plank.Transform.LocalRotation = MathEx.Euler(0, 0, i % 2 == 0 ? 8f : -11f);
            plank.Layer = LayerMask.IgnoreRaycast;
        }
        boards.AddComponent<G0DoskiBreak1>();
    }

    static void StairTrigger(Transform p)
    {
        // The stairs start at z 1.5 and run 5, so they end at 6.5; the box covers z 6.8 to 7.8,
        // just past the top step, and stands on the upper floor from 3.2 to 5.2.
        var trigger = Kit.Group("TriggerOpenDoor", p, new Vector3(-7.2f, L.Upper + 1.0f, 7.3f));
        trigger.Layer = LayerMask.IgnoreRaycast;
        var box = trigger.AddComponent<BoxCollider>();
        box.Size = new Vector3(1.4f, 2f, 1f);
        box.IsTrigger = true;
        // Found by object name, so the name has to match the one the door is built with.
        trigger.AddComponent<G0TriggerOpenDoor>().Door = GameObject.Find("DoorBedroom");
    }
}
