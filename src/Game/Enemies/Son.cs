/*
 * Drives the son from Update: he first checks for a knock-out, picks the idle or walk animation
 * from his movement, lets Senses look for the player, has SwichState step his state, and last
 * replaces a goal he cannot reach. PositionGo carries his goal between these steps, and code that
 * changes it also hands the goal to the agent with EnemyDeath.Go. The chase lives in the global
 * SonSee, timed by TimerSee. Footstep sounds come through animation events instead of Update.
 */
using Nightlatch.Game.Core;

namespace Nightlatch.Game.Enemies;

/// <summary>
/// The son with the hook: patrols the shared son points, notices the player by sight and by closeness,
/// chases for a short memory, kills with the hook, and in the first chapter comes up out of the cellar.
/// Every link is set by the scene.
/// </summary>
public sealed partial class Son : Behaviour, IEnemyState, IAnimationEventReceiver
{
    /// <summary>
    /// 0 walks to PositionGo, 1 pauses, 2 and 21 are the kill, 3 and 31 the cellar, 666 a knock-out
    /// waiting to be carried out.
    /// </summary>
    public int State;
    public int StatePodval;
    public int StateSoundKick;
    public Vector3 PositionGo;
    public Vector3 PositionOld;
    public Vector3 Direction;
    public Vector3 DirectionNormalize;
    public Vector3 SonSpawn;
    public Vector3 PointSpawnPodval;
    public Vector3 PointGoBreakFloor;
    public GameObject? mDeadCamera;
    public float TimeSearch = 3f;
    public float TimerSee;
    public float TimerDead;
    public float TimerPodval;
    public string AnimT2 = "";
    public GameObject? CameraPos;
    public NavMeshPath navMeshPathSearch = new();
    public Ray ray;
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
    public GameObject? _Canvas;
    public Animator? _Animator;
    public Template? _PrefabInfobox;

    public const float CloseRadius = 3f;
    public const float SightLength = 20f;
    public const float SightHalfAngle = 70f;
    public const float KillDistance = 3f;
    public const float ChaseMemory = 2f;
    public const float ChaseDrop = 1.1f;
    public const float GoalRadius = 1.5f;
    public const float PauseSeconds = 3f;
    public const float KillSceneSeconds = 5f;
    public const float KickAt = 4.7f;
    public const float LaughAt = 4.0f;
    public const float RespawnLift = 1.3f;
    public const float CellarTurnBack = 7f;
    public const float CellarEnd = 10f;
    public const float FootstepRay = 5f;
    /// <summary>
    /// Given to the SonDead body by SonPoints.KnockOut in place of its own 90 s.
    /// </summary>
    public const float DeadSeconds = 35f;

    readonly PathCheck _reach = new();

    public static readonly string[] AnimatorBools = { "idle", "walk", "hook" };

    int IEnemyState.State { get => State; set => State = value; }

    /// <summary>The agent speed of a difficulty.</summary>
    public static float SpeedFor(int gameMode) => gameMode switch { 2 => 3.5f, 3 => 2f, _ => 3f };

    public override void Start()
    {
        State = 0;
        m_AudioSource ??= GetComponent<AudioSource>();
        navMeshAgent ??= GetComponent<NavMeshAgent>();
        _Animator ??= GetComponent<Animator>();
        navMeshPathSearch = new NavMeshPath();
        SonSpawn = _SonSpawn ? _SonSpawn!.Transform.Position : Transform.Position;
        // Must run before the first ChoosePoint, which draws from the list filled here.
        SonPoints.Load();
        PositionGo = SonSpawn;
        EnemyDeath.Go(navMeshAgent, PositionGo);
        if (navMeshAgent is not null) navMeshAgent.Speed = SpeedFor(VariblesGlobal.GameMode);
        PointSpawnPodval = _PointSpawnPodval ? _PointSpawnPodval!.Transform.Position : Transform.Position;
        PointGoBreakFloor = _PointGoBreakFloor ? _PointGoBreakFloor!.Transform.Position : Transform.Position;
    }

