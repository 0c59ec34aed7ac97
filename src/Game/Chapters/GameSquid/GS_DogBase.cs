namespace Nightlatch.Game.Chapters.GameSquid;

/// <summary>What the doll's two dogs share: the agent, the animator switch and the footsteps.</summary>
public abstract class GS_DogBase : Behaviour, IAnimationEventReceiver
{
    public NavMeshAgent? _NavMeshAgent;
    public Animator? _Animator;
    public GS_Doll? _GS_Doll;
    public int _State;
    public string AnimT2 = "";
    public AudioClip[] m_FootstepSounds = Array.Empty<AudioClip>();
    public AudioSource? m_AudioSource;
    public Template? PlaySound3D;
    public int n;
    public float _TimerState2;
    public float _TimerState3;
    public Vector3 _DefaultPosition;

    public override void Start()
    {
        SetAnimate("isIdle");
        _DefaultPosition = Transform.Position;
    }

    public void SetAnimate(string AnimT) => SquidKit.Play(_Animator, SquidKit.DogBools, AnimT, ref AnimT2);

    protected void GoTo(Vector3 point) => Enemies.EnemyDeath.Go(_NavMeshAgent, point);

    protected float FlatDistance(Vector3 point)
    {
        var d = point - Transform.Position;
        d.Y = 0;
        return d.Length();
    }

    public void OnAnimationEvent(string name)
    {
        if (name == "PlayStepSound") PlayStepSound();
    }

    /// <summary>One of the first two step clips, from a 3D sound at the dog, gone after 2 s.</summary>
    public void PlayStepSound()
    {
        int played = SquidKit.PlayStep(PlaySound3D, m_FootstepSounds, Transform.Position);
        if (played >= 0) n = played;
    }
}
