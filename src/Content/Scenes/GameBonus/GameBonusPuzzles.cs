/*
 * Places the puzzle objects and wires them together by reference. Build makes the items and crates
 * first, then the lamps, wire, barricades and brick heaps, and hands these with two of the
 * school's doors to one ControllGameBonus, which holds all that the layout can vary. The laptop
 * and keypad stand apart from that controller and carry their own components. The school has to be
 * built beforehand, because its doors are read from the set passed in.
 */
using Nightlatch.Content.Art.Materials;
using Nightlatch.Content.LevelKit;
using Nightlatch.Content.Scenes.Game0;
using Nightlatch.Engine.Rendering.Primitives;
using Nightlatch.Game.Chapters.Game0;
using Nightlatch.Game.Chapters.GameBonus;
using Nightlatch.Game.Objects.Breakables;
using S = Nightlatch.Content.Scenes.GameBonus.GameBonusSchool;

namespace Nightlatch.Content.Scenes.GameBonus;

/// <summary>
/// The bonus chapter's puzzles: eleven crates in the storeroom (the tenth broken gives the crowbar), the
/// vent cabinet in the office the crowbar opens (the nippers inside), the red wire's junction box and
/// the two door lamps, the barricades, the brick heaps, the laptop with the code and the keypad.
/// </summary>
public static class GameBonusPuzzles
{
    /// <summary>
    /// Forty metres under the floor: the crowbar exists from the start, so every crate can hold a
    /// reference to it, but stays out of sight and reach until something moves it.
    /// </summary>
    public static readonly Vector3 ToolsParked = new(0f, -40f, 0f);

    public static void Build(Transform world, S.Set school)
    {
        var p = Kit.Group("Puzzles", world, Vector3.Zero).Transform;
        var crowbar = Item(p, "Crowbar", "gm_crowbar", ToolsParked);
        Item(p, "Axe", "gm_axe", new Vector3(-9.6f, 0.8f, 4.7f));
        Item(p, "Nippers", "gm_nippers", new Vector3(12f, 0.42f, 0.3f));

        var crates = new List<GameObject>();
        for (int i = 0; i < 11; i++)
        {
            // The first six crates form a row along z 0.6 from x -4.3 to 0.2; the other five form
            // a second row at x 3.1 from z 1.5 to 5.1.
            var at = i < 6 ? new Vector3(-4.3f + i * 0.9f, 0, 0.6f) : new Vector3(3.1f, 0, 1.5f + (i - 6) * 0.9f);
            // The last argument gives each crate a fixed turn from -10 up to just under 10
            // degrees: for i = 3, 39 % 20 - 10 = 9. Names count from 1 while the list counts from
            // 0.
            var crate = Breakables.Crate<CrateGameBonus>("CrateGameBonus" + (i + 1), p, at, "CrateGameBonus", 0.6f, i * 13f % 20f - 10f);
            // All the crates share this one crowbar, and it is null for all of them if the
            // template gave no object.
            crate._crowbar = crowbar;
            crates.Add(crate.GameObject);
        }

        VentCabinet(p);
        // Lampa1 hangs at x 12 while Block1 stands at x -12.6, and the pair numbered 3 is
        // mirrored, so a number does not tell which end of the corridor an object is at.
        var (lamp1, lamp3) = (DoorLamp(p, "Lampa1", new Vector3(12f, 2.55f, 7.95f)), DoorLamp(p, "Lampa3", new Vector3(-12f, 2.55f, 7.95f)));
        var wire = Junction(p);
        var control = new GameObject("ControllGameBonus").AddComponent<ControllGameBonus>();
        // Index 2 is the crate named CrateGameBonus3 and index 8 is CrateGameBonus9; changing the
        // crate loop changes which ones the controller gets.
        control._yashik1 = crates[2];
        control._yashik3 = crates[8];
        control._Block1 = Barricade(p, "Block1", new Vector3(-12.6f, 0, 7.1f));
        control._Block3 = Barricade(p, "Block3", new Vector3(12.6f, 0, 7.1f));
        control._Door1 = school.DoorExit1;
        control._Door3 = school.DoorGym3;
        control._Lampa1 = lamp1;
        control._Lampa3 = lamp3;
        control._GB_RedCabel = wire;
        control._Kirpich1 = Bricks(p, "Kirpich1", new Vector3(-11f, 0, 13f));
        control._Kirpich2 = Bricks(p, "Kirpich2", new Vector3(-2f, 0, 13.2f));
        control._Kirpich3 = Bricks(p, "Kirpich3", new Vector3(4f, 0, 13.3f));
        control._Kirpich4 = Bricks(p, "Kirpich4", new Vector3(13f, 0, 9.3f));

        Laptop(p);
        Keypad(p);
    }

