using Nightlatch.Game.Enemies;
using Nightlatch.Content.Scenes.Enemy;
using Nightlatch.Engine.Rendering;
using Nightlatch.Game.Ads;
using Nightlatch.Game.Core;
using Nightlatch.Content.Scenes.Menus;

namespace Nightlatch.Content.Scenes.Enemy;

/// <summary>
/// The enemies' arena: a house and a yard with the boy, meat, a wardrobe, the cellar shed and a stun
/// gun. "EnemyScene" brings the dog and the son (or, with the setting "EnemyScene.Enemy" at 1, the
/// shotgun son alone; "EnemyScene.Count" asks for more of them); "EnemySceneShotgun" the shotgun son;
/// "EnemySceneTen" ten enemies at once for the benchmark.
/// </summary>
public sealed class EnemyScene : SceneDefinition
{
    public const string SettingEnemy = EnemySwitch.SettingEnemy;
    public const string SettingCount = "EnemyScene.Count";
    public const string SettingMode = "EnemyScene.GameMode";

    readonly string _name;
    readonly int? _enemy;
    readonly int? _count;

    public EnemyScene() : this("EnemyScene", null, null) { }

    public EnemyScene(string name, int? enemy, int? count)
    {
        _name = name;
        _enemy = enemy;
        _count = count;
    }

    public override string Name => _name;
    public override string Description => _name switch
    {
        "EnemySceneShotgun" => "the arena with the shotgun son",
        "EnemySceneTen" => "the arena with ten enemies, dogs and sons in turn",
        _ => "the enemies' arena, a house and yard with the dog and the son, or the enemies its settings choose",
    };

    /// <summary>In the arena --autoplay is a soak: a player who stands still and is caught again and again.</summary>
    public override Action<GameObject>? ScriptedPlayer => o => o.AddComponent<Nightlatch.Game.Autoplay.StandStillPlayer>();

    public override void Build()
    {
        EnemyLights.Night();
        Game.Texts.VariblesGlobalText._Initialization();
        // Opened on its own the arena plays Classic; the setting picks another difficulty.
        int mode = Settings.GetInt(SettingMode, 1);
        if (mode < 0 || mode > 3)
        {
            Debug.LogWarning($"EnemyScene: difficulty {mode} is not 0 to 3; playing Classic");
            mode = 1;
        }
        VariblesGlobal.GameMode = mode;

        var world = new GameObject("World");
        var points = EnemyArena.Build(world.Transform);
        EnemyArena.Items(world.Transform);
        EnemyLights.Build(world.Transform);

        var player = EngineObject.Instantiate(Resources.Load("Objects/FPSController"), points.SpawnPlayer.Transform.Position + new Vector3(0, 1.0f, 0), MathEx.Euler(0f, EnemyArena.SpawnYaw, 0f))!;
        var controller = player.GetComponent<FPSController>();
        if (controller is not null)
        {
            controller._PointGoBreakFloor = points.BreakFloor;
            controller.bodyRotationX = EnemyArena.SpawnYaw;
        }
        var canvas = EngineObject.Instantiate(Resources.Load("UI/HUD"));
        VariblesGlobal._Canvas = canvas;
        new GameObject("MoveToPlayerHand").AddComponent<MoveToPlayerHand>();
        var loadGame = new GameObject("#LOADGAME");
        loadGame.AddComponent<LoadGame>()._Canvas = canvas;
        new GameObject("ADS").AddComponent<ADSBrontevix>();

        var boy = EnemyActors.Boy(points.BoySpot.Transform.Position, points.BoySpot, player);
        var links = new EnemyActors.SonLinks(player, canvas, loadGame, boy, points.SonSpawn, points.SpawnPodval, points.BreakFloor);

        int enemy = _enemy ?? Settings.GetInt(SettingEnemy, VariblesGlobal.GameModeEnemy);
        int count = Math.Clamp(_count ?? Settings.GetInt(SettingCount, enemy == 1 ? 1 : 2), 1, 32);
        if (enemy != 0 && enemy != 1)
        {
            Debug.LogWarning($"EnemyScene: enemy choice {enemy} is not 0 (dog and son) or 1 (shotgun son); using 0");
            enemy = 0;
        }
        VariblesGlobal.GameModeEnemy = enemy;
        EnemySignPost.Build(world.Transform, enemy);
        for (int i = 0; i < count; i++)
        {
            var spawn = Around(points.SonSpawn.Transform.Position, i);
            if (enemy == 1) EnemyActors.SonSquid(i == 0 ? "SonSquid" : "SonSquid" + i, spawn, links);
            else if (i % 2 == 0) EnemyActors.Dog(i == 0 ? "Dog" : "Dog" + i, Around(new Vector3(8f, 0, -10f), i), -90f);
            else EnemyActors.Son(i == 1 ? "Son" : "Son" + i, spawn, links);
        }
    }

    static Vector3 Around(Vector3 p, int i) => p + new Vector3((i % 4) * 1.6f, 0, (i / 4) * 1.6f);
}