    public override void Update()
    {
        if (State == 666 && !VariblesGlobal.PlayerDead)
        {
            // Set before KnockOut, so that he wakes in a pause instead of being knocked out again.
            // In a scene without a dead-son template KnockOut does nothing, and this pause is all
            // that happens.
            State = 1;
            SonPoints.KnockOut(GameObject, SonPoints.DeadTemplateOfSon(VariblesGlobal.sceneName), Transform);
            return;
        }

        // Only compared with zero, so m tells movement from standing and is no speed.
        float m = Vector3.Distance(Transform.Position, PositionOld) * Time.DeltaTime;
        SetAnimate(m == 0f ? "idle" : "walk");

        // Runs before SwichState, so a catch found here starts in the same frame. While it is
        // skipped, as for a hidden player, TimerSee stands still and the last goal stays.
        if (VariblesGlobal.GameMode != 0 && !VariblesGlobal.PlayerDead && !VariblesGlobal.PlayerHide) Senses();
        SwichState();
        PositionOld = Transform.Position;

        // State 31 is left out because the cellar walk sends the agent to points that are not in
        // PositionGo; testing the path to PositionGo there could break off the walk.
        if (State != 31 && navMeshAgent is not null && navMeshAgent.IsActiveAndEnabled)
        {
            if (!_reach.Complete(navMeshAgent, PositionGo, navMeshPathSearch) && !VariblesGlobal.PlayerDead)
            {
                ChoosePoint();
                State = 0;
            }
        }
    }

    bool PlayerWithin(float radius)
        => _Player && Vector3.Distance(_Player!.Transform.Position, Transform.Position) <= radius;

    void Senses()
    {
        if (PlayerWithin(CloseRadius))
        {
            VariblesGlobal.SonSee = true;
            TimerSee = 0f;
        }

        if (_HeadPlayer && _HeadSon)
        {
            Direction = _HeadPlayer!.Transform.Position - _HeadSon!.Transform.Position;
            DirectionNormalize = EnemyDeath.Normalize(Direction);
            float angle = EnemyDeath.Angle(Direction, Transform.Forward);
            // The angle is taken from the body's forward, so 70 to either side gives a view of 140
            // degrees. States 2 and 21 are excluded so that a kill under way is not started again.
            if (EnemyDeath.SeesPlayer(_HeadSon.Transform.Position, DirectionNormalize, SightLength)
                && angle <= SightHalfAngle && State != 2 && State != 21 && !VariblesGlobal.PlayerDead)
            {
                VariblesGlobal.SonSee = true;
                TimerSee = 0f;
                // Closeness alone starts a chase; here the player must also be seen to be killed.
                if (PlayerWithin(KillDistance))
                {
                    VariblesGlobal.PlayerDead = true;
                    State = 2;
                }
            }
        }

        if (VariblesGlobal.SonSee)
        {
            if (PlayerWithin(CloseRadius)) TimerSee = 0f;
            // A player who stays close keeps this at one frame's time. Otherwise the chase ends
            // once more than 2 s pass without a sighting, and until then the goal follows the
            // player's live position.
            TimerSee += Time.DeltaTime;
            if (_Player)
            {
                PositionGo = _Player!.Transform.Position - new Vector3(0, ChaseDrop, 0);
                EnemyDeath.Go(navMeshAgent, PositionGo);
            }
            if (TimerSee > ChaseMemory) VariblesGlobal.SonSee = false;
        }
    }

    void ChoosePoint()
    {
        if (SonPoints.Choose() is { } p)
        {
            PositionGo = p;
            EnemyDeath.Go(navMeshAgent, PositionGo);
        }
    }

    public void SetAnimate(string AnimT)
    {
        // Update calls this every frame; the early return leaves the animator alone until the name
        // changes.
        if (AnimT == AnimT2) return;
        AnimT2 = AnimT;
        EnemyDeath.SetOnly(_Animator, AnimatorBools, AnimT);
    }

    public void TeleporteT(Vector3 PosTeleport) => EnemyDeath.Teleport(navMeshAgent, Transform, PosTeleport);

    public void _ShowAD() => EnemyDeath.ShowInterstitial();

    /// <summary>Shows a message in the info box.</summary>
    public void SonMessage(string _Text)
    {
        VariblesGlobal.infoboxText = _Text;
        var box = EngineObject.Instantiate(_PrefabInfobox, _Canvas ? _Canvas!.Transform : null);
        if (box is not null) box.Name = "infobox";
    }

    public void OnAnimationEvent(string name)
    {
        if (name == "PlayStepSound") PlayStepSound();
    }

    public void PlayStepSound()
    {
        ray = new Ray(Transform.Position + Transform.Up * 0.05f, -Transform.Up);
        if (!Physics.Raycast(ray.Origin, ray.Direction, out hit, FootstepRay) || hit.Collider is null) return;
        // FootstepIndex can return 0 to 5, so with fewer than six clips the index could run past
        // the array.
        if (m_FootstepSounds.Length < 6 || m_AudioSource is null) return;
        n = SonPoints.FootstepIndex(hit.Collider.GameObject.Name);
        m_AudioSource.Clip = m_FootstepSounds[n];
        m_AudioSource.Play();
    }
}
