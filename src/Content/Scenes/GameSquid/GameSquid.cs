using Nightlatch.Content.LevelKit;
using Nightlatch.Game.Ads;
using Nightlatch.Game.Chapters.GameSquid.Autoplay;
using Nightlatch.Game.Core;
using L = Nightlatch.Content.Scenes.GameSquid.CourseLayout;

namespace Nightlatch.Content.Scenes.GameSquid;

/// <summary>
/// The course of games: red light, green light on a walled sand field under a giant doll, a glass
/// bridge over a chasm, and a concrete run under a guard's laser to the exit. Leads to "GameSquidWin".
/// </summary>
public sealed class GameSquid : SceneDefinition
{
    public override string Name => "GameSquid";
    public override string Description => "the course of games: the doll's field, the glass bridge, the guard's run to the exit";

    public override Action<GameObject>? ScriptedPlayer => o => o.AddComponent<GSAutoplay>().Trace = VariblesGlobal._DEBUG;

    public override void Build()
    {
        CourseLights.Night();
        Game.Texts.VariblesGlobalText._Initialization();
        Game.Texts.VariblesGlobalTextConst._Initialization();

        var world = new GameObject("World");
        var w = world.Transform;
        CourseLights.Floods(w);
        CourseField.BuildPlace(w);
        LevelKit.PlaceBeds.Course(w);

        var player = EngineObject.Instantiate(Resources.Load("Objects/FPSController"), L.SpawnPlayer, MathEx.Euler(0, 180, 0))!;
        var view = player.Transform.FindDeep("FirstPersonCharacter");
        if (view is not null) view.GameObject.Tag = "MainCamera";
        // The haze closes the view long before the far end of the course: nothing past it is drawn.
        if (view?.GetComponent<Camera>() is { } eye) eye.Far = CourseLights.ViewDistance;
        var canvas = EngineObject.Instantiate(Resources.Load("UI/HUD"));
        VariblesGlobal._Canvas = canvas;
        new GameObject("MoveToPlayerHand").AddComponent<MoveToPlayerHand>();
        BackPackArea.Build(w, new Vector3(60f, -40f, -300f));

        var loadGame = new GameObject("#LOADGAME");
        loadGame.AddComponent<LoadGame>()._Canvas = canvas;
        new GameObject("ADS").AddComponent<ADSBrontevix>();

        var actors = new CourseActors(w);
        var field = CourseField.BuildGame(w, player, actors);
        CourseGuards.Build(actors);
        CourseBridge.Build(w, field.Controller, field.PointGoBots, player, actors);
        CourseStretch.Build(w, player, canvas, loadGame, actors);
    }
}
