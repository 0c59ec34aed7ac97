/*
 * Lays out the first game's place and wires up its actors. The course runs towards falling z, from
 * the start hall over the sand to the guards' hall. BuildPlace makes only the static scenery,
 * while BuildGame creates the controller, doll, triggers, crowd and dogs and sets the references
 * between them. The controller is created inactive and switched on last, once its links are in
 * place. One PointGoBots object is shared by the crowd and both line triggers, and goes back to
 * the caller in Set.
 */
using Nightlatch.Content.Art.Characters;
using Nightlatch.Content.Art.Materials;
using Nightlatch.Content.Art.Sounds;
using Nightlatch.Content.LevelKit;
using Nightlatch.Engine.Rendering.Primitives;
using Nightlatch.Game.Chapters.GameSquid;
using L = Nightlatch.Content.Scenes.GameSquid.CourseLayout;

namespace Nightlatch.Content.Scenes.GameSquid;

/// <summary>
/// The first game: the start hall with the drums, the walled sand field with its start and finish
/// lines, the giant doll with the clock above her, her two dogs and the crowd of contestants.
/// </summary>
public static class CourseField
{
    /// <summary>
    /// Hands on what later building steps may need; CourseBridge.Build, for one, takes a controller
    /// and a PointGoBots object of these types.
    /// </summary>
    public sealed record Set(GS_Controller Controller, GS_Doll Doll, GameObject PointGoBots, GS_Boy[] Crowd);

    /// <summary>
    /// Fills three rows of eight. Crowd shifts only rows 1 and 2, and the first dog's targets need
    /// more than 14 contestants, so check both places before changing this.
    /// </summary>
    public const int CrowdSize = 24;

