/*
 * Drives one dog through a numeric State that Update, the lure and sight checks, and outside
 * callers all write. Start, and each later OnEnable, runs SetUp to find links and collect patrol
 * points. Each Update first turns a knock-out into a fall; otherwise it picks a gait, checks for
 * meat and the player, runs the state's step, and last checks that the goal can be reached.
 * PositionGo holds the current patrol or chase goal, while VariblesGlobal.DogSee is shared, so a
 * chase starts and ends for every dog together.
 */
using Nightlatch.Game.Core;

namespace Nightlatch.Game.Enemies;

/// <summary>
/// The dog: patrols the points tagged "DogPoint", looks for the player from its head, chases on
/// sight (one dog's sighting sets every dog chasing), kills at close range, goes for meat, and falls
/// for a while when a stun-gun bullet or laced meat fells it.
/// </summary>
public sealed partial class Dog : Behaviour, IEnemyState, IAnimationEventReceiver
{
    public NavMeshAgent? navMeshAgent;
    public NavMeshPath navMeshPathSearch = new();
    /// <summary>
    /// 0 walks, 1 pauses, 2 catches the player, 21 plays the kill scene, 3 goes for meat and eats,
    /// 666 is a knock-out for Update to handle.
    /// </summary>
    public int State;
    public int StateSoundKick;
    public List<Vector3> ArrayPoinst = new();
    public Vector3 PositionGo;
    public Vector3 PositionOld;
    public Vector3 Direction;
    public Vector3 DirectionNormalize;
    public GameObject? Player;
    public GameObject? HeadPlayer;
    public GameObject? HeadDog;
    public GameObject? gm_boy;
    public float TimeSearch = 3f;
    /// <summary>
    /// Seconds of chase since this dog itself last saw the player; kept per dog, unlike the shared
    /// DogSee.
    /// </summary>
    public float TimerSee;
    public float TimerEat;
    public float TimerDead;
    public string AnimT2 = "";
    public GameObject? Camera;
    public GameObject? Meat;
    public GameObject? linkLoadGame;
    public Ray ray;
    public RaycastHit hit;
    public int n;
    public AudioClip[] m_FootstepSounds = Array.Empty<AudioClip>();
    public AudioSource? m_AudioSource;

    public const float LureRadius = 5f;
    public const float GoalRadius = 1f;
    public const float EatRadius = 1f;
    public const float WalkSpeed = 9f;
    public const float MeatSpeed = 3f;
    public const float PauseSeconds = 3f;
    public const float SightLength = 20f;
    /// <summary>
    /// Measured to either side of the body's forward direction, so the dog sees across 200 degrees
    /// in all.
    /// </summary>
    public const float SightHalfAngle = 100f;
    public const float KillDistance = 2.5f;
    public const float ChaseMemory = 4f;
    public const float KillSceneSeconds = 3f;
    public const float FirstBiteAt = 2.7f;
    public const float SecondBiteAt = 0.6f;
    public const float RespawnLift = 1.3f;
    public const float FootstepRay = 3f;
    /// <summary>
    /// Compared with distance moved times frame time, not with speed. At 60 frames a second the
    /// limit matches about 1.08 units a second: 1.08 / 60 / 60 = 0.0003.
    /// </summary>
    public const float GaitThreshold = 0.0003f;

    /// <summary>The six animator booleans, exactly one of them true.</summary>
    readonly PathCheck _reach = new();

    public static readonly string[] AnimatorBools = { "isIdle", "isWalking", "isWalking2", "isAttacking", "isEat", "isDie" };

    Animator? _animator;
    /// <summary>
    /// Lets OnEnable skip the enabling that comes before Start, so the first set-up is done by
    /// Start alone.
    /// </summary>
    bool _started;
    bool _loggedNoPoints;

    /// <summary>
    /// State is a public field, which cannot implement an interface property, so this forwards to
    /// it.
    /// </summary>
    int IEnemyState.State { get => State; set => State = value; }

    public override void Start()
    {
        _started = true;
        SetUp();
    }

    // The dead-dog object re-enables the dog; it starts afresh where it fell.
    public override void OnEnable()
    {
        if (_started) SetUp();
    }

