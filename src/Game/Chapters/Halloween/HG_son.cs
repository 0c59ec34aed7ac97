/*
 * Drives the son frame by frame once SetUp has raised _ObjectStart: pick idle or walk, sense the
 * player, run SwichState, then replace a goal he cannot reach. SetUp, Senses and ChoosePoint write
 * PositionGo and pass the same point to the agent, and they must stay paired because Update's
 * reach check tests PositionGo. Noticing and killing are recorded in VariblesGlobal (SonSee,
 * PlayerDead), while State can also be changed from outside through ISkeletonHunter.
 */
using Nightlatch.Game.Core;
using Nightlatch.Game.Enemies;
using Nightlatch.Game.Enemies.Skeletons;

namespace Nightlatch.Game.Chapters.Halloween;

/// <summary>
/// The son of the Halloween house: patrols, notices and kills as the son does, hunts the player after
/// each pause (wanders on Ghost), smashes the skeletons that come close, and can be sent away by the trap
/// floor. Starts 1.5 s after the scene. Every link is set by the scene.
/// </summary>
public sealed partial class HG_son : Behaviour, ISkeletonHunter, IAnimationEventReceiver
{
    public int State;
    public int StatePodval;
    public int StateSoundKick;
    public Vector3 PositionGo;
    public Vector3 PositionOld;
    public Vector3 Direction;
    public Vector3 DirectionNormalize;
    public GameObject? mDeadCamera;
    public float TimeSearch = Son.PauseSeconds;
    /// <summary>
    /// Seconds of chase since the player was last seen or close; past Son.ChaseMemory the chase is
    /// dropped.
    /// </summary>
    public float TimerSee;
    public float TimerDead;
    public float TimerPodval;
    public float _TimerState51;
    public string AnimT2 = "";
    public GameObject? CameraPos;
    public NavMeshPath navMeshPathSearch = new();
    public Ray ray;
    public Ray ray2;
    public RaycastHit hit;
    public int n;
    public AudioClip[] m_FootstepSounds = Array.Empty<AudioClip>();
    public AudioSource? m_AudioSource;
    public bool _ObjectStart;
    public LoadGame? _LinkLoadGame;
    public GameObject? _SonSpawn;
    public GameObject? _Player;
    public GameObject? _HeadPlayer;
    public GameObject? _HeadSon;
    public CharacterController? _CharacterController;
    public NavMeshAgent? navMeshAgent;
    public GameObject? _PointSpawnPodval;
    public Template? _PrefabmDeadCamera;
    public GameObject? _Canvas;
    public Animator? _Animator;
    public Template? _PrefabInfobox;
    public GameObject? _Skeleton;
    public Vector3 _PosToTeleport;

    public const float StartDelay = 1.5f;
    public const float GoalRadius = 1f;
    public const float TurnRate = 12f;
    public const float StrikeAngle = 20f;
    public const float BlowSeconds = 0.3f;
    public const float FootstepRay = 3f;

    public const int SkeletonNear = 5;
    public const int Blow = 51;
    public const int SentAway = 4;

    readonly PathCheck _reach = new();

    /// <summary>
    /// Both properties work on the public fields themselves, so a state written through the
    /// interface counts in Busy and Update straight away.
    /// </summary>
    int ISkeletonHunter.State { get => State; set => State = value; }
    GameObject? ISkeletonHunter.Skeleton { get => _Skeleton; set => _Skeleton = value; }

    Vector3 SonSpawn => _SonSpawn ? _SonSpawn!.Transform.Position : Transform.Position;

    public override void Start()
    {
        State = 0;
        StartCoroutine(SetUp());
    }

    IEnumerator SetUp()
    {
        yield return new WaitForSeconds(StartDelay);
        VariblesGlobal.ArrayPoinstSon.Clear();
        // Links already set are kept; only a missing one is looked up on this object.
        m_AudioSource ??= GetComponent<AudioSource>();
        navMeshAgent ??= GetComponent<NavMeshAgent>();
        _Animator ??= GetComponent<Animator>();
        navMeshPathSearch = new NavMeshPath();
        if (VariblesGlobal.LoadPoinstSon == 0)
        {
            VariblesGlobal.LoadPoinstSon = 1;
            foreach (var point in GameObject.FindGameObjectsWithTag("SonPoint"))
                VariblesGlobal.ArrayPoinstSon.Add(point.Transform.Position);
            if (VariblesGlobal.ArrayPoinstSon.Count == 0)
                Debug.LogWarning("HG_son: the scene has no \"SonPoint\"; the son keeps to his spawn point");
        }
        PositionGo = SonSpawn;
        EnemyDeath.Go(navMeshAgent, PositionGo);
        if (navMeshAgent is not null) navMeshAgent.Speed = Son.SpeedFor(VariblesGlobal.GameMode);
        // Raised last, so Update never runs with the agent unlinked by SetUp or without a first
        // goal.
        _ObjectStart = true;
    }

