/*
 * Builds the cellar under the house and wires its puzzle, traps and way out. Build lays three
 * rooms end to end towards +X, then creates the sliding door, the lamp board that holds the door,
 * and the buttons that hold the board, in that order because each needs the one before. Furniture,
 * spike traps, the exit trigger and three loose stones follow. The cellar group sits at zero
 * offset, so its direct children use the layout's coordinates, while whatever hangs under the
 * vault is placed relative to the vault's centre.
 */
using Nightlatch.Content.LevelKit;
using Nightlatch.Engine.Rendering.Primitives;
using Nightlatch.Game.Chapters.Halloween;
using Nightlatch.Game.Core;
using L = Nightlatch.Content.Scenes.Halloween.HalloweenLayout;
using P = Nightlatch.Content.Scenes.Halloween.HalloweenPalette;

namespace Nightlatch.Content.Scenes.Halloween;

/// <summary>
/// The cellar under the house: the vault the rotten floor drops into, with three buttons on its walls and
/// the lamp board over the sliding iron door; behind the door a corridor with two spike traps, and the
/// old tunnel out at its end.
/// </summary>
public static class HalloweenCellar
{
    public const string StoneTag = "Stone";

    public static void Build(Transform world)
    {
        var cellar = Kit.Group("CellarArea", world, Vector3.Zero).Transform;
        var style = new RoomStyle(P.Flags, P.Brick, P.Flags);
        // The vault spans x -9 to -0.2 and z 2.1 to 13.9, which puts the pantry above its
        // north-east part; without a ceiling, nothing of the vault's own stops a fall from there.
        // The door offset is measured from the room's centre, hence the subtraction of 8, which
        // must follow the centre's z if the vault is moved.
        var vault = Rooms.Build(cellar, new RoomSpec("Vault", new Vector3(-4.6f, L.Cellar, 8f), new Vector3(8.8f, L.CellarHeight, 11.8f), style)
        {
            NoCeiling = true,
            East = new[] { WallOpening.Door(L.CellarToCorridor.Z - 8f, 1.2f, 2.2f) },
        });
        // Has no west wall because the vault's east wall, with the door opening, already closes
        // that side. The tunnel leaves out its west wall for the same reason and relies on the
        // corridor's east one.
        Rooms.Build(cellar, new RoomSpec("Corridor", new Vector3(4.5f, L.Cellar, 5f), new Vector3(9f, 3f, 3f), style)
        {
            NoWest = true,
            East = new[] { WallOpening.Door(0f, 1.2f, 2.2f) },
        });
        Rooms.Build(cellar, new RoomSpec("Tunnel", new Vector3(11.7f, L.Cellar, 5f), new Vector3(5f, 2.4f, 1.4f), new RoomStyle(P.Earth, P.Stone, P.Stone))
        {
            NoWest = true,
        });

        HalloweenProps.Sill(cellar, L.CellarToCorridor, 90f);
        // Covers the seam between the corridor, which ends at x 9.0, and the tunnel, which starts
        // at 9.2; 9.1 is the middle of that gap.
        HalloweenProps.Sill(cellar, new Vector3(9.1f, L.Cellar, 5f), 90f);
        var v = vault.Transform;
        var door = SlideDoor(cellar);
        Buttons(v, LampBoard(cellar, door));
        Furnish(v);
        Spikes(cellar);
        Exit(cellar);
        for (int i = 0; i < 3; i++)
        {
            // Lays the stones in a small zigzag just inside the vault's east wall: x -1.0, -1.5,
            // -1.0 at z 6.6, 7.3, 8.0, each 0.1 above the floor. When the prefab gives no object
            // the stone is skipped and the rest of the cellar still gets built.
            var stone = EngineObject.Instantiate(Resources.Load("Objects/Items/Stone"), new Vector3(-1.0f - (i % 2) * 0.5f, L.Cellar + 0.1f, 6.6f + i * 0.7f), Quaternion.Identity, cellar);
            if (stone is null) continue;
            stone.Name = "Stone" + (i + 1);
            stone.Tag = StoneTag;
        }
    }

