/*
 * Builds the intake, the boiler hall and the steam that bars the corridor. Build raises the two
 * rooms, then fills them through one private method per kind of thing: boilers, pipework, the
 * loose door, props and lamps. Nearly everything goes into a "BoilerHall" group at the origin, so
 * positions are world positions there, while a boiler's parts are relative to its foot. The steam
 * jet hangs directly on the world instead, with its collider, navigation obstacle, puffs, sound
 * and light on or under one object, so that they can go together.
 */
using Nightlatch.Content.Art.Sounds;
using Nightlatch.Content.LevelKit;
using Nightlatch.Engine.Rendering.Primitives;
using L = Nightlatch.Content.Scenes.Game1.Game1Layout;

namespace Nightlatch.Content.Scenes.Game1;

/// <summary>
/// The intake where the player comes to and the boiler hall: two great riveted boilers with glowing
/// fireboxes, pipe runs along the soot-black walls, four valve pipes, the door the intro blows out,
/// and the burst pipe whose steam jet "ParPar" fills the corridor north until the valves are fitted.
/// </summary>
public static class Game1Hall
{
    public static void Build(Transform world)
    {
        var hall = Kit.Group("BoilerHall", world, Vector3.Zero).Transform;
        // The intake has no north wall of its own; the hall's south wall, with the 1.2 by 2.2
        // doorway, serves both.
        Rooms.Build(hall, new RoomSpec("Intake", L.IntakeCentre, L.IntakeSize, WorksLook.Hall) { NoNorth = true, Exterior = WorksLook.SootBrick });
        Rooms.Build(hall, new RoomSpec("Hall", L.HallCentre, L.HallSize, WorksLook.Hall)
        {
            South = new[] { WallOpening.Door(0f, 1.2f, 2.2f) },
            North = new[] { WallOpening.Door(0f, 1.6f, 2.4f) },
            West = L.HallWestDoors.Select(z => WallOpening.Door(z)).ToArray(),
            East = L.HallEastDoors.Select(z => WallOpening.Door(z)).ToArray(),
            Exterior = WorksLook.SootBrick,
        });

        // Each slab is 0.2 wider than its doorway (1.4 for 1.2, 1.8 for 1.6), so no crack shows at
        // the jambs, and its top lies at y 0, level with the floors.
        Threshold(hall, new Vector3(0, 0, -9.1f), 1.4f, 0.3f);
        Threshold(hall, new Vector3(0, 0, 9.1f), 1.8f, 0.3f);
        Boiler(hall, "BoilerWest", new Vector3(-4.6f, 0, -0.5f));
        Boiler(hall, "BoilerEast", new Vector3(4.6f, 0, -0.5f));
        Pipework(hall);
        // The south pair keeps yaw 0 and the north pair is turned by 180, so the four face each
        // other across the hall.
        SteamPipes.ValvePipe("PipeSW", hall, new Vector3(-7f, 0, -8.85f), 0f, 5.2f);
        SteamPipes.ValvePipe("PipeSE", hall, new Vector3(7f, 0, -8.85f), 0f, 5.2f);
        SteamPipes.ValvePipe("PipeNW", hall, new Vector3(-6.5f, 0, 8.85f), 180f, 5.2f);
        SteamPipes.ValvePipe("PipeNE", hall, new Vector3(6.5f, 0, 8.85f), 180f, 5.2f);
        BlownDoor(hall);
        SteamJet(world);
        Props(hall);
        Lights(hall);
        WorksLook.Ambience("BoilerRumble", hall, new Vector3(0, 2, 0), SoundNames.BoilerRumble, 0.5f, 30f, 0.6f);
    }

    /// <summary>The floor under a doorway, across the thickness of the wall, so the way through is one floor.</summary>
    public static void Threshold(Transform parent, Vector3 centre, float sizeX, float sizeZ)
        => Kit.Block("Threshold", parent, centre + new Vector3(0, -0.1f, 0), new Vector3(sizeX, 0.2f, sizeZ), WorksLook.OilyConcrete);