    /// <summary>
    /// Renames the copy, since an instantiated object would otherwise not carry the plain name
    /// given here. A null result is passed on, so callers have to accept one.
    /// </summary>
    static GameObject? Item(Transform parent, string template, string name, Vector3 at)
    {
        var go = EngineObject.Instantiate(Resources.Load("Objects/Items/" + template), at, Quaternion.Identity, parent);
        if (go is not null) go.Name = name;
        return go;
    }

    /// <summary>A metal cabinet against the office's south wall with a vent grate for a front; the nippers lie inside.</summary>
    static void VentCabinet(Transform p)
    {
        var box = Kit.Group("VentCabinet", p, new Vector3(12f, 0, 0.3f)).Transform;
        Kit.Block("Left", box, new Vector3(-0.36f, 0.5f, 0), new Vector3(0.05f, 1.0f, 0.6f), S.Steel);
        Kit.Block("Right", box, new Vector3(0.36f, 0.5f, 0), new Vector3(0.05f, 1.0f, 0.6f), S.Steel);
        Kit.Block("Top", box, new Vector3(0, 0.98f, 0), new Vector3(0.77f, 0.05f, 0.6f), S.Steel);
        // The shelf's top is at 0.39, and the nippers are placed at 0.42 with the same x and z, so
        // they lie just above it.
        Kit.Block("Shelf", box, new Vector3(0, 0.37f, 0), new Vector3(0.7f, 0.04f, 0.6f), S.Steel);
        Kit.Block("Base", box, new Vector3(0, 0.17f, 0.29f), new Vector3(0.7f, 0.34f, 0.04f), S.Steel);
        // The grate hangs 2 cm in front of the cabinet, whose sides end at z 0.6. Spanning y 0.37
        // to 0.95, it closes the opening from shelf to top, while the Base panel closes the part
        // below.
        Breakables.Grate("Reshetka", p, new Vector3(12f, 0.66f, 0.62f), 0f, 0.66f, 0.58f);
    }

    /// <summary>
    /// Both lamps start with the one shared Red material, so a lamp has to change by being given
    /// another material; editing Red itself would recolour the other lamp and the wire's copy too.
    /// They are not static because their look changes in play.
    /// </summary>
    static MeshRenderer DoorLamp(Transform p, string name, Vector3 at)
        => Kit.Part(name, p, PrimitiveMeshes.Sphere(0.09f, 8), Red, at, isStatic: false).GetComponent<MeshRenderer>()!;

    /// <summary>
    /// Created on first use and then kept in static fields, so later builds of the scene reuse the
    /// same two instances.
    /// </summary>
    static Material? _red, _green;
    static Material Red => _red ??= new Material("GbLampRed") { Color = new Color(0.9f, 0.1f, 0.05f), Emission = new Color(0.8f, 0.05f, 0.02f), Unlit = true };
    static Material Green => _green ??= new Material("GbLampGreen") { Color = new Color(0.2f, 0.95f, 0.3f), Emission = new Color(0.1f, 0.8f, 0.2f), Unlit = true };