    /// <summary>The iron door in the vault's east wall; it slides aside along -Z when the third lamp turns green.</summary>
    static GameObject SlideDoor(Transform cellar)
    {
        // The leaf and rivets are neither solid nor static and hang under this group, so moving
        // the group carries the whole door along, including its single box collider.
        var door = Kit.Group("PodvalDoor", cellar, L.CellarToCorridor + new Vector3(-0.02f, 0, 0));
        Kit.Block("Leaf", door.Transform, new Vector3(0, 1.1f, 0), new Vector3(0.12f, 2.2f, 1.22f), P.Rust, solid: false, isStatic: false);
        // Four bands at heights 0.3, 0.85, 1.4 and 1.95, lying flush on the face that looks into
        // the vault: the leaf ends at x -0.06 and the bands reach from there to -0.08.
        for (int i = 0; i < 4; i++)
            Kit.Block("Rivets" + i, door.Transform, new Vector3(-0.07f, 0.3f + i * 0.55f, 0), new Vector3(0.02f, 0.05f, 1.1f), P.Iron, solid: false, isStatic: false);
        var box = door.AddComponent<BoxCollider>();
        box.Size = new Vector3(0.14f, 2.2f, 1.22f);
        box.Center = new Vector3(0, 1.1f, 0);
        // Keeps the door out of the navigation mesh, so the doorway is not baked shut for good.
        // The obstacle below does the blocking instead and travels with the door; it is 0.5 deep
        // against the leaf's 0.12.
        door.AddComponent<Engine.Navigation.NavMeshModifier>().Mode = Engine.Navigation.NavMeshModifierMode.Ignore;
        var obstacle = door.AddComponent<Engine.Navigation.NavMeshObstacle>();
        obstacle.Size = new Vector3(0.5f, 2.2f, 1.22f);
        obstacle.Center = new Vector3(0, 1.1f, 0);
        return door;
    }

    /// <summary>
    /// Mounts the board close to the vault's east wall and gives its controller the door, both lamp
    /// materials and the three lamps, which start out red. The returned controller is the one all
    /// the buttons share.
    /// </summary>
    static HG_Controllerlampi LampBoard(Transform cellar, GameObject door)
    {
        var board = Kit.Group("LampBoard", cellar, new Vector3(-0.24f, L.Cellar + 2.45f, 6.6f));
        Kit.Block("Plate", board.Transform, new Vector3(0.02f, 0, 0.4f), new Vector3(0.04f, 0.3f, 1.1f), P.Iron, solid: false, isStatic: false);
        var control = board.AddComponent<HG_Controllerlampi>();
        control._Red = P.LampRed;
        control._Green = P.LampGreen;
        control._Door = door;
        var lamps = new MeshRenderer[3];
        // Lamps sit at z 0.02, 0.40 and 0.78, centred on the plate's own centre at 0.4. The order
        // matters, since the array index decides which lamp becomes _Lamp1, _Lamp2 or _Lamp3.
        for (int i = 0; i < 3; i++)
            lamps[i] = Kit.Part("Lamp" + (i + 1), board.Transform, PrimitiveMeshes.Sphere(0.08f, 8), P.LampRed, new Vector3(-0.04f, 0, i * 0.38f + 0.02f), isStatic: false).GetComponent<MeshRenderer>()!;
        control._Lamp1 = lamps[0];
        control._Lamp2 = lamps[1];
        control._Lamp3 = lamps[2];
        var glow = Kit.Group("Glow", board.Transform, new Vector3(-0.4f, 0, 0.4f)).AddComponent<Light>();
        glow.Type = LightType.Point;
        glow.Color = new Color(1f, 0.3f, 0.2f);
        glow.Intensity = 0.9f;
        glow.Range = 3.5f;
        return control;
    }