    /// <summary>A boiler lying along the hall: drum, brick plinth, firebox with a glowing grate and its own flickering glow.</summary>
    static void Boiler(Transform hall, string name, Vector3 at)
    {
        var b = Kit.Group(name, hall, at).Transform;
        Kit.Block("Plinth", b, new Vector3(0, 0.4f, 0), new Vector3(3.2f, 0.8f, 8.6f), WorksLook.SootBrick);
        // The cylinder is made upright along Y and then turned a quarter about X to lie along the
        // hall. Its collider is sized in the same upright space, 8 along Y, and turns with it.
        var drum = Kit.Part("Drum", b, PrimitiveMeshes.Cylinder(1.45f, 8f, 14), WorksLook.Rust, new Vector3(0, 2.3f, 0));
        drum.Transform.LocalRotation = MathEx.Euler(90f, 0, 0);
        drum.AddComponent<BoxCollider>().Size = new Vector3(2.9f, 8f, 2.9f);
        for (int i = 0; i < 5; i++)
        {
            // Five hoops from z -3.6 to 3.6, inside the drum's ends at -4 and 4. Their radius is
            // 0.05 over the drum's, so they stand proud of it and reach down to 2.3 - 1.5 = 0.8,
            // the top of the plinth.
            var band = Kit.Part("Band", b, PrimitiveMeshes.Cylinder(1.5f, 0.1f, 14), WorksLook.Iron, new Vector3(0, 2.3f, -3.6f + i * 1.8f));
            band.Transform.LocalRotation = MathEx.Euler(90f, 0, 0);
        }
        Kit.Block("Firebox", b, new Vector3(0, 1.0f, -4.45f), new Vector3(2.2f, 1.4f, 0.3f), WorksLook.Iron);
        Kit.Block("Grate", b, new Vector3(0, 0.95f, -4.62f), new Vector3(1.2f, 0.5f, 0.05f), WorksLook.Fire, solid: false);
        // The light hangs about half a unit in front of the grate, since at the grate itself it
        // would sit inside the iron and barely light the floor before it.
        var glow = Kit.Group("FireGlow", b, new Vector3(0, 1.0f, -5.2f));
        var light = glow.AddComponent<Light>();
        light.Type = LightType.Point;
        light.Color = new Color(1f, 0.45f, 0.15f);
        light.Intensity = 1.4f;
        light.Range = 6f;
        glow.AddComponent<LampFlicker>().Light = light;
        Kit.Part("Stack", b, PrimitiveMeshes.Cylinder(0.35f, 2.4f, 10), WorksLook.Iron, new Vector3(0, 4.8f, 3f));
        SteamPipes.Run("Feed", b, new Vector3(0.9f, 3.4f, -2f), new Vector3(0.9f, 5.4f, -2f), 0.12f);
        Kit.Part("Gauge", b, PrimitiveMeshes.Cylinder(0.14f, 0.06f, 10), WorksLook.Gauge, new Vector3(0, 2.5f, -4.2f)).Transform.LocalRotation = MathEx.Euler(90f, 0, 0);
    }

    static void Pipework(Transform hall)
    {
        // Runs along the long walls at two heights, and drops down to the valve pipes.
        foreach (float x in new[] { -9.75f, 9.75f })
        {
            SteamPipes.Run("WallRunHigh", hall, new Vector3(x, 4.6f, -8.8f), new Vector3(x, 4.6f, 8.8f), 0.14f);
            SteamPipes.Run("WallRunLow", hall, new Vector3(x, 3.3f, -8.8f), new Vector3(x, 3.3f, 8.8f), 0.08f, WorksLook.Copper);
        }
        // The height of 5.2 matches the last number given to the valve pipes, which stand 0.1
        // nearer the wall, so they end in this run.
        foreach (float z in new[] { -8.75f, 8.75f })
            SteamPipes.Run("CrossRun", hall, new Vector3(-9.7f, 5.2f, z), new Vector3(9.7f, 5.2f, z), 0.16f);
        foreach (float z in new[] { -3f, 3f })
            SteamPipes.Run("Overhead", hall, new Vector3(-9.7f, 5.5f, z), new Vector3(9.7f, 5.5f, z), 0.2f, WorksLook.Iron);
    }

