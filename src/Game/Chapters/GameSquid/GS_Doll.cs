using Nightlatch.Game.Core;

namespace Nightlatch.Game.Chapters.GameSquid;

/// <summary>
/// The giant doll at the end of the field. Green: she faces away and the crowd may walk. Red: she
/// turns to the field, and once her head is round far enough whoever moves is taken by her dog. The
/// field must be crossed before the clock runs out.
/// </summary>
public sealed class GS_Doll : Behaviour
{
    /// <summary>The doll is looking: any movement now is seen.</summary>
    public static bool _DollSee;
    /// <summary>Red lights so far in this scene (a death does not reset it).</summary>
    public static int _DollSeeCols;

    public GS_3DText? _GS_3DText;
    public Component? _FirstPersonControllerS;
    public GameObject? _PosRespawn;
    public bool _Pause = true;
    public GS_Controller? _GS_Controller;
    public GS_Dog2? _GS_Dog2;
    public GS_RedGreenStart? _GS_RedGreenStart;
    public float _TimerGame = 49f;
    /// <summary>0 green, 1 red.</summary>
    public int _State;
    public float _SvetoforTimer;
    public GameObject? _FirstPersonController;
    public Vector3 _OldPos;
    public int _StateKillPlayer;
    public GameObject? _CameraDead;
    public Vector3 _direction;
    public Quaternion _lookRotation;
    public Vector3 _PosToLook;
    public Vector3 _PosToLookBack;

    public const float GameSeconds = 49f;
    /// <summary>
    /// Squared distance (1e-10, a move of 1e-5) from which a player counts as moving under red light;
    /// a hair below it, so that a move of exactly 1e-5 in single precision still counts.
    /// </summary>
    public const float StillEpsilonSq = 0.99e-10f;
    public const float SeeYaw = 20f;
    public const float FacingYaw = 2f;
    public const float TurnedAwayYaw = 177f;
    public const float TurnSeconds = 5f;

    Coroutine? _turn;

    public override void Awake()
    {
        _Pause = true;
        _TimerGame = GameSeconds;
    }

    public override void Start()
    {
        _Pause = true;
        _DollSee = false;
        _DollSeeCols = 0;
        _FirstPersonController = _FirstPersonControllerS ? _FirstPersonControllerS!.GameObject : _FirstPersonController;
        var p = Transform.Position;
        _PosToLook = new Vector3(p.X, p.Y, 0f);
        _PosToLookBack = new Vector3(p.X, p.Y, -340f);
        _SvetoforTimer = 1.4f;
        if (_FirstPersonController) _OldPos = _FirstPersonController!.Transform.Position;
    }

    /// <summary>Turn speed of the head towards the field, by difficulty.</summary>
    public static float TurnFactor(int gameMode) => gameMode switch { 0 => 4f, 2 => 9f, 3 => 5f, _ => 6f };

    /// <summary>Seconds of the next red light (whole seconds, 2 to 7).</summary>
    public static int RedSeconds() => Random.Range(2, 8);

    /// <summary>Seconds of the next green light (whole seconds from 2 up to, not including, 3).</summary>
    public static int GreenSeconds() => Random.Range(2, 3);

    public override void Update()
    {
        if (_Pause) return;
        _SvetoforTimer -= Time.DeltaTime;
        if (_SvetoforTimer <= 0f)
        {
            if (_State == 0)
            {
                _GS_Controller?._BarabaniOff();
                Spawn.Sound("Sound/redline");
                _DollSeeCols += 1;
                Turn(HeadToField());
                _State = 1;
                _SvetoforTimer = RedSeconds();
            }
            else
            {
                Spawn.Sound("Sound/greenline");
                _State = 0;
                _SvetoforTimer = GreenSeconds();
                Turn(HeadBack());
                _GS_Controller?._BarabaniOn();
            }
        }
        if (_TimerGame <= 0f) _KillPlayer();
        var player = _FirstPersonController;
        if (player && _DollSee && Vector3.DistanceSquared(player!.Transform.Position, _OldPos) >= StillEpsilonSq) _KillPlayer();
        if (player) _OldPos = player!.Transform.Position;
        UpdateTime();
    }

    void Turn(IEnumerator sequence)
    {
        // A new turn takes over the head from the one before.
        if (_turn is not null) StopCoroutine(_turn);
        _turn = StartCoroutine(sequence);
    }

    /// <summary>The head's yaw relative to its parent, in (-180, 180]; 0 faces the field.</summary>
    float LocalYaw()
    {
        float y = Transform.LocalEulerAngles.Y % 360f;
        if (y < 0f) y += 360f;
        return y;
    }

    static float AwayFrom0(float yaw) => yaw > 180f ? 360f - yaw : yaw;

    IEnumerator HeadToField()
    {
        float factor = TurnFactor(VariblesGlobal.GameMode);
        for (float t = 0f; t < TurnSeconds; t += Time.DeltaTime)
        {
            _direction = _PosToLook - Transform.Position;
            _lookRotation = MathEx.LookRotation(_direction);
            Transform.Rotation = Quaternion.Slerp(Transform.Rotation, _lookRotation, Math.Clamp(Time.DeltaTime * factor, 0f, 1f));
            float yaw = AwayFrom0(LocalYaw());
            if (yaw < SeeYaw) _DollSee = true;
            if (yaw < FacingYaw) yield break;
            yield return null;
        }
    }

    IEnumerator HeadBack()
    {
        _DollSee = false;
        for (float t = 0f; t < TurnSeconds; t += Time.DeltaTime)
        {
            _direction = _PosToLookBack - Transform.Position;
            _lookRotation = MathEx.LookRotation(_direction);
            Transform.Rotation = Quaternion.Slerp(Transform.Rotation, _lookRotation, Math.Clamp(Time.DeltaTime * 3f, 0f, 1f));
            if (AwayFrom0(LocalYaw()) > TurnedAwayYaw) yield break;
            yield return null;
        }
    }

    public void _KillPlayer()
    {
        if (_StateKillPlayer != 0) return;
        _StateKillPlayer = 1;
        _Pause = true;
        if (_GS_Dog2) _GS_Dog2!._State = 1;
        _State = 0;
        _SvetoforTimer = 1f;
        _GS_Controller?._BarabaniOff();
        StartCoroutine(AfterKill());
    }

    IEnumerator AfterKill()
    {
        yield return new WaitForSeconds(2f);
        _StateKillPlayer = 0;
        Turn(HeadBack());
    }

    public void _TeleportPlayer()
    {
        var player = _FirstPersonController;
        if (player && _PosRespawn) Enemies.EnemyDeath.MovePlayer(player, _PosRespawn!.Transform.Position);
        if (player) _OldPos = player!.Transform.Position;
        if (_GS_RedGreenStart) _GS_RedGreenStart!._State = 0;
        _TimerGame = GameSeconds;
        UpdateTime();
    }

    public void _WeWin()
    {
        _Pause = true;
        _DollSee = false;
        StartCoroutine(AfterKill());
        _GS_Controller?._BarabaniOff();
        _State = 0;
    }

    void UpdateTime()
    {
        _TimerGame -= Time.DeltaTime;
        _GS_3DText?._SetText(GS_3DText.Format(_TimerGame));
    }
}
