/*
 * Builds the last stretch of the course, from the far platform's edge at z -432 to the exit wall
 * at z -500, and keeps no state of its own. Build lays the shell and the cover, then calls the
 * helpers in the order their results are needed: the tower's sight and laser, the respawn point,
 * the bullet that holds that point, and the checkpoints that hold the sight. The helpers make
 * colliders, triggers and visible pieces, add the GS_ components and fill their fields. The run
 * heads towards negative z, so a larger z lies behind the player.
 */
using Nightlatch.Content.Art.Materials;
using Nightlatch.Content.LevelKit;
using Nightlatch.Content.Scenes.Enemy;
using Nightlatch.Engine.Rendering.Primitives;
using Nightlatch.Game.Chapters.GameSquid;
using L = Nightlatch.Content.Scenes.GameSquid.CourseLayout;

namespace Nightlatch.Content.Scenes.GameSquid;

/// <summary>
/// The last game: a concrete run watched from a tower by a guard whose red laser follows the player,
/// checkpoints that throw the sight back, the squid card on a crate, a gate that sinks, the card
/// barrier, two enemies by the exit and the exit itself.
/// </summary>
public static class CourseStretch
{
    /// <summary>
    /// GameSquid.Build drops this result, so the parts have to be wired to each other by the time
    /// Build returns. Barrier is the trigger's object with the boom as its child, so deactivating
    /// it takes the boom away too.
    /// </summary>
    public sealed record Set(GS_Pricel Sight, GS_Laser Laser, GameObject Gate, GameObject Barrier);

