/*
 * Holds the son's links, tuning and senses, and drives him from Update. Start fills in missing
 * links and sets the first goal; after that a frame handles a knock-out or else runs the senses,
 * the state step and the path check, in that order. State carries decisions from one step to the
 * next, and DirectionNormalize carries the last aim to the sight and shot rays. Wherever this
 * class changes PositionGo it also calls EnemyDeath.Go, so that the agent and the distance checks
 * share one goal. Animation events enter separately through OnAnimationEvent.
 */
using Nightlatch.Game.Core;

namespace Nightlatch.Game.Enemies;

/// <summary>
/// The shotgun son: patrols the son points at a run, kills at arm's reach, and whenever he sees the
/// player further off he stops, turns and fires. A hit kills in slow motion; a miss sends him rushing
/// at the player. Every link is set by the scene.
/// </summary>
public sealed partial class SonSquid : Behaviour, IEnemyState, IAnimationEventReceiver
{
    /// <summary>
    /// 0 runs to PositionGo, 1 pauses, 2 starts a close kill, 21 plays it, 4 orders a chase, 5
    /// starts a shot, 51 turns to aim, 52 rushes after a miss, 666 is a knock-out that Update
    /// handles.
    /// </summary>
    public int State;
    public int StatePodval;
    /// <summary>
    /// Progress of the kill sounds: 0 none yet, 1 kick played, 2 laugh played.
    /// </summary>
    public int StateSoundKick;
    public Vector3 PositionGo;
    public Vector3 PositionOld;
    public Vector3 Direction;
    public Vector3 DirectionNormalize;
    public Vector3 SonSpawn;
    public Vector3 PointSpawnPodval;
    public Vector3 PointGoBreakFloor;
    /// <summary>
    /// The view made for the current death; EndKill removes it and clears the link.
    /// </summary>
    public GameObject? mDeadCamera;
    public float TimeSearch = 1f;
    public float TimerSee;
    public float TimerDead;
    public float TimerPodval;
    public float TimerZastryal;
    public float TimerState52;
    public string AnimT2 = "";
    public GameObject? CameraPos;
    public NavMeshPath navMeshPathSearch = new();
    public Ray ray;
    /// <summary>
    /// Overwritten by both the shot ray and the footstep ray, so read it straight after the cast.
    /// </summary>
    public RaycastHit hit;
    public int n;
    public AudioClip[] m_FootstepSounds = Array.Empty<AudioClip>();
    public AudioSource? m_AudioSource;
    public LoadGame? _LinkLoadGame;
    public Boy? _GM_Boy;
    public GameObject? _SonSpawn;
    public GameObject? _Player;
    public GameObject? _HeadPlayer;
    public GameObject? _HeadSon;
    public CharacterController? _CharacterController;
    public NavMeshAgent? navMeshAgent;
    public GameObject? _PointSpawnPodval;
    public GameObject? _PointGoBreakFloor;
    public Template? _PrefabmDeadCamera;
    public Animator? _Animator;
    public Template? _PrefabInfobox;
    public Template? PlaySound3D;

    public const float CloseKillRadius = 2f;
    public const float SightLength = 15f;
    /// <summary>
    /// Measured to either side of his facing, so he sees across 140 degrees.
    /// </summary>
    public const float SightHalfAngle = 70f;
    public const float SightKillDistance = 3f;
    public const float ShotLength = 16f;
    public const float ShotHalfAngle = 30f;
    public const float AimTurnRate = 16f;
    public const float StuckSeconds = 4f;
    public const float GoalRadius = 1.5f;
    public const float PauseSeconds = 1f;
    public const float RushDelay = 1f;
    public const float RushSeconds = 0.3f;
    public const float ChaseDrop = 0.3f;
    public const float KillSceneSeconds = 5f;
    public const float ViewTumble = 0.6f;
    public const float ShotTumble = 0.1f;
    public const float SlowMotion = 0.4f;
    public const float ShotDeathSeconds = 2f;
    public const float RespawnLift = 1.3f;
    public const float FootstepRay = 5f;
    public const float FootstepRange = 30f;

    readonly PathCheck _reach = new();

    public static readonly string[] AnimatorBools = { "idle", "run", "shoot", "attack" };

    /// <summary>
    /// True from Hit until _Dead_ has restored the time scale.
    /// </summary>
    bool _shotDeath;

    /// <summary>
    /// Lets code that knows him just as an IEnemyState read and set the same State field.
    /// </summary>
    int IEnemyState.State { get => State; set => State = value; }

    /// <summary>The agent speed of a difficulty.</summary>
    public static float SpeedFor(int gameMode) => gameMode switch { 0 => 5f, 2 => 5.5f, 3 => 3.5f, _ => 4.5f };

    public override void Start()
    {
        State = 0;
        // A link already set is kept; the component on his own object is the fallback.
        m_AudioSource ??= GetComponent<AudioSource>();
        navMeshAgent ??= GetComponent<NavMeshAgent>();
        _Animator ??= GetComponent<Animator>();
        navMeshPathSearch = new NavMeshPath();
        // Without a spawn object, the place where he stands at the start becomes his spawn.
        SonSpawn = _SonSpawn ? _SonSpawn!.Transform.Position : Transform.Position;
        SonPoints.Load();
        PositionGo = SonSpawn;
        EnemyDeath.Go(navMeshAgent, PositionGo);
        if (navMeshAgent is not null) navMeshAgent.Speed = SpeedFor(VariblesGlobal.GameMode);
        PointSpawnPodval = _PointSpawnPodval ? _PointSpawnPodval!.Transform.Position : Transform.Position;
        PointGoBreakFloor = _PointGoBreakFloor ? _PointGoBreakFloor!.Transform.Position : Transform.Position;
    }

