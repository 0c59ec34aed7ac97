/*
 * Plays each chapter headless with a scripted player and --bench, then checks that the camera's
 * route entered every place listed for that chapter. Places maps a chapter to named boxes, and its
 * keys become the theory's cases through Chapters, so a new entry there is also a new test case.
 * The test runs Program.Main in process, matches the printed route line, and then asks the
 * CameraRoute left in the engine context about each box. Because the game keeps global state
 * within the process, it is reset before and after each case.
 */
using System.IO;
using System.Text.RegularExpressions;
using Nightlatch.Content.Scenes.Game0;
using Nightlatch.Content.Scenes.Game1;
using Nightlatch.Content.Scenes.Game2;
using Nightlatch.Content.Scenes.GameSquid;
using Nightlatch.Content.Scenes.Halloween;
using Nightlatch.Engine.Diagnostics;

namespace Nightlatch.App.Tests;

/// <summary>--bench with a scripted player is the route mode: the camera goes through the whole chapter.</summary>
public sealed class RouteBenchTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each case, so every chapter gets a profile folder of its own
    /// and finds nothing saved by another one. The folder is only named here, not created.
    /// </summary>
    readonly string _dir = Path.Combine(Path.GetTempPath(), "nightlatch-route-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// Other tests in this process may have run the game before, and what they left in the global
    /// variables must not steer this run.
    /// </summary>
    public RouteBenchTests() => Game.Core.VariblesGlobal.ResetForTests();

    public void Dispose()
    {
        // Reset comes before the deletion, so it is done even if deleting throws something the
        // catch below does not take.
        Game.Core.VariblesGlobal.ResetForTests();
        // A folder that was never made raises DirectoryNotFoundException, which is an IOException,
        // so a run that failed before writing its profile does not fail a second time here.
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }

    /// <summary>The places of each chapter with a scripted player, as boxes around the height of the eye.</summary>
    static readonly Dictionary<string, (string Name, Bounds Box)[]> Places = new()
    {
        ["Game0"] =
        [
            ("the cellar", Box(-8, Game0Layout.Cellar, 0, 8, 0, 10)),
            ("the ground floor", Box(-8, 0, 0, 8, Game0Layout.Upper, 10)),
            ("the upper floor", Box(-8, Game0Layout.Upper, 0, 8, Game0Layout.Upper + Game0Layout.UpperHeight, 10)),
            ("the yard", Box(Game0Layout.YardMinX, 0, Game0Layout.YardMinZ, Game0Layout.YardMaxX, 3, -0.5f)),
            ("the shed", Box(10, 0, -6.5f, 16, 3, -1.5f)),
        ],
        ["Game1"] =
        [
            ("the intake", Room(Game1Layout.IntakeCentre, Game1Layout.IntakeSize)),
            ("the boiler hall", Room(Game1Layout.HallCentre, Game1Layout.HallSize)),
            ("the workshop", Room(Game1Layout.WorkshopCentre, Game1Layout.WingSize)),
            ("the store", Room(Game1Layout.StoreCentre, Game1Layout.BackRoomSize)),
            ("the pump room", Room(Game1Layout.PumpCentre, Game1Layout.WingSize)),
            ("the lockers", Room(Game1Layout.LockersCentre, Game1Layout.BackRoomSize)),
            ("the corridor out", Room(Game1Layout.CorridorCentre, Game1Layout.CorridorSize)),
        ],
        ["Game1after"] =
        [
            ("the edge of the wood he comes in by", Box(WoodLayout.MinX, 0, WoodLayout.MinZ, WoodLayout.MaxX, 3, WoodLayout.BarnSouthZ - 1)),
            ("the barn row", Room(WoodLayout.BarnCentre, WoodLayout.BarnSize)),
            ("the wood between the rows", Box(WoodLayout.MinX, 0, WoodLayout.BarnCentre.Z + 3, WoodLayout.MaxX, 3, WoodLayout.StableSouthZ)),
            ("the stable row", Room(WoodLayout.StableCentre, WoodLayout.StableSize)),
            ("the road out", Box(WoodLayout.MinX, 0, WoodLayout.StableCentre.Z + 3, WoodLayout.MaxX, 3, WoodLayout.MaxZ)),
        ],
        ["Game2"] =
        [
            ("the switchboard room", Room(new Vector3(Game2Layout.SwitchRoomX, 0, 0), new Vector3(6.9f, 3.5f, 6f))),
            ("the cell hall", Room(Vector3.Zero, new Vector3(2 * Game2Layout.HallHalfX, Game2Layout.HallHeight, 2 * Game2Layout.HallHalfZ))),
            ("the corridor", Room(new Vector3(Game2Layout.CorridorX, 0, 0), new Vector3(14f, Game2Layout.CorridorHeight, 3f))),
            ("the monitoring room", Room(Game2Layout.MonitorRoom, new Vector3(5f, Game2Layout.CorridorHeight, 6f))),
            ("the alarm corridor", Room(new Vector3(Game2Layout.AlarmCorridorX, 0, 0), new Vector3(13.8f, Game2Layout.CorridorHeight, 3f))),
            ("the yard", Box(Game2Layout.YardMinX, 0, Game2Layout.YardMinZ, Game2Layout.YardMaxX, 3, Game2Layout.YardMaxZ)),
        ],
        ["GameBonus"] =
        [
            ("the classroom", Room(new Vector3(-9.6f, 0, 3f), new Vector3(8.8f, 3f, 6f))),
            ("the storeroom", Room(new Vector3(-0.6f, 0, 3f), new Vector3(8.8f, 3f, 6f))),
            ("the office", Room(new Vector3(9f, 0, 3f), new Vector3(10f, 3f, 6f))),
            ("the corridor", Room(new Vector3(0, 0, 7.1f), new Vector3(28f, 3f, 1.8f))),
            ("the gym", Room(new Vector3(-6.1f, 0, 11.3f), new Vector3(15.8f, 4f, 6f))),
            ("the exit hall", Room(new Vector3(8f, 0, 11.3f), new Vector3(12f, 3f, 6f))),
        ],
        ["GameSquid"] =
        [
            ("the start hall", Box(CourseLayout.FieldLeft, 0, CourseLayout.StartLine, CourseLayout.FieldRight, 3, CourseLayout.HallStart)),
            ("the sand field", Box(CourseLayout.FieldLeft, 0, CourseLayout.FieldEnd, CourseLayout.FieldRight, 3, CourseLayout.StartLine)),
            ("the hall of the guards", Box(CourseLayout.FieldLeft, 0, CourseLayout.GuardHallEnd, CourseLayout.FieldRight, 3, CourseLayout.FieldEnd)),
            ("the glass bridge", Box(CourseLayout.FieldLeft, 0, CourseLayout.BridgeEnd, CourseLayout.FieldRight, 3, CourseLayout.BridgeStart)),
            ("the last stretch", Box(CourseLayout.StretchLeft, 0, CourseLayout.StretchEnd, CourseLayout.StretchRight, 3, CourseLayout.FarPlatformEnd)),
        ],
        ["halloween"] =
        [
            ("the herb garden", Box(HalloweenLayout.GardenMinX, 0, HalloweenLayout.HerbSouth, HalloweenLayout.HerbEast, 3, HalloweenLayout.GardenMaxZ)),
            ("the garden", Box(HalloweenLayout.GardenMinX, 0, HalloweenLayout.GardenMinZ, HalloweenLayout.GardenMaxX, 3, 2)),
            ("the hall", Room(new Vector3(-4.6f, 0, 5f), new Vector3(8.8f, HalloweenLayout.Storey, 5.8f))),
            ("the parlour", Room(new Vector3(4.5f, 0, 5f), new Vector3(9f, HalloweenLayout.Storey, 5.8f))),
            ("the kitchen", Room(new Vector3(-6.05f, 0, 11f), new Vector3(5.9f, HalloweenLayout.Storey, 5.8f))),
            ("the study", Room(new Vector3(4.55f, 0, 11f), new Vector3(8.9f, HalloweenLayout.Storey, 5.8f))),
            ("the cellar", Room(new Vector3(-4.6f, HalloweenLayout.Cellar, 8f), new Vector3(8.8f, HalloweenLayout.CellarHeight, 11.8f))),
            ("the cellar corridor", Room(new Vector3(4.5f, HalloweenLayout.Cellar, 5f), new Vector3(9f, 3f, 3f))),
        ],
    };

    /// <summary>
    /// Hands out the names alone, so each case is a plain string, and the test looks its boxes up
    /// again by that key.
    /// </summary>
    public static TheoryData<string> Chapters => new(Places.Keys);

    /// <summary>
    /// Takes two opposite corners and passes them on unsorted; Room gives the lower value of each
    /// axis first. Room centres x and z but builds y upward from the floor: the classroom, at
    /// (-9.6, 0, 3) with size (8.8, 3, 6), becomes x -14 to -5.2, y 0 to 3, z 0 to 6.
    /// </summary>
    static Bounds Box(float x0, float y0, float z0, float x1, float y1, float z1) => new(new Vector3(x0, y0, z0), new Vector3(x1, y1, z1));

    /// <summary>A room by the centre of its floor and its size.</summary>
    static Bounds Room(Vector3 floorCentre, Vector3 size)
        => Box(floorCentre.X - size.X / 2, floorCentre.Y, floorCentre.Z - size.Z / 2, floorCentre.X + size.X / 2, floorCentre.Y + size.Y, floorCentre.Z + size.Z / 2);

    [Theory]
    [MemberData(nameof(Chapters))]
    public void The_route_of_a_chapter_passes_through_every_part_of_it_and_is_printed(string chapter)
    {
        // Must be in place before Main runs, as the route line is read from what it captured.
        using var console = new ConsoleCapture();
        // No --frames is given, so nothing here limits the run's length: the scripted play has to
        // come to its own end. The fixed seed gives each run of the test the same starting point.
        int code = Program.Main(new[] { "--headless", "--autoplay", chapter, "--bench", "--profile", _dir, "--seed", "1" });

        // Checked first, with the error stream as the message, so that a failed run shows its own
        // reason and not just a missing route line.
        Assert.True(code == 0, console.Err);
        // Multiline lets the line stand anywhere in the output, but it has to be the whole line,
        // with whole numbers and no sign or decimals. The pattern is a contract with whatever
        // prints the line: a changed name, order or spacing fails here.
        var line = Regex.Match(console.Out, @"^bench route samples=(\d+) distance_m=(\d+) cells=(\d+)$", RegexOptions.Multiline);
        Assert.True(line.Success, console.Out);
        // Read after Main has returned, so the run must leave its engine context current with the
        // route service still registered in it.
        var route = EngineContext.Current.FindService<CameraRoute>()!;
        // Ties the printed line to the route object examined below. Only the sample count is
        // compared; distance and cells are checked for their form alone.
        Assert.Equal(route.Samples.ToString(System.Globalization.CultureInfo.InvariantCulture), line.Groups[1].Value);
        // Gathers all the missed places before failing, so one run names them together, for
        // example "the yard, the shed". The order in which the camera visited them is not checked.
        var missed = Places[chapter].Where(p => !route.Passed(p.Box)).Select(p => p.Name).ToList();
        Assert.True(missed.Count == 0, $"the route of {chapter} never entered " + string.Join(", ", missed));
    }
}