    /// <summary>
    /// Positions are course coordinates placed under w, so w has to stand unturned at the origin,
    /// as GameSquid's World does. A null canvas is passed on to the sons' links as it is.
    /// </summary>
    public static Set Build(Transform w, GameObject player, GameObject? canvas, GameObject loadGame, CourseActors actors)
    {
        CourseKit.Floor("StretchFloor", w, L.StretchLeft, L.StretchRight, L.FarPlatformEnd, L.StretchEnd, CourseMaterials.Concrete);
        CourseKit.WallZ("StretchWallL", w, L.StretchLeft, L.FarPlatformEnd, L.StretchEnd, 3.2f, CourseMaterials.Concrete);
        CourseKit.WallZ("StretchWallR", w, L.StretchRight, L.FarPlatformEnd, L.StretchEnd, 3.2f, CourseMaterials.Concrete);
        // The two entry walls run from x 12 to 18.5 and from 29.5 to 36, which leaves an opening
        // 11 wide round MidX.
        CourseKit.WallX("StretchEntryL", w, L.FarPlatformEnd, L.StretchLeft, L.MidX - 5.5f, 3.2f, CourseMaterials.Concrete);
        CourseKit.WallX("StretchEntryR", w, L.FarPlatformEnd, L.MidX + 5.5f, L.StretchRight, 3.2f, CourseMaterials.Concrete);
        CourseKit.WallX("ExitWallL", w, L.StretchEnd, L.StretchLeft, L.MidX - 1.6f, 6f, CourseMaterials.PaintedWall);
        CourseKit.WallX("ExitWallR", w, L.StretchEnd, L.MidX + 1.6f, L.StretchRight, 6f, CourseMaterials.PaintedWall);
        // The lintel starts at y 3 and is 3 high, so its top meets the 6 high walls beside it and
        // leaves a doorway 3.2 wide and 3 high. Change one of these numbers and the others must
        // follow, or a gap opens.
        CourseKit.WallX("ExitLintel", w, L.StretchEnd, L.MidX - 1.6f, L.MidX + 1.6f, 3f, CourseMaterials.PaintedWall, 3f);
        // Behind the exit door: a dark passage out (the way to the closing scene).
        CourseKit.Floor("ExitPassage", w, L.MidX - 1.6f, L.MidX + 1.6f, L.StretchEnd, L.StretchEnd - 6f, CourseMaterials.Concrete);
        // At 4 wide the back wall overlaps the 3.2 wide passage by 0.4 on each side, so no slit
        // shows at its edges.
        CourseKit.WallX("ExitBack", w, L.StretchEnd - 6f, L.MidX - 2f, L.MidX + 2f, 3f, CourseMaterials.Board);
        // The wall is 0.6 thick, so its near face is at z -499.7. At z -499.5 the 0.1 thick sign
        // hangs 0.15 clear of it and is not buried in the lintel.
        var exitLamp = Kit.Group("ExitLamp", w, new Vector3(L.MidX, 3.6f, L.StretchEnd + 0.5f));
        var bulb = exitLamp.AddComponent<Light>();
        bulb.Color = new Color(0.3f, 1f, 0.45f);
        bulb.Intensity = 2.2f;
        bulb.Range = 10f;
        Kit.Block("ExitSign", exitLamp.Transform, Vector3.Zero, new Vector3(1.4f, 0.4f, 0.1f), new Material("ExitSign") { Color = new Color(0.3f, 1f, 0.45f), Emission = new Color(0.3f, 1f, 0.45f), Unlit = true }, solid: false, isStatic: false);

        // Cover along the run: crates and concrete blocks stop the laser.
        foreach (var (x, z, s) in new[] { (15.5f, -444f, 1.3f), (31f, -447f, 1.1f), (17f, -458f, 1f), (30.5f, -455f, 1.4f), (14.5f, -473f, 1.2f), (33f, -476f, 1.2f), (30f, -489f, 1.1f) })
            Kit.Block("Cover", w, new Vector3(x, s * 0.5f, z), new Vector3(s * 1.4f, s, s * 1.4f), MaterialLibrary.Furniture);
        Kit.Block("CardCrate", w, L.Card + new Vector3(0, 0.45f, 0), new Vector3(1.1f, 0.9f, 0.9f), MaterialLibrary.Furniture);
        // The crate's top is at 0.9, and the card lies 0.03 above it so that the two do not sink
        // into each other. If the template gives nothing, the warning is logged and the rest of
        // the stretch is still built.
        var card = EngineObject.Instantiate(Resources.Load("Objects/Items/CardSquid"), L.Card + new Vector3(0, 0.93f, 0), MathEx.Euler(0, 30, 0), w);
        if (card is null) Debug.LogWarning("GameSquid: no item template \"Objects/Items/CardSquid\"");

        var (sight, laser) = Guard(w, player, actors);
        var respawn = CourseKit.Point("PosRespawnStretch", w, L.StretchRespawn);
        // The bullet is joined to the laser here and not in Guard, because it needs the respawn
        // point, which is made after the guard.
        laser._Bullet = Bullet(w, respawn);
        // Each target lies behind its trigger: crossing z -440 gives -427, 13 back on the platform
        // before the run; -449 gives -433, 16 back; -470 gives -446, 24 back. A target placed
        // ahead of its trigger would put the sight in front of the player instead.
        Checkpoint(w, "GS_TriggerPricel1", -440f, new Vector3(L.MidX, 0, -427f), sight);
        Checkpoint(w, "GS_TriggerPricel2", -449f, new Vector3(L.MidX, 0, -433f), sight);
        Checkpoint(w, "GS_TriggerPricel3", -470f, new Vector3(L.MidX, 0, -446f), sight);

        var gate = Gate(w);
        var barrier = Barrier(w);

        // One respawn point fills the last three places, so the sons' links and the bullet lead to
        // the same spot.
        var links = new EnemyActors.SonLinks(player, canvas, loadGame, null, respawn, respawn, respawn);
        var (bot1, bot2) = ExitPens(w, links);
        // The trigger is as wide as the run, 24, so the player cannot walk round it. At z -486 it
        // is crossed before the win trigger at -492, and both come before the pens' glass at
        // -494.5.
        var exit = CourseKit.Trigger("GS_TriggerExit", w, new Vector3(L.MidX, 1.5f, L.ExitTrigger), new Vector3(L.StretchRight - L.StretchLeft, 3f, 1f)).AddComponent<GS_TriggerExit>();
        exit._Bot1 = bot1;
        exit._Bot2 = bot2;
        CourseKit.Trigger("GS_TriggerWin", w, new Vector3(L.MidX, 1.5f, L.WinTrigger), new Vector3(L.StretchRight - L.StretchLeft, 3f, 1f)).AddComponent<GS_TriggerWin>();

        // Floodlight scales what it is given: intensity 2.2 becomes 1.76 and range 34 becomes 17.
        // The pools hang over z -458 and -478, so between them they cover the middle of the run.
        CourseKit.Floodlight("FloodStretchL", w, new Vector3(L.StretchLeft + 0.6f, 0, -438f), new Vector3(L.MidX, 0, -458f), 8f, 2.2f, 34f);
        CourseKit.Floodlight("FloodStretchR", w, new Vector3(L.StretchRight - 0.6f, 0, -496f), new Vector3(L.MidX, 0, -478f), 8f, 2.2f, 34f);
        return new Set(sight, laser, gate, barrier);
    }