    /// <summary>Three brass buttons on the vault's walls, far apart, each under a candle.</summary>
    static void Buttons(Transform vault, HG_Controllerlampi control)
    {
        // Positions are relative to the vault's centre and 0.05 off the west, north and south
        // walls, whose inner faces lie at x -4.4 and z 5.9 and -5.9. The yaw turns local +Z into
        // the room, which is why the parts below have positive z offsets.
        var spots = new (Vector3 At, float Yaw)[]
        {
            (new(-4.35f, 1.2f, -4f), 90f),
            (new(-1.4f, 1.2f, 5.85f), 180f),
            (new(1.6f, 1.2f, -5.85f), 0f),
        };
        for (int i = 0; i < spots.Length; i++)
        {
            var g = Kit.Group("ButtonPodval" + (i + 1), vault, spots[i].At, spots[i].Yaw);
            Kit.Block("Plinth", g.Transform, new Vector3(0, 0, 0.03f), new Vector3(0.3f, 0.3f, 0.06f), P.Stone, solid: false, isStatic: false);
            Kit.Part("Cap", g.Transform, PrimitiveMeshes.Sphere(0.07f, 8), P.LampRed, new Vector3(0, 0, 0.09f), isStatic: false);
            var box = g.AddComponent<BoxCollider>();
            box.Size = new Vector3(0.4f, 0.4f, 0.3f);
            box.Center = new Vector3(0, 0, 0.12f);
            // A trigger can be detected without blocking the player, and at 0.4 wide and 0.3 deep
            // it is a more generous target than the cap itself.
            box.IsTrigger = true;
            WorldObjects.Marker(g, "HG_ButtonPodaval", "Button");
            g.AddComponent<HG_ButtonPodaval>()._HG_Controllerlampi = control;
            HalloweenProps.Candle("ButtonCandle" + (i + 1), g.Transform, new Vector3(0, -0.5f, 0.25f), 0.2f, 1.2f, 4.5f);
            // Its top is at -0.52 + 0.02 = -0.5, exactly where the candle above stands; move both
            // together.
            Kit.Block("Shelf", g.Transform, new Vector3(0, -0.52f, 0.15f), new Vector3(0.3f, 0.04f, 0.3f), P.DarkBoards, solid: false, isStatic: false);
        }
    }

    static void Furnish(Transform vault)
    {
        for (int i = 0; i < 4; i++)
        {
            // Two by two: i % 2 picks the column and i / 2 the row, so barrel 3 stands at x -2.8,
            // z 2.3. The centre height of 0.45 is half the barrel's 0.9, which rests it on the
            // floor.
            var barrel = Kit.Part("Barrel" + i, vault, PrimitiveMeshes.Cylinder(0.35f, 0.9f, 10), P.DarkBoards, new Vector3(-3.6f + (i % 2) * 0.8f, 0.45f, 1.5f + (i / 2) * 0.8f));
            barrel.AddComponent<BoxCollider>().Size = new Vector3(0.7f, 0.9f, 0.7f);
        }
        // Stands on top of barrel 0, at that barrel's x and z and its full height of 0.9.
        // VaultCandle2 likewise stands on the 0.7 high VaultCrate1.
        HalloweenProps.Candle("VaultCandle1", vault, new Vector3(-3.6f, 0.9f, 1.5f), 0.25f, 1.5f, 5.5f);
        Furniture.Shelves("VaultShelf", vault, new Vector3(-4.05f, 0, 3.8f), 90f, 1.8f, 1.9f, 4);
        Props.Crate("VaultCrate1", vault, new Vector3(3.4f, 0, -4.9f), 0.7f, 12f);
        Props.Crate("VaultCrate2", vault, new Vector3(-3.7f, 0, -5.1f), 0.6f, -20f);
        Kit.Block("Chains", vault, new Vector3(0.5f, 2.2f, 0f), new Vector3(0.04f, 1.6f, 0.04f), P.Iron, solid: false);
        Kit.Block("Bones", vault, new Vector3(-2.5f, 0.04f, -3f), new Vector3(0.5f, 0.06f, 0.2f), Art.Characters.SkeletonCharacter.Bone, solid: false);
        HalloweenProps.Cobweb(vault, new Vector3(-4.2f, 2.7f, 5.6f), 45f);
        HalloweenProps.Candle("VaultCandle2", vault, new Vector3(3.6f, 0.7f, -4.9f), 0.2f, 1.4f, 5f);
        HalloweenProps.Candle("VaultCandle3", vault, new Vector3(-2f, 0f, 5.2f), 0.3f, 1.5f, 5.5f);
        Lamps.Hanging("VaultLamp", vault, new Vector3(-0.5f, L.CellarHeight - 0.1f, 0.5f), 0.5f, 1.2f, 7f, flicker: true);
    }

