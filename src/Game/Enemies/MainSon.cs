namespace Nightlatch.Game.Enemies;

/// <summary>The main menu's son: forever after the menu boy.</summary>
public sealed class MainSon : Behaviour
{
    public NavMeshAgent? navMeshAgent;
    public GameObject? Boy;

    public override void Start() => navMeshAgent ??= GetComponent<NavMeshAgent>();

    public override void Update()
    {
        if (Boy) EnemyDeath.Go(navMeshAgent, Boy!.Transform.Position);
    }
}
