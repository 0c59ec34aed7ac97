/*
 * Assembles the playable bonus level. Build makes the school first and keeps the set it returns,
 * because the furniture hangs on its room transforms and the puzzles and triggers need its doors.
 * The player, HUD and loader follow, then the son, who is handed references to them and to his
 * marker points. The triggers and the intro come last, while the ending's camera is made along
 * with the yard, where its trigger stands. Most placements are literals, in world space for the
 * puzzles and in each room's own space for the furniture.
 */
using Nightlatch.Content.Art.Sounds;
using Nightlatch.Content.LevelKit;
using Nightlatch.Content.Scenes.Enemy;
using Nightlatch.Game.Ads;
using Nightlatch.Game.Chapters.GameBonus;
using Nightlatch.Game.Chapters.GameBonus.Autoplay;
using Nightlatch.Game.Core;
using Nightlatch.Game.Objects.Doors;
using S = Nightlatch.Content.Scenes.GameBonus.GameBonusSchool;

namespace Nightlatch.Content.Scenes.GameBonus;

/// <summary>
/// The bonus chapter: an abandoned school at night. The son walks its corridor and gym and shuts the
/// doors behind him. The axe breaks the storeroom's crates until the crowbar turns up; the crowbar opens
/// the office's vent cabinet with the nippers; the nippers cut the red wire of whichever exit door the
/// layout wired; the headmaster's laptop shows the code of the exit door's keypad; out in the yard the
/// ending plays and the win panel comes.
/// </summary>
public sealed class GameBonusScene : SceneDefinition
{
    public override string Name => "GameBonus";
    public override string Description => "bonus chapter: the abandoned school, its crates, the red wire and the keypad door";
    /// <summary>
    /// The debug flag is read when the autoplay is attached, not when the scene is defined.
    /// </summary>
    public override Action<GameObject>? ScriptedPlayer => o => o.AddComponent<GBAutoplay>().Trace = VariblesGlobal._DEBUG;

    /// <summary>
    /// A floor-level point; Build adds one metre of height, so the controller starts above the
    /// floor and not inside it.
    /// </summary>
    public static readonly Vector3 SpawnPlayer = new(-12f, 0f, 1.5f);

    public override void Build()
    {
        RenderSettings.SkyColor = new Color(0.04f, 0.05f, 0.07f);
        RenderSettings.FogColor = new Color(0.05f, 0.065f, 0.065f);
        RenderSettings.FogDensity = 0.045f;
        RenderSettings.AmbientColor = new Color(0.15f, 0.18f, 0.18f);
        Game.Texts.VariblesGlobalText._Initialization();
        Game.Texts.VariblesGlobalTextConst._Initialization();

        var world = new GameObject("World");
        var w = world.Transform;
        var moon = Kit.Group("Moon", w, new Vector3(0, 30, 0));
        moon.Transform.LocalRotation = MathEx.Euler(35f, 150f, 0f);
        var moonLight = moon.AddComponent<Light>();
        moonLight.Type = LightType.Directional;
        moonLight.Color = new Color(0.55f, 0.65f, 0.8f);
        moonLight.Intensity = 0.4f;

        // Has to come before the furniture, the puzzles and the triggers: the first two use the
        // returned set, and the last also looks doors up by name among objects that already exist.
        var school = S.Build(w);
        Yard(w);
        LevelKit.PlaceBeds.School(w);
        Furnish(school);
        GameBonusPuzzles.Build(w, school);

        var player = EngineObject.Instantiate(Resources.Load("Objects/FPSController"), SpawnPlayer + new Vector3(0, 1.0f, 0), MathEx.Euler(0, 40, 0))!;
        var canvas = EngineObject.Instantiate(Resources.Load("UI/HUD"));
        // Set before the components below are added, so the shared canvas is in place for any that
        // read it as they start.
        VariblesGlobal._Canvas = canvas;
        new GameObject("MoveToPlayerHand").AddComponent<MoveToPlayerHand>();
        // Thirty metres down and off to the side, so this area shares no space with the school or
        // its yard.
        BackPackArea.Build(w, new Vector3(30f, -30f, 30f));
        var loadGame = new GameObject("#LOADGAME");
        loadGame.AddComponent<LoadGame>()._Canvas = canvas;
        new GameObject("ADS").AddComponent<ADSBrontevix>();

        var points = Kit.Group("Points", w, Vector3.Zero).Transform;
        // Markers are untagged unless told otherwise. Only the seven patrol points get the
        // SonPoint tag, which keeps the spawn and return points out of a search by that tag.
        GameObject Point(string name, Vector3 at, string tag = "Untagged") { var g = Kit.Group(name, points, at); g.Tag = tag; return g; }
        // Three points run along the corridor at z 7.1 and the other four lie in the rooms north
        // of it, so none is in the classroom, storeroom or office.
        var sonPoints = new Vector3[] { new(-12f, 0, 12f), new(-2f, 0, 10f), new(-10f, 0, 7.1f), new(0f, 0, 7.1f), new(10f, 0, 7.1f), new(6f, 0, 12f), new(11f, 0, 10f) };
        for (int i = 0; i < sonPoints.Length; i++) Point("SonPoint" + i, sonPoints[i], "SonPoint");
        var spawn = Point("SonSpawn", new Vector3(-8f, 0, 12f));
        var podval = Point("PointSpawnPodval", new Vector3(-3f, 0, 12f));
        var respawn = Point("PointGoBreakFloor", new Vector3(-11f, 0, 1.6f));
        // The markers have to exist by now, since the son is placed at the spawn marker's position
        // and keeps links to all three special points.
        EnemyActors.Son("Son", spawn.Transform.Position, new EnemyActors.SonLinks(player, canvas, loadGame, null, spawn, podval, respawn));

        Triggers(w, school);
        GameBonusCinema.Build(w);
    }

