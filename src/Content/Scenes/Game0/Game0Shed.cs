/*
 * Builds the shed's room, its openings and furniture, and the visible body of the winch engine.
 * Build creates the room first, because the furniture, lamp and engine are placed relative to its
 * centre, while the door frame and window are placed in world coordinates. Game0Machines adds the
 * parts that can be worked, using fixed world positions, so moving the shed means changing both,
 * along with the shed zone in Game0Lights.
 */
using Nightlatch.Content.LevelKit;
using Nightlatch.Content.Art.Materials;
using Nightlatch.Engine.Rendering.Primitives;
using L = Nightlatch.Content.Scenes.Game0.Game0Layout;

namespace Nightlatch.Content.Scenes.Game0;

/// <summary>
/// The shed: plank walls, a concrete floor, the winch engine with its starter and, outside its north
/// wall, the three petrol barrels. The engine's chain hook hangs high on the north wall.
/// </summary>
public static class Game0Shed
{
    // Its floor stands 3 cm proud of the yard's ground, so the two never fight for the same pixels.
    public static readonly Vector3 Centre = new(13f, 0.03f, -4f);

    public static void Build(Transform world)
    {
        var style = new RoomStyle(MaterialLibrary.Concrete, MaterialLibrary.FloorBoards, MaterialLibrary.Rust);
        // Six by five metres around the centre gives x 10 to 16 and z -6.5 to -1.5, the same area
        // as the shed's zone in Game0Lights.
        var shed = Rooms.Build(world, new RoomSpec("Shed", Centre, new Vector3(6, L.Storey, 5), style)
        {
            West = new[] { WallOpening.Door(0f) },
            South = new[] { WallOpening.Window(1.2f) },
            Exterior = MaterialLibrary.Furniture,
        });
        // Frame and window must line up with the openings cut above: the door's offset 0 is the
        // centre's z of -4, and the window's offset 1.2 gives x 13 + 1.2 = 14.2.
        Openings.DoorFrame("ShedDoorFrame", world, L.ShedDoor, -90f);
        Openings.Window("ShedWindow", world, new Vector3(14.2f, 0, -6.6f), 0f);
        var t = shed.Transform;
        Furniture.Shelves("ShedShelf", t, new Vector3(-2.2f, 0, -2.2f), 0f, 1.2f, 1.8f, 4);
        Furniture.Table("ShedBench", t, new Vector3(0.2f, 0, -2.1f), 0f, 1.6f, 0.6f, 0.85f);
        Props.Crate("ShedCrate", t, new Vector3(2.4f, 0, -2.0f), 0.6f, 15f);
        // A thin slab without collision, so it cannot trip anyone; its underside is 5 mm above the
        // floor.
        Kit.Block("OilStain", t, new Vector3(1.4f, 0.01f, 0.2f), new Vector3(1.2f, 0.01f, 1.0f), MaterialLibrary.Rust, solid: false);
        Lamps.Hanging("ShedLamp", t, new Vector3(0, L.Storey, 0), 0.6f, 2.2f, 6f, flicker: true);
        Engine(t);
    }

    /// <summary>The engine block, its flywheel and the drum the chain winds on.</summary>
    static void Engine(Transform t)
    {
        // The offset puts the block at world x 14.6, z -3.4, under the touch box at
        // Game0Machines.EngineAt.
        var machine = Kit.Group("EngineBlock", t, new Vector3(1.6f, 0, 0.6f)).Transform;
        var green = new Engine.Rendering.Material("EnginePaint") { Texture = MaterialLibrary.Metal.Texture, Color = new Color(0.25f, 0.38f, 0.24f) };
        Kit.Block("Base", machine, new Vector3(0, 0.15f, 0), new Vector3(1.6f, 0.3f, 1.0f), MaterialLibrary.Metal);
        Kit.Block("Crankcase", machine, new Vector3(-0.2f, 0.6f, 0), new Vector3(0.9f, 0.6f, 0.7f), green);
        Kit.Block("Cylinder", machine, new Vector3(-0.2f, 1.05f, 0), new Vector3(0.5f, 0.35f, 0.5f), green);
        // Four plates 0.08 apart, from 0.92 to 1.16, within the cylinder's height and 0.06 wider
        // than it on each side.
        for (int i = 0; i < 4; i++)
            Kit.Block("Fin" + i, machine, new Vector3(-0.2f, 0.92f + i * 0.08f, 0), new Vector3(0.62f, 0.02f, 0.62f), MaterialLibrary.Metal, solid: false);
        Kit.Block("Tank", machine, new Vector3(-0.2f, 1.35f, 0), new Vector3(0.6f, 0.22f, 0.4f), new Engine.Rendering.Material("TankRed") { Texture = MaterialLibrary.Metal.Texture, Color = new Color(0.6f, 0.12f, 0.08f) });
        var wheel = Kit.Part("Flywheel", machine, PrimitiveMeshes.Cylinder(0.32f, 0.08f, 14), MaterialLibrary.Rust, new Vector3(0.45f, 0.65f, 0.4f));
        // Cylinder meshes stand upright, so a quarter turn about X lays the wheel's axle along Z;
        // the drum below gets the same turn.
        wheel.Transform.LocalRotation = MathEx.Euler(90, 0, 0);
        // The wound chain in Game0Machines is placed to rest on top of this drum, so its position
        // and radius matter there too.
        var drum = Kit.Part("Drum", machine, PrimitiveMeshes.Cylinder(0.18f, 0.7f, 12), MaterialLibrary.Metal, new Vector3(0.55f, 0.5f, -0.1f));
        drum.Transform.LocalRotation = MathEx.Euler(90, 0, 0);
        var exhaust = Kit.Part("Exhaust", machine, PrimitiveMeshes.Cylinder(0.05f, 0.9f, 6), MaterialLibrary.Rust, new Vector3(-0.55f, 1.4f, -0.25f));
        exhaust.Transform.LocalRotation = MathEx.Euler(0, 0, 10f);
    }
}