    /// <summary>The set-up: links, hidden kill view, patrol points and a first goal.</summary>
    void SetUp()
    {
        // Links already assigned or found are kept; only empty ones are looked up, also when SetUp
        // runs again.
        m_AudioSource ??= GetComponent<AudioSource>();
        navMeshAgent ??= GetComponent<NavMeshAgent>();
        _animator ??= GetComponent<Animator>() ?? GetComponentInChildren<Animator>();
        linkLoadGame ??= GameObject.Find("#LOADGAME");
        gm_boy ??= GameObject.Find("gm_boy");
        Meat ??= GameObject.Find("gm_meat");
        Player ??= GameObject.Find("FPSController");
        HeadPlayer ??= GameObject.Find("HeadPlayer");
        // Each dog looks from its own head; a scene with several dogs has several "HeadDog" objects.
        HeadDog ??= Transform.FindDeep("HeadDog")?.GameObject ?? GameObject.Find("HeadDog");
        navMeshPathSearch = new NavMeshPath();
        if (navMeshAgent is not null)
            navMeshAgent.Speed = VariblesGlobal.GameMode switch { 2 => 12f, 3 => 7.5f, _ => 9f };

        if (Camera) Camera!.SetActive(false);

        // SetUp runs again after each fall; without clearing, the points would be added a second
        // time.
        ArrayPoinst.Clear();
        foreach (var point in GameObject.FindGameObjectsWithTag("DogPoint")) ArrayPoinst.Add(point.Transform.Position);
        ChoosePoint();
    }

    /// <summary>A random patrol point becomes the goal and the destination.</summary>
    void ChoosePoint()
    {
        // With no points the dog's own position becomes the goal, so Walking reaches it at once
        // and Pausing calls here again every 3 s; the flag keeps the warning to one per dog.
        if (ArrayPoinst.Count == 0)
        {
            if (!_loggedNoPoints) Debug.LogWarning($"Dog '{Name}': the scene has no \"DogPoint\"; the dog stays where it is");
            _loggedNoPoints = true;
            PositionGo = Transform.Position;
            return;
        }
        PositionGo = ArrayPoinst[Random.Range(0, ArrayPoinst.Count)];
        EnemyDeath.Go(navMeshAgent, PositionGo);
    }

    public override void Update()
    {
        if (State == 666 && !VariblesGlobal.PlayerDead)
        {
            // Cleared before the fall because State survives deactivation; left at 666, the dog
            // would fall again as soon as it got up.
            State = 0;
            Fall();
            return;
        }

        // Gait comes first so that the eating and attack steps can override its animation. Lure
        // precedes the sight check so that a dog that has just turned to meat ignores the player
        // in the same frame.
        Gait();
        Lure();
        if (VariblesGlobal.GameMode != 0 && !VariblesGlobal.PlayerDead && !VariblesGlobal.PlayerHide && State != 3)
            SightAndChase();
        SwichState();
        PositionOld = Transform.Position;
        Reachability();
    }

    void Gait()
    {
        float m = Vector3.Distance(Transform.Position, PositionOld) * Time.DeltaTime;
        if (m == 0f) SetAnimate("isIdle");
        else if (m <= GaitThreshold) SetAnimate("isWalking2");
        else SetAnimate("isWalking");
    }

    void Lure()
    {
        // Leaving state 3 alone matters: entering again would refill TimerEat each frame and the
        // meal would never end.
        if (!Meat || State == 3 || VariblesGlobal.SelectObject == "Meat") return;
        // A kill scene or a knock-out runs its course first: eating then would never end the death.
        if (State is 2 or 21 or 666) return;
        if (Vector3.Distance(Meat!.Transform.Position, Transform.Position) > LureRadius) return;
        TimerEat = EatSeconds(VariblesGlobal.GameMode);
        State = 3;
        if (navMeshAgent is not null) navMeshAgent.Speed = MeatSpeed;
        EnemyDeath.Go(navMeshAgent, Meat.Transform.Position);
        VariblesGlobal.DogSee = false;
    }