    /// <summary>The walls, floors and dressing of the start hall, the field and the guards' hall.</summary>
    public static void BuildPlace(Transform w)
    {
        // Start hall: tiles, then the sand field, then tiles again past the doll.
        CourseKit.Floor("StartHallFloor", w, L.FieldLeft - 2, L.FieldRight + 2, L.HallStart, L.StartLine, CourseMaterials.Tile);
        CourseKit.Floor("FieldSand", w, L.FieldLeft - 2, L.FieldRight + 2, L.StartLine, L.FieldEnd, CourseMaterials.Sand);
        CourseKit.Floor("GuardHallFloor", w, L.FieldLeft - 2, L.FieldRight + 2, L.FieldEnd, L.GuardHallEnd, CourseMaterials.Tile);
        CourseKit.WallZ("WallLeft", w, L.FieldLeft - 2, L.HallStart, L.GuardHallEnd, L.WallHeight);
        CourseKit.WallZ("WallRight", w, L.FieldRight + 2, L.HallStart, L.GuardHallEnd, L.WallHeight);
        CourseKit.WallX("WallBack", w, L.HallStart, L.FieldLeft - 2, L.FieldRight + 2, L.WallHeight);
        // The guards' hall narrows to the bridge's door.
        CourseKit.WallX("BridgeWallL", w, L.GuardHallEnd, L.FieldLeft - 2, L.MidX - 5, L.WallHeight);
        CourseKit.WallX("BridgeWallR", w, L.GuardHallEnd, L.MidX + 5, L.FieldRight + 2, L.WallHeight);
        // The two walls leave a gap 10 wide around MidX; this piece starts at y 5 and closes the 4
        // above, so the doorway is 5 high.
        CourseKit.WallX("BridgeLintel", w, L.GuardHallEnd, L.MidX - 5, L.MidX + 5, 4f, baseY: 5f);

        // Painted lines on the sand.
        foreach (var (name, z) in new[] { ("StartLineMark", L.StartLine), ("FinishLineMark", L.FinishLine) })
            Kit.Block(name, w, new Vector3(L.MidX, 0.01f, z), new Vector3(L.FieldRight - L.FieldLeft + 3.5f, 0.02f, 0.35f), CourseMaterials.White, solid: false);

        // Left banners hang at -212, -226 and so on, and the right ones 7 further along at -219,
        // -233, which staggers the two sides. Each stands 0.35 in from its wall's line.
        for (float z = -212f; z > L.GuardHallEnd; z -= 14f)
        {
            CourseKit.Banner(w, new Vector3(L.FieldLeft - 1.65f, 8f, z), 90f);
            CourseKit.Banner(w, new Vector3(L.FieldRight + 1.65f, 8f, z - 7f), -90f);
        }
        // The first vector is the foot of the light and the second its aim. The z values are
        // literals, so they do not follow when the lines in CourseLayout move.
        CourseKit.Floodlight("FloodStartL", w, new Vector3(L.FieldLeft, 0, -242f), new Vector3(L.MidX, 0, -256f));
        CourseKit.Floodlight("FloodStartR", w, new Vector3(L.FieldRight, 0, -242f), new Vector3(L.MidX, 0, -256f));
        CourseKit.Floodlight("FloodDollL", w, new Vector3(L.FieldLeft, 0, -272f), new Vector3(L.MidX, 4, -278f));
        CourseKit.Floodlight("FloodDollR", w, new Vector3(L.FieldRight, 0, -272f), new Vector3(L.MidX, 0, -258f));
        CourseKit.Floodlight("FloodHall", w, new Vector3(L.FieldLeft, 0, -214f), new Vector3(L.MidX, 0, -224f), 8f, 2f, 26f);
        CourseKit.Floodlight("FloodGuards", w, new Vector3(L.FieldRight, 0, -350f), new Vector3(L.MidX, 0, -368f), 9f, 2f, 30f);

        // A tree behind the doll, bare, the way she faces.
        var tree = Kit.Group("Tree", w, L.Doll + new Vector3(0, 0, -9f));
        CourseKit.Piece("Trunk", tree.Transform, CourseKit.Cylinder(0.7f, 8f), MaterialLibrary.Furniture, new Vector3(0, 4f, 0));
        foreach (var (x, y, r) in new[] { (-1.8f, 7f, 35f), (1.7f, 7.6f, -40f), (0.4f, 8.6f, -10f) })
        {
            // The group is the pivot, so the limb tilts about a point near its foot. The wood is 4
            // long and centred 1.6 up, leaving 0.4 below the pivot: for the first branch that end
            // comes to about x -0.67, inside the trunk's radius of 0.7.
            var limb = Kit.Group("Branch", tree.Transform, new Vector3(x * 0.5f, y, 0));
            limb.Transform.LocalRotation = MathEx.Euler(0, 0, r);
            CourseKit.Piece("Wood", limb.Transform, CourseKit.Cylinder(0.22f, 4f), MaterialLibrary.Furniture, new Vector3(0, 1.6f, 0));
        }
    }

    /// <summary>The drums by the start hall's wall, with the drum loop the controller fades in and out.</summary>
    public static AudioSource Drums(Transform w)
    {
        var g = Kit.Group("Barabani", w, new Vector3(L.FieldLeft + 1.5f, 0, -206f));
        for (int i = 0; i < 3; i++)
        {
            // Radii of 0.9, 0.7 and 0.5; height and rim positions follow from r, so the drums keep
            // their proportions.
            float r = 0.9f - i * 0.2f;
            var at = new Vector3(i * 2.1f, r, i % 2 * 0.8f);
            CourseKit.Piece("Drum", g.Transform, CourseKit.Cylinder(r, r * 1.8f), CourseMaterials.Drum, at);
            CourseKit.Piece("Rim", g.Transform, CourseKit.Cylinder(r + 0.05f, 0.12f), CourseMaterials.Rim, at + new Vector3(0, r * 0.9f, 0));
            CourseKit.Piece("RimLow", g.Transform, CourseKit.Cylinder(r + 0.05f, 0.12f), CourseMaterials.Rim, at - new Vector3(0, r * 0.9f, 0));
        }
        // The loop plays from the start at volume 0, so the controller has only to change the
        // volume. SpatialBlend 0 makes it equally loud wherever the player is.
        var source = g.AddComponent<AudioSource>();
        source.Clip = SoundLibrary.Get(SoundNames.DrumLoop);
        source.Loop = true;
        source.Volume = 0f;
        source.SpatialBlend = 0f;
        source.PlayOnAwake = true;
        return source;
    }