    /// <summary>The tower, the guard on it with his rifle and laser, and the sight point on the ground.</summary>
    static (GS_Pricel, GS_Laser) Guard(Transform w, GameObject player, CourseActors actors)
    {
        var t = L.GuardTower;
        // The tower is 3 wide round x 40.5, so it spans 39 to 42 and stands outside the right wall
        // at 36. The rail goes on the side towards the run.
        Kit.Block("Tower", w, t + new Vector3(0, L.TowerHeight * 0.5f, 0), new Vector3(3f, L.TowerHeight, 3f), CourseMaterials.Concrete);
        Kit.Block("TowerRail", w, t + new Vector3(-1.4f, L.TowerHeight + 0.45f, 0), new Vector3(0.15f, 0.9f, 3f), CourseMaterials.Steel, solid: false);
        // The foot is on the ground within the tower's block, so the pole rises through it and
        // shows 2.5 above the top.
        CourseKit.Floodlight("FloodTower", w, t + new Vector3(1.3f, 0, 1.3f), new Vector3(L.MidX, 0, -460f), L.TowerHeight + 2.5f, 1.8f, 30f);

        // The guard leans from the hips as he aims, so his turning pivot sits there.
        var aim = Kit.Group("Granny", w, t + new Vector3(0, L.TowerHeight + 0.95f, 0));
        // A yaw of -90 faces negative x, from the tower into the run.
        aim.Transform.Rotation = MathEx.Euler(0, -90, 0);
        var body = actors.Guard("GuardSniper", Vector3.Zero, 0f, 2);
        body.Transform.SetParent(aim.Transform, false);
        // The pivot is 0.95 above the tower's top, and lowering the body by the same amount puts
        // his feet back on it. The two numbers have to change together.
        body.Transform.LocalPosition = new Vector3(0, -0.95f, 0);
        body.Transform.LocalRotation = Quaternion.Identity;
        var rifle = Kit.Group("Rifle", aim.Transform, new Vector3(0.18f, 0.45f, 0.35f));
        CourseKit.Piece("Barrel", rifle.Transform, PrimitiveMeshes.Box(0.06f, 0.06f, 1.3f), CourseMaterials.Steel, new Vector3(0, 0, 0.45f), isStatic: false);
        CourseKit.Piece("Scope", rifle.Transform, PrimitiveMeshes.Box(0.07f, 0.08f, 0.3f), CourseMaterials.Board, new Vector3(0, 0.07f, 0.2f), isStatic: false);
        // The barrel is 1.3 long round z 0.45, so it ends at 1.10, and the muzzle sits just past
        // the tip. Being under the pivot, rifle and muzzle turn with the guard.
        var muzzle = Kit.Group("Muzzle", rifle.Transform, new Vector3(0, 0, 1.12f));
        // A red work lamp on the tower keeps the guard in sight against the sky.
        var lamp = Kit.Group("TowerLamp", w, t + new Vector3(0.6f, L.TowerHeight + 3f, 0));
        var glow = lamp.AddComponent<Light>();
        glow.Color = new Color(1f, 0.35f, 0.3f);
        glow.Intensity = 2.2f;
        glow.Range = 7f;

        var sightGo = CourseKit.Point("GS_Pricel", w, new Vector3(L.MidX, 0, -452f));
        var agent = sightGo.AddComponent<NavMeshAgent>();
        agent.AgentType = NavMeshAgentTypes.Small;
        agent.Acceleration = 40f;
        agent.AngularSpeed = 720f;
        // With no stopping distance the agent goes right up to its destination and does not halt
        // short of it.
        agent.StoppingDistance = 0f;
        var sight = sightGo.AddComponent<GS_Pricel>();
        sight._NavMeshAgent = agent;
        sight._Target = player;
        sight._Granny = aim;

        var line = muzzle.AddComponent<LineRenderer>();
        // The laser sits on the pivot, while its line is drawn by a renderer on the muzzle. Sight
        // and laser hold the same pivot object, so a change to how either one turns it affects the
        // other.
        var laser = aim.AddComponent<GS_Laser>();
        laser._LineRenderer = line;
        laser._Muzzle = muzzle.Transform;
        laser._Sight = sightGo.Transform;
        laser._Granny = aim;
        return (sight, laser);
    }