    /// <summary>The two spike traps of the corridor: a spiked iron block over each, held up until something walks in.</summary>
    static void Spikes(Transform cellar)
    {
        for (int i = 0; i < L.SpikeX.Length; i++)
        {
            float x = L.SpikeX[i];
            // The trap stays on the floor as a sibling of the hanging block, not its parent, so
            // the trigger keeps its place when the block moves.
            var trap = Kit.Group("SpikeTrap" + (i + 1), cellar, new Vector3(x, L.Cellar, 5f));
            var box = trap.AddComponent<BoxCollider>();
            box.Size = new Vector3(1.4f, 2.2f, 2.9f);
            box.Center = new Vector3(0, 1.1f, 0);
            // Being a trigger, the box lets the player walk in. It fills 2.9 of the corridor's 3
            // metres, so there is no way round it.
            box.IsTrigger = true;
            // Spans the corridor's full 3 metre width, which closes this stretch to navigation
            // agents although the trigger itself is passable.
            var obstacle = trap.AddComponent<Engine.Navigation.NavMeshObstacle>();
            obstacle.Size = new Vector3(1.4f, 2.2f, 3f);
            obstacle.Center = new Vector3(0, 1.1f, 0);
            Kit.Block("Stain", trap.Transform, new Vector3(0, 0.01f, 0), new Vector3(1.3f, 0.01f, 2.8f), P.Cloth, solid: false);

            var spikes = Kit.Group("Spikes" + (i + 1), cellar, new Vector3(x, L.Cellar + 2.6f, 5f));
            Kit.Block("Block", spikes.Transform, Vector3.Zero, new Vector3(1.3f, 0.3f, 2.8f), P.Rust, solid: false, isStatic: false);
            for (int sx = 0; sx < 2; sx++)
                for (int sz = 0; sz < 4; sz++)
                {
                    // A grid of two by four, centred under the block: x -0.3 and 0.3, z -1.05,
                    // -0.35, 0.35 and 1.05. The half turn about x points the cones downwards.
                    var spike = Kit.Part("Spike", spikes.Transform, PrimitiveMeshes.Cone(0.11f, 0.45f, 6), P.Spikes, new Vector3(-0.3f + sx * 0.6f, -0.37f, -1.05f + sz * 0.7f), isStatic: false);
                    spike.Transform.LocalRotation = MathEx.Euler(180f, 0, 0);
                }
            spikes.AddComponent<BoxCollider>().Size = new Vector3(1.3f, 0.3f, 2.8f);
            var body = spikes.AddComponent<Rigidbody>();
            body.Mass = 40f;
            // A kinematic body ignores gravity, so the block hangs at 2.6 until the flag is
            // cleared; the mass has no effect on it before then.
            body.IsKinematic = true;

            // A low viewpoint 1.6 before the trap, pitched up 35 degrees and turned mostly towards
            // +X, so it looks up at the block. Depth 20 draws it over cameras of lower depth.
            var view = Kit.Group("SpikeView" + (i + 1), cellar, new Vector3(x - 1.6f, L.Cellar + 0.5f, 5.6f));
            view.Transform.LocalRotation = MathEx.Euler(-35f, 75f, 0);
            var cam = view.AddComponent<Camera>();
            cam.Depth = 20f;
            cam.FieldOfView = 70f;
            cam.Near = 0.05f;

            var t = trap.AddComponent<HG_spikes>();
            t._Spikes = spikes;
            t._CameraDead = view;
            HalloweenProps.Candle("SpikeCandle" + (i + 1), cellar, new Vector3(x - 1.0f, L.Cellar, 6.3f), 0.25f, 1.4f, 4.5f);
        }
    }

    /// <summary>The tunnel's far end, where a cold draught comes in: the way out.</summary>
    static void Exit(Transform cellar)
    {
        var exit = Kit.Group("Finish", cellar, L.Exit);
        var box = exit.AddComponent<BoxCollider>();
        // As wide and as high as the tunnel, 1.4 by 2.4, so nobody can reach the end without
        // passing through the trigger.
        box.Size = new Vector3(1.2f, 2.4f, 1.4f);
        box.Center = new Vector3(0, 1.2f, 0);
        box.IsTrigger = true;
        exit.AddComponent<HG_finish>();
        var light = Kit.Group("Draught", cellar, L.Exit + new Vector3(0.6f, 1.8f, 0)).AddComponent<Light>();
        light.Type = LightType.Point;
        light.Color = new Color(0.55f, 0.65f, 0.95f);
        light.Intensity = 1.8f;
        light.Range = 6f;
        Kit.Block("Steps", cellar, L.Exit + new Vector3(0.7f, 0.15f, 0), new Vector3(0.5f, 0.3f, 1.3f), P.Stone, solid: false);
    }
}