    /// <summary>The junction box by the office door, its red wire looped out: the electric lock of one of the two doors.</summary>
    static GB_RedCabel Junction(Transform p)
    {
        Kit.Block("JunctionBox", p, new Vector3(7.6f, 1.4f, 5.86f), new Vector3(0.45f, 0.55f, 0.08f), S.Steel, solid: false);
        // Reaches about 10 cm out from the front of the junction box, towards the office. The
        // three strips below are its children and not solid, so they follow the wire object and
        // add no colliders.
        var wire = Game0Machines.Interactable("RedCabel", p, new Vector3(7.6f, 1.3f, 5.78f), new Vector3(0.36f, 0.3f, 0.12f), "GB_RedCabel", "");
        var cable = new Material("GbRedCable") { Color = new Color(0.85f, 0.08f, 0.05f), Emission = new Color(0.25f, 0.01f, 0.01f) };
        Kit.Block("Loop", wire.Transform, new Vector3(0, -0.05f, 0), new Vector3(0.3f, 0.03f, 0.03f), cable, solid: false, isStatic: false);
        Kit.Block("Drop", wire.Transform, new Vector3(0.14f, 0.05f, 0), new Vector3(0.03f, 0.2f, 0.03f), cable, solid: false, isStatic: false);
        Kit.Block("Rise", wire.Transform, new Vector3(-0.14f, 0.05f, 0), new Vector3(0.03f, 0.2f, 0.03f), cable, solid: false, isStatic: false);
        var red = wire.AddComponent<GB_RedCabel>();
        red._Red = Red;
        red._Green = Green;
        return red;
    }

    /// <summary>Desks and chairs piled against a door.</summary>
    static GameObject Barricade(Transform p, string name, Vector3 at)
    {
        var g = Kit.Group(name, p, at);
        // The one solid piece of the pile; the tilted desk and chair on top are only for show.
        Kit.Block("Desk1", g.Transform, new Vector3(0, 0.4f, 0), new Vector3(1.2f, 0.8f, 1.6f), S.Desk);
        var desk2 = Kit.Block("Desk2", g.Transform, new Vector3(0.1f, 1.15f, 0.1f), new Vector3(1.1f, 0.7f, 0.6f), S.Desk, solid: false, isStatic: false);
        desk2.Transform.LocalRotation = MathEx.Euler(0, 20f, 12f);
        var chair = Kit.Block("Chair", g.Transform, new Vector3(-0.2f, 1.7f, -0.2f), new Vector3(0.45f, 0.5f, 0.45f), S.Steel, solid: false, isStatic: false);
        chair.Transform.LocalRotation = MathEx.Euler(30f, 0, 15f);
        // The obstacle is 5 cm wider than the lower desk on each side and starts at the floor, its
        // centre being at half its two-metre height.
        KeepOut(g, new Vector3(1.3f, 2f, 1.7f), new Vector3(0, 1f, 0));
        return g;
    }

    /// <summary>
    /// A heap the layout may take away keeps walkers out by a carving obstacle rather than the baked mesh,
    /// so the way it blocked opens when it goes.
    /// </summary>
    static void KeepOut(GameObject heap, Vector3 size, Vector3 centre)
    {
        var obstacle = heap.AddComponent<Engine.Navigation.NavMeshObstacle>();
        obstacle.Size = size;
        obstacle.Center = centre;
    }

    static GameObject Bricks(Transform p, string name, Vector3 at)
    {
        var g = Kit.Group(name, p, at);
        for (int i = 0; i < 7; i++)
        {
            // Integer division gives the layer and the remainder the column: bricks 0 to 2 lie at
            // y 0.06, 3 to 5 at 0.18, and brick 6 alone at 0.30. Brick 5, for one, lands at x 0.3,
            // z 0.2. Only brick 0 is solid, so one collider stands for the heap.
            var brick = Kit.Block("Brick" + i, g.Transform, new Vector3((i % 3 - 1) * 0.3f, 0.06f + (i / 3) * 0.12f, (i % 2) * 0.2f), new Vector3(0.26f, 0.12f, 0.13f), S.Brick, solid: i == 0, isStatic: false);
            brick.Transform.LocalRotation = MathEx.Euler(0, i * 37f, 0);
        }
        KeepOut(g, new Vector3(0.9f, 0.4f, 0.5f), new Vector3(0, 0.2f, 0.1f));
        return g;
    }