    /// <summary>
    /// Two glass-fronted pens beside the exit door, a shotgun son in each: seen close as the player
    /// comes by, but the glass keeps them from seeing, reaching or shooting him.
    /// </summary>
    static (GameObject, GameObject) ExitPens(Transform w, EnemyActors.SonLinks links)
    {
        // The pens are 5.5 deep, from the glass at z -494.5 back to the exit wall. The exit walls
        // close the back and the stretch walls the outer sides, so just the front and the inner
        // side are built here.
        const float front = L.StretchEnd + 5.5f;
        foreach (var (x0, x1) in new[] { (L.StretchLeft, L.MidX - 2.2f), (L.MidX + 2.2f, L.StretchRight) })
        {
            Kit.Block("PenGlass", w, new Vector3((x0 + x1) * 0.5f, 1.6f, front), new Vector3(x1 - x0, 3.2f, 0.12f), CourseMaterials.Glass, solid: true, isStatic: false);
            Kit.Block("PenSill", w, new Vector3((x0 + x1) * 0.5f, 0.15f, front), new Vector3(x1 - x0, 0.3f, 0.3f), CourseMaterials.Steel);
            // The inner side is the edge nearer MidX: the left pen (12 to 21.8) takes x1, 21.8,
            // and the right pen (26.2 to 36) takes x0, 26.2. That leaves an aisle 4.4 wide to the
            // door.
            float inner = x0 < L.MidX ? x1 : x0;
            Kit.Block("PenWall", w, new Vector3(inner, 1.6f, (front + L.StretchEnd) * 0.5f), new Vector3(0.4f, 3.2f, front - L.StretchEnd), CourseMaterials.Concrete);
        }
        var bot1 = EnemyActors.SonSquid("SonSquidExit1", new Vector3((L.StretchLeft + L.MidX) * 0.5f - 1f, 0, L.StretchEnd + 2.5f), links, 0f);
        var bot2 = EnemyActors.SonSquid("SonSquidExit2", new Vector3((L.StretchRight + L.MidX) * 0.5f + 1f, 0, L.StretchEnd + 2.5f), links, 0f);
        // Keeping the world position matters here, as the sons were already placed in course
        // coordinates.
        bot1.Transform.SetParent(w, true);
        bot2.Transform.SetParent(w, true);
        // The sons stand at x 17 and 31, so their points fall at 19.5 and 28.5, inside the pens. A
        // larger offset than about 4.5 would put a point past the inner wall.
        CourseKit.Point("SonPointExit1", w, bot1.Transform.Position + new Vector3(2.5f, 0, 0), "SonPoint");
        CourseKit.Point("SonPointExit2", w, bot2.Transform.Position - new Vector3(2.5f, 0, 0), "SonPoint");
        return (bot1.GameObject, bot2.GameObject);
    }

    /// <summary>The bullet volume: a small trigger with the laser's glowing dot.</summary>
    static GameObject Bullet(Transform w, GameObject respawn)
    {
        var go = Kit.Group("GS_Bullet", w, new Vector3(L.MidX, 0, -452f));
        go.Layer = LayerMask.IgnoreRaycast;
        var ball = go.AddComponent<SphereCollider>();
        ball.Radius = 0.45f;
        ball.IsTrigger = true;
        // A layer belongs to one object, so the dot needs its own setting besides the parent's to
        // stay out of ray casts.
        CourseKit.Piece("Dot", go.Transform, PrimitiveMeshes.Sphere(0.07f, 8), CourseMaterials.LaserDot, Vector3.Zero, isStatic: false).GameObject.Layer = LayerMask.IgnoreRaycast;
        go.AddComponent<GS_Bullet>()._PosRespawn = respawn;
        return go;
    }

