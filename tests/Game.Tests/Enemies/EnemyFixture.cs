using Nightlatch.Game.Core;
using Nightlatch.Game.Enemies;
using Nightlatch.Tests.Shared;

namespace Nightlatch.Game.Tests.Enemies;

/// <summary>
/// A flat yard for the enemy tests: a floor, a player capsule with its eye point, the canvas, the
/// respawn points, and builders for dogs, sons, the shotgun son and the boy. Stepped at 60 frames a
/// second; the shared state starts clean and Classic unless a test says otherwise.
/// </summary>
internal sealed class EnemyFixture
{
    public const float Dt = 1f / 60f;

    public EnemyFixture(int gameMode = 1, int seed = 7)
    {
        World = TestWorld.Empty(seed, () =>
        {
            VariblesGlobal.GameMode = gameMode;
            VariblesGlobal.LIFE = 10;
        });

        var floor = new GameObject("Floor");
        floor.Transform.Position = new Vector3(0, -0.5f, 0);
        floor.AddComponent<BoxCollider>().Size = new Vector3(80, 1, 80);

        Player = new GameObject("FPSController") { Tag = "Player", Layer = GameLayers.FPS };
        Player.Transform.Position = new Vector3(0, 0.9f, 0);
        Body = Player.AddComponent<CharacterController>();
        Body.Height = 1.8f;
        Body.Radius = 0.35f;
        Head = new GameObject("HeadPlayer") { Layer = GameLayers.FPS };
        Head.Transform.SetParent(Player.Transform, false);
        Head.Transform.LocalPosition = new Vector3(0, 0.6f, 0);

        Canvas = new GameObject("Canvas");
        VariblesGlobal._Canvas = Canvas;
        SpawnPlayer = Point("SpawnPlayer", new Vector3(-20, 0, -20));
        BreakFloor = Point("PointGoBreakFloor", new Vector3(20, 0, -20));
        SpawnPodval = Point("PointSpawnPodval", new Vector3(20, 0, 20));
        SonSpawn = Point("SonSpawn", new Vector3(-20, 0, 20));
    }

    public TestWorld World { get; }
    public EngineContext Context => World.Context;
    public GameLoop Loop => World.Loop;
    public GameObject Player { get; }
    public CharacterController Body { get; }
    public GameObject Head { get; }
    public GameObject Canvas { get; }
    public GameObject SpawnPlayer { get; }
    public GameObject BreakFloor { get; }
    public GameObject SpawnPodval { get; }
    public GameObject SonSpawn { get; }

    public void Frames(int n = 1) => World.Run(n);
    public void Seconds(float s) => World.RunSeconds(s);

    /// <summary>Steps until the condition holds or the time runs out; true when it held.</summary>
    public bool Until(Func<bool> condition, float seconds) => World.Until(condition, seconds);

    public void PlacePlayer(Vector3 feet) => EnemyDeath.MovePlayer(Player, feet + new Vector3(0, 0.9f, 0), Body);

    public GameObject Point(string name, Vector3 at, string tag = "Untagged")
    {
        var go = new GameObject(name) { Tag = tag };
        go.Transform.Position = at;
        return go;
    }

    public GameObject Wall(Vector3 center, Vector3 size)
    {
        var go = new GameObject("Wall");
        go.Transform.Position = center;
        go.AddComponent<BoxCollider>().Size = size;
        return go;
    }

    /// <summary>A dog at the point facing the yaw, with its own eye point and kill-view camera.</summary>
    public Dog Dog(Vector3 at, float yaw = 0f, string name = "Dog")
    {
        var go = new GameObject(name) { Tag = "Bot" };
        go.Transform.Position = at;
        go.Transform.Rotation = MathEx.Euler(0, yaw, 0);
        var agent = go.AddComponent<NavMeshAgent>();
        agent.AgentType = NavMeshAgentTypes.Small;
        var head = new GameObject("HeadDog");
        head.Transform.SetParent(go.Transform, false);
        head.Transform.LocalPosition = new Vector3(0, 0.8f, 0.6f);
        var view = new GameObject("DogCamera");
        view.Transform.SetParent(go.Transform, false);
        var dog = go.AddComponent<Dog>();
        dog.Camera = view;
        return dog;
    }