    static void Triggers(Transform w, S.Set school)
    {
        var close = Trigger("CloseDoorClass", w, new Vector3(-9f, 0, 7.1f), new Vector3(2f, 2f, 1.6f)).AddComponent<GB_CloseDoor>();
        // Looks the two doors up by name and drops one that is missing or has no Door component,
        // so a renamed door is left out of the array without an error.
        close._Doors = new[] { "DoorClass", "DoorStore" }.Select(n => GameObject.Find(n)?.GetComponent<Door>()).Where(d => d is not null).Select(d => d!).ToArray();
        var open = Trigger("OpenEnemyWay", w, new Vector3(-0.6f, 0, 5.2f), new Vector3(1.2f, 2f, 1f)).AddComponent<GB_TriggerOpenDoor>();
        // Takes the same two doors that the puzzle controller was given, so a change to either
        // door affects both.
        open._Door1 = school.DoorGym3;
        open._Door2 = school.DoorExit1;
    }

    /// <summary>
    /// Takes a position on the floor: the box is raised by half its height, so a size of 2 covers y
    /// 0 to 2 above that point. Moving the centre as well would lift it off the ground.
    /// </summary>
    public static GameObject Trigger(string name, Transform parent, Vector3 at, Vector3 size)
    {
        var g = Kit.Group(name, parent, at);
        var box = g.AddComponent<BoxCollider>();
        box.Size = size;
        box.Center = new Vector3(0, size.Y * 0.5f, 0);
        box.IsTrigger = true;
        return g;
    }

    static void Furnish(S.Set s)
    {
        for (int row = 0; row < 3; row++)
            for (int col = 0; col < 3; col++)
            {
                var at = new Vector3(-2.6f + col * 2.2f, 0, -1.6f + row * 1.3f);
                // The turn comes from the desk's number and looks random but repeats: for row 1,
                // column 2 it is 35 % 12 - 6 = 5 degrees, and it stays from -6 up to just under 6.
                Furniture.Table("Desk" + row + col, s.Classroom, at, (row * 3 + col) * 7f % 12f - 6f, 1.1f, 0.6f, 0.72f);
                // Puts chairs at alternate desks like the squares of a chessboard, five for the
                // nine, each 0.6 metres behind its desk and turned 20 degrees more per column.
                if ((row + col) % 2 == 0) Furniture.Chair("Chair" + row + col, s.Classroom, at + new Vector3(0, 0, -0.6f), 180f + col * 20f);
            }
        Furniture.Table("TeacherDesk", s.Classroom, new Vector3(0f, 0, 1.7f), 0f, 1.6f, 0.8f);
        Kit.Block("Chalkboard", s.Classroom, new Vector3(0, 1.6f, 2.88f), new Vector3(3.6f, 1.2f, 0.05f), S.Chalk, solid: false);
        S.Tube("ClassTube1", s.Classroom, new Vector3(-2f, 2.9f, 0f), 1.3f, 7f, flicker: true);
        S.Tube("ClassTube2", s.Classroom, new Vector3(2f, 2.9f, 0f), 1.0f, 6f);

        Furniture.Shelves("StoreShelf1", s.Storeroom, new Vector3(-4f, 0, 2f), 90f, 1.8f, 2.2f, 5);
        Furniture.Shelves("StoreShelf2", s.Storeroom, new Vector3(-2.6f, 0, 2.7f), 180f, 1.8f, 2.2f, 5);
        S.Tube("StoreTube", s.Storeroom, new Vector3(0, 2.9f, 0), 1.2f, 7f, flicker: true);

        Furniture.Cabinet("OfficeFiles", s.Office, new Vector3(-4.4f, 0, 2.5f), 90f, 1f, 1.3f, 0.5f);
        Furniture.Chair("OfficeChair", s.Office, new Vector3(0f, 0, -0.6f), 180f);
        S.Tube("OfficeTube", s.Office, new Vector3(0, 2.9f, 0), 1.3f, 7f);

        // Four tubes seven metres apart, at x -10.5, -3.5, 3.5 and 10.5; the first and third
        // flicker, so steady light lies between them.
        for (int i = 0; i < 4; i++) S.Tube("CorridorTube" + i, s.Corridor, new Vector3(-10.5f + i * 7f, 2.9f, 0), 1.1f, 6f, flicker: i % 2 == 0);
        // Lockers 0.55 wide stand 0.6 apart, leaving 5 cm gaps. They are solid and take up the
        // corridor's far side from z 0.5 to 0.9, which narrows the way past.
        for (int i = 0; i < 6; i++) Kit.Block("Locker" + i, s.Corridor, new Vector3(-4f + i * 0.6f, 0.9f, 0.7f), new Vector3(0.55f, 1.8f, 0.4f), S.Steel);

        Kit.Block("BasketPost", s.Gym, new Vector3(-7.4f, 1.6f, 0), new Vector3(0.15f, 3.2f, 0.15f), S.Steel);
        Kit.Block("Backboard", s.Gym, new Vector3(-7.2f, 3f, 0), new Vector3(0.05f, 0.9f, 1.4f), S.Desk, solid: false);
        Kit.Block("Bench", s.Gym, new Vector3(0, 0.25f, 2.6f), new Vector3(5f, 0.5f, 0.45f), S.Desk);
        S.Tube("GymTube1", s.Gym, new Vector3(-4f, 3.9f, 0), 1.5f, 9f, flicker: true);
        S.Tube("GymTube2", s.Gym, new Vector3(4f, 3.9f, 0), 1.2f, 8f);

        Kit.Block("Noticeboard", s.Hall, new Vector3(-3f, 1.6f, 2.88f), new Vector3(1.6f, 1f, 0.04f), S.Desk, solid: false);
        S.Tube("HallTube", s.Hall, new Vector3(0, 2.9f, 0), 1.3f, 8f, flicker: true);
        var hum = Kit.Group("Hum", s.Corridor, new Vector3(0, 2.5f, 0)).AddComponent<Engine.Audio.AudioSource>();
        hum.Clip = SoundLibrary.Get(SoundNames.LightHum);
        hum.Loop = true;
        hum.Volume = 0.2f;
        // Fully positional, so the hum fades with distance from the middle of the corridor, unlike
        // a flat background sound.
        hum.SpatialBlend = 1f;
        hum.MaxDistance = 14f;
    }