    /// <summary>
    /// Lays a trigger across the run and gives it the sight to move and a new point to move it to.
    /// The painted mark is 0.02 thick, lies on the floor and is not solid, so nobody trips on it.
    /// </summary>
    static void Checkpoint(Transform w, string name, float z, Vector3 throwTo, GS_Pricel sight)
    {
        var cp = CourseKit.Trigger(name, w, new Vector3(L.MidX, 1.5f, z), new Vector3(L.StretchRight - L.StretchLeft, 3f, 1f)).AddComponent<GS_TriggerPricel>();
        cp._Pricel = sight;
        cp._PositionNew = CourseKit.Point(name + "Target", w, throwTo);
        Kit.Block(name + "Mark", w, new Vector3(L.MidX, 0.01f, z), new Vector3(L.StretchRight - L.StretchLeft - 0.6f, 0.02f, 0.25f), CourseMaterials.Stripe, solid: false);
    }

    /// <summary>The steel gate across the run, with its trigger a few metres before it.</summary>
    static GameObject Gate(Transform w)
    {
        // The walls are 0.6 thick and centred on the run's edges, so the clear width is 24 less
        // 0.6, or 23.4.
        float width = L.StretchRight - L.StretchLeft - 0.6f;
        var gate = Kit.Group("Vorota", w, new Vector3(L.MidX, 0, L.Gate));
        var box = gate.AddComponent<BoxCollider>();
        box.Size = new Vector3(width, 2.6f, 0.3f);
        box.Center = new Vector3(0, 1.3f, 0);
        // Bars go from x -11.4 to 11.4 in steps of 0.6, which makes 39. The gaps between them are
        // closed by the single box collider, not by the bars.
        for (float x = -width * 0.5f + 0.3f; x < width * 0.5f; x += 0.6f)
            CourseKit.Piece("Bar", gate.Transform, PrimitiveMeshes.Box(0.12f, 2.6f, 0.12f), CourseMaterials.Steel, new Vector3(x, 1.3f, 0), isStatic: false);
        foreach (float y in new[] { 0.3f, 2.45f })
            CourseKit.Piece("Rail", gate.Transform, PrimitiveMeshes.Box(width, 0.18f, 0.18f), CourseMaterials.Stripe, new Vector3(0, y, 0), isStatic: false);
        // The obstacle copies the collider's size and centre, so agents are kept out of the same
        // space as bodies. Both sit on the gate's object and move with it.
        var obstacle = gate.AddComponent<NavMeshObstacle>();
        obstacle.Shape = NavMeshObstacleShape.Box;
        obstacle.Size = box.Size;
        obstacle.Center = box.Center;
        // The trigger hangs under w and not under the gate, so it stays in place when the gate
        // moves.
        var trigger = CourseKit.Trigger("GS_TriggerVorota", w, new Vector3(L.MidX, 1.5f, L.GateTrigger), new Vector3(L.StretchRight - L.StretchLeft, 3f, 1.5f)).AddComponent<GS_TriggerVorota>();
        trigger._Vorota = gate;
        return gate;
    }

    /// <summary>The card barrier: a boom across the run and the trigger that reads the card in the hand.</summary>
    static GameObject Barrier(Transform w)
    {
        // The volume runs from z -478 to -481 and the boom stands at -480.7, near its far side, so
        // a player stopped by the boom is still inside the trigger.
        var barrier = CourseKit.Trigger("GS_GetCard", w, new Vector3(L.MidX, 1.5f, L.Barrier + 1.5f), new Vector3(L.StretchRight - L.StretchLeft, 3f, 3f));
        barrier.AddComponent<GS_GetCard>();
        var boom = Kit.Group("Boom", barrier.Transform, new Vector3(0, -0.4f, -1.2f));
        var box = boom.AddComponent<BoxCollider>();
        // The boom's centre is at y 1.1, so this box blocks from 0.5 to 1.7 across the full width.
        box.Size = new Vector3(L.StretchRight - L.StretchLeft, 1.2f, 0.3f);
        CourseKit.Piece("Arm", boom.Transform, PrimitiveMeshes.Box(L.StretchRight - L.StretchLeft - 0.6f, 0.25f, 0.2f), CourseMaterials.Stripe, new Vector3(0, 0.3f, 0), isStatic: false);
        CourseKit.Piece("Reader", boom.Transform, PrimitiveMeshes.Box(0.4f, 1.2f, 0.4f), CourseMaterials.Board, new Vector3(-(L.StretchRight - L.StretchLeft) * 0.5f + 1.5f, 0f, 0.4f), isStatic: false);
        var obstacle = boom.AddComponent<NavMeshObstacle>();
        obstacle.Shape = NavMeshObstacleShape.Box;
        obstacle.Size = box.Size;
        return barrier;
    }
}
