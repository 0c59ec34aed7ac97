using Nightlatch.Game.Core;

namespace Nightlatch.Game.Enemies.Skeletons;

/// <summary>
/// A skeleton of the Halloween house: waits at its spawn, runs at the player (or at the son, who
/// smashes it), winds up a blow when close and kills if the player is still within reach. A quick tap
/// with the axe smashes it. Every destroyed skeleton counts, and is followed by a new one at a spawn
/// point; after enough of them one carries the axe, later one the hammer, and drops it when destroyed.
/// </summary>
public sealed partial class Skeleton : Behaviour, IEnemyState
{
    public GameObject? Head1;
    public GameObject? Head2;
    public GameObject? Head3;
    public GameObject? sAxe;
    public GameObject? sMolotok;
    public GameObject? Weapon1;
    public GameObject? Weapon2;
    public NavMeshAgent? navMeshAgent;
    public Vector3 PositionGo;
    public Vector3 PositionSpawn;
    public string AnimT2 = "";
    public int StateAxe;
    public int StateMolotok;
    public int StateAD;
    public float TimerDeath = WindUpSeconds;
    public float TimerAttackOfftime = WalkBackSeconds;
    public float TimerWait;
    public float Speed1;
    public float Speed2;
    public float RadiusAttack;
    public GameObject? Player;
    public GameObject? _FirstPersonCharacter;
    public GameObject? _Son;
    public GameObject? _CameraDead;
    public float clickTime = float.NegativeInfinity;
    public float _TimerWaitUdarSon;
    public NavMeshPath navMeshPathSearch = new();
    public AudioSource? m_AudioSource;
    public AudioClip[] m_FootstepSounds = Array.Empty<AudioClip>();
    public Vector3 PositionOldStep;
    public int State;

    public const string TemplatePath = "Skeleton";
    public const string SpawnTag = "SpawnBot";
    public const int SpawnPointsUsed = 4;
    public const float StartSpeed = 1f;
    public const float WaitPerDestroyed = 0.5f;
    public const float AttackReach = 2f;
    public const float SonReach = 2.3f;
    public const float WindUpSeconds = 1f;
    public const float KillReach = 3f;
    public const float TurnRate = 12f;
    public const float WalkBackSeconds = 4f;
    public const float SonBlowWait = 1f;
    public const float SonGiveUp = 3f;
    public const int AxeFrom = 14;
    public const int HammerFrom = 24;
    public const float StepEvery = 0.9f;
    public const float TapReach = 2f;
    public const float TapHalfAngle = 50f;
    public const float TapSeconds = 0.3f;
    public const float RespawnLift = 1.3f;

    public const int Waiting = 667;
    public const int Running = 0;
    public const int WindingUp = 1;
    public const int WalkingBack = 2;
    public const int WaitingForSon = 7;

    /// <summary>The animator booleans of the rig.</summary>
    public static readonly string[] AnimatorBools = { "walk", "die", "run", "attack", "idle", "yelling", "trap" };

    /// <summary>Selection names that smash a skeleton with a tap.</summary>
    public static readonly string[] Weapons = { "Bat", "Hammer", "Axe" };

    readonly PathCheck _reach = new();
    Animator? _animator;

    int IEnemyState.State { get => State; set => State = value; }

    /// <summary>Speed at the player, speed at the son and walking back, and the son radius of a difficulty.</summary>
    public static (float speed1, float speed2, float radius) ValuesFor(int gameMode) => gameMode switch
    {
        0 => (3f, 4.5f, 30f),
        2 => (4f, 4.9f, 15f),
        3 => (3f, 3.7f, 34f),
        _ => (3.7f, 4.5f, 24f),
    };

    public override void Start()
    {
        navMeshPathSearch = new NavMeshPath();
        m_AudioSource ??= GetComponent<AudioSource>();
        navMeshAgent ??= GetComponent<NavMeshAgent>();
        _animator = GetComponent<Animator>();
        Player ??= GameObject.Find("FPSController");
        _FirstPersonCharacter ??= GameObject.Find("FirstPersonCharacter");
        _Son ??= GameObject.Find("SonMain");
        PositionGo = Player ? Player!.Transform.Position : Transform.Position;

        Looks();
        Drops();

        (Speed1, Speed2, RadiusAttack) = ValuesFor(VariblesGlobal.GameMode);
        if (navMeshAgent is not null) navMeshAgent.Speed = StartSpeed;
        State = Waiting;
        TimerWait = HalloweenGlobal.ZombiesCol * WaitPerDestroyed;
        PositionSpawn = Transform.Position;
        PositionOldStep = Transform.Position;
    }

