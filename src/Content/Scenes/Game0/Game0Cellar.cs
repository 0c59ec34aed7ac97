using Nightlatch.Content.LevelKit;
using Nightlatch.Content.Art.Materials;
using Nightlatch.Content.Art.Sounds;
using L = Nightlatch.Content.Scenes.Game0.Game0Layout;

namespace Nightlatch.Content.Scenes.Game0;

/// <summary>
/// The son's cellar under the kitchen and the workshop: a damp room where the player wakes, under the
/// broken workshop floor, shut off by the door "doorPodval" from the landing of the stairs up.
/// </summary>
public static class Game0Cellar
{
    public static void Build(Transform world)
    {
        var cellar = Kit.Group("CellarArea", world, Vector3.Zero).Transform;
        // The walls rise into the floor slab above (not just up to it), so no sliver of the yard's ground shows over them.
        const float wallUp = L.Storey + 0.15f;
        var room = Rooms.Build(cellar, new RoomSpec("Cellar", new Vector3(2.7f, L.Cellar, 5), new Vector3(7.4f, wallUp, 10), RoomStyle.Cellar)
        {
            NoCeiling = true,
            East = new[] { WallOpening.Door(-2f) },
        });
        Rooms.Build(cellar, new RoomSpec("CellarStairwell", new Vector3(7.2f, L.Cellar, 5), new Vector3(1.6f, wallUp, 10), RoomStyle.Cellar)
        {
            NoCeiling = true,
            NoWest = true,
        });
        Openings.DoorFrame("CellarDoorFrame", cellar, L.CellarDoor, -90f);
        Stairs.Build("StairsDown", cellar, L.StairsDownBase, 0f, 1.2f, -L.Cellar, L.StairsDownRun, 16, MaterialLibrary.Concrete);
        // The stair well runs on past the top step under the kitchen floor: that end is walled up solid, or a
        // player crouching on the last steps slips in under the floor's edge and drops into a shaft with no
        // way out.
        Kit.Span("StairWellEnd", cellar, new Vector3(6.4f, L.Cellar, L.StairsDownBase.Z + L.StairsDownRun), new Vector3(8.0f, 0f, 10f), MaterialLibrary.Concrete);

        var t = room.Transform;
        var mattress = Kit.Block("Mattress", t, new Vector3(-1.2f, 0.1f, 2.6f), new Vector3(1.9f, 0.2f, 0.9f), MaterialLibrary.Bedding);
        mattress.Transform.LocalRotation = MathEx.Euler(0, 8f, 0);
        Furniture.Shelves("CellarShelf", t, new Vector3(1.3f, 0, 4.75f), 180f, 1.6f, 1.8f, 4);
        Furniture.Chair("RopeChair", t, new Vector3(-2.6f, 0, -1.4f), 30f);
        Kit.Block("Rope", t, new Vector3(-2.6f, 0.6f, -1.4f), new Vector3(0.5f, 0.05f, 0.05f), MaterialLibrary.Cloth, solid: false);
        Props.Crate("CellarCrate1", t, new Vector3(2.9f, 0, -4.3f), 0.7f, 8f);
        Props.Crate("CellarCrate2", t, new Vector3(2.2f, 0, -4.4f), 0.5f, -25f);
        Props.Bucket("CellarBucket", t, new Vector3(-3.2f, 0, 4.3f));
        // An old wardrobe put down here out of the way, against the south wall, out of sight of the stairs: room inside for a grown man.
        Sample.SampleWardrobe.Build(t, new Vector3(-1.5f, 0, -4.6f), 0f);
        Kit.Block("Pipe", t, new Vector3(0, 2.6f, 4.8f), new Vector3(7f, 0.12f, 0.12f), MaterialLibrary.Rust, solid: false);
        Kit.Block("Puddle", t, new Vector3(-0.5f, 0.01f, -2.2f), new Vector3(1.4f, 0.01f, 0.9f), MaterialLibrary.Glass, solid: false);
        Lamps.Hanging("CellarLamp", t, new Vector3(-0.4f, L.Storey - 0.2f, 1.9f), 0.55f, 2.4f, 7.5f, flicker: true, hum: SoundLibrary.Get(SoundNames.LightHum));
        // A bare bulb on a short cord over the far corner, where the wardrobe stands.
        Lamps.Hanging("CornerBulb", t, new Vector3(-1.0f, L.Storey - 0.2f, -3.6f), 0.35f, 1.1f, 4f);
        Lamps.Hanging("StairwellLamp", cellar, new Vector3(7.2f, -0.3f, 2f), 0.3f, 1.3f, 4.5f);

        // Water seeping through the ceiling into the puddle.
        Occasional.Add("Drip", t, new Vector3(-0.5f, 2.5f, -2.2f), SoundLibrary.Get(SoundNames.Drip), 2.2f, 0.35f, 9f);
    }
}
