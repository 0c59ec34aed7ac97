using Nightlatch.Content.LevelKit;
using Nightlatch.Game.Ads;
using Nightlatch.Game.Chapters.Game2.Autoplay;
using Nightlatch.Game.Core;
using L = Nightlatch.Content.Scenes.Game2.Game2Layout;

namespace Nightlatch.Content.Scenes.Game2;

/// <summary>
/// Chapter 2: the prison. Started from the menus it is the prison itself: the cell hall with its two
/// banks of barred cells, the switchboard room, the corridors with the red wire, the card door and the
/// alarm grate, the monitoring room, and the yard where the police car waits behind a fence; the son
/// keeps his round and Bill waits in a cell. Reached from the end of chapter 1 it only plays that
/// chapter's closing.
/// </summary>
public sealed class Game2 : SceneDefinition
{
    public override string Name => "Game2";
    public override string Description => "chapter 2: the prison, its switchboard, cells, alarm grate and the police car in the yard";

    public override Action<GameObject>? ScriptedPlayer => o => o.AddComponent<G2Autoplay>().Trace = VariblesGlobal._DEBUG;

    public override void Build()
    {
        Game.Texts.VariblesGlobalText._Initialization();
        Game.Texts.VariblesGlobalTextConst._Initialization();
        if (VariblesGlobal.G2_promo_value == 1)
        {
            Game2Closing.BuildScene();
            return;
        }
        BuildPrison();
    }

    void BuildPrison()
    {
        Game2Lights.Night();
        var world = new GameObject("World");
        var w = world.Transform;
        Game2Lights.Moon(w);
        LevelKit.PlaceBeds.Prison(w);
        var points = Game2Points.Build(w);
        // One slab under the whole building, just below the room floors, so no doorway leaves a gap between two rooms' floors.
        Kit.Span("SubFloor", w, new Vector3(-17.6f, -0.3f, -7.6f), new Vector3(L.YardWestX + 0.3f, -0.01f, 7.9f), Art.Materials.MaterialLibrary.Concrete);
        var block = Game2CellBlock.Build(w);
        Game2Switchboard.Build(w, block.Signs);
        var yard = Game2Yard.Build(w);
        Game2Wing.Build(w, yard.YardCamera);

        var player = EngineObject.Instantiate(Resources.Load("Objects/FPSController"), L.PointGoBreakFloor + new Vector3(0, 1.0f, 0), MathEx.Euler(0, 80, 0))!;
        var controller = player.GetComponent<FPSController>();
        if (controller is not null) controller._PointGoBreakFloor = points.BreakFloor;
        var canvas = EngineObject.Instantiate(Resources.Load("UI/HUD"));
        VariblesGlobal._Canvas = canvas;
        new GameObject("MoveToPlayerHand").AddComponent<MoveToPlayerHand>();
        Game2Items.Build(w);
        LevelKit.BackPackArea.Build(w, new Vector3(30f, -30f, 30f));

        var loadGame = new GameObject("#LOADGAME");
        var load = loadGame.AddComponent<LoadGame>();
        load._Canvas = canvas;
        new GameObject("ADS").AddComponent<ADSBrontevix>();

        var cast = Game2Cast.Build(points, player, canvas, loadGame);
        var car = yard.Car;
        car._Boy = cast.Boy;
        car._Son = cast.Son;
        car._Joystick = canvas?.Transform.FindDeep("Fixed Joystick")?.GameObject;
        car._Joystick2 = canvas?.Transform.FindDeep("Dynamic Joystick")?.GameObject;
        car._ClickSitUp = canvas?.Transform.FindDeep("ButtonSit")?.GameObject;

        load.G2PromoGame = Game2Cinema.Promo(w);
    }
}
