/*
 * Builds the room and hands the puzzle its parts. Build raises the shell and furniture, then the
 * board with its G2ShitTurma component, which receives the four sign colours and the eight cell
 * signs made by Game2CellBlock. Socket then adds one fuse place per entry in Sockets, and Lever
 * adds the pull that is given the same component. Sockets and lever are children of the board, so
 * their positions are in its turned space: local +z points into the room.
 */
using Nightlatch.Content.Art.Materials;
using Nightlatch.Content.LevelKit;
using Nightlatch.Engine.Rendering;
using Nightlatch.Engine.Rendering.Primitives;
using Nightlatch.Game.Chapters.Game2;
using Nightlatch.Game.Core;
using Nightlatch.Game.Objects.Items.Diods;
using L = Nightlatch.Content.Scenes.Game2.Game2Layout;

namespace Nightlatch.Content.Scenes.Game2;

/// <summary>
/// The switchboard room west of the hall, behind a push-button door: the board with its six fuse
/// sockets in a row and the lever that has lost its handle, a workbench and shelves.
/// </summary>
public static class Game2Switchboard
{
    /// <summary>
    /// The middle of the room's west wall: the centre at -13.6 less half the 6.9 width.
    /// </summary>
    public static readonly Vector3 BoardAt = new(-17.05f, 0, 0);
    /// <summary>
    /// Game2Items lays the black and white fuses and the nippers on this bench by fixed
    /// coordinates, and one blue fuse point lies over it too, so moving the bench means moving
    /// those as well.
    /// </summary>
    public static readonly Vector3 BenchAt = new(-13.6f, 0, -2.55f);

    /// <summary>
    /// The order sets the places from left to right along the board's local x. The name also forms
    /// the object name, the marker id and the choice of block component in Socket.
    /// </summary>
    static readonly (string Colour, Color Rim)[] Sockets =
    {
        ("Black", new Color(0.08f, 0.08f, 0.08f)), ("White", new Color(0.9f, 0.9f, 0.88f)),
        ("Red", new Color(0.85f, 0.12f, 0.1f)), ("Green", new Color(0.15f, 0.75f, 0.25f)),
        ("Blue", new Color(0.2f, 0.35f, 0.9f)), ("Yellow", new Color(0.95f, 0.8f, 0.15f)),
    };

    /// <summary>
    /// Needs at least eight signs in cell order, since they are read by index; a shorter array
    /// throws.
    /// </summary>
    public static G2ShitTurma Build(Transform world, G2Tablichka[] signs)
    {
        var area = Kit.Group("SwitchArea", world, Vector3.Zero).Transform;
        // The east wall is left out because the hall's west wall, with its doorway, closes that
        // side.
        var room = Rooms.Build(area, new RoomSpec("SwitchRoom", new Vector3(L.SwitchRoomX, 0, 0), new Vector3(6.9f, 3.5f, 6f), PrisonKit.Style) { NoEast = true });
        var r = room.Transform;
        PrisonKit.Tube("SwitchTube", r, new Vector3(0, 3.5f, 0), 0f, 1.4f, 8f, flicker: true);
        Kit.Block("Bench", area, BenchAt + new Vector3(0, 0.82f, 0), new Vector3(2.4f, 0.06f, 0.7f), MaterialLibrary.Furniture);
        Kit.Block("BenchBase", area, BenchAt + new Vector3(0, 0.4f, 0), new Vector3(2.3f, 0.8f, 0.6f), PrisonKit.Enamel);
        Furniture.Shelves("SwitchShelf", area, new Vector3(-15.8f, 0, 2.75f), 180f, 1.6f, 1.8f, 4);
        PrisonKit.Locker("SwitchLocker", area, new Vector3(-11.2f, 0, 2.7f), 180f, 0.9f);
        Kit.Block("Cable", area, new Vector3(-14f, 3.2f, 0), new Vector3(6f, 0.08f, 0.08f), MaterialLibrary.Rust, solid: false);

        var board = Kit.Group("ElectricalShit", area, BoardAt, 90f);
        var b = board.Transform;
        Kit.Block("Cabinet", b, new Vector3(0, 1.45f, 0.1f), new Vector3(2.6f, 1.5f, 0.2f), PrisonKit.Enamel);
        // Each layer stands slightly proud of the last: the cabinet front is at 0.2, this face at
        // 0.21 and the warning plate at 0.217, so none is hidden.
        Kit.Block("Face", b, new Vector3(0, 1.45f, 0.205f), new Vector3(2.4f, 1.3f, 0.01f), new Material("BoardFace") { Texture = MaterialLibrary.Metal.Texture, Color = new Color(0.35f, 0.38f, 0.36f) }, solid: false);
        Kit.Block("Warning", b, new Vector3(0, 2.0f, 0.212f), new Vector3(0.5f, 0.14f, 0.01f), PrisonKit.Glow("WarningYellow", new Color(0.85f, 0.7f, 0.1f)), solid: false);
        var shit = board.AddComponent<G2ShitTurma>();
        shit.Red = PrisonKit.Glow("SignRed", new Color(0.85f, 0.1f, 0.08f));
        shit.Green = PrisonKit.Glow("SignGreen", new Color(0.12f, 0.8f, 0.2f));
        shit.Blue = PrisonKit.Glow("SignBlue", new Color(0.15f, 0.3f, 0.95f));
        shit.Yellow = PrisonKit.Glow("SignYellow", new Color(0.95f, 0.8f, 0.1f));
        shit.T1 = signs[0]; shit.T2 = signs[1]; shit.T3 = signs[2]; shit.T4 = signs[3];
        shit.T5 = signs[4]; shit.T6 = signs[5]; shit.T7 = signs[6]; shit.T8 = signs[7];

        // Found by name, so an object called World must already exist; Game2 creates it first. If
        // none is found, the blocks get null.
        var worldObject = GameObject.Find("World");
        for (int i = 0; i < Sockets.Length; i++) Socket(b, i, worldObject);
        Lever(b, shit);
        return shit;
    }

