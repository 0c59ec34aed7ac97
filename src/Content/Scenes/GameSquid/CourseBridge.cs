using Nightlatch.Content.Art.Materials;
using Nightlatch.Content.LevelKit;
using Nightlatch.Engine.Rendering.Primitives;
using Nightlatch.Game.Chapters.GameSquid;
using L = Nightlatch.Content.Scenes.GameSquid.CourseLayout;

namespace Nightlatch.Content.Scenes.GameSquid;

/// <summary>
/// The second game: a bridge of eleven rows of two glass panes over a dark chasm, the trigger that
/// deals the weak panes, the overview camera for the hint, the drop that kills and the far platform.
/// </summary>
public static class CourseBridge
{
    /// <summary>How far the break volume of a pane keeps from its edges: only a foot well onto the pane breaks it.</summary>
    public const float BreakInset = 0.8f;

    public static void Build(Transform w, GS_Controller controller, GameObject pointGoBots, GameObject player, CourseActors actors)
    {
        float x0 = L.MidX - 4.5f, x1 = L.MidX + 4.5f;
        CourseKit.Floor("BridgeStartFloor", w, x0 - 1, x1 + 1, L.GuardHallEnd, L.BridgeStart, CourseMaterials.Concrete);
        CourseKit.Floor("BridgeFarFloor", w, x0 - 1, x1 + 1, L.BridgeEnd, L.FarPlatformEnd, CourseMaterials.Concrete);
        // The chasm: rock walls falling to a floor far below.
        float zc = (L.BridgeStart + L.BridgeEnd) * 0.5f, depth = L.BridgeStart - L.BridgeEnd;
        CourseKit.Floor("ChasmFloor", w, L.MidX - 16, L.MidX + 16, L.BridgeStart + 2, L.BridgeEnd - 2, CourseMaterials.Rock, L.ChasmFloor);
        // Nobody walks the bottom of the chasm: it stays out of the navigation mesh.
        GameObject.Find("ChasmFloor")?.AddComponent<NavMeshModifier>();
        foreach (float side in new[] { -1f, 1f })
        {
            Kit.Block("ChasmWall", w, new Vector3(L.MidX + side * 16f, (L.ChasmFloor + L.WallHeight) * 0.5f, zc), new Vector3(0.8f, L.WallHeight - L.ChasmFloor, depth + 8), CourseMaterials.Rock);
            Kit.Block("PlatformWall", w, new Vector3(L.MidX + side * 5.8f, L.WallHeight * 0.5f, (L.GuardHallEnd + L.BridgeStart) * 0.5f), new Vector3(0.6f, L.WallHeight, L.GuardHallEnd - L.BridgeStart), CourseMaterials.PaintedWall);
            Kit.Block("FarWall", w, new Vector3(L.MidX + side * 5.8f, L.WallHeight * 0.5f, (L.BridgeEnd + L.FarPlatformEnd) * 0.5f), new Vector3(0.6f, L.WallHeight, L.BridgeEnd - L.FarPlatformEnd), CourseMaterials.PaintedWall);
            Kit.Block("BridgeEdge", w, new Vector3(L.MidX + side * 10.5f, -0.25f, L.BridgeStart + 0.3f), new Vector3(11f, 0.5f, 0.6f), CourseMaterials.Concrete);
        }
        Kit.Block("ChasmBack", w, new Vector3(L.MidX, (L.ChasmFloor - 0.5f) * 0.5f, L.BridgeStart + 1.2f), new Vector3(32f, -L.ChasmFloor, 0.6f), CourseMaterials.Rock);
        Kit.Block("ChasmFront", w, new Vector3(L.MidX, (L.ChasmFloor - 0.5f) * 0.5f, L.BridgeEnd - 1.2f), new Vector3(32f, -L.ChasmFloor, 0.6f), CourseMaterials.Rock);

        // Steel beams under the panes' joints (seen, not stood on).
        foreach (float x in new[] { L.MidX - L.PaneWidth - 0.1f, L.MidX, L.MidX + L.PaneWidth + 0.1f })
            Kit.Block("Beam", w, new Vector3(x, -0.35f, zc), new Vector3(0.18f, 0.5f, depth), CourseMaterials.Steel, solid: false);
        for (int row = 0; row <= 11; row++)
            Kit.Block("CrossBeam", w, new Vector3(L.MidX, -0.33f, L.BridgeStart - row * L.RowDepth), new Vector3(L.PaneWidth * 2 + 0.4f, 0.25f, 0.14f), CourseMaterials.Steel, solid: false);

        var trigger = CourseKit.Trigger("GS_TriggerGlas", w, new Vector3(L.MidX, 1.5f, L.BridgeTrigger), new Vector3(9f, 3f, 1.2f)).AddComponent<GS_TriggerGlas>();
        trigger._GS_Controller = controller;
        trigger._MaterialBlock = CourseMaterials.SafeGlass;
        for (int row = 1; row <= GS_TriggerGlas.Rows; row++)
            for (int side = 1; side <= 2; side++)
                trigger.Panes[row - 1, side - 1] = Pane(w, row, side);
        trigger._Camera = Overview(w);
        trigger._GS_BoyGlassDead = actors.Runner("GS_BoyGlassDead", new Vector3(L.MidX - 2.5f, 0, L.BridgeStart + 4.5f), 7);
        trigger._GS_BoyGlassDead2 = actors.Runner("GS_BoyGlassDead2", new Vector3(L.MidX + 2.5f, 0, L.BridgeStart + 4.5f), 11);

        var respawn = CourseKit.Point("PointSpawnGlass", w, L.BridgeRespawn);
        var fall = CourseKit.Trigger("GS_DeadTrigger", w, new Vector3(L.MidX, -9f, zc), new Vector3(30f, 4f, depth + 4f)).AddComponent<GS_DeadTrigger>();
        fall._PointSpawn = respawn;
        fall._MainCameraS = player.Transform.FindDeep("FirstPersonCharacter")?.GetComponent<Camera>();

        var end = CourseKit.Trigger("GS_TriggerStekloWin", w, new Vector3(L.MidX, 1.5f, L.BridgeEndTrigger), new Vector3(9f, 3f, 1.2f)).AddComponent<GS_TriggerStekloWin>();
        end._GS_Controller = controller;
        end._PointGoBots = pointGoBots;

        CourseKit.Floodlight("FloodBridgeL", w, new Vector3(L.MidX - 5f, 0, L.BridgeStart + 6f), new Vector3(L.MidX, 0, zc), 10f, 2.6f, 40f);
        CourseKit.Floodlight("FloodBridgeR", w, new Vector3(L.MidX + 5f, 0, L.BridgeEnd - 6f), new Vector3(L.MidX, 0, zc), 10f, 2.6f, 40f);
    }

