using Nightlatch.Game.Core;

namespace Nightlatch.Game.Chapters.GameSquid;

/// <summary>
/// The guard's aiming point, walking the ground: it closes in fast on the player and then creeps
/// after him; when the player is far from the guard it goes back to the guard.
/// </summary>
public sealed class GS_Pricel : Behaviour
{
    public NavMeshAgent? _NavMeshAgent;
    public GameObject? _Target;
    public GameObject? _Granny;
    /// <summary>While not 0 the sight does nothing.</summary>
    public int _State;

    public const float ChaseRange = 50f;
    public const float NearDistance = 7f;
    public const float FarSpeed = 9f;

    /// <summary>How fast the sight creeps once near the player, by difficulty.</summary>
    public static float NearSpeed(int gameMode) => gameMode switch { 3 => 1.2f, 2 => 3.5f, 0 => 1.2f, _ => 2.7f };

    public override void Start()
    {
        if (_NavMeshAgent is not null) _NavMeshAgent.Speed = NearSpeed(VariblesGlobal.GameMode);
    }

    public override void Update()
    {
        if (_State != 0 || _NavMeshAgent is null || !_Target) return;
        var target = _Target!.Transform.Position;
        bool inRange = _Granny && Vector3.Distance(target, _Granny!.Transform.Position) <= ChaseRange;
        var goal = inRange ? target : _Granny ? _Granny!.Transform.Position : Transform.Position;
        Enemies.EnemyDeath.Go(_NavMeshAgent, goal);
        _NavMeshAgent.Speed = Vector3.Distance(Transform.Position, target) > NearDistance
            ? FarSpeed
            : NearSpeed(VariblesGlobal.GameMode);
    }

    /// <summary>Throws the sight to a point at once (a checkpoint's doing).</summary>
    public void Throw(Vector3 point)
    {
        if (_NavMeshAgent is not null)
        {
            _NavMeshAgent.IsStopped = true;
            _NavMeshAgent.ResetPath();
            _NavMeshAgent.Warp(point);
            _NavMeshAgent.SetDestination(point);
        }
        Transform.Position = point;
    }
}
