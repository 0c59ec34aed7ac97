using Nightlatch.Content.Art.Sounds;
using Nightlatch.Engine.Rendering;
using Nightlatch.Game.Ads;
using Nightlatch.Game.Chapters.Game0;
using Nightlatch.Game.Chapters.Game0.Autoplay;
using Nightlatch.Game.Core;
using Nightlatch.Content.Scenes.Menus;
using L = Nightlatch.Content.Scenes.Game0.Game0Layout;

namespace Nightlatch.Content.Scenes.Game0;

/// <summary>
/// Chapter 0: a farmhouse at night with its cellar, yard and shed. The player wakes locked in the
/// cellar; the son and his dog (or the shotgun son) keep the house; the boy Bill is held upstairs.
/// Starting the engine in the shed, with the chain laid over it, petrol in it and Bill freed, wins.
/// </summary>
public sealed class Game0 : SceneDefinition
{
    public override string Name => "Game0";
    public override string Description => "chapter 0: the house, its cellar, the yard and the shed with the engine";
    public override Action<GameObject>? ScriptedPlayer => o => o.AddComponent<G0Autoplay>().Trace = VariblesGlobal._DEBUG;

    public override void Build()
    {
        Game0Lights.Night();
        Game.Texts.VariblesGlobalText._Initialization();
        Game.Texts.VariblesGlobalTextConst._Initialization();

        var world = new GameObject("World");
        var w = world.Transform;
        var air = Game0Lights.Indoors(w, Game0Lights.Moon(w));
        LevelKit.AmbienceBed.CreateNamed(w, air, SoundNames.Wind, SoundNames.WindIndoor, SoundNames.Creak, SoundNames.Knock);
        Game0GroundFloor.Build(w);
        Game0UpperFloor.Build(w);
        Game0Cellar.Build(w);
        Game0Yard.Build(w);
        Game0Shed.Build(w);
        var points = Game0Points.Build(w);

        var player = EngineObject.Instantiate(Resources.Load("Objects/FPSController"), L.SpawnPlayer + new Vector3(0, 1.0f, 0), MathEx.Euler(0, 90, 0))!;
        var controller = player.GetComponent<FPSController>();
        if (controller is not null) controller._PointGoBreakFloor = points.BreakFloor;
        var canvas = EngineObject.Instantiate(Resources.Load("UI/HUD"));
        VariblesGlobal._Canvas = canvas;
        new GameObject("MoveToPlayerHand").AddComponent<MoveToPlayerHand>();
        Game0Items.Build(w);
        Game0Puzzles.Build(w);
        LevelKit.BackPackArea.Build(w, new Vector3(30f, -30f, 30f));

        var loadGame = new GameObject("#LOADGAME");
        loadGame.AddComponent<LoadGame>()._Canvas = canvas;
        new GameObject("ADS").AddComponent<ADSBrontevix>();

        var cast = Game0Cast.Build(points, player, canvas, loadGame);
        var promo = Game0Cinema.Promo(w);
        var finish = Game0Cinema.Finish(w);
        var starter = GameObject.Find("StartEngine")?.GetComponent<G0StartEngine>();
        if (starter is not null) starter.G0Finish = finish;

        var select = new GameObject("SelectEnemy");
        select.SetActive(false);
        var choice = select.AddComponent<G0_SelectEnemy>();
        choice._Promo = promo;
        choice._Dog = cast.Dog;
        choice._SonMain = cast.Son;
        choice._SonSquid = cast.SonSquid;
        select.SetActive(true);
    }
}
