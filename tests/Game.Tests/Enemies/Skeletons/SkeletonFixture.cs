using Nightlatch.Game.Chapters.Halloween;
using Nightlatch.Game.Core;
using Nightlatch.Game.Enemies.Skeletons;
using Nightlatch.Game.Texts;

namespace Nightlatch.Game.Tests.Enemies.Skeletons;

/// <summary>
/// The enemy yard set up as a corner of the Halloween garden: four skeleton spawn points far out, the
/// son's patrol point, the tool items "gm_axe" and "gm_hammer" parked below, and builders for skeletons
/// (from the real template) and the Halloween son.
/// </summary>
internal sealed class SkeletonFixture
{
    public readonly EnemyFixture F;
    public readonly GameObject[] Spawns;
    public readonly GameObject Axe;
    public readonly GameObject Hammer;

    public static readonly Vector3 Parked = new(0, -40, 0);

    public SkeletonFixture(int gameMode = 1, int seed = 7, int spawnPoints = 4)
    {
        F = new EnemyFixture(gameMode, seed);
        VariblesGlobalText._Initialization("English");
        HalloweenGlobal.Reset();
        Spawns = Enumerable.Range(0, spawnPoints).Select(i => F.Point("SpawnBot" + i, new Vector3(-30 + i * 20, 0, 30), "SpawnBot")).ToArray();
        F.Point("SonPoint0", new Vector3(0, 0, -25), "SonPoint");
        Axe = F.Point("gm_axe", Parked);
        Hammer = F.Point("gm_hammer", Parked + new Vector3(1, 0, 0));
    }

    /// <summary>A skeleton from the "Skeleton" template, set up (its first frame run).</summary>
    public Skeleton Skeleton(Vector3 at, float wait = 0f)
    {
        var go = EngineObject.Instantiate(Resources.Load("Skeleton"), at, Quaternion.Identity)!;
        F.Frames(1);
        var s = go.GetComponent<Skeleton>()!;
        s.TimerWait = wait;
        return s;
    }

    /// <summary>The Halloween son, "SonMain", with every link set, running once his start-up delay is over.</summary>
    public HG_son Son(Vector3 at, float yaw = 0f)
    {
        var go = new GameObject("SonMain") { Tag = "Bot" };
        go.Transform.Position = at;
        go.Transform.Rotation = MathEx.Euler(0, yaw, 0);
        go.AddComponent<NavMeshAgent>().AgentType = NavMeshAgentTypes.Large;
        var son = go.AddComponent<HG_son>();
        son._HeadSon = Child(go, "HeadSon", new Vector3(0, 1.7f, 0.4f));
        son.CameraPos = Child(go, "CameraPos", new Vector3(0, 1.7f, 1.3f));
        son._Player = F.Player;
        son._HeadPlayer = F.Head;
        son._CharacterController = F.Body;
        son._SonSpawn = F.SonSpawn;
        son._PointSpawnPodval = F.SpawnPodval;
        son._PrefabmDeadCamera = Resources.Load("Objects/SonCameraDead");
        son._Canvas = F.Canvas;
        return son;
    }

    static GameObject Child(GameObject parent, string name, Vector3 local)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent.Transform, false);
        go.Transform.LocalPosition = local;
        return go;
    }

    public static List<Skeleton> Living() => GameObject.FindObjectsOfType<Skeleton>().Where(s => s.GameObject.ActiveInHierarchy).ToList();

    public static bool Shown(GameObject? part) => part is not null && part && part.ActiveSelf;
}