    /// <summary>The headmaster's laptop on the office desk, on and showing the keypad's code.</summary>
    static void Laptop(Transform p)
    {
        Furniture.Table("OfficeDesk", p, new Vector3(9f, 0, 3.2f), 0f, 1.6f, 0.8f);
        var laptop = Game0Machines.Interactable("Laptop", p, new Vector3(9f, 0.92f, 3.2f), new Vector3(0.42f, 0.3f, 0.34f), "NoutBook", "Laptop");
        var shell = new Material("GbLaptop") { Texture = MaterialLibrary.Metal.Texture, Color = new Color(0.22f, 0.22f, 0.24f) };
        Kit.Block("Base", laptop.Transform, new Vector3(0, -0.13f, 0), new Vector3(0.36f, 0.025f, 0.25f), shell, solid: false, isStatic: false);
        var lid = Kit.Block("Lid", laptop.Transform, new Vector3(0, 0, 0.13f), new Vector3(0.36f, 0.25f, 0.02f), shell, solid: false, isStatic: false);
        lid.Transform.LocalRotation = MathEx.Euler(-12, 0, 0);
        // A child of the lid, so it takes on the tilt, and set barely in front of the lid's face
        // so that it is not buried in it. It starts in the dark shell material; NoutBook gets it
        // along with the lit one.
        var screen = Kit.Block("Ekran", lid.Transform, new Vector3(0, 0.005f, -0.012f), new Vector3(0.32f, 0.2f, 0.005f), shell, solid: false, isStatic: false);
        var book = laptop.AddComponent<NoutBook>();
        book.Ekran = screen;
        book.mat0 = new Material("GbScreen") { Color = new Color(0.2f, 0.7f, 0.3f), Emission = new Color(0.1f, 0.45f, 0.15f), Unlit = true };
        book.mat3 = book.mat0;
        // Left on with its file open: a tap shows the code.
        book.State = 2;
    }

    /// <summary>The keypad beside the exit door "DoorCode", on the hall's side.</summary>
    static void Keypad(Transform p)
    {
        var pad = Kit.Group("Keypad", p, new Vector3(9.1f, 1.35f, 14.05f), 180f).Transform;
        Kit.Block("Plate", pad, new Vector3(0, 0, 0.01f), new Vector3(0.36f, 0.46f, 0.02f), S.Steel, solid: false);
        var key = new Material("GbKey") { Texture = MaterialLibrary.Metal.Texture, Color = new Color(0.7f, 0.7f, 0.68f) };
        for (int d = 0; d <= 9; d++)
        {
            // Lays out a telephone pad: 1 to 9 fill three rows of three, and 0 goes alone under
            // the 8. For 7, row is 6 / 3 = 2 and column 6 % 3 = 0, the left end of the third row.
            int row = d == 0 ? 3 : (d - 1) / 3;
            int col = d == 0 ? 1 : (d - 1) % 3;
            var button = Game0Machines.Interactable("Key" + d, pad, new Vector3(-0.11f + col * 0.11f, 0.16f - row * 0.1f, -0.01f), new Vector3(0.085f, 0.075f, 0.04f), "G0CodeDoor", "Code");
            Kit.Block("Cap", button.Transform, Vector3.Zero, new Vector3(0.08f, 0.07f, 0.02f), key, solid: false, isStatic: false);
            var label = new GameObject("Digit");
            label.Transform.SetParent(button.Transform, false);
            // The cap is 2 cm thick, so its face is at -0.01; the digit stands 2 mm before it and
            // is not hidden.
            label.Transform.LocalPosition = new Vector3(0, 0, -0.012f);
            var text = label.AddComponent<TextMesh>();
            text.Text = d.ToString();
            text.CharacterSize = 0.045f;
            text.Color = new Color(0.1f, 0.1f, 0.1f);
            // The button's value and its printed digit both come from d, so what is shown and what
            // is entered cannot differ.
            button.AddComponent<G0CodeDoor>().NameB = d.ToString();
        }
    }
}