    public override void Update()
    {
        // A shot death still running counts as a death for this son (no senses, no goal swaps, and a
        // knock-out waits for its end as it waits for the panel), so the slowed time is always restored
        // and the panel always comes.
        if (State == 666 && !VariblesGlobal.PlayerDead && !_shotDeath)
        {
            // Leaving 666 before the hand-over keeps the next Update from knocking him out again;
            // he resumes with the pause of state 1.
            State = 1;
            SonPoints.KnockOut(GameObject, "Objects/SonSquidDead", Transform);
            return;
        }

        // In game mode 0 he patrols without senses, so neither the close kill nor the shot can
        // begin from here.
        if (VariblesGlobal.GameMode != 0 && !VariblesGlobal.PlayerDead && !VariblesGlobal.PlayerHide && !_shotDeath) Senses();
        SwichState();
        // Stored after the state step, which needs the previous frame's position to tell whether
        // he moved.
        PositionOld = Transform.Position;

        if (navMeshAgent is not null && navMeshAgent.IsActiveAndEnabled)
        {
            // A goal that fails the path check is replaced at once and he runs again from state 0,
            // unless a death is playing.
            if (!_reach.Complete(navMeshAgent, PositionGo, navMeshPathSearch) && !VariblesGlobal.PlayerDead && !_shotDeath)
            {
                ChoosePoint();
                State = 0;
            }
        }
    }

    /// <summary>
    /// The edge counts as inside, and without a player the answer is false.
    /// </summary>
    bool PlayerWithin(float radius)
        => _Player && Vector3.Distance(_Player!.Transform.Position, Transform.Position) <= radius;

    void Senses()
    {
        // Needs neither sight nor facing: at 1.5 units behind his back the player is still caught.
        // Setting PlayerDead here also closes the sight branch below for this frame.
        if (PlayerWithin(CloseKillRadius) && State != 2 && State != 21)
        {
            VariblesGlobal.PlayerDead = true;
            State = 2;
        }

        float angle = Aim();
        // Seen at 10 units and 40 degrees off, the player is shot at; at 2.5 units he is killed by
        // hand. States 5, 51 and 52 are excluded so that a shot or rush under way does not start
        // over.
        if (_HeadSon && EnemyDeath.SeesPlayer(_HeadSon!.Transform.Position, DirectionNormalize, SightLength)
            && angle <= SightHalfAngle && State != 2 && State != 21 && !VariblesGlobal.PlayerDead
            && State != 5 && State != 51 && State != 52)
        {
            VariblesGlobal.SonSee = true;
            TimerSee = 0f;
            if (PlayerWithin(SightKillDistance))
            {
                VariblesGlobal.PlayerDead = true;
                State = 2;
            }
            else State = 5;
        }
    }

    /// <summary>Head-to-head direction to the player; returns its angle to the son's facing.</summary>
    float Aim()
    {
        if (!_HeadPlayer || !_HeadSon)
        {
            DirectionNormalize = Vector3.Zero;
            // 180 is beyond both the sight and the shot limit, so a missing head link fails either
            // test.
            return 180f;
        }
        Direction = _HeadPlayer!.Transform.Position - _HeadSon!.Transform.Position;
        DirectionNormalize = EnemyDeath.Normalize(Direction);
        return EnemyDeath.Angle(Direction, Transform.Forward);
    }

    void ChoosePoint()
    {
        // When no point is offered, the old goal and the agent's order stay as they are.
        if (SonPoints.Choose() is { } p)
        {
            PositionGo = p;
            EnemyDeath.Go(navMeshAgent, PositionGo);
        }
    }

    public void SetAnimate(string AnimT)
    {
        // Gait asks for its animation every frame; this passes on changes alone.
        if (AnimT == AnimT2) return;
        AnimT2 = AnimT;
        EnemyDeath.SetOnly(_Animator, AnimatorBools, AnimT);
    }

    public void TeleporteT(Vector3 PosTeleport) => EnemyDeath.Teleport(navMeshAgent, Transform, PosTeleport);

    public void _ShowAD() => EnemyDeath.ShowInterstitial();

    public void OnAnimationEvent(string name)
    {
        switch (name)
        {
            case "PlayStepSound": PlayStepSound(); break;
            case "_ShootAnim": _ShootAnim(); break;
            case "_SoundShotgunReload": _SoundShotgunReload(); break;
        }
    }

    public void _SoundShotgunReload() => Spawn.Sound("Sound/shotgunreload");

    public void PlayStepSound()
    {
        // Starts 0.05 above his origin, so that the ray begins over the floor rather than level
        // with it.
        ray = new Ray(Transform.Position + Transform.Up * 0.05f, -Transform.Up);
        bool struck = Physics.Raycast(ray.Origin, ray.Direction, out hit, FootstepRay) && hit.Collider is not null;
        n = SonPoints.FootstepIndex(struck ? hit.Collider!.GameObject.Name : null);
        // Needs six clips for the index chosen from the surface name; with fewer, the step is
        // silent.
        if (m_FootstepSounds.Length < 6) return;
        var sound = EngineObject.Instantiate(PlaySound3D, Transform.Position, Quaternion.Identity);
        var source = sound?.GetComponent<AudioSource>();
        if (source is null) return;
        source.MaxDistance = FootstepRange;
        source.Clip = m_FootstepSounds[n];
        source.Play();
    }
}
