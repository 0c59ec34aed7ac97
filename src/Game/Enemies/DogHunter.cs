/*
 * Holds the dog's data, its setup and the frame loop that drives its states. Start finds the scene
 * objects, collects the patrol points and applies the values of the difficulty, or removes the
 * dog. Each unpaused Update picks the gait, checks for meat, looks for the player, runs the state
 * step, and then tests the goal and the scout timer. These steps share State, PositionGo and the
 * agent's speed, so a later step can override an earlier one. PlayerDead, DogSee and GamePause are
 * global and also steer the loop.
 */
using Nightlatch.Game.Core;

namespace Nightlatch.Game.Enemies;

/// <summary>
/// The hunting dog of the second chapter. It walks like the dog but waits while the game is paused,
/// keeps up a chase for a while into a hiding place, runs home from a firecracker, answers the hunt's
/// call, dies for good from laced meat, sends a scout ahead every 50 s, and at a kill lets the death
/// view drop from its jaws to the ground.
/// </summary>
public sealed partial class DogHunter : Behaviour, IEnemyState, IAnimationEventReceiver
{
    public NavMeshAgent? navMeshAgent;
    public NavMeshPath navMeshPathSearch = new();
    public int State;
    /// <summary>
    /// 0 before the bite sound, 1 after it, 2 once the death view has dropped.
    /// </summary>
    public int StateSoundKick;
    public List<Vector3> ArrayPoinst = new();
    /// <summary>
    /// The goal that arrival and reachability are measured against. Setting it does not move the
    /// agent; EnemyDeath.Go must be called as well.
    /// </summary>
    public Vector3 PositionGo;
    public Vector3 PositionOld;
    public Vector3 Direction;
    public Vector3 DirectionNormalize;
    public Vector3 PositionSpawn;
    public GameObject? Player;
    public GameObject? HeadPlayer;
    public GameObject? HeadDog;
    public GameObject? gm_boy;
    public GameObject? mDeadCamera;
    public GameObject? World;
    public float TimeSearch = PauseSeconds;
    /// <summary>
    /// Seconds since the player was last seen. It counts up, while the other timers count down.
    /// </summary>
    public float TimerSee;
    public float TimerEat;
    public float TimerDead;
    public float SpeedDefault;
    /// <summary>
    /// Degrees allowed to either side of straight ahead: at 80, a player 75 degrees off can be seen
    /// and one 85 degrees off cannot.
    /// </summary>
    public float Angle;
    public float TimerTerror = FirstScout;
    public float TimerIspug = FlightSeconds;
    public string AnimT2 = "";
    public GameObject? mDeadCameraPos;
    public GameObject? Meat;
    public GameObject? linkLoadGame;
    public Ray ray;
    public Ray ray2;
    public RaycastHit hit;
    public int n;
    public AudioClip[] m_FootstepSounds = Array.Empty<AudioClip>();
    public AudioSource? m_AudioSource;
    public Template? PlaySound3D;

    public const float LureRadius = 5f;
    public const float GoalRadius = 1f;
    public const float EatRadius = 1f;
    public const float ChaseSpeed = 9f;
    public const float SetUpSpeed = 3f;
    public const float PauseSeconds = 0.1f;
    public const float SightLength = 20f;
    public const float KillDistance = 2.5f;
    public const float ChaseMemory = 4f;
    public const float FlightSpeed = 9f;
    public const float FlightSeconds = 40f;
    public const float KillSceneSeconds = 4f;
    /// <summary>
    /// BiteAt and DropAt are compared with TimerDead, which falls from 4: the bite sounds 0.2 s
    /// into the kill and the view drops 1.6 s into it.
    /// </summary>
    public const float BiteAt = 3.8f;
    public const float DropAt = 2.4f;
    public const float RespawnLift = 3f;
    public const float ScoutEvery = 50f;
    public const float FirstScout = 1f;
    public const float FootstepRay = 3f;
    public const float StepSoundSeconds = 2f;
    public const float WalkGaitSpeed = 3f;

