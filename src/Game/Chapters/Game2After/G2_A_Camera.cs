/*
 * Turns the camera's own movement into footstep sounds and the named events of its animation into
 * scene actions. Update measures the distance covered each frame, while OnAnimationEvent matches
 * the event name against the method names and ignores unknown ones. The link to the grandmother is
 * one-way: this class sets her _State to 1 and her own Update does the rest.
 */
using Nightlatch.Game.Core;

namespace Nightlatch.Game.Chapters.Game2After;

/// <summary>
/// The epilogue's first camera, walking along the road on its timeline: footsteps as it goes, and the
/// events that send the grandmother out, make her laugh and bring up the final panel.
/// </summary>
public sealed class G2_A_Camera : Behaviour, IAnimationEventReceiver
{
    public AudioClip[] m_FootstepSounds = Array.Empty<AudioClip>();
    public AudioSource? m_AudioSource;
    public float m_StepCycle;
    public float m_NextStep;
    public Vector3 other;
    public GameObject? _Granny;

    public const float StepLength = 1.5f;
    public const string FinalPanel = "UI/PanelG2Afinish";

    public override void Start()
    {
        m_AudioSource ??= GetComponent<AudioSource>();
        _Granny ??= GameObject.Find("Granny");
        // Starts the measuring at the camera's present place; otherwise the first frame would
        // count the whole distance from the zero vector as walked.
        other = Transform.Position;
    }

    public override void Update()
    {
        m_StepCycle += Vector3.Distance(Transform.Position, other);
        other = Transform.Position;
        if (m_StepCycle < StepLength) return;
        // The count restarts from zero and drops the excess: at 1.4 plus a move of 0.2 it reaches
        // 1.6, a step is due, and the extra 0.1 is lost.
        m_StepCycle = 0f;
        if (m_FootstepSounds.Length < 2 || m_AudioSource is null) return;
        // The upper bound is exclusive, so the pick is clip 0 or 1 and further clips in the array
        // are not played; hence the check for at least two above.
        m_AudioSource.PlayOneShot(m_FootstepSounds[Random.Range(0, 2)]);
    }

    public void _ActivateGranny()
    {
        var granny = _Granny?.GetComponent<G2_A_Granny>();
        if (granny is not null) granny._State = 1;
        else Debug.LogWarning("G2_A_Camera: no \"Granny\" to send out");
    }

    public void _ActivateGrannyPoint2() { }

    public void _ActivateGrannyPoint3() => Spawn.Sound("Sound/granny_laugh2", 4f, _Granny?.Transform.Position);

    public void _CanvasPanel() => Spawn.UnderCanvas(FinalPanel);

    public void OnAnimationEvent(string name)
    {
        switch (name)
        {
            case nameof(_ActivateGranny): _ActivateGranny(); break;
            case nameof(_ActivateGrannyPoint2): _ActivateGrannyPoint2(); break;
            case nameof(_ActivateGrannyPoint3): _ActivateGrannyPoint3(); break;
            case nameof(_CanvasPanel): _CanvasPanel(); break;
        }
    }
}