    /// <summary>A pane: the glass slab that is stood on and seen, with the volume that breaks it when weak.</summary>
    static GS_Glas Pane(Transform w, int row, int side)
    {
        var at = L.Pane(row, side);
        var root = CourseKit.Trigger($"Glass{row}_{side}", w, at + new Vector3(0, 0.5f, 0), new Vector3(L.PaneWidth - 2 * BreakInset, 1f, L.PaneDepth - 2 * BreakInset));
        var glass = Kit.Block("Pane", w, at - new Vector3(0, 0.04f, 0), new Vector3(L.PaneWidth, 0.08f, L.PaneDepth), CourseMaterials.Glass, solid: true, isStatic: false);
        glass.Name = $"Pane{row}_{side}";
        // The block that keeps contestants off a weak pane (apart from the pane, so the pane is baked as floor).
        var block = Kit.Group("Block", root.Transform, new Vector3(0, -0.5f, 0));
        var obstacle = block.AddComponent<NavMeshObstacle>();
        obstacle.Shape = NavMeshObstacleShape.Box;
        obstacle.Size = new Vector3(1.6f, 1f, 1.6f);
        obstacle.Enabled = false;
        var pane = root.AddComponent<GS_Glas>();
        pane._Glass = glass;
        return pane;
    }

    /// <summary>The camera high over the bridge that the hint cuts to.</summary>
    static Camera Overview(Transform w)
    {
        var go = Kit.Group("CameraGlass", w, new Vector3(L.MidX, 19f, L.BridgeStart + 5f));
        go.Transform.Rotation = MathEx.LookRotation(new Vector3(L.MidX, 0, (L.BridgeStart + L.BridgeEnd) * 0.5f) - go.Transform.Position);
        var cam = go.AddComponent<Camera>();
        cam.Depth = 5f;
        cam.FieldOfView = 60f;
        cam.Far = 120f;
        cam.Enabled = false;
        return cam;
    }
}
