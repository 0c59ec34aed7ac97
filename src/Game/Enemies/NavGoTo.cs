namespace Nightlatch.Game.Enemies;

/// <summary>Sends its agent to a point once, when the scene starts.</summary>
public sealed class NavGoTo : Behaviour
{
    public NavMeshAgent? navMeshAgent;
    public GameObject? ToPoint;

    public override void Start()
    {
        navMeshAgent ??= GetComponent<NavMeshAgent>();
        if (ToPoint) EnemyDeath.Go(navMeshAgent, ToPoint!.Transform.Position);
    }
}
