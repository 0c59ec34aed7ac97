using Nightlatch.Game.Core;
using Nightlatch.Game.Shell;
using Nightlatch.Game.Texts;

namespace Nightlatch.Game.Enemies;

/// <summary>
/// The hunting dog's scout: it runs from the dog for where the player stood. If it gets within 5 of
/// that spot in its 5 s, the dog could get there too, and Bill warns the player; else it goes quietly.
/// </summary>
public sealed class Terror : Behaviour
{
    public NavMeshAgent? navMeshAgent;
    public Vector3 TargetPlayer;
    public float TimerLeft = LifeSeconds;

    public const float LifeSeconds = 5f;
    public const float WarnRadius = 5f;

    bool _done;

    public override void Start()
    {
        navMeshAgent ??= GetComponent<NavMeshAgent>();
        EnemyDeath.Go(navMeshAgent, TargetPlayer);
    }

    public override void Update()
    {
        if (_done) return;
        TimerLeft -= Time.DeltaTime;
        if (Vector3.Distance(Transform.Position, TargetPlayer) <= WarnRadius)
        {
            infoboxText.Show(VariblesGlobalText.Text60);
            End();
        }
        else if (TimerLeft <= 0f) End();
    }

    void End()
    {
        _done = true;
        GameObject.SetActive(false);
        Destroy(GameObject);
    }
}