    void SightAndChase()
    {
        if (HeadPlayer && HeadDog)
        {
            Direction = HeadPlayer!.Transform.Position - HeadDog!.Transform.Position;
            DirectionNormalize = EnemyDeath.Normalize(Direction);
            float angle = EnemyDeath.Angle(Direction, Transform.Forward);
            if (EnemyDeath.SeesPlayer(HeadDog.Transform.Position, DirectionNormalize, SightLength)
                && angle <= SightHalfAngle && State != 2 && State != 21)
            {
                VariblesGlobal.DogSee = true;
                TimerSee = 0f;
                // A kill needs sight and closeness in the same frame. Setting PlayerDead then
                // keeps the sight check and Reachability from disturbing the kill scene.
                if (Player && Vector3.Distance(Player!.Transform.Position, Transform.Position) <= KillDistance)
                {
                    VariblesGlobal.PlayerDead = true;
                    State = 2;
                }
            }
        }

        if (VariblesGlobal.DogSee)
        {
            TimerSee += Time.DeltaTime;
            if (Player)
            {
                PositionGo = Player!.Transform.Position;
                EnemyDeath.Go(navMeshAgent, PositionGo);
            }
            // The flag is shared, so one dog whose own TimerSee passes 4 s ends the chase for all,
            // until a dog sees the player again.
            if (TimerSee > ChaseMemory) VariblesGlobal.DogSee = false;
        }
    }

    void Reachability()
    {
        if (navMeshAgent is null || !navMeshAgent.IsActiveAndEnabled) return;
        // PlayerDead is tested because resetting State to 0 here would cut the kill scene short.
        if (!_reach.Complete(navMeshAgent, PositionGo, navMeshPathSearch) && !VariblesGlobal.PlayerDead)
        {
            ChoosePoint();
            State = 0;
        }
    }

    /// <summary>The eating time of a difficulty, in seconds.</summary>
    public static float EatSeconds(int gameMode) => gameMode switch { 0 => 10f, 2 => 20f, 3 => 60f, _ => 40f };

    /// <summary>How long a felled dog stays down, in seconds.</summary>
    public static float DownSeconds(int gameMode) => gameMode switch { 0 => 15f, 2 => 200f, 3 => 500f, _ => 300f };

    /// <summary>The dog falls: a dead-dog object takes its place until it gets up again.</summary>
    void Fall()
    {
        var dead = EngineObject.Instantiate(Resources.Load("Objects/DogDead"), Transform.Position, Transform.Rotation);
        var prefab = dead?.GetComponent<DogDeadPrefab>();
        if (prefab is not null) prefab._Dog = GameObject;
        // Stops this dog's Update until the object is enabled again; _Dog, set just above, gives
        // the dead-dog object its link back to it.
        GameObject.SetActive(false);
    }

    public void SetAnimate(string AnimT)
    {
        if (AnimT == AnimT2) return;
        AnimT2 = AnimT;
        EnemyDeath.SetOnly(_animator, AnimatorBools, AnimT);
    }

    public void TeleporteT(Vector3 PosTeleport) => EnemyDeath.Teleport(navMeshAgent, Transform, PosTeleport);

    public void _ShowAD() => EnemyDeath.ShowInterstitial();

    public void OnAnimationEvent(string name)
    {
        if (name == "PlayStepSound") PlayStepSound();
    }

    public void PlayStepSound()
    {
        // The ray starts slightly above the dog's origin, so that ground level with the origin is
        // still in front of it.
        ray = new Ray(Transform.Position + Transform.Up * 0.05f, -Transform.Up);
        if (!Physics.Raycast(ray.Origin, ray.Direction, out hit, FootstepRay) || hit.Collider is null) return;
        if (m_FootstepSounds.Length < 4 || m_AudioSource is null) return;
        // The upper bound is exclusive: "Land" plays clip 2 or 3, other ground clip 0 or 1, hence
        // the demand for at least four clips.
        n = hit.Collider.GameObject.Name == "Land" ? Random.Range(2, 4) : Random.Range(0, 2);
        m_AudioSource.Clip = m_FootstepSounds[n];
        m_AudioSource.Play();
    }
}