    /// <summary>The door between the intake and the hall: a loose iron leaf the boiler's blast throws out.</summary>
    static void BlownDoor(Transform hall)
    {
        // At 1.15 by 2.15 the leaf fits the 1.2 by 2.2 doorway with a little play. It is not
        // static because the blast has to move it.
        var door = Kit.Block("doorBoomPromo", hall, L.BlownDoor + new Vector3(0, 1.1f, 0.15f), new Vector3(1.15f, 2.15f, 0.08f), WorksLook.Iron, isStatic: false);
        // Left out of the navigation mesh, the leaf does not cut the doorway off for walkers,
        // whose path must still be there once it has been thrown aside.
        door.AddComponent<NavMeshModifier>().Mode = NavMeshModifierMode.Ignore;
        var rivets = Kit.Block("Rivets", door.Transform, new Vector3(0, 0, 0.05f), new Vector3(0.9f, 1.8f, 0.02f), WorksLook.Rust, solid: false, isStatic: false);
        // Built as "Rivets" but known as "Panel" from here on, so a search by name must use the
        // second.
        rivets.Name = "Panel";
    }

    /// <summary>The burst pipe over the corridor's mouth and its jet of steam, solid and scalding until the valves are fitted.</summary>
    static void SteamJet(Transform world)
    {
        var jet = Kit.Group("ParPar", world, L.SteamJet);
        var t = jet.Transform;
        // The puffs are only for show; this box is what stops the player. The group's origin is at
        // floor level, hence the centre at half height.
        var wall = jet.AddComponent<BoxCollider>();
        wall.Size = new Vector3(3f, 3f, 0.8f);
        wall.Center = new Vector3(0, 1.5f, 0);
        var obstacle = jet.AddComponent<NavMeshObstacle>();
        obstacle.Center = new Vector3(0, 1.5f, 0);
        // A little larger than the collider, by 0.1 on each side and 0.2 front and back, so that
        // walkers plan their way clear of it.
        obstacle.Size = new Vector3(3.2f, 3f, 1.2f);
        var steam = WorksLook.Steam;
        // The fixed seed gives the same cloud on each build. Both loops draw from this one
        // sequence, four numbers a puff and then three, so an added or reordered draw shifts the
        // puffs that follow.
        var rng = new System.Random(31);
        // The jet leaves the burst pipe high on the left and billows out as it falls across the way.
        for (int i = 0; i < 14; i++)
        {
            // One number ties place and size together. At 0 a puff is small (0.3 to 0.45), at x
            // -1.2 and at least 2.8 high; near 1 it is large (0.9 to 1.05), at x 1.1 and 0.6 to
            // 1.1 high. Squaring it in the height bends the path into a falling curve.
            float along = (float)rng.NextDouble();
            float s = 0.3f + along * 0.6f + (float)rng.NextDouble() * 0.15f;
            var at = new Vector3(-1.2f + along * 2.3f, 2.8f - along * along * 2.2f + (float)rng.NextDouble() * 0.5f, (float)rng.NextDouble() * 0.6f - 0.2f);
            var puff = Kit.Part("Puff", t, PrimitiveMeshes.Sphere(s, 8), steam, at, isStatic: false);
            // Different phases keep the puffs from drifting in step. These run from 0 to 4.81 and
            // the billows start at 5, so no two are alike.
            puff.AddComponent<SteamDrift>().Phase = i * 0.37f;
        }
        // What falls out of the jet rolls along the floor and fills the way.
        for (int i = 0; i < 8; i++)
        {
            // Four columns in two rows: billow 5 is column 1 of row 1, at x -0.44 and y 1.2 to
            // 1.4.
            var at = new Vector3(-1.1f + (i % 4) * 0.66f, 0.4f + (i / 4) * 0.8f + (float)rng.NextDouble() * 0.2f, (float)rng.NextDouble() * 0.5f - 0.1f);
            var puff = Kit.Part("Billow", t, PrimitiveMeshes.Sphere(0.55f + (float)rng.NextDouble() * 0.2f, 8), steam, at, isStatic: false);
            puff.AddComponent<SteamDrift>().Phase = 5f + i * 0.53f;
        }
        SteamPipes.Run("BurstPipe", t, new Vector3(-1.6f, 2.9f, 0f), new Vector3(-0.2f, 2.9f, 0f), 0.15f);
        var hiss = WorksLook.Ambience("Hiss", t, new Vector3(0, 2f, 0), SoundNames.SteamHiss, 0.8f, 16f);
        hiss.Name = "SteamHiss";
        // Set 1 unit towards the hall, outside the steam, so it lights the side the player sees.
        var light = Kit.Group("SteamGlow", t, new Vector3(0, 2.2f, -1f)).AddComponent<Light>();
        light.Type = LightType.Point;
        light.Color = new Color(0.8f, 0.85f, 0.9f);
        light.Intensity = 0.7f;
        light.Range = 5f;
    }

