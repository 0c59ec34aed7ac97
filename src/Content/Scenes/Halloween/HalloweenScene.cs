using Nightlatch.Content.LevelKit;
using Nightlatch.Game.Ads;
using Nightlatch.Game.Chapters.Halloween;
using Nightlatch.Game.Chapters.Halloween.Autoplay;
using Nightlatch.Game.Core;
using Nightlatch.Game.Objects.Doors;
using Nightlatch.Game.Objects.Items;
using L = Nightlatch.Content.Scenes.Halloween.HalloweenLayout;

namespace Nightlatch.Content.Scenes.Halloween;

/// <summary>
/// The Halloween chapter: a haunted house and its garden on Halloween night, overrun by skeletons while
/// the son hunts. The player starts in the walled herb garden; the skeletons the son smashes are
/// counted until an axe falls out of one. The axe breaks the boarded doors; bones mend the two broken
/// levers; the study's lever opens the pantry, whose rotten floor drops into the cellar; three buttons
/// open its iron door; stones set off the spike traps; the old tunnel leads out.
/// </summary>
public sealed class HalloweenScene : SceneDefinition
{
    public override string Name => "halloween";
    public override string Description => "Halloween chapter: the haunted house and garden, skeletons, the cellar and its spike traps";
    public override Action<GameObject>? ScriptedPlayer => o => o.AddComponent<HGAutoplay>().Trace = VariblesGlobal._DEBUG;

    /// <summary>Where the axe and the hammer wait, out of reach, until a skeleton drops them.</summary>
    public static readonly Vector3 ToolsParked = new(0f, -40f, 0f);

    public override void Build()
    {
        HalloweenLights.Night();
        Game.Texts.VariblesGlobalText._Initialization();
        Game.Texts.VariblesGlobalTextConst._Initialization();

        var world = new GameObject("World");
        var w = world.Transform;
        HalloweenLights.Moon(w, new Vector3(-12f, 20f, -24f));
        HalloweenGarden.Build(w);
        LevelKit.PlaceBeds.Haunted(w);
        var house = HalloweenHouse.Build(w);
        HalloweenCellar.Build(w);
        var points = HalloweenPoints.Build(w);

        var player = EngineObject.Instantiate(Resources.Load("Objects/FPSController"), L.SpawnPlayer + new Vector3(0, 1.0f, 0), MathEx.Euler(0, 180, 0))!;
        var canvas = EngineObject.Instantiate(Resources.Load("UI/HUD"));
        VariblesGlobal._Canvas = canvas;
        new GameObject("MoveToPlayerHand").AddComponent<MoveToPlayerHand>();
        Items(w);
        BackPackArea.Build(w, new Vector3(30f, -30f, 30f));

        var loadGame = new GameObject("#LOADGAME");
        loadGame.AddComponent<LoadGame>()._Canvas = canvas;
        loadGame.AddComponent<LoadHelloween>();
        new GameObject("ADS").AddComponent<ADSBrontevix>();

        var son = HalloweenCast.Son(points, player, canvas, loadGame);
        TrapFloor(w, points, player, son);
        HalloweenIntro.Build(w);
    }

    static void Items(Transform world)
    {
        Tool(world, "Axe", "gm_axe");
        Tool(world, "Hammer", "gm_hammer");
        // Two bones, for the two broken levers; each lies at one of the bone places.
        for (int i = 1; i <= 2; i++)
        {
            var bone = EngineObject.Instantiate(Resources.Load("Objects/Items/Bone"), new Vector3(-7f, 0.8f, 6.2f), Quaternion.Identity, world);
            if (bone is not null) bone.Name = "Bone" + i;
        }
    }

    static void Tool(Transform world, string template, string name)
    {
        var tool = EngineObject.Instantiate(Resources.Load("Objects/Items/" + template), ToolsParked, Quaternion.Identity, world);
        if (tool is null) return;
        tool.Name = name;
        if (tool.GetComponent<CarryItem>() is { } item) item.StayPut = true;
    }

    /// <summary>The pantry's rotten floor and the view of the fall.</summary>
    static void TrapFloor(Transform world, HalloweenPoints.Set points, GameObject player, HG_son son)
    {
        var trap = Kit.Group("TriggerDropPodval", world, L.TrapFloor);
        var box = trap.AddComponent<BoxCollider>();
        box.Size = new Vector3(2.2f, 1.2f, 2.2f);
        box.Center = new Vector3(0, 0.6f, 0);
        box.IsTrigger = true;

        var drop = new GameObject("CameraDrop");
        drop.Transform.SetParent(world, false);
        var cam = drop.AddComponent<Camera>();
        cam.Depth = 25f;
        cam.FieldOfView = 75f;
        cam.Near = 0.05f;
        drop.AddComponent<SphereCollider>().Radius = 0.2f;
        var body = drop.AddComponent<Rigidbody>();
        body.Mass = 4f;
        drop.AddComponent<HG_CameraDrop>()._Rigidbody = body;

        var t = trap.AddComponent<HG_TriggerDropPodval>();
        t._Spawn1 = points.SpawnBot[0];
        t._Spawn2 = points.SpawnBot[1];
        t._Spawn3 = points.SpawnBot[2];
        t._Spawn4 = points.SpawnBot[3];
        t._Spawn1New = points.SpawnBotNew[0];
        t._Spawn2New = points.SpawnBotNew[1];
        t._Spawn3New = points.SpawnBotNew[2];
        t._Spawn4New = points.SpawnBotNew[3];
        t._HG_CameraDrop = drop;
        t._FirstPersonCharacter = player.Transform.FindDeep("FirstPersonCharacter")?.GameObject;
        t._PosPlayer = points.FallTo;
        t._SpawnPlayer = points.PointSpawnPodval;
        t._SpawnSon = points.SonSpawn;
        t._SpawnPlayerNew = points.SpawnPlayerNew;
        t._SpawnSonNew = points.SonSpawnNew;
        t._HG_son = son;
        t._TeleportTarvok = points.TeleportTarvok;
    }
}
