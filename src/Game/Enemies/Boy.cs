using Nightlatch.Game.Core;

namespace Nightlatch.Game.Enemies;

/// <summary>
/// The hostage boy: placed at his spot, freed by the player's tap, then follows the player. Enemies
/// put him back after a kill (state 0 as a hostage again, state 2 freed but back at his spot).
/// </summary>
public sealed class Boy : Behaviour, ITakeObject
{
    public int State;
    public string AnimT2 = "";
    public Vector3 PositionOld;
    public bool _ObjectStart;
    public GameObject? _Player;
    public GameObject? _BoyPosition;
    public NavMeshAgent? navMeshAgent;
    public Animator? _Animator;

    public const float StartDelay = 1.5f;
    public const float FollowDrop = 1.1f;

    public static readonly string[] AnimatorBools = { "idle", "run", "trap", "gosit", "hide", "hostage" };

    public override void Start()
    {
        navMeshAgent ??= GetComponent<NavMeshAgent>();
        _Animator ??= GetComponent<Animator>() ?? GetComponentInChildren<Animator>();
        _Player ??= GameObject.Find("FPSController");
        StartCoroutine(Settle());
    }

    IEnumerator Settle()
    {
        yield return new WaitForSeconds(StartDelay);
        _ObjectStart = true;
    }

    public override void Update()
    {
        if (!_ObjectStart) return;
        switch (State)
        {
            case 0:
                PlaceAtSpot();
                SetAnimate("hostage");
                State = 101;
                break;
            case 1:
                float m = Vector3.Distance(Transform.Position, PositionOld) * Time.DeltaTime;
                SetAnimate(m == 0f ? "hide" : "run");
                if (_Player) EnemyDeath.Go(navMeshAgent, _Player!.Transform.Position - new Vector3(0, FollowDrop, 0));
                break;
            case 2:
                PlaceAtSpot();
                State = 1;
                break;
        }
        PositionOld = Transform.Position;
    }

    void PlaceAtSpot()
    {
        if (!_BoyPosition) return;
        Transform.LocalRotation = _BoyPosition!.Transform.LocalRotation;
        TeleporteT(_BoyPosition.Transform.Position);
    }

    /// <summary>The player's tap frees a waiting hostage; any other time it does nothing.</summary>
    public void TakeObject()
    {
        if (State == 101) State = 1;
    }

    public void TeleporteT(Vector3 PosTeleport) => EnemyDeath.Teleport(navMeshAgent, Transform, PosTeleport);

    public void SetAnimate(string AnimT)
    {
        if (AnimT == AnimT2) return;
        AnimT2 = AnimT;
        EnemyDeath.SetOnly(_Animator, AnimatorBools, AnimT);
    }
}