    public const string ScoutTemplate = "Objects/Terror";
    public const string DeathViewTemplate = "Objects/CameraDeadDog";
    public const string BiteSound = "Sound/dogAttack2";
    public const string SceneAfter = "Game1after";

    public static readonly string[] AnimatorBools = Dog.AnimatorBools;

    readonly PathCheck _reach = new();
    Animator? _animator;
    bool _loggedNoPoints;
    /// <summary>
    /// True only when the pause itself stopped the agent, so a dog already standing at its meat is
    /// not set walking when the pause ends.
    /// </summary>
    bool _heldByPause;

    /// <summary>
    /// Others set the state through here (the firecracker frightens). A bang during a kill is not
    /// heard: cutting the kill short would leave the player dead with no death panel, for good.
    /// </summary>
    int IEnemyState.State
    {
        get => State;
        set
        {
            if (value == 4 && State is 2 or 21) return;
            State = value;
        }
    }

    /// <summary>Walking speed, sight half-angle and set-up speed of a difficulty; the second chapter's continuation has its own, and no dog on Ghost.</summary>
    public static (bool present, float speed, float angle, float setUpSpeed) Values(int gameMode, bool after)
    {
        if (!after)
            return gameMode switch
            {
                2 => (true, 3.5f, 100f, SetUpSpeed),
                3 => (true, 2.7f, 70f, SetUpSpeed),
                _ => (true, 3.0f, 80f, SetUpSpeed),
            };
        return gameMode switch
        {
            0 => (false, 0f, 0f, 0f),
            2 => (true, 6.0f, 100f, SetUpSpeed),
            3 => (true, 4.7f, 70f, 2.5f),
            _ => (true, 5.4f, 80f, SetUpSpeed),
        };
    }

    /// <summary>
    /// References that are already set are kept, and only empty ones are looked up by name. The
    /// patrol list is cleared first, so a second run would not double the points.
    /// </summary>
    public override void Start()
    {
        TimerTerror = FirstScout;
        m_AudioSource ??= GetComponent<AudioSource>();
        navMeshAgent ??= GetComponent<NavMeshAgent>();
        _animator ??= GetComponent<Animator>() ?? GetComponentInChildren<Animator>();
        linkLoadGame ??= GameObject.Find("#LOADGAME");
        gm_boy ??= GameObject.Find("gm_boy");
        Meat ??= GameObject.Find("gm_meat");
        Player ??= GameObject.Find("FPSController");
        HeadPlayer ??= GameObject.Find("HeadPlayer");
        HeadDog ??= Transform.FindDeep("HeadDog")?.GameObject ?? GameObject.Find("HeadDog");
        World ??= GameObject.Find("World");
        navMeshPathSearch = new NavMeshPath();

        ArrayPoinst.Clear();
        foreach (var point in GameObject.FindGameObjectsWithTag("DogPoint")) ArrayPoinst.Add(point.Transform.Position);
        var spawn = GameObject.Find("DogPointSpawn");
        if (spawn is null) Debug.LogWarning($"DogHunter '{Name}': the scene has no \"DogPointSpawn\"; home is where it stands");
        PositionSpawn = spawn is not null ? spawn.Transform.Position : Transform.Position;
        PositionGo = PositionSpawn;
        EnemyDeath.Go(navMeshAgent, PositionGo);

        var (present, speed, angle, setUp) = Values(VariblesGlobal.GameMode, VariblesGlobal.sceneName == SceneAfter);
        if (!present)
        {
            GameObject.SetActive(false);
            Destroy(GameObject);
            return;
        }
        SpeedDefault = speed;
        Angle = angle;
        // The set-up speed lasts only until Lure, the senses or a flight sets another.
        if (navMeshAgent is not null) navMeshAgent.Speed = setUp;
        Debug.Log("Dog Loaded");
    }

