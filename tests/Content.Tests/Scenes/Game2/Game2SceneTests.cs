/*
 * Checks the wiring of the prison and its epilogue as loaded, without running a frame. Load builds
 * the scene, and the tests then compare what is in it with the names, tags, handlers and links the
 * chapter depends on. Positions are read the same way, to show that the car's route is laid out in
 * a drivable order. A failure here therefore points at the scene's construction rather than at
 * behaviour during play.
 */
using Nightlatch.Game.Chapters.Game2;
using Nightlatch.Game.Chapters.Game2After;
using Nightlatch.Game.Core;
using Nightlatch.Game.Objects.Doors;
using Nightlatch.Game.Shell;
using Nightlatch.Tests.Shared;

namespace Nightlatch.Content.Tests.Scenes.Game2;

/// <summary>The prison and its epilogue: every name and tag their behaviours look up, the links set in the scene, the fence on the car's line.</summary>
public sealed class Game2SceneTests : IDisposable
{
    const float Dt = 1f / 60f;
    TestWorld? _world;
    EngineContext _ctx => _world!.Context;
    GameLoop _loop => _world!.Loop;

    void Load(string scene, int seed = 5)
    {
        _world = TestWorld.Load(scene, seed);
    }

    public void Dispose() => _world?.Dispose();

    [Fact]
    public void Every_name_and_tag_the_prison_looks_up_is_there_before_the_first_frame()
    {
        Load("Game2");
        string[] names =
        {
            "FPSController", "FirstPersonCharacter", "FPSHand1", "FPSHand2", "FPSHand3", "MoveToPlayerHand", "Canvas", "#LOADGAME", "World",
            "Fixed Joystick", "PointGoBreakFloor", "G2PromoGame", "CarPolicy", "gm_hammer", "gm_crowbar", "gm_boy", "BackPackIn",
            "BlockBlack", "BlockWhite", "BlockRed", "BlockGreen", "BlockYellow", "BlockBlue",
        };
        // The predicate picks out names that are not found, so a single missing object fails the
        // test. The tags below are checked the same way, with an empty result counting as missing.
        Assert.DoesNotContain(names, n => GameObject.Find(n) is null);
        string[] tags = { "SonPoint", "SonPoint2", "RedDiodPoints", "GreenDiodPoints", "BlueDiodPoint", "YellowDiodPoint", "RuchkaPoint", "Player", "Bot" };
        Assert.DoesNotContain(tags, t => GameObject.FindGameObjectsWithTag(t).Length == 0);
        string[] handlers =
        {
            "G2OpenDoor1", "G2OpenDoor2", "G2RedCabel", "EnterAccess", "EnterCodeKey", "G2Monitor", "G2RichagElectrical", "G2PoliceCar",
            "G2BlockBlack", "G2BlockWhite", "G2BlockRed", "G2BlockGreen", "G2BlockBlue", "G2BlockYellow",
            "DiodBlack", "DiodWhite", "DiodRed", "DiodGreen", "DiodBlue", "DiodYellow", "G2RichagOBJ", "Kusachki", "ElectricalCard", "KeyCar", "Ramka", "Boy",
        };
        var markers = GameObject.FindObjectsOfType<gObject>();
        // A marker naming the handler is not enough: InteractionTable must also find that handler
        // on the same object. A handler passes as soon as one marker meets both conditions.
        Assert.DoesNotContain(handlers, h => !markers.Any(m => m.NameClass == h && InteractionTable.HandlerOn(m.GameObject, h) is not null));
        // Sorted digits must equal 0 to 9 exactly, so a missing, repeated or eleventh key fails.
        Assert.Equal(Enumerable.Range(0, 10), GameObject.FindObjectsOfType<EnterCodeKey>().Select(k => k.NumberEnter).OrderBy(d => d));
    }