    /// <summary>The school yard beyond the exit door: asphalt, a fence, a lamp post and the way out.</summary>
    static void Yard(Transform w)
    {
        var yard = Kit.Group("Yard", w, Vector3.Zero).Transform;
        // The last argument leaves a hole from (-14.2, -0.2) to (14.2, 14.4) for the school, so
        // asphalt and floors do not overlap. If the building's outline changes, this has to
        // follow.
        Slabs.Build("Land", yard, 0f, new Vector2(-30f, -12f), new Vector2(30f, 34f), 0.3f, S.Asphalt, (new Vector2(-14.2f, -0.2f), new Vector2(14.2f, 14.4f)));
        // The four runs share their corners and close a rectangle from x -20 to 20 and z -10 to
        // 26. The asphalt goes on beyond it, to z 34, so the ending's camera still has ground
        // below it at z 30.
        Fences.Build("FenceN", yard, new Vector3(-20f, 0, 26f), new Vector3(20f, 0, 26f), 2.2f, S.Steel);
        Fences.Build("FenceE", yard, new Vector3(20f, 0, 26f), new Vector3(20f, 0, -10f), 2.2f, S.Steel);
        Fences.Build("FenceW", yard, new Vector3(-20f, 0, -10f), new Vector3(-20f, 0, 26f), 2.2f, S.Steel);
        Fences.Build("FenceS", yard, new Vector3(20f, 0, -10f), new Vector3(-20f, 0, -10f), 2.2f, S.Steel);
        var pole = Kit.Group("YardLamp", yard, new Vector3(10.5f, 0, 18f)).Transform;
        Kit.Block("Pole", pole, new Vector3(0, 2f, 0), new Vector3(0.12f, 4f, 0.12f), S.Steel);
        Lamps.Hanging("Bulb", pole, new Vector3(0, 4f, 0), 0.2f, 2.4f, 12f, flicker: true);
        var wind = Kit.Group("Wind", yard, new Vector3(0, 3, 18)).AddComponent<Engine.Audio.AudioSource>();
        wind.Clip = SoundLibrary.Get(SoundNames.Wind);
        wind.Loop = true;
        wind.Volume = 0.3f;
        // Stands across x 6.5 to 9.5 and z 17 to 19, a few metres out from the keypad door, and
        // holds the ending's camera object so that it can show it.
        var final = Trigger("TriggerFinal", yard, new Vector3(8f, 0, 18f), new Vector3(3f, 2.2f, 2f)).AddComponent<GB_TriggerFinal>();
        final._PromoFinal = GameBonusCinema.Ending(w);
    }
}
