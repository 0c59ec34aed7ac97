/*
 * Holds the dog idle, then in a coroutine switches it to walking and sends its agent off.
 * Footsteps come separately, through animation events.
 */
using Nightlatch.Game.Chapters.GameSquid;

namespace Nightlatch.Game.Chapters.GameSquidWin;

/// <summary>A dog of the closing scene: it waits, then runs after the boy at its own moment.</summary>
public sealed class GSW_Dog : Behaviour, IAnimationEventReceiver
{
    public Animator? _Animator;
    public NavMeshAgent? _NavMeshAgent;
    public GameObject? _GoTo;
    /// <summary>Seconds after the common start at 13 s.</summary>
    public float _Wait;
    public string AnimT2 = "";
    public AudioClip[] m_FootstepSounds = Array.Empty<AudioClip>();
    public AudioSource? m_AudioSource;
    public Template? PlaySound3D;
    public int n;

    public const float RunAt = 13f;

    public override void Start()
    {
        SetAnimate("isIdle");
        StartCoroutine(Run());
    }

    IEnumerator Run()
    {
        // With _Wait at 1.5 the dog sets off 14.5 s after Start.
        yield return new WaitForSeconds(_Wait + RunAt);
        SetAnimate("isWalking");
        if (_NavMeshAgent is not null && _GoTo)
        {
            _NavMeshAgent.IsStopped = false;
            // The position is read once, so the dog does not follow the object if it moves
            // afterwards.
            _NavMeshAgent.SetDestination(_GoTo!.Transform.Position);
        }
    }

    public void SetAnimate(string AnimT) => SquidKit.Play(_Animator, SquidKit.DogBools, AnimT, ref AnimT2);

    public void OnAnimationEvent(string name)
    {
        if (name == "PlayStepSound") PlayStepSound();
    }

    public void PlayStepSound()
    {
        int played = SquidKit.PlayStep(PlaySound3D, m_FootstepSounds, Transform.Position);
        // A result of -1 means no step was played, and n then keeps the index of the last one.
        if (played >= 0) n = played;
    }
}