    /// <summary>The doll, the clock, the triggers, the dogs and the crowd, linked to the player.</summary>
    public static Set BuildGame(Transform w, GameObject player, CourseActors actors)
    {
        var controllerGo = Kit.Group("GS_Controller", w, Vector3.Zero);
        // Kept inactive until the end of the method, since GS_Controller could otherwise start
        // while _Barabani, _FirstPersonControllerS or _Bots is still null.
        controllerGo.SetActive(false);
        var controller = controllerGo.AddComponent<GS_Controller>();
        controller._Barabani = Drums(w);
        controller._FirstPersonControllerS = player.GetComponent<Game.Core.FPSController>();

        var (dollRoot, head) = DollCharacter.Build("Doll");
        dollRoot.Transform.SetParent(w, false);
        dollRoot.Transform.LocalPosition = L.Doll;
        Kit.Block("DollStand", dollRoot.Transform, new Vector3(0, 0.15f, 0), new Vector3(3.6f, 0.3f, 2.6f), CourseMaterials.Rim);
        // Serves for collision only: a solid box from y 0 to 6 with its renderer turned off, so
        // the doll is seen and the box is not.
        Kit.Block("DollBody", dollRoot.Transform, new Vector3(0, 3f, 0), new Vector3(2.6f, 6f, 1.6f), CourseMaterials.Rim, solid: true).GetComponent<MeshRenderer>()!.Enabled = false;
        var respawn = CourseKit.Point("PosRespawnDoll", w, L.SpawnPlayer);
        var clock = Clock(w);

        var goBots = CourseKit.Point("PointGoBots", w, new Vector3(L.MidX, 0, L.CrowdLine));
        var goBotsFollow = goBots.AddComponent<GS_PositionBoyGo>();
        goBotsFollow._FPSControllerS = controller._FirstPersonControllerS;

        // Centred 0.6 past the line and 1 deep, the volume begins 0.1 beyond the line. Its width
        // equals the distance between the side walls.
        var start = CourseKit.Trigger("GS_RedGreenStart", w, new Vector3(L.MidX, 1.5f, L.StartLine - 0.6f), new Vector3(L.FieldRight - L.FieldLeft + 4, 3f, 1f)).AddComponent<GS_RedGreenStart>();
        var finish = CourseKit.Trigger("GS_TriggerRedFinish", w, new Vector3(L.MidX, 1.5f, L.FinishLine - 0.6f), new Vector3(L.FieldRight - L.FieldLeft + 4, 3f, 1f)).AddComponent<GS_TriggerRedFinish>();

        var doll = head.AddComponent<GS_Doll>();
        doll._GS_3DText = clock;
        doll._FirstPersonControllerS = controller._FirstPersonControllerS;
        doll._PosRespawn = respawn;
        doll._GS_Controller = controller;
        doll._GS_RedGreenStart = start;

        var crowd = Crowd(w, goBots, controller);
        controller._Bots = crowd;

        var dog1 = actors.Dog("GS_Dog1", new Vector3(L.FieldLeft + 1.5f, 0, -252f), 90f).AddComponent<GS_Dog1>();
        actors.Wire(dog1);
        dog1._GS_Doll = doll;
        // Guards the index 14: a crowd of 14 or fewer leaves both targets null instead of
        // throwing. The crowd must therefore be built before this dog.
        dog1._Target = crowd.Length > 14 ? crowd[5].GameObject : null;
        dog1._Target2 = crowd.Length > 14 ? crowd[14].GameObject : null;
        var dog2 = actors.Dog("GS_Dog2", new Vector3(L.FieldRight - 1.5f, 0, -252f), -90f).AddComponent<GS_Dog2>();
        actors.Wire(dog2);
        dog2._GS_Doll = doll;
        dog2._GS_Controller = controller;
        dog2._Target = player;
        doll._GS_Dog2 = dog2;

        // The doll needs the start trigger and the triggers need the doll, so this half of the
        // links waits until both sides exist.
        start._GS_Doll = finish._GS_Doll = doll;
        start._GS_Controller = finish._GS_Controller = controller;
        start._PointGoBots = finish._PointGoBots = goBots;
        controllerGo.SetActive(true);
        return new Set(controller, doll, goBots, crowd);
    }