    /// <summary>
    /// Inside this class the name Props means this method and hides the kit's class, so the crates
    /// need the LevelKit prefix.
    /// </summary>
    static void Props(Transform hall)
    {
        Kit.Block("CoalHeap", hall, new Vector3(-8.2f, 0.35f, -3f), new Vector3(2.4f, 0.7f, 3f), WorksLook.Iron);
        Kit.Block("CoalHeapTop", hall, new Vector3(-8.4f, 0.85f, -3f), new Vector3(1.4f, 0.4f, 2f), WorksLook.Iron);
        LevelKit.Props.Crate("CrateSW", hall, new Vector3(-8.5f, 0, -7.5f), 0.8f, 10f);
        // Its y equals the size of the crate below, so it stands on top; resize that one and this
        // must follow.
        LevelKit.Props.Crate("CrateSW2", hall, new Vector3(-8.2f, 0.8f, -7.4f), 0.6f, 35f);
        LevelKit.Props.Crate("CrateNE", hall, new Vector3(8.6f, 0, 7.2f), 0.9f, -15f);
        for (int i = 0; i < 3; i++)
            Kit.Part("Drum" + i, hall, PrimitiveMeshes.Cylinder(0.3f, 0.9f, 10), WorksLook.Rust, new Vector3(8.3f + (i % 2) * 0.7f, 0.45f, -6.8f + i * 0.75f))
                .AddComponent<BoxCollider>().Size = new Vector3(0.6f, 0.9f, 0.6f);
        Kit.Block("Workbench", hall, new Vector3(8.9f, 0.4f, 1.5f), new Vector3(1.2f, 0.8f, 2.4f), WorksLook.Iron);
        // The bench top is at 0.5, and the chapter's meat and one energy can are placed at 0.52
        // above it by world position, so moving the bench leaves them hanging in the air.
        Kit.Block("IntakeBench", hall, new Vector3(-2.3f, 0.25f, -12.8f), new Vector3(1.2f, 0.5f, 2.2f), WorksLook.OldBoards);
        Kit.Block("IntakeLocker", hall, new Vector3(2.6f, 1f, -10.2f), new Vector3(0.6f, 2f, 0.8f), WorksLook.GreenPaint);
    }

    static void Lights(Transform hall)
    {
        // The hall lamps keep clear of the boilers, which fill z -5.1 to 3.8: two hang south of
        // the fireboxes, one to the north and one over the aisle.
        Lamps.Hanging("HallLampSW", hall, new Vector3(-6f, 6f, -6f), 1.6f, 2.2f, 11f);
        Lamps.Hanging("HallLampSE", hall, new Vector3(6f, 6f, -6f), 1.6f, 2f, 11f, flicker: true);
        Lamps.Hanging("HallLampN", hall, new Vector3(0f, 6f, 6f), 1.6f, 2.2f, 12f);
        Lamps.Hanging("HallLampMid", hall, new Vector3(0f, 6f, -1f), 1.8f, 1.6f, 10f, flicker: true);
        Lamps.Hanging("IntakeLamp", hall, new Vector3(0f, 3.2f, -11f), 0.4f, 1.8f, 7f);
    }
}
