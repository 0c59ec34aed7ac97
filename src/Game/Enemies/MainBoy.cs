/*
 * Drives the boy round four points, with State naming the stretch: 0 leads to Point1, 1 to Point2,
 * 2 to Point3 and 3 to Point4, then back to 0. Update repeats the current goal each frame, which
 * EnemyDeath.Go ignores while it is unchanged.
 */
namespace Nightlatch.Game.Enemies;

/// <summary>The main menu's running boy: a loop of four points, the last stretch at a run.</summary>
public sealed class MainBoy : Behaviour
{
    public GameObject? Point1;
    public GameObject? Point2;
    public GameObject? Point3;
    public GameObject? Point4;
    public int State;
    public NavMeshAgent? navMeshAgent;

    public override void Start() => navMeshAgent ??= GetComponent<NavMeshAgent>();

    /// <summary>
    /// A missing point never counts as reached, so the loop stays on that stretch.
    /// </summary>
    bool Near(GameObject? point) => point && Vector3.Distance(point!.Transform.Position, Transform.Position) <= 1f;

    void Go(GameObject? point)
    {
        if (point) EnemyDeath.Go(navMeshAgent, point!.Transform.Position);
    }

    void Speed(float s)
    {
        if (navMeshAgent is not null) navMeshAgent.Speed = s;
    }

    public override void Update()
    {
        if (State == 0) Go(Point1);
        if (Near(Point1) && State == 0) { State = 1; Go(Point2); }
        else if (State == 1) Go(Point2);
        if (Near(Point2) && State == 1) { State = 2; Speed(3f); Go(Point3); }
        else if (State == 2) { Speed(3f); Go(Point3); }
        if (Near(Point3) && State == 2) { State = 3; Speed(6f); }
        if (State == 3) Go(Point4);
        if (Near(Point4) && State == 3) { State = 0; Speed(5f); }
    }
}
