using Nightlatch.Engine.Audio;
using Nightlatch.Engine.Input;
using Nightlatch.Engine.UI;

namespace Nightlatch.Game.Core;

/// <summary>
/// The first-person player: the look control turns the body and tilts the camera, the walk control
/// moves the capsule, footsteps follow the ground underfoot, and a fall through the floor is rescued.
/// Each frame runs look first, then movement, so movement uses this frame's rotation.
/// </summary>
public sealed class FPSController : Behaviour
{
    public Transform? cameraR;
    public float cameraMinimumY = -80f;
    public float cameraMaximumY = 80f;
    public float walkSpeed = 4f;
    public float runSpeed = 7f;
    public float runSpeedTime;
    public float bodyRotationX;
    public float camRotationY;
    public Vector3 moveDirection;
    public float Speed;
    public AudioClip[] m_FootstepSounds = Array.Empty<AudioClip>();
    public Vector3 PositionOldStep;
    public RaycastHit hit;
    public float angle;
    public float angle2;
    public float angleOld;
    public float angle2Old;
    public float angleX;
    public float angleY;
    public float TimeX;
    public float TimeY;
    public int StateEmalator;
    public CharacterController? m_CharacterController;
    public AudioSource? m_AudioSource;
    public DynamicJoystick? MoveJoystick2;
    public FixedJoystick? MoveJoystick;
    public GameObject? _PointGoBreakFloor;

    /// <summary>Height below which the player has fallen out of the world.</summary>
    public const float FallLimit = -100f;
    public const float Gravity = -45f;
    public const float StepDistance = 1.7f;
    public const float StepRayLength = 3f;
    public const float BoostSeconds = 70f;

    // Where the player stood at the start: the rescue point when the scene set none.
    Vector3 _startPosition;
    bool _warnedNoRescuePoint;
    bool _warnedFewClips;

    public override void Awake()
    {
        VariblesGlobal.EnergyClick = false;
        LookSignal.Connect();
        m_CharacterController ??= GetComponent<CharacterController>();
        m_AudioSource ??= GetComponent<AudioSource>();
        cameraR ??= Transform.Find("FirstPersonCharacter");
        _startPosition = Transform.Position;
        // Face the way the scene placed the player: the yaw target starts at the spawn's own yaw
        // (0 for a player placed unturned), so the first frames do not swing the view away.
        if (bodyRotationX == 0f)
        {
            float yaw = Transform.LocalEulerAngles.Y;
            bodyRotationX = yaw > 180f ? yaw - 360f : yaw;
        }
    }

    public override void Start()
    {
        MoveJoystick ??= GameObject.Find("Fixed Joystick")?.GetComponent<FixedJoystick>();
        MoveJoystick2 ??= GameObject.Find("Dynamic Joystick")?.GetComponent<DynamicJoystick>();
        // Walking about wants the pointer captured, so the mouse looks; Esc frees it.
        Cursor.Locked = true;
        if (m_CharacterController is null) Debug.LogWarning("FPSController: no CharacterController on the player; it cannot move");
        if (MoveJoystick is null) Debug.LogWarning("FPSController: no walk joystick (\"Fixed Joystick\") in the scene");
    }

    public override void Update()
    {
        Look();
        Movement();
    }

    void Look()
    {
        float dt = Time.DeltaTime;
        if (VariblesGlobal.Moved && !VariblesGlobal.PlayerHide)
        {
            VariblesGlobal.Moved = false;
            var look = MoveJoystick2 is null ? Vector2.Zero : MoveJoystick2.Direction;
            bodyRotationX += look.X * VariblesGlobal.Sensitivity * 30f;
            camRotationY += look.Y * VariblesGlobal.Sensitivity * 30f;
        }
        camRotationY = MathEx.Clamp(camRotationY, cameraMinimumY, cameraMaximumY);

        var targetCamera = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -camRotationY * MathEx.Deg2Rad);
        var targetBody = Quaternion.CreateFromAxisAngle(Vector3.UnitY, bodyRotationX * MathEx.Deg2Rad);

        TimeX = 33f;
        TimeY = 33f;
        if (StateEmalator == 1)
        {
            angle = MathEx.Angle(Transform.LocalRotation, targetBody);
            angle2 = cameraR is null ? 0f : MathEx.Angle(cameraR.LocalRotation, targetCamera);
            angleX = MathF.Abs(angleOld - angle);
            angleY = MathF.Abs(angle2Old - angle2);
            if (angleX > 10f) TimeX = 1f;
            if (angleY > 10f) TimeY = 1f;
        }