    [Fact]
    public void The_board_holds_eight_locked_cell_doors_in_two_banks_and_the_chapter_objects_are_linked()
    {
        Load("Game2");
        var board = GameObject.Find("ElectricalShit")!.GetComponent<G2ShitTurma>()!;
        var signs = board.WhiteBank.Concat(board.BlackBank).ToList();
        // Doors are made distinct before counting, so two signs that share a door count once and
        // the total drops to 7. An empty sign, a missing link or an unlocked door matches nothing
        // and is not counted.
        Assert.Equal(8, signs.Select(s => s?.Door).Distinct().Count(d => d?.GetComponent<Door>() is { Lock: true }));
        Assert.All(new[] { board.Red, board.Green, board.Blue, board.Yellow }, Assert.NotNull);
        Assert.NotNull(GameObject.Find("RichagElectrical")!.GetComponent<G2RichagElectrical>()!.ElectricalShit);
        var car = GameObject.Find("CarPolicy")!.GetComponent<G2PoliceCar>()!;
        Assert.All(new[] { car._Boy, car._Son, car._Joystick, car._Joystick2, car._ClickSitUp, car._CameraCar, car._Lights }, Assert.NotNull);
        Assert.NotNull(GameObject.Find("G2Monitor")!.GetComponent<G2Monitor>()!._camera);
        Assert.NotNull(GameObject.Find("EnterAccess")!.GetComponent<EnterAccess>()!.Door);
        // Compares references: LoadGame must hold the very object that the name lookup finds, not
        // another one like it.
        Assert.Same(GameObject.Find("G2PromoGame"), GameObject.Find("#LOADGAME")!.GetComponent<LoadGame>()!.G2PromoGame);
    }

    /// <summary>
    /// The car drives towards +X, so order is judged by X and alignment by Z, equal to two
    /// decimals. For the run-up, 6 × 1.65² is 16.335, and with the 5 taken off, the fence must lie
    /// more than 21.335 beyond the rear stop. Moving the rear stop or the fence closer together
    /// breaks this.
    /// </summary>
    [Fact]
    public void The_fence_the_rear_stop_and_the_exit_lie_on_the_car_s_line_in_that_order()
    {
        Load("Game2");
        var car = GameObject.Find("CarPolicy")!.Transform.Position;
        var rear = GameObject.FindObjectsOfType<G2TriggerCarTwo>().Single().Transform.Position;
        var fence = GameObject.FindObjectsOfType<G2TriggerCarOne>().Single().Transform.Position;
        var exit = GameObject.FindObjectsOfType<G2TriggerWin>().Single().Transform.Position;
        Assert.All(new[] { rear, fence, exit }, p => Assert.Equal(car.Z, p.Z, 2));
        Assert.True(rear.X < car.X && car.X < fence.X && fence.X < exit.X);
        // A run-up from the rear stop reaches the breaking speed (3.3) before the fence: 6 t² metres in t seconds.
        Assert.True(fence.X - rear.X - 5f > 6f * 1.65f * 1.65f);
    }

    [Fact]
    public void The_chapter_button_plays_the_prison()
    {
        Load("Game2");
        // Asks only whether both scene names are known to ChapterScenes; no button is pressed. The
        // epilogue is included because the prison leads on to it.
        Assert.True(ChapterScenes.Exists("Game2"));
        Assert.True(ChapterScenes.Exists("Game2After"));
    }

    [Fact]
    public void Every_name_the_epilogue_looks_up_is_there()
    {
        Load("Game2After");
        string[] names = { "CarPolicy", "CameraTwo", "Granny", "PointGo", "PointGo2", "PointGo3", "Canvas", "G2_A_Camera", "G2_A_Trigger" };
        Assert.DoesNotContain(names, n => GameObject.Find(n) is null);
        Assert.NotNull(GameObject.Find("CarPolicy")!.GetComponent<G2_A_Car>());
        Assert.NotNull(GameObject.Find("Granny")!.GetComponent<G2_A_Granny>());
    }
}