    /// <summary>
    /// Picks any patrol point, possibly the one it stands at, and sends the agent there. With no
    /// points the goal stays, and the warning appears once, since Reachability may call this every
    /// frame.
    /// </summary>
    void ChoosePoint()
    {
        if (ArrayPoinst.Count == 0)
        {
            if (!_loggedNoPoints) Debug.LogWarning($"DogHunter '{Name}': the scene has no \"DogPoint\"; the dog keeps its goal");
            _loggedNoPoints = true;
            return;
        }
        PositionGo = ArrayPoinst[Random.Range(0, ArrayPoinst.Count)];
        EnemyDeath.Go(navMeshAgent, PositionGo);
    }

    public override void Update()
    {
        if (VariblesGlobal.GamePause)
        {
            HoldStill();
            return;
        }
        if (_heldByPause && navMeshAgent is not null) navMeshAgent.IsStopped = false;
        _heldByPause = false;

        Gait();
        Lure();
        if (VariblesGlobal.GameMode != 0 && !VariblesGlobal.PlayerDead && State != 4) SensesAndChase();
        SwichState();
        // Laced meat destroys the dog inside the state step; going on would still move its goal
        // and send out a scout.
        if (GameObject.IsDestroyed || !GameObject.ActiveSelf) return;
        // Taken after the state step, so that a teleport made there does not count as walking in
        // the next Gait.
        PositionOld = Transform.Position;
        Reachability();
        Scout();
    }

    /// <summary>While the game is paused the dog stands where it is, even with a goal still set.</summary>
    void HoldStill()
    {
        if (navMeshAgent is null || navMeshAgent.IsStopped) return;
        navMeshAgent.IsStopped = true;
        _heldByPause = true;
    }

    void Gait()
    {
        // Only zero matters here, so the factor of the frame time does not change the choice of
        // gait for a dog that moves.
        float m = Vector3.Distance(Transform.Position, PositionOld) * Time.DeltaTime;
        if (m == 0f) SetAnimate("isIdle");
        else SetAnimate(navMeshAgent is not null && navMeshAgent.Speed <= WalkGaitSpeed ? "isWalking2" : "isWalking");
    }

    /// <summary>
    /// Meat selected by the player does not attract the dog. Leaving out state 3 keeps TimerEat
    /// from being refilled every frame, which would make the meal endless.
    /// </summary>
    void Lure()
    {
        if (!Meat || State == 3 || State == 4 || VariblesGlobal.SelectObject == "Meat") return;
        if (Vector3.Distance(Meat!.Transform.Position, Transform.Position) > LureRadius) return;
        TimerEat = Dog.EatSeconds(VariblesGlobal.GameMode);
        State = 3;
        if (navMeshAgent is not null) navMeshAgent.Speed = SpeedDefault;
        EnemyDeath.Go(navMeshAgent, Meat.Transform.Position);
    }

    /// <summary>
    /// Sight and chase are separate: seeing the player sets DogSee and restarts TimerSee, and the
    /// chase below runs as long as DogSee holds, even in frames without sight.
    /// </summary>
    void SensesAndChase()
    {
        if (HeadPlayer && HeadDog)
        {
            Direction = HeadPlayer!.Transform.Position - HeadDog!.Transform.Position;
            DirectionNormalize = EnemyDeath.Normalize(Direction);
            float angle = EnemyDeath.Angle(Direction, Transform.Forward);
            // The cheap tests come first and the raycast last. A dog that is eating or killing
            // does not look, and a hidden player is not noticed anew.
            if (State != 2 && State != 3 && State != 21 && !VariblesGlobal.PlayerHide
                && angle <= Angle && EnemyDeath.SeesPlayer(HeadDog.Transform.Position, DirectionNormalize, SightLength))
            {
                VariblesGlobal.DogSee = true;
                TimerSee = 0f;
                if (Player && Vector3.Distance(Player!.Transform.Position, Transform.Position) <= KillDistance)
                {
                    // PlayerDead turns the senses off from the next frame and keeps Reachability
                    // from resetting State during the kill.
                    VariblesGlobal.PlayerDead = true;
                    State = 2;
                }
            }
        }

        if (VariblesGlobal.DogSee)
        {
            if (navMeshAgent is not null) navMeshAgent.Speed = ChaseSpeed;
            TimerSee += Time.DeltaTime;
            if (Player)
            {
                // The goal follows the player's present position, so for up to ChaseMemory seconds
                // after losing sight the dog still knows where he went.
                PositionGo = Player!.Transform.Position;
                EnemyDeath.Go(navMeshAgent, PositionGo);
            }
            if (TimerSee > ChaseMemory) VariblesGlobal.DogSee = false;
        }
        else if (navMeshAgent is not null) navMeshAgent.Speed = SpeedDefault;
    }