    /// <summary>One of two weapons, and one of three heads or none at all.</summary>
    void Looks()
    {
        int w = Random.Range(0, 2);
        Remove(w == 1 ? Weapon2 : Weapon1);
        int h = Random.Range(0, 4);
        if (h != 1) Remove(Head1);
        if (h != 2) Remove(Head2);
        if (h != 3) Remove(Head3);
    }

    /// <summary>The axe and the hammer show on the skeletons made once enough have been destroyed.</summary>
    void Drops()
    {
        if (HalloweenGlobal.ZombiesCol < AxeFrom || HalloweenGlobal.StateAxe == 1) Remove(sAxe);
        else StateAxe = 1;
        if (HalloweenGlobal.ZombiesCol < HammerFrom || HalloweenGlobal.StateMolotok == 1) Remove(sMolotok);
        else StateMolotok = 1;
    }

    static void Remove(GameObject? part)
    {
        if (!part) return;
        part!.SetActive(false);
        EngineObject.Destroy(part);
    }

    public void SetAnimate(string AnimT)
    {
        if (AnimT == AnimT2) return;
        AnimT2 = AnimT;
        EnemyDeath.SetOnly(_animator, AnimatorBools, AnimT);
        if (m_AudioSource is not null) m_AudioSource.Volume = AnimT switch { "walk" => 0.2f, "run" => 0.4f, _ => 0f };
    }

    public void TeleporteT(Vector3 PosTeleport) => EnemyDeath.Teleport(navMeshAgent, Transform, PosTeleport);

    public void _ShowAD() => EnemyDeath.ShowInterstitial();

    /// <summary>A footstep every 0.9 of distance; the clip just played is never the next one.</summary>
    void Footsteps()
    {
        if (Vector3.Distance(Transform.Position, PositionOldStep) <= StepEvery) return;
        PositionOldStep = Transform.Position;
        if (m_FootstepSounds.Length < 2 || m_AudioSource is null) return;
        int a = Random.Range(1, m_FootstepSounds.Length);
        var clip = m_FootstepSounds[a];
        m_AudioSource.PlayOneShot(clip);
        m_FootstepSounds[a] = m_FootstepSounds[0];
        m_FootstepSounds[0] = clip;
    }

    float PlayerDistance => Player ? Vector3.Distance(Player!.Transform.Position, Transform.Position) : float.PositiveInfinity;

    float SonDistance => _Son && _Son!.ActiveInHierarchy ? Vector3.Distance(_Son.Transform.Position, Transform.Position) : float.PositiveInfinity;

    ISkeletonHunter? Hunter => _Son ? _Son!.GetComponents<Component>().OfType<ISkeletonHunter>().FirstOrDefault() : null;

    /// <summary>A finger goes down on the skeleton: remembered when the player is close and facing it.</summary>
    public override void OnPointerDown()
    {
        if (!Player || PlayerDistance > TapReach) return;
        var to = Transform.Position - Player!.Transform.Position;
        to.Y = 0;
        var facing = Player.Transform.Forward;
        facing.Y = 0;
        if (EnemyDeath.Angle(to, facing) < TapHalfAngle) clickTime = Time.GameTime;
    }

    /// <summary>The finger comes up: a quick tap with a weapon in the hand smashes the skeleton.</summary>
    public override void OnPointerUp()
    {
        bool quick = Time.GameTime - clickTime <= TapSeconds;
        clickTime = float.NegativeInfinity;
        if (!quick || PlayerDistance > TapReach) return;
        if (Weapons.Contains(VariblesGlobal.SelectObject)) _DestroySkelet(true);
        else Message(Texts.VariblesGlobalText.Text109);
    }

    static void Message(string text)
    {
        VariblesGlobal.infoboxText = text;
        var loadGame = GameObject.Find("#LOADGAME")?.GetComponent<LoadGame>();
        var canvas = loadGame is not null && loadGame._Canvas ? loadGame._Canvas : Spawn.Canvas();
        var box = Spawn.UnderCanvas(infoboxText.TemplatePath, canvas);
        if (box is not null) box.Name = "infobox";
    }
}