        Transform.LocalRotation = MathEx.Lerp(Transform.LocalRotation, targetBody, dt * TimeX);
        if (cameraR is not null) cameraR.LocalRotation = MathEx.Lerp(cameraR.LocalRotation, targetCamera, dt * TimeY);

        angleOld = angle;
        angle2Old = angle2;

        if (Transform.Position.Y < FallLimit) RescueFromFall();
    }

    void RescueFromFall()
    {
        Vector3 point;
        if (_PointGoBreakFloor is not null) point = _PointGoBreakFloor.Transform.Position;
        else
        {
            if (!_warnedNoRescuePoint) Debug.LogWarning("FPSController: fell out of the world and no _PointGoBreakFloor is set; back to the start");
            _warnedNoRescuePoint = true;
            point = _startPosition;
        }

        if (m_CharacterController is not null) m_CharacterController.Enabled = false;
        Transform.Position = point + new Vector3(0f, 1.3f, 0f);
        if (m_CharacterController is not null) m_CharacterController.Enabled = true;
        // The speed of the fall must not carry through the floor the player is put back on.
        moveDirection = Vector3.Zero;

        // A scene whose controller has not set the shared canvas yet still has its "Canvas".
        var canvas = VariblesGlobal._Canvas ?? GameObject.Find("Canvas");
        if (canvas is null) Debug.LogWarning("FPSController: no canvas for the sleep panel");
        var panel = Resources.Load("UI/PanelSleep");
        if (panel is not null) Instantiate(panel, canvas?.Transform);
    }

    void Movement()
    {
        float dt = Time.DeltaTime;
        var body = m_CharacterController;
        if (body is null || !body.IsActiveAndEnabled) return;

        if (body.IsGrounded)
        {
            if (VariblesGlobal.PlayerHide || VariblesGlobal.PlayerDead)
            {
                moveDirection = Vector3.Zero;
            }
            else
            {
                var stick = MoveJoystick is null ? Vector2.Zero : MoveJoystick.Direction;
                stick = stick.Length() > 0.00001f ? Vector2.Normalize(stick) : Vector2.Zero;
                moveDirection = Transform.TransformDirection(new Vector3(stick.X, 0f, stick.Y));

                if (VariblesGlobal.EnergyClick)
                {
                    Speed = runSpeed;
                    runSpeedTime += dt;
                    if (runSpeedTime > BoostSeconds)
                    {
                        VariblesGlobal.EnergyClick = false;
        LookSignal.Connect();
                        runSpeedTime = 0f;
                    }
                }
                else Speed = walkSpeed;
                if (VariblesGlobal.PlayerSit) Speed *= 0.5f;
                moveDirection *= Speed;
            }
        }

        moveDirection.Y += Gravity * dt;
        body.Move(moveDirection * dt);

        var position = Transform.Position;
        if (Vector3.Distance(PositionOldStep, position) > StepDistance)
        {
            PositionOldStep = position;
            PlayFootStepAudio();
        }
    }

    /// <summary>Plays one footstep chosen by the name of the ground under the player.</summary>
    void PlayFootStepAudio()
    {
        var down = -Transform.Up;
        if (!Physics.Raycast(Transform.Position, down, out hit, StepRayLength, FootstepMask)) return;
        int index = FootstepIndex(hit.GameObject.Name);
        if (index >= m_FootstepSounds.Length || m_FootstepSounds[index] is null)
        {
            if (!_warnedFewClips) Debug.LogWarning($"FPSController: footstep clip {index} is missing ({m_FootstepSounds.Length} set)");
            _warnedFewClips = true;
            return;
        }
        if (m_AudioSource is null || !m_AudioSource.IsActiveAndEnabled) return;
        m_AudioSource.Clip = m_FootstepSounds[index];
        m_AudioSource.Play();
    }

    /// <summary>Clip index by ground name: "Land" 4-5, "water" 6-9, any other floor 0-3.</summary>
    public static int FootstepIndex(string groundName) => groundName switch
    {
        "Land" => Random.Range(4, 6),
        "water" => Random.Range(6, 10),
        _ => Random.Range(0, 4),
    };

    /// <summary>Every ordinary layer: not the player's own colliders, not those that ignore rays.</summary>
    static int FootstepMask => LayerMask.AllBut(GameLayers.FPS, LayerMask.IgnoreRaycast);
}