    public override void Update()
    {
        if (!_ObjectStart) return;

        // Only compared with 0, so the scale does not matter: any movement gives "walk", while
        // standing still or a zero DeltaTime gives "idle".
        float m = Vector3.Distance(Transform.Position, PositionOld) * Time.DeltaTime;
        SetAnimate(m == 0f ? "idle" : "walk");

        // Mode 0 skips sensing altogether, so there he neither notices nor kills through Senses; a
        // dead or hidden player is ignored in the other modes.
        if (VariblesGlobal.GameMode != 0 && !VariblesGlobal.PlayerDead && !VariblesGlobal.PlayerHide) Senses();
        SwichState();
        // Taken after SwichState, so a move made inside it does not count as walking on the next
        // frame.
        PositionOld = Transform.Position;

        // An incomplete path to PositionGo drops whatever state he is in back to 0 with a newly
        // chosen point, except once the player is dead.
        if (navMeshAgent is not null && navMeshAgent.IsActiveAndEnabled
            && !_reach.Complete(navMeshAgent, PositionGo, navMeshPathSearch) && !VariblesGlobal.PlayerDead)
        {
            ChoosePoint();
            State = 0;
        }
    }

    bool PlayerWithin(float radius)
        => _Player && Vector3.Distance(_Player!.Transform.Position, Transform.Position) <= radius;

    /// <summary>
    /// States in which Senses may neither spot and kill nor redirect him towards the player.
    /// </summary>
    bool Busy => State is 2 or 21 or SkeletonNear or Blow;

    void Senses()
    {
        // Closeness alone is enough to notice: no line of sight or angle is needed, and it counts
        // even while Busy.
        if (PlayerWithin(Son.CloseRadius))
        {
            VariblesGlobal.SonSee = true;
            TimerSee = 0f;
        }

        if (_HeadPlayer && _HeadSon)
        {
            Direction = _HeadPlayer!.Transform.Position - _HeadSon!.Transform.Position;
            DirectionNormalize = EnemyDeath.Normalize(Direction);
            // The direction runs from head to head but is measured against the body's forward, so
            // turning the head alone does not widen his view.
            float angle = EnemyDeath.Angle(Direction, Transform.Forward);
            if (!Busy && EnemyDeath.SeesPlayer(_HeadSon.Transform.Position, DirectionNormalize, Son.SightLength)
                && angle <= Son.SightHalfAngle && !VariblesGlobal.PlayerDead)
            {
                VariblesGlobal.SonSee = true;
                TimerSee = 0f;
                // A kill needs sight as well as distance. State 2 makes Busy true at once, so the
                // chase below is skipped in the same frame.
                if (PlayerWithin(Son.KillDistance))
                {
                    VariblesGlobal.PlayerDead = true;
                    State = 2;
                }
            }
        }

        if (VariblesGlobal.SonSee && !Busy)
        {
            // Reset before the frame's time is added, so it cannot build up while the player stays
            // close.
            if (PlayerWithin(Son.CloseRadius)) TimerSee = 0f;
            TimerSee += Time.DeltaTime;
            if (_Player)
            {
                PositionGo = _Player!.Transform.Position - new Vector3(0, Son.ChaseDrop, 0);
                EnemyDeath.Go(navMeshAgent, PositionGo);
            }
            if (TimerSee > Son.ChaseMemory) VariblesGlobal.SonSee = false;
        }
    }

    void ChoosePoint()
    {
        // With no point on offer, the old goal and the agent's destination stay as they were.
        if (SonPoints.Choose() is { } p)
        {
            PositionGo = p;
            EnemyDeath.Go(navMeshAgent, PositionGo);
        }
    }

    public void SetAnimate(string AnimT)
    {
        // Update calls this each frame; the animator is touched only when the name changes.
        if (AnimT == AnimT2) return;
        AnimT2 = AnimT;
        EnemyDeath.SetOnly(_Animator, Son.AnimatorBools, AnimT);
    }

    public void TeleporteT(Vector3 PosTeleport) => EnemyDeath.Teleport(navMeshAgent, Transform, PosTeleport);

    public void _ShowAD() => EnemyDeath.ShowInterstitial();

    public void OnAnimationEvent(string name)
    {
        if (name == "PlayStepSound") PlayStepSound();
    }

    /// <summary>A footstep by the ground under him: clips 0–1 on "Land", 2–3 elsewhere.</summary>
    public void PlayStepSound()
    {
        // Starting 0.05 above his position keeps the origin off the floor surface; with a length
        // of 3 the ray reaches 2.95 below him.
        ray = new Ray(Transform.Position + Transform.Up * 0.05f, -Transform.Up);
        if (!Physics.Raycast(ray.Origin, ray.Direction, out hit, FootstepRay) || hit.Collider is null) return;
        if (m_FootstepSounds.Length < 4 || m_AudioSource is null) return;
        // The upper bound is excluded, so the draws are 0 or 1 and 2 or 3, which is why four clips
        // are required above.
        n = hit.Collider.GameObject.Name == "Land" ? Random.Range(0, 2) : Random.Range(2, 4);
        m_AudioSource.Clip = m_FootstepSounds[n];
        m_AudioSource.Play();
    }
}
