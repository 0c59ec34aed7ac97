using Nightlatch.Game.Chapters.GameSquid;

namespace Nightlatch.Game.Chapters.GameSquidWin;

/// <summary>The boy who won: he stands, then walks off, then hurries.</summary>
public sealed class GSW_Boy : Behaviour
{
    public GameObject? _PositionGo;
    public NavMeshAgent? _NavMeshAgent;
    public Animator? _Animator;
    public string AnimT2 = "";

    public const float WalkAt = 7f;
    public const float HurryAt = 10f;

    public override void Start()
    {
        SetAnimate("idle");
        StartCoroutine(Walk());
        StartCoroutine(Hurry(4f));
        StartCoroutine(Hurry(5f));
    }

    IEnumerator Walk()
    {
        yield return new WaitForSeconds(WalkAt);
        SetAnimate("walk");
        if (_NavMeshAgent is not null && _PositionGo)
        {
            _NavMeshAgent.IsStopped = false;
            _NavMeshAgent.SetDestination(_PositionGo!.Transform.Position);
        }
    }

    // Two speed-ups end in the same frame; the one started later has the last word.
    IEnumerator Hurry(float speed)
    {
        yield return new WaitForSeconds(HurryAt);
        if (_NavMeshAgent is not null) _NavMeshAgent.Speed = speed;
    }

    public void SetAnimate(string AnimT) => SquidKit.Play(_Animator, SquidKit.BoyBools, AnimT, ref AnimT2);
}