    /// <summary>A hunting dog at the point facing the yaw, with its eye point and its death-view mount; home is "DogPointSpawn".</summary>
    public DogHunter Hunter(Vector3 at, float yaw = 0f)
    {
        var go = new GameObject("DogHunter") { Tag = "Bot" };
        go.Transform.Position = at;
        go.Transform.Rotation = MathEx.Euler(0, yaw, 0);
        go.AddComponent<NavMeshAgent>().AgentType = NavMeshAgentTypes.Small;
        var head = Child(go, "HeadDog", new Vector3(0, 0.9f, 0.6f));
        var mount = Child(go, "DeadCameraPos", new Vector3(0, 1f, 1.2f));
        var dog = go.AddComponent<DogHunter>();
        dog.HeadDog = head;
        dog.mDeadCameraPos = mount;
        return dog;
    }

    /// <summary>A hostage boy standing at a spot of his own.</summary>
    public Boy Boy(Vector3 at)
    {
        var spot = Point("BoySpot", at);
        var go = new GameObject("gm_boy");
        go.Transform.Position = at;
        go.AddComponent<NavMeshAgent>().AgentType = NavMeshAgentTypes.Small;
        var boy = go.AddComponent<Boy>();
        boy._BoyPosition = spot;
        boy._Player = Player;
        return boy;
    }

    static GameObject Child(GameObject parent, string name, Vector3 local)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent.Transform, false);
        go.Transform.LocalPosition = local;
        return go;
    }

    GameObject Humanoid(string name, Vector3 at, float yaw)
    {
        var go = new GameObject(name) { Tag = "Bot" };
        go.Transform.Position = at;
        go.Transform.Rotation = MathEx.Euler(0, yaw, 0);
        go.AddComponent<NavMeshAgent>().AgentType = NavMeshAgentTypes.Large;
        return go;
    }

    /// <summary>A son with every scene link set, facing the yaw.</summary>
    public Son Son(Vector3 at, float yaw = 0f, Boy? boy = null)
    {
        var go = Humanoid("Son", at, yaw);
        var son = go.AddComponent<Son>();
        son._HeadSon = Child(go, "HeadSon", new Vector3(0, 1.7f, 0.4f));
        son.CameraPos = Child(go, "CameraPos", new Vector3(0, 1.7f, 1.3f));
        son._Player = Player;
        son._HeadPlayer = Head;
        son._CharacterController = Body;
        son._SonSpawn = SonSpawn;
        son._PointSpawnPodval = SpawnPodval;
        son._PointGoBreakFloor = BreakFloor;
        son._PrefabmDeadCamera = Resources.Load("Objects/SonCameraDead");
        son._Canvas = Canvas;
        son._GM_Boy = boy;
        return son;
    }

    /// <summary>A shotgun son with every scene link set, facing the yaw.</summary>
    public SonSquid SonSquid(Vector3 at, float yaw = 0f, Boy? boy = null)
    {
        var go = Humanoid("SonSquid", at, yaw);
        var son = go.AddComponent<SonSquid>();
        son._HeadSon = Child(go, "HeadSon", new Vector3(0, 1.7f, 0.4f));
        son.CameraPos = Child(go, "CameraPos", new Vector3(0.15f, 1.45f, 0.95f));
        son._Player = Player;
        son._HeadPlayer = Head;
        son._CharacterController = Body;
        son._SonSpawn = SonSpawn;
        son._PointSpawnPodval = SpawnPodval;
        son._PointGoBreakFloor = BreakFloor;
        son._PrefabmDeadCamera = Resources.Load("Objects/SonCameraDead");
        son._GM_Boy = boy;
        return son;
    }

    /// <summary>The death panels now in the scene.</summary>
    public List<PanelDead> Panels() => GameObject.FindObjectsOfType<PanelDead>();

    /// <summary>Closes every open death panel, as its close button does.</summary>
    public void ClosePanels()
    {
        foreach (var p in Panels()) p.CloseClose();
        Frames();
    }
}