    /// <summary>The clock over the field: a black board with orange figures, facing the crowd.</summary>
    static GS_3DText Clock(Transform w)
    {
        var board = Kit.Group("Scoreboard", w, new Vector3(L.MidX, 13.5f, L.Doll.Z - 4f));
        Kit.Block("Board", board.Transform, Vector3.Zero, new Vector3(11f, 4f, 0.3f), CourseMaterials.Board, solid: false);
        Kit.Block("Frame", board.Transform, new Vector3(0, -2.1f, 0), new Vector3(11.4f, 0.2f, 0.4f), CourseMaterials.Rim, solid: false);
        // Spans 14 to 2 below the board's centre at 13.5, so it meets the board's lower edge at
        // 11.5 and its foot sinks 0.5 under the ground.
        Kit.Block("Mast", board.Transform, new Vector3(0, -8f, 0.5f), new Vector3(0.4f, 12f, 0.4f), CourseMaterials.Steel, solid: false);
        // Sits 0.05 in front of the board's face on the crowd's side, and is turned 180 degrees so
        // the figures read from there.
        var face = Kit.Group("GS_3DText", board.Transform, new Vector3(0, 0, 0.2f), 180f);
        var text = face.AddComponent<TextMesh>();
        text.CharacterSize = 3f;
        text.Color = CourseMaterials.LedColor;
        text.Anchor = TextAnchor3D.MiddleCenter;
        return face.AddComponent<GS_3DText>();
    }

    /// <summary>The crowd: rows of contestants in the start hall, each with its place in the line.</summary>
    static GS_Boy[] Crowd(Transform w, GameObject goBots, GS_Controller controller)
    {
        var crowd = new GS_Boy[CrowdSize];
        for (int i = 0; i < CrowdSize; i++)
        {
            int row = i / 8, col = i % 8;
            // Rows set off against each other, with a lane kept clear down the middle for the player.
            float leftRight = -14f + col * 4f + (row == 1 ? 0.8f : row == 2 ? -0.8f : 0f);
            // Contestant 13 (i = 12) has row 1 and col 4, so leftRight is -14 + 16 + 0.8 = 2.8 and
            // z is CrowdLine + 10.6. Over the three rows, the strip from -1.2 to 1.2 around MidX
            // holds no contestant's centre.
            var at = new Vector3(L.MidX + leftRight, 0f, L.CrowdLine + 8f + row * 2.6f);
            var body = CourseCharacters.Contestant("Contestant" + (i + 1), i);
            body.Tag = "Bot";
            body.Transform.SetParent(w, false);
            body.Transform.Position = at;
            body.Transform.Rotation = MathEx.Euler(0, 180f, 0);
            // Added after the body is placed, so the agent begins at the contestant's own spot and
            // not at the origin.
            var agent = body.AddComponent<NavMeshAgent>();
            agent.AgentType = NavMeshAgentTypes.Small;
            agent.Acceleration = 12f;
            agent.AngularSpeed = 360f;
            agent.StoppingDistance = 0.2f;
            var boy = body.AddComponent<GS_Boy>();
            boy._PositionBoyGo = goBots;
            boy._RadiusStop = 1.2f;
            boy._NavMeshAgent = agent;
            boy._Animator = body.GetComponent<Animator>();
            boy._GS_Controller = controller;
            // Keeps the sideways offset used for placing, because _PositionBoyGo is the same point
            // for the whole crowd and cannot tell one place from another.
            boy._LeftRight = leftRight;
            crowd[i] = boy;
        }
        return crowd;
    }
}
