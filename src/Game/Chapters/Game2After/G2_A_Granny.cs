/*
 * Walks the grandmother through three points with a small state machine held in _State. At 0 she
 * waits; G2_A_Camera sets 1, which sends her to the first point, and from there Update advances to
 * 2 and 3 by itself. Movement goes through the NavMeshAgent by way of EnemyDeath.Go, while the
 * animation is chosen separately from whether she moved since the last frame. A missing point
 * leaves her in the state that needs it.
 */
using Nightlatch.Game.Enemies;

namespace Nightlatch.Game.Chapters.Game2After;

/// <summary>
/// The grandmother by the road: still until the camera sends her out, then to her first point, a
/// second's pause, and on past the second point to the third without stopping.
/// </summary>
public sealed class G2_A_Granny : Behaviour
{
    public int _State;
    public GameObject? _PointGo;
    public GameObject? _PointGo2;
    public GameObject? _PointGo3;
    public NavMeshAgent? navMeshAgent;
    public Animator? _Animator;
    public string AnimT2 = "";
    public Vector3 PositionOld;
    public float TimerNext;

    public const float Near = 0.5f;
    public const float Pause = 1f;

    public static readonly string[] AnimatorBools = { "die", "search", "idle", "attack", "walk" };

    public override void Start()
    {
        _PointGo ??= GameObject.Find("PointGo");
        _PointGo2 ??= GameObject.Find("PointGo2");
        _PointGo3 ??= GameObject.Find("PointGo3");
        navMeshAgent ??= GetComponent<NavMeshAgent>();
        _Animator ??= GetComponent<Animator>() ?? GetComponentInChildren<Animator>();
        PositionOld = Transform.Position;
    }

    public override void Update()
    {
        // Only zero or not zero matters here, so the factor of the frame time changes nothing
        // while time runs; with a frame time of 0 she counts as idle.
        float m = Vector3.Distance(Transform.Position, PositionOld) * Time.DeltaTime;
        if (m == 0f) SetAnimate("idle");
        else if (m > 0f) SetAnimate("walk");
        PositionOld = Transform.Position;

        if (_State == 1 && _PointGo is not null)
        {
            EnemyDeath.Go(navMeshAgent, _PointGo.Transform.Position);
            if (Reached(_PointGo))
            {
                SetAnimate("idle");
                // Adds up only in frames spent within Near of the first point and is not reset on
                // leaving; at 0.02 seconds a frame the pause takes about 50 frames.
                TimerNext += Time.DeltaTime;
                if (TimerNext >= Pause) _State = 2;
            }
        }
        // A separate if rather than an else, so the frame that ends the pause already sends her on
        // to the second point.
        if (_State == 2 && _PointGo2 is not null)
        {
            EnemyDeath.Go(navMeshAgent, _PointGo2.Transform.Position);
            if (Reached(_PointGo2))
            {
                _State = 3;
                if (_PointGo3 is not null) EnemyDeath.Go(navMeshAgent, _PointGo3.Transform.Position);
            }
        }
        else if (_State == 3 && _PointGo3 is not null) EnemyDeath.Go(navMeshAgent, _PointGo3.Transform.Position);
    }

    bool Reached(GameObject point) => Vector3.Distance(Transform.Position, point.Transform.Position) <= Near;

    public void SetAnimate(string AnimT)
    {
        // Update asks for an animation every frame; the animator's bools are touched only when the
        // name differs from the last one set.
        if (AnimT == AnimT2) return;
        AnimT2 = AnimT;
        EnemyDeath.SetOnly(_Animator, AnimatorBools, AnimT);
    }
}
