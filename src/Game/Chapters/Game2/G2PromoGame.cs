/*
 * Runs the intro from two sides: each frame turns the distance this object has moved into footstep
 * sounds, while named animation events trigger the knock and the ending. The ending clears the
 * shared GamePause flag, removes this object and moves the player to the marker position read at
 * the start.
 */
using Nightlatch.Game.Core;

namespace Nightlatch.Game.Chapters.Game2;

/// <summary>
/// The prison intro: a camera walks the cell block with footsteps, knocks on a door and hands over to
/// the player at "PointGoBreakFloor". Its timeline calls PlayKnockDoor and DestroyPromo.
/// </summary>
public sealed class G2PromoGame : Behaviour, IAnimationEventReceiver
{
    public AudioClip[] m_FootstepSounds = Array.Empty<AudioClip>();
    public AudioSource? m_AudioSource;
    public float m_StepCycle;
    public float m_NextStep;
    public Vector3 other;
    public GameObject? Player;
    public Vector3 PointGoBreakFloor;

    public const float StepLength = 1.3f;
    public const float RespawnLift = 1.3f;
    public const float FadeSeconds = 3f;

    public override void Start()
    {
        m_AudioSource ??= GetComponent<AudioSource>();
        Player ??= GameObject.Find("FPSController");
        var point = GameObject.Find("PointGoBreakFloor");
        if (point is not null) PointGoBreakFloor = point.Transform.Position;
        else Debug.LogWarning("G2PromoGame: no \"PointGoBreakFloor\"; the player stays where he is");
        // Seeded here so the first frame measures real movement, not the distance from the world
        // origin.
        other = Transform.Position;
    }

    public override void Update()
    {
        m_StepCycle += Vector3.Distance(Transform.Position, other);
        other = Transform.Position;
        if (m_StepCycle < StepLength) return;
        // The overshoot is dropped: 0.9 then 0.6 more makes 1.5, which plays one step and restarts
        // from 0, not 0.2.
        m_StepCycle = 0f;
        // The draw below yields index 0 or 1, so two clips are required and later ones are never
        // picked.
        if (m_FootstepSounds.Length < 2 || m_AudioSource is null) return;
        m_AudioSource.PlayOneShot(m_FootstepSounds[Random.Range(0, 2)]);
    }

    public void PlayKnockDoor() => Spawn.Sound("Sound/KnockDoor2", 2f, Transform.Position);

    public void DestroyPromo()
    {
        VariblesGlobal.GamePause = false;
        GameObject.SetActive(false);
        EngineObject.Destroy(GameObject);
        Spawn.Sound("Sound/LaughSon1", 3f);
        // Without the marker the stored point may still be zero, and the player would land at the
        // origin.
        if (Player is not null && GameObject.Find("PointGoBreakFloor") is not null)
        {
            var controller = Player.GetComponent<CharacterController>();
            if (controller is not null) controller.Enabled = false;
            Player.Transform.Position = PointGoBreakFloor + new Vector3(0, RespawnLift, 0);
            if (controller is not null) controller.Enabled = true;
        }
        var fade = Spawn.UnderCanvas("UI/PanelBlackWhite");
        if (fade is not null) EngineObject.Destroy(fade, FadeSeconds);
    }

    public void OnAnimationEvent(string name)
    {
        if (name == nameof(PlayKnockDoor)) PlayKnockDoor();
        else if (name == nameof(DestroyPromo)) DestroyPromo();
    }
}