    static void Socket(Transform board, int index, GameObject? world)
    {
        var (colour, rim) = Sockets[index];
        // Places step by 0.34 from -1.0, so index 5 lands at 0.7. The trigger boxes are 0.26 wide,
        // leaving 0.08 between neighbours so that aiming picks out one socket.
        var at = new Vector3(-1.0f + index * 0.34f, 1.35f, 0.27f);
        var socket = Kit.Group("Block" + colour, board, at);
        var t = socket.Transform;
        var box = socket.AddComponent<BoxCollider>();
        box.Size = new Vector3(0.26f, 0.4f, 0.14f);
        box.IsTrigger = true;
        WorldObjects.Marker(socket, "G2Block" + colour, "Place for fuse");
        Kit.Block("Rim", t, new Vector3(0, 0, -0.05f), new Vector3(0.24f, 0.36f, 0.03f), new Material("SocketRim" + colour) { Texture = MaterialLibrary.Metal.Texture, Color = rim }, solid: false, isStatic: false);
        Kit.Block("Slot", t, new Vector3(0, 0, -0.03f), new Vector3(0.1f, 0.22f, 0.02f), new Material("SocketSlot") { Color = new Color(0.03f, 0.03f, 0.03f) }, solid: false, isStatic: false);
        Art.Props.ColourSymbols.Build(t, new Vector3(0, 0.25f, -0.03f), 0.09f, colour);
        var mount = Kit.Group("DiodPos", t, new Vector3(0, 0, 0.0f));
        mount.Transform.LocalRotation = MathEx.Euler(0, 0, 90);
        // Yellow is the fallback arm: a new colour added to Sockets without its own arm here would
        // get the yellow block.
        G2Block block = colour switch
        {
            "Black" => socket.AddComponent<G2BlockBlack>(),
            "White" => socket.AddComponent<G2BlockWhite>(),
            "Red" => socket.AddComponent<G2BlockRed>(),
            "Green" => socket.AddComponent<G2BlockGreen>(),
            "Blue" => socket.AddComponent<G2BlockBlue>(),
            _ => socket.AddComponent<G2BlockYellow>(),
        };
        block.Obj = socket;
        block.DiodPos = mount;
        block.World = world;
    }

    /// <summary>
    /// Builds a fixed pivot with the trigger and script, and inside it a turned mount holding the
    /// movable handle.
    /// </summary>
    static void Lever(Transform board, G2ShitTurma shit)
    {
        var pivot = Kit.Group("RichagElectrical", board, new Vector3(0.95f, 1.35f, 0.3f));
        var box = pivot.AddComponent<BoxCollider>();
        box.Size = new Vector3(0.3f, 0.6f, 0.3f);
        box.IsTrigger = true;
        WorldObjects.Marker(pivot, "G2RichagElectrical", "Lever");
        Kit.Part("Hub", pivot.Transform, PrimitiveMeshes.Cylinder(0.07f, 0.1f, 10), PrisonKit.Steel, Vector3.Zero, isStatic: false).Transform.LocalRotation = MathEx.Euler(0, 0, 90);
        // Turned over so that the handle's rest angle points it up and the pull throws it down.
        var mount = Kit.Group("LeverMount", pivot.Transform, Vector3.Zero);
        mount.Transform.LocalRotation = MathEx.Euler(0, 0, 180);
        var handle = Kit.Group("Richag", mount.Transform, Vector3.Zero);
        // Centred at half its 0.4 length, so the arm starts at the pivot and turning the handle
        // swings it about the hub.
        Kit.Block("Arm", handle.Transform, new Vector3(0, 0, 0.2f), new Vector3(0.04f, 0.04f, 0.4f), PrisonKit.Steel, solid: false, isStatic: false);
        Kit.Block("Grip", handle.Transform, new Vector3(0, 0, 0.42f), new Vector3(0.16f, 0.06f, 0.06f), PrisonKit.Glow("GripRed", new Color(0.7f, 0.08f, 0.06f)), solid: false, isStatic: false);
        // The handle starts hidden, leaving only the hub in view; the lever script keeps a
        // reference to it, along with the board it acts on.
        handle.SetActive(false);
        var lever = pivot.AddComponent<G2RichagElectrical>();
        lever.Richag = handle;
        lever.ElectricalShit = shit;
    }
}