    /// <summary>
    /// A goal without a complete path is swapped for a patrol point, so the dog does not wait at a
    /// barrier. The check is skipped while the agent is inactive.
    /// </summary>
    void Reachability()
    {
        if (navMeshAgent is null || !navMeshAgent.IsActiveAndEnabled) return;
        if (!_reach.Complete(navMeshAgent, PositionGo, navMeshPathSearch) && !VariblesGlobal.PlayerDead)
        {
            ChoosePoint();
            State = 0;
        }
    }

    /// <summary>Every 50 s (the first a second after the hunt begins) a scout runs for where the player stands now.</summary>
    void Scout()
    {
        if (VariblesGlobal.GameMode == 0) return;
        TimerTerror -= Time.DeltaTime;
        if (TimerTerror > 0f) return;
        TimerTerror = ScoutEvery;
        var scout = Instantiate(Resources.Load(ScoutTemplate), Transform.Position, Quaternion.Identity);
        var terror = scout?.GetComponent<Terror>();
        if (terror is not null && Player) terror.TargetPlayer = Player!.Transform.Position;
    }

    /// <summary>
    /// Remembers the last name, so the animator is touched only when the animation changes.
    /// </summary>
    public void SetAnimate(string AnimT)
    {
        if (AnimT == AnimT2) return;
        AnimT2 = AnimT;
        EnemyDeath.SetOnly(_animator, AnimatorBools, AnimT);
    }

    /// <summary>
    /// Leaves the agent stopped at the point; it walks again only after EnemyDeath.Go or once
    /// IsStopped is cleared.
    /// </summary>
    public void TeleporteT(Vector3 PosTeleport) => EnemyDeath.Teleport(navMeshAgent, Transform, PosTeleport);

    public void _ShowAD() => EnemyDeath.ShowInterstitial();

    public void OnAnimationEvent(string name)
    {
        if (name == "PlayStepSound") PlayStepSound();
    }

    /// <summary>A footstep placed in the world where the dog treads: splashes in water, thuds elsewhere.</summary>
    public void PlayStepSound()
    {
        // Starts slightly above the feet, so that the ray does not begin inside the ground it
        // should hit.
        ray = new Ray(Transform.Position + Transform.Up * 0.05f, -Transform.Up);
        if (!Physics.Raycast(ray.Origin, ray.Direction, out hit, FootstepRay) || hit.Collider is null) return;
        // Four clips are needed: 0 and 1 are drawn for water, 2 and 3 for other ground, as the
        // upper bound of Random.Range is left out.
        if (m_FootstepSounds.Length < 4 || PlaySound3D is null) return;
        n = hit.Collider.GameObject.Name == "water" ? Random.Range(0, 2) : Random.Range(2, 4);
        var step = Instantiate(PlaySound3D, Transform.Position, Quaternion.Identity);
        var source = step?.GetComponent<AudioSource>();
        if (source is null) return;
        source.Clip = m_FootstepSounds[n];
        source.Play();
        Destroy(step, StepSoundSeconds);
    }
}
